namespace TessellaQuest.Runtime;

/// <summary>
/// One running game: its objects, its time and its chance. Whoever hosts it feeds <see cref="Input"/>, calls
/// <see cref="Step"/> sixty times per game second and, if there is a window, <see cref="Draw"/>.
/// </summary>
public sealed class Stage
{
    public const int FramesPerSecond = 60;
    public const float DeltaTime = 1f / FramesPerSecond;

    readonly bool survivesErrors;
    readonly Behaviours behaviours;
    readonly PointerRouter pointer;
    readonly DrawOrder drawOrder = new();

    public Stage(StageHost host)
    {
        survivesErrors = host.SurvivesErrors;
        Log = host.Log;
        WallClock = host.WallClock;
        Audio = host.Audio;
        Random = new Chance(host.Seed);
        Looks = new Chance(~host.Seed);
        Resources = new Resources(host.Resources, host.Prepare);
        Scheduler = new Scheduler(this);
        Tweens = new TweenRunner(this);
        behaviours = new Behaviours(this);
        pointer = new PointerRouter(this);
        Root = new SceneObject(this);
        Scenes = new SceneLoader(this);
    }

    /// <summary>Steps taken so far.</summary>
    public long Frame { get; private set; }

    /// <summary>Game time in seconds.</summary>
    public double Time => (double)Frame / FramesPerSecond;

    public TimeProvider WallClock { get; }

    /// <summary>The chance that decides play.</summary>
    public Chance Random { get; }

    /// <summary>The chance for whatever only shows, so that a new sparkle never changes a level's outcome.</summary>
    public Chance Looks { get; }

    public Log Log { get; }

    public IAudioOutput Audio { get; }

    public Resources Resources { get; }

    public Input Input { get; } = new();

    public EventBus Events { get; } = new();

    public Camera Camera { get; } = new();

    public SceneLoader Scenes { get; }

    /// <summary>The parent of the current scene, and of the objects that outlive it.</summary>
    public SceneObject Root { get; }

    /// <summary>The parent of everything that goes when the next scene loads.</summary>
    public SceneObject Scene => Scenes.Current;

    internal Scheduler Scheduler { get; }

    internal TweenRunner Tweens { get; }

    public void Step()
    {
        Frame++;
        Scenes.Step();
        behaviours.StartNew();
        Input.BeginFrame(Camera, pointer);
        behaviours.Update();
        Tweens.Step();
        Scheduler.Step();

        // Nothing is drawn before its first-frame step has run.
        behaviours.StartNew();
    }

    /// <summary>Fills <paramref name="list"/> with the picture, placed in the given rectangle of pixels.</summary>
    public void Draw(DrawList list, Rect viewport)
    {
        list.Begin(viewport, Camera.Ripple is { } ripple && ripple.IsVisible ? ripple : null);
        drawOrder.Draw(Root, Camera.WorldToPixels(viewport), list);
    }

    /// <summary>Runs a callback so that an error in it ends that callback alone.</summary>
    public void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error) when (Survives(error))
        {
        }
    }

    /// <summary>The filter around all game code: logs the error and plays on, or lets it fail the run.</summary>
    internal bool Survives(Exception error)
    {
        if (survivesErrors)
            Log.Fault(error.ToString());
        return survivesErrors;
    }

    internal void Add(Behaviour behaviour) => behaviours.Add(behaviour);
}
