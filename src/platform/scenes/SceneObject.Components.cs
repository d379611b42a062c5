namespace Platform;

public sealed partial class SceneObject
{
    /// <summary>Adds a new component. It wakes inside this call when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a new component, runs <paramref name="configure"/> on it, then wakes it when the object is active,
    /// so that the settings are in place before it wakes.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        return AddComponent(c, configure);
    }

    /// <summary>Adds a component instance that is not yet on any object.</summary>
    public T AddComponent<T>(T component, Action<T>? configure = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (destroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}");
        if (component.SceneObject is not null) throw new InvalidOperationException("The component is already on an object");
        component.SceneObject = this;
        components.Add(component);
        if (component.PhysicsCallbackMask != 0)
        {
            PhysicsHandlers |= component.PhysicsCallbackMask;
            PhysicsCallbacks.HandlersChanged();
        }
        configure?.Invoke(component);
        Runtime.Objects.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (class, base class or interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>All components that are a <typeparamref name="T"/>, in the order added.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Appends all components that are a <typeparamref name="T"/> to <paramref name="results"/>, without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or a descendant, depth first, starting with
    /// this object even when it is inactive; other inactive objects only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var o = child.SceneObject;
            if (!includeInactive && !o.ActiveSelf) continue;
            var found = o.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive, true);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInChildren(results, includeInactive, true);

    private void CollectInChildren<T>(List<T> results, bool includeInactive, bool isRoot) where T : class
    {
        if (!isRoot && !includeInactive && !ActiveSelf) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList) child.SceneObject.CollectInChildren(results, includeInactive, false);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;
}
