namespace TessellaQuest.Runtime;

/// <summary>Named events without arguments. Every listener is forgotten when a scene has loaded.</summary>
public sealed class EventBus
{
    readonly Dictionary<string, Action?> listeners = [];

    public void Add(string name, Action listener) => listeners[name] = listeners.GetValueOrDefault(name) + listener;

    public void Remove(string name, Action listener) => listeners[name] = listeners.GetValueOrDefault(name) - listener;

    public void Broadcast(string name) => listeners.GetValueOrDefault(name)?.Invoke();

    internal void Clear() => listeners.Clear();
}
