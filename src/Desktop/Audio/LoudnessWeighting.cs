namespace TessellaQuest.Desktop.Audio;

/// <summary>
/// Weighs one channel as a loudness meter does (the K-weighting of EBU R128): a shelf that lifts what lies above
/// 1.7 kHz by 4 dB, as the head does, and a high-pass at 38 Hz, below which little is heard.
/// </summary>
sealed class LoudnessWeighting
{
    const double ShelfHertz = 1681.974450955533, ShelfDecibels = 3.999843853973347, ShelfQ = 0.7071752369554196;
    const double HighPassHertz = 38.13547087602444, HighPassQ = 0.5003270373238773;

    static readonly Biquad.Weights Shelf = DesignShelf(), HighPass = DesignHighPass();

    Biquad shelf = new(Shelf), highPass = new(HighPass);

    public float Next(float sample) => (float)highPass.Next(shelf.Next(sample));

    static Biquad.Weights DesignShelf()
    {
        var k = Math.Tan(Math.PI * ShelfHertz / Mixer.SampleRate);
        var high = Math.Pow(10, ShelfDecibels / 20);
        var band = Math.Pow(high, 0.4996667741545416);
        var a0 = 1 + k / ShelfQ + k * k;
        return new(
            (high + band * k / ShelfQ + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / ShelfQ + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / ShelfQ + k * k) / a0);
    }

    static Biquad.Weights DesignHighPass()
    {
        var k = Math.Tan(Math.PI * HighPassHertz / Mixer.SampleRate);
        var a0 = 1 + k / HighPassQ + k * k;
        return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / HighPassQ + k * k) / a0);
    }
}
