using System.Collections.Concurrent;
using SDL;
using static SDL.SDL3;

namespace TessellaQuest.Desktop.Video;

/// <summary>
/// The atlases as textures. Each is decoded once, on a worker thread or else when it is first drawn, and its pixels
/// leave main memory as soon as they are uploaded.
/// </summary>
sealed unsafe class AtlasTextures
{
    /// <summary>Below this, linear filtering would skip pixels, and SDL's renderer has no mipmaps.</summary>
    const float SmallestScale = 0.52f;

    /// <summary>Finer pictures are those that are also shown enlarged.</summary>
    const float UsualDensity = 2;

    readonly ConcurrentDictionary<(Atlas Atlas, bool Halved), Page> pages = new();
    readonly ConcurrentQueue<Page> decoded = new();

    /// <summary>
    /// The picture's pixels, which decide whether an atlas is used at full or at half size.
    /// </summary>
    public Rect Viewport { get; set; }

    public SDL_Texture* Get(SDL_Renderer* renderer, Atlas atlas) => Upload(renderer, PageOf(atlas));

    /// <summary>Decodes an atlas ahead of its use; any thread may call this.</summary>
    public void Prepare(Atlas atlas)
    {
        var page = PageOf(atlas);
        if (page.Pixels.IsValueCreated)
            return;
        _ = page.Pixels.Value;
        decoded.Enqueue(page);
    }

    public void UploadPrepared(SDL_Renderer* renderer)
    {
        while (decoded.TryDequeue(out var page))
            Upload(renderer, page);
    }

    Page PageOf(Atlas atlas)
    {
        var halved = Viewport.Size.X / Renderer.PointsAcross < SmallestScale * Math.Min(atlas.Density, UsualDensity);
        return pages.GetOrAdd((atlas, halved), static key => new Page(key.Atlas, key.Halved));
    }

    static SDL_Texture* Upload(SDL_Renderer* renderer, Page page)
    {
        if (page.Texture is not null)
            return page.Texture;

        using var pixels = page.Pixels.Value;
        page.Texture = Sdl.Check(SDL_CreateTextureFromSurface(renderer, pixels.Surface), "upload a picture");
        SDL_SetTextureBlendMode(page.Texture, (SDL_BlendMode)SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        return page.Texture;
    }

    sealed class Page(Atlas atlas, bool halved)
    {
        public Lazy<Pixels> Pixels { get; } = new(() =>
        {
            var pixels = Video.Pixels.Load(atlas.File);
            pixels.Premultiply();
            if (halved)
                pixels.Halve();
            return pixels;
        });

        public SDL_Texture* Texture { get; set; }
    }
}
