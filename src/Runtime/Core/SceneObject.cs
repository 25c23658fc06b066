namespace TessellaQuest.Runtime;

/// <summary>
/// A thing on the stage, with a place in the hierarchy and a transform. Its constructor is its creation step. Once
/// destroyed it counts as absent: its routines, delayed calls and tweens end, though its last place can still be read.
/// </summary>
public class SceneObject
{
    List<SceneObject>? children;

    public SceneObject(SceneObject parent) : this(parent.Stage)
    {
        IsAlive = parent.IsAlive;
        Attach(parent);
    }

    internal SceneObject(Stage stage) => Stage = stage;

    /// <summary>The destruction step; children take theirs first.</summary>
    public event Action? Destroyed;

    public Stage Stage { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => (IReadOnlyList<SceneObject>?)children ?? [];

    /// <summary>A label for tests and tools; the game itself looks nothing up by name.</summary>
    public string Name { get; set; } = "";

    public bool IsAlive { get; private set; } = true;

    /// <summary>An inactive object and its children are not drawn, stepped or hit; routines and tweens go on.</summary>
    public bool Active { get; set; } = true;

    public bool ActiveInHierarchy => Active && (Parent?.ActiveInHierarchy ?? true);

    public Vector2 LocalPosition { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Fades the object together with its children.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The sorting layer; without one the object is on its parent's.</summary>
    public SortingLayer? Layer { get; set; }

    /// <summary>
    /// The order within the layer, added to the parent's unless the object names its own <see cref="Layer"/>.
    /// Equal orders are drawn as the hierarchy reads: parents first, earlier children first.
    /// </summary>
    public int Order { get; set; }

    /// <summary>The rectangles, in this object's space, inside which its masked descendants show.</summary>
    public ClipMask? Mask { get; set; }

    /// <summary>What the object and its children draw shows only inside the mask of the nearest owner above.</summary>
    public bool ShowsInsideMask { get; set; }

    /// <summary>
    /// A mask of an owner anywhere on the stage, inside which the object and its children show for now, in place of
    /// the nearest owner's above. The owner must be drawn too, as drawing it places the mask.
    /// </summary>
    public ClipMask? BorrowedMask { get; set; }

    /// <summary>Moves the picture of the object and its children; their places, as code reads them, stay.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The position in the world.</summary>
    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    internal Matrix3x2 LocalMatrix => new Pose(LocalPosition, Scale, Rotation, Alpha).Matrix;

    public Vector2 ToWorld(Vector2 local)
    {
        var placed = Vector2.Transform(local, LocalMatrix);
        return Parent?.ToWorld(placed) ?? placed;
    }

    public Vector2 ToLocal(Vector2 world)
    {
        var point = (Parent?.ToLocal(world) ?? world) - LocalPosition;
        if (Rotation != 0)
            point = Vector2.Transform(point, Matrix3x2.CreateRotation(-float.DegreesToRadians(Rotation)));
        return point / Scale;
    }

    /// <summary>Makes the object the last child of <paramref name="parent"/>, keeping its local transform.</summary>
    public void SetParent(SceneObject parent)
    {
        if (!IsAlive)
            return;
        Parent?.children!.Remove(this);
        Attach(parent);
        if (!parent.IsAlive)
            Destroy();
    }

    public void Destroy()
    {
        if (!IsAlive)
            return;
        Parent?.children!.Remove(this);
        IsAlive = false;
        while (children is [.., var last])
        {
            children.RemoveAt(children.Count - 1);
            last.Destroy();
        }

        foreach (var callback in Delegate.EnumerateInvocationList(Destroyed))
            Stage.Guard(callback);
    }

    public void DestroyAfter(float seconds) => After(seconds, Destroy);

    /// <summary>Runs a routine up to its first wait, and the rest on later frames while this object lives.</summary>
    public void Run(IEnumerator<Wait> routine) => Stage.Scheduler.Start(new Routine(this, routine));

    /// <summary>Calls back after the delay, at the earliest on the next frame.</summary>
    public void After(float seconds, Action call) => Stage.Scheduler.Add(new DelayedCall(this, call, null), seconds);

    /// <summary>Calls back after the delay and then at every interval.</summary>
    public void Repeat(float delay, float interval, Action call) =>
        Stage.Scheduler.Add(new DelayedCall(this, call, interval), delay);

    /// <summary>Listens to an event for as long as this object lives.</summary>
    public void Listen(string eventName, Action listener)
    {
        Stage.Events.Add(eventName, Hear);
        Destroyed += () => Stage.Events.Remove(eventName, Hear);

        // An earlier listener to the same broadcast may have destroyed this object.
        void Hear()
        {
            if (IsAlive)
                Stage.Guard(listener);
        }
    }

    /// <summary>Builds the template at a resource path as a child of this object.</summary>
    public SceneObject Instantiate(string path) => Stage.Resources.Get<Template>(path)(this);

    void Attach(SceneObject parent)
    {
        Parent = parent;
        (parent.children ??= []).Add(this);
    }
}
