using System.Text;

namespace TessellaQuest.Game.Services;

/// <summary>
/// A file that is only ever replaced whole, so that a kill leaves the old text or the new. Where the file is a link,
/// the file that it leads to is replaced, beside itself, and the link stays as it was.
/// </summary>
sealed class ReplacedFile(string location, Log log)
{
    int drafts;
    bool draftsCleared;
    string? setAside;

    public string Location => location;

    /// <summary>Where the text is kept: the file itself, or the one that its links lead to.</summary>
    public string Target => new FileInfo(location) is { LinkTarget: not null } link
        ? link.ResolveLinkTarget(returnFinalTarget: true)!.FullName
        : location;

    /// <summary>Has the next replacement move the present file aside first, and gives the name it will take.</summary>
    public string SetAsideAtNextWrite()
    {
        var names = Enumerable.InfiniteSequence(1, 1).Select(number => $"{Target}.unreadable{number}");
        return setAside = names.First(name => !Path.Exists(name));
    }

    /// <exception cref="IOException">The new text cannot be written; the file holds the old.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise.</exception>
    public void Replace(string text)
    {
        var target = Target;
        var draft = $"{target}.{Environment.ProcessId}-{++drafts}.new";
        try
        {
            ClearDrafts(target);
            using (var stream = File.Create(draft))
            {
                stream.Write(Encoding.ASCII.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            if (setAside is { } aside && File.Exists(target))
                File.Move(target, aside);
            setAside = null;
            File.Move(draft, target, overwrite: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Delete(draft);
            throw;
        }
    }

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Removes the drafts of writes that a killed game left half done.</summary>
    void ClearDrafts(string target)
    {
        if (draftsCleared)
            return;
        var folder = Path.GetDirectoryName(target)!;
        foreach (var stale in Directory.EnumerateFiles(folder, $"{Path.GetFileName(target)}.*new"))
            Delete(stale);
        draftsCleared = true;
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
