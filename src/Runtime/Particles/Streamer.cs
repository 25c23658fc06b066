namespace TessellaQuest.Runtime;

/// <summary>A sprite stretched along the way its object has just come, with its right side at the head.</summary>
public sealed class Streamer : Graphic
{
    const int Segments = 12;

    readonly Sprite sprite;
    readonly Wake wake;

    public Streamer(SceneObject parent, string path) : base(parent) =>
        (sprite, wake) = (Stage.Resources.Get<Sprite>(path), new Wake(this));

    /// <summary>How far back in time the tail lies.</summary>
    public required float Seconds { get; init; }

    protected internal override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        wake.Record();
        var way = wake.Ago(0) - wake.Ago(Seconds);
        if (way == Vector2.Zero)
            return;

        var side = Vector2.Normalize(new Vector2(-way.Y, way.X)) * (sprite.WorldSize.Y / 2);
        for (var segment = 0f; segment < Segments; segment++)
        {
            var (left, right) = (segment / Segments, (segment + 1) / Segments);
            var (back, front) = (wake.Ago(Seconds * (1 - left)), wake.Ago(Seconds * (1 - right)));
            list.AddFan(
                sprite,
                [back - side, front - side, front + side, back + side],
                [new(left, 0), new(right, 0), new(right, 1), new(left, 1)],
                transform, Color.White.Faded(alpha));
        }
    }
}
