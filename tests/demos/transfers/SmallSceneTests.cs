/*
 * Drives two small scenes by phases and keys: one shows flight times and maneuver nodes on an
 * ellipse, the other sends two ships on Hohmann transfers. Load fixes the seed and frame time so
 * that the expected figures repeat. The flight tests read burn times from the engine's queues and
 * step past them before they compare orbits.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The small transfer scenes driven by their keys: flight times on the ellipse, nodes in time, and the two Hohmann ships.</summary>
public class SmallSceneTests
{
    private static HeadlessHost Load(string scene)
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.FrameSeconds = 0.02;
        host.LoadScene(scene);
        host.Step(2);
        return host;
    }

    private static NBody Body(string name) => SceneObject.FindAll<NBody>(true).Single(b => b.Name == name);

    [Fact]
    public void MarkerTimesBothWaysAndApsisTimesCountDown()
    {
        using var host = Load(SmallScenes.FlightTimes);
        var tof = SceneObject.FindFirst<FindTOFController>()!;
        Assert.Equal(4.754, tof.MarkerTime, 0.002);
        // The pattern accepts leading zeros but needs the time rounded to one decimal, 4.754 to
        // 4.8.
        Assert.Matches(@"^Time between Markers = 0*4\.8\n", SceneObject.Find("TofText")!.GetComponent<Text>()!.Content);
        double apo = tof.ApoapsisTime, peri = tof.PeriapsisTime;
        host.Step(20);
        Assert.True(tof.ApoapsisTime < apo && tof.PeriapsisTime < peri);
        (tof.fromPhase, tof.toPhase) = (120f, 30f);
        host.Step();
        // The way back is the rest of the orbit: 4.754 + 27.894 = 32.648, one period for a
        // semi-major axis of 30 with mu = 1000.
        Assert.Equal(27.894, tof.MarkerTime, 0.002);
    }

    [Fact]
    public void XAndZShowTheNodeOneStepFromItsOwnTimeHoweverOftenPressed()
    {
        using var host = Load(SmallScenes.FlightTimes);
        var seq = SceneObject.FindFirst<ManeuverSeqController>()!;
        host.TapKey(Key.Z); // before any node: nothing to move
        host.TapKey(Key.M);
        var first = seq.Nodes[1];
        // Presses carry on from row to row, but the offset must not add up: three X in all still
        // show +1, and three Z after them show -1.
        foreach (var (key, presses, step) in new[] { (Key.X, 1, 1.0), (Key.X, 2, 1.0), (Key.Z, 3, -1.0) })
        {
            for (int i = 0; i < presses; i++) host.TapKey(key);
            var node = seq.Nodes[1];
            Assert.Equal(first.time, node.time, 1e-12);
            // The expected place is propagated from the first node's own orbit and time,
            // independently of the key presses.
            var (r, _) = first.orbitProp.PropagateToTime(first.time + step);
            Assert.InRange((node.worldPos - r).magnitude, 0, 1e-6);
            // The scene object gets a looser tolerance because its position is held in single
            // precision.
            Assert.InRange((new Vector3d(node.go!.Transform.Position) - r).magnitude, 0, 1e-3);
        }
    }

    [Fact]
    public void FirstShipMeetsTheTargetAndTheSecondTakesItsCircle()
    {
        using var host = Load(SmallScenes.GeneralHohmann);
        var ov = Orbivant.Instance()!;
        var (ship, ship2, target) = (Body("Ship"), Body("Ship2"), Body("Target"));
        host.TapKey(Key.T);
        host.TapKey(Key.X);
        var first = ov.GetManeuvers(ship);
        var second = ov.GetManeuvers(ship2);
        Assert.NotEmpty(first);
        Assert.NotEmpty(second);
        var marks = SceneObject.FindFirst<TransferShipController>()!.transferMarkers;
        Assert.Equal(2, marks.Length);
        Assert.All(marks, m => Assert.True(m.ActiveSelf));
        // The two transfers end at different times, so the first ship is checked after its own
        // last burn and the second after the later of the two.
        double end = Math.Max(first[^1].worldTime, second[^1].worldTime);
        double firstEnd = first[^1].worldTime;
        host.StepUntil(() => ov.GetPhysicalTimeDouble() > firstEnd + 0.05, 200_000);
        Assert.InRange((ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(target)).magnitude, 0, 0.1);
        Assert.InRange((ov.GetVelocityDoubleV3(ship) - ov.GetVelocityDoubleV3(target)).magnitude, 0, 0.03);
        host.StepUntil(() => ov.GetPhysicalTimeDouble() > end + 0.05, 200_000);
        var r = ov.GetPositionDoubleV3(ship2);
        var v = ov.GetVelocityDoubleV3(ship2);
        var targetNormal = Vector3d.Cross(ov.GetPositionDoubleV3(target), ov.GetVelocityDoubleV3(target)).normalized;
        Assert.Equal(40, r.magnitude, 0.1);
        // On a circle of radius 40 the speed is sqrt(1000 / 40) = 5.
        Assert.Equal(Math.Sqrt(1000 / 40.0), v.magnitude, 0.03);
        // The ship's direction dotted with the target's orbit normal is the sine of its angle out
        // of that plane; 0.01 allows about 0.6 degrees. Where it stands on the circle is left
        // open.
        Assert.InRange(Math.Abs(Vector3d.Dot(r.normalized, targetNormal)), 0, 0.01);
        Assert.All(marks, m => Assert.False(m.ActiveSelf));
    }
}
