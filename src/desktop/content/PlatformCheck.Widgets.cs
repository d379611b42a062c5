using System.Numerics;
using Platform;

namespace Desktop;

internal static partial class PlatformCheck
{
    /// <summary>Left and top edge of the panel in canvas units (1920 × 1080, matched by height) from the top left.</summary>
    public static readonly Vector2 PanelAt = new(48f, 48f);

    /// <summary>Width of the panel in canvas units.</summary>
    public const float PanelWidth = 600f;

    /// <summary>Top of the click button's row below the panel's top, and its height, in canvas units.</summary>
    public const float ButtonTop = 252f, ButtonHeight = 84f;

    /// <summary>Top of the name field's row below the panel's top, and its height, in canvas units.</summary>
    public const float FieldTop = 560f, FieldHeight = 72f;

    /// <summary>Centre of a row of the panel in canvas units from the canvas's top left.</summary>
    public static Vector2 RowCentre(float top, float height) => PanelAt + new Vector2(PanelWidth / 2f, top + height / 2f);

    private static void BuildWidgets()
    {
        var canvas = Widgets.Canvas("Check Canvas");
        var panel = Widgets.Panel(canvas, "Check Panel").Place(new Vector2(0f, 1f), new Vector2(PanelWidth, 860f), new Vector2(PanelAt.X, -PanelAt.Y));

        var title = Widgets.Label(panel, "Platform check", 48f, TextAnchor.MiddleLeft, "Title");
        title.Bold = true;
        Row(title, 40f, 70f);
        var line = Widgets.Label(panel, "Window, drawing, input and sound", 26f, TextAnchor.MiddleLeft, "Subtitle");
        line.Color = new Color(1f, 1f, 1f, 0.7f);
        Row(line, 110f, 40f);
        var accent = Widgets.Panel(panel, "Accent Rule", Widgets.Accent, 2f);
        Row(accent, 160f, 4f);

        var clicks = Widgets.Label(panel, "Clicks: 0", 32f, TextAnchor.MiddleLeft, "Click Count");
        Row(clicks, 196f, 48f);
        var button = Widgets.Button(panel, "Click Button", "Click me", 32f);
        Row(button, ButtonTop, ButtonHeight);

        var speedLabel = Widgets.Label(panel, "Spin speed: 30°/s", 30f, TextAnchor.MiddleLeft, "Speed Label");
        Row(speedLabel, 370f, 44f);
        var slider = Widgets.Slider(panel, "Speed Slider", 0f, 180f, 30f);
        Row(slider, 420f, 56f);

        var nameLabel = Widgets.Label(panel, "Name", 30f, TextAnchor.MiddleLeft, "Name Label");
        Row(nameLabel, 510f, 44f);
        var field = Widgets.InputField(panel, "Name Field", "Type a name", 30f);
        Row(field, FieldTop, FieldHeight);
        var greeting = Widgets.Label(panel, "Hello, stranger", 30f, TextAnchor.MiddleLeft, "Greeting");
        greeting.Color = Widgets.Accent;
        Row(greeting, 644f, 44f);

        var sound = Widgets.Button(panel, "Sound Button", "Play a chime", 32f);
        Row(sound, 716f, 84f);
        var keys = Widgets.Label(panel, "Keys: Esc quits", 24f, TextAnchor.MiddleLeft, "Keys");
        keys.Color = new Color(1f, 1f, 1f, 0.55f);
        Row(keys, 812f, 36f);

        var check = canvas.SceneObject.AddComponent<CheckPanel>(c =>
        {
            c.ClickLabel = clicks;
            c.SpeedLabel = speedLabel;
            c.Greeting = greeting;
        });
        button.OnClick.AddListener(check.Clicked);
        slider.OnValueChanged.AddListener(check.SpeedChanged);
        field.OnValueChanged.AddListener(check.NameChanged);
        sound.OnClick.AddListener(check.Chime);
    }

    /// <summary>Places a widget across the panel (40 units from each side), <paramref name="top"/> units below its top.</summary>
    private static void Row(Component widget, float top, float height)
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(-80f, height);
        rt.AnchoredPosition = new Vector2(0f, -top);
    }
}
