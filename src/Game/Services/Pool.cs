namespace TessellaQuest.Game.Services;

/// <summary>Parks objects out of sight, across scenes, and hands them out again first in, first out.</summary>
sealed class Pool<TKey>(SceneObject parent)
    where TKey : notnull
{
    /// <summary>Without a limit, the pool would keep the most that any level ever needed of every kind.</summary>
    const int Capacity = 48;

    readonly SceneObject shelf = new(parent) { Active = false };
    readonly Dictionary<TKey, Queue<SceneObject>> parked = [];

    public void Park(TKey key, SceneObject item)
    {
        if (!parked.TryGetValue(key, out var queue))
            parked[key] = queue = [];
        item.SetParent(shelf);
        queue.Enqueue(item);
        if (shelf.Children.Count > Capacity)
            Discard(shelf.Children[0]);
    }

    /// <summary>Moves a parked object under <paramref name="newParent"/>; null when there is none.</summary>
    public SceneObject? Take(TKey key, SceneObject newParent)
    {
        while (parked.TryGetValue(key, out var queue) && queue.TryDequeue(out var item))
        {
            if (!item.IsAlive)
                continue;
            item.SetParent(newParent);
            item.Active = true;
            return item;
        }

        return null;
    }

    void Discard(SceneObject oldest)
    {
        oldest.Destroy();
        foreach (var queue in parked.Values)
        {
            while (queue.TryPeek(out var first) && !first.IsAlive)
                queue.Dequeue();
        }
    }
}
