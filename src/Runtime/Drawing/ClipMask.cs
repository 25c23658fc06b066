using System.Runtime.InteropServices;

namespace TessellaQuest.Runtime;

/// <summary>
/// A union of upright rectangles in the space of the object that offers it (<see cref="SceneObject.Mask"/>). What
/// is drawn by its descendants that show inside it (<see cref="SceneObject.ShowsInsideMask"/>), or by any object
/// that borrows it (<see cref="SceneObject.BorrowedMask"/>), is cut to it, on the processor, on the owner's sorting
/// layer alone: a picture lifted to another layer shows whole. The owner may move and scale but not turn, as its
/// rectangles stay upright; what is cut may be turned and scaled freely.
/// </summary>
public sealed class ClipMask
{
    readonly List<Rect> local = [];
    readonly List<Rect> placed = [];

    /// <summary>The layer of its owner in the frame last drawn: the one on which it cuts.</summary>
    internal SortingLayer Layer { get; private set; }

    /// <summary>The rectangles, in pixels, of the frame being drawn.</summary>
    internal ReadOnlySpan<Rect> Placed => CollectionsMarshal.AsSpan(placed);

    /// <summary>Opens a rectangle. They should not overlap, or what lies in two of them is drawn twice.</summary>
    public void Add(Rect rect) => local.Add(rect);

    internal void Place(in Matrix3x2 ownerToPixels, SortingLayer layer)
    {
        Layer = layer;
        placed.Clear();
        foreach (var rect in local)
            placed.Add(rect.Transform(ownerToPixels));
    }
}
