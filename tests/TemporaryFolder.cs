namespace TessellaQuest.Tests;

/// <summary>An empty folder that goes, with all it holds, at the end of a test.</summary>
sealed class TemporaryFolder : IDisposable
{
    public string Location { get; } = Directory.CreateTempSubdirectory().FullName;

    public string this[string name] => Path.Combine(Location, name);

    public void Dispose() => Directory.Delete(Location, recursive: true);
}
