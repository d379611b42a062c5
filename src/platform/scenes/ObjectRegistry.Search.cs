/*
 * Searches scan the registry's list from the start, so the earliest listed match comes first and
 * the cost grows with the number of objects. Destroyed objects leave null holes until Compact,
 * hence the null checks.
 */
namespace Platform;

internal sealed partial class ObjectRegistry
{
    /// <summary>
    /// An object without a scene fails the pattern too, which keeps templates out. One that is only
    /// queued for destruction still passes until the queue is flushed.
    /// </summary>
    private static bool Searchable(SceneObject? o) =>
        o is not null && !o.IsDestroyed && o.ActiveInHierarchy && o.Scene is { IsLoaded: true };

    public SceneObject? Find(string name)
    {
        foreach (var o in all)
        {
            if (Searchable(o) && o!.Name == name) return o;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in all)
        {
            if (Searchable(o) && o!.Tag == tag) return o;
        }
        return null;
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in all)
        {
            if (Searchable(o) && o!.Tag == tag) list.Add(o);
        }
        return list.ToArray();
    }

    /// <summary>
    /// Even with includeInactive, objects of scenes that are not loaded are passed over.
    /// </summary>
    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var o in all)
        {
            if (o is null || o.IsDestroyed || o.Scene is not { IsLoaded: true }) continue;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var o in all)
        {
            if (o is null || o.IsDestroyed || o.Scene is not { IsLoaded: true }) continue;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            o.GetComponents(list);
        }
        return list.ToArray();
    }
}
