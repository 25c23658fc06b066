using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TessellaQuest.Game.Services;

/// <summary>What the runtime does not do for a folder.</summary>
static class Folders
{
    /// <summary>
    /// Writes the folder's own record to the disk, so that a rename in it survives a power cut as a flushed file's
    /// bytes do. Where the system or its file system allows no flush of a folder, there is nothing more to do: Windows
    /// journals its renames, and so do some file systems that refuse the call.
    /// </summary>
    /// <exception cref="IOException">The disk failed to take it.</exception>
    public static void Flush(string folder)
    {
        if (Posix.NonBlocking is null)
            return;

        using var handle = new SafeFileHandle(Posix.Open(folder, Posix.ReadOnlyClosedOnExec), ownsHandle: true);
        if (handle.IsInvalid)
        {
            // A folder that this user may write but not read takes renames all the same.
            var refused = Marshal.GetLastPInvokeError();
            if (refused is Posix.Denied or Posix.NotPermitted)
                return;
            throw Unflushed(folder, refused);
        }

        if (Posix.Fsync(handle) == 0)
            return;
        var error = Marshal.GetLastPInvokeError();
        if (error is Posix.Invalid or Posix.ReadOnly || Posix.Unsupported.Contains(error))
            return;
        throw Unflushed(folder, error);
    }

    static IOException Unflushed(string folder, int error) =>
        new($"{folder} cannot be written to the disk: {Posix.Describe(error)}", error);
}
