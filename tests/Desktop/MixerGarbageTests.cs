using TessellaQuest.Desktop.Audio;
using TessellaQuest.Tests.Runtime;

namespace TessellaQuest.Tests.Desktop;

/// <summary>
/// Runs apart from the other tests: a garbage collection that another test sets off retires this thread's allocation
/// buffer as well, and the unused rest of it then counts as allocated here.
/// </summary>
[Collection(nameof(MixerGarbageTests))]
[CollectionDefinition(nameof(MixerGarbageTests), DisableParallelization = true)]
public sealed class MixerGarbageTests
{
    const int Block = Mixer.BlockFrames;

    static readonly AudioClip Effect = (AudioClip)Stages.Host.Resources.Find("Sound/sound_switch")!;

    readonly Mixer mixer = new(new Log(_ => { })) { MusicVolume = 0.5f };

    [Theory]
    [InlineData("Sound/music_succ")]
    [InlineData("Sound/music_gaming")]
    public void LoopingMusicAndEffectsMixWithoutMakingGarbage(string path)
    {
        var music = (AudioClip)Stages.Host.Resources.Find(path)!;
        mixer.PlayMusic(music, loop: true);
        var block = new Vector2[Block];
        var allocated = 0L;

        // The first half warms up; the second goes twice round the jingle, over its seams, and fades the music out
        // where it starts again.
        for (var index = 0; index < 2000; index++)
        {
            if (index % 50 == 0)
                mixer.PlayEffect(Effect);
            if (index % 300 == 150)
                mixer.PlayMusic(music, loop: true);
            var before = GC.GetAllocatedBytesForCurrentThread();
            mixer.Mix(block);
            allocated += index < 1000 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }
}
