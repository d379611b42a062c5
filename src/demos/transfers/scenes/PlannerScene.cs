using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The transfer planner: plan at a chosen point of the ship's orbit with a ghost ship, preview the burns, and hand
/// the plan to the real ship, which meets the target.
/// </summary>
public static class PlannerScene
{
    public const string Name = "transfer-planner-hohmann";

    /// <summary>Ship at radius 20, target at radius 40 and phase 120; Hohmann rendezvous planned from a ghost; paused.</summary>
    public static void Build()
    {
        XferKit.Engine();
        var camera = XferKit.StillCamera();
        var planet = XferKit.Planet();
        var ship = XferKit.Ship("Ship", planet, 20);
        var target = XferKit.Target("Target", planet, 40, phase: 120);
        var destination = Destination(target, camera, OrbitPoint.PointType.FIXED_TIME);
        var ghost = Ghost(ship, planet, camera, t =>
        {
            t.transferType = TransferShip.Transfer.HOHMANN_RDVS;
            // The marker's body stands where the target will be when the ship reaches the ghost: meeting it there is
            // meeting the target.
            t.targetNbody = destination.GetComponent<NBody>();
        });
        Controller<TransferSceneController>(ship, target, ghost, destination, planet);
        NamePlan(ship, target, ghost, destination);
        XferKit.PausedAtStart();
        Kit.TimeText();
        Kit.Panel("Transfer planner: Hohmann", "Plan a rendezvous from a point of the orbit, then fly it.",
            new("Mouse", "drag the ghost round the orbit (U)", Key.U), new("A, P", "ghost at apoapsis, periapsis", Key.A, Key.P),
            new("X", "commit the plan", Key.X), new("M", "cancel, or plan again", Key.M), KeyBinding.Pause, KeyBinding.TimeKeys);
    }

    /// <summary>Names the ship, the target, the ghost the plan starts from and the meeting point on screen.</summary>
    internal static void NamePlan(NBody ship, NBody target, SceneObject ghost, SceneObject destination)
    {
        XferKit.Name(ship, "ship", Widgets.Accent);
        XferKit.Name(target, "target", XferKit.TargetColor);
        XferKit.Name(ghost, "ghost", new Color(0.8f, 0.8f, 1f));
        // Below its dot: the arrival point starts on the target, whose name stands above.
        XferKit.Name(destination, "arrival", XferKit.TargetColor).offset = new System.Numerics.Vector2(12f, -36f);
    }

    /// <summary>
    /// The ghost: a body kept on rails by an orbit point on the real ship's predicted orbit, with its own predictor and
    /// a transfer planner configured by <paramref name="transfer"/>. Inactive until planning starts.
    /// </summary>
    internal static SceneObject Ghost(NBody ship, NBody planet, Camera camera, Action<TransferShip> transfer)
    {
        var ghost = Kit.Ship("Ghost", System.Numerics.Vector3.Zero, size: 0.7f, color: new Color(0.8f, 0.8f, 1f, 0.7f));
        Kit.Predictor(ghost, planet.SceneObject, new Color(0.8f, 0.8f, 1f, 0.3f));
        var shipPredictor = ship.GetComponentInChildren<OrbitPredictor>()!;
        ghost.SceneObject.AddComponent<OrbitPoint>(p =>
        {
            p.pointType = OrbitPoint.PointType.PHASE_FROM_MOUSE;
            p.orbitPredictor = shipPredictor;
            p.sceneCamera = camera;
        });
        ghost.SceneObject.AddComponent(transfer);
        ghost.SceneObject.SetActive(false);
        return ghost.SceneObject;
    }

    /// <summary>The destination marker: a body on rails at a point of the target's predicted orbit; inactive at start.</summary>
    internal static SceneObject Destination(NBody target, Camera camera, OrbitPoint.PointType type)
    {
        var marker = Kit.Ship("Destination", System.Numerics.Vector3.Zero, size: 0.7f, color: XferKit.TargetColor.WithAlpha(0.6f));
        marker.SceneObject.AddComponent<OrbitPoint>(p =>
        {
            p.pointType = type;
            p.orbitPredictor = target.GetComponentInChildren<OrbitPredictor>();
            p.timeRefBody = target;
            p.mouseControl = false;
            p.sceneCamera = camera;
        });
        marker.SceneObject.SetActive(false);
        return marker.SceneObject;
    }

    /// <summary>The controller with its maneuver display of three fixed markers.</summary>
    internal static T Controller<T>(NBody ship, NBody target, SceneObject ghost, SceneObject destination, NBody planet)
        where T : TransferSceneController, new()
    {
        var o = new SceneObject("TransferController");
        var markers = new SceneObject[3];
        for (int i = 0; i < markers.Length; i++) markers[i] = XferKit.Marker("Burn" + (i + 1), planet);
        o.AddComponent<DisplayManeuvers>(d =>
        {
            d.shipNbody = ship;
            d.markers = markers;
        });
        return o.AddComponent<T>(c =>
        {
            c.spaceship = ship;
            c.target = target;
            c.shipAtOrbitPoint = ghost;
            c.destinationOrbitPoint = destination.GetComponent<OrbitPoint>();
            c.maneuverAtStart = true;
        });
    }
}
