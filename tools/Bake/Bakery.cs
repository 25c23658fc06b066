/*
 * Turns the source assets into the game's resource folder. Drawings are prepared first, then
 * atlases, font measures, sound clips and levels are written side by side through one shared
 * OutputFolder, whose record of files feeds the resource list.
 */
using TessellaQuest.Bake.Lettering;
using TessellaQuest.Bake.Pictures;
using TessellaQuest.Bake.Sound;
using TessellaQuest.Game.Scenes;

namespace TessellaQuest.Bake;

/// <summary>Takes a folder of sources through every step of the bake.</summary>
sealed class Bakery(string assets)
{
    /// <summary>Every sprite of the game, as plain SVG.</summary>
    public List<Drawing> Drawings()
    {
        var fonts = new Fonts(assets);
        var pictures = new SvgSources(assets).Read().ConvertAll(fonts.Letter);
        // Embedding is given the full list of lettered pictures, so that list must be complete
        // before the first one is embedded.
        return [.. pictures.Select(new Embedding(pictures).Apply), .. fonts.GlyphDrawings()];
    }

    public void Bake(string folder)
    {
        var output = new OutputFolder(folder);
        var drawings = Drawings();
        Parallel.Invoke(
            () => Atlases.Bake(drawings, output),
            () => new Fonts(assets).WriteMeasures(output),
            () => Clips.Bake(assets, output),
            () => CopyLevels(output));
        // The list reads output.Files, so it must wait for the parallel steps; stale files go
        // last, once everything current has been written.
        ListResources(drawings, output);
        output.RemoveStale();
    }

    void CopyLevels(OutputFolder output)
    {
        var levels = Path.Combine(assets, "Levels");
        if (!Directory.Exists(levels))
            return;
        foreach (var file in Directory.EnumerateFiles(levels, "*.txt", SearchOption.AllDirectories))
            output.Write(ResourcePath.Of(file, assets), File.ReadAllBytes(file));
    }

    static void ListResources(List<Drawing> drawings, OutputFolder output)
    {
        // Ordinal sorting below keeps the list the same whichever parallel step finished first.
        string[] resources =
        [
            .. drawings.Select(drawing => drawing.Path + ".png"),
            .. output.Files.Where(file => Path.GetExtension(file) is ".ogg" or ".txt" or ".font"),
            .. Templates.ListedPaths,
        ];
        output.WriteLines("ResFileList.txt", resources.Order(StringComparer.Ordinal));
    }
}
