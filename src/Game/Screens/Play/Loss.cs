/*
 * Turns the state of a lost board into the word, picture and text shown to the player, with
 * running out of moves as the answer when nothing else fits.
 */
using TessellaQuest.Game.Boards;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>Why a level was lost, as the player is told it.</summary>
sealed record Loss(string Word, string Title, string Picture, string Reason)
{
    static readonly Loss Moves = new(
        "Textures/word/word_no_more_move", "Out of Moves", "Textures/ui/more_moves", "You have no moves left.");

    static readonly Loss Time = new(
        "Textures/word/word_no_more_time", "Out of Time", "Textures/ui/more_time", "The clock has run down.");

    static readonly Loss Timebomb = new(
        "Textures/word/word_timebomb", "Boom!", "Textures/ui/more_bomb", "A timebomb went off.");

    // The monster takes the player's moves with it.
    static readonly Loss Monster = Moves with { Reason = "A monster got out and ate your moves." };

    /// <summary>
    /// The first match wins: a timed board at TimeLeft 0 whose monster has also got out is reported
    /// as out of time.
    /// </summary>
    public static Loss Of(Board board) => board switch
    {
        { TimeBombTimeOver: true } => Timebomb,
        { TimeMode: true, TimeLeft: <= 0 } => Time,
        { MonsterArrivedTop: true } => Monster,
        _ => Moves,
    };
}
