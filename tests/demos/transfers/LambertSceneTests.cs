/*
 * Plays three Lambert scenes (rendezvous, to a point, to an orbit) through key presses and checks
 * the resulting flight against the engine's positions and velocities. Load starts a scene with a
 * fixed seed and frame time and runs three frames, after which each test taps keys and steps the
 * host until the physical time or controller state it waits for. Expected orbit figures are worked
 * out here with mu = 1000.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The Lambert scenes driven by their own keys.</summary>
public class LambertSceneTests
{
    private static HeadlessHost Load(string scene)
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.FrameSeconds = 0.02;
        host.LoadScene(scene);
        host.Step(3);
        return host;
    }

    /// <summary>
    /// Single makes a missing or duplicated body name fail at once instead of testing the wrong
    /// body.
    /// </summary>
    private static NBody Body(string name) => SceneObject.FindAll<NBody>(true).Single(b => b.Name == name);

    [Fact]
    public void CommittedRendezvousMeetsTheTargetAndStaysWithIt()
    {
        using var host = Load(LambertScenes.Rendezvous);
        var ov = Orbivant.Instance()!;
        host.TapKey(Key.M);
        var ship = Body("Ship");
        var target = Body("Target");
        var queued = ov.GetManeuvers(ship);
        Assert.Equal(2, queued.Count);
        double arrival = queued[1].worldTime;
        // Waiting 0.05 past the arrival time puts the check after the second burn, which matches
        // the velocities.
        host.StepUntil(() => ov.GetPhysicalTimeDouble() > arrival + 0.05, 100_000);
        Assert.InRange((ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(target)).magnitude, 0, 0.1);
        // Ten time units later the gap must still be small. This is stricter than the speed check:
        // a leftover speed of 0.02 could by itself open a gap of about 0.2.
        host.StepUntil(() => ov.GetPhysicalTimeDouble() > arrival + 10, 100_000);
        Assert.InRange((ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(target)).magnitude, 0, 0.1);
        Assert.InRange((ov.GetVelocityDoubleV3(ship) - ov.GetVelocityDoubleV3(target)).magnitude, 0, 0.03);
    }

    [Fact]
    public void ArrowsStandAtBothBurnsAlongTheirVelocityChangesUntilTheRendezvousIsCommitted()
    {
        using var host = Load(LambertScenes.Rendezvous);
        host.Step(3);
        var ov = Orbivant.Instance()!;
        var renderer = SceneObject.FindFirst<ManeuverRenderer>()!;
        var burns = Body("Ship").GetComponent<TransferShip>()!.GetTransfer()!.maneuvers;
        Assert.Equal(2, burns.Count);
        for (int i = 0; i < renderer.maneuverObjects.Count; i++)
        {
            var arrow = renderer.maneuverObjects[i];
            // The renderer may hold more arrows than there are burns; those beyond the two burns
            // must be hidden.
            Assert.Equal(i < 2, arrow.parent.ActiveSelf);
            if (i >= 2) continue;
            var at = ov.MapPhyPosToWorld(burns[i].physPosition.ToVector3());
            var shaft = new System.Numerics.Vector3[2];
            Assert.Equal(2, arrow.line!.GetPositions(shaft));
            Assert.Equal(at, shaft[0]);
            var along = System.Numerics.Vector3.Normalize(shaft[1] - shaft[0]);
            // A dot product above 0.9999 between unit vectors allows less than about 0.8 degrees
            // between the shaft and the velocity change.
            Assert.True(System.Numerics.Vector3.Dot(along, System.Numerics.Vector3.Normalize(burns[i].dVvector.ToVector3())) > 0.9999f, $"arrow {i} points along its change");
        }
        host.TapKey(Key.M);
        Assert.All(renderer.maneuverObjects, a => Assert.False(a.parent.ActiveSelf));
    }

    [Fact]
    public void ReadOutStartsAtItsFiguresAndTheFactorStaysInItsRange()
    {
        using var host = Load(LambertScenes.ToPoint);
        var text = SceneObject.Find("DvText")!.GetComponent<Text>()!;
        var controller = SceneObject.FindFirst<LambertToPointController>()!;
        Assert.StartsWith("dV = 02.02    Time Factor=01.00 Xfer Time=15.28", text.Content);
        Assert.DoesNotContain("Hit Planet", text.Content);
        // Twelve steps of 0.1 down from 1.0 would reach -0.2, so the factor must stop at 0.1;
        // sixteen up from there would reach 1.7, so it must stop at 1.5.
        for (int i = 0; i < 12; i++) host.TapKey(Key.Z);
        Assert.Equal(0.1f, controller.TimeFactor, 1e-5f);
        for (int i = 0; i < 16; i++) host.TapKey(Key.X);
        Assert.Equal(1.5f, controller.TimeFactor, 1e-5f);
        Assert.Contains("Time Factor=01.50", text.Content);
    }

    [Theory]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.W, 0f, 1f)]
    public void AMoveKeyMovesThePointOneUnit(Key key, float dx, float dy)
    {
        using var host = Load(LambertScenes.ToPoint);
        var point = SceneObject.Find("TargetPoint")!.Transform;
        var before = point.Position;
        for (int i = 0; i < 3; i++) host.TapKey(key);
        Assert.Equal(before + 3f * new System.Numerics.Vector3(dx, dy, 0f), point.Position);
    }

    [Fact]
    public void BurnFliesTheShipToThePoint()
    {
        using var host = Load(LambertScenes.ToPoint);
        var ov = Orbivant.Instance()!;
        var controller = SceneObject.FindFirst<LambertToPointController>()!;
        // Read before the burn, while the ship still holds the plan whose duration the flight is
        // timed by.
        double flight = Body("Ship").GetComponent<TransferShip>()!.GetTimeOfFlight();
        host.TapKey(Key.M);
        Assert.True(controller.Done);
        // Done with an empty queue means that no burn is left waiting in the engine, yet the ship
        // must still reach the point.
        Assert.Empty(ov.GetManeuvers(Body("Ship")));
        host.TapKey(Key.Space);
        double start = ov.GetPhysicalTimeDouble();
        host.StepUntil(() => ov.GetPhysicalTimeDouble() >= start + flight, 100_000);
        var miss = ov.GetPositionDoubleV3(Body("Ship")) - new Vector3d(-30, 25, 0);
        // The wait ends on the first frame at or past the flight time, so the tolerance adds one
        // 0.02 frame of travel at the ship's speed.
        Assert.InRange(miss.magnitude, 0, 0.1 + ov.GetVelocity(Body("Ship")).Length() * 0.02);
    }

    [Fact]
    public void ShipEndsOnTheHighlightedEllipse()
    {
        using var host = Load(LambertScenes.ToOrbit);
        var ov = Orbivant.Instance()!;
        var demo = SceneObject.FindFirst<LambertDemoController>()!;
        Assert.Equal(2, demo.Ellipses.Count);
        // With two ellipses the selection wraps: two presses come back to 0 and the third selects
        // index 1, the ellipse measured at the end.
        host.TapKey(Key.N);
        host.TapKey(Key.N);
        Assert.Equal(0, demo.SelectedEllipse);
        host.TapKey(Key.N);
        host.TapKey(Key.M);
        Assert.Equal(LambertDemoController.State.COMPUTE_MANEUVER, demo.CurrentState);
        host.PressKey(Key.A);
        host.Step(60);
        host.ReleaseKey(Key.A);
        host.TapKey(Key.X);
        Assert.Equal(LambertDemoController.State.DOING_XFER, demo.CurrentState);
        var ship = Body("Ship");
        var queued = ov.GetManeuvers(ship);
        Assert.Equal(2, queued.Count);
        double arrival = queued[1].worldTime;
        // The controller's return to SELECT_DEST marks the end of the transfer; it must not come
        // before the second burn is due.
        host.StepUntil(() => demo.CurrentState == LambertDemoController.State.SELECT_DEST, 200_000);
        Assert.True(ov.GetPhysicalTimeDouble() >= arrival - 1e-9);
        host.Step(5);
        // The ship's orbit is the selected ellipse: same size, shape and plane.
        var ellipse = demo.Ellipses[1].ellipse;
        var r = ov.GetPositionDoubleV3(ship);
        var v = ov.GetVelocityDoubleV3(ship);
        // The semi-major axis follows from the orbital energy, a = -mu / (2 * energy), so 45 needs
        // an energy of about -11.11. The angular momentum then gives p = h * h / mu, and the two
        // together fix the eccentricity.
        double energy = v.sqrMagnitude / 2 - 1000 / r.magnitude;
        Assert.Equal(45, -1000 / (2 * energy), 0.1);
        var h = Vector3d.Cross(r, v);
        Assert.Equal(Math.Sqrt(1000 * ellipse.GetSemiParam()), h.magnitude, 0.05);
        // Comparing the normals checks the direction of travel as well as the plane, since a
        // reversed orbit has the opposite normal.
        Assert.InRange(Vector3d.Angle(h, ellipse.GetAxis()), 0, 0.1);
    }
}
