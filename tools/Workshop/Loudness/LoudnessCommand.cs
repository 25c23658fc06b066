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

    /// <summary>
    /// A player stops to think before a move, and the music alone is heard meanwhile: a third of the time on the board.
    /// </summary>
    const double PauseSeconds = 2;

    static readonly Option<double> Pause = new("--pause")
    {
        HelpName = "SECONDS",
        Description = "How long the player thinks before each move, once the board is at rest; 0 plays without "
            + $"pauses. {PauseSeconds} unless given.",
        DefaultValueFactory = _ => PauseSeconds,
    };

    public static Command Create()
    {
        var command = new Command("loudness", "Measure the music, the effects and a minute of play, by EBU R128.")
        {
            Pause,
        };
        command.Validators.Add(line =>
        {
            if (line.GetValue(Pause) < 0)
                line.AddError("--pause cannot be negative.");
        });
        command.SetAction(line => Run(line.GetValue(Pause)));
        return command;
    }

    static int Run(double pause)
    {
        if (!Ebur128.IsInstalled)
        {
            Console.Error.WriteLine($"Loudness is measured by {Ebur128.Library}, which is missing: install libebur128-1.");
            return 1;
        }

        MeasureTitle();
        MeasureClips();
        MeasurePlay(pause);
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
                // How far the loudest passage stands over the whole, which effects over it then add to.
                PrintMusic(name, meter);
                Print($"{name}_short_term_lufs_loudest", meter.MostShortTerm);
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
    /// Levels played one after another by the sensible player, who pauses before each move, heard only while a board
    /// is shown: a minute from <see cref="FirstLevel"/> on, and then the first levels to their ends, where a win's
    /// bonus time turns the moves left into special pieces and sets them all off.
    /// </summary>
    static void MeasurePlay(double pause)
    {
        var audio = new SplitAudio(new Log(Console.Error.WriteLine));
        using var recorder = new Recorder(audio.Whole, audio.Music, audio.Effects);
        var whole = recorder.Meters[0];
        var game = new HeadlessGame(audio: audio);
        var (heardUntil, levelLoudest) = (PlaySeconds, double.NegativeInfinity);
        game.Stepped += () =>
        {
            var listening = game.SceneName == SceneNames.Play && recorder.Seconds < heardUntil;
            recorder.Step(listening);
            levelLoudest = listening ? Math.Max(levelLoudest, whole.ShortTerm) : levelLoudest;
        };
        for (var level = FirstLevel; recorder.Seconds < PlaySeconds; level++)
            Play(game, level, pause);
        var minuteCatches = recorder.LimiterCatches[0];
        heardUntil = double.PositiveInfinity;
        var wins = WonLevels.Select(level =>
        {
            levelLoudest = double.NegativeInfinity;
            return (Level: level, Won: Play(game, level, pause) == Result.Win, Loudest: levelLoudest);
        }).ToList();

        var (music, effects) = (recorder.Meters[1], recorder.Meters[2]);
        Print("play_pause_seconds", pause);
        PrintMusic("play", whole);
        Print("play_momentary_lufs_loudest", whole.MostMomentary);
        Print("play_short_term_lufs_loudest", whole.MostShortTerm);
        Print("play_short_term_lu_over_play", whole.MostShortTerm - whole.Integrated);
        foreach (var (level, _, loudest) in wins)
            Print($"play_level{level}_short_term_lu_over_play", loudest - whole.Integrated);
        Print("play_music_integrated_lufs", music.Integrated);
        Print("play_effects_integrated_lufs", effects.Integrated);
        Print("play_effects_over_music_db", effects.Integrated - music.Integrated);
        Print("play_levels_won", wins.Count(win => win.Won));
        Print("play_limiter_catches", minuteCatches);
        Print("play_wins_limiter_catches", recorder.LimiterCatches[0] - minuteCatches);
        Print("play_limiter_deepest_db", 20 * Math.Log10(audio.Whole.LimiterLowest));
    }

    static Result Play(HeadlessGame game, int level, double pause)
    {
        var outcome = Referee.PlayOn(game, level, seed: 1, thinkSeconds: pause);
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
