/*
 * Draws a fixed, minimal frame with direct SDL calls, as a yardstick for the real renderer. The
 * constructor uploads the two pictures and works out which part of the atlas holds the piece.
 * DrawFrame can then be called any number of times on the renderer it was given.
 */
using SDL;
using TessellaQuest.Desktop;
using TessellaQuest.Desktop.Video;
using TessellaQuest.Game.Boards;
using static SDL.SDL3;

namespace TessellaQuest.Workshop.Bench;

/// <summary>The least that such a game could draw, in bare SDL: a backdrop, and a tile and a piece to a cell.</summary>
sealed unsafe class Floor
{
    const float Cell = FrameBench.Width / Renderer.PointsAcross * Sprite.PointsPerUnit * Board.NodeSize;
    const int Side = BusyLevel.Side;

    readonly SDL_Renderer* renderer;
    readonly SDL_Texture* backdrop;
    readonly SDL_Texture* pieces;
    readonly SDL_FRect piece;

    public Floor(SDL_Renderer* renderer, ResourceFolder resources)
    {
        this.renderer = renderer;
        var cookie = (Sprite)resources.Find("Prefabs/Cookies/f0")!;
        var area = cookie.Area.Transform(Matrix3x2.CreateScale(cookie.Atlas.Size));
        // The sprite's area is scaled by the atlas size, as SDL wants the source rectangle in
        // pixels.
        piece = new SDL_FRect { x = area.Min.X, y = area.Min.Y, w = area.Size.X, h = area.Size.Y };
        pieces = Load(cookie);
        backdrop = Load((Sprite)resources.Find("Textures/scenery/meadow_backdrop")!);
    }

    public void DrawFrame()
    {
        SDL_RenderClear(renderer);
        SDL_RenderTexture(renderer, backdrop, null, null);
        // Copied to a local because the address of an object's field cannot be taken without
        // pinning it.
        var source = piece;
        var corner = (new Vector2(FrameBench.Width, FrameBench.Height) - new Vector2(Side * Cell)) / 2;
        // Goes over the board twice, 162 draws for a side of 9. Index 10 is column 1 of row 1, and
        // index 81 starts again at the first cell for the second layer.
        for (var index = 0; index < 2 * Side * Side; index++)
        {
            var at = corner + new Vector2(index % Side, index / Side % Side) * Cell;
            var place = new SDL_FRect { x = at.X, y = at.Y, w = Cell, h = Cell };
            SDL_RenderTexture(renderer, pieces, &source, &place);
        }

        SDL_RenderPresent(renderer);
    }

    SDL_Texture* Load(Sprite sprite)
    {
        // The pixels are needed only until the texture is made, so they are freed on return.
        using var pixels = Pixels.Load(sprite.Atlas.File);
        return Sdl.Check(SDL_CreateTextureFromSurface(renderer, pixels.Surface), "upload a picture");
    }
}
