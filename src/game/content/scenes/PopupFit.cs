using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Lays out the notification popup round its message: the message fills the band under the title, and the popup
/// grows downward until the message fits (a server notice may run to 500 characters, ten lines, where the popup's
/// base height holds three), staying on the screen. On the popup object; it runs in the layout pass, before the
/// popup is placed.
/// </summary>
public sealed class PopupFit : Component, ILayoutController
{
    /// <summary>The popup's message text, centred in its box.</summary>
    public Text? message;

    /// <summary>The line under the title.</summary>
    public RectTransform? divider;

    /// <summary>The popup's size with a short message, canvas units.</summary>
    public Vector2 baseSize = new(900f, 220f);

    /// <summary>The title's band at the top and the padding at the bottom, canvas units.</summary>
    public float titleBand = 100f, bottomPad = 20f;

    /// <summary>The divider's distance below the popup's top.</summary>
    public float dividerDepth = 80f;

    /// <summary>Where the popup's centre sits from its anchor at the base size.</summary>
    public Vector2 basePosition;

    /// <summary>Margin kept between a grown popup and the top of the screen, canvas units.</summary>
    public float topMargin = 12f;

    [NotCopied]
    private string? fittedTo;

    void ILayoutController.UpdateLayout()
    {
        if (message is not { IsDestroyed: false } m || ReferenceEquals(fittedTo, m.Content)) return;
        fittedTo = m.Content;
        var rt = GetComponent<RectTransform>()!;
        var mr = m.GetComponent<RectTransform>()!;
        float needed = MathF.Ceiling(m.PreferredHeight);
        float height = MathF.Max(baseSize.Y, titleBand + needed + bottomPad);
        float box = height - titleBand - bottomPad;
        rt.SizeDelta = new Vector2(baseSize.X, height);
        mr.SizeDelta = new Vector2(mr.SizeDelta.X, box);
        mr.AnchoredPosition = new Vector2(mr.AnchoredPosition.X, height * 0.5f - titleBand - box * 0.5f);
        if (divider is not null) divider.AnchoredPosition = new Vector2(divider.AnchoredPosition.X, height * 0.5f - dividerDepth);
        // A popup taller than the room above its anchor moves down by what it lacks.
        float parentHeight = rt.Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.Rect.Height ?? Canvas.DefaultReference.Y;
        float room = parentHeight * (1f - rt.AnchorMax.Y) - basePosition.Y - topMargin;
        rt.AnchoredPosition = basePosition - new Vector2(0f, MathF.Max(0f, height * 0.5f - room));
    }
}
