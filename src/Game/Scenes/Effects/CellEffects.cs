using static TessellaQuest.Game.Scenes.Effects.Recipes;

namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>The quiet effects that belong to the board itself, and share its atlas.</summary>
static class CellEffects
{
    const string Idle = "Idle";

    /// <summary>A hinted piece hops twice and rests. Before they go off, a bomb throbs and a cake trembles.</summary>
    public static readonly AnimatorController PieceMoods = new()
    {
        [Idle] = AnimationState.Still,
        ["HintShake"] = new(1.5f, new Motion
        {
            Scale = [(0, 1), (0.15f, 1.16f), (0.6f, 1.16f), (0.8f, 1)],
            Rotation = [(0.05f, 0), (0.17f, 11), (0.32f, -11), (0.47f, 9), (0.62f, -6), (0.78f, 0)],
            Y = [(0, 0), (0.17f, 0.1f), (0.32f, 0), (0.47f, 0.07f), (0.62f, 0)],
        })
        { Loops = true },
        ["Throb"] = new(0.24f, new Motion { Scale = [(0, 1), (0.08f, 1.3f), (0.24f, 1)] }) { Loops = true },
        ["Tremble"] = new(0.1f, new Motion { X = [(0, -0.06f), (0.05f, 0.06f), (0.1f, -0.06f)] }) { Loops = true },
    };

    public static readonly Template PortalEntrance = Portal("portal_in", Tints.Ice, from: 0.5f, to: 0);

    public static readonly Template PortalExit = Portal("portal_out", Tints.Gold, from: 0, to: -0.5f);

    static readonly AnimatorController Glow = new()
    {
        [Idle] = new(1, new Motion { Alpha = [(0, 0)] }),
        ["Blur"] = new(0.6f, new Motion { Alpha = [(0, 0.4f), (0.08f, 0.8f), (0.6f, 0)] }),
    };

    public static SceneObject BlurMask(SceneObject parent)
    {
        var mask = new Picture(parent, Art.Folder + "cell_glow");
        new Animator(mask, Glow).Play(Idle);
        return mask;
    }

    /// <summary>The mouth, and motes that sink into it or out of it as the pieces do.</summary>
    static Template Portal(string sprite, Color color, float from, float to) => Effect(
        new Emitter("Textures/map/" + sprite)
        {
            Size = 1.35f,
            Life = 1.8f,
            Loops = true,
            OverLife = new() { ScaleY = [(0, 1), (0.5f, 0.88f), (1, 1)] },
        },
        new Emitter(Art.Folder + "mote")
        {
            Count = 3,
            Area = new(1, 0),
            Size = (0.14f, 0.24f),
            Life = (1, 1.4f),
            Delay = (0, 1.2f),
            Loops = true,
            Colors = [color],
            OverLife = Breathe with { Y = [(0, from), (1, to, Ease.Linear)] },
        });
}
