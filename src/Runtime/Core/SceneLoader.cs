namespace TessellaQuest.Runtime;

/// <summary>Holds the current scene and replaces it between frames.</summary>
public sealed class SceneLoader(Stage stage)
{
    /// <summary>An asynchronous load leaves the old scene running this long.</summary>
    const int AsyncFrames = 3;

    readonly Dictionary<string, Action<SceneObject>> builders = [];
    (string Name, Action? Loaded, long Frame)? pending;

    /// <summary>The root of the current scene; its name is the scene's.</summary>
    public SceneObject Current { get; private set; } = new(stage.Root);

    public void Register(string name, Action<SceneObject> build) => builders.Add(name, build);

    /// <summary>
    /// Loads a scene at the start of the next frame. <paramref name="loaded"/> runs after its objects were created
    /// and before their first frame. Of several requests the last one holds.
    /// </summary>
    public void Load(string name, Action? loaded = null) => pending = (name, loaded, stage.Frame + 1);

    public void LoadAsync(string name, Action? loaded = null) => pending = (name, loaded, stage.Frame + AsyncFrames);

    internal void Step()
    {
        if (pending is { } request && request.Frame <= stage.Frame)
            Replace(request.Name, request.Loaded);
    }

    void Replace(string name, Action? loaded)
    {
        pending = null;
        Current.Destroy();
        stage.Camera.Ripple = null;
        Current = new SceneObject(stage.Root) { Name = name };
        stage.Guard(() => builders[name](Current));
        stage.Events.Clear();
        if (loaded is not null)
            stage.Guard(loaded);
    }
}
