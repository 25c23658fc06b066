namespace TessellaQuest.Headless;

/// <summary>A wall clock that moves only when told to.</summary>
sealed class ManualClock : TimeProvider
{
    DateTimeOffset now = DateTimeOffset.UnixEpoch;

    public void Advance(double seconds) => now += TimeSpan.FromSeconds(seconds);

    public override DateTimeOffset GetUtcNow() => now;
}
