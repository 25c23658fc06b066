namespace TessellaQuest.Bake.Sound;

/// <summary>Finishes a performance: closes a tune into a loop or tidies a clip's ends, and sets its loudness.</summary>
static class Mastering
{
    /// <summary>
    /// The loudest 150 ms of each kind, as this meter hears it. An EBU R128 meter (Workshop loudness) then hears the
    /// music at -18 LUFS integrated, and the effects' median at about -16 LUFS momentary, a little over it.
    /// </summary>
    const double EffectLoudness = -15, JingleLoudness = -18, TuneLoudness = -15;

    /// <summary>
    /// One piece of music plays at a time, and may come near full scale; effects pile up, so each leaves more room.
    /// </summary>
    const double MusicPeakCeiling = -2, EffectPeakCeiling = -3;

    /// <summary>About the time over which the ear gathers the loudness of a short sound.</summary>
    const double LoudnessWindow = 0.15;

    /// <summary>Below this many hertz a sound counts for less, as it does to the ear and in a small speaker.</summary>
    const double FaintBelow = 120;

    const double InaudibleTail = -58, FadeSeconds = 0.03;

    /// <summary>An attack that leaps from silence clicks; this is too short to soften it.</summary>
    const double LeadInSeconds = 0.005;

    public static float[][] Finish(Score score, float[][] channels)
    {
        if (score.Kind == ClipKind.Tune)
        {
            var loop = channels.Select(channel => Fold(channel, Units.Samples(score.Seconds))).ToArray();
            return Level(loop, TuneLoudness + score.Trim, MusicPeakCeiling);
        }
        return score.Kind == ClipKind.Effect
            ? CutEnds(Level(channels, EffectLoudness + score.Trim, EffectPeakCeiling))
            : CutEnds(Level(channels, JingleLoudness + score.Trim, MusicPeakCeiling));
    }

    /// <summary>Lays whatever rings past the end over the start, where it will be heard on every repeat.</summary>
    static float[] Fold(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    static float[][] Level(float[][] channels, double loudness, double peakCeiling)
    {
        var peak = Units.Decibels(channels.Max(channel => Math.Max(channel.Max(), -channel.Min())));
        var gain = (float)Units.Amplitude(Math.Min(loudness - Loudness(channels), peakCeiling - peak));
        return [.. channels.Select(channel => Array.ConvertAll(channel, sample => sample * gain))];
    }

    /// <summary>The level of the loudest moment, in decibels below full scale.</summary>
    static double Loudness(float[][] channels)
    {
        var power = new float[channels[0].Length];
        foreach (var channel in channels)
        {
            var ear = new Filter { Cutoff = FaintBelow };
            for (var i = 0; i < channel.Length; i++)
            {
                var heard = (float)ear.Next(channel[i]).High;
                power[i] += heard * heard;
            }
        }

        var window = Units.Samples(LoudnessWindow);
        double sum = 0, most = 0;
        for (var i = 0; i < power.Length; i++)
        {
            sum += power[i] - (i < window ? 0 : power[i - window]);
            most = Math.Max(most, sum);
        }
        return Units.Decibels(Math.Sqrt(most / window / channels.Length));
    }

    static float[][] CutEnds(float[][] channels)
    {
        var audible = Units.Amplitude(InaudibleTail);
        var (fade, lead) = (Units.Samples(FadeSeconds), Units.Samples(LeadInSeconds));
        var last = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > audible));
        var length = Math.Min(last + fade, channels[0].Length);
        return [.. channels.Select(channel => channel.Take(length).Select(Faded).ToArray())];

        float Faded(float sample, int index) =>
            sample * Math.Min(Math.Min((length - 1f - index) / fade, 1), (float)index / lead);
    }
}
