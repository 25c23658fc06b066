using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>The words in which screens are laid out. Each adds one child, at a place given in points.</summary>
static class Layout
{
    /// <summary>The height of a tag, in heights of its capitals.</summary>
    const float TagHeight = 2.6f;

    extension(SceneObject parent)
    {
        /// <summary>A sprite at its own size, or stretched to another.</summary>
        public Image AddImage(string path, Vector2 at = default, Vector2? size = null)
        {
            var image = new Image(parent, path) { LocalPosition = at };
            image.Size = size ?? image.Size;
            return image;
        }

        /// <summary>A sprite in its own shape, fitted into a square.</summary>
        public Image AddIcon(string path, Vector2 at, float side)
        {
            var image = parent.AddImage(path, at);
            image.Size *= side / Math.Max(image.Size.X, image.Size.Y);
            return image;
        }

        /// <summary>One line, which shrinks rather than grow wider than <paramref name="maxWidth"/>.</summary>
        public Label AddLabel(
            string text, TextStyle style, float size, Vector2 at = default, float maxWidth = float.PositiveInfinity,
            Alignment alignment = Alignment.Center) => new(parent, style.Font, text)
            {
                Color = style.Fill,
                EdgeColor = style.Edge,
                Size = size,
                LocalPosition = at,
                MaxWidth = maxWidth,
                Alignment = alignment,
            };

        public Label AddParagraph(string text, TextStyle style, float size, Vector2 at, float width) =>
            new(parent, style.Font, text)
            {
                Color = style.Fill,
                EdgeColor = style.Edge,
                Size = size,
                LocalPosition = at,
                MaxWidth = width,
                Wraps = true,
            };

        /// <summary>A few words on a small plum pill, which keeps them readable on any ground.</summary>
        public void AddTag(string text, TextStyle style, float size, Vector2 at, float width)
        {
            var pill = parent.AddImage("Textures/ui/coin_pill", at);
            var scale = TagHeight * size / pill.Size.Y;
            (pill.Scale, pill.Size) = (new Vector2(scale), pill.Size with { X = width / scale });
            parent.AddLabel(text, style, size, at + new Vector2(0, 1), width - 2 * size);
        }

        /// <summary>An effect made for the world, playing at its own size among widgets.</summary>
        public SceneObject AddEffect(ResMgr resources, string path, Vector2 at = default) =>
            resources.Instantiate(path, new SceneObject(parent) { LocalPosition = at, Scale = Canvas.WorldScale }).Parent!;

        /// <summary>An unseen sheet over the whole screen that swallows presses.</summary>
        public Widget AddMask() => new(parent) { Size = ScreenSize(parent), BlocksPointer = true };

        /// <summary>A dark sheet over the whole screen that swallows presses; clear until it is faded in.</summary>
        public Image AddDimming() => new(parent, null)
        {
            Size = ScreenSize(parent),
            Color = Color.Hex(0x0e0418),
            Alpha = 0,
            BlocksPointer = true,
        };
    }

    /// <summary>The place of one of several things that stand evenly spaced about zero.</summary>
    public static float Spread(int index, int count, float pitch) => (index - (count - 1) / 2f) * pitch;

    static Vector2 ScreenSize(SceneObject any) => any.Stage.Camera.Size * Sprite.PointsPerUnit;
}
