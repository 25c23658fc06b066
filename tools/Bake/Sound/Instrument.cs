/*
 * Synthesises a tone as the sum of its layers. Play makes a buffer for the longest layer, and Add
 * runs each layer through an oscillator, an optional filter and an envelope, adding to what is
 * already there. Frequency and Level are asked once a block, for the time at its end.
 */
using TessellaQuest.Runtime;

namespace TessellaQuest.Bake.Sound;

/// <summary>Layers that sound together, and the synthesis that turns a tone into their samples.</summary>
sealed class Instrument(IReadOnlyList<Layer> layers)
{
    /// <summary>Pitch, cutoff and level are worked out once for this many samples.</summary>
    const int Block = 16;

    const double Silence = -60;

    /// <summary>Partials above this many hertz are left out: they would only be shrill, or alias.</summary>
    const double HighestPartial = 13000;

    /// <summary>A player eases into vibrato over about this many seconds.</summary>
    const double VibratoOnset = 0.25;

    public float[] Play(Tone tone)
    {
        var samples = new float[layers.Max(layer => Length(layer, tone))];
        var chance = new Chance(tone.FromKey);
        foreach (var layer in layers)
            Add(layer, tone, samples.AsSpan(0, Length(layer, tone)), chance);
        return samples;
    }

    /// <summary>
    /// The layer stops at its own decay or at the note's end plus release, whichever is sooner. By
    /// default a 0.5 s tone lasts 0.56 s; with a decay of 0.3 and no release, the release is
    /// infinite and the layer lasts 0.302 s.
    /// </summary>
    static int Length(Layer layer, Tone tone) =>
        Units.Samples(Math.Min(layer.Attack + layer.Decay, tone.Seconds + layer.ReleaseSeconds));

    static void Add(Layer layer, Tone tone, Span<float> samples, Chance chance)
    {
        var pitched = layer.Wave is not (Wave.Noise or Wave.Crackle);
        var oscillator = new Oscillator(layer.Wave, chance);
        // A layer with both settings gets the band output, and its lowpass then only moves the
        // band's centre.
        var filter = (layer.Lowpass ?? layer.Band) is null ? null : new Filter(layer.Band ?? Filter.Flat);
        var level = 0.0;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var time = (start + Block) / (double)Units.SampleRate;
            var hertz = Frequency(layer, tone, time);
            // A pitched layer above the limit ramps down over a block, and returns if its pitch
            // falls again.
            var target = pitched && hertz > HighestPartial ? 0 : Level(layer, tone, time);
            if (filter is not null)
            {
                filter.Cutoff = hertz * (layer.Lowpass ?? 1) * Math.Pow(2, Settling(layer.Sweep, time));
                // The make-up gain depends on the cutoff, so the cutoff has to be set first.
                target *= pitched ? 1 : filter.NoiseMakeUp;
            }

            // The level moves in a straight line to the block's target, starting from zero,
            // because a jump at each block's edge would be heard.
            var rise = (target - level) / Block;
            var step = (float)(hertz / Units.SampleRate);
            foreach (ref var sample in samples.Slice(start, Math.Min(Block, samples.Length - start)))
            {
                double value = oscillator.Next(step);
                if (filter?.Next(value) is var (low, band, _))
                    value = layer.Band is null ? low : band;
                sample += (float)(value * level);
                level += rise;
            }
        }
    }

    static double Frequency(Layer layer, Tone tone, double time)
    {
        // Keys are blended rather than hertz, so a glide is even in pitch. It arrives as the note
        // ends and stays there through the release.
        var key = double.Lerp(tone.FromKey, tone.ToKey, Math.Min(time / tone.Seconds, 1));
        var vibrato = layer.Vibrato.Semitones * Math.Sin(Math.Tau * layer.Vibrato.Hertz * time);
        return layer.Ratio * Units.Hertz(key + Settling(layer.Bend, time) + vibrato * Math.Min(time / VibratoOnset, 1));
    }

    static double Level(Layer layer, Tone tone, double time)
    {
        var attack = Math.Sin(Math.PI / 2 * Math.Min(time / layer.Attack, 1));
        var tremolo = 1 - layer.Tremolo.Depth * (1 - Math.Cos(Math.Tau * layer.Tremolo.Hertz * time)) / 2;
        var decayed = Math.Max(time - layer.Attack, 0) / layer.Decay;
        var released = Math.Max(time - tone.Seconds, 0) / layer.ReleaseSeconds;
        var toSwell = layer.Swell * Math.Max(1 - time / tone.Seconds, 0);
        // Decayed and released count parts of a 60 dB fall, so halfway through both the layer is
        // 60 dB down. An infinite decay or release divides to zero and drops out.
        return attack * attack * tremolo * Units.Amplitude(layer.Gain - toSwell + Silence * (decayed + released));
    }

    /// <summary>What is left of an offset that has all but gone after its seconds.</summary>
    static double Settling((double Amount, double Seconds) offset, double time) =>
        offset.Amount * Math.Exp(-4 * time / offset.Seconds);
}
