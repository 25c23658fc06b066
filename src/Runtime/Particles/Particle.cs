/*
 * Works out a particle's pose directly from its age, carrying no state from frame to frame.
 * ParticleEffect builds one per index, reads Life and Delay to find the current round, then shifts
 * Seed for that round and calls PoseAt. The varying traits come from Share, which hashes the seed
 * together with the trait's number.
 */
namespace TessellaQuest.Runtime;

/// <summary>One life of one particle: all its traits follow from its seed, so nothing about it is stored.</summary>
readonly record struct Particle(Emitter Emitter, int Index, int Seed)
{
    enum Trait { Life, Delay, Direction, Radius, Speed, Toss, X, Y, Size, Angle, Spin }

    public float Life => Emitter.Life.At(Share(Trait.Life));

    public float Delay => Emitter.Delay.At(Share(Trait.Delay));

    public float Width => Emitter.Size.At(Share(Trait.Size));

    public Color Color => Emitter.Colors[Index % Emitter.Colors.Length];

    /// <summary>
    /// Life is passed in because the caller read it before shifting the seed, and the shifted seed
    /// would give another one.
    /// </summary>
    public Pose PoseAt(float age, float life)
    {
        var progress = age / life;
        // With Count 4 and a fan of 0 to 360, index 1 gets 0.25 to 0.5, so 90 to 180 degrees.
        var slice = (Index + (Emitter.Regular ? 0 : Share(Trait.Direction))) / Emitter.Count;
        var direction = Emitter.Direction.At(slice) + Keyframe.Sample(Emitter.Swirl, progress, 0);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(direction));
        // This is the integral of a speed that decays exponentially; zero drag would divide by
        // zero.
        var coasted = Emitter.Drag == 0 ? age : (1 - MathF.Exp(-Emitter.Drag * age)) / Emitter.Drag;
        var distance = Emitter.Radius.At(Share(Trait.Radius)) * Keyframe.Sample(Emitter.Reach, progress, 1)
            + Emitter.Speed.At(Share(Trait.Speed)) * coasted;
        var rise = (Emitter.Toss.At(Share(Trait.Toss)) - Emitter.Gravity * age / 2) * age;
        var birthplace = Emitter.Origin + Emitter.Area * new Vector2(Share(Trait.X) - 0.5f, Share(Trait.Y) - 0.5f);
        var angle = Emitter.Angle.At(Share(Trait.Angle)) + Emitter.Spin.At(Share(Trait.Spin)) * age;

        var motion = Emitter.OverLife.At(progress);
        return motion with
        {
            Offset = birthplace + new Vector2(cos * distance, sin * distance + rise) + motion.Offset,
            Rotation = angle + (Emitter.FacesOutward ? direction : 0) + motion.Rotation,
        };
    }

    /// <summary>A fixed, evenly spread number from 0 to 1.</summary>
    float Share(Trait trait)
    {
        // Sixteen numbers per seed hold all eleven traits, so neighbouring seeds never share an
        // input.
        var bits = (uint)(Seed * 16 + (int)trait) * 0x9E3779B1;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA77;
        bits = (bits ^ (bits >> 13)) * 0xC2B2AE3D;
        return (bits >> 8) / (float)(1 << 24);
    }
}
