namespace Platform;

/// <summary>Finding and calling pointer handlers: the nearest object, from the hit upward, with an active
/// and enabled component implementing the handler interface; then every such component of that object.</summary>
internal static class Handlers
{
    public static SceneObject? Find<T>(SceneObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return t.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every active and enabled <typeparamref name="T"/> of <paramref name="target"/>;
    /// an exception is logged with the object's name and the others still run.</summary>
    public static void Send<T>(SceneObject target, PointerEvent e, Action<T, PointerEvent> call, Log log) where T : class
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T h || !c.IsActiveAndEnabled) continue;
            try
            {
                call(h, e);
            }
            catch (Exception ex)
            {
                log.Exception(ex, target.Name);
            }
        }
    }
}
