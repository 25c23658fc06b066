using System.Text;

namespace TessellaQuest.Game.Services;

/// <summary>
/// A file that is only ever replaced whole, so that a kill leaves the old text or the new, and a power cut too, for the
/// folder is flushed after each rename. Where the file is a link, the file that it leads to is replaced, beside itself,
/// and the link stays as it was. Only a file is ever replaced or set aside: what stands in its place otherwise, a
/// pipe, a device or a folder, at the end of links or not, is left as it is.
/// </summary>
sealed class ReplacedFile(string location, Log log, Action<string> flushFolder)
{
    int drafts;
    string? setAside;
    volatile string? damagedAt;

    public string Location => location;

    /// <summary>Where the text is kept: the file itself, or the one that its links lead to.</summary>
    /// <exception cref="IOException">The links go round in a circle.</exception>
    public string Target => new FileInfo(location) is { LinkTarget: not null } link
        ? link.ResolveLinkTarget(returnFinalTarget: true)!.FullName
        : location;

    /// <summary>Where the damaged text that is kept lies now; null when none is.</summary>
    public string? DamagedAt => damagedAt;

    /// <summary>
    /// Has the next replacement move the present file aside first. What is not a file is not moved, but stays where
    /// it is.
    /// </summary>
    public void SetAsideAtNextWrite()
    {
        damagedAt = location;
        try
        {
            var target = damagedAt = Target;
            if (FileKind.At(target) != Standing.File)
                return;
            var names = Enumerable.InfiniteSequence(1, 1).Select(number => $"{target}.unreadable{number}");
            setAside = names.First(name => FileKind.At(name) == Standing.Nothing);
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.Fault($"{location} cannot be set aside: {error.Message}");
        }
    }

    /// <exception cref="IOException">
    /// The new text cannot be written; the file holds the old. Or what stands in its place is no file, and is left.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">Likewise.</exception>
    public void Replace(string text)
    {
        var target = Target;
        EnsureReplaceable(target);
        var draft = $"{target}.{Environment.ProcessId}-{++drafts}.new";
        var folder = Path.GetDirectoryName(target)!;
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(Encoding.ASCII.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            EnsureReplaceable(target);
            if (setAside is { } aside && FileKind.At(target) == Standing.File)
            {
                File.Move(target, aside);
                flushFolder(folder);
                damagedAt = aside;
            }

            setAside = null;
            File.Move(draft, target, overwrite: true);
            flushFolder(folder);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Delete(draft);
            throw;
        }
    }

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Removes the drafts of writes that a killed game left half done, beside the file.</summary>
    public void ClearDrafts()
    {
        try
        {
            var target = Target;
            var folder = Path.GetDirectoryName(target)!;
            if (!Directory.Exists(folder))
                return;
            foreach (var stale in Directory.EnumerateFiles(folder, $"{Path.GetFileName(target)}.*-*.new"))
            {
                if (FileKind.At(stale) == Standing.File)
                    Delete(stale);
            }
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.Fault($"The drafts beside {location} cannot be cleared: {error.Message}");
        }
    }

    /// <summary>Only a file, or nothing, is replaced; a device put there is the machine's and not the game's.</summary>
    void EnsureReplaceable(string target)
    {
        if (FileKind.At(target) != Standing.Other)
            return;
        var what = target == location ? location : $"{location} leads to {target}, which";
        throw new IOException($"{what} is not a file, so the game leaves it as it is.");
    }

    void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.Fault($"{path} cannot be deleted: {error.Message}");
        }
    }
}
