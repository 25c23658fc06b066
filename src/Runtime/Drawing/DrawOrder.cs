/*
 * Flattens the hierarchy into a list of graphics, each with its resolved transform, fade, clip,
 * layer and mask, and sorts packed integer keys that index into that list. Drawing and both widget
 * searches go through Sort, which refills the two shared lists by way of Visit, and then walk the
 * keys from back to front. Drawing applies animated poses and places masks; the searches do
 * neither. As the lists are shared, one walk must end before the next Sort begins.
 */
using System.Runtime.InteropServices;

namespace TessellaQuest.Runtime;

/// <summary>Sorts the active graphics of a hierarchy back to front, to draw them or to find the one on top.</summary>
sealed class DrawOrder
{
    const int IndexBits = 24;
    const int OrderBits = 16;

    readonly List<Placed> graphics = new(1024);
    readonly List<long> keys = new(1024);

    public void Draw(SceneObject root, in Matrix3x2 worldToPixels, DrawList list)
    {
        foreach (var key in Sort(root, worldToPixels, list.Viewport, posed: true))
        {
            // Every mask has been placed by now, wherever its owner lies.
            var placed = At(key);
            (list.Clip, list.Mask) = (placed.Clip, placed.Mask?.Layer == placed.Layer ? placed.Mask : null);
            placed.Graphic.Draw(list, placed.Transform, placed.Alpha);
        }

        // Drops the references, so that this list does not keep destroyed objects in memory until
        // the next sort.
        graphics.Clear();
    }

    static Rect Everywhere => new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    /// <summary>The topmost widget at a point of the world that blocks the pointer.</summary>
    public Widget? WidgetAt(SceneObject root, Vector2 point)
    {
        Widget? top = null;
        foreach (var key in Sort(root, Matrix3x2.Identity, Everywhere, posed: false))
        {
            if (At(key) is { Graphic: Widget { BlocksPointer: true } widget } placed
                && placed.Clip.Contains(point) && widget.Contains(point))
            {
                // Later keys lie nearer the front, so the last match wins and the loop cannot stop
                // early.
                top = widget;
            }
        }

        graphics.Clear();
        return top;
    }

    /// <summary>The topmost widget that takes the back key, wherever it lies.</summary>
    public Widget? BackKeyTaker(SceneObject root)
    {
        Widget? top = null;
        foreach (var key in Sort(root, Matrix3x2.Identity, Everywhere, posed: false))
        {
            if (At(key).Graphic is Widget { TakesBackKey: true } widget)
                top = widget;
        }

        graphics.Clear();
        return top;
    }

    Placed At(long key) => graphics[(int)(key & ((1 << IndexBits) - 1))];

    Span<long> Sort(SceneObject root, in Matrix3x2 transform, Rect clip, bool posed)
    {
        graphics.Clear();
        keys.Clear();
        Visit(root, new Inherited(transform, 1, clip, SortingLayer.Default, 0, null, null), posed);
        var sorted = CollectionsMarshal.AsSpan(keys);
        // Each key ends in its own index, so no two are equal and the unstable sort still keeps
        // visiting order.
        sorted.Sort();
        return sorted;
    }

    void Visit(SceneObject current, in Inherited parent, bool posed)
    {
        if (!current.Active)
            return;

        var (transform, alpha) = (current.LocalMatrix * parent.Transform, parent.Alpha * current.Alpha);
        if (posed && current.Animator?.Pose is { } pose)
            (transform, alpha) = (pose.Matrix * transform, alpha * pose.Alpha);
        // Leaves out the whole subtree, masks included; the searches go on, so they still find a
        // fully faded widget.
        if (posed && alpha <= 0)
            return;

        var layer = current.Layer ?? parent.Layer;
        // A parent at 10 and a child at 2 give 12, or just 2 if the child names its own layer.
        var order = current.Order + (current.Layer is null ? parent.Order : 0);
        var (offered, applied) = (current.Mask ?? parent.Offered, parent.Applied);
        if (current.ShowsInsideMask)
            applied = offered;
        applied = current.BorrowedMask ?? applied;
        if (posed && current.Mask is { } mask)
            mask.Place(transform, layer);
        if (current is Graphic graphic && (posed || graphic is Widget { BlocksPointer: true } or Widget { TakesBackKey: true }))
        {
            // From high bits to low: layer, order shifted to start at zero, index. Layer Default
            // (1) with order 5 gives 65536 + 5 + 32768 = 98309 above the 24 index bits. The summed
            // order must stay within -32768 to 32767, or it spills into a neighbouring layer.
            keys.Add((((long)layer << OrderBits) + order - short.MinValue) << IndexBits | (uint)graphics.Count);
            graphics.Add(new Placed(graphic, transform, alpha, parent.Clip, layer, applied));
        }

        var children = current.Children;
        if (children.Count == 0)
            return;
        // Narrows the clip for the children alone; the window itself was added above with its
        // parent's.
        var clip = current is Widget { ClipsChildren: true } window
            ? parent.Clip.Intersect(window.Bounds.Transform(transform))
            : parent.Clip;
        var inherited = new Inherited(transform, alpha, clip, layer, order, offered, applied);
        for (var index = 0; index < children.Count; index++)
            Visit(children[index], inherited, posed);
    }

    readonly record struct Inherited(
        Matrix3x2 Transform, float Alpha, Rect Clip, SortingLayer Layer, int Order, ClipMask? Offered,
        ClipMask? Applied);

    readonly record struct Placed(
        Graphic Graphic, Matrix3x2 Transform, float Alpha, Rect Clip, SortingLayer Layer, ClipMask? Mask);
}
