/*
 * Plays the handle drag of the ship controller with a simulated mouse and checks the velocity the
 * engine ends up with. Scene builds a ship on a circular orbit with its controller, Drag brings up
 * the axes and pulls one handle, and each test then ends or inspects the edit. The order matters:
 * M must show the axes before a handle can be pressed, and the drag must be released before the
 * ending is chosen. Expected numbers rest on a speed of 10 at radius 10 about mass 1000.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The axis-handle ship control: the drag law on a real screen and the three ways an edit ends.</summary>
public class SpaceshipControllerTests
{
    /// <summary>
    /// The host is handed over undisposed, so each caller must dispose it. Two frames have already
    /// run when it returns.
    /// </summary>
    private static (HeadlessHost host, SpaceshipController ctrl, NBody ship) Scene()
    {
        var host = new HeadlessHost(new RuntimeOptions { ScreenWidth = 1000, ScreenHeight = 600 });
        Kit.Engine();
        var planet = Kit.Planet("Planet", 1000f, Vector3.Zero, radius: 5f);
        planet.SceneObject.AddComponent<FixedObject>();
        var ship = Kit.Ship("Ship", new Vector3(10f, 0f, 0f), new Vector3(0f, 10f, 0f));
        Kit.Camera(120f);
        var handle = Kit.Sphere("Handle", Vector3.Zero, 1f, Kit.Glow(Widgets.Accent));
        handle.AddComponent<SphereCollider>(c => c.Radius = 1f);
        handle.SetActive(false);
        var o = new SceneObject("ShipControl");
        // The controller hangs under the ship. Its spaceShipNbody is not assigned here, although
        // Drag relies on it being set.
        o.Transform.SetParent(ship.Transform, false);
        var ctrl = o.AddComponent<SpaceshipController>(c =>
        {
            c.velocityFrame = SpaceshipController.AxisFrame.ORBIT;
            c.orbitCenter = planet;
            c.axisEndTemplate = handle;
            c.axisOffset = 6f;
            c.uiToPhysVelocityScale = 1f;
        });
        host.Step(2);
        return (host, ctrl, ship);
    }

    /// <summary>M, then a press on the handle behind the ship's motion (axis 1 points against it) dragged <paramref name="pixels"/> outwards.</summary>
    private static void Drag(HeadlessHost host, SpaceshipController ctrl, float pixels)
    {
        // The key needs a frame to take effect; the state check then stops the test early if no
        // axes are on display to be pressed.
        host.TapKey(Key.M);
        host.Step();
        Assert.Equal(SpaceshipController.UIState.AXIS_DISPLAYED, ctrl.uiState);
        var cam = Camera.Main!;
        var handle = ctrl.axisEndObjects[3]!;
        var s = cam.WorldToScreenPoint(ctrl.spaceShipNbody!.Transform.Position);
        var h = cam.WorldToScreenPoint(handle.Transform.Position);
        var start = new Vector2(h.X, h.Y);
        // The outward direction is measured on the screen from ship to handle, so the pixel count
        // means the same whatever the camera's projection does to the axis.
        var dir = Vector2.Normalize(new Vector2(h.X - s.X, h.Y - s.Y));
        host.MouseDown(start);
        host.Step();
        Assert.Equal(SpaceshipController.UIState.AXIS_SELECTED, ctrl.uiState);
        host.MoveMouse(start + dir * pixels);
        host.Step(3);
        // Released exactly where the pointer already is, so letting go does not lengthen the drag.
        host.MouseUp(start + dir * pixels);
        host.Step();
    }

    private static double Speed(NBody ship) => Orbivant.Instance()!.GetVelocityDoubleV3(ship).magnitude;

    /// <summary>
    /// The drag is worth about one unit of speed: counted once it turns 10 into 11, counted twice
    /// it would give 12, and cancelled it leaves 10.
    /// </summary>
    public static TheoryData<string, double> Endings() => new()
    {
        { "Execute", 11.00 },
        { "Space", 11.00 },
        { "Cancel", 10.0 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void DragAlongTheMotionAddsOneUnitAndEachEndingCountsItOnceOrNotAtAll(string ending, double speed)
    {
        var (host, ctrl, ship) = Scene();
        // A deconstructed tuple element cannot be declared with using, so a second variable takes
        // over the disposal.
        using var h = host;
        Assert.Equal(50f, ctrl.DV_THRESHOLD);
        Drag(host, ctrl, 136f);
        var snapshot = new Vector3d(ctrl.shipVelocity[0], ctrl.shipVelocity[1], ctrl.shipVelocity[2]);
        Assert.Equal(10.0, snapshot.magnitude, 1e-6);
        // The two parts of the edit are summed, so the check concerns the total change and not how
        // the controller divides it between them.
        Assert.Equal(1.0006, (ctrl.shipManeuverAdjust + ctrl.shipManeuverVelocityNet).Length(), 0.002);
        switch (ending)
        {
            case "Execute": ctrl.Execute(); break;
            case "Cancel": ctrl.Cancel(); break;
            default: host.TapKey(Key.Space); break;
        }
        host.Step();
        Assert.Equal(SpaceshipController.UIState.IDLE, ctrl.uiState);
        if (ending == "Cancel")
        {
            // Cancelling must give back the very velocity recorded at the start of the edit, hence
            // a comparison without tolerance.
            Assert.Equal(snapshot, Orbivant.Instance()!.GetVelocityDoubleV3(ship));
            return;
        }
        Assert.Equal(speed, Speed(ship), 0.01);
        // Space also sets the engine running, while Execute applies the change and leaves it
        // stopped.
        Assert.Equal(ending == "Space", Orbivant.Instance()!.GetEvolve());
        var ov = Orbivant.Instance()!;
        var r = ov.GetPositionDoubleV3(ship);
        var v = ov.GetVelocityDoubleV3(ship);
        // The vis-viva equation gives the semi-major axis: with r = 10 and v = 11, 1 / (0.2 -
        // 0.121) is about 12.66. Twice that less r is the far end of the ellipse, about 15.3,
        // which confirms that the burn was along the motion.
        double a = 1 / (2 / r.magnitude - v.magnitude * v.magnitude / 1000);
        Assert.Equal(15.3, 2 * a - r.magnitude, 0.1);
    }

    [Fact]
    public void ShortDragsChangeNothingAndExecuteInIdleLeavesTheVelocity()
    {
        var (host, ctrl, ship) = Scene();
        using var h = host;
        // One pixel short of the threshold of 50, so the drag must count as no change at all.
        Drag(host, ctrl, 49f);
        Assert.Equal(Vector3.Zero, ctrl.shipManeuverAdjust + ctrl.shipManeuverVelocityNet);
        var snapshot = new Vector3d(ctrl.shipVelocity[0], ctrl.shipVelocity[1], ctrl.shipVelocity[2]);
        ctrl.Execute();
        Assert.Equal(snapshot, Orbivant.Instance()!.GetVelocityDoubleV3(ship));
        // The speed is changed behind the controller's back once the edit is over. A second
        // Execute that wrote its remembered velocity again would bring back 10 instead of leaving
        // 9.
        Orbivant.Instance()!.SetVelocityDoubleV3(ship, new Vector3d(0, 9, 0));
        ctrl.Execute();
        Assert.Equal(9.0, Speed(ship), 1e-9);
    }

    [Fact]
    public void NegativeSideHandleDraggedOutwardsChangesAlongTheNegativeAxis()
    {
        var (host, ctrl, _) = Scene();
        using var h = host;
        Drag(host, ctrl, 136f);
        // Handle 3 is axis 1's negative side; axis 1 points against the motion, so the change is along it.
        Assert.True(Vector3.Dot(ctrl.shipManeuverAdjust, ctrl.axes[1]) < -0.99f);
        // The ship moves along positive Y at this point, so the change must be almost wholly in
        // that direction.
        Assert.True(ctrl.shipManeuverAdjust.Y > 0.99f);
    }
}
