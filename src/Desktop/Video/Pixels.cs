using SDL;
using TessellaQuest.Game.Services;
using static SDL.SDL3;

namespace TessellaQuest.Desktop.Video;

/// <summary>A picture in main memory.</summary>
sealed unsafe class Pixels(SDL_Surface* surface) : IDisposable
{
    /// <summary>Red, green, blue and alpha bytes, in that order.</summary>
    public const SDL_PixelFormat Format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    static Pixels()
    {
        // Left to itself, glibc keeps the memory of freed atlases for each thread that decoded one: 60 MB in all.
        if (OperatingSystem.IsLinux())
            _ = Posix.SetMallocOption(Posix.MmapThreshold, 1 << 20);
    }

    public SDL_Surface* Surface { get; private set; } = surface;

    public static Pixels Load(string file)
    {
        var pixels = new Pixels(Sdl.Check(SDL_LoadPNG(file), $"read {file}"));
        pixels.ConvertTo(Format);
        return pixels;
    }

    public void Premultiply() => Sdl.Check(SDL_PremultiplySurfaceAlpha(Surface, false), "premultiply a picture");

    /// <summary>
    /// Makes each pixel the mean of four, which is what linear filtering gives at exactly half the size.
    /// </summary>
    public void Halve() => Replace(
        SDL_ScaleSurface(Surface, (Surface->w + 1) / 2, (Surface->h + 1) / 2, SDL_ScaleMode.SDL_SCALEMODE_LINEAR));

    public void Crop(SDL_Rect area)
    {
        var corner = Surface->pixels + area.y * Surface->pitch + area.x * sizeof(uint);
        using var view = new Pixels(SDL_CreateSurfaceFrom(area.w, area.h, Format, corner, Surface->pitch));
        Replace(SDL_DuplicateSurface(view.Surface));
    }

    public void SaveOpaque(string file)
    {
        ConvertTo(SDL_PixelFormat.SDL_PIXELFORMAT_RGB24);
        Sdl.Check(SDL_SavePNG(Surface, file), $"write {file}");
    }

    public void Dispose() => SDL_DestroySurface(Surface);

    void ConvertTo(SDL_PixelFormat format)
    {
        if (Surface->format != format)
            Replace(SDL_ConvertSurface(Surface, format));
    }

    void Replace(SDL_Surface* next)
    {
        Sdl.Check(next, "convert a picture");
        SDL_DestroySurface(Surface);
        Surface = next;
    }
}
