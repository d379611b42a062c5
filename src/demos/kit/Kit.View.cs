using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class Kit
{
    /// <summary>Height of the key panel's text lines, canvas units (at least 14 px on a 720-line window).</summary>
    public const float TextSize = 26f;

    /// <summary>
    /// The main camera on a <see cref="CameraSpin"/> boom at the origin, <paramref name="distance"/> back along -z,
    /// so that the x-y plane is seen along +z; the boom carries a <see cref="LineScaler"/>.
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
        boom.AddComponent<LineScaler>();
        return boom.AddComponent<CameraSpin>();
    }

    /// <summary>
    /// The scene's canvas with the top-left panel: <paramref name="title"/>, one line on what the scene
    /// <paramref name="shows"/>, and its keys in two columns (the keys, then what they do). The panel is as tall as
    /// its text, so that it covers no more of the scene than it must.
    /// </summary>
    public static KeyPanel Panel(string title, string shows, params KeyBinding[] keys)
    {
        const float inner = 580f, margin = 20f, keySize = TextSize * 0.9f, showsSize = 22f;
        var canvas = SceneCanvas();
        var font = Font.Default;
        var showsHeight = TextLayout.Build(shows, new TextSettings(font, showsSize, false, false, true, TextAnchor.UpperLeft,
            HorizontalWrap.Wrap, VerticalOverflow.Overflow, 1f), inner, float.MaxValue).Height;
        var keysTop = 62f + showsHeight + 14f;
        var keysHeight = keys.Length * font.LineHeight(keySize);
        // The action column starts a gap after the widest key label, so that every action lines up.
        var labelWidth = keys.Length == 0 ? 0f : keys.Max(k => font.Measure(k.Label, keySize));
        var actionX = margin + labelWidth + 18f;
        var height = keysTop + keysHeight + 18f;
        var panel = Widgets.Panel(canvas, "KeyPanel").Place(new Vector2(0f, 1f), new Vector2(620f, height), new Vector2(20f, -20f));
        Widgets.Label(panel, title, 36f, TextAnchor.UpperLeft, "Title").Place(new Vector2(0f, 1f), new Vector2(inner, 44f), new Vector2(margin, -16f)).Color = Widgets.Accent;
        Widgets.Label(panel, shows, showsSize, TextAnchor.UpperLeft, "Shows").Place(new Vector2(0f, 1f), new Vector2(inner, showsHeight + 4f), new Vector2(margin, -62f));
        var keyText = Widgets.Label(panel, KeyPanel.FormatKeys(keys), keySize, TextAnchor.UpperLeft, "Keys")
            .Place(new Vector2(0f, 1f), new Vector2(labelWidth + 4f, keysHeight + 4f), new Vector2(margin, -keysTop));
        keyText.HorizontalOverflow = HorizontalWrap.Overflow;
        var actionText = Widgets.Label(panel, KeyPanel.FormatActions(keys), keySize, TextAnchor.UpperLeft, "Actions")
            .Place(new Vector2(0f, 1f), new Vector2(600f - actionX, keysHeight + 4f), new Vector2(actionX, -keysTop));
        actionText.HorizontalOverflow = HorizontalWrap.Overflow;
        actionText.Color = KeyPanel.ActionColor;
        return panel.SceneObject.AddComponent<KeyPanel>(p =>
        {
            p.Title = title;
            p.Shows = shows;
            p.Bindings = keys;
            p.KeysText = keyText;
            p.ActionsText = actionText;
        });
    }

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
