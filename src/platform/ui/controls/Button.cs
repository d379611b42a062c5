namespace Platform;

/// <summary>A push button: a press and release on it (without a drag carrying the press away) clicks it,
/// which calls <see cref="OnClick"/>'s listeners.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ILayoutController
{
    /// <summary>Called on every click while interactable.</summary>
    public UiEvent OnClick = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable()) return;
        OnClick.Invoke();
    }

    /// <summary>Clicks the button from code, as a player would (nothing happens when not interactable).</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }

    void ILayoutController.UpdateLayout() => ApplyTint();
}
