using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Planning an impulse while paused about a star of mass 1000: in <c>plan-burn</c> the engine's prediction draws the
/// planned path and M marks where it crosses the target's; in <c>thrust-cone</c> only the cone shows the plan, and
/// the orbit changes on resume. The two differ in ship component, because the cone-only ship restarts the
/// prediction in every paused frame.
/// </summary>
public static class PlanBurnScene
{
    public const string PlanBurn = "plan-burn";
    public const string ThrustCone = "thrust-cone";

    /// <summary>Resource path of the crossing marker copied by <see cref="TrajectoryIntercepts"/>.</summary>
    public const string MarkerTemplate = "demos/flight/intercept-marker";

    public static void RegisterTemplates(TemplateCatalog templates) =>
        templates.Add(MarkerTemplate, () => Kit.Sphere("InterceptMarker", Vector3.Zero, 0.5f, Kit.Glow(new Color(1f, 0.3f, 0.3f))));

    public static void BuildPlanBurn()
    {
        Kit.Engine(ov => (ov.trajectoryPrediction, ov.trajectoryTime) = (true, 30f));
        var star = Star();
        var ship = FlightKit.OrbitingShip("Ship", star, 20f);
        var target = FlightKit.OrbitingShip("Target", star, 30f, phase: 43, color: new Color(1f, 0.7f, 0.3f));
        var shipPath = Trajectory(ship, Widgets.Accent);
        var targetPath = Trajectory(target, new Color(1f, 0.7f, 0.3f));
        var (model, cone) = FlightKit.ModelWithCone(ship, Vector3.UnitY, scale: ModelScale);
        var marker = Runtime.Require().LoadTemplate(MarkerTemplate);
        var intercepts = model.AddComponent<TrajectoryIntercepts>(t =>
            (t.spaceship, t.target, t.interceptSymbol, t.rendezvousSymbol) = (shipPath, targetPath, marker, marker));
        var planner = model.AddComponent<SpaceshipWithTrajectory>(s =>
            (s.axis, s.thrustPerKeypress, s.thrustCone, s.trajIntercepts) = (Vector3.UnitY, 0.05f, cone, intercepts));
        View(planner, "Plan a burn", "Pause, turn and size the burn: the predicted path follows; M marks crossings.",
            new("R", "restart the prediction", Key.R), new("T", "prediction on, off", Key.T),
            new("M", "mark crossings with the target", Key.M));
    }

    public static void BuildThrustCone()
    {
        Kit.Engine();
        var star = Star();
        var ship = FlightKit.OrbitingShip("Ship", star, 20f);
        var (model, cone) = FlightKit.ModelWithCone(ship, Vector3.UnitY, scale: ModelScale);
        var planner = model.AddComponent<Spaceship>(s => (s.axis, s.thrustPerKeypress, s.thrustCone) = (Vector3.UnitY, 0.05f, cone));
        View(planner, "Thrust cone", "Pause, turn and size the burn with the cone; the orbit changes on resume.");
    }

    private static NBody Star()
    {
        var star = Kit.Star("Star", 1000f, Vector3.Zero, 2f);
        star.SceneObject.AddComponent<FixedObject>();
        return star;
    }

    private static Trajectory Trajectory(NBody body, Color color)
    {
        var o = new SceneObject(body.Name + "Trajectory");
        o.Transform.SetParent(body.Transform, false);
        o.AddComponent<Polyline>(l => (l.WidthMultiplier, l.Material) = (0.12f, Kit.LineMaterial(color)));
        return o.AddComponent<Trajectory>(t => t.recordData = true);
    }

    /// <summary>Scale of the ship's model and cone: a planned impulse of 0.3 draws a cone about 30 pixels long at 720 lines.</summary>
    private const float ModelScale = 4f;

    private static void View(PlanningShip planner, string title, string shows, params KeyBinding[] extra)
    {
        Kit.Camera(64f);
        new SceneObject("PlanStatus").AddComponent<PlanStatus>(p => (p.ship, p.text) = (planner, Kit.StatusText("PlanStatusText")));
        Kit.Panel(title, shows,
        [
            KeyBinding.Arrows, KeyBinding.Zoom,
            new("Space", "pause to plan, resume to fly", Key.Space),
            new("A D W S", "turn the ship (held)", [Key.A, Key.D, Key.W, Key.S], true),
            new("= -", "more, less planned thrust (paused)", Key.Equals, Key.Minus),
            new("F", "fire the engine (held)", [Key.F], true),
            .. extra,
        ]);
    }
}
