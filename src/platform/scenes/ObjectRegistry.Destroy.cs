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
        if (c.IsDestroyed || c.destroyQueued) return;
        c.destroyQueued = true;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys what was queued during the frame, and what those destructions queued in turn.</summary>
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

    /// <summary>
    /// Destroys an object and its descendants at once: every OnDisable, then every OnDestroy, parents before
    /// children. Callbacks may add components or children, or destroy anything: what they add to the dying
    /// tree wakes not and is destroyed with it.
    /// </summary>
    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        var subtree = new List<SceneObject>();
        Collect(o, subtree);
        foreach (var x in subtree) x.destroyQueued = true;
        foreach (var x in subtree)
        {
            foreach (var c in x.ComponentList.ToArray()) Disable(c);
            runtime.Tasks.StopAllOf(x);
        }
        // From here on the tree counts as inactive: nothing added to it wakes.
        foreach (var x in subtree) x.activeInHierarchy = false;
        foreach (var x in subtree)
        {
            foreach (var c in x.ComponentList.ToArray())
            {
                if (c.IsDestroyed) continue;
                c.MarkDestroyed();
                if (c.woken) runtime.Guard(c, static y => y.OnDestroy());
            }
        }
        if (!o.IsDestroyed) o.Transform.SetParentForDestroy();
        foreach (var x in subtree) Finish(x);
    }

    private void Finish(SceneObject x)
    {
        if (x.IsDestroyed) return;
        foreach (var c in x.ComponentList)
        {
            if (c.IsDestroyed) continue;
            // Added by a callback during the destruction: it never woke, so it gets no callbacks.
            foreach (var p in Phases) p.Remove(c);
            c.MarkDestroyed();
        }
        runtime.Tasks.StopAllOf(x);
        x.MarkDestroyed();
        x.activeInHierarchy = false;
        Unlist(x);
        // Children put under the dying tree by its callbacks were not in it when it was collected.
        foreach (var child in x.Transform.ChildList.ToArray())
        {
            if (!child.SceneObject.destroyQueued) DestroyNow(child.SceneObject);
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

    /// <summary>Destroys every object of <paramref name="scene"/> at once (scene unload), including objects that
    /// the destruction callbacks create in it.</summary>
    public void DestroyScene(Scene scene)
    {
        var roots = new List<SceneObject>();
        for (int round = 0; round < 16; round++)
        {
            roots.Clear();
            foreach (var o in all)
            {
                if (o is not null && o.Scene == scene && o.Transform.Parent is null) roots.Add(o);
            }
            if (roots.Count == 0) break;
            foreach (var r in roots) DestroyNow(r);
        }
        destroyQueue.RemoveAll(static o => o.IsDestroyed);
        componentDestroyQueue.RemoveAll(static c => c.IsDestroyed);
        heldWakes.RemoveAll(static c => c.IsDestroyed);
        Compact();
    }
}
