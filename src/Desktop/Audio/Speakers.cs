/*
 * Plays the mixer's output on the default device as stereo floats at the mixer's rate. SDL opens
 * the device paused, so the constructor ends by resuming it, and from then on SDL calls Feed when
 * the stream needs data. That static callback reaches the mixer through a handle passed as SDL's
 * context pointer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace TessellaQuest.Desktop.Audio;

/// <summary>
/// The default sound device, which draws on a mixer from a thread of its own. Without one, nothing is heard.
/// </summary>
sealed unsafe class Speakers : IDisposable
{
    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> mixer;

    public Speakers(Mixer source, LogFile log)
    {
        mixer = new GCHandle<Mixer>(source);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var context = GCHandle<Mixer>.ToIntPtr(mixer);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, context);
        }

        if (stream is null)
            log.Write($"Playing without sound: {SDL_GetError()}");
        Resume();
    }

    public void Pause() => SDL_PauseAudioStreamDevice(stream);

    public void Resume() => SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // Destroying the stream ends the calls to Feed, which reads the handle, so the handle is
        // freed after it.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint context, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var block = stackalloc Vector2[Mixer.BlockFrames];
        // Whole blocks of 4096 bytes are put: a request for 5000 takes two, and the other 3192
        // bytes wait in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= Mixer.BlockFrames * sizeof(Vector2))
        {
            GCHandle<Mixer>.FromIntPtr(context).Target.Mix(new Span<Vector2>(block, Mixer.BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, Mixer.BlockFrames * sizeof(Vector2));
        }
    }
}
