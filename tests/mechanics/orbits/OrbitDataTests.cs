/*
 * Checks OrbitData, a single-precision orbit record with angles in degrees, in both directions:
 * RVtoCOEWrapper fills a record from a state, and the position and velocity getters turn a record
 * back into one. The wrapper takes no μ argument, so each test sets mu on the record before
 * calling it. Derived values such as tau are checked by propagating or by hand-worked conics.
 */
using System.Numerics;

namespace Mechanics.Tests.Orbits;

public class OrbitDataTests
{
    [Fact]
    public void HyperbolicRecordFromAStateIsPositiveAndPlacesItsPoints()
    {
        // Energy is 3/2 − 1 = 1/2 and h² = 3, which gives e = 2 and a semi-major axis of size 1.
        // The 7 and 3 are markers: a hyperbola has no period, and the wrapper must leave both
        // fields as they were.
        var od = new OrbitData { mu = 1f, period = 7f, tau = 3f };
        od.RVtoCOEWrapper(new Vector3(1, 0, 0), new Vector3(0, MathF.Sqrt(3), 0), xzOrbits: false);

        Assert.Equal(2f, od.ecc, 1e-5f);
        Assert.Equal(1f, od.a, 1e-5f);
        Assert.Equal(1f, od.perihelion, 1e-5f);
        Assert.Equal((7f, 3f), (od.period, od.tau));
        AssertNear(new Vector3(0, 3, 0), od.GetPhysicsPositionforEllipseRelative(90f, false), 1e-4f);

        // The signed semi-major axis of a universal orbit component describes the same conic.
        var signed = new OrbitData(od) { a = -od.a };
        // p = 1 · |1 − 4| = 3 for either sign of a, and p is also the radius at 90°.
        Assert.Equal(od.ComputeP(), signed.ComputeP());
        AssertNear(new Vector3(0, 3, 0), signed.GetPhysicsPositionforEllipseRelative(90f, false), 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(179.99f)]
    [InlineData(180f)]
    [InlineData(300f)]
    public void TauIsTheTimeToTheNextPeriapsis(float phase)
    {
        // p 1.5, e 0.5, mu 1: period 2π√8. Propagating the state by tau lands on periapsis.
        var od = new OrbitData(2f, 0.5f, 30f, 10f, 20f, phase) { mu = 1f };
        Vector3 r = od.GetPhysicsPositionforEllipseRelative(phase, false);
        Vector3 v = od.GetPhysicsVelocity(phase, false);
        var filled = new OrbitData { mu = 1f };
        filled.RVtoCOEWrapper(r, v, false);

        Assert.Equal(2 * MathF.PI * MathF.Sqrt(8), filled.period, 1e-3f);
        // At 0° and 180° a cosine sits at ±1, where single-precision rounding can push an inverse
        // cosine out of its domain and give NaN.
        Assert.False(float.IsNaN(filled.tau));
        var kepler = new UniversalKepler(new Vector3d(r), new Vector3d(v), 1);
        kepler.TryPropagate(filled.tau, out var atTau, out _, out _);
        // Periapsis is a(1 − e) = 1. The radius is flat there, growing by about 0.25 δt², so 1e-4
        // allows tau an error of about 0.02.
        Assert.True(Math.Abs(atTau.magnitude - 1.0) < 1e-4, $"tau {filled.tau} reaches r={atTau.magnitude}");
    }

    [Fact]
    public void XZRecordRecoversTheElementsInDegreesAndItsPlane()
    {
        // The angle arguments run inclination, omega_uc, omega_lc, phase; distinct values make a
        // swapped pair show up below.
        var od = new OrbitData(2f, 0.3f, 40f, 100f, 60f, 45f) { mu = 2f };
        var filled = new OrbitData { mu = 2f };
        filled.RVtoCOEWrapper(od.GetPhysicsPositionforEllipseRelative(45f, true), od.GetPhysicsVelocity(45f, true), xzOrbits: true);

        Assert.Equal(2f, filled.a, 1e-4f);
        Assert.Equal(0.3f, filled.ecc, 1e-5f);
        Assert.Equal(40f, filled.inclination, 1e-3f);
        Assert.Equal(100f, filled.omega_uc, 1e-3f);
        Assert.Equal(60f, filled.omega_lc, 1e-3f);
        Assert.Equal(45f, filled.phase, 1e-3f);

        // The plane normal (sin i sin Ω, −sin i cos Ω, cos i) in physics axes. The axis is r × v of the scene
        // state, and the swap reverses handedness, so it is the negated swap of that normal.
        double i = 40 * Math.PI / 180, node = 100 * Math.PI / 180;
        var normal = new Vector3d(Math.Sin(i) * Math.Sin(node), -Math.Sin(i) * Math.Cos(node), Math.Cos(i));
        Conics.Near(-XZPlane.PhysicsToScene(normal), od.GetAxis(true), 1e-5);
        Conics.Near(normal, od.GetAxis(false), 1e-5);
    }

    /// <summary>
    /// Whole turns are removed but a negative sum stays negative: 350 + 20 gives 10, 100 + 200 +
    /// 300 gives 240, and −30 remains −30.
    /// </summary>
    [Theory]
    [InlineData(350f, 20f, 0f, 10f)]
    [InlineData(-30f, 0f, 0f, -30f)]
    [InlineData(100f, 200f, 300f, 240f)]
    public void CircularPhaseKeepsTheSignOfTheSum(float phase, float omegaLc, float omegaUc, float expected) =>
        Assert.Equal(expected, new OrbitData(1f, 0f, 0f, omegaUc, omegaLc, phase).GetCircPhase(), 1e-3f);

    [Fact]
    public void PhaseForRadiusIsWhereTheOrbitCrossesIt()
    {
        var od = new OrbitData(2f, 0.5f, 0f, 0f, 0f, 0f);
        float phase = od.GetPhaseDegForRadius(1.5f);

        // p = 2 · 0.75 = 1.5, so cos ν = (p/r − 1)/e = 0 at r = 1.5. A circle has no such angle
        // and gives 0; a radius of 10 lies beyond apoapsis at 3 and gives 180.
        Assert.Equal(90f, phase, 1e-3f);
        Assert.Equal(0f, new OrbitData(2f, 0f, 0f, 0f, 0f, 0f).GetPhaseDegForRadius(1.5f));
        Assert.Equal(180f, od.GetPhaseDegForRadius(10f), 1e-3f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
