/*
 * Binds the few native calls that LoudnessMeter needs. A state comes from Init, takes sound
 * through AddFrames, can be read between blocks, and must go to Destroy at the end. The calls that
 * return an int give 0 for success, which the meter checks.
 */
using System.Runtime.InteropServices;

namespace TessellaQuest.Workshop.Loudness;

/// <summary>The EBU R128 meter of Debian's libebur128-1, which only this tool needs.</summary>
static unsafe partial class Ebur128
{
    public const string Library = "libebur128.so.1";

    /// <summary>Momentary, short-term and integrated loudness, and the true peak.</summary>
    public const int Modes = (1 << 0) | (1 << 1) | (1 << 2) | (1 << 4) | (1 << 5);

    /// <summary>
    /// Lets the command print what to install before the first native call would throw. The handle
    /// is freed because only the answer matters.
    /// </summary>
    public static bool IsInstalled
    {
        get
        {
            if (!NativeLibrary.TryLoad(Library, out var handle))
                return false;
            NativeLibrary.Free(handle);
            return true;
        }
    }

    [LibraryImport(Library, EntryPoint = "ebur128_init")]
    public static partial nint Init(uint channels, nuint sampleRate, int mode);

    /// <summary>
    /// Taken by reference because the library also sets the pointer to null.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "ebur128_destroy")]
    public static partial void Destroy(ref nint state);

    /// <summary>
    /// Counts frames, not floats: a stereo frame is two floats.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "ebur128_add_frames_float")]
    public static partial int AddFrames(nint state, float* frames, nuint count);

    [LibraryImport(Library, EntryPoint = "ebur128_loudness_global")]
    public static partial int Integrated(nint state, out double loudness);

    [LibraryImport(Library, EntryPoint = "ebur128_loudness_momentary")]
    public static partial int Momentary(nint state, out double loudness);

    [LibraryImport(Library, EntryPoint = "ebur128_loudness_shortterm")]
    public static partial int ShortTerm(nint state, out double loudness);

    /// <summary>
    /// The peak is linear, with 1.0 for full scale; the meter turns it into decibels.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "ebur128_true_peak")]
    public static partial int TruePeak(nint state, uint channel, out double peak);
}
