/*
 * Carries the start-up choices to the game loop and the platform layer, which both open their logs
 * through it.
 */
using TessellaQuest.Game.Services;

namespace TessellaQuest.Desktop;

/// <summary>What the command line asked for.</summary>
sealed record Launch(GameOptions Options, long Seed, string? UpdateFolder = null)
{
    public LogFile OpenLog(string name, TimeProvider clock) =>
        new(Path.Combine(Options.DataFolder!, name), clock, Console.Error.WriteLine);
}
