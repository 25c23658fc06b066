/*
 * Keeps a play record for each sound path and asks it, at each request, whether the effect may
 * sound now. The constructor builds the records that have their own pacing or give way to others;
 * Play adds one with the usual values for a path it has not met. A refused request is dropped, not
 * queued.
 */
namespace TessellaQuest.Game.Services;

/// <summary>Plays effects, keeping a cascade's hundreds of requests from piling up into noise.</summary>
sealed class SoundEffects
{
    const float UsualInterval = 0.09f;
    const float BlastLength = 0.5f;
    const float BigBlastInterval = 0.1f;
    const float BoosterInterval = 1;

    readonly Dictionary<string, AudioRuntimeData> records = [];
    readonly ResMgr resources;

    public SoundEffects(ResMgr resources)
    {
        this.resources = resources;
        // Comes first because the later records receive the record objects themselves, not their
        // paths.
        var cross = Add(SoundPaths.ToolBombLine, [], interval: BigBlastInterval);
        var bomb = Add(SoundPaths.ToolBomb1, [cross], length: BlastLength);
        var line = Add(SoundPaths.ToolLine, [cross], length: BlastLength);
        var create = Add(SoundPaths.Create, [], length: BlastLength);
        Add(SoundPaths.ClearStone, [cross]);
        Add(SoundPaths.MagicSame, [], interval: BoosterInterval);
        Add(SoundPaths.MagicHammer, [], interval: BoosterInterval);
        Add(SoundPaths.Combo0, [bomb, line, cross, create]);
        Add(SoundPaths.Combos[0], [bomb, line, cross, create]);
        foreach (var combo in SoundPaths.Combos.Skip(1))
            Add(combo, [bomb, line, cross]);
    }

    public void Play(string path)
    {
        var (record, stage) = (records.GetValueOrDefault(path) ?? Add(path, []), resources.Stage);
        if (record.Clip is null || !record.MayPlay(stage.Time))
            return;
        record.LastPlayTime = stage.Time;
        stage.Audio.PlayEffect(record.Clip);
    }

    AudioRuntimeData Add(
        string path, AudioRuntimeData[] givesWayTo, float interval = UsualInterval, float? length = null)
    {
        var clip = resources.LoadAssetSync<AudioClip>(path);
        // A clip that did not load is recorded too, with length 0, so Play drops later requests
        // without loading again.
        return records[path] = new AudioRuntimeData(clip, interval, length ?? clip?.Length ?? 0, givesWayTo);
    }
}
