/*
 * Checks `ResourceCheck` against a copy of the built-in resources from which four named paths are
 * missing: each of them must be reported, and no fault may concern anything else.
 */
using TessellaQuest.Workshop.Checks;

namespace TessellaQuest.Tests.Checks;

public sealed class ResourceCheckTests
{
    [Fact]
    public void AMissingResourceIsFoundHoweverTheGameNamesIt()
    {
        string[] removed =
        [
            "Sound/sound_clear_oil", "Textures/symbol/num73", "Textures/ui/button_green_pressed",
            "Textures/kinemo/bear_arm",
        ];
        using var folder = new TemporaryFolder();
        var builtIn = Path.Combine(AppContext.BaseDirectory, "Resources");
        foreach (var file in Directory.EnumerateFiles(builtIn, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder.Location, Path.GetRelativePath(builtIn, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // A table row goes if one of its tab-separated cells equals a removed path exactly.
            // Text and font files are copied whole, and other kinds of file are left out.
            if (Path.GetExtension(file) == ".tsv")
                File.WriteAllLines(copy, File.ReadLines(file).Where(line => !line.Split('\t').Any(removed.Contains)));
            else if (Path.GetExtension(file) is ".txt" or ".font")
                File.Copy(file, copy);
        }

        var faults = ResourceCheck.Faults(new ResourceFolder(folder.Location));
        Assert.Equal(removed, removed.Where(path => faults.Exists(fault => fault.Contains(path))));
        Assert.All(faults, fault => Assert.Contains(removed, fault.Contains));
    }
}
