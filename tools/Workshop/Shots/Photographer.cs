using TessellaQuest.Desktop.Video;

namespace TessellaQuest.Workshop.Shots;

/// <summary>Takes pictures of stages with the game's own renderer, with or without a display.</summary>
sealed class Photographer : IDisposable
{
    readonly Window window;
    readonly Renderer renderer;

    public Photographer(ResourceFolder resources, int width = 540, int height = 960)
    {
        window = Window.ForTools(width, height);
        renderer = new Renderer(window, new AtlasTextures(), resources);
    }

    /// <summary>Writes a PNG of the stages as they stand, each drawn over the one before.</summary>
    public void Save(string file, params ReadOnlySpan<Stage> stages)
    {
        renderer.BeginFrame();
        foreach (var stage in stages)
            renderer.Draw(stage);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = renderer.Capture();
        pixels.SaveOpaque(file);
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }
}
