namespace TessellaQuest.Bake.Sound;

/// <summary>Conversions between the measures of music and those of samples.</summary>
static class Units
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);

    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    /// <summary>The frequency of a MIDI key number: 69 is the A of 440 Hz.</summary>
    public static double Hertz(double key) => 440 * Math.Pow(2, (key - 69) / 12);
}
