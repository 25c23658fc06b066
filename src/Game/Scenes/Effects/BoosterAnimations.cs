/*
 * Builds the moving pictures of the hammer, the bomb and the wand, timed so that each strikes at
 * the moment set by the Boosters rules. Each public method makes a root on the cell, hangs an
 * animated object and its particles below it, and returns the root for the caller to place. What
 * must stay on the cell hangs on the root, and what must travel with the tool hangs on the tool.
 * Root turns the whole picture round on the left half, one frame step after the caller has had
 * time to place it.
 */
using TessellaQuest.Game.Rules;
using static TessellaQuest.Game.Scenes.Effects.Recipes;

namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>The three boosters at work on the cell where they are placed, up to the moment of their hit.</summary>
static class BoosterAnimations
{
    /// <summary>
    /// Once files its only state under this name, and the animators play it by the same name, so
    /// the two must agree.
    /// </summary>
    const string Use = "Use";
    /// <summary>
    /// Stands among fixed key times in the swing, after 0.54 and before 0.7, so the rule's value
    /// must stay between them for the keys to remain in order.
    /// </summary>
    const float HammerHit = Boosters.HammerSwingSeconds;
    /// <summary>
    /// Shares its source with WandHit. The bomb's last wobble is at 0.8 and the wand's recovery at
    /// 1.1, so the wind-up must fall between those two for both sets of keys to stay in order.
    /// </summary>
    const float BombHit = Boosters.WindUpSeconds;
    /// <summary>
    /// Ties the flight to the mark on the cell: the bomb arrives, the ring finishes closing and the
    /// dust starts at this one moment.
    /// </summary>
    const float BombLanding = 0.5f;
    const float WandHit = Boosters.WindUpSeconds;
    /// <summary>
    /// Ends the wand's root, and is also the length of each state that Once makes, so it must
    /// outlast the final keys of the hammer and the bomb as well. The wand has shrunk away by 1.3,
    /// and the remaining half second is for its particles.
    /// </summary>
    const float WandEnd = 1.8f;

    /// <summary>From the knob of the hammer's or the wand's handle to the centre of its picture.</summary>
    static readonly Vector2 FromGrip = new(0.43f, 0.49f);

    /// <summary>
    /// The blow falls from 42 to -54 degrees between 0.54 and the hit, easing in so that it is
    /// fastest on contact. The height returns to 0 at the same key, and the hammer then rests at
    /// -54 until 0.7.
    /// </summary>
    static readonly AnimatorController HammerSwing = Once(new Motion
    {
        Scale = [(0, 0), (0.2f, 1, Ease.OutBack), (0.95f, 1), (1.2f, 0, Ease.InBack)],
        Rotation =
        [
            (0, -15), (0.45f, 38), (0.54f, 42), (HammerHit, -54, Ease.InQuad), (0.7f, -54), (0.85f, -22, Ease.OutQuad),
            (1.2f, -8),
        ],
        Y = [(0, 0), (0.5f, 0.2f), (HammerHit, 0, Ease.InQuad)],
        Alpha = [(1.1f, 1), (1.2f, 0)],
    });

    /// <summary>
    /// X moves evenly while Y slows towards its top and speeds up on the way down, which bends the
    /// path into an arc. At the hit the bomb vanishes within a single frame step, leaving the cell
    /// to the blast.
    /// </summary>
    static readonly AnimatorController BombThrow = Once(new Motion
    {
        X = [(0, -2), (BombLanding, 0, Ease.Linear)],
        Y =
        [
            (0, -2), (0.28f, 2, Ease.OutQuad), (BombLanding, 0, Ease.InQuad), (0.58f, 0.2f, Ease.OutQuad),
            (0.66f, 0, Ease.InQuad),
        ],
        Scale = [(0, 0), (0.25f, 1.5f, Ease.OutQuad), (BombLanding, 1), (0.66f, 1), (BombHit, 1.5f, Ease.InQuad)],
        ScaleY = [(0.47f, 1), (0.52f, 0.75f), (0.6f, 1.08f), (0.66f, 1)],
        Rotation = [(0, 300), (0.62f, 0, Ease.OutSine), (0.7f, 9), (0.75f, -9), (0.8f, 9), (BombHit, 0)],
        Alpha = [(BombHit, 1), (BombHit + Stage.DeltaTime, 0)],
    });

    static readonly AnimatorController WandWave = Once(new Motion
    {
        Scale = [(0, 0), (0.2f, 1, Ease.OutBack), (1.05f, 1), (1.3f, 0, Ease.InBack)],
        Rotation = [(0, 0), (0.2f, 28), (0.38f, -10), (0.68f, 45), (WandHit, -48, Ease.InQuad), (1.1f, -20)],
    });

    /// <summary>
    /// The sparks loop with staggered delays of up to 0.2 seconds, so that they burn as a stream
    /// and not as one burst.
    /// </summary>
    static readonly Emitter[] Fuse =
    [
        Halo(0.9f, Tints.Flame),
        Sparks(9, 0.7f, Tints.Gold, Color.White) with { Loops = true, Delay = (0, 0.2f) },
    ];

    static readonly Emitter[] BombMark =
    [
        Implosion(4, Tints.Rainbow[0]) with { Life = BombLanding },
        Smoke(6, 0.9f, Tints.Cream) with { Delay = BombLanding, Life = 0.3f },
    ];

    /// <summary>Sets the dark bomb off against the dark board.</summary>
    static readonly Emitter[] BombGlow = [Halo(3, Tints.Flame)];

    static readonly Emitter[] WandTip =
    [
        Halo(2.2f, Color.White) with { Blend = Blend.Normal },
        Sparkles(8, 0.8f, Tints.Rainbow) with { Loops = true, Radius = 0.4f, Size = (0.2f, 0.35f) },
    ];

    /// <summary>
    /// Timed backwards from the hit: the ring starts 0.45 seconds before it and lives 0.45, so it
    /// closes just as the shine, the rainbow shock and the stars begin. The last gathering motes
    /// set out 0.35 seconds before the hit.
    /// </summary>
    static readonly Emitter[] Spell =
    [
        Gathering(20, 2.6f, Tints.Rainbow) with { Delay = (0.1f, WandHit - 0.35f) },
        Implosion(4, Color.White) with { Sprite = Art.RainbowRing, Delay = WandHit - 0.45f, Life = 0.45f },
        Shine(5, Tints.Cream) with { Delay = WandHit },
        RainbowShock(9) with { Delay = WandHit, Life = 0.7f },
        Sparkles(14, 3.5f, Tints.Rainbow) with { Delay = WandHit },
        Debris(Art.Star, 6, 0.5f) with { Delay = WandHit, Speed = (5, 8) },
    ];

    public static SceneObject Hammer(SceneObject parent)
    {
        var root = Root(parent);
        Hold(root, "Textures/ui/booster_hammer", grip: new Vector2(-1.56f, 0.95f), scale: 1.7f, HammerSwing);
        return root;
    }

    /// <summary>
    /// The mark stays with the root on the cell, while glow, picture and fuse follow the thrown
    /// bomb. The fuse hangs on the picture itself, so its offset turns and scales with it.
    /// </summary>
    public static SceneObject Bomb(SceneObject parent)
    {
        var root = Root(parent);
        _ = new ParticleEffect(root, BombMark);
        var bomb = new SceneObject(root);
        new Animator(bomb, BombThrow).Play(Use);
        _ = new ParticleEffect(bomb, BombGlow);
        var picture = new Picture(bomb, "Textures/ui/booster_bomb")
        {
            LocalPosition = new(0.08f, 0.12f),
            Scale = new(1.3f),
        };
        _ = new ParticleEffect(picture, Fuse) { LocalPosition = new(0.48f, 0.49f) };
        return root;
    }

    public static SceneObject Wand(SceneObject parent)
    {
        var root = Root(parent);
        _ = new ParticleEffect(root, Spell);
        var wand = Hold(root, "Textures/ui/booster_same", grip: new Vector2(-1.8f, 0.4f), scale: 2, WandWave);
        _ = new ParticleEffect(wand, WandTip) { LocalPosition = new(0.17f, 0.13f), Order = -1 };
        root.DestroyAfter(WandEnd);
        return root;
    }

    /// <summary>
    /// Mirroring the root flips whatever hangs below it: on the left half, the hammer's grip at
    /// -1.56 lands at 1.56. A cell at exactly 0 is not mirrored.
    /// </summary>
    static SceneObject Root(SceneObject parent)
    {
        var root = new SceneObject(parent);

        // Once placed, it works from the side of the board's middle, so that it never leaves the picture.
        root.After(0, () => root.Scale = new Vector2(root.Position.X < 0 ? -1 : 1, 1));
        return root;
    }

    /// <summary>
    /// The animator turns the hand and not the picture, so the tool swings about its grip instead
    /// of its centre. For the hammer at scale 1.7, the picture's centre rests about (0.73, 0.83)
    /// from the grip. The picture is returned so that particles hung on it follow the swing.
    /// </summary>
    static Picture Hold(SceneObject root, string sprite, Vector2 grip, float scale, AnimatorController swing)
    {
        var hand = new SceneObject(root) { LocalPosition = grip, Scale = new Vector2(scale) };
        new Animator(hand, swing).Play(Use);
        return new Picture(hand, sprite) { LocalPosition = FromGrip };
    }

    static AnimatorController Once(Motion motion) => new() { [Use] = new AnimationState(WandEnd, motion) };
}
