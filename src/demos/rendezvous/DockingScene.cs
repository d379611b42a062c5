using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Docking with reaction control about a planet of mass 1000 (dimensionless units at time zoom 1, since rigid bodies
/// run on game seconds): a target of rigid-body mass 3 at radius 400 with a port at its back, and a chaser of mass 1
/// eight units behind, closing at 0.2 with a port at its nose and thrusters. Within 6 units both become rigid bodies
/// under a carrier; two O pulses slow the approach below the ports' speed limit, so that they capture.
/// </summary>
public static class DockingScene
{
    public const string Name = "docking";

    /// <summary>Capture limits of both ports: distance, angle in degrees, relative speed.</summary>
    public const float CaptureDistance = 0.2f, CaptureAngle = 5f, CaptureSpeed = 0.12f;

    private static readonly Color TargetColor = new(1f, 0.8f, 0.35f);

    public static void Build()
    {
        Kit.Engine();
        Kit.Sunlight();
        var planet = Kit.Planet("Planet", 1000f, Vector3.Zero, radius: 30f, color: new Color(0.3f, 0.55f, 0.9f));
        planet.SceneObject.AddComponent<FixedObject>();
        var target = Ship("Target", new Vector3(400f, 0f, 0f), new Vector3(0f, 0f, 1.5811f), 3f, new Vector3(1f, 1f, 1.6f), -1f, TargetColor, planet);
        var chaser = Ship("ship1", new Vector3(400f, 0f, -8f), new Vector3(0f, 0f, 1.7811f), 1f, new Vector3(0.6f, 0.6f, 1.4f), 1f, Widgets.Accent, planet);
        chaser.SceneObject.AddComponent<ReactionControlSystem>(r => (r.deltaV, r.torque) = (0.05f, 1f));

        var group = new SceneObject("DockingGroup");
        group.AddComponent<DockingGroup>(g => (g.ship1, g.ship2, g.dockingModeRadius) = (chaser, target, 6f));
        group.AddComponent<DockingController>(c => c.dockingInfo = Kit.StatusText("DockingInfo"));

        var spin = Kit.Camera(14f);
        spin.Transform.SetParent(target.Transform, false);
        // From outside the orbit and a little above it, the planet showing at the top.
        spin.Transform.LocalRotation = Platform.Rotations.LookRotation(new Vector3(-1f, -0.35f, 0f), Vector3.UnitY);
        Kit.Label(target.SceneObject, "Target", TargetColor);
        Kit.Label(chaser.SceneObject, "Chaser", Widgets.Accent);
        Kit.Panel("Docking", "Within 6 units the ships are rigid bodies; ports capture below 0.12 (press O twice).",
            KeyBinding.Arrows, KeyBinding.Zoom,
            new("I K J L U O", "thrust +x -x +y -y +z -z", Key.I, Key.K, Key.J, Key.L, Key.U, Key.O),
            new("W S A D Q E", "turn about x, y, z", Key.W, Key.S, Key.A, Key.D, Key.Q, Key.E));
    }

    /// <summary>
    /// A massless simulated ship with its orbit line, a rigid body of <paramref name="mass"/> on its own object (no
    /// gravity, no drag, no colliders), a stretched model, and a port facing +z at local z <paramref name="portZ"/>.
    /// </summary>
    private static NBody Ship(string name, Vector3 position, Vector3 velocity, float mass, Vector3 modelScale, float portZ,
        Color color, NBody planet)
    {
        var ship = Kit.Ship(name, position, velocity, 1f, color);
        ship.SceneObject.GetComponentInChildren<MeshRenderer>()!.Transform.LocalScale = modelScale * 0.5f;
        ship.SceneObject.AddComponent<RigidBody>(r => (r.Mass, r.UseGravity, r.Drag, r.AngularDrag) = (mass, false, 0f, 0f));
        var port = Kit.Sphere(name + "Port", Vector3.Zero, 0.15f, Kit.Glow(new Color(0.5f, 1f, 0.6f)));
        port.Transform.SetParent(ship.Transform, false);
        port.Transform.LocalPosition = new Vector3(0f, 0f, portZ);
        port.AddComponent<DockingPort>(p => (p.captureDeltaPos, p.captureDeltaAngleDeg, p.velocityLimit) = (CaptureDistance, CaptureAngle, CaptureSpeed));
        Kit.Predictor(ship, planet.SceneObject, color.WithAlpha(0.5f));
        return ship;
    }
}
