namespace TessellaQuest.Game.Services;

/// <summary>Why the profile cannot be written, in words that tell the player what to do.</summary>
static class SaveProblems
{
    const string Heading = "Progress cannot be saved";
    const string Promise = "the game saves again at your next change.";

    /// <summary>ENOSPC and EDQUOT; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL.</summary>
    static readonly int[] DiskFull = [28, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>EROFS; ERROR_WRITE_PROTECT.</summary>
    static readonly int[] ReadOnly = [30, unchecked((int)0x80070013)];

    public static string Describe(Exception error, string folder)
    {
        if (error is IOException && DiskFull.Contains(error.HResult))
            return $"{Heading}: the disk is full. Make room on it, and {Promise}";
        if (error is UnauthorizedAccessException || ReadOnly.Contains(error.HResult))
            return $"{Heading}: {folder} cannot be written to. Let the game write there, and {Promise}";
        return $"{Heading}: {error.Message} The game tries again at your next change.";
    }
}
