/*
 * Checks two-burn rendezvous planning by building a small world per test, solving it with
 * RelativeMotion and inspecting the burns. Pair supplies the planet, target and ship, already
 * started and stepped once, so the planner reads a live state. ComputeRendezvous has to run before
 * burn0, burn1 or GetManeuvers are used, and a later call replaces the burns. One test also queues
 * the manoeuvres in the engine and steps until the second one fires, to measure the real miss
 * distance.
 */
using System.Numerics;

namespace Mechanics.Tests;

/// <summary>
/// Rendezvous in the target's frame about mu 398600: the target on the circle of radius 6678, the ship 2 behind it
/// along the track and at rest in the rotating frame.
/// </summary>
public class RelativeMotionTests
{
    private const double Mu = 398600, Radius = 6678;

    private sealed class Pair : IDisposable
    {
        private readonly EngineScene scene = new();
        public readonly NBody Planet, Target, Ship;

        /// <param name="shipOffset">The ship's offset from the target (radial x, along-track y).</param>
        /// <param name="coCircular">The ship on its own circle; otherwise at rest in the target's rotating frame.</param>
        public Pair(Vector3 shipOffset, bool coCircular = false)
        {
            double n = Math.Sqrt(Mu / (Radius * Radius * Radius));
            Planet = scene.Body("planet", (float)Mu, Vector3.Zero);
            Target = scene.Body("target", 0, new Vector3((float)Radius, 0, 0), new Vector3(0, (float)(n * Radius), 0));
            var p = new Vector3((float)Radius, 0, 0) + shipOffset;
            // The co-circular branch turns the position by 90 degrees and scales it to the
            // circular speed at the ship's own radius. The other adds n cross offset to the
            // target's velocity, which is what rest in the rotating frame means: for an offset of
            // (0, -2, 0) that is (2n, 0, 0), about 0.0023 along x.
            var v = coCircular
                ? Vector3.Normalize(new Vector3(-p.Y, p.X, 0)) * (float)Math.Sqrt(Mu / p.Length())
                : new Vector3(0, (float)(n * Radius), 0) + Vector3.Cross(new Vector3(0, 0, (float)n), shipOffset);
            Ship = scene.Body("ship", 0, p, v);
            scene.Start(o => o.timeZoom = 20);
            scene.Step();
        }

        public Orbivant Engine => scene.Engine;

        public Platform.HeadlessHost Host => scene.Host;

        public void Step() => scene.Step();

        public void Dispose() => scene.Dispose();
    }

    /// <summary>
    /// Allows 0.1 % either way; the absolute value keeps the lower bound below the upper one for
    /// negative expectations, and an expected 0 admits only 0.
    /// </summary>
    private static void Near(double expected, double actual) => Assert.InRange(actual, expected - 0.001 * Math.Abs(expected), expected + 0.001 * Math.Abs(expected));

    [Fact]
    public void NearlyAWholeOrbitCostsLittle()
    {
        using var s = new Pair(new Vector3(0, -2, 0));
        var rm = new RelativeMotion(s.Ship, s.Target, s.Planet);
        // The target's period is about 5431, so 5364 is 98.8 % of it and the transfer spans
        // roughly 355.6 degrees.
        rm.ComputeRendezvous(5364, false);
        Near(0.0002452, rm.burn0.magnitude + rm.burn1.magnitude);
    }

    [Fact]
    public void FlownTwoBurnPlanEndsAtTheTarget()
    {
        using var s = new Pair(new Vector3(0, -2, 0));
        var rm = new RelativeMotion(s.Ship, s.Target, s.Planet);
        rm.ComputeRendezvous(1961.2, false);
        Near(0.0009846, rm.burn0.magnitude);
        Near(0.0009846, rm.burn1.magnitude);
        var plan = rm.GetManeuvers();
        Assert.True(plan[1].dV < 0);
        double miss = double.NaN;
        // Read inside the second burn's callback, at the moment it runs. If that does not happen
        // within 20,000 steps, the miss stays NaN, which sorts below 0 and fails the range check.
        // The callback must sit on the list that is queued, as GetManeuvers builds new objects on
        // each call.
        plan[1].onExecuted = _ => miss = (s.Engine.GetPositionDoubleV3(s.Ship) - s.Engine.GetPositionDoubleV3(s.Target)).magnitude;
        s.Engine.AddManeuvers(plan);
        for (int i = 0; i < 20_000 && double.IsNaN(miss); i++) s.Step();
        Assert.InRange(miss, 0, 0.005);
    }

    [Fact]
    public void ASingularTimeGivesNoBurns()
    {
        using var s = new Pair(new Vector3(0, -2, 0));
        // A zero transfer time is expected to log one error and to leave both burns at exactly
        // zero, not NaN or infinite.
        s.Host.ExpectErrors(1);
        var rm = new RelativeMotion(s.Ship, s.Target, s.Planet);
        rm.ComputeRendezvous(0, false);
        Assert.Equal(Vector3d.zero, rm.burn0);
        Assert.Equal(Vector3d.zero, rm.burn1);
    }

    [Fact]
    public void ACoCircularChaserAtTheTriggerAngleBurnsAlongItsLineOfSight()
    {
        double theta = 130 * 0.01745329;
        double e = TriggerAngleTargeting.ComputeAngleRadians(10, theta, 0);
        Near(27.466, e * 180 / Math.PI);
        // 10 below the target, behind it by the trigger angle's along-track offset.
        double behind = 10 / Math.Tan(e);
        // With e at 27.466 degrees, behind is about 19.24, so the ship sits at (-10, -19.24) from
        // the target and its line of sight rises by e above the track. Below, theta / n is the
        // time the target takes to sweep 130 degrees, about 1961.
        using var s = new Pair(new Vector3(-10, (float)-behind, 0), coCircular: true);
        var rm = new RelativeMotion(s.Ship, s.Target, s.Planet);
        Assert.Equal(27.466, rm.TargetAngleDegrees(), 0.05);
        rm.ComputeRendezvous(theta / rm.GetN(), true);
        double angle = Vector3d.Angle(rm.burn0, RelativeMotion.TargetVector(s.Ship, s.Target, s.Planet));
        Assert.InRange(angle, 0, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShipOnTheTargetNeedsNoBurns(bool align)
    {
        using var s = new Pair(Vector3.Zero);
        var rm = new RelativeMotion(s.Ship, s.Target, s.Planet);
        rm.ComputeRendezvous(0.5 / rm.GetN(), align);
        // A NaN burn fails here too, since a less-than comparison with NaN is false.
        Assert.True(rm.burn0.magnitude < 1e-9 && rm.burn1.magnitude < 1e-9, $"burns {rm.burn0} {rm.burn1}");
    }

    [Fact]
    public void AlignedToTheTriggerAngleTheShipsOwnRelativeVelocityIsIgnored()
    {
        var offset = new Vector3(-10, -20, 0);
        using var resting = new Pair(offset);
        using var drifting = new Pair(offset, coCircular: true);
        var a = new RelativeMotion(resting.Ship, resting.Target, resting.Planet);
        var b = new RelativeMotion(drifting.Ship, drifting.Target, drifting.Planet);
        double time = 1.0 / a.GetN();
        // Both pairs share the offset and differ just in the ship's velocity, so equal burns show
        // that the aligned solve does not depend on it.
        a.ComputeRendezvous(time, true);
        b.ComputeRendezvous(time, true);
        Assert.True((a.burn0 - b.burn0).magnitude < 1e-4 * a.burn0.magnitude, $"{a.burn0} against {b.burn0}");
        // Unaligned, the resting ship's own relative velocity counts: it lacks the drift 1.5 n dx of a circle (0.5 % here).
        var aligned = a.burn0;
        a.ComputeRendezvous(time, false);
        Assert.True((a.burn0 - aligned).magnitude > 2e-3 * aligned.magnitude, $"{a.burn0} against {aligned}");
    }

    [Fact]
    public void EachCallGivesItsOwnPairOfManeuversWithANegativeArrivalSize()
    {
        using var s = new Pair(new Vector3(0, -2, 0));
        var rm = new RelativeMotion(s.Ship, s.Target, s.Planet);
        rm.ComputeRendezvous(1.0 / rm.GetN(), false);
        var first = rm.GetManeuvers();
        var second = rm.GetManeuvers();
        Assert.NotSame(first, second);
        // Separate objects matter because a caller may attach callbacks to a manoeuvre, as the
        // flown test does; a shared pair would carry them from one plan into the next.
        Assert.NotSame(first[1], second[1]);
        Assert.Equal(2, first.Count);
        Assert.True(first[1].dV < 0);
        Assert.Equal(-first[1].velChange.Length(), first[1].dV, 1e-6f);
        Assert.Equal(first[0].velChange.Length(), first[0].dV, 1e-6f);
        Assert.All(first, m => Assert.NotNull(m.beforeExecuted));
        Assert.Equal(1.0 / rm.GetN(), first[1].worldTime - first[0].worldTime, 1e-3);
    }

    [Theory]
    [InlineData(0, -2, 0)] // behind the target on its track: the target straight ahead
    [InlineData(-2, 0, 90)] // below: the target straight above
    [InlineData(0, 2, 180)] // ahead: the target straight behind
    public void TheTargetAngleIsMeasuredFromTheTrackTowardsTheRadial(float radial, float alongTrack, double expected)
    {
        using var s = new Pair(new Vector3(radial, alongTrack, 0));
        var rm = new RelativeMotion(s.Ship, s.Target, s.Planet);
        Assert.Equal(expected, Math.Abs(rm.TargetAngleDegrees()), 0.5);
        // For a ship directly below, the static TargetAngle gives 0 where TargetAngleDegrees gives
        // 90 in size, so the two are not interchangeable.
        if (radial < 0) Assert.Equal(0, RelativeMotion.TargetAngle(s.Ship, s.Target, s.Planet), 0.5);
    }
}
