/*
 * Draws a frame through SDL in a fixed order: BeginFrame measures the window, clears it and draws
 * the margins, Draw adds pictures, and Present shows the result. Batches and margins reach SDL
 * through DrawTriangles and Submit. A picture with a ripple takes a detour: it is drawn into a
 * texture as large as the window, which a warped mesh then copies over the viewport.
 */
using SDL;
using static SDL.SDL3;

namespace TessellaQuest.Desktop.Video;

/// <summary>Draws stages into a window, one call per batch.</summary>
sealed unsafe class Renderer : IDisposable
{
    /// <summary>
    /// The viewport's width divided by this gives pixels per point, 1.5 at 720 pixels. Wallpaper
    /// tiles and the choice of halved atlases depend on it.
    /// </summary>
    public const float PointsAcross = 480;

    static readonly Color Ground = Color.Hex(0x24123a);

    readonly Window window;
    readonly AtlasTextures textures;
    readonly Margins margins;
    readonly DrawList list = new();
    readonly RippleMesh rippleMesh = new();
    /// <summary>
    /// Kept from one rippling picture to the next, and null while there is no ripple.
    /// </summary>
    SDL_Texture* undisturbed;
    Vector2 size;

    public Renderer(Window window, AtlasTextures textures, ResourceFolder resources)
    {
        (this.window, this.textures) = (window, textures);
        Handle = Sdl.Check(SDL_CreateRenderer(window.Handle, (byte*)null), "draw in the window");
        const SDL_TextureAddressMode clamp = SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP;
        SDL_SetRenderTextureAddressMode(Handle, clamp, clamp);
        // This applies to triangles without a texture, such as the shadows; textures carry a blend
        // mode of their own.
        SDL_SetRenderDrawBlendMode(Handle, (SDL_BlendMode)SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetRenderDrawColorFloat(Handle, Ground.R, Ground.G, Ground.B, 1);
        margins = new Margins((Sprite)resources.Find("Textures/ui/margin")!);
    }

    public SDL_Renderer* Handle { get; }

    /// <summary>The pixels that the picture covers.</summary>
    public Rect Viewport => textures.Viewport;

    /// <summary>
    /// Must come before any drawing, since the size and viewport read here serve the whole frame.
    /// </summary>
    public void BeginFrame()
    {
        (size, textures.Viewport) = (window.Size, window.Viewport);
        textures.UploadPrepared(Handle);
        SDL_RenderClear(Handle);
        if (Viewport.Size != size)
            margins.Draw(this, Viewport, size);
    }

    public void Draw(Stage stage)
    {
        stage.Draw(list, Viewport);
        Draw(list);
    }

    public void Draw(DrawList picture)
    {
        if (picture.Ripple is { } ripple)
        {
            DrawThrough(ripple, picture);
            return;
        }

        DrawBatches(picture);
        // The first picture without a ripple gives the window-sized texture back, and null makes
        // the next ripple create a new one.
        SDL_DestroyTexture(undisturbed);
        undisturbed = null;
    }

    public void DrawTriangles(Atlas? atlas, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) =>
        Submit(atlas is null ? null : textures.Get(Handle, atlas), vertices, indices);

    /// <summary>Makes presenting keep to the display's rhythm, where the driver can, so that nothing tears.</summary>
    public void WaitForRefresh() => SDL_SetRenderVSync(Handle, 1);

    public void Present() => SDL_RenderPresent(Handle);

    /// <summary>What has been drawn since the frame began.</summary>
    public Pixels Capture() => new(Sdl.Check(SDL_RenderReadPixels(Handle, null), "read the picture back"));

    public void Dispose() => SDL_DestroyRenderer(Handle);

    void DrawBatches(DrawList picture)
    {
        foreach (var batch in picture.Batches)
        {
            var clip = batch.Clip.ToPixels();
            SDL_SetRenderClipRect(Handle, &clip);
            DrawTriangles(batch.Atlas, picture.Vertices, picture.Indices.Slice(batch.FirstIndex, batch.IndexCount));
        }

        // Without this, the last batch's clip would also cut whatever is drawn next on this
        // target.
        SDL_SetRenderClipRect(Handle, null);
    }

    void DrawThrough(Ripple ripple, DrawList picture)
    {
        if (undisturbed is null || new Vector2(undisturbed->w, undisturbed->h) != size)
        {
            SDL_DestroyTexture(undisturbed);
            undisturbed = SDL_CreateTexture(
                Handle, Pixels.Format, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, (int)size.X, (int)size.Y);
            Sdl.Check(undisturbed, "draw the ripple");
            // The texture already holds the picture blended over the ground colour, so it replaces
            // what lies beneath.
            SDL_SetTextureBlendMode(undisturbed, SDL_BlendMode.SDL_BLENDMODE_NONE);
        }

        SDL_SetRenderTarget(Handle, undisturbed);
        SDL_RenderClear(Handle);
        DrawBatches(picture);
        // The window must be the target again before the texture can serve as the source.
        SDL_SetRenderTarget(Handle, null);
        Submit(undisturbed, rippleMesh.Warp(ripple, Viewport, size), rippleMesh.Indices);
    }

    void Submit(SDL_Texture* texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // An empty span is pinned as null, which SDL takes as a request to draw the vertices in
        // sequence, so a batch without indices has to stop here.
        if (indices.IsEmpty)
            return;

        // A vertex is laid out as SDL's own.
        fixed (Vertex* corners = vertices)
        fixed (int* order = indices)
        {
            Sdl.Check(
                SDL_RenderGeometry(Handle, texture, (SDL_Vertex*)corners, vertices.Length, order, indices.Length),
                "draw");
        }
    }
}
