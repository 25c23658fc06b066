namespace TessellaQuest.Runtime;

/// <summary>
/// Emitters that play together, from the moment the effect is made. Each particle is a function of its number and
/// of the time, worked out when it is drawn, so a game without a window pays nothing for it.
/// </summary>
public sealed class ParticleEffect : Graphic
{
    readonly (Emitter Emitter, Sprite Sprite)[] emitters;
    double? startedAt;
    float loopsUntil;
    int seed;

    public ParticleEffect(SceneObject parent, params Emitter[] emitters) : base(parent)
    {
        this.emitters = Array.ConvertAll(emitters, emitter => (emitter, Stage.Resources.Get<Sprite>(emitter.Sprite)));
        Play();
    }

    float Age => (float)(Stage.Time - startedAt ?? 0);

    /// <summary>Starts again from the beginning.</summary>
    public void Play() => (startedAt, loopsUntil, seed) = (Stage.Time, float.MaxValue, Stage.Looks.Range(0, 1 << 30));

    /// <summary>Clears every particle.</summary>
    public void Stop() => startedAt = null;

    /// <summary>Lets the living particles finish, and starts no more.</summary>
    public void StopLooping() => loopsUntil = Math.Min(loopsUntil, Age);

    protected internal override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        if (startedAt is null)
            return;
        var particle = seed;
        foreach (var (emitter, sprite) in emitters)
        {
            for (var index = 0; index < emitter.Count; index++)
                DrawParticle(list, transform, alpha, emitter, sprite, particle++);
        }
    }

    void DrawParticle(DrawList list, in Matrix3x2 transform, float alpha, Emitter emitter, Sprite sprite, int particle)
    {
        var life = emitter.Life.At(Share(particle, 0));
        var age = Age - emitter.Delay.At(Share(particle, 1));
        var round = (int)(age / life);
        if (age < 0 || (round > 0 && !emitter.Loops) || (emitter.Loops && Age - age % life > loopsUntil))
            return;

        (age, particle) = (age % life, particle + round * 7919);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(emitter.Direction.At(Share(particle, 2))));
        var distance = emitter.Radius.At(Share(particle, 3)) + emitter.Speed.At(Share(particle, 4)) * age;
        var motion = emitter.OverLife.At(age / life);
        var pose = new Pose(
            new Vector2(cos * distance, sin * distance - emitter.Gravity * age * age / 2) + motion.Offset,
            motion.Scale * emitter.Size.At(Share(particle, 5)),
            motion.Rotation + emitter.Spin.At(Share(particle, 6)) * age,
            motion.Alpha);
        list.Add(sprite, sprite.WorldSize, pose.Matrix * transform, emitter.Color.Faded(alpha * pose.Alpha), emitter.Blend);
    }

    /// <summary>A fixed, evenly spread number from 0 to 1 for one trait of one particle.</summary>
    static float Share(int particle, int trait)
    {
        var bits = (uint)(particle * 16 + trait) * 0x9E3779B1;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA77;
        bits = (bits ^ (bits >> 13)) * 0xC2B2AE3D;
        return (bits >> 8) / (float)(1 << 24);
    }
}
