/*
 * Checks how the Hermite integrator picks its step, reports its times and evaluates forces. A test
 * builds a small world in a headless host, moves it with Evolve or Advance, then reads the step,
 * collision estimate, acceleration or jerk back from the integrator. The world must be set up
 * before those values are read, because the evaluation at set-up gives the first ones.
 */
using Platform;
using static Mechanics.Tests.TestWorld;

namespace Mechanics.Tests;

public class HermiteIntegratorTests
{
    [Fact]
    public void StepBoundsFollowTheSetupStep()
    {
        // The step given to Setup becomes the ceiling, and the floor is a fiftieth of it: 0.0025 /
        // 50 = 0.00005.
        var h = new HermiteIntegrator(null);
        h.Setup(4, 0.0025);
        Assert.Equal(0.0025, h.MaxDt);
        Assert.Equal(0.00005, h.MinDt, 15);
    }

    [Fact]
    public void AShortRequestIsMetExactly()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.HERMITE8, null, 0.0025, At(1, 0), At(1, 1, vy: 1));
        // The request is shorter than the 0.0025 step, and the step is cut to it even though exact
        // is false, so no whole step is reported.
        Assert.Equal(0.001, gs.integrator!.Evolve(0.001, gs, false));
    }

    [Fact]
    public void ApproachShrinksTheStepDownToItsFloor()
    {
        using var host = new HeadlessHost();
        // Head-on fall of two bodies starting 2 apart: r/v falls steadily until they meet.
        var gs = Create(Orbivant.Algorithm.HERMITE8, null, 0.0025, At(1, -1, vx: 0.5), At(1, 1, vx: -0.5));
        var h = (HermiteIntegrator)gs.integrator!;
        double previous = h.TimeStep, initialCollision = h.CollisionTime;
        // The separation test stops the loop before the bodies pass each other. After that r/v
        // would rise again, and a step that only shrinks could no longer be expected.
        for (int k = 0; k < 400 && Position(gs, 1).x - Position(gs, 0).x > 0.05; k++)
        {
            Advance(gs, 0.0025);
            Assert.True(h.TimeStep <= previous + 1e-15);
            Assert.True(h.TimeStep >= h.MinDt);
            previous = h.TimeStep;
        }
        Assert.True(h.CollisionTime < initialCollision / 10);
        // The comparison is exact because the step is clamped to the floor, not merely close to
        // it.
        Assert.Equal(h.MinDt, h.TimeStep);
    }

    [Fact]
    public void OneBodyKeepsTheLargestStep()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.HERMITE8, null, 0.0025, At(1, 0, vx: 1));
        Advance(gs, 0.1);
        var h = (HermiteIntegrator)gs.integrator!;
        // With no pair to estimate from, the collision time keeps its starting value of
        // double.MaxValue, so the step is held at the ceiling.
        Assert.Equal(double.MaxValue, h.CollisionTime);
        Assert.Equal(h.MaxDt, h.TimeStep);
        Assert.Equal(0.1, Position(gs, 0).x, 12);
    }

    [Fact]
    public void ExternalAccelerationIsAskedOncePerStepAtItsEnd()
    {
        using var host = new HeadlessHost();
        ExternalThrust? thrust = null;
        var gs = Create(Orbivant.Algorithm.HERMITE8, null, 0.0025,
            new Body(0, Vector3d.zero, Vector3d.zero, o => thrust = o.AddComponent<ExternalThrust>(t => t.accel = [1, 0, 0])));
        thrust!.askedAt.Clear(); // the set-up evaluation asks once too
        // A start time other than zero shows that the force is asked with the world's time, not
        // the time since the call began.
        gs.time = 2;
        Advance(gs, 0.005);
        Assert.Equal([2.0025, 2.005], thrust.askedAt);
    }

    [Fact]
    public void ABodyAddedAfterSetupStartsWithoutAcceleration()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.HERMITE8, null, 0.0025, At(1, 0));
        Add(gs, At(0, 1));
        // The new body sits at distance 1 from a unit mass, yet its acceleration reads zero until
        // a step evaluates it. Leapfrog differs here: it computes the pull when the body is added.
        Assert.Equal(Vector3d.zero, gs.integrator!.GetAccelerationForIndex(1));
    }

    [Fact]
    public void CoincidentBodiesDoNotSpoilTheStep()
    {
        using var host = new HeadlessHost();
        // Two on-rails bodies at one place with different velocities (passing each other): r⁴/v⁴ is 0 at every
        // evaluation, which must not enter the step, and a free body orbiting them must go on.
        var gs = new GravityState(5);
        gs.SetAlgorithmAndForce(Orbivant.Algorithm.HERMITE8, null);
        gs.integrator!.Setup(gs.arraySize, 0.0025);
        Add(gs, At(1, 0, vx: 1));
        Add(gs, At(1, 0, vx: -1));
        Add(gs, At(0, 2, vy: 1));
        // The flags must be set before PreEvolve, whose first evaluation already meets the
        // coincident pair.
        gs.nbodyStates[0].isFixed = gs.nbodyStates[1].isFixed = true;
        gs.integrator.PreEvolve(gs);
        var h = (HermiteIntegrator)gs.integrator;
        for (int k = 0; k < 40; k++) Advance(gs, 0.0025);
        Assert.InRange(h.TimeStep, h.MinDt, h.MaxDt); // not NaN
        Assert.True(gs.time >= 0.1 && double.IsFinite(gs.time));
        Assert.Equal(2.0, Position(gs, 2).magnitude, 1e-3); // circular speed √(2/2) about the pair
    }

    [Theory]
    [InlineData("newton")]
    [InlineData("j2")] // not central: a radial derivative alone would miss the J2 term's turning
    public void AForceLawsJerkIsTheRateOfChangeOfItsAcceleration(string name)
    {
        using var host = new HeadlessHost();
        var engine = new SceneObject("law");
        IForceDelegate law = name == "j2" ? engine.AddComponent<J2Gravity>() : engine.AddComponent<NewtonForce>();
        J2ForceData? oblate = null;
        var gs = Create(Orbivant.Algorithm.HERMITE8, law, 0.0025,
            new Body(1, Vector3d.zero, Vector3d.zero, o => oblate = o.AddComponent<J2ForceData>(d => (d.J2, d.R) = (0.2, 1))),
            At(0, 1.2, 0.3, 0.5, vy: 0.6, vz: 0.5));
        // The oblate body's radius needs its length scale before PreEvolve, so that the
        // acceleration and jerk read below both contain the J2 term.
        oblate!.ApplyLengthScale(1.0);
        gs.integrator!.PreEvolve(gs);
        var h = (HermiteIntegrator)gs.integrator;
        var a0 = h.GetAccelerationForIndex(1);
        var jerk = h.GetJerkForIndex(1);
        const double dt = 1e-5;
        // The request is below even the step floor of 0.00005 but is still met exactly, so
        // dividing by dt gives the true rate.
        Advance(gs, dt);
        var rate = (h.GetAccelerationForIndex(1) - a0) / dt;
        // Over one short step the rate differs from the start jerk by about half a step of snap.
        Assert.True(Vector3d.Distance(rate, jerk) < 1e-3 * jerk.magnitude, $"jerk {jerk}, rate {rate}");
    }
}
