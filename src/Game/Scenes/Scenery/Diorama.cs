/*
 * Turns the props of each scene into a skin of bones. Of passes one animation to Rig, which walks
 * the props depth first and files their motions under the bones' names. Skin names must differ,
 * since ToDictionary throws on a repeat.
 */
namespace TessellaQuest.Game.Scenes.Scenery;

/// <summary>Makes one skeleton of several scenes: each is a skin, and one animation moves all their props.</summary>
static class Diorama
{
    public const string Animation = "animation";

    public static SkeletonData Of(IEnumerable<(string Skin, Prop[] Props)> scenes)
    {
        var animation = new SkeletonAnimation(Loops.Seconds);
        // Rig runs lazily, so ToArray is what fills the animation before it is handed on.
        var skins = scenes.ToDictionary(
            scene => scene.Skin,
            scene => Rig(scene.Props, scene.Skin, null, animation).ToArray());
        return new(skins, new Dictionary<string, SkeletonAnimation> { [Animation] = animation });
    }

    static IEnumerable<Bone> Rig(Prop[] props, string prefix, string? parent, SkeletonAnimation animation)
    {
        foreach (var (index, prop) in props.Index())
        {
            // The path keeps names apart: the second prop carried by the first of skin "a" is
            // "a/0/1".
            var name = $"{prefix}/{index}";
            if (prop.Motion is { } motion)
                animation[name] = motion;
            yield return new Bone(name, prop.Sprite)
            {
                Parent = parent,
                Position = new Vector2(prop.X, -prop.Y) / Sprite.PointsPerUnit,
                Scale = new(prop.Size),
                Rotation = prop.Rotation,
            };
            foreach (var carried in Rig(prop.Carries, name, name, animation))
                yield return carried;
        }
    }
}
