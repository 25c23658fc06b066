/*
 * Draws the bones of a skin, with poses worked out from the stage's clock at each draw. Setting
 * Skin resolves parents and sprites once into parts. Draw walks them in order, which paints back
 * to front and also places a parent before its children. The animation methods only replace the
 * two tracks, so a change shows at the next draw.
 */
namespace TessellaQuest.Runtime;

/// <summary>A picture of moving parts, with one animation playing and perhaps one queued behind it.</summary>
public sealed class Skeleton(SceneObject parent, SkeletonData data) : Graphic(parent)
{
    (Bone Bone, int Parent, Sprite? Sprite)[] parts = [];
    Track? playing;
    Track? queued;

    /// <summary>The name of the skin; nothing shows until one is set.</summary>
    public string Skin
    {
        get;
        set
        {
            var bones = data.Skins[value];
            // FindIndex gives -1 for a bone without a parent, and also for a parent name that the
            // skin lacks; Draw then hangs the bone on the skeleton's own transform.
            parts = Array.ConvertAll(bones, bone => (
                bone,
                Array.FindIndex(bones, other => other.Name == bone.Parent),
                bone.Sprite is { } path ? Stage.Resources.Get<Sprite>(path) : null));
            field = value;
        }
    } = "";

    public void SetAnimation(string name, bool loop) =>
        (playing, queued) = (new Track(data.Animations[name], loop, Stage.Time), null);

    /// <summary>Queues an animation to begin <paramref name="delay"/> seconds after the playing one began.</summary>
    public void AddAnimation(string name, bool loop, float delay) =>
        queued = new Track(data.Animations[name], loop, (playing?.Start ?? Stage.Time) + delay);

    public void ClearTracks() => (playing, queued) = (null, null);

    protected internal override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        // A due track is drawn from its place in the queue and never moves to playing, so a later
        // AddAnimation still counts its delay from the start of the playing one. With nothing
        // queued the comparison is false.
        var track = queued?.Start <= Stage.Time ? queued : playing;
        Span<(Matrix3x2 Transform, float Alpha)> placed = stackalloc (Matrix3x2, float)[parts.Length];
        for (var index = 0; index < parts.Length; index++)
        {
            var (bone, parent, sprite) = parts[index];
            var motion = track?.PoseOf(bone, Stage.Time) ?? Pose.Rest;
            var pose = motion with
            {
                Offset = bone.Position + motion.Offset,
                Scale = bone.Scale * motion.Scale,
                Rotation = bone.Rotation + motion.Rotation,
            };
            var above = parent < 0 ? (Transform: transform, Alpha: alpha) : placed[parent];
            placed[index] = (pose.Matrix * above.Transform, pose.Alpha * above.Alpha);
            if (sprite is null)
                continue;
            // The offset comes before the bone's transform, so the sprite turns and scales about
            // the bone's point.
            var place = Matrix3x2.CreateTranslation(bone.SpriteOffset) * placed[index].Transform;
            list.Add(sprite, sprite.WorldSize, place, Color.White.Faded(placed[index].Alpha), bone.Blend);
        }
    }

    readonly record struct Track(SkeletonAnimation Animation, bool Loops, double Start)
    {
        /// <summary>
        /// For a loop of 1.5 seconds begun at 2, the time 6 gives 4 % 1.5 = 1. A bone without a
        /// motion gives null, which Draw takes as rest.
        /// </summary>
        public Pose? PoseOf(Bone bone, double now) => Animation.GetValueOrDefault(bone.Name)
            ?.At((float)(Loops ? (now - Start) % Animation.Duration : now - Start));
    }
}
