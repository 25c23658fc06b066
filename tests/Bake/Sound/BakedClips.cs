namespace TessellaQuest.Tests.Bake.Sound;

/// <summary>Every clip that the build baked, decoded once for all the tests that measure them.</summary>
public sealed class BakedClips
{
    public BakedClips()
    {
        var resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        ListedSeconds = File.ReadLines(Path.Combine(resources, "Sounds.tsv"))
            .Select(line => line.Split('\t'))
            .ToDictionary(fields => fields[0]["Sound/".Length..], fields => double.Parse(fields[1]));
        Decoded = ListedSeconds.Keys.AsParallel()
            .Select(name => (name, new DecodedClip(File.ReadAllBytes($"{resources}/Sound/{name}.ogg"))))
            .ToDictionary();
    }

    public Dictionary<string, double> ListedSeconds { get; }
    public Dictionary<string, DecodedClip> Decoded { get; }
}
