using System.Numerics;
using Platform;

namespace Demos;

/// <summary>
/// The orbit-planning game's templates: the objective button, the three transfer widgets and the intercept widget
/// (each a small panel with a title, a summary, the burns, its own control and a select button), and the markers.
/// Canvas units of the 1920 × 1080 layout.
/// </summary>
internal static class OrbitPlanningTemplates
{
    public const string Button = "demos/planning/objective-button";
    public const string Hohmann = "demos/planning/hohmann-widget";
    public const string Bielliptic = "demos/planning/bielliptic-widget";
    public const string PatchedConic = "demos/planning/patched-conic-widget";
    public const string Intercept = "demos/planning/intercept-widget";
    public const string Marker = "demos/planning/intercept-marker";
    public const string TimeMark = "demos/planning/time-mark";

    /// <summary>Width of a widget, canvas units.</summary>
    public const float Width = 544f;

    public static void Register(TemplateCatalog templates)
    {
        templates.Add(Button, () =>
        {
            var root = Root("ObjectiveButton", 56f);
            Widgets.Button(root, "Button", "", 28f).Fill();
            return root.SceneObject;
        });
        templates.Add(Hohmann, () => Widget<HohmannUI>("HohmannWidget", (root, ui) =>
        {
            var toggle = Widgets.Toggle(root, "Rendezvous", "rendezvous", true).Place(new Vector2(1f, 0f), new Vector2(250f, 44f), new Vector2(-14f, 74f));
            toggle.OnValueChanged.AddListener(ui.RendezvousToggleChanged);
            ui.rendezvousToggle = toggle;
        }));
        templates.Add(Bielliptic, () => Widget<BiellipticUI>("BiellipticWidget", (root, ui) =>
        {
            var slider = Widgets.Slider(root, "Overshoot", 0f, 200f, 50f).Place(new Vector2(1f, 0f), new Vector2(150f, 44f), new Vector2(-80f, 74f));
            slider.OnValueChanged.AddListener(ui.SliderChanged);
            ui.excessRadiusSlider = slider;
            ui.excessRadiusValue = Widgets.Label(root, "50.0", 24f, TextAnchor.MiddleLeft, "Value").Place(new Vector2(1f, 0f), new Vector2(62f, 44f), new Vector2(-14f, 74f));
        }));
        templates.Add(PatchedConic, () => Widget<PatchedConicUI>("PatchedConicWidget", (root, ui) =>
        {
            var slider = Widgets.Slider(root, "Lambda", 0f, 80f, 75f).Place(new Vector2(1f, 0f), new Vector2(150f, 44f), new Vector2(-80f, 74f));
            slider.OnValueChanged.AddListener(ui.SliderChanged);
            ui.lambdaSlider = slider;
            ui.lambdaValue = Widgets.Label(root, "75.0", 24f, TextAnchor.MiddleLeft, "Value").Place(new Vector2(1f, 0f), new Vector2(62f, 44f), new Vector2(-14f, 74f));
        }));
        templates.Add(Intercept, () => Widget<OrbitXferUI>("InterceptWidget", (_, _) => { }));
        templates.Add(Marker, () => Kit.Sphere("InterceptMarker", Vector3.Zero, 4f, Kit.Glow(new Color(1f, 0.35f, 0.3f))));
        templates.Add(TimeMark, () => Kit.Sphere("TimeMark", Vector3.Zero, 1.2f, Kit.Glow(new Color(1f, 1f, 1f, 0.7f))));
    }

    private static RectTransform Root(string name, float height)
    {
        var root = new SceneObject(name).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(Width, height);
        return root;
    }

    /// <summary>A widget panel: title and summary across the top, the burns down the left, its control and the select button on the right.</summary>
    private static SceneObject Widget<T>(string name, Action<RectTransform, T> controls) where T : OrbitXferUI, new()
    {
        var root = Root(name, 200f);
        // A panel like the rest of the column: in the controls' own colour the unticked toggle's box, the slider
        // tracks and the select button would vanish into it.
        Widgets.Panel(root, "Background", Widgets.PanelColor, 10f);
        var ui = root.SceneObject.AddComponent<T>();
        ui.titleText = Widgets.Label(root, "", 26f, TextAnchor.UpperLeft, "Title").Place(new Vector2(0f, 1f), new Vector2(Width - 32f, 32f), new Vector2(16f, -10f));
        ui.titleText.Color = Widgets.Accent;
        ui.summaryText = Widgets.Label(root, "", 22f, TextAnchor.UpperLeft, "Summary").Place(new Vector2(0f, 1f), new Vector2(Width - 32f, 28f), new Vector2(16f, -44f));
        ui.maneuverText = Widgets.Label(root, "", Kit.SmallTextSize, TextAnchor.UpperLeft, "Maneuvers").Place(new Vector2(0f, 1f), new Vector2(Width - 260f, 116f), new Vector2(16f, -74f));
        var select = Widgets.Button(root, "Select", "Select", 24f).Place(new Vector2(1f, 0f), new Vector2(130f, 48f), new Vector2(-14f, 14f));
        select.OnClick.AddListener(ui.OnSelectButton);
        controls(root, ui);
        return root.SceneObject;
    }
}
