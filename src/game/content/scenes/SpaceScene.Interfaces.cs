/*
 * Builds the 2D interface of the space scene in code: the touch surface, the navigation pointer,
 * the craft controls, the toolbar, and the time, destroy, list and message canvases.
 * BuildInterfaces runs the other builders in turn and returns the command array, which Build then
 * stores in select.uiObjects. The small helpers Command, Display, Gauge and ListFrame make the
 * repeated shapes, and child positions within them are part of the contract. References travel
 * both ways: components receive the selection, camera rig, planets or explosion as they are added,
 * while BuildTopBar writes two of its buttons back into the rig. The number given to each canvas,
 * from -10 for the touch surface to 9 for the message, sets its layer.
 */
using System.Numerics;
using Platform;

namespace Game;

public static partial class SpaceScene
{
    /// <summary>
    /// Anchor at the middle of the parent; offsets given with it count from there, positive y being
    /// up.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The names of the command buttons by position in <see cref="Select.uiObjects"/>.</summary>
    public static readonly string[] CommandNames =
    [
        "Electricity", "Dashboard", "Power", "Detach", "Nose Detach", "Engine", "Roll Left", "Speed", "Direction",
        "Roll Right", "Forward", "Back", "Left", "Right", "FullOrbit", "Destroy",
    ];

    /// <summary>
    /// Carries the command array out to Build. Its entries follow the order of CommandNames, not
    /// the order in which the buttons are made.
    /// </summary>
    private sealed record SpaceWidgets(UI_Space_Commands?[] Commands);

    /// <summary>
    /// Needs a finished rig, whose camera field is already set, and a planets table with an "Earth"
    /// key; a missing key throws at the spacecraft list. Build therefore calls it after
    /// BuildPlanets and BuildCamera, and fills select.uiObjects from the result afterwards.
    /// </summary>
    private static SpaceWidgets BuildInterfaces(Select select, CameraScript rig, Dictionary<string, SceneObject> planets, SceneObject explosion)
    {
        BuildSurface(select, rig);
        var navigation = BuildNavigation(rig);
        var commands = BuildControlCanvas();
        var top = BuildTopBar(rig);
        BuildTimePanel();
        BuildDestroyPanel(select, rig, explosion);
        BuildSpacecraftList(planets["Earth"]);
        BuildPlanetsList(planets);
        var connecting = Widgets.Canvas("Connecting Message", 9);
        Widgets.Label(Widgets.Panel(connecting, "Frame").Place(Centre, new Vector2(1100f, 160f)), "", 36f, name: "Message");
        // Switches off the whole object, while the time, destroy and list panels below only have
        // their Canvas component disabled and keep their objects active. Code that shows this
        // message has to activate the object, not enable the canvas.
        connecting.SceneObject.SetActive(false);
        var popup = NotificationPopup.Build(connecting);
        // The popup is handed the toolbar's canvas, so BuildTopBar has to run before this point.
        popup.otherCanvas = [top];
        _ = navigation;
        return new SpaceWidgets(commands);
    }

    /// <summary>The touch surface behind every widget: taps select, drags pan.</summary>
    private static void BuildSurface(Select select, CameraScript rig)
    {
        var canvas = Widgets.Canvas("Space Touch Surface", -10);
        var surface = Widgets.Rect(canvas, "Surface").Stretch();
        // Alpha 0 makes the image invisible, so the 3D scene shows through a surface that covers
        // the whole screen.
        surface.SceneObject.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0f));
        surface.SceneObject.AddComponent<OnSpaceUI>(o => (o.select, o.dynamicCamera) = (select, rig.SceneObject));
    }

    /// <summary>
    /// Dereferences rig.camera without a check, so the rig must have been given its camera object,
    /// with a Camera on it, beforehand.
    /// </summary>
    private static Navigation BuildNavigation(CameraScript rig)
    {
        var canvas = Widgets.Canvas("Navigation", 1);
        var pointer = Widgets.Panel(canvas, "Pointer", Widgets.Accent, 24f).Place(Centre, new Vector2(48f, 48f));
        // Enabled concerns this image alone and not its object, so the distance and the caption
        // are each turned off separately below. Showing the pointer likewise does not show its
        // caption.
        pointer.Enabled = false;
        // A child of the canvas, not of the pointer as the caption is, so moving the pointer does
        // not carry the distance along.
        var distance = Widgets.Label(canvas, "", 28f, name: "Distance").Place(Centre, new Vector2(320f, 48f));
        distance.Color = Widgets.Accent;
        distance.Enabled = false;
        // The pointer's dot says where, its caption what: the name of the navigation's target.
        var caption = Widgets.Label(pointer, "", 28f, name: "Target").Place(Centre, new Vector2(400f, 40f), new Vector2(0f, -50f));
        caption.Color = Widgets.Accent;
        caption.Enabled = false;
        return canvas.SceneObject.AddComponent<Navigation>(n =>
            (n.mainCamera, n.navigationPointUI, n.distanceLabel, n.navigationLabel, n.origin) = (rig.camera!.GetComponent<Camera>(), pointer, distance, caption, rig.Transform));
    }

    /// <summary>A command object: an image with <see cref="UI_Space_Commands"/>, its label at child 0.</summary>
    private static UI_Space_Commands Command(Component parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 at, float font = 28f)
    {
        var panel = Widgets.Panel(parent, name, Widgets.ControlColor, 14f).Place(anchor, size, at);
        // The label is the first child added to the panel, which is what puts it at child 0.
        // Anything added to the panel must come after it.
        Widgets.Label(panel, label, font, name: "Label");
        return panel.SceneObject.AddComponent<UI_Space_Commands>();
    }

    /// <summary>A display: its caption at child 0 and its widget at child 1.</summary>
    private static UI_Space_Commands Display(Component parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 at, Func<Image, Component> widget)
    {
        var panel = Widgets.Panel(parent, name, Widgets.PanelColor, 14f).Place(anchor, size, at);
        // Added before the widget callback runs, so that the caption takes child 0 and the widget
        // child 1.
        Widgets.Label(panel, caption, 22f, TextAnchor.UpperCenter, "Caption").Place(new Vector2(0.5f, 1f), new Vector2(size.X, 32f), new Vector2(0f, -20f));
        // The returned component is ignored; what counts is that the callback parents its widget
        // to the panel it is given. A callback that adds nothing would leave child 1 missing.
        widget(panel);
        return panel.SceneObject.AddComponent<UI_Space_Commands>();
    }

    /// <summary>
    /// Makes each control under its name, then lines them up by CommandNames, so the layout can be
    /// rearranged here without shifting the indices that users of select.uiObjects rely on.
    /// </summary>
    private static UI_Space_Commands?[] BuildControlCanvas()
    {
        var canvas = Widgets.Canvas("Spacecraft Control Canvas", 2);
        canvas.SceneObject.AddComponent<CanvasGroup>();
        var bottomLeft = new Vector2(0f, 0f);
        var bottom = new Vector2(0.5f, 0f);
        var bottomRight = new Vector2(1f, 0f);
        // The initializer runs from top to bottom, so this order is also the order of the children
        // on the canvas. Electricity and Engine share the bottom anchor and x offset 0, and their
        // rectangles overlap: moving or resizing one affects how it sits against the other.
        var byName = new Dictionary<string, UI_Space_Commands>
        {
            ["Forward"] = Command(canvas, "Forward", "Forward", bottomLeft, new Vector2(180f, 100f), new Vector2(250f, 280f)),
            ["Back"] = Command(canvas, "Back", "Back", bottomLeft, new Vector2(180f, 100f), new Vector2(250f, 50f)),
            ["Left"] = Command(canvas, "Left", "Left", bottomLeft, new Vector2(180f, 100f), new Vector2(50f, 165f)),
            ["Right"] = Command(canvas, "Right", "Right", bottomLeft, new Vector2(180f, 100f), new Vector2(450f, 165f)),
            ["Roll Left"] = Command(canvas, "Roll Left", "Roll Left", bottomLeft, new Vector2(180f, 90f), new Vector2(50f, 400f)),
            ["Roll Right"] = Command(canvas, "Roll Right", "Roll Right", bottomLeft, new Vector2(180f, 90f), new Vector2(450f, 400f)),
            ["Engine"] = Command(canvas, "Engine", "ENGINE", bottom, new Vector2(300f, 130f), new Vector2(0f, 50f), 40f),
            ["Detach"] = Command(canvas, "Detach", "Detach", bottom, new Vector2(200f, 90f), new Vector2(300f, 155f)),
            ["Nose Detach"] = Command(canvas, "Nose Detach", "Nose", bottom, new Vector2(200f, 90f), new Vector2(300f, 50f)),
            ["Electricity"] = Command(canvas, "Electricity", "Electricity", bottom, new Vector2(260f, 90f), new Vector2(0f, 70f)),
            // Above the engine, between the thruster pad at the left and the gauges at the right; the two
            // separations stand to the engine's right, clear of the pad.
            ["Power"] = Display(canvas, "Power", "Power", bottom, new Vector2(340f, 90f), new Vector2(0f, 205f),
                p => Widgets.Slider(p, "Power Slider", 0f, 100f, 10f).Place(Centre, new Vector2(300f, 30f), new Vector2(0f, -12f))),
            ["Speed"] = Display(canvas, "Speed", "Speed", bottomRight, new Vector2(360f, 100f), new Vector2(-130f, 340f),
                p => Widgets.Label(p, "0 KM/H", 36f, name: "Speed Value").Place(Centre, new Vector2(340f, 50f), new Vector2(0f, -14f))),
            ["Direction"] = Display(canvas, "Direction", "Heading", bottomRight, new Vector2(190f, 190f), new Vector2(-130f, 120f),
                p => Widgets.Panel(p, "Heading Arrow", Widgets.Accent, 6f).Place(Centre, new Vector2(16f, 90f), new Vector2(0f, -10f))),
            ["Dashboard"] = BuildDashboard(canvas, bottomRight),
            ["FullOrbit"] = Command(canvas, "FullOrbit", "Full Orbit", new Vector2(1f, 1f), new Vector2(220f, 80f), new Vector2(-130f, -190f)),
            ["Destroy"] = Command(canvas, "Destroy", "Destroy", new Vector2(1f, 1f), new Vector2(220f, 80f), new Vector2(-130f, -285f)),
        };
        // Turns names into positions: Electricity is made tenth but lands at index 0, and Engine,
        // made seventh, at index 5. A name in CommandNames with no entry above throws
        // KeyNotFoundException here, while an entry above that CommandNames lacks is built but
        // silently left out of the array.
        return [.. CommandNames.Select(n => byName[n])];
    }

    /// <summary>
    /// Built by hand because Display holds one caption and one widget, whereas this panel has two
    /// of each and must pass both sliders to its command component.
    /// </summary>
    private static UI_Space_Commands BuildDashboard(Canvas canvas, Vector2 anchor)
    {
        var panel = Widgets.Panel(canvas, "Dashboard", Widgets.PanelColor, 14f).Place(anchor, new Vector2(360f, 170f), new Vector2(-130f, 470f));
        Widgets.Label(panel, "Fuel", 22f, TextAnchor.MiddleLeft, "Fuel Caption").Place(Centre, new Vector2(320f, 30f), new Vector2(0f, 58f));
        // The two gauges differ in scale: fuel runs from 0 to 1, temperature from 0 to 100. A
        // half-filled bar is thus 0.5 for the first and 50 for the second.
        var fuel = Gauge(panel, "Fuel Gauge", 1f, 24f);
        Widgets.Label(panel, "Temperature", 22f, TextAnchor.MiddleLeft, "Temperature Caption").Place(Centre, new Vector2(320f, 30f), new Vector2(0f, -20f));
        var temp = Gauge(panel, "Temperature Gauge", 100f, -54f);
        // Gauge only hides the knob; this line is what stops dragging, so any new use of Gauge
        // needs it as well.
        fuel.Interactable = temp.Interactable = false;
        return panel.SceneObject.AddComponent<UI_Space_Commands>(c => (c.fuel_slider, c.temp_slider) = (fuel, temp));
    }

    /// <summary>A read-only slider drawn as a bar: a track 16 high with the accent fill and no knob, since the
    /// player cannot drag it.</summary>
    private static Slider Gauge(Image panel, string name, float max, float y)
    {
        var gauge = Widgets.Slider(panel, name, 0f, max, 0f).Place(Centre, new Vector2(320f, 40f), new Vector2(0f, y));
        // Disables just the knob's image. The handle object stays in place, so the slider keeps
        // its HandleRect.
        gauge.HandleRect!.GetComponent<Image>()!.Enabled = false;
        return gauge;
    }

    /// <summary>The canvas that stays on: the clock, the views, navigation, the panels and the way home.</summary>
    private static Canvas BuildTopBar(CameraScript rig)
    {
        var canvas = Widgets.Canvas("Space Toolbar", 3);
        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);
        // Below the row of commands, which spans the whole top edge.
        Display(canvas, "Timer", "Mission", new Vector2(0.5f, 1f), new Vector2(240f, 100f), new Vector2(0f, -165f),
            p => Widgets.Label(p, "00:00", 40f, name: "Clock").Place(Centre, new Vector2(220f, 56f), new Vector2(0f, -14f)));
        // Object names, paired by index with the visible texts in the next array. Both must grow
        // together, since a label array that is too short throws in the loop.
        string[] left = ["HomeUI", "SpacecraftUI", "ShowPlanetsUI", "TimeControllerUI", "InEarthUI"];
        string[] leftLabels = ["Home", "Crafts", "Planets", "Time", "To Earth"];
        // A step of 175 for buttons 165 wide leaves gaps of 10; the five offsets run from 100 to
        // 800.
        for (int i = 0; i < left.Length; i++) Command(canvas, left[i], leftLabels[i], topLeft, new Vector2(165f, 80f), new Vector2(100f + 175f * i, -55f));
        // Laid out from the right edge inward, so the first entry is the rightmost: the offsets
        // are -100, -275, -450 and -625.
        string[] right = ["3D View", "Control Mode", "Focus", "SelectUI"];
        string[] rightLabels = ["3D View", "Map", "Focus", "Navigate"];
        for (int i = 0; i < right.Length; i++)
        {
            var c = Command(canvas, right[i], rightLabels[i], topRight, new Vector2(165f, 80f), new Vector2(-100f - 175f * i, -55f));
            // The rig finds its two buttons by these exact names. Renaming "Focus" in the array
            // alone would leave FocusUI unset and make the SetActive call after the loop fail;
            // renaming "SelectUI" would leave selectUI unset with no error here.
            if (right[i] == "Focus") rig.FocusUI = c.SceneObject;
            if (right[i] == "SelectUI") rig.selectUI = c.SceneObject;
        }
        // The Focus button starts hidden as an inactive object, whereas the Navigate button stays
        // active.
        rig.FocusUI!.SetActive(false);
        return canvas;
    }

    private static void BuildTimePanel()
    {
        var canvas = Widgets.Canvas("Time Controller", 4);
        var panel = Widgets.Panel(canvas, "Frame").Place(new Vector2(0.5f, 0f), new Vector2(640f, 200f), new Vector2(0f, 140f));
        var label = Widgets.Label(panel, "1x", 48f, name: "Rate").Place(Centre, new Vector2(200f, 80f), new Vector2(0f, 40f));
        label.Color = Widgets.Accent;
        Command(panel, "SpeedUpTime", "Faster", Centre, new Vector2(260f, 80f), new Vector2(-150f, -45f));
        Command(panel, "NowTime", "Normal", Centre, new Vector2(260f, 80f), new Vector2(150f, -45f));
        canvas.SceneObject.AddComponent<TimeController>(t => t.changedTime = label);
        // The panel starts closed. Only the canvas is disabled, so the object carrying
        // TimeController stays active.
        canvas.Enabled = false;
    }

    private static void BuildDestroyPanel(Select select, CameraScript rig, SceneObject explosion)
    {
        var canvas = Widgets.Canvas("DestroyCanvas", 6);
        var panel = Widgets.Panel(canvas, "Frame").Place(Centre, new Vector2(760f, 300f));
        Widgets.Label(panel, "Destroy this craft?", 40f, name: "Question").Place(Centre, new Vector2(700f, 80f), new Vector2(0f, 70f));
        // Added before the buttons because both hold a reference to this one component.
        var destroy = canvas.SceneObject.AddComponent<DestroySpaceObject>(d => (d.explosion, d.select, d.dynamicCamera) = (explosion, select, rig));
        // Yes and No get the same DestroyUI with the same target; apart from position, only the
        // object's name and its label tell them apart, so the names matter.
        foreach (var (name, x) in new[] { ("Yes", -170f), ("No", 170f) })
        {
            var b = Widgets.Panel(panel, name, Widgets.ControlColor, 14f).Place(Centre, new Vector2(260f, 90f), new Vector2(x, -70f));
            Widgets.Label(b, name, 34f, name: "Label");
            b.SceneObject.AddComponent<DestroyUI>(u => u.destroy = destroy);
        }
        canvas.Enabled = false;
    }

    /// <summary>Height of a row of the planets list, canvas units.</summary>
    private const float PlanetRowHeight = 100f;

    /// <summary>frame > scroll view > viewport > content, each at child 0.</summary>
    private static ScrollView ListFrame(Canvas canvas, string title)
    {
        // Below the clock, which stands under the row of commands.
        var frame = Widgets.Panel(canvas, "Frame").Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 640f), new Vector2(0f, -60f));
        // Within the frame's height of 640, from -320 to 320, the view covers -45 ± 255, that is
        // -300 to 210. This leaves 110 above for the title and 20 below.
        var scroll = Widgets.ScrollView(frame, "Scroll View", new Vector2(960f, 0f), horizontal: false).Place(Centre, new Vector2(960f, 510f), new Vector2(0f, -45f));
        // Pins the scroll view as the frame's first child, so the path by child 0 holds; the title
        // added next comes after it.
        scroll.SceneObject.Transform.SetSiblingIndex(0);
        Widgets.Label(frame, title, 40f, name: "Title").Place(new Vector2(0.5f, 1f), new Vector2(900f, 70f), new Vector2(0f, -50f)).Color = Widgets.Accent;
        return scroll;
    }

    /// <summary>
    /// Makes no rows, only the frame, the layout and the empty message. The row itself is the
    /// template built by BuildListRow, which Register adds to the catalog.
    /// </summary>
    private static void BuildSpacecraftList(SceneObject earth)
    {
        var canvas = Widgets.Canvas("Spacecraft List", 4);
        var scroll = ListFrame(canvas, "Spacecraft");
        scroll.Content!.SceneObject.AddComponent<ListLayout>();
        // The parent of the scroll view is the frame, so the message sits beside the scrolling
        // content: it neither scrolls nor counts as a row in the layout.
        var empty = Widgets.Label(scroll.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!, ListOfSpaceObjects.EmptyMessage, 32f, name: "Empty")
            .Place(Centre, new Vector2(900f, 120f), new Vector2(0f, -20f));
        empty.Color = new Color(1f, 1f, 1f, 0.7f);
        empty.Enabled = false;
        canvas.SceneObject.AddComponent<ListOfSpaceObjects>(l => (l.earth, l.emptyText) = (earth, empty));
        canvas.Enabled = false;
    }

    /// <summary>
    /// Unlike the spacecraft list, its rows are made once, here, one for each body in the table.
    /// </summary>
    private static void BuildPlanetsList(Dictionary<string, SceneObject> planets)
    {
        var canvas = Widgets.Canvas("Planets List", 4);
        var scroll = ListFrame(canvas, "Planets");
        // Lined up as the spacecraft list is, from just below the title; a row holds one name, so it is lower.
        scroll.Content!.SceneObject.AddComponent<ListLayout>();
        // Home first: Earth and the Moon, then the rest in the order of the solar system table.
        var order = planets.OrderBy(p => p.Key switch { "Earth" => 0, "Moon" => 1, _ => 2 });
        foreach (var (name, root) in order)
        {
            var row = Widgets.Panel(scroll.Content, name + " Row", Widgets.ControlColor, 12f)
                .Place(new Vector2(0.5f, 1f), new Vector2(0f, PlanetRowHeight));
            Widgets.Label(row, name, 36f, TextAnchor.MiddleLeft, "Name").Place(Centre, new Vector2(860f, 60f));
            // Refers to the body's root object, which holds the NBody, not to the scaled model
            // beneath it. The loop variable is new on each pass, so each row keeps its own body.
            row.SceneObject.AddComponent<ListPlanet>(p => p.referenceSceneObject = root);
        }
        canvas.Enabled = false;
    }
}
