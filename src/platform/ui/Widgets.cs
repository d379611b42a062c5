using System.Numerics;

namespace Platform;

/// <summary>
/// Builders for common widgets in the interfaces' look (dark translucent rounded panels, one accent
/// colour), for scene builder functions and tests, and the pointer query that game code asks before it
/// reads raw touches. Every builder makes objects in the current creation target; main thread only.
/// </summary>
public static partial class Widgets
{
    /// <summary>The interfaces' accent colour, #00E9FF.</summary>
    public static readonly Color Accent = new(0f, 0xE9 / 255f, 1f);

    /// <summary>Panel background: dark and translucent.</summary>
    public static readonly Color PanelColor = new(0.06f, 0.08f, 0.12f, 0.82f);

    /// <summary>Control background, a little lighter than panels.</summary>
    public static readonly Color ControlColor = new(0.14f, 0.17f, 0.23f, 0.92f);

    /// <summary>Whether the mouse or any finger is over a widget of an enabled canvas.</summary>
    public static bool IsPointerOverWidget() => Runtime.Require().Ui.IsPointerOverWidget();

    /// <summary>Whether the finger with this id (-1: the mouse) is over a widget.</summary>
    public static bool IsPointerOverWidget(int pointerId) => Runtime.Require().Ui.IsPointerOverWidget(pointerId);

    /// <summary>A root canvas on a new object.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0) =>
        new SceneObject(name).AddComponent<Canvas>(c => c.SortOrder = sortOrder);

    /// <summary>A new object with a rectangle under <paramref name="parent"/>, filling it unless placed otherwise.</summary>
    public static RectTransform Rect(Component parent, string name) => Rect(parent.SceneObject, name);

    public static RectTransform Rect(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o.AddComponent<RectTransform>().Stretch();
    }

    /// <summary>Places a widget's rectangle: anchor and pivot at <paramref name="anchor"/> of the parent, a fixed size, an offset.</summary>
    public static T Place<T>(this T widget, Vector2 anchor, Vector2 size, Vector2 position = default) where T : Component
    {
        widget.GetComponent<RectTransform>()!.Anchor(anchor, size, position);
        return widget;
    }

    /// <summary>Makes a widget fill its parent.</summary>
    public static T Fill<T>(this T widget) where T : Component
    {
        widget.GetComponent<RectTransform>()!.Stretch();
        return widget;
    }

    /// <summary>A rounded panel.</summary>
    public static Image Panel(Component parent, string name = "Panel", Color? color = null, float cornerRadius = 16f)
    {
        var rt = Rect(parent, name);
        return rt.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color ?? PanelColor;
            i.CornerRadius = cornerRadius;
        });
    }

    /// <summary>A text filling its parent.</summary>
    public static Text Label(Component parent, string content, float size = 32f, TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Text")
    {
        var rt = Rect(parent, name);
        return rt.SceneObject.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = size;
            t.Alignment = alignment;
        });
    }

    /// <summary>A button with a rounded background and a centred label (its child "Text").</summary>
    public static Button Button(Component parent, string name, string label, float fontSize = 32f)
    {
        var bg = Panel(parent, name, ControlColor, 12f);
        Label(bg, label, fontSize);
        return bg.SceneObject.AddComponent<Button>();
    }
}
