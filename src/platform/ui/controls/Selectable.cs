namespace Platform;

/// <summary>
/// The base of controls that react to the pointer (button, toggle, slider, list, input field): whether it
/// is interactable, and the tints of its <see cref="TargetGraphic"/> at rest, pressed and when not
/// interactable. A control under a <see cref="CanvasGroup"/> that is not interactable does not react.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Whether the control reacts; when off it still blocks the pointer.</summary>
    public bool Interactable = true;

    /// <summary>The graphic tinted by state; the object's own <see cref="Image"/> when left null.</summary>
    public Graphic? TargetGraphic;

    public Color NormalColor = Color.White;

    public Color PressedColor = new(0.78f, 0.78f, 0.78f);

    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f);

    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    [NotCopied]
    private bool pressed;

    [NotCopied]
    private bool hovered;

    /// <summary>Whether a pointer is held down on the control.</summary>
    public bool IsPressed => pressed;

    /// <summary>Interactable, and no group above it forbids it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    internal override void PlatformEnable()
    {
        if (GetComponent<RectTransform>() is null) SceneObject.AddComponent<RectTransform>();
        TargetGraphic ??= GetComponent<Image>();
    }

    internal override void PlatformDisable()
    {
        pressed = hovered = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable()) return;
        pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (e.Button != 0) return;
        pressed = false;
        ApplyTint();
    }

    public void OnPointerEnter(PointerEvent e)
    {
        hovered = true;
        ApplyTint();
    }

    public void OnPointerExit(PointerEvent e)
    {
        hovered = false;
        ApplyTint();
    }

    /// <summary>Brings the target graphic's tint up to date with the state; called by the layout pass too,
    /// so that a change of <see cref="Interactable"/> shows.</summary>
    internal void ApplyTint()
    {
        if (TargetGraphic is null || TargetGraphic.IsDestroyed) return;
        TargetGraphic.Tint = !IsInteractable() ? DisabledColor : pressed ? PressedColor : hovered ? HighlightedColor : NormalColor;
    }
}
