/*
 * Makes one step of the engine throw during a move, then checks that the error is logged once,
 * that input is free again and that a further move still works. Sabotage hooks the failure in
 * after the board is built, by event, by sound or by replacing a delegate, and its flag lets only
 * the first call fail.
 */
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Services;
using TessellaQuest.Tests.Services;

namespace TessellaQuest.Tests.Engine;

/// <summary>In the program, an error ends only the work in which it happens: whatever that held is let go.</summary>
public sealed class FaultTests
{
    /// <summary>
    /// The number is the column from which the piece is dragged to the right. A null picture means
    /// that the board's look afterwards is not checked.
    /// </summary>
    [Theory]
    [InlineData("a piece fails to start breaking", "R R G R", 2, ". . . G")]
    [InlineData("a piece fails to finish breaking", "R R G R", 2, ". . . G")]
    [InlineData("a turn fails to settle", "R R G R", 2, ". . . G")]
    [InlineData("a rainbow's trails fail", "@ R G R-", 0, null)]
    [InlineData("two rainbows' circle fails", "@ @ B G-", 0, ". . . G-")]
    [InlineData("two rainbows' whirl fails", "@ @ B G-", 0, "@ @ B G-")]
    public void WhatFailsLetsGoAndPlayGoesOn(string fault, string picture, int dragged, string? after)
    {
        var audio = new RecordingAudio();
        // In the rainbow cases the lock on the last cell gives the effect a cover to hit, which
        // raises the event that the default case of Sabotage hooks.
        var game = Play.Board(
            picture, level => level[0, 3].Lock = fault.Contains("rainbow") ? 1 : 0, survivesErrors: true, audio: audio);
        Sabotage(game, audio, fault);
        game.Drag((0, dragged), (0, dragged + 1)).Until(() => game.Rules.IsAtRest);

        Assert.Single(game.Game.LogLines, line => line.StartsWith("Fault:", StringComparison.Ordinal));
        Assert.False(game.State.InRainbowDestroy || game.State.InBreakerEffect);
        if (after is not null)
            game.Shows(after);
        game.Wait(0.5f).SpendSpareMove().Until(() => game.Rules.IsAtRest);
        // One move for the drag, although its work failed, and one for the spare move.
        Assert.Equal(28, game.State.MoveLeft);
        // The mask over the board needs this long to fade; only then must no canvas be left.
        game.Wait(TwoRainbows.MaskOutSeconds);
        Assert.Empty(game.Game.FindAll<Canvas>(game.State));
    }

    static void Sabotage(Play game, RecordingAudio audio, string fault)
    {
        var (engine, failed) = (game.Rules.Engine, false);
        switch (fault)
        {
            case "a piece fails to start breaking":
                engine.Destruction.Started += _ => FailOnce();
                break;
            case "a piece fails to finish breaking":
                engine.Destruction.Counted += _ => FailOnce();
                break;
            case "a turn fails to settle":
                var settle = engine.Cascade.SettleTurn!;
                // The real settling is kept aside and used again once the failure has happened, so
                // later turns settle as usual.
                engine.Cascade.SettleTurn = combo => failed ? settle(combo) : Failing();
                break;
            case "two rainbows' whirl fails":
                audio.Playing += sound =>
                {
                    if (sound == Path.GetFileName(SoundPaths.ToolSameSame))
                        FailOnce();
                };
                break;
            // Serves both the trails of one rainbow and the circle of two, as each hits the locked
            // cell.
            default:
                engine.Destruction.CoverHit += _ => FailOnce();
                break;
        }

        IEnumerator<Wait> Failing()
        {
            // Waiting a frame first makes the error come from the middle of the running work, not
            // from its start.
            yield return Wait.NextFrame;
            FailOnce();
        }

        void FailOnce()
        {
            if (!failed)
            {
                // Set before the throw, since nothing after it would run.
                failed = true;
                throw new InvalidOperationException("broken");
            }
        }
    }
}
