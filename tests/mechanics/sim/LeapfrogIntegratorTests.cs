/*
 * Checks the leapfrog integrator's time keeping, which bodies pull or move, when external
 * accelerations are asked for, and how bodies are added and removed. Tests build small worlds with
 * one common step and compare the results with values worked out by hand. Built-in gravity and a
 * supplied force law are tested apart, because they differ in exact timing and in when external
 * accelerations are sampled.
 */
using Platform;
using static Mechanics.Tests.TestWorld;

namespace Mechanics.Tests;

public class LeapfrogIntegratorTests
{
    private const double Dt = 0.0025;

    /// <summary>
    /// Without exact, the time is rounded up to whole steps: 0.004 takes two steps and returns
    /// 0.005. The cap turns a request of 1.0 into 100 × 0.0025 = 0.25, so a caller must use the
    /// returned time, not the one it asked for.
    /// </summary>
    [Theory]
    [InlineData(0.0025, false, 0.0025)]
    [InlineData(0.004, false, 0.005)]
    [InlineData(0.004, true, 0.004)] // a step of 0.0025, then one of 0.0015
    [InlineData(1.0, false, 0.25)] // at most 100 steps per call
    [InlineData(0.0, false, 0.0)]
    public void EvolveReturnsTheTimeReallyAdvanced(double ask, bool exact, double expected)
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.LEAPFROG, null, Dt, At(1, 0), At(1, 1));
        Assert.Equal(expected, gs.integrator!.Evolve(ask, gs, exact), 12);
        Assert.Equal(Dt, ((LeapfrogIntegrator)gs.integrator).TimeStep); // the cut step is restored
    }

    [Fact]
    public void ForceLawTakesWholeStepsEvenForAnExactTime()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.LEAPFROG, new InverseR3(), Dt, At(1, 0), At(1, 1));
        // With a force law the exact flag does not cut the step: a request of 0.0001 still
        // advances a full 0.0025.
        Assert.Equal(Dt, gs.integrator!.Evolve(0.0001, gs, true));
    }

    [Fact]
    public void MasslessBodiesArePulledButDoNotPull()
    {
        using var host = new HeadlessHost();
        // Two massless bodies side by side and a massive one; the same without the second massless body.
        var gs = Create(Orbivant.Algorithm.LEAPFROG, null, Dt, At(0, 0, 1), At(1, 10), At(0, 0, 1.1));
        var without = Create(Orbivant.Algorithm.LEAPFROG, null, Dt, At(0, 0, 1), At(1, 10));
        Advance(gs, 0.25);
        Advance(without, 0.25);
        // The equality is exact, so the neighbour 0.1 away may not change even the rounding.
        Assert.Equal(Position(without, 0), Position(gs, 0)); // its neighbour does not pull it
        Assert.True(Position(gs, 0).x > 0); // the massive body does
        Assert.Equal(new Vector3d(10, 0, 0), Position(gs, 1)); // which feels nothing
    }

    [Fact]
    public void InactiveBodiesAreFrozenAndFixedBodiesPullWithoutMoving()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.LEAPFROG, null, Dt, At(1, 0), At(5, 1), At(5, -1, vy: 1));
        // Equal masses stand at x = 1 and x = -1, so their pulls on the body at the origin would
        // cancel if the inactive one still counted.
        gs.nbodyStates[1].isFixed = true;
        gs.nbodyStates[2].isActive = false;
        Advance(gs, 0.25);
        Assert.Equal(new Vector3d(1, 0, 0), Position(gs, 1));
        // Its velocity of 1 along y would have carried it to y = 0.25 had it been moved.
        Assert.Equal(new Vector3d(-1, 0, 0), Position(gs, 2));
        var p0 = Position(gs, 0);
        // A constant pull of 5 over 0.25 gives about 5 × 0.25² / 2 = 0.156, and it grows as the
        // body comes nearer, so 0.1 leaves a margin.
        Assert.True(p0.x > 0.1); // pulled by the fixed body only: it would stay put if both pulled
    }

    [Fact]
    public void ExternalAccelerationIsAskedAtTheEndOfEachStepAndAddsToGravity()
    {
        using var host = new HeadlessHost();
        ExternalThrust? thrust = null;
        var gs = Create(Orbivant.Algorithm.LEAPFROG, null, Dt,
            new Body(0, Vector3d.zero, Vector3d.zero, o => thrust = o.AddComponent<ExternalThrust>(t => t.accel = [0, 2, 0])));
        gs.time = 10;
        Advance(gs, 0.004, exact: true);
        // The exact request is split into steps of 0.0025 and 0.0015, and each asks once, at its
        // end.
        Assert.Equal([10.0025, 10.004], thrust!.askedAt);
        // One body, no gravity: the first step starts from zero acceleration (half a kick), then constant.
        Assert.Equal(new Vector3d(0, 2, 0), gs.integrator!.GetAccelerationForIndex(0));
        // The first step adds 2 × 0.00125 and the second 2 × 0.0015, together 0.0055, which equals
        // 2 × (0.004 - 0.00125).
        Assert.Equal(2 * (0.004 - Dt / 2), Velocity(gs, 0).y, 12);
    }

    [Fact]
    public void WithAForceLawExternalAccelerationIsAskedAtTheStartOfEachStep()
    {
        using var host = new HeadlessHost();
        ExternalThrust? thrust = null;
        var gs = Create(Orbivant.Algorithm.LEAPFROG, new ForceR(), Dt,
            new Body(0, Vector3d.zero, Vector3d.zero, o => thrust = o.AddComponent<ExternalThrust>()));
        Advance(gs, 0.005);
        // The two steps begin at 0 and 0.0025. Without a law the times would be 0.0025 and 0.005,
        // so a time-dependent thrust is sampled one step earlier here.
        Assert.Equal([0.0, Dt], thrust!.askedAt);
    }

    [Fact]
    public void SlotLeftByARemovedBodyCarriesNoExternalAcceleration()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.LEAPFROG, null, Dt, At(1, 0),
            new Body(0, Vector3d.zero, Vector3d.zero, o => o.AddComponent<ExternalThrust>()));
        Assert.NotEqual("none", gs.integrator!.GetExternalAccelForIndex(1));
        gs.RemoveNBodyAt(1);
        // The new body takes over slot 1. If removal left the old entry there, this body would
        // inherit the thrust.
        Add(gs, At(0, 3));
        Assert.Equal("none", gs.integrator.GetExternalAccelForIndex(1));
    }

    [Theory]
    // The two integrators word the out-of-order error apart; both texts are kept as they are.
    [InlineData(Orbivant.Algorithm.LEAPFROG, "Body numbers are out of sync in integrator=1 OV=5")]
    [InlineData(Orbivant.Algorithm.HERMITE8, "Body numbers are out of sync integrator=1 OV=5")]
    public void BodiesAddedOutOfOrderOrBeyondCapacityAreRefused(Orbivant.Algorithm algorithm, string outOfOrder)
    {
        using var host = new HeadlessHost();
        var gs = Create(algorithm, null, Dt, At(1, 0));
        var extra = new SceneObject("x").AddComponent<NBody>();
        host.ExpectErrors(2);
        // One body is held, so the next number must be 1, and 5 is refused as out of order.
        gs.integrator!.AddNBody(5, extra, gs.nbodyStates);
        // With room for no bodies, even number 0 is refused, this time for capacity.
        gs.integrator.Setup(0, Dt);
        gs.integrator.AddNBody(0, extra, gs.nbodyStates);
        Assert.Contains(host.Log.Recent, e => e.Message == outOfOrder);
        Assert.Contains(host.Log.Recent, e => e.Message == "Added more than maximum allocated bodies! max=0");
    }

    [Fact]
    public void AddedBodyStartsWithThePullOfTheBodiesBeforeIt()
    {
        using var host = new HeadlessHost();
        var gs = Create(Orbivant.Algorithm.LEAPFROG, null, Dt, At(2, 0));
        Add(gs, At(1, 2));
        // A mass of 2 at distance 2 pulls with 2 × 2 / 2³ = 0.5 towards -x. EPSILON softens the
        // cubed distance, so the expected value must include it.
        Assert.Equal(-2 * 2 / (8 + LeapfrogIntegrator.EPSILON), gs.integrator!.GetAccelerationForIndex(1).x, 14);
    }
}
