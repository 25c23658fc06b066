using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TessellaQuest.Game.Services;

/// <summary>
/// Opens a file only if it is one. The open does not wait, for a pipe waits for its other end for ever, and what was
/// opened is what is checked: a link counts as what it names, and a file swapped for a pipe or a device after a look
/// at it is refused all the same.
/// </summary>
static class PlainFile
{
    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    /// <exception cref="IOException">It cannot be opened, which the runtime's own open would say alike.</exception>
    public static FileStream OpenRead(string path) => OpenRead(path, Posix.Flock);

    /// <param name="path">The file.</param>
    /// <param name="flock">Takes the shared lock as flock does; a test puts one that fails in its place.</param>
    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    /// <exception cref="IOException">It cannot be opened, which the runtime's own open would say alike.</exception>
    public static FileStream OpenRead(string path, Func<SafeFileHandle, int, int> flock)
    {
        EnsureNoOtherKind(path);
        return Verified(
            Posix.NonBlocking is { } flags
                ? new FileStream(OpenHandle(path, flags, flock), FileAccess.Read)
                : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read),
            path);
    }

    /// <summary>Opens a file to write at its end, and makes it when there is none.</summary>
    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    /// <exception cref="IOException">It cannot be opened, which the runtime's own open would say alike.</exception>
    public static FileStream OpenToAppend(string path)
    {
        EnsureNoOtherKind(path);
        if (Posix.NonBlocking is not { } flags)
            return Verified(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), path);

        FileStream stream;
        try
        {
            stream = Verified(new FileStream(OpenHandle(path, flags | Posix.WriteOnly, Posix.Flock), FileAccess.Write), path);
        }
        catch (FileNotFoundException error) when (new FileInfo(path).LinkTarget is { } target)
        {
            // A new file is made only where nothing stands, not at the end of a link that leads nowhere.
            throw new FileNotFoundException($"{path} is a link to {target}, where no file is.", error);
        }
        catch (FileNotFoundException)
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        }

        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>The stream, if what it opened is a file; the stream is closed otherwise.</summary>
    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    public static FileStream Verified(FileStream stream, string path)
    {
        try
        {
            if (FileKind.IsRegular(stream, path))
                return stream;
        }
        catch (IOException)
        {
            stream.Dispose();
            throw;
        }

        stream.Dispose();
        throw NotAFile(path);
    }

    /// <summary>
    /// What is not a file is not even opened, for an open alone may start a device or release a pipe's other end.
    /// The opened file is looked at again, as it may be swapped meanwhile.
    /// </summary>
    /// <exception cref="InvalidDataException">It is a pipe, a device or a folder.</exception>
    public static void EnsureNoOtherKind(string path)
    {
        Standing kind;
        try
        {
            kind = FileKind.Of(path);
        }
        catch (IOException)
        {
            // The open that follows fails too, and says why in the runtime's own words.
            return;
        }

        if (kind == Standing.Other)
            throw NotAFile(path);
    }

    static InvalidDataException NotAFile(string path) => new($"{path} is not a file.");

    static SafeFileHandle OpenHandle(string path, int flags, Func<SafeFileHandle, int, int> flock)
    {
        var handle = new SafeFileHandle(Posix.Open(path, flags), ownsHandle: true);
        if (handle.IsInvalid)
            throw ErrorOf(Marshal.GetLastPInvokeError(), path);

        // As the runtime's own open does, which keeps out of a file that another has opened without sharing. Only a
        // lock held elsewhere says so: a file system that keeps no locks (NFS without its lock service) is read all
        // the same.
        if (flock(handle, Posix.Shared | Posix.NoWaiting) == 0)
            return handle;
        var error = Marshal.GetLastPInvokeError();
        if (error != Posix.WouldBlock)
            return handle;
        handle.Dispose();
        throw new IOException($"{path} is being used by another process.", error);
    }

    /// <summary>What the runtime's own open throws for the error: a missing file is not a damaged one.</summary>
    static Exception ErrorOf(int error, string path)
    {
        var message = $"{path} cannot be opened: {Posix.Describe(error)}";
        return error switch
        {
            // What an open of something other than a file fails with: a pipe without a reader or a socket, and a
            // folder opened to write.
            Posix.NoDevice or Posix.IsFolder => NotAFile(path),
            Posix.NoEntry => new FileNotFoundException(message),
            Posix.NotPermitted or Posix.Denied => new UnauthorizedAccessException(message),
            Posix.NotFolder => new DirectoryNotFoundException(message),
            _ when error == Posix.NameTooLong => new PathTooLongException(message),
            _ => new IOException(message, error),
        };
    }
}
