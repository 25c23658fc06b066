namespace TessellaQuest.Bake.Sound;

/// <summary>Everything that a sound source says.</summary>
/// <param name="Trim">Decibels away from the usual loudness of its kind.</param>
/// <param name="Ladder">How many clips it makes, each a degree of the scale above the last; null for just one.</param>
sealed record Score(ClipKind Kind, double Trim, int? Ladder, IReadOnlyList<Track> Tracks)
{
    public double Seconds => Tracks.Max(track => track.TimeOf(track.Steps));
}
