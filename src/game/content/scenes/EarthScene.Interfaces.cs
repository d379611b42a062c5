/*
 * Builds the Earth scene's screen interfaces and wires their buttons to the components that act on
 * them. BuildInterfaces makes the canvases in turn and collects the widgets other code needs in
 * one BuildWidgets record. That record grows by copying: the build area supplies the first
 * version, the toolbar's images are added next, and the notification popup goes in last. The
 * dashboard hands nothing back and marks its live widgets with tags instead. Trigger and Slider
 * are the shared helpers that give buttons and gauges their common shape.
 */
using System.Numerics;
using Platform;

namespace Game;

public static partial class EarthScene
{
    /// <summary>The widgets the build area writes to.</summary>
    private sealed record BuildWidgets(Notification Notification, Text Fuel, Text Size, Text Weight, Text Lift, Image Result)
    {
        /// <summary>The seven category buttons, in tutorial order.</summary>
        public Image[] Categories { get; init; } = [];

        /// <summary>
        /// Null until the build area's initializer sets it, and null after that if the button's
        /// object carries no Image, so readers must check.
        /// </summary>
        public Image? Remove { get; init; }

        public Image? Finish { get; init; }

        /// <summary>The toolbar's buttons by name.</summary>
        public Dictionary<string, Image> Toolbar { get; init; } = new();
    }

    /// <summary>
    /// Anchor for Place at the middle of the parent: positions given with it are offsets from the
    /// parent's centre, with y upwards.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// The order matters: the tutorial takes the record with the toolbar already in it, and the
    /// popup is built on the connecting canvas, so both of those must exist first.
    /// </summary>
    private static BuildWidgets BuildInterfaces(AudioSource click)
    {
        BuildTouchSurface();
        BuildDashboard();
        var control = Widgets.Canvas("Control Room Canvas", 2);
        control.SceneObject.Tag = Tags.UiControlCenter;
        var toControl = Widgets.Panel(control, ControlCenterCanvas.OpenDashboard, Widgets.ControlColor, 14f)
            .Place(new Vector2(0.5f, 0.15f), new Vector2(520f, 110f));
        Widgets.Label(toControl, "Rocket Control Center", 34f);
        toControl.SceneObject.AddComponent<ControlCenterCanvas>();
        // Starts hidden, as the dashboard and the build area do; the toolbar's canvas is left
        // enabled here.
        control.Enabled = false;
        // Its Notification is null despite the non-nullable type until the return below fills it,
        // so nothing in between may use it.
        var details = BuildBuildCanvas();
        var settings = BuildSettings();
        var toolbar = BuildToolbar();
        var connecting = Widgets.Canvas("Connecting Message", 6);
        // On the settings panel's lowest strip, below its version line (280 below the centre): the settings'
        // notices show here while that panel is open, and must not cover its lines.
        var connectingText = Widgets.Label(connecting, "", 48f).Place(new Vector2(0.5f, 0.5f), new Vector2(1400f, 100f), new Vector2(0f, -435f));
        // Hides the label alone. The canvas stays enabled because the notification popup is built
        // on it too.
        connectingText.Enabled = false;
        // A copy: details itself keeps its empty toolbar, so later steps must take widgets.
        var widgets = details with { Toolbar = toolbar };
        BuildTutorial(widgets, settings);
        BuildPromotion();
        var popup = NotificationPopup.Build(connecting);
        return widgets with { Notification = popup };
    }

    private static void BuildDashboard()
    {
        var canvas = Widgets.Canvas("Dashboard", 1);
        canvas.SceneObject.Tag = Tags.UiRocketControl;
        // The throttle is the one the player drags; altitude, fuel and temperature are read-outs without a handle.
        var panel = Widgets.Panel(canvas, "Instruments").Place(new Vector2(0f, 0.5f), new Vector2(420f, 680f), new Vector2(230f, 0f));
        Slider(panel, Tags.UiPower, "Throttle", 0f, 100f, 100f, 250f, true);
        Slider(panel, Tags.UiAltitude, "Altitude", 0f, 5000f, 0f, 125f, false);
        // Fuel is a fraction from 0 to 1, while throttle and temperature run to 100: a value of
        // 0.5 is half a tank here but would barely show on the other two.
        Slider(panel, Tags.UiFuel, "Fuel", 0f, 1f, 0f, 0f, false);
        Slider(panel, Tags.UiHealth, "Temperature", 0f, 100f, 0f, -125f, false);
        // The warning light sits at the end of the temperature caption, clear of the bar.
        var temp = Widgets.Panel(panel, "Temperature Light", Color.Green, 12f).Place(Center, new Vector2(32f, 32f), new Vector2(164f, -80f));
        temp.SceneObject.Tag = Tags.UiTempColor;
        Widgets.Label(panel, "Speed", 28f, TextAnchor.MiddleLeft, "Speed Label").Place(Center, new Vector2(360f, 40f), new Vector2(0f, -205f));
        var speed = Widgets.Label(panel, "0KM/H", 40f, name: "Speed").Place(Center, new Vector2(380f, 60f), new Vector2(0f, -255f));
        speed.SceneObject.Tag = Tags.UiSpeed;
        // At the top right, clear of the toolbar that runs along the top left.
        // Captioned as the space scene's clock is: it counts down to liftoff, then the mission's time.
        var clockFrame = Widgets.Panel(canvas, "Timer Frame").Place(new Vector2(1f, 1f), new Vector2(300f, 95f), new Vector2(-190f, -55f));
        Widgets.Label(clockFrame, Timer_UI.MissionCaption, 22f, name: "Timer Caption").Place(new Vector2(0.5f, 1f), new Vector2(280f, 26f), new Vector2(0f, -6f));
        var clock = Widgets.Label(clockFrame, "00:00", 44f, name: "Timer").Place(Center, new Vector2(280f, 50f), new Vector2(0f, -14f));
        clock.SceneObject.Tag = Tags.UiTimer;
        clock.SceneObject.AddComponent<Timer_UI>();
        // The roll picture turns with the rocket: a dark frame behind it keeps it readable over the tower.
        var rollFrame = Widgets.Panel(canvas, "Roll Frame").Place(new Vector2(1f, 0.5f), new Vector2(220f, 290f), new Vector2(-190f, 225f));
        Widgets.Label(rollFrame, "Roll", 24f, name: "Roll Caption").Place(new Vector2(0.5f, 1f), new Vector2(200f, 34f), new Vector2(0f, -24f));
        // Sits on the canvas, not in the frame, so its place is worked out by hand. Place measures
        // from the edge it is anchored to: the frame's right edge is at -190 and it is 220 wide,
        // so its middle is at -300; this bar, 24 wide with its right edge at -288, is centred
        // there, as is the indicator (-270, 60 wide). Move the frame and both must follow.
        var roll = Widgets.Panel(canvas, "Roll Rocket", Widgets.Accent, 6f).Place(new Vector2(1f, 0.5f), new Vector2(24f, 160f), new Vector2(-288f, 190f));
        roll.SceneObject.Tag = Tags.UiRollRocket;
        var indicator = Widgets.Panel(canvas, "Roll Indicator", Widgets.Accent, 12f).Place(new Vector2(1f, 0.5f), new Vector2(60f, 20f), new Vector2(-270f, 295f));
        indicator.SceneObject.Tag = Tags.UiRollIndicator;
        string[] names = ["Engine", "Left", "Right", "Stage", "Nose"];
        for (int i = 0; i < names.Length; i++)
        {
            // Stacked from the bottom up, 15 apart: Engine starts at y 40 and Nose ends at 575,
            // just under the roll frame, whose lower edge is at 620 on a 1080-high canvas. A sixth
            // button would run into it.
            var t = Trigger(canvas, names[i], names[i], new Vector2(1f, 0f), new Vector2(220f, 95f), new Vector2(-190f, 40f + 110f * i));
            var c = t.SceneObject.AddComponent<Rocket_Controller>();
            t.On(EventTriggerType.PointerDown).AddListener(_ => c.aImageColor());
            t.On(EventTriggerType.PointerUp).AddListener(_ => c.bImageColor());
            // Left and Right act for as long as they are held, so they need the release call as
            // well; the others act once, on the press. Nose is the default case, so a name added
            // without a case of its own would detach the nose.
            switch (names[i])
            {
                case "Engine": t.On(EventTriggerType.PointerDown).AddListener(_ => c.onEngine()); break;
                case "Left":
                    t.On(EventTriggerType.PointerDown).AddListener(_ => c.onLeft());
                    t.On(EventTriggerType.PointerUp).AddListener(_ => c.onReleaseLeft());
                    break;
                case "Right":
                    t.On(EventTriggerType.PointerDown).AddListener(_ => c.onRight());
                    t.On(EventTriggerType.PointerUp).AddListener(_ => c.onReleaseRight());
                    break;
                case "Stage": t.On(EventTriggerType.PointerDown).AddListener(_ => c.onDetach()); break;
                default: t.On(EventTriggerType.PointerDown).AddListener(_ => c.onDetachNose()); break;
            }
        }
        canvas.SceneObject.AddComponent<RocketControlCanvas>();
        canvas.Enabled = false;
    }

    private static void Slider(Component parent, string tag, string label, float min, float max, float value, float y, bool dragged)
    {
        // The caption is centred 45 above the bar. For the temperature at y -125 that gives -80,
        // the height at which BuildDashboard places the warning light, so the two numbers change
        // together.
        Widgets.Label(parent, label, 28f, TextAnchor.MiddleLeft, label + " Label").Place(Center, new Vector2(360f, 40f), new Vector2(0f, y + 45f));
        var s = Widgets.Slider(parent, label, min, max, value).Place(Center, new Vector2(360f, 48f), new Vector2(0f, y));
        s.SceneObject.Tag = tag;
        if (dragged) return;
        s.Interactable = false;
        // A slider without a handle, or a handle without an Image, is simply left as it is.
        if (s.HandleRect?.SceneObject.GetComponent<Image>() is { } handle) handle.Enabled = false;
    }

    /// <summary>A button that acts through an event trigger: a rounded panel with a label.</summary>
    private static EventTrigger Trigger(Component parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var bg = Widgets.Panel(parent, name, Widgets.ControlColor, 14f).Place(anchor, size, position);
        Widgets.Label(bg, label, 32f);
        // Goes on the same object as the panel's Image, which is why callers can fetch that Image
        // from the trigger.
        return bg.SceneObject.AddComponent<EventTrigger>();
    }

    /// <summary>
    /// Returns the button images keyed by the first column of the table, not by the label shown:
    /// "Launch Pad" rather than "Pad", and "space" in lower case.
    /// </summary>
    private static Dictionary<string, Image> BuildToolbar()
    {
        var images = new Dictionary<string, Image>();
        var canvas = Widgets.Canvas("Toolbar", 5);
        canvas.SceneObject.Tag = Tags.UiToolbar;
        canvas.SceneObject.AddComponent<Toolbar_UI>();
        (string Name, string Label, Action<Toolbar_UI> Command)[] buttons =
        [
            ("Launch Pad", "Pad", t => t.showRocketControl()),
            ("Control Center", "Control", t => t.showControlCenter()),
            ("Build", "Build", t => t.showBuildArea()),
            ("Settings", "Settings", t => t.showSettings()),
            ("space", "Space", t => t.connectToSpace()),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, command) = buttons[i];
            var t = Trigger(canvas, name, label, new Vector2(0f, 1f), new Vector2(200f, 90f), new Vector2(120f + 215f * i, -60f));
            images[name] = t.GetComponent<Image>()!;
            // Each button has its own Toolbar_UI besides the one on the canvas, and both its image
            // changes and its command go through that one.
            var bar = t.SceneObject.AddComponent<Toolbar_UI>();
            t.On(EventTriggerType.PointerDown).AddListener(_ => bar.zDownImage());
            // Commands run on release, after zUpImage, unlike the dashboard's buttons, which act
            // on the press.
            t.On(EventTriggerType.PointerUp).AddListener(_ =>
            {
                bar.zUpImage();
                command(bar);
            });
        }
        return images;
    }
}
