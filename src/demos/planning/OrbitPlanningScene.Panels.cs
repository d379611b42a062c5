/*
 * Builds the game's control column and wires it to the controller. BuildPanels creates each panel
 * hidden, stores it in the controller field that the state switch turns on and off, and attaches
 * the controller's methods to the buttons and toggles. Game calls it while configuring the
 * controller, and the controller's Wake then fills the objective list with one button per target.
 * Creation order is display order, because the column stacks its children.
 */
using System.Numerics;
using Platform;

namespace Demos;

public static partial class OrbitPlanningScene
{
    /// <summary>Width of the game's panels down the right edge, canvas units.</summary>
    private const float PanelWidth = 560f;

    /// <summary>
    /// The panels, toggles and texts of the game in one column down the right edge below the time text; the column
    /// stacks whichever panels the state shows, so the offered choices sit right under the panel that asked for them.
    /// </summary>
    private static void BuildPanels(OrbitMGController c)
    {
        var column = Widgets.Rect(Kit.SceneCanvas(), "GameColumn").Place(new Vector2(1f, 1f), new Vector2(PanelWidth + 16f, 10f), new Vector2(-8f, -76f));
        column.SceneObject.AddComponent<ListLayout>();
        c.objectivePanel = Panel(column, "ObjectivePanel", "Choose an objective");
        var choices = Widgets.Rect(c.objectivePanel, "Objectives").Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth, 10f));
        // No padding here, since the enclosing panel already pads its content by 14.
        choices.SceneObject.AddComponent<ListLayout>(l => l.Padding = 0f);
        // Only the template is set; Wake adds the buttons, and button i calls
        // ObjectiveSelected(i).
        c.objectiveSelectionPanel = choices.SceneObject.AddComponent<SelectionPanel>(s =>
            s.buttonTemplate = Runtime.Require().LoadTemplate(OrbitPlanningTemplates.Button));

        c.courseChangePanel = Panel(column, "CourseChangePanel", "How to get there");
        Button(c.courseChangePanel, "Shape a burn by hand", c.ManualMode);
        Button(c.courseChangePanel, "Computed transfers", c.OrbitSelectionMode);
        Button(c.courseChangePanel, "Circularize", c.ManeuverMode);
        Button(c.courseChangePanel, "Top", c.Top);

        c.manualPanel = Panel(column, "ManualPanel", "Drag a cone; intercepts appear below");
        // The two toggles must start opposite. Each handler flips the other with
        // SetIsOnWithoutNotify, so the pair can't trigger each other in a loop.
        var trajectories = Toggle(c.manualPanel, "show trajectories", true);
        var orbits = Toggle(c.manualPanel, "show orbits", false);
        trajectories.OnValueChanged.AddListener(_ => c.ToggleTrajectoryPrediction(trajectories));
        orbits.OnValueChanged.AddListener(_ => c.ToggleOrbitPrediction(orbits));
        (c.trajectoryToggle, c.orbitPredictionToggle) = (trajectories, orbits);
        Button(c.manualPanel, "Execute burn", c.ExecuteManeuver);
        // This only switches to the circularize panel; the burn is computed by that panel's own
        // button, which calls Circularize.
        Button(c.manualPanel, "Circularize", c.ManeuverMode);
        Button(c.manualPanel, "Top", c.Top);

        c.maneuverPanel = Panel(column, "ManeuverPanel", "Flying the plan");
        // Starts empty; ShowManeuvers writes the time, zoom and pending burns here.
        c.maneuverText = Widgets.Label(c.maneuverPanel.GetComponent<RectTransform>()!, "", 24f, TextAnchor.UpperLeft, "ManeuverText").Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth, 190f));

        c.orbitXferPanel = Panel(column, "OrbitXferPanel", "Transfers to the objective");
        Button(c.orbitXferPanel, "Top", c.Top);

        // Below the transfer panel, whose Top it shares: the transfers offered.
        var selection = Widgets.Rect(column, "OrbitSelectionPanel").Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth, 10f));
        selection.SceneObject.AddComponent<ListLayout>(l => l.Padding = 0f);
        selection.SceneObject.SetActive(false);
        // Kept apart from the transfer panel because intercept widgets use it too: CheckIntercepts
        // shows it together with the manual panel, which also stands above it in the column.
        c.orbitSelectionPanel = selection.SceneObject;

        c.maneuverCircularizePanel = Panel(column, "CircularizePanel", "Circularize the orbit");
        Button(c.maneuverCircularizePanel, "Circularize", c.Circularize);
        Button(c.maneuverCircularizePanel, "Top", c.Top);
    }

    /// <summary>A list panel in the column with a title line; hidden until its state shows it.</summary>
    private static SceneObject Panel(RectTransform column, string name, string title)
    {
        var panel = Widgets.Panel(column, name).Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth, 100f));
        panel.SceneObject.AddComponent<ListLayout>(l => (l.Padding, l.Spacing) = (14f, 10f));
        var t = Widgets.Label(panel, title, 28f, TextAnchor.MiddleLeft, "Title").Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth, 36f));
        t.Color = Widgets.Accent;
        // Start enters the first state and shows the objective panel, so nothing needs to be
        // visible at build time.
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    private static void Button(SceneObject panel, string label, Action onClick) =>
        Widgets.Button(panel.GetComponent<RectTransform>()!, label, label, 26f).Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth, 54f))
            .OnClick.AddListener(onClick);

    /// <summary>
    /// The initial value is given at creation, before BuildPanels adds the listeners, so setting it
    /// does not reach the controller.
    /// </summary>
    private static Toggle Toggle(SceneObject panel, string label, bool on) =>
        Widgets.Toggle(panel.GetComponent<RectTransform>()!, label, label, on).Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth, 48f));
}
