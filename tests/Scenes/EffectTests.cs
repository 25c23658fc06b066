/*
 * Plays the effect templates one at a time, each on a new stage so that none can draw for another.
 * An effect must have drawn something after 6 frames, and after three seconds it must still draw
 * if it is listed in Lasting and be gone if it is not.
 */
using TessellaQuest.Game.Scenes.Effects;
using TessellaQuest.Tests.Runtime;

namespace TessellaQuest.Tests.Scenes;

public sealed class EffectTests
{
    /// <summary>The effects that last until their owner ends them.</summary>
    static readonly string[] Lasting =
    [
        "effect_same_fashe", "effect_same_fly1", "effect_same_shouji_normal", "effect_juneng_fly", "effect_coin_6",
        "target_firefly_0", "effect_chuansongmen", "effect_chuansongmen1", "booster_selected", "charge_center",
        "sunshine", .. Enumerable.Range(0, 6).Select(color => $"effect_fish{color}"),
    ];

    [Fact]
    public void EveryEffectShowsAtOnceAndOnlyTheLastingOnesOutliveThreeSeconds()
    {
        foreach (var (path, resource) in EffectTemplates.All)
        {
            // A cell's glow waits to be asked for.
            if (resource is not Template template || path.EndsWith("NodeBlurMask", StringComparison.Ordinal))
                continue;
            var stage = Stages.Create();
            template(stage.Scene);

            stage.Step(6);
            Assert.False(stage.Draw().Vertices.IsEmpty, $"{path} shows nothing.");
            // Takes off the 6 frames already stepped, so the total is exactly three seconds.
            stage.Step(3 * Stage.FramesPerSecond - 6);
            // The path stands on both sides so that a failure names the effect.
            Assert.Equal((path, Lasting.Contains(Path.GetFileName(path))), (path, !stage.Draw().Vertices.IsEmpty));
        }
    }
}
