using System.Numerics;

namespace Platform;

public sealed partial class UiSystem
{
    /// <summary>
    /// Presses and releases <paramref name="target"/> as a player's click on it would, whatever covers it:
    /// its press, release and click handlers (or its nearest ancestor's) are called with a pointer at its
    /// centre. For code that works a control for the player, such as a tutorial.
    /// </summary>
    public void ExecuteClick(SceneObject target)
    {
        var center = target.GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;
        var e = PointerEvent.At(center);
        e.HitObject = target;
        var down = Handlers.Find<IPointerDownHandler>(target);
        var click = Handlers.Find<IPointerClickHandler>(target);
        e.PressedObject = down ?? click;
        e.EligibleForClick = true;
        var log = runtime.Log;
        if (down is not null) Handlers.Send<IPointerDownHandler>(down, e, static (h, x) => h.OnPointerDown(x), log);
        if (e.PressedObject is { IsDestroyed: false } pressed) Handlers.Send<IPointerUpHandler>(pressed, e, static (h, x) => h.OnPointerUp(x), log);
        if (click is { IsDestroyed: false }) Handlers.Send<IPointerClickHandler>(click, e, static (h, x) => h.OnPointerClick(x), log);
    }
}
