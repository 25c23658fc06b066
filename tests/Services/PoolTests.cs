/*
 * Checks that effects and skeletons are reused when they are handed back, and that destroyed ones
 * never return. Each test takes objects from the game's services, ends or returns them in some
 * way, and compares the identity of what it gets next. Game time matters, as an effect plays for
 * about five seconds.
 */
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Services;

public sealed class PoolTests
{
    const string Symbol = "Prefabs/KinemoAnim/KinemoSymbol";

    readonly HeadlessGame game = Bare.Game();

    public PoolTests() => game.Stage.Resources.Register("spark", new Template(parent => new ParticleEffect(parent)));

    KinemoManager Kinemo => game.Services.SpriteKinemo;

    [Fact]
    public void ARecycledEffectComesBackAsNewInALaterScene()
    {
        var effect = Spawn(EffectEnd.Recycle);
        effect.Rotation = 90;
        game.Run(4.9f);
        // At 4.9 seconds the first effect still plays, so a second one has to be made; at 5.1 only
        // the first has ended.
        Assert.NotSame(effect, Spawn(EffectEnd.Recycle));

        game.Run(0.2f);
        game.LoadScene("Empty");
        Assert.False(effect.ActiveInHierarchy);

        var holder = new SceneObject(game.Stage.Scene) { LocalPosition = Vector2.One };
        Assert.Same(effect, Spawn(EffectEnd.Recycle, holder));
        // The position is local to the parent: (2, 0) under a holder at (1, 1) gives (3, 1). The
        // rotation of 90 has to be gone.
        Assert.Equal((true, 0, new Vector2(3, 1)), (effect.ActiveInHierarchy, effect.Rotation, effect.Position));
    }

    [Fact]
    public void AnEffectThatWasDestroyedInAnyWayIsNotHandedOutAgain()
    {
        var holder = new SceneObject(game.Stage.Scene);
        // The first ends by its own rule, the second goes with its holder, and the third is
        // destroyed after it was recycled.
        SceneObject[] doomed = [Spawn(EffectEnd.Destroy), Spawn(EffectEnd.Recycle, holder), Spawn(EffectEnd.Recycle)];
        holder.Destroy();
        game.Run(5.1f);
        doomed[^1].Destroy();

        Assert.DoesNotContain(doomed, effect => effect.IsAlive);
        Assert.True(Spawn(EffectEnd.Recycle).IsAlive);
    }

    [Fact]
    public void ASkeletonIsReusedForItsOwnSkinOnlyAndOnceHoweverOftenItWasReturned()
    {
        var bomb = Take("bomb0");
        bomb.ScaleTo(0, 1);
        game.Run(0.5f);
        Kinemo.Recircle(bomb);
        Kinemo.Recircle(bomb);

        Assert.NotSame(bomb, Take("bomb1"));
        Assert.Same(bomb, Take("bomb0"));
        Assert.NotSame(bomb, Take("bomb0"));
        // The scaling was half done when the skeleton was returned. If it still ran, this step
        // would shrink the skeleton again.
        game.Step();
        Assert.Equal(Vector2.One, bomb.Scale);
    }

    [Fact]
    public void SkeletonsOutliveTheirSceneOnlyIfReturned()
    {
        var returned = Take("same");
        Kinemo.RecircleAllUsingKinemoObject();
        var lost = Take("row0");
        game.LoadScene("Empty");
        // This skeleton went with its scene, so returning it now must not put it in the pool.
        Kinemo.Recircle(lost);

        Assert.Same(returned, Take("same"));
        Assert.True(Take("row0").IsAlive);
    }

    SceneObject Spawn(EffectEnd end, SceneObject? parent = null) =>
        game.Services.Particles.SpawnParticle("spark", new Vector2(2, 0), parent, end);

    Skeleton Take(string skin) => Kinemo.GetKinemo(Symbol, skin, "normal");
}
