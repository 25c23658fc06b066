namespace TessellaQuest.Runtime;

/// <summary>The built-in resources by path: the baked files, and the templates and animators made in code.</summary>
public sealed class Resources(ResourceFolder folder, Action<object>? prepare)
{
    readonly Dictionary<string, object> registered = [];

    public void Register(string path, object resource) => registered.Add(path, resource);

    public object? Find(string path) => registered.GetValueOrDefault(path) ?? folder.Find(path);

    public T Get<T>(string path)
        where T : class => Find(path) as T ?? throw new MissingResourceException(path);

    /// <summary>Finds a resource and has the host make it ready for use, on a worker thread.</summary>
    public Task<object?> LoadAsync(string path)
    {
        var resource = Find(path);
        if (resource is null || prepare is null)
            return Task.FromResult(resource);
        return Task.Run<object?>(() =>
        {
            prepare(resource);
            return resource;
        });
    }
}
