/*
 * Checks how long particles live and where they are drawn, using variations of one emitter, Dots,
 * with eight particles that live half a second. The tests step the stage frame by frame and use
 * Places to read the particles from the draw list. At 60 steps a second, a life is 30 frames and a
 * delay of 0.25 is 15.
 */
namespace TessellaQuest.Tests.Runtime;

public sealed class ParticleTests
{
    static readonly Emitter Dots = new("Textures/effects/glow") { Count = 8, Life = 0.5f, OverLife = new() };

    readonly Stage stage = Stages.Create();

    [Fact]
    public void ABurstEndsAndCanBePlayedAgain()
    {
        var effect = new ParticleEffect(stage.Scene, Dots with { Delay = 0.25f });
        Assert.Empty(Places());
        // Born at frame 15, the particles are alive at frame 30 and gone by frame 46, just after
        // their end at 45.
        stage.Step(30);
        Assert.Equal(8, Places().Length);
        stage.Step(16);
        Assert.Empty(Places());

        effect.Play();
        stage.Step(30);
        Assert.Equal(8, Places().Length);
    }

    [Fact]
    public void ALoopThatIsStoppedLetsItsLivingParticlesFinish()
    {
        var effect = new ParticleEffect(stage.Scene, Dots with { Loops = true });
        stage.Step(100);
        effect.StopLooping();
        // The last burst before the stop began at frame 90 and ends at 120, so all eight are there
        // at 119 and none at 121.
        stage.Step(19);
        Assert.Equal(8, Places().Length);
        stage.Step(2);
        Assert.Empty(Places());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void ATrailingParticleStaysWhereItWasBornHoweverRarelyItIsDrawn(int framesPerDraw)
    {
        var effect = new ParticleEffect(stage.Scene, Dots with { Count = 1, Delay = 0.25f, Trails = true });
        stage.Draw();
        for (var frame = 1; frame <= 30; frame++)
        {
            stage.Step();
            // The particle is born at frame 15, when the effect stands at 1.5. With ten frames per
            // draw that falls between two draws, and the place must still be right although the
            // effect has moved on to 3.
            effect.Position = new Vector2(frame / 10f, 0);
            if (frame % framesPerDraw == 0)
                stage.Draw();
        }

        Assert.Equal(1.5f, Assert.Single(Places()).X, tolerance: 0.01f);
    }

    /// <summary>The centres of the drawn particles, in world units from the middle of the picture.</summary>
    Vector2[] Places()
    {
        var list = stage.Draw();
        return
        [
            .. list.Vertices.ToArray().Chunk(4)
                .Select(quad => (quad[0].Position + quad[2].Position) / 2 - list.Viewport.Center)
                .Select(points => points / Sprite.PointsPerUnit),
        ];
    }
}
