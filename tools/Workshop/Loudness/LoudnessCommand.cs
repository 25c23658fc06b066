using System.CommandLine;
using TessellaQuest.Desktop.Audio;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Workshop.Loudness;

/// <summary>
/// The "loudness" command: measures the mix as the player hears it, by EBU R128, and prints "name: value" lines.
/// </summary>
static class LoudnessCommand
{
    static readonly ResourceFolder Resources = ResourceFolder.BesideProgram();

    /// <summary>A minute of play starts here, where obstacles, special pieces and blasts are all in use.</summary>
    const int FirstLevel = 30;
    const double PlaySeconds = 60;

    /// <summary>Played to their ends after the minute, for the bonus time of their wins.</summary>
    static readonly int[] WonLevels = [1, 2, 3];

    /// <summary>Long enough for the tail of any effect, and for a momentary reading of the shortest.</summary>
    const double EffectTailSeconds = 0.5;

    public static Command Create()
    {
        var command = new Command("loudness", "Measure the music, the effects and a minute of play, by EBU R128.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        if (!Ebur128.IsInstalled)
        {
            Console.Error.WriteLine($"Loudness is measured by {Ebur128.Library}, which is missing: install libebur128-1.");
            return 1;
        }

        MeasureTitle();
        MeasureClips();
        MeasurePlay();
        return 0;
    }

    /// <summary>The title screen, with the music's fade-in, for as long as the tune takes to come round.</summary>
    static void MeasureTitle()
    {
        var mixer = new Mixer(new Log(Console.Error.WriteLine));
        using var recorder = new Recorder(mixer);
        var game = new HeadlessGame(audio: mixer);
        game.Stepped += () => recorder.Step();
        game.Run(Clip("Sound/music_menu").Length);
        PrintMusic("title", recorder.Meters[0]);
        Print("title_limiter_catches", recorder.LimiterCatches[0]);
    }

    static void MeasureClips()
    {
        var clips = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Resources", "Sounds.tsv"))
            .Select(line => Clip(line.Split('\t')[0]))
            .ToList();
        var effects = new List<double>();
        var peaks = new List<double>();
        foreach (var clip in clips)
        {
            var isMusic = clip.Path.StartsWith("Sound/music_", StringComparison.Ordinal);
            using var meter = Alone(clip, isMusic);
            var name = clip.Path["Sound/".Length..];
            if (isMusic)
            {
                PrintMusic(name, meter);
                continue;
            }

            Print($"{name}_momentary_lufs", meter.MostMomentary);
            effects.Add(meter.MostMomentary);
            peaks.Add(meter.TruePeak);
        }

        Print("effects_momentary_lufs_loudest", effects.Max());
        Print("effects_momentary_lufs_median", effects.Order().ElementAt(effects.Count / 2));
        Print("effects_momentary_lufs_quietest", effects.Min());
        Print("effects_true_peak_dbtp", peaks.Max());
    }

    /// <summary>A clip played on its own through the mixer, at full volume.</summary>
    static LoudnessMeter Alone(AudioClip clip, bool isMusic)
    {
        var mixer = new Mixer(new Log(Console.Error.WriteLine));
        var recorder = new Recorder(mixer);
        if (isMusic)
            mixer.PlayMusic(clip, loop: false);
        else
            mixer.PlayEffect(clip);
        var seconds = clip.Length + (isMusic ? 0 : EffectTailSeconds);
        while (recorder.Seconds < seconds)
            recorder.Step();
        return recorder.Meters[0];
    }

    /// <summary>
    /// Levels played one after another by the sensible player, heard only while a board is shown: a minute from
    /// <see cref="FirstLevel"/> on, and then the first levels to their ends, where a win's bonus time turns the moves
    /// left into special pieces and sets them all off.
    /// </summary>
    static void MeasurePlay()
    {
        var audio = new SplitAudio(new Log(Console.Error.WriteLine));
        using var recorder = new Recorder(audio.Whole, audio.Music, audio.Effects);
        var game = new HeadlessGame(audio: audio);
        var heardUntil = PlaySeconds;
        game.Stepped += () =>
            recorder.Step(listening: game.SceneName == SceneNames.Play && recorder.Seconds < heardUntil);
        for (var level = FirstLevel; recorder.Seconds < PlaySeconds; level++)
            Play(game, level);
        var minuteCatches = recorder.LimiterCatches[0];
        heardUntil = double.PositiveInfinity;
        var won = WonLevels.Count(level => Play(game, level) == Result.Win);

        var (whole, music, effects) = (recorder.Meters[0], recorder.Meters[1], recorder.Meters[2]);
        PrintMusic("play", whole);
        Print("play_momentary_lufs_loudest", whole.MostMomentary);
        Print("play_short_term_lufs_loudest", whole.MostShortTerm);
        Print("play_music_integrated_lufs", music.Integrated);
        Print("play_effects_integrated_lufs", effects.Integrated);
        Print("play_effects_over_music_db", effects.Integrated - music.Integrated);
        Print("play_levels_won", won);
        Print("play_limiter_catches", minuteCatches);
        Print("play_wins_limiter_catches", recorder.LimiterCatches[0] - minuteCatches);
        Print("play_limiter_deepest_db", 20 * Math.Log10(audio.Whole.LimiterLowest));
    }

    static Result Play(HeadlessGame game, int level)
    {
        var outcome = Referee.PlayOn(game, level, seed: 1);
        if (outcome.Fault is { } fault)
            throw new InvalidOperationException(fault);
        game.LoadScene(SceneNames.LevelSelect);
        return outcome.Result;
    }

    static AudioClip Clip(string path) => (AudioClip)Resources.Find(path)!;

    static void PrintMusic(string name, LoudnessMeter meter)
    {
        Print($"{name}_integrated_lufs", meter.Integrated);
        Print($"{name}_true_peak_dbtp", meter.TruePeak);
    }

    static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.#}");
}
