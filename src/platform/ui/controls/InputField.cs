namespace Platform;

/// <summary>What an input field accepts.</summary>
public enum ContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with a minus sign in front.</summary>
    IntegerNumber,

    /// <summary>Digits, one decimal point, a minus sign in front.</summary>
    DecimalNumber,

    /// <summary>Letters and digits.</summary>
    Alphanumeric,

    /// <summary>Any printable character, shown as asterisks.</summary>
    Password,
}

/// <summary>
/// A one-line text entry. A press on it (or <see cref="ActivateInputField"/>/<see cref="Select"/> from
/// code) gives it keyboard focus; while it has focus it alone receives typed text and keys, and no other
/// component sees any key. Enter, Escape, a press elsewhere or <see cref="DeactivateInputField"/> end the
/// edit and call <see cref="OnEndEdit"/> with the text; Enter then also calls <see cref="OnSubmit"/>, the one
/// event that means the line was sent rather than left. Shows its text in <see cref="TextComponent"/> and
/// <see cref="Placeholder"/> while empty; a caret (a thin child image) blinks while focused.
/// </summary>
public sealed partial class InputField : Selectable, ILayoutController
{
    private string text = "";

    /// <summary>Where the text is shown (as typed, without mark-up).</summary>
    public Text? TextComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder;

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit;

    public ContentType ContentType = ContentType.Standard;

    /// <summary>After every change of the text, by typing or from code.</summary>
    public UiEvent<string> OnValueChanged = new();

    /// <summary>When the edit ends (Enter, Escape, focus lost), with the text.</summary>
    public UiEvent<string> OnEndEdit = new();

    /// <summary>When Enter ends the edit, with the text, after <see cref="OnEndEdit"/>: a press elsewhere, Escape
    /// or the field closing end the edit without it.</summary>
    public UiEvent<string> OnSubmit = new();

    /// <summary>The caret's look; created as a child when not set.</summary>
    public Image? Caret;

    /// <summary>Caret blinks a second.</summary>
    public float CaretBlinkRate = 1.7f;

    /// <summary>Caret width, canvas units.</summary>
    public float CaretWidth = 3f;

    [NotCopied]
    private int caret;

    [NotCopied]
    private double focusTime;

    /// <summary>The text; setting it applies the limit and fires <see cref="OnValueChanged"/> on a change.</summary>
    public string Text
    {
        get => text;
        set => SetText(value ?? "", true);
    }

    /// <summary>Sets the text without calling the listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    /// <summary>Caret index, 0 to the text's length.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    /// <summary>Whether the field has keyboard focus.</summary>
    public bool IsFocused => !IsDestroyed && SceneObject is not null && Runtime.Ui.FocusedField == this;

    /// <summary>Gives the field keyboard focus.</summary>
    public void ActivateInputField() => Runtime.Ui.Focus(this);

    /// <summary>Gives the field keyboard focus (as a press on it would).</summary>
    public void Select() => ActivateInputField();

    /// <summary>Ends the edit and gives up keyboard focus.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused) Runtime.Ui.Focus(null);
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == text) return;
        text = value;
        caret = Math.Min(caret, text.Length);
        if (notify) OnValueChanged.Invoke(text);
    }

    internal void GainFocus()
    {
        caret = text.Length;
        focusTime = Runtime.Clock.RealTime;
    }

    internal void LoseFocus() => OnEndEdit.Invoke(text);

    internal override void PlatformDisable()
    {
        base.PlatformDisable();
        Runtime.Ui.Unfocus(this);
    }

    protected internal override void Wake()
    {
        if (Caret is not null) return;
        var host = TextComponent?.SceneObject ?? SceneObject;
        var o = new SceneObject("Caret");
        o.Transform.SetParent(host.Transform, false);
        o.AddComponent<RectTransform>();
        Caret = o.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Color = TextComponent?.Color ?? Color.White;
        });
        o.SetActive(false);
    }
}
