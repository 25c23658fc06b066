namespace TessellaQuest.Game.Services;

/// <summary>Loads built-in resources, at once or in the background, and keeps them.</summary>
sealed class ResMgr(SceneObject parent, int processorCount) : Behaviour(parent)
{
    const int MaxInFlight = 8;

    readonly int limit = Math.Clamp(processorCount, 1, MaxInFlight);
    readonly Dictionary<string, object?> loaded = [];
    readonly Dictionary<string, List<LoadListener>> listeners = [];
    readonly Queue<string> waiting = [];
    readonly List<(string Name, Task<object?> Load)> inFlight = [];

    /// <summary>The resource, or null when there is none of that name and kind.</summary>
    public T? LoadAssetSync<T>(string name)
        where T : class
    {
        if (!loaded.TryGetValue(name, out var asset))
            loaded[name] = asset = Stage.Resources.Find(name);
        return asset as T;
    }

    /// <summary>The resource, which the game cannot do without.</summary>
    /// <exception cref="MissingResourceException">There is none of that name and kind.</exception>
    public T Get<T>(string name)
        where T : class => LoadAssetSync<T>(name) ?? throw new MissingResourceException(name);

    /// <summary>Builds a copy of the template at a path as a child of <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(string path, SceneObject parent) => Get<Template>(path)(parent);

    /// <summary>
    /// What a name stands for, without holding it: for a text read once, such as a level's, and for the preload,
    /// which looks so as to load only what needs it.
    /// </summary>
    public object? Peek(string name) => Stage.Resources.Find(name);

    /// <summary>Answers at once when the resource is held already, else on a later frame.</summary>
    public void LoadAsset(string name, LoadListener listener)
    {
        if (name.Length == 0)
        {
            listener.OnFailure();
        }
        else if (loaded.GetValueOrDefault(name) is { } asset)
        {
            listener.OnSuccess(asset);
        }
        else if (listeners.TryAdd(name, [listener]))
        {
            waiting.Enqueue(name);
        }
        else if (!listeners[name].Contains(listener))
        {
            listeners[name].Add(listener);
        }
    }

    protected override void OnUpdate()
    {
        for (var index = inFlight.Count - 1; index >= 0; index--)
        {
            if (inFlight[index] is not (var name, { IsCompleted: true } load))
                continue;
            inFlight.RemoveAt(index);
            Finish(name, load);
        }

        while (inFlight.Count < limit && waiting.TryDequeue(out var next))
            inFlight.Add((next, Stage.Resources.LoadAsync(next)));
    }

    void Finish(string name, Task<object?> load)
    {
        if (load.Exception?.InnerException is { } error)
            Stage.Log.Fault($"{name} cannot be loaded: {error.Message}");

        var asset = load.IsCompletedSuccessfully ? load.Result : null;
        if (asset is not null)
            loaded[name] = asset;
        listeners.Remove(name, out var toTell);
        foreach (var listener in toTell!)
            Stage.Guard(asset is null ? listener.OnFailure : () => listener.OnSuccess(asset));
    }
}
