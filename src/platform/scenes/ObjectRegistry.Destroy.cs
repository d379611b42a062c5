namespace Platform;

internal sealed partial class ObjectRegistry
{
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();

    /// <summary>Queues an object for destruction at the end of the frame; harmless twice.</summary>
    public void QueueDestroy(SceneObject o)
    {
        if (o.IsDestroyed || o.destroyQueued) return;
        o.destroyQueued = true;
        destroyQueue.Add(o);
    }

    public void QueueDestroy(Component c)
    {
        if (c.IsDestroyed || componentDestroyQueue.Contains(c)) return;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys what was queued during the frame.</summary>
    public void FlushDestroyQueue()
    {
        for (int guard = 0; guard < 16 && (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0); guard++)
        {
            var comps = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyNow(c);
            var objs = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in objs) DestroyNow(o);
        }
        Compact();
    }

    /// <summary>Destroys an object and its children at once: OnDisable, then OnDestroy, children after parents.</summary>
    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        var subtree = new List<SceneObject>();
        Collect(o, subtree);
        foreach (var x in subtree)
        {
            x.destroyQueued = true;
            foreach (var c in x.ComponentList) Disable(c);
            runtime.Tasks.StopAllOf(x);
        }
        foreach (var x in subtree)
        {
            foreach (var c in x.ComponentList)
            {
                if (c.IsDestroyed) continue;
                c.MarkDestroyed();
                if (c.woken) runtime.Guard(c, static y => y.OnDestroy());
            }
        }
        o.Transform.SetParentForDestroy();
        foreach (var x in subtree)
        {
            x.MarkDestroyed();
            x.activeInHierarchy = false;
            Unlist(x);
        }
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        runtime.Tasks.StopAllOf(c);
        c.MarkDestroyed();
        if (c.woken) runtime.Guard(c, static y => y.OnDestroy());
        c.SceneObject.ComponentList.Remove(c);
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var child in o.Transform.ChildList) Collect(child.SceneObject, into);
    }

    /// <summary>Destroys every object of <paramref name="scene"/> at once (scene unload).</summary>
    public void DestroyScene(Scene scene)
    {
        var roots = new List<SceneObject>();
        foreach (var o in all)
        {
            if (o is not null && o.Scene == scene && o.Transform.Parent is null) roots.Add(o);
        }
        foreach (var r in roots) DestroyNow(r);
        destroyQueue.RemoveAll(static o => o.IsDestroyed);
        Compact();
    }
}
