/*
 * Handles typing and display for the input field. Keys and typed text edit the shared text and
 * caret index, and each handled edit resets the blink clock. The layout pass then pushes the text,
 * masked for passwords, to the text component, toggles the placeholder and positions the caret
 * image by measuring the text in front of it.
 */
using System.Numerics;

namespace Platform;

public sealed partial class InputField
{
    /// <summary>A key went down while the field has focus.</summary>
    internal void HandleKey(Key key, InputState input)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0:
                // The caret moves before SetText, which clamps it to the shorter text: with "abc"
                // and caret 3, moving it afterwards would clamp to 2 and then step to 1 instead of
                // 2.
                caret--;
                SetText(text.Remove(caret, 1), true);
                break;
            case Key.Delete when caret < text.Length:
                SetText(text.Remove(caret, 1), true);
                break;
            case Key.LeftArrow:
                caret = Math.Max(0, caret - 1);
                break;
            case Key.RightArrow:
                caret = Math.Min(text.Length, caret + 1);
                break;
            case Key.Home:
                caret = 0;
                break;
            case Key.End:
                caret = text.Length;
                break;
            case Key.Enter or Key.KeypadEnter:
                DeactivateInputField();
                // The text is read after the deactivation, so a change made by an end-edit
                // listener is what gets submitted.
                OnSubmit.Invoke(text);
                break;
            case Key.Escape:
                DeactivateInputField();
                break;
        }
        // Restarting the blink phase keeps the caret visible right after a key.
        focusTime = Runtime.Clock.RealTime;
    }

    /// <summary>Characters typed while the field has focus; those the content type refuses are dropped.</summary>
    internal void HandleText(string typed)
    {
        // Edits gather in a local copy, so one call raises a single change event, and each
        // character is checked against those accepted before it: "1-2" typed into an empty integer
        // field gives "12".
        var s = text;
        int at = caret;
        foreach (char c in typed)
        {
            if (char.IsControl(c) || !Accepts(s, at, c)) continue;
            if (CharacterLimit > 0 && s.Length >= CharacterLimit) break;
            s = s.Insert(at, c.ToString());
            at++;
        }
        if (s == text) return;
        text = s;
        caret = at;
        focusTime = Runtime.Clock.RealTime;
        OnValueChanged.Invoke(text);
    }

    private bool Accepts(string s, int at, char c) => ContentType switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !s.Contains('-')),
        ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !s.Contains('-')) || (c == '.' && !s.Contains('.')),
        ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
        _ => true,
    };

    void ILayoutController.UpdateLayout()
    {
        ApplyTint();
        string shown = ContentType == ContentType.Password ? Masked() : text;
        if (TextComponent is { IsDestroyed: false } t)
        {
            t.RichText = false;
            if (t.Content != shown) t.Content = shown;
        }
        if (Placeholder is { IsDestroyed: false } p) p.Enabled = text.Length == 0;
        if (Caret is not { IsDestroyed: false } caretImage) return;
        bool focused = IsFocused;
        double since = Runtime.Clock.RealTime - focusTime;
        // The first half of each blink period is visible: at 1.7 blinks a second, about 0.29 s on
        // and 0.29 s off. A rate of zero or less keeps the caret steady.
        bool visible = focused && (CaretBlinkRate <= 0f || (since * CaretBlinkRate * 2.0) % 2.0 < 1.0);
        caretImage.SceneObject.SetActive(visible);
        if (!visible) return;
        var rt = caretImage.GetComponent<RectTransform>()!;
        float x = CaretX(shown);
        rt.AnchorMin = new Vector2(0f, 0.1f);
        rt.AnchorMax = new Vector2(0f, 0.9f);
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.SizeDelta = new Vector2(CaretWidth, 0f);
        rt.AnchoredPosition = new Vector2(x, 0f);
    }

    private string Masked()
    {
        // The mask depends only on the length, so the cached string is rebuilt only when that
        // changes.
        if (masked?.Length != text.Length) masked = new string('*', text.Length);
        return masked;
    }

    [NotCopied]
    private string? masked;

    /// <summary>Caret x from the left of the text's rectangle, canvas units.</summary>
    private float CaretX(string shown)
    {
        if (TextComponent is not { IsDestroyed: false } t) return 0f;
        var font = t.UsedFont;
        float prefix = font.Measure(shown.AsSpan(0, Math.Min(caret, shown.Length)), t.FontSize, t.Bold);
        float width = t.GetComponent<RectTransform>()?.Rect.Width ?? 0f;
        float whole = font.Measure(shown, t.FontSize, t.Bold);
        // With width 200, whole text 80 and prefix 30, x is 90 for column 1, 150 for column 2 and
        // otherwise 30.
        return TextLayout.Column(t.Alignment) switch
        {
            1 => (width - whole) * 0.5f + prefix,
            2 => width - whole + prefix,
            _ => prefix,
        };
    }
}
