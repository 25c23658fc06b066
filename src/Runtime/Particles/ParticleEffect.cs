namespace TessellaQuest.Runtime;

/// <summary>
/// Emitters that play together, from the moment the effect is made. Each particle is a function of its number and
/// of the time, worked out when it is drawn, so a game without a window pays nothing for it.
/// </summary>
public sealed class ParticleEffect : Graphic
{
    /// <summary>Keeps the seeds of a looping particle's lives clear of its neighbours'.</summary>
    const int SeedsPerRound = 7919;

    readonly Emitter[] emitters;
    readonly Sprite[] sprites;
    readonly Wake? wake;
    double startedAt;
    float loopsUntil;
    int seed;

    public ParticleEffect(SceneObject parent, params Emitter[] emitters) : base(parent)
    {
        this.emitters = emitters;
        sprites = Array.ConvertAll(emitters, emitter => Stage.Resources.Get<Sprite>(emitter.Sprite));
        wake = Array.Exists(emitters, emitter => emitter.Trails) ? new Wake(this) : null;
        Play();
    }

    float Age => (float)(Stage.Time - startedAt);

    /// <summary>Starts again from the beginning.</summary>
    public void Play()
    {
        (startedAt, loopsUntil, seed) = (Stage.Time, float.MaxValue, Stage.Looks.Range(0, 1 << 30));
        wake?.Forget();
    }

    /// <summary>Lets the living particles finish, and starts no more.</summary>
    public void StopLooping() => loopsUntil = Math.Min(loopsUntil, Age);

    protected internal override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        wake?.Record();
        var firstSeed = seed;
        for (var kind = 0; kind < emitters.Length; firstSeed += emitters[kind++].Count)
        {
            var emitter = emitters[kind];
            if (!emitter.Loops && Age >= emitter.Delay.Max + emitter.Life.Max)
                continue;
            for (var index = 0; index < emitter.Count; index++)
                Draw(list, transform, alpha, sprites[kind], new Particle(emitter, index, firstSeed + index));
        }
    }

    void Draw(DrawList list, in Matrix3x2 transform, float alpha, Sprite sprite, Particle particle)
    {
        var (emitter, life, elapsed) = (particle.Emitter, particle.Life, Age - particle.Delay);
        var round = (int)(elapsed / life);
        var age = elapsed - round * life;
        if (elapsed < 0 || (emitter.Loops ? Age - age > loopsUntil : round > 0))
            return;

        particle = particle with { Seed = particle.Seed + round * SeedsPerRound };
        var pose = particle.PoseAt(age, life);
        if (emitter.Trails)
            pose = pose with { Offset = pose.Offset + wake!.Ago(age) };
        var size = new Vector2(particle.Width, emitter.Height ?? particle.Width * sprite.Size.Y / sprite.Size.X);
        list.Add(sprite, size, pose.Matrix * transform, particle.Color.Faded(alpha * pose.Alpha), emitter.Blend);
    }
}
