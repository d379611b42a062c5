namespace Platform;

public sealed partial class UiSystem
{
    /// <summary>The input field that has keyboard focus, or null; while set, no other component sees keys.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>Gives <paramref name="field"/> keyboard focus (ending the edit of the one that had it), or takes focus away for null.</summary>
    public void Focus(InputField? field)
    {
        if (field == FocusedField) return;
        var old = FocusedField;
        FocusedField = null;
        runtime.Input.KeyboardFocus = null;
        old?.LoseFocus();
        if (field is null || !field.IsActiveAndEnabled) return;
        FocusedField = field;
        runtime.Input.KeyboardFocus = field;
        field.GainFocus();
    }

    /// <summary>Called when the field is disabled or destroyed.</summary>
    internal void Unfocus(InputField field)
    {
        if (FocusedField == field) Focus(null);
    }

    private void UpdateFocusOnPress(SceneObject? hit)
    {
        var field = hit is null ? null : Handlers.Find<InputField>(hit)?.GetComponent<InputField>();
        if (field is not null && !field.IsInteractable()) field = null;
        Focus(field);
    }
}
