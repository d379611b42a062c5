using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The transfer planner with a Lambert arc onto an ellipse: the mouse drags the ghost on the ship's orbit or the
/// destination on the ellipse, W and S change the flight time, X commits.
/// </summary>
public static class PlannerLambertScene
{
    public const string Name = "transfer-planner-lambert";

    public static void Build()
    {
        XferKit.Engine();
        var camera = XferKit.StillCamera();
        var planet = XferKit.Planet();
        var ship = XferKit.Ship("Ship", planet, 20);
        var target = XferKit.Target("Target", planet, 40, ecc: 0.2, omega: 150);
        var destination = PlannerScene.Destination(target, camera, OrbitPoint.PointType.PHASE_FROM_MOUSE);
        var ghost = PlannerScene.Ghost(ship, planet, camera, t =>
        {
            t.transferType = TransferShip.Transfer.LAMBERT_ORBIT;
            t.targetOrbit = target.GetComponent<OrbitUniversal>();
        });
        PlannerScene.Controller<TransferSceneControllerNew>(ship, target, ghost, destination, planet);
        PlannerScene.NamePlan(ship, target, ghost, destination);
        XferKit.PausedAtStart();
        Kit.TimeText();
        Kit.Panel("Transfer planner: Lambert", "Join the ellipse at a point you choose, from a point of the orbit.",
            new("Mouse", "drag the nearer of ghost and destination"), new("W, S", "shorter, longer flight", Key.W, Key.S),
            new("A, P, U", "ghost at apoapsis, periapsis, mouse", Key.A, Key.P, Key.U),
            new("X", "commit the plan", Key.X), new("M", "cancel, or plan again", Key.M), KeyBinding.Pause, KeyBinding.TimeKeys);
    }
}
