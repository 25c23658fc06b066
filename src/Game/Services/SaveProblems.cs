/*
 * Turns the exception of a failed save into a sentence for the player. Describe and AtClose both
 * take the cause from Cause, and Describe then repeats the tests IsDiskFull and IsReadOnly to pick
 * advice that fits it. An error that passes neither test is shown with its own message.
 */
namespace TessellaQuest.Game.Services;

/// <summary>Why the profile cannot be written, in words that tell the player what to do.</summary>
static class SaveProblems
{
    const string Heading = "Progress cannot be saved";
    const string Promise = "the game saves again within seconds.";

    /// <summary>ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL.</summary>
    static readonly int[] WindowsDiskFull = [unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>ERROR_WRITE_PROTECT.</summary>
    const int WindowsWriteProtected = unchecked((int)0x80070013);

    public static string Describe(Exception error, string folder)
    {
        var cause = Cause(error, folder);
        // The advice says "it" and "there", which point back to the disk or folder named by Cause,
        // so the two wordings must change together.
        if (IsDiskFull(error))
            return $"{Heading}: {cause} Make room on it, and {Promise}";
        if (IsReadOnly(error))
            return $"{Heading}: {cause} Let the game write there, and {Promise}";
        return $"{Heading}: {cause} The game tries again every few seconds.";
    }

    /// <summary>For a close, after which no change comes to save the profile.</summary>
    public static string AtClose(Exception error, string folder) =>
        $"Tessella Quest closed without saving the last changes to the profile: {Cause(error, folder)}";

    static string Cause(Exception error, string folder)
    {
        if (IsDiskFull(error))
            return "the disk is full.";
        return IsReadOnly(error) ? $"{folder} cannot be written to." : error.Message;
    }

    static bool IsDiskFull(Exception error) => error is IOException
        && (error.HResult == Posix.DiskFull || error.HResult == Posix.QuotaFull || WindowsDiskFull.Contains(error.HResult));

    /// <summary>
    /// UnauthorizedAccessException is no IOException, so it is known by its type, whatever its
    /// HResult.
    /// </summary>
    static bool IsReadOnly(Exception error) =>
        error is UnauthorizedAccessException || error.HResult is Posix.ReadOnly or WindowsWriteProtected;
}
