namespace TessellaQuest.Workshop.Design;

/// <summary>The moves or the seconds that a level may give.</summary>
/// <param name="Keyword">The statement of a drawing that sets them.</param>
/// <param name="Usual">What a level's goals are sized to take.</param>
/// <param name="Trial">What a trial game gets, so that it can run over the most.</param>
sealed record Allowance(string Keyword, int Least, int Usual, int Most, int Step, int Trial)
{
    public static Allowance Moves { get; } = new("moves", Least: 12, Usual: 24, Most: 45, Step: 1, Trial: 70);

    public static Allowance Seconds { get; } = new("seconds", Least: 40, Usual: 75, Most: 150, Step: 5, Trial: 220);

    public bool IsComfortable(int limit) => limit >= Usual * 0.6 && limit <= Usual * 1.6;

    /// <summary>Half as much again, and never less than the usual.</summary>
    public int Generous(int limit) => Math.Clamp(limit * 3 / 2 / Step * Step, Usual, Most);
}
