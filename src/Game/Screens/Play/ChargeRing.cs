using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The ring that shows the charge: it fills at a steady pace, and starts again when it is full.</summary>
sealed class ChargeRing : Behaviour, IChargeRing
{
    const float RingsPerSecond = 1;
    const float DegreesPerSecond = 360;
    const float Diameter = 104;

    readonly Image ring;
    readonly Image rainbow;
    readonly ResMgr resources;
    SceneObject? centerEffect;
    SceneObject? hitEffect;
    float pendingFill;

    public ChargeRing(SceneObject parent, ResMgr resources) : base(parent)
    {
        this.resources = resources;
        this.AddIcon("Textures/ui/ring_track", default, Diameter);
        ring = this.AddIcon("Textures/ui/ring_fill", default, Diameter);
        (ring.FillMode, ring.Fill) = (FillMode.Radial, 0);
        rainbow = this.AddIcon("Textures/ui/item_rainbow", default, Diameter / 2);
    }

    public Vector2 Center => Position;

    public void AddFill(float share) => pendingFill += share;

    public void OnHit()
    {
        hitEffect?.Destroy();
        hitEffect = this.AddEffect(resources, EffectPaths.ChargeHit);
    }

    protected override void OnUpdate()
    {
        if (pendingFill <= 0)
            return;

        // Neither the last step nor the wrap loses a remainder, so the ring never drifts from the charge.
        var step = Math.Min(pendingFill, RingsPerSecond * Stage.DeltaTime);
        pendingFill -= step;
        ring.Fill = (ring.Fill + step) % 1;

        centerEffect ??= ring.AddEffect(resources, EffectPaths.ChargeCenter);
        rainbow.Rotation -= DegreesPerSecond * Stage.DeltaTime;
    }
}
