using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class Kit
{
    /// <summary>Height of the key panel's text lines, canvas units (at least 14 px on a 720-line window).</summary>
    public const float TextSize = 26f;

    /// <summary>The smallest text a scene shows, canvas units: 14.7 px high on a 720-line window.</summary>
    public const float SmallTextSize = 22f;

    /// <summary>
    /// The main camera on a <see cref="CameraSpin"/> boom at the origin, <paramref name="distance"/> back along -z,
    /// so that the x-y plane is seen along +z; the boom carries a <see cref="LineScaler"/>, and the camera keeps its
    /// width in windows narrower than 16:9 (<see cref="KeepWidth"/>).
    /// </summary>
    public static CameraSpin Camera(float distance, float fieldOfView = 60f)
    {
        var boom = new SceneObject("CameraBoom");
        var cam = new SceneObject("Main Camera") { Tag = Platform.Camera.MainCameraTag };
        cam.Transform.SetParent(boom.Transform, false);
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -distance);
        cam.AddComponent<Platform.Camera>(c =>
        {
            c.FieldOfView = fieldOfView;
            c.NearClip = distance * 1e-3f;
            c.FarClip = distance * 1e3f;
            c.BackgroundColor = new Color(0.02f, 0.03f, 0.06f);
            c.ClearFlags = CameraClearFlags.SolidColor;
        });
        cam.AddComponent<KeepWidth>();
        boom.AddComponent<LineScaler>();
        return boom.AddComponent<CameraSpin>();
    }

    /// <summary>
    /// The scene's canvas with the top-left panel: <paramref name="title"/>, one line on what the scene
    /// <paramref name="shows"/>, and its keys in two columns (keys in the accent colour, what they do beside them).
    /// The panel is as wide as its title and key lines need (within <see cref="PanelMinWidth"/> and
    /// <see cref="PanelMaxWidth"/>) and as tall as its wrapped text, so that it covers no more of the view than it must.
    /// </summary>
    public static KeyPanel Panel(string title, string shows, params KeyBinding[] keys)
    {
        var canvas = SceneCanvas();
        var font = Font.Default;
        const float pad = 20f, top = 14f, titleSize = 36f, showsSize = 22f, gap = 10f, columnGap = 18f;
        var keySize = TextSize * 0.9f;
        var labels = KeyPanel.FormatLabels(keys);
        var actions = KeyPanel.FormatActions(keys);
        var labelWidth = keys.Length == 0 ? 0f : keys.Max(b => font.Measure(b.Label, keySize));
        var actionWidth = keys.Length == 0 ? 0f : keys.Max(b => font.Measure(b.Action, keySize));
        var inner = Math.Clamp(Math.Max(font.Measure(title, titleSize), labelWidth + columnGap + actionWidth), PanelMinWidth - 2f * pad, PanelMaxWidth - 2f * pad);
        var titleHeight = font.LineHeight(titleSize);
        var showsHeight = WrappedHeight(shows, showsSize, inner);
        var keysHeight = WrappedHeight(labels, keySize, float.MaxValue);
        var height = top + titleHeight + showsHeight + gap + keysHeight + pad;
        var panel = Widgets.Panel(canvas, "KeyPanel").Place(new Vector2(0f, 1f), new Vector2(inner + 2f * pad, height), new Vector2(20f, -20f));
        Widgets.Label(panel, title, titleSize, TextAnchor.UpperLeft, "Title").Place(new Vector2(0f, 1f), new Vector2(inner, titleHeight), new Vector2(pad, -top)).Color = Widgets.Accent;
        Widgets.Label(panel, shows, showsSize, TextAnchor.UpperLeft, "Shows").Place(new Vector2(0f, 1f), new Vector2(inner, showsHeight), new Vector2(pad, -top - titleHeight));
        var keysTop = -top - titleHeight - showsHeight - gap;
        var keyText = Widgets.Label(panel, labels, keySize, TextAnchor.UpperLeft, "Keys")
            .Place(new Vector2(0f, 1f), new Vector2(labelWidth + 1f, keysHeight), new Vector2(pad, keysTop));
        keyText.Color = Widgets.Accent;
        keyText.RichText = false;
        keyText.HorizontalOverflow = HorizontalWrap.Overflow;
        var actionText = Widgets.Label(panel, actions, keySize, TextAnchor.UpperLeft, "Actions")
            .Place(new Vector2(0f, 1f), new Vector2(inner - labelWidth - columnGap, keysHeight), new Vector2(pad + labelWidth + columnGap, keysTop));
        actionText.RichText = false;
        actionText.Color = KeyPanel.ActionColor;
        actionText.HorizontalOverflow = HorizontalWrap.Overflow;
        return panel.SceneObject.AddComponent<KeyPanel>(p =>
        {
            p.Title = title;
            p.Shows = shows;
            p.Bindings = keys;
            p.KeysText = keyText;
            p.ActionsText = actionText;
        });
    }

    /// <summary>Narrowest key panel, canvas units: room for a title and a short line on what the scene shows.</summary>
    public const float PanelMinWidth = 500f;

    /// <summary>Widest key panel, canvas units: a third of the reference canvas.</summary>
    public const float PanelMaxWidth = 640f;

    /// <summary>Height of <paramref name="text"/> in the default font at <paramref name="size"/>, wrapped at <paramref name="width"/>.</summary>
    private static float WrappedHeight(string text, float size, float width) =>
        TextLayout.Build(text, new TextSettings(Font.Default, size, false, false, false, TextAnchor.UpperLeft, HorizontalWrap.Wrap, VerticalOverflow.Overflow, 1f), width, float.MaxValue).Height;

    /// <summary>The simulated time and zoom in the top-right corner, driven by a <see cref="TimeZoom"/> (keys 1 to 8).</summary>
    public static TimeZoom TimeText(int initialZoomKey = 1, float[]? zoomTable = null)
    {
        var canvas = SceneCanvas();
        var text = Widgets.Label(canvas, "", TextSize, TextAnchor.UpperRight, "TimeText")
            .Place(new Vector2(1f, 1f), new Vector2(600f, 40f), new Vector2(-24f, -24f));
        return new SceneObject("TimeZoom").AddComponent<TimeZoom>(z =>
        {
            z.timeText = text;
            z.initialZoomKey = initialZoomKey;
            if (zoomTable is not null) z.timeZoomForKey = zoomTable;
        });
    }

    /// <summary>A one-line text at the bottom of the screen, for live read-outs.</summary>
    public static Text StatusText(string name, float lineFromBottom = 0f)
    {
        var canvas = SceneCanvas();
        return Widgets.Label(canvas, "", TextSize, TextAnchor.LowerLeft, name)
            .Place(new Vector2(0f, 0f), new Vector2(1400f, 40f), new Vector2(24f, 24f + 44f * lineFromBottom));
    }

    /// <summary>The scene's one canvas, made on first use.</summary>
    public static Canvas SceneCanvas() =>
        SceneObject.Find("Canvas")?.GetComponent<Canvas>() ?? Widgets.Canvas();
}
