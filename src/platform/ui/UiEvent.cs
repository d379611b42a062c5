namespace Platform;

/// <summary>
/// A widget event (a click, the end of an edit) with listeners called in the order added. Copying a
/// widget copies its listeners; a listener that is a method of a component in the copied tree then calls
/// the copy's component. Main thread only; a listener may add or remove listeners while it runs (the
/// change applies from the next invocation).
/// </summary>
public sealed class UiEvent : ICopyRemapped
{
    private readonly UiListeners<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; an exception in one is logged and the others still run.</summary>
    public void Invoke()
    {
        var snapshot = listeners.Snapshot();
        foreach (var l in snapshot)
        {
            try
            {
                l();
            }
            catch (Exception ex)
            {
                UiListeners<Action>.Report(ex, l);
            }
        }
    }

    object ICopyRemapped.CopyRemapped(Func<object, object> map)
    {
        var copy = new UiEvent();
        listeners.CopyInto(copy.listeners, map);
        return copy;
    }
}

/// <summary>A widget event carrying a value (the new value of a slider, toggle, field or list).</summary>
public sealed class UiEvent<T> : ICopyRemapped
{
    private readonly UiListeners<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener with <paramref name="value"/>; an exception in one is logged and the others still run.</summary>
    public void Invoke(T value)
    {
        var snapshot = listeners.Snapshot();
        foreach (var l in snapshot)
        {
            try
            {
                l(value);
            }
            catch (Exception ex)
            {
                UiListeners<Action<T>>.Report(ex, l);
            }
        }
    }

    object ICopyRemapped.CopyRemapped(Func<object, object> map)
    {
        var copy = new UiEvent<T>();
        listeners.CopyInto(copy.listeners, map);
        return copy;
    }
}
