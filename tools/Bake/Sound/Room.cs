namespace TessellaQuest.Bake.Sound;

/// <summary>Reverberation: eight delay lines that feed one another, each losing its treble as it goes round.</summary>
static class Room
{
    const float Brightness = 0.55f;

    /// <summary>Keeps silence clear of the denormal numbers, on which the processor crawls.</summary>
    const float Floor = 1e-20f;

    /// <summary>In samples; primes, so that the echoes never line up into a pitch.</summary>
    static ReadOnlySpan<int> Delays => [887, 1051, 1249, 1459, 1697, 1951, 2221, 2539];

    static ReadOnlySpan<int> Diffusers => [113, 199, 337, 491];

    /// <summary>Adds the room's answer to <paramref name="send"/>, which is used up, to both channels.</summary>
    /// <param name="seconds">How long the room takes to fall by 60 dB.</param>
    public static void Add(float[] send, double seconds, float[] left, float[] right)
    {
        foreach (var delay in Diffusers)
            Diffuse(send, delay);

        var lines = Delays.ToArray().Select(delay => new float[delay]).ToArray();
        var keep = lines.Select(line => (float)Units.Amplitude(-60.0 * line.Length / Units.Samples(seconds))).ToArray();
        var places = new int[lines.Length];
        var echoes = new float[lines.Length];
        for (var i = 0; i < send.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
                sum += echoes[n] += Brightness * (keep[n] * lines[n][places[n]] - echoes[n]);
            left[i] += (echoes[0] - echoes[3] + echoes[4] - echoes[7]) / 2;
            right[i] += (echoes[1] - echoes[2] + echoes[5] - echoes[6]) / 2;

            // A Householder reflection: every line hears every other, and no energy is made or lost.
            var reflected = 2 * sum / lines.Length;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][places[n]] = send[i] + echoes[n] - reflected + Floor;
                if (++places[n] == lines[n].Length)
                    places[n] = 0;
            }
        }
    }

    /// <summary>An all-pass filter, which smears a click so that its echoes are not heard one by one.</summary>
    static void Diffuse(float[] samples, int delay)
    {
        const float Feedback = 0.6f;
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var stored = ref line[i % delay];
            var fed = samples[i] + Feedback * stored + Floor;
            samples[i] = stored - Feedback * fed;
            stored = fed;
        }
    }
}
