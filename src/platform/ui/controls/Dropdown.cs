using System.Numerics;

namespace Platform;

/// <summary>
/// A drop-down list: shows the chosen option in <see cref="CaptionText"/>; a click opens the list of
/// <see cref="Options"/> above everything else on its canvas, a click on an option chooses it and closes
/// the list, a click beside the list closes it. <see cref="OnValueChanged"/> fires only when the chosen
/// index really changes.
/// </summary>
public sealed partial class Dropdown : Selectable, IPointerClickHandler, ILayoutController
{
    private int value;

    /// <summary>The options' texts, in order.</summary>
    public List<string> Options = new();

    /// <summary>Shows the chosen option.</summary>
    public Text? CaptionText;

    /// <summary>Height of one option in the open list, canvas units.</summary>
    public float ItemHeight = 64f;

    /// <summary>Font size of the options, canvas units.</summary>
    public float ItemFontSize = 30f;

    public UiEvent<int> OnValueChanged = new();

    [NotCopied]
    private SceneObject? list;

    /// <summary>Index of the chosen option; setting it clamps to the options and fires on a change.</summary>
    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    /// <summary>Appends options; the chosen index stays.</summary>
    public void AddOptions(IEnumerable<string> options) => Options.AddRange(options);

    /// <summary>Removes every option and closes the list; the chosen index becomes 0 without notifying.</summary>
    public void ClearOptions()
    {
        Hide();
        Options.Clear();
        value = 0;
    }

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => list is { IsDestroyed: false };

    /// <summary>The open list's object (its options are buttons named "Item i"), or null.</summary>
    public SceneObject? ListObject => IsExpanded ? list : null;

    private void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        if (v == value) return;
        value = v;
        if (notify) OnValueChanged.Invoke(v);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    void ILayoutController.UpdateLayout()
    {
        ApplyTint();
        if (CaptionText is { IsDestroyed: false } c)
        {
            string shown = Options.Count == 0 ? "" : Options[Math.Clamp(value, 0, Options.Count - 1)];
            if (c.Content != shown) c.Content = shown;
        }
    }

    internal override void PlatformDisable()
    {
        base.PlatformDisable();
        Hide();
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (list is { IsDestroyed: false } l) SceneObject.Destroy(l);
        list = null;
    }
}
