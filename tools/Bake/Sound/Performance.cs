using TessellaQuest.Runtime;

namespace TessellaQuest.Bake.Sound;

/// <summary>Plays a score into samples: every note of every track, and the room they sound in.</summary>
static class Performance
{
    const double SoftNote = -7;

    /// <summary>Notes differ by up to this many decibels, as they would under a player's hands.</summary>
    const float Unevenness = 0.8f;

    const double EffectRoomSeconds = 0.7, MusicRoomSeconds = 1.7;

    /// <summary>One array for each channel, long enough for the last note and its echoes to die away.</summary>
    public static float[][] Play(Score score, int degreesUp)
    {
        var strokes = score.Tracks.SelectMany(track => Strokes(track, degreesUp)).ToList();
        var roomSeconds = score.Kind == ClipKind.Effect ? EffectRoomSeconds : MusicRoomSeconds;
        var length = strokes.Max(stroke => stroke.Start + stroke.Samples.Length) + Units.Samples(roomSeconds);
        float[] left = new float[length], right = new float[length], send = new float[length];
        foreach (var (track, start, samples, gain) in strokes)
        {
            var (toRight, toLeft) = Math.SinCos((track.Pan + 1) * Math.PI / 4);
            Add(samples, gain * toLeft, left.AsSpan(start));
            Add(samples, gain * toRight, right.AsSpan(start));
            Add(samples, gain * track.Room, send.AsSpan(start));
        }

        Room.Add(send, roomSeconds, left, right);
        return score.Kind == ClipKind.Effect ? [[.. left.Zip(right, (a, b) => a + b)]] : [left, right];
    }

    static IEnumerable<(Track Track, int Start, float[] Samples, double Gain)> Strokes(Track track, int degreesUp)
    {
        // A tune has hundreds of notes, but only a few dozen different ones.
        Dictionary<Tone, float[]> played = [];
        var chance = new Chance(track.Notes.Count);
        var shift = degreesUp + track.Octave * Pitch.DegreesPerOctave;
        foreach (var note in track.Notes)
        {
            var start = track.TimeOf(note.Start);
            var seconds = Math.Round(track.TimeOf(note.Start + note.Length) - start, 4);
            var tone = new Tone(note.From.Key(shift), note.To.Key(shift), seconds);
            if (!played.TryGetValue(tone, out var samples))
                played[tone] = samples = track.Instrument.Play(tone);
            var gain = track.Gain + (note.Soft ? SoftNote : 0) + chance.Range(-Unevenness, Unevenness);
            yield return (track, Units.Samples(start), samples, Units.Amplitude(gain));
        }
    }

    static void Add(float[] samples, double gain, Span<float> bus)
    {
        for (var i = 0; i < samples.Length; i++)
            bus[i] += samples[i] * (float)gain;
    }
}
