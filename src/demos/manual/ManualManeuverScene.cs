using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A velocity change shaped by hand at a point of the orbit: a ghost ship at apoapsis (or periapsis, or a phase
/// picked with the mouse) carries the axis handles; the previewed orbit becomes the ship's when it gets there.
/// </summary>
public static class ManualManeuverScene
{
    public const string Name = "manual-maneuver";

    /// <summary>Ship on a = 30, e = 0.5 at phase 30; a ghost with handles in the ORBIT frame; paused.</summary>
    public static void Build()
    {
        XferKit.Engine();
        var camera = XferKit.StillCamera();
        var planet = XferKit.Planet();
        var ship = XferKit.Ship("Ship", planet, 30, ecc: 0.5, phase: 30);
        var ghost = Ghost(ship, planet, camera);
        var controller = new SceneObject("ManualSceneController").AddComponent<ManualSceneController>(c =>
        {
            c.spaceship = ship;
            c.shipAtOrbitPoint = ghost;
        });
        var status = Kit.StatusText("BurnText");
        controller.SceneObject.AddComponent<ManualBurnText>(t => (t.controller, t.text) = (controller, status));
        Kit.Sunlight();
        XferKit.PausedAtStart();
        Kit.TimeText();
        Kit.Panel("Manual maneuver", "Drag a handle on the ghost to shape a burn; the ship takes that orbit when it gets there.",
            new("M", "edit a burn, or cancel", Key.M), new("A, P, U", "at apoapsis, periapsis, mouse phase", Key.A, Key.P, Key.U),
            new("Mouse", "drag a cone: burn along its axis"), new("X", "commit the burn", Key.X), KeyBinding.Pause, KeyBinding.TimeKeys);
    }

    /// <summary>The ghost: on rails at the apoapsis of the ship's predicted orbit, with a preview predictor and the editor.</summary>
    private static SceneObject Ghost(NBody ship, NBody planet, Camera camera)
    {
        var ghost = Kit.Ship("Ghost", System.Numerics.Vector3.Zero, size: 0.7f, color: new Color(0.8f, 0.8f, 1f, 0.7f));
        var preview = Kit.Predictor(ghost, planet.SceneObject, XferKit.PreviewColor);
        preview.velocityFromScript = true;
        ghost.SceneObject.AddComponent<OrbitPoint>(p =>
        {
            p.pointType = OrbitPoint.PointType.APOAPSIS;
            p.mouseControl = false;
            p.orbitPredictor = ship.GetComponentInChildren<OrbitPredictor>();
            p.sceneCamera = camera;
        });
        ghost.SceneObject.AddComponent<ManualShipControl>(c =>
        {
            c.velocityFrame = ManualShipControl.AxisFrame.ORBIT;
            c.orbitCenter = planet;
            c.keyboardControl = false;
            c.mouseControl = false;
            c.axisEndTemplate = Runtime.Require().LoadTemplate(ManeuverKit.HandleTemplate);
            c.axisOffset = 6f;
            c.velocityZoom = 5f;
            (c.axis1Material, c.axis2Material, c.axis3Material) = (ManeuverKit.AxisMaterial(0), ManeuverKit.AxisMaterial(1), ManeuverKit.AxisMaterial(2));
            c.velocityMaterial = Kit.LineMaterial(Widgets.Accent);
            c.velocityWidth = 0.25f;
        });
        ghost.SceneObject.SetActive(false);
        return ghost.SceneObject;
    }
}
