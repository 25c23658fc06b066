using System.Xml;

namespace TessellaQuest.Bake;

/// <summary>A fault in a source file, which fails the build with that file's name.</summary>
sealed class SourceException(string file, string message, int line = 0) : Exception(message)
{
    /// <summary>The fault in the form that MSBuild and editors recognise.</summary>
    public string Report => $"{file}{(line > 0 ? $"({line})" : "")} : error BAKE: {Message}";

    /// <summary>Runs work on a file, and lays whatever goes wrong at that file's door.</summary>
    public static T Blame<T>(string file, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (Within(error) is [])
        {
            throw new SourceException(file, error.Message, (error as XmlException)?.LineNumber ?? 0);
        }
    }

    /// <summary>The faults behind an error, which parallel work may have wrapped.</summary>
    public static SourceException[] Within(Exception error) => error switch
    {
        SourceException fault => [fault],
        AggregateException several => [.. several.InnerExceptions.SelectMany(Within)],
        _ => [],
    };
}
