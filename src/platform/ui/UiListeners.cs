namespace Platform;

/// <summary>The listener list behind <see cref="UiEvent"/>: a list plus an array snapshot rebuilt only after a change,
/// so that invoking allocates nothing.</summary>
internal sealed class UiListeners<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> list = new();
    private TDelegate[]? snapshot;

    public int Count => list.Count;

    public void Add(TDelegate d)
    {
        ArgumentNullException.ThrowIfNull(d);
        list.Add(d);
        snapshot = null;
    }

    public void Remove(TDelegate d)
    {
        int i = list.LastIndexOf(d);
        if (i < 0) return;
        list.RemoveAt(i);
        snapshot = null;
    }

    public void Clear()
    {
        list.Clear();
        snapshot = null;
    }

    public TDelegate[] Snapshot() => snapshot ??= list.ToArray();

    /// <summary>Copies the listeners, rebinding those whose target is an object of the copied tree.</summary>
    public void CopyInto(UiListeners<TDelegate> target, Func<object, object> map)
    {
        foreach (var d in list)
        {
            if (d.Target is { } t && !d.Method.IsStatic)
            {
                var mapped = map(t);
                if (!ReferenceEquals(mapped, t))
                {
                    target.Add((TDelegate)Delegate.CreateDelegate(typeof(TDelegate), mapped, d.Method));
                    continue;
                }
            }
            target.Add(d);
        }
    }

    public static void Report(Exception ex, Delegate listener)
    {
        string? name = listener.Target is Component c && !c.IsDestroyed ? c.SceneObject?.Name : null;
        var log = Runtime.Current?.Log;
        if (log is null) throw new InvalidOperationException("A widget listener failed outside a runtime", ex);
        log.Exception(ex, name);
    }
}
