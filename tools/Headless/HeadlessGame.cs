using System.Runtime.CompilerServices;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Scenes;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Headless;

/// <summary>
/// The real game without a window, for tests and tools. An error in game code is thrown from <see cref="Step"/>,
/// unless the game survives errors as the program does. Positions are in the world.
/// </summary>
sealed class HeadlessGame
{
    public const string SaveKey = "headless-headless-headless-games";

    const int ProcessorCount = 8;

    static readonly Lazy<ResourceFolder> BuiltIn = new(ResourceFolder.BesideProgram);

    /// <param name="levels">Played in place of the built-in levels.</param>
    /// <param name="dataFolder">Where to save. Without one, a new player's profile is kept in memory.</param>
    /// <param name="options">Changes the options, to set a development switch.</param>
    /// <param name="survivesErrors">Logs an error in game code, in <see cref="LogLines"/>, and plays on.</param>
    public HeadlessGame(
        long seed = 1,
        ILevelSource? levels = null,
        string? dataFolder = null,
        Func<GameOptions, GameOptions>? options = null,
        IAudioOutput? audio = null,
        ResourceFolder? resources = null,
        bool survivesErrors = false)
    {
        var host = new StageHost(resources ?? BuiltIn.Value, seed)
        {
            Log = new Log(LogLines.Add),
            WallClock = Clock,
            Audio = audio ?? new SilentAudio(),
            SurvivesErrors = survivesErrors,
        };
        var usual = new GameOptions(dataFolder, SaveKey) { Levels = levels, ProcessorCount = ProcessorCount };
        Game = new TessellaGame(host, options?.Invoke(usual) ?? usual, new PlatformByName(Platform, host.Log));
    }

    public TessellaGame Game { get; }

    public Stage Stage => Game.Stage;

    public GameServices Services => Game.Services;

    public GameDataManager Profile => Services.Profile;

    public RecordingPlatform Platform { get; } = new();

    /// <summary>Keeps pace with the game; advance it by hand for time that passes under a video.</summary>
    public ManualClock Clock { get; } = new();

    public List<string> LogLines { get; } = [];

    public string SceneName => Stage.Scene.Name;

    /// <summary>Follows every step, as the sound device follows the game.</summary>
    public event Action? Stepped;

    /// <summary>Goes straight into a level, and takes the first frame of its scene.</summary>
    public void StartLevel(int level)
    {
        Services.LevelLoader.LoadLevel(level);
        LoadScene(SceneNames.Play);
    }

    public void LoadScene(string name)
    {
        Stage.Scenes.Load(name);
        Step();
    }

    public void Step()
    {
        Clock.Advance(Stage.DeltaTime);
        Stage.Step();
        Stepped?.Invoke();
    }

    public void Run(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds * Stage.FramesPerSecond); frames > 0; frames--)
            Step();
    }

    /// <exception cref="TimeoutException">It has not come true within that many game seconds.</exception>
    public void RunUntil(
        Func<bool> condition, float within = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Stage.Time + within; !condition(); Step())
        {
            if (Stage.Time > deadline)
                throw new TimeoutException($"Waited {within} game seconds for {what}");
        }
    }

    public void Press(Vector2 at) => Point(PointerPhase.Down, at);

    public void MoveTo(Vector2 at) => Point(PointerPhase.Move, at);

    public void Release(Vector2 at) => Point(PointerPhase.Up, at);

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Clicks where the object is; whatever lies on top there takes the click.</summary>
    public void Click(SceneObject target) => Click(target.Position);

    public void Click(string name) => Click(Find(name));

    /// <summary>Presses, moves in equal steps of one frame each, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 1)
    {
        Press(from);
        for (var step = 1; step <= steps; step++)
            MoveTo(Vector2.Lerp(from, to, (float)step / steps));
        Release(to);
    }

    public void PressKey(Key key)
    {
        Stage.Input.Send(key);
        Step();
    }

    public void Type(string text)
    {
        Stage.Input.Send(text);
        Step();
    }

    /// <summary>The active objects of a kind in the scene, or within one object, in hierarchy order.</summary>
    public IEnumerable<T> FindAll<T>(SceneObject? within = null) => Active(within ?? Stage.Scene).OfType<T>();

    public bool Shows<T>() => FindAll<T>().Any();

    public T Find<T>(SceneObject? within = null) => FindAll<T>(within).FirstOrDefault()
        ?? throw new InvalidOperationException($"{SceneName} shows no {typeof(T).Name}.");

    /// <summary>The last active object of that name, which is the one on top where several overlap.</summary>
    public SceneObject Find(string name, SceneObject? within = null) =>
        FindAll<SceneObject>(within).LastOrDefault(found => found.Name == name)
        ?? throw new InvalidOperationException($"{SceneName} shows nothing named {name}.");

    /// <summary>An object and its descendants, as far as they are active, in hierarchy order.</summary>
    public static IEnumerable<SceneObject> Active(SceneObject root) =>
        root.Active ? root.Children.SelectMany(Active).Prepend(root) : [];

    void Point(PointerPhase phase, Vector2 at)
    {
        Stage.Input.Send(phase, Stage.Camera.WorldToScreen(at));
        Step();
    }
}
