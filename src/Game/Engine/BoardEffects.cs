using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Engine;

/// <summary>The sounds and effects that play shows.</summary>
sealed class BoardEffects(Board board, GameServices services)
{
    public AudioManager Audio => services.Audio;

    public ResMgr Resources => services.ResMgr;

    public void Play(string sound) => Audio.PlaySound(sound);

    /// <summary>Shows a pooled effect that runs its course.</summary>
    public SceneObject Burst(string path, Vector2 position) =>
        services.Particles.SpawnParticle(path, position, null, EffectEnd.Recycle);

    /// <summary>Shows an effect that the caller goes on to move, turn or end.</summary>
    public SceneObject Spawn(string path, Vector2 position) =>
        services.Particles.SpawnParticle(path, position, null, EffectEnd.Destroy);

    /// <summary>Shows an effect that follows an object, and goes with it.</summary>
    public SceneObject Attach(string path, SceneObject target) =>
        services.Particles.SpawnParticle(path, Vector2.Zero, target, EffectEnd.Destroy);

    /// <summary>Builds a template over the bars.</summary>
    public SceneObject Animation(string template, Vector2 position, int order = SortingOrders.Flight) =>
        Lift(Resources.Instantiate(template, board), position, order);

    /// <summary>Shows a sprite over the bars.</summary>
    public SceneObject Sprite(string path, Vector2 position, int order = SortingOrders.Flight) =>
        Lift(new Picture(board, path), position, order);

    /// <summary>Lets an effect's living particles finish, and starts no more.</summary>
    public static void StopLooping(SceneObject effect)
    {
        (effect as ParticleEffect)?.StopLooping();
        foreach (var child in effect.Children)
            StopLooping(child);
    }

    static SceneObject Lift(SceneObject shown, Vector2 position, int order)
    {
        (shown.Position, shown.Layer, shown.Order) = (position, SortingLayer.UI, order);
        return shown;
    }
}
