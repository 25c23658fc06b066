using TessellaQuest.Headless.Levels;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Workshop.Design;

/// <summary>
/// Automatic games of one level with a generous limit. The player does not look at the limit, so what each win took
/// tells how often it would win under any tighter one.
/// </summary>
sealed class Trial(Allowance allowance, Outcome[] outcomes)
{
    /// <summary>Low seeds are left for checking the result.</summary>
    const int FirstSeed = 1001;

    public IEnumerable<string> Faults => outcomes.Select(outcome => outcome.Fault).OfType<string>();

    public static Trial Play(LevelDraft draft, int level, Allowance allowance, int games)
    {
        var texts = LevelWriter.Write(draft);
        var seeds = Enumerable.Range(FirstSeed, games);
        return new(allowance, [.. seeds.AsParallel().Select(seed => Referee.Play(texts, level, seed))]);
    }

    public double WinRate(int limit) =>
        outcomes.Average(outcome => outcome.Result == Result.Win && outcome.Spent <= limit ? 1 : 0);

    /// <summary>The least limit that comes closest to a win rate.</summary>
    public int LimitFor(double winRate) => Enumerable.Sequence(allowance.Step, allowance.Trial, allowance.Step)
        .MinBy(limit => Math.Abs(WinRate(limit) - winRate));
}
