/*
 * Draws one sprite, looked up by resource path and centred on the object, at its world size and
 * faded by the inherited alpha.
 */
namespace TessellaQuest.Runtime;

/// <summary>A sprite in the world, at its own size.</summary>
public sealed class Picture(SceneObject parent, string path) : Graphic(parent)
{
    public Sprite Sprite { get; private set; } = parent.Stage.Resources.Get<Sprite>(path);

    public void Show(string spritePath) => Sprite = Stage.Resources.Get<Sprite>(spritePath);

    protected internal override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        // An animator's frame replaces the sprite for this draw only; Sprite itself stays.
        var sprite = Animator?.Frame is { } frame ? Stage.Resources.Get<Sprite>(frame) : Sprite;
        list.Add(sprite, sprite.WorldSize, transform, Color.White.Faded(alpha));
    }
}
