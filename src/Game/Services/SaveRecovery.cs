using System.Globalization;

namespace TessellaQuest.Game.Services;

/// <summary>How the profile was found again at a start that did not find the save whole.</summary>
/// <param name="KeptAs">
/// Where the damaged file lies: the save or, with no save, its copy, set aside or, where it could not be moved or is no
/// file, in its own place; null when nothing damaged was found.
/// </param>
/// <param name="CopySavedAt">When the copy that took its place was written; null when no copy was whole.</param>
sealed record SaveRecovery(string? KeptAs, DateTimeOffset? CopySavedAt)
{
    public string Title => CopySavedAt is null ? "New game" : "Profile restored";

    /// <summary>What happened, in words for the player, with the time in their own zone.</summary>
    public string Describe(TimeZoneInfo zone)
    {
        if (CopySavedAt is not { } savedAt)
        {
            return "Your profile was damaged, and no copy of it was whole, so a new game starts. The damaged file is "
                + $"kept as {KeptAs}.";
        }

        var local = TimeZoneInfo.ConvertTime(savedAt, zone);
        var when = local.ToString("HH:mm 'on' d MMMM yyyy", CultureInfo.InvariantCulture);
        var how = KeptAs is null ? "missing" : "damaged";
        return $"Your profile was {how}, so the copy saved at {when} is back in its place.";
    }
}
