/*
 * Builds the top bar for a board and keeps its number in step with that board. The constructor
 * shows the level's starting moves or seconds; after OnStart, a UIRefresh message makes
 * RefreshView read the board's current value. Both go through ShowCount, which redraws only on a
 * change and starts or stops the throb. Tray and Coins are open to other code, which can hang its
 * own objects on the bar.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The top bar: the moves or the time, the tray with the level's number, and the pause button.</summary>
sealed class UITop : Behaviour
{
    /// <summary>At or below these the badge throbs.</summary>
    const int FewMoves = 5, FewSeconds = 10;

    static readonly AnimatorController Motions = new()
    {
        ["Throb"] = new(1, new Motion { Scale = [(0, 1), (0.15f, 1.14f), (0.6f, 1)] }) { Loops = true },
    };

    readonly Board board;
    readonly Label count;
    readonly Animator throb;
    /// <summary>
    /// The number now on the badge. It is null until the first ShowCount, so the starting value is
    /// drawn whatever it is.
    /// </summary>
    int? shown;

    public UITop(SceneObject parent, GameServices services, Board board, Action pause) : base(parent)
    {
        this.board = board;
        var level = board.Level;
        LocalPosition = new Vector2(0, 346);
        Tray = this.AddImage("Textures/ui/bar", new(28, -2), new(284, 108));
        Tray.AddTag($"~{level.Level}~", TextStyle.Gold, 14, new(0, 59), width: 100);
        Coins = new CoinCounter(Tray);

        var style = TextStyle.On(level.TimeMode ? Tint.Blue : Tint.Pink);
        var badge = this.AddImage(level.TimeMode ? "Textures/ui/badge_time" : "Textures/ui/badge_moves", new(-174, 0));
        badge.AddLabel(level.TimeMode ? "TIME" : "MOVES", style, 10, new(0, 24));
        count = badge.AddLabel("", style, 34, new(0, -6), maxWidth: 68);
        throb = new Animator(count, Motions);
        ShowCount(level.TimeMode ? level.TimeTotal : level.Moves);

        _ = new RoundButton(this, services, "pause", Tint.Green, 60, OnQuit)
        {
            Name = "ButtonPause",
            LocalPosition = new(203, 0),
        };

        void OnQuit()
        {
            // In bonus time the press is dropped and the pause action does not run.
            if (board.State != GameState.BonusTime)
                pause();
        }
    }

    /// <summary>Holds the targets, and in bonus time the coins.</summary>
    public SceneObject Tray { get; }

    public CoinCounter Coins { get; }

    protected override void OnStart() => Listen(MessageEvents.UIRefresh, RefreshView);

    void RefreshView() => ShowCount(board.TimeMode ? board.TimeLeft : board.MoveLeft);

    void ShowCount(int left)
    {
        if (left == shown)
            return;

        (shown, count.Text) = (left, $"{left}");
        // With moves, 6 leaves the number still, 5 down to 1 throb, and 0 stops it; a timed level
        // begins to throb at 10.
        if (left > 0 && left <= (board.TimeMode ? FewSeconds : FewMoves) && board.State != GameState.BonusTime)
            throb.Play("Throb");
        else
            throb.Stop();
    }
}
