namespace TessellaQuest.Headless;

/// <summary>A wall clock that moves only when told to.</summary>
sealed class ManualClock : TimeProvider
{
    DateTimeOffset now = DateTimeOffset.UnixEpoch;

    /// <summary>The player's time zone, in which the game tells the time.</summary>
    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Local;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public void Advance(double seconds) => now += TimeSpan.FromSeconds(seconds);

    public override DateTimeOffset GetUtcNow() => now;
}
