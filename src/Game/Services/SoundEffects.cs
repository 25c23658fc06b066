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
        var cross = Add("Sound/sound_tool_bomb_line", [], interval: BigBlastInterval);
        var bomb = Add("Sound/sound_tool_bomb1", [cross], length: BlastLength);
        var line = Add("Sound/sound_tool_line", [cross], length: BlastLength);
        var create = Add("Sound/sound_create", [], length: BlastLength);
        Add("Sound/sound_clear_stone", [cross]);
        Add("Sound/sound_magic_same", [], interval: BoosterInterval);
        Add("Sound/sound_magic_hammer", [], interval: BoosterInterval);
        Add("Sound/sound_combo0", [bomb, line, cross, create]);
        Add(Combos[0], [bomb, line, cross, create]);
        foreach (var combo in Combos.Skip(1))
            Add(combo, [bomb, line, cross]);
    }

    /// <summary>The sounds of the first to the sixth match of a cascade.</summary>
    public static IReadOnlyList<string> Combos { get; } =
        [.. Enumerable.Range(1, 6).Select(combo => $"Sound/sound_combo{combo}")];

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
        return records[path] = new AudioRuntimeData(clip, interval, length ?? clip?.Length ?? 0, givesWayTo);
    }
}
