/*
 * Exercises UniversalKepler, which advances a state by a time step and reports success and
 * diagnostics, and OrbitPropagator, which adds a reference time, orbit elements and apsis queries.
 * Known positions are checked first, then conserved quantities and backward runs over many conics,
 * then cost, time bounds and inputs with no sensible answer. UniversalKepler signals failure by
 * its return value, while the propagator logs a warning and gives NaN.
 */
using Platform;

namespace Mechanics.Tests.Orbits;

public class PropagationTests
{
    [Fact]
    public void EarthEscapeHyperbolaReachesTheFigurePointAfterThreeDays()
    {
        // |α| is below 1e-6 here: treating it as a parabola would land 13,000 km off.
        var prop = new OrbitPropagator(new Vector3d(7000, 0, 0), new Vector3d(0, 10.681064588, 0), 0, 398600.4418, false);
        // 2/r − v²/μ is about −5e-7 here, a semi-major axis near two million km. This makes sure
        // the case really lies in the range where a parabola shortcut would be tempting.
        Assert.True(Math.Abs(prop.alpha) < 1e-6);

        Conics.Near(new Vector3d(-483404.9, 124265.0, 0), prop.PropagateToTime(259200).r, 1.0);
    }

    [Fact]
    public void UnitCircleAfterAMillionTimeUnits()
    {
        var prop = new OrbitPropagator(new Vector3d(1, 0, 0), new Vector3d(0, 1, 0), 0, 1, false);
        // On the unit circle the angle equals the elapsed time; 1000001 is 159155 whole turns plus
        // 0.642 rad. The tolerance thus bounds the error of removing those turns.
        Conics.Near(new Vector3d(0.800639, 0.599147, 0), prop.PropagateToTime(1000001).r, 1e-5);
    }

    [Fact]
    public void RadialEscapeFromUnitRadius()
    {
        // The speed of 2 along r exceeds the escape speed √2, and there is no angular momentum.
        var kepler = new UniversalKepler(new Vector3d(1, 0, 0), new Vector3d(2, 0, 0), 1);
        Assert.True(kepler.IsRadialEscape);
        Assert.True(kepler.TryPropagateRadial(1000, out var r, out var v));
        Assert.Equal(1418.569, r.x, 0.001);
        // Twice the energy is v² − 2μ/r = 2 at the start.
        Assert.Equal(2.0 * Conics.Energy(new Vector3d(1, 0, 0), new Vector3d(2, 0, 0), 1), 2.0 * Conics.Energy(r, v, 1), 1e-9);

        // The universal solution of the same line agrees with the closed form.
        Assert.True(kepler.TryPropagate(1000, out var ru, out _, out _));
        Assert.Equal(r.x, ru.x, 1e-6);
    }

    /// <summary>
    /// The fall from 3 at a speed of at least 2 reaches the centre in under 1.5 time units, so each
    /// dt is well past the passage.
    /// </summary>
    [Theory]
    [InlineData(10.0)]
    [InlineData(1e5)]
    [InlineData(1e9)]
    public void InboundRadialBodyFallsThroughTheCentreAndRecedes(double dt)
    {
        var kepler = new UniversalKepler(new Vector3d(0, 3, 0), new Vector3d(0, -2, 0), 1);
        Assert.True(kepler.TryPropagateRadial(dt, out var r, out var v));

        // The path is the limit of an ever thinner hyperbola: the body comes back out on the side
        // it fell from, so y stays positive while the velocity has turned outward.
        Assert.True(r.y > 0 && r.x == 0 && v.y > 0, $"r={r} v={v}");
        Assert.Equal(Conics.Energy(new Vector3d(0, 3, 0), new Vector3d(0, -2, 0), 1), Conics.Energy(r, v, 1), 1e-6);
    }

    public static TheoryData<string, double, double, double> ConicCases => new()
    {
        // name, p, e, dt; mu 2, inclined 40°, from true anomaly 30°
        { "circle", 2.0, 0.0, 3.7 },
        { "ellipse", 2.0, 0.5, 11.0 },
        { "semi-major axis of one", 0.75, 0.5, 4.0 },
        { "eccentric ellipse", 2.0, 0.97, 1000.0 },
        { "near-parabolic ellipse", 2.0, 0.9999999, 500.0 },
        { "parabola", 2.0, 1.0, 500.0 },
        { "near-parabolic hyperbola", 2.0, 1.0000001, 500.0 },
        { "hyperbola", 2.0, 3.0, 1e4 },
        { "hyperbola far out", 2.0, 1.5, 1e7 },
        { "ellipse after a million periods", 2.0, 0.5, 1e6 * 2 * Math.PI * 4 / Math.Sqrt(2) + 2.0 },
    };

    [Theory]
    [MemberData(nameof(ConicCases))]
    public void PropagationConservesEnergyAndAngularMomentumAndRetracesBackwards(string name, double p, double e, double dt)
    {
        // With μ = 2 a dropped factor of μ fails the checks; with μ = 1 it would go unnoticed.
        const double mu = 2.0;
        var (r0, v0) = Conics.State(mu, p, e, 30, inclDeg: 40);
        var kepler = new UniversalKepler(r0, v0, mu);

        Assert.True(kepler.TryPropagate(dt, out var r, out var v, out var d), name);
        Assert.True(d.Iterations <= 25 && Math.Abs(d.Consistency) < 1e-9, $"{name}: {d}");
        double energy = Conics.Energy(r0, v0, mu);
        // The μ/r term keeps the bound usable near e = 1: the energy is only about −1e-7 for the
        // near-parabolic ellipse and zero for the parabola, where a purely relative bound would
        // demand exactness.
        Assert.True(Math.Abs(Conics.Energy(r, v, mu) - energy) < 1e-9 * (Math.Abs(energy) + mu / r.magnitude), name + " energy");
        // Far along an open orbit r and v are nearly parallel, so r × v itself cancels to about ε·|r||v|.
        Conics.Near(Vector3d.Cross(r0, v0), Vector3d.Cross(r, v), 1e-9 * Vector3d.Cross(r0, v0).magnitude + 1e-14 * r.magnitude * v.magnitude);

        // Back from the new state by the same time (reduced by the period on an ellipse) returns to the start.
        // (From very far out on an open orbit the backward problem is ill-conditioned, hence at most 1e7 above.)
        double back = kepler.period > 0 ? dt % kepler.period : dt;
        Assert.True(new UniversalKepler(r, v, mu).TryPropagate(-back, out var rb, out _, out _), name + " backwards");
        // The allowance grows with the distance travelled out, since rounding in r and v is
        // proportional to their size.
        Conics.Near(r0, rb, 1e-7 * Math.Max(1, r.magnitude));
    }

    [Fact]
    public void AMillionPeriodsCostWhatOneDoesAndAllocateNothing()
    {
        var (r0, v0) = Conics.State(1, 2, 0.6, 10);
        var prop = new OrbitPropagator(r0, v0, 0, 1, false);
        double period = prop.orbitElements.period;
        var kepler = new UniversalKepler(r0, v0, 1);
        kepler.TryPropagate(period + 1.3, out _, out _, out var one);
        kepler.TryPropagate(1e6 * period + 1.3, out _, out _, out var million);
        // The two steps differ only by whole periods. If these were not removed before iterating,
        // the count would grow with dt.
        Assert.InRange(million.Iterations, 1, one.Iterations + 1);

        // A first call outside the measurement lets one-time costs, such as compiling the method,
        // happen before the allocation counter is read.
        prop.PropagateToTime(period + 1.3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        double sum = 0;
        // The results are summed and checked below so that the calls have a used outcome.
        for (int i = 0; i < 1000; i++) sum += prop.PropagateToTime(1e6 * period + i).r.x;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(double.IsFinite(sum));
    }

    [Fact]
    public void ReferenceTimeBoundsOfThePropagator()
    {
        var r0 = new Vector3d(1, 0, 0);
        var v0 = new Vector3d(0, 1.1, 0);
        var prop = new OrbitPropagator(r0, v0, 5, 1, false);

        // Within 1e-7 of the reference time the starting state comes back exactly, hence equality
        // without a tolerance.
        Assert.Equal((r0, v0), prop.PropagateToTime(5 + 1e-7));
        // Slightly earlier times are still propagated: 5e-6 back at speed 1.1 gives y ≈ −5.5e-6. A
        // full unit back is refused with NaN.
        Assert.True(prop.PropagateToTime(5 - 5e-6).r.y < 0);
        Assert.True(double.IsNaN(prop.PropagateToTime(4).r.x));
    }

    /// <summary>
    /// √2 is the escape speed at r = 1, μ = 1, so the last two rows sit a rounding error's width
    /// either side of a parabola.
    /// </summary>
    public static TheoryData<string, double, double, double, double, double, double> HardInputs => new()
    {
        // name, r0 (x, y), v0 (x, y), mu, dt
        { "at the centre", 0, 0, 0, 1, 1, 1 },
        { "at rest", 1, 0, 0, 0, 1, 1 },
        { "massless centre", 1, 0, 0, 1, 0, 1 },
        { "infinite time", 1, 0, 0, 1.5, 1, double.PositiveInfinity },
        { "NaN time", 1, 0, 0, 1.5, 1, double.NaN },
        { "NaN state", double.NaN, 0, 0, 1, 1, 1 },
        { "radial fall through the centre", 1, 0, -0.1, 0, 1, 10 },
        { "vast hyperbola time", 1, 0, 0, 50, 1, 1e300 },
        { "barely bound", 1, 0, 0, Math.Sqrt(2) - 1e-13, 1, 1e7 },
        { "barely unbound", 1, 0, 0, Math.Sqrt(2) + 1e-13, 1, 1e7 },
    };

    [Theory]
    [MemberData(nameof(HardInputs))]
    public void NoInputHangsTheSolver(string name, double rx, double ry, double vx, double vy, double mu, double dt)
    {
        var kepler = new UniversalKepler(new Vector3d(rx, ry, 0), new Vector3d(vx, vy, 0), mu);
        bool ok = kepler.TryPropagate(dt, out var r, out _, out var d);

        Assert.True(d.Iterations <= UniversalKepler.MaxIterations, name);
        // Failure is acceptable for these inputs; reporting success with a non-finite position is
        // not.
        if (ok) Assert.True(double.IsFinite(r.x) && double.IsFinite(r.y), $"{name}: converged to {r}");
        // The radial form is called only for states it applies to. Its result is ignored, as the
        // point is that it returns.
        if (kepler.IsRadialEscape) kepler.TryPropagateRadial(dt, out _, out _);
    }

    [Fact]
    public void FailedPropagationWarnsAndGivesNaN()
    {
        // The host must exist before the propagation, as its log is where the warning is looked
        // for.
        using var host = new HeadlessHost();
        // A NaN μ can never meet a convergence test. The iteration limit is part of the expected
        // message, so changing one means changing the other.
        var prop = new OrbitPropagator(new Vector3d(1, 0, 0), new Vector3d(0, 1, 0), 0, double.NaN, false);
        var (r, v) = prop.PropagateToTime(3);

        Assert.True(double.IsNaN(r.x) && double.IsNaN(v.x));
        Assert.Contains(host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.StartsWith("OrbitProp not converged in 100 iterations", StringComparison.Ordinal));
    }

    [Fact]
    public void ApsidesOfThePropagator()
    {
        // The body is 1° past periapsis, about 0.014 time units. PropToPoint then gives the
        // passage just behind, near 19.986, not the one a period later.
        var (r0, v0) = Conics.State(1, 1.5, 0.5, 1);
        var prop = new OrbitPropagator(r0, v0, 20, 1, false);
        var (rp, vp, tp) = prop.PropToPoint(OrbitPropagator.PointType.PERIAPSIS);

        Assert.Equal(1.0, rp.magnitude, 1e-9);
        Assert.Equal(0.0, Vector3d.Dot(rp, vp), 1e-9);
        Assert.True(tp < 20 && tp > 19.9, $"periapsis just passed: {tp}");
        Conics.Near(r0, new OrbitPropagator(rp, vp, tp, 1, false).PropagateToTime(20).r, 1e-6);

        var hyper = new OrbitPropagator(new Vector3d(1, 0, 0), new Vector3d(0, 2, 0), 0, 1, false);
        // A missing apoapsis is reported as NaN, whereas a point type that is not handled throws.
        Assert.True(double.IsNaN(hyper.PropToPoint(OrbitPropagator.PointType.APOAPSIS).time));
        var ex = Assert.Throws<ArgumentException>(() => prop.PropToPoint(OrbitPropagator.PointType.ASCENDING_NODE));
        Assert.Equal("Point type not supported", ex.Message);
    }

    [Fact]
    public void XZOrbitsPropagateInTheSceneXZPlane()
    {
        // The same orbit given in scene axes with xzOrbits: elements and times agree, states stay in XZ.
        var (r0, v0) = Conics.State(1, 2, 0.3, 50);
        var plain = new OrbitPropagator(r0, v0, 0, 1, false);
        // Inputs are swapped to scene axes here and the plain results are swapped before
        // comparison, so any mismatch comes from the xzOrbits path.
        var xz = new OrbitPropagator(XZPlane.PhysicsToScene(r0), XZPlane.PhysicsToScene(v0), 0, 1, true);
        var (r1, _) = Conics.State(1, 2, 0.3, 170);

        Assert.Equal(plain.orbitElements.argp, xz.orbitElements.argp, 1e-12);
        Assert.Equal(plain.TimeOfFlight(r1), xz.TimeOfFlight(XZPlane.PhysicsToScene(r1)), 1e-9);
        Conics.Near(XZPlane.PhysicsToScene(plain.PropToPoint(OrbitPropagator.PointType.APOAPSIS).r), xz.PropToPoint(OrbitPropagator.PointType.APOAPSIS).r, 1e-9);
    }
}
