namespace TessellaQuest.Game.Services;

/// <summary>Parks objects out of sight, across scenes, and hands them out again first in, first out.</summary>
sealed class Pool<TKey>(SceneObject parent)
    where TKey : notnull
{
    readonly SceneObject shelf = new(parent) { Active = false };
    readonly Dictionary<TKey, Queue<SceneObject>> parked = [];

    public void Park(TKey key, SceneObject item)
    {
        if (!parked.TryGetValue(key, out var queue))
            parked[key] = queue = [];
        item.SetParent(shelf);
        queue.Enqueue(item);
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
}
