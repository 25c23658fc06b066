namespace TessellaQuest.Game.Scenes.Scenery;

/// <summary>A sprite placed in a scene as in its drawing: in points from the centre, with y running down.</summary>
sealed record Prop(string Sprite, float X = 0, float Y = 0, float Size = 1, Motion? Motion = null)
{
    public float Rotation { get; init; }

    /// <summary>The props that move with this one and are drawn over it, placed in its own measures.</summary>
    public Prop[] Carries { get; init; } = [];
}
