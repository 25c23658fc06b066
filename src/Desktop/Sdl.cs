using SDL;

namespace TessellaQuest.Desktop;

/// <summary>Conversions to SDL's types, and from its failures to exceptions that say what was being tried.</summary>
static unsafe class Sdl
{
    public static void Check(SDLBool succeeded, string attempt)
    {
        if (!succeeded)
            throw new IOException($"Cannot {attempt}: {SDL3.SDL_GetError()}");
    }

    public static T* Check<T>(T* result, string attempt)
        where T : unmanaged
    {
        Check(result is not null, attempt);
        return result;
    }

    public static SDL_Rect ToPixels(this Rect rect)
    {
        var (min, max) = (Vector2.Round(rect.Min), Vector2.Round(rect.Max));
        return new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
    }
}
