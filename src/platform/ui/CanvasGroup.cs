namespace Platform;

/// <summary>
/// Fades and locks a whole subtree of widgets: its alpha multiplies the colour alpha of everything under
/// it, and with <see cref="Interactable"/> off the controls under it ignore input (they still block what
/// lies behind them unless <see cref="BlocksRaycasts"/> is off too).
/// </summary>
public sealed class CanvasGroup : Component
{
    /// <summary>0 transparent to 1 opaque.</summary>
    public float Alpha = 1f;

    /// <summary>Controls under the group react to the pointer.</summary>
    public bool Interactable = true;

    /// <summary>Widgets under the group can be hit at all.</summary>
    public bool BlocksRaycasts = true;

    /// <summary>Whether every enabled group above <paramref name="o"/> (itself included) lets its controls react.</summary>
    internal static bool AllowsInteraction(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
