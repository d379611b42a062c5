namespace Platform;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/>. In a <see cref="ToggleGroup"/>, turning one on turns
/// the others off, and the one that is on cannot be switched off unless the group allows it. The
/// <see cref="Graphic"/> (a check mark) is shown while on. <see cref="OnValueChanged"/> fires only when
/// the value really changes, whether by a click or from code.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ILayoutController
{
    private bool isOn;

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic;

    /// <summary>The group it belongs to, or null.</summary>
    public ToggleGroup? Group;

    public UiEvent<bool> OnValueChanged = new();

    /// <summary>The value; setting it from code fires <see cref="OnValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the value without calling the listeners (the group still keeps its rule).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        if (!value && Group is { AllowSwitchOff: false } g && g.IsOnlyOn(this) && IsActiveAndEnabled) return;
        isOn = value;
        if (value) Group?.TurnOthersOff(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable()) return;
        IsOn = !isOn;
    }

    void ILayoutController.UpdateLayout()
    {
        ApplyTint();
        if (Graphic is { IsDestroyed: false } g) g.Enabled = isOn;
    }
}
