/*
 * Checks `FramePacer` against a simulated display: sixty steps a second must come out at each of
 * the refresh rates, and time lost in a stall is dropped.
 */
using TessellaQuest.Desktop;

namespace TessellaQuest.Tests.Desktop;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void TheGameKeepsTimeOnAnyDisplayAndTakesNoMoreDoubleStepsThanThatNeeds(double refreshRate)
    {
        var (pacer, jitter, now) = (new FramePacer(), new Chance(1), TimeSpan.Zero);
        var steps = new List<int>();
        while (now.TotalSeconds < 60)
        {
            now += pacer.TimeToWait(now);
            steps.Add(pacer.TakeSteps(now));
            var refresh = Math.Floor(now.TotalSeconds * refreshRate + 0.01) + 1;
            now = TimeSpan.FromSeconds(refresh / refreshRate + jitter.Range(0, 0.002f));
        }

        Assert.InRange(steps.Sum(), 3598, 3602);
        // Below 60 Hz some refreshes must take two steps: 30 Hz allows 30 * 60 + 2 = 1802 of them,
        // 144 Hz only 2.
        Assert.InRange(steps.Count(taken => taken > 1), 0, Math.Max(0, 60 - refreshRate) * 60 + 2);
    }

    /// <summary>
    /// 0.15 seconds would be 9 steps, of which 4 are taken; ten minutes yield a single one.
    /// </summary>
    [Theory]
    [InlineData(0.15, 4)]
    [InlineData(600, 1)]
    public void TimeLostInAStallIsNotMadeUpFor(double seconds, int steps)
    {
        var (pacer, now) = (new FramePacer(), TimeSpan.FromSeconds(seconds));
        Assert.Equal(steps, pacer.TakeSteps(now));
        Assert.True(pacer.TimeToWait(now) > TimeSpan.Zero);
    }
}
