/*
 * Makes the particle effects shown with the bars, dialogs, boosters and rewards. Praise, ChargeHit
 * and Purchase play out once, BoosterSelected and ChargeCenter loop, and Sunshine opens with a
 * single burst before its looping layers take over. These are templates that make a new effect at
 * each call. FreeCoins is a method because it joins three things: the particles of CoinShower, the
 * movement in Reward and a label with the amount, all timed by RewardTime.
 */
using TessellaQuest.Game.Services;
using static TessellaQuest.Game.Scenes.Effects.Recipes;

namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>The effects of the bars and dialogs. Added light would not show on cream, so most paint over it.</summary>
static class ScreenEffects
{
    /// <summary>
    /// Names the clip in Reward and is what FreeCoins plays, so both must use the same key.
    /// </summary>
    const string Pop = "Pop";
    /// <summary>
    /// The clip, its last keys, the dark glow, the rays and the big coin all end at this time. It
    /// must stay above 1.9, where the fade begins, or the keys in Reward would fall out of order.
    /// </summary>
    const float RewardTime = 2.4f;

    /// <summary>Behind a word of praise.</summary>
    public static readonly Template Praise = Effect(
        Flash(14, Tints.Gold.Faded(0.7f)) with { Height = 5.5f, Life = 1.4f },
        Confetti(36) with
        {
            Area = new(8, 0.6f),
            Life = (1.1f, 1.6f),
            Speed = (6, 12),
            Drag = 3.5f,
            Toss = 1,
            Gravity = 3.5f,
        },
        Debris(Art.Star, 10, 0.8f) with { Area = new(7, 0), Speed = (7, 11), Toss = 2, Gravity = 7, Life = 1 },
        new Emitter(Art.Sparkle)
        {
            Count = 22,
            Area = new(12, 4),
            Delay = (0.2f, 1.1f),
            Size = (0.5f, 0.95f),
            OverLife = Twinkle,
        });

    /// <summary>
    /// The four stars stand 90 degrees apart and swing 90 degrees in each turn of the loop, so each
    /// ends where its neighbour began and no jump shows. The flame ring can snap back from 1.4 to
    /// its first size because its alpha is 0 at both ends.
    /// </summary>
    public static readonly Template BoosterSelected = Effect(
        new Emitter(Art.Ring) { Size = 2.1f, Loops = true, Colors = [Tints.Gold], OverLife = Steady },
        new Emitter(Art.Ring)
        {
            Size = 2.1f,
            Life = 0.9f,
            Loops = true,
            Colors = [Tints.Flame],
            OverLife = new() { Scale = [(0, 1), (1, 1.4f, Ease.OutQuad)], Alpha = [(0, 0), (0.15f, 0.8f), (1, 0)] },
        },
        new Emitter(Art.Star)
        {
            Count = 4,
            Regular = true,
            Radius = 0.98f,
            Size = 0.36f,
            Life = 0.6f,
            Loops = true,
            Spin = -120,
            Swirl = [(0, 0), (1, -90, Ease.Linear)],
            OverLife = Steady,
        });

    /// <summary>
    /// The rays begin and end a turn at alpha 0.4, so they pulse without a seam and do not go out.
    /// The sparkles differ in delay and life, which keeps them from blinking together.
    /// </summary>
    public static readonly Template ChargeCenter = Effect(
        new Emitter(Art.Rays)
        {
            Size = 1.9f,
            Life = 2,
            Loops = true,
            Spin = -36,
            Colors = [Tints.Gold],
            Blend = Blend.Additive,
            OverLife = new() { Alpha = [(0, 0.4f), (0.5f, 0.7f), (1, 0.4f)] },
        },
        new Emitter(Art.Sparkle)
        {
            Count = 3,
            Radius = (0.4f, 0.7f),
            Size = (0.25f, 0.4f),
            Life = (0.9f, 1.3f),
            Delay = (0, 1),
            Loops = true,
            OverLife = Twinkle,
        });

    public static readonly Template ChargeHit = Effect(
        Flash(2.6f, Tints.Gold),
        Shock(3.6f, Tints.Gold),
        Sparkles(8, 1.6f, Color.White) with { Sprite = Art.Star, Size = (0.3f, 0.45f) });

    /// <summary>
    /// The Confetti recipe sets no life or speed, so each use has to give its own measures. Here
    /// the last slips are gone by 1.1.
    /// </summary>
    public static readonly Template Purchase = Effect(
        Shock(5, Tints.Gold) with { Life = 0.5f },
        Confetti(16) with { Life = (0.8f, 1.1f), Speed = (5, 10), Drag = 4, Toss = 1, Gravity = 4 },
        Debris(Art.Star, 7, 0.6f) with { Speed = (5, 8), Gravity = 12, Life = (0.7f, 0.9f) },
        Sparkles(8, 2.2f, Tints.Gold, Color.White));

    /// <summary>The celebration of a win.</summary>
    public static readonly Template Sunshine = Effect(
        Confetti(36) with { Direction = (20, 160), Life = (1.6f, 2.4f), Speed = (8, 20), Drag = 2.5f, Gravity = 3.5f },
        Confetti(48) with
        {
            Origin = new(0, 5),
            Area = new(12.8f, 8),
            Direction = (255, 285),
            Speed = (1.8f, 3.2f),
            Life = (2.6f, 3.6f),
            Delay = (0.3f, 3.3f),
            Loops = true,
        },
        new Emitter(Art.Sparkle)
        {
            Count = 10,
            Radius = (2, 4.8f),
            Size = (0.5f, 1),
            Life = (0.7f, 1.1f),
            Delay = (0, 1),
            Loops = true,
            Colors = [Color.White, Tints.Cream],
            OverLife = Twinkle,
        });

    /// <summary>
    /// The dark glow is painted, not added, and gives the added light of the rays something to show
    /// against. The thrown coins are gone by 0.5 + 1.5 = 2 and the sparkles by 1.2 + 0.7 = 1.9,
    /// both before RewardTime is up.
    /// </summary>
    static readonly Emitter[] CoinShower =
    [
        new(Art.Glow) { Size = 9, Life = RewardTime, Colors = [Color.Hex(0x3a1860)], OverLife = Steady },
        Shine(8, Tints.Gold) with { Life = RewardTime, Spin = -30 },
        Debris(Art.Coin, 18, 1.05f) with
        {
            Delay = (0.1f, 0.5f), Speed = (4, 9), Drag = 1.5f, Toss = (5, 9), Life = (1.1f, 1.5f),
        },
        new(Art.Coin) { Size = 1.9f, Origin = new(0, 0.7f), Life = RewardTime, OverLife = Steady },
        Sparkles(14, 3.5f, Tints.Gold, Color.White) with { Delay = (0.1f, 1.2f) },
    ];

    /// <summary>
    /// Key times here run along the clip up to RewardTime, unlike those of OverLife, which are
    /// shares of a particle's life. The reward pops up within 0.35, overshooting a little, rests
    /// until 1.8, then rises by 1.5 and fades.
    /// </summary>
    static readonly AnimatorController Reward = new()
    {
        [Pop] = new(RewardTime, new Motion
        {
            Scale = [(0, 0), (0.35f, 1, Ease.OutBack)],
            Y = [(1.8f, 0), (RewardTime, 1.5f, Ease.InQuad)],
            Alpha = [(1.9f, 1), (RewardTime, 0)],
        }),
    };

    /// <summary>The reward for a video.</summary>
    public static SceneObject FreeCoins(SceneObject parent)
    {
        var shower = new ParticleEffect(parent, CoinShower) { Layer = SortingLayer.Overlay };
        // The animator moves the shower itself, so the label, as its child, pops up and rises with
        // the coins.
        new Animator(shower, Reward).Play(Pop);
        // The text is measured for a canvas, so its scale is divided by Canvas.WorldScale to suit
        // the scene; were that 100, the scale would be 0.01. The label only shows the amount, and
        // nothing here pays it out.
        _ = new Label(shower, "Fonts/heavy", $"+{CoinAward.WatchVideo}")
        {
            Size = 36,
            Color = Color.Hex(0xffe36b),
            LocalPosition = new(0, -1),
            Scale = Vector2.One / Canvas.WorldScale,
        };
        return shower;
    }
}
