namespace Platform;

/// <summary>
/// Every live scene object of a runtime, in creation order, and the life cycle of their components:
/// wake, enable, start, disable and destruction. Templates are kept apart and never take part.
/// </summary>
internal sealed partial class ObjectRegistry
{
    private readonly Runtime runtime;
    private readonly List<SceneObject?> all = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> startBatch = new();
    private readonly List<Component> activationBuffer = new();
    private readonly List<SceneObject> deactivationBuffer = new();

    // Components whose wake a hold (a scene being built, a tree being copied) put off, in the order added.
    private readonly List<Component> heldWakes = new();
    private int holes;
    private long nextSequence;
    private long nextCreationOrder;

    public ObjectRegistry(Runtime runtime)
    {
        this.runtime = runtime;
        Phases = new[] { new CallbackList(Phase.FixedStep), new CallbackList(Phase.Frame), new CallbackList(Phase.LateFrame) };
    }

    public CallbackList[] Phases { get; }

    /// <summary>Where <c>new SceneObject()</c> puts objects: the active scene, unless a template is being built.</summary>
    public Scene? CreationTarget { get; set; }

    /// <summary>Above 0 while a template is being built: new objects belong to no scene.</summary>
    public int TemplateDepth { get; set; }

    /// <summary>True while a scene's builder runs: nothing wakes until it has finished.</summary>
    public bool HoldWake => holdDepth > 0;

    private int holdDepth;

    /// <summary>Holds back every wake until the matching <see cref="EndHold"/> (scene building, copying).</summary>
    public void BeginHold() => holdDepth++;

    public void EndHold() => holdDepth--;

    public int Count => all.Count - holes;

    public void Register(SceneObject o, Scene? explicitScene)
    {
        var scene = explicitScene ?? (TemplateDepth > 0 ? null : CreationTarget);
        o.Scene = scene;
        o.creationOrder = nextCreationOrder++;
        if (scene is null) return;
        o.registryIndex = all.Count;
        all.Add(o);
        o.activeInHierarchy = o.ComputeActiveInHierarchy();
    }

    /// <summary>Visits the live objects of loaded scenes in creation order (holes skipped).</summary>
    public List<SceneObject?> AllObjects => all;

    public void OnComponentAdded(Component c)
    {
        c.sequence = nextSequence++;
        c.order = c.ExecutionOrder;
        var o = c.SceneObject;
        if (o.IsTemplate || !o.ActiveInHierarchy) return;
        if (HoldWake) heldWakes.Add(c);
        else WakeAndEnable(c);
    }

    /// <summary>Wakes the component if it has not woken, then delivers OnEnable when it is enabled.</summary>
    private void WakeAndEnable(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.woken)
        {
            c.woken = true;
            runtime.Guard(c, static x => x.Wake());
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.enabledCallbackDone) Enable(c);
    }

    private void Enable(Component c)
    {
        c.enabledCallbackDone = true;
        c.PlatformEnable();
        runtime.Guard(c, static x => x.OnEnable());
        if (!c.enabledCallbackDone) return; // disabled again by its own OnEnable
        var kind = CallbackKinds.Of(c.GetType());
        if (kind.Fixed) Phases[(int)Phase.FixedStep].Add(c);
        if (kind.Frame) Phases[(int)Phase.Frame].Add(c);
        if (kind.Late) Phases[(int)Phase.LateFrame].Add(c);
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            startQueue.Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.enabledCallbackDone) return;
        c.enabledCallbackDone = false;
        foreach (var p in Phases) p.Remove(c);
        runtime.Guard(c, static x => x.OnDisable());
        c.PlatformDisable();
    }

    public void OnComponentEnabledChanged(Component c)
    {
        if (c.SceneObject.IsTemplate || !c.SceneObject.ActiveInHierarchy || !c.woken) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    /// <summary>Recomputes the active state of <paramref name="o"/> and its descendants after a change of
    /// active flag, parent or scene, and delivers wake, enable and disable callbacks in execution order.</summary>
    public void RefreshActive(SceneObject o)
    {
        if (o.IsTemplate) return;
        activationBuffer.Clear();
        deactivationBuffer.Clear();
        CollectActiveChanges(o, activationBuffer, deactivationBuffer);
        if (deactivationBuffer.Count > 0)
        {
            // Callbacks may add components or change activity again: work on copies.
            foreach (var d in deactivationBuffer.ToArray())
            {
                foreach (var c in d.ComponentList.ToArray()) Disable(c);
                runtime.Tasks.StopAllOf(d);
            }
        }
        if (activationBuffer.Count == 0) return;
        if (HoldWake)
        {
            heldWakes.AddRange(activationBuffer);
            return;
        }
        var toActivate = activationBuffer.ToArray();
        Array.Sort(toActivate, CallbackList.Compare);
        foreach (var c in toActivate)
        {
            if (c.SceneObject.ActiveInHierarchy) WakeAndEnable(c);
        }
    }

    private void CollectActiveChanges(SceneObject o, List<Component> activated, List<SceneObject> deactivated)
    {
        bool now = o.ComputeActiveInHierarchy();
        if (now != o.activeInHierarchy)
        {
            o.activeInHierarchy = now;
            if (now) activated.AddRange(o.ComponentList);
            else deactivated.Add(o);
        }
        foreach (var child in o.Transform.ChildList) CollectActiveChanges(child.SceneObject, activated, deactivated);
    }

    /// <summary>Once no hold is left, wakes and enables the components that holds put off and that are still on
    /// active objects, in execution order (then order added). Those on inactive objects wake on activation.</summary>
    public void WakeHeld()
    {
        if (HoldWake || heldWakes.Count == 0) return;
        var list = heldWakes.ToArray();
        heldWakes.Clear();
        Array.Sort(list, CallbackList.Compare);
        foreach (var c in list)
        {
            if (!c.SceneObject.IsTemplate && c.SceneObject.ActiveInHierarchy) WakeAndEnable(c);
        }
    }

    /// <summary>Runs Start on every queued component that is still active and enabled, in execution order.
    /// Components queued by those starts are started in the same call.</summary>
    public void RunStarts()
    {
        for (int round = 0; startQueue.Count > 0 && round < 64; round++)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            startBatch.Sort(CallbackList.Compare);
            foreach (var c in startBatch)
            {
                c.startQueued = false;
                if (c.started || c.IsDestroyed || c.destroyQueued || c.SceneObject.IsDestroyQueuedInHierarchy) continue;
                if (!c.IsActiveAndEnabled)
                {
                    continue; // queued again when enabled
                }
                c.started = true;
                runtime.Guard(c, static x => x.Start());
            }
        }
    }

    /// <summary>Calls one phase's callback on every component in it, in order.</summary>
    public void RunPhase(Phase phase)
    {
        var list = Phases[(int)phase];
        list.Merge();
        var items = list.Items;
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            var c = items[i];
            if (c is null || !c.started) continue;
            try
            {
                switch (phase)
                {
                    case Phase.FixedStep: c.FixedStep(); break;
                    case Phase.Frame: c.Frame(); break;
                    default: c.LateFrame(); break;
                }
            }
            catch (Exception ex)
            {
                runtime.Log.Exception(ex, c.SceneObject.Name);
            }
        }
        list.Merge();
    }

    public void OnParentChanged(SceneObject o)
    {
        var parent = o.Transform.Parent;
        if (parent is not null && parent.SceneObject.Scene != o.Scene) SetSceneRecursive(o, parent.SceneObject.Scene);
        RefreshActive(o);
    }

    internal void SetSceneRecursive(SceneObject o, Scene? scene)
    {
        if (o.Scene is null && scene is not null)
        {
            o.registryIndex = all.Count;
            all.Add(o);
        }
        o.Scene = scene;
        foreach (var c in o.Transform.ChildList) SetSceneRecursive(c.SceneObject, scene);
    }

    private void Unlist(SceneObject o)
    {
        int i = o.registryIndex;
        if (i < 0 || i >= all.Count || all[i] != o) return;
        all[i] = null;
        o.registryIndex = -1;
        holes++;
    }

    /// <summary>Closes the holes left by destroyed objects; called at the end of a frame.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < all.Count; r++)
        {
            var o = all[r];
            if (o is null) continue;
            o.registryIndex = w;
            all[w++] = o;
        }
        all.RemoveRange(w, all.Count - w);
        holes = 0;
    }
}
