namespace TessellaQuest.Workshop.Autoplay;

/// <summary>An automatic game that has ended.</summary>
/// <param name="Spent">The moves, or the seconds, used until the targets were done or the game ended.</param>
/// <param name="Fault">What went wrong, for a stall or an error.</param>
sealed record Outcome(Result Result, double GameSeconds, int Spent, string? Fault = null);
