/*
 * Checks the time taken between two points of a conic, by OrbitPropagator.TimeOfFlight and by the
 * static methods of OrbitUtils. The two differ in sign rules: the propagator gives a positive
 * time, going forward round an ellipse, while the static form is negative when the shorter way
 * round runs against the motion. Expected times come from known figures, from propagating to the
 * target, or from Kepler's third law.
 */
namespace Mechanics.Tests.Orbits;

public class TimeOfFlightTests
{
    /// <summary>
    /// The two ellipse rows add up to the full period, 2π√8 = 17.7715. In the fourth row the target
    /// lies behind on an open orbit, and the propagator still gives a positive time, half that of
    /// the third row.
    /// </summary>
    public static TheoryData<double, double, double, double, double> Figures => new()
    {
        // p, e, from ν, to ν (degrees), time with mu 1
        { 1.5, 0.5, -90, 90, 3.47435 },
        { 1.5, 0.5, 90, 270, 14.29718 },
        { 3.0, 2.0, -90, 90, 4.29429 },
        { 3.0, 2.0, 90, 0, 2.14714 },
        { 2.0, 1.0, 0, 90, 1.88562 },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void PropagatorTimesBetweenTrueAnomalies(double p, double e, double from, double to, double expected)
    {
        var (r0, v0) = Conics.State(1.0, p, e, from, inclDeg: 20);
        var (r1, _) = Conics.State(1.0, p, e, to, inclDeg: 20);
        var prop = new OrbitPropagator(r0, v0, 0.0, 1.0, xzOrbits: false);

        Assert.Equal(expected, prop.TimeOfFlight(r1), 1e-4);
    }

    /// <summary>
    /// The angles stay inside the asymptotes (±120° for e = 2). The rows include a passage through
    /// 0°, a sweep beyond half a turn and one just short of a full turn.
    /// </summary>
    public static TheoryData<double, double, double, double> ArcCases => new()
    {
        // p, e, from ν, to ν (degrees)
        { 1.5, 0.5, 10, 200 },
        { 1.5, 0.5, 300, 10 },
        { 4.0, 0.999999, -100, 150 },
        { 4.0, 1.000001, -100, 150 },
        { 3.0, 2.0, -110, 115 },
        { 5.0, 0.01, 0, 359 },
    };

    [Theory]
    [MemberData(nameof(ArcCases))]
    public void PropagatingForTheTimeOfFlightLandsOnTheTarget(double p, double e, double from, double to)
    {
        const double mu = 3.0;
        var (r0, v0) = Conics.State(mu, p, e, from, inclDeg: 35);
        var (r1, _) = Conics.State(mu, p, e, to, inclDeg: 35);
        var prop = new OrbitPropagator(r0, v0, 7.0, mu, xzOrbits: false);

        double t = prop.TimeOfFlight(r1);
        Assert.True(t > 0);
        // TimeOfFlight is a duration, so the reference time of 7 is added before propagating.
        Conics.Near(r1, prop.PropagateToTime(7.0 + t).r, 1e-6 * r1.magnitude);
    }

    [Fact]
    public void StaticFormIsSignedAndFallsBackOnlyForOppositePoints()
    {
        // The two radii alone do not tell which way the body moves; the normal does, and so fixes
        // the sign.
        var normal = new Vector3d(0, 0, 1);
        // Position from the conic equation r = p / (1 + e cos ν), with periapsis on +x and motion
        // counterclockwise about the normal.
        Vector3d At(double p, double e, double nuDeg)
        {
            double nu = nuDeg * Math.PI / 180;
            return new Vector3d(Math.Cos(nu), Math.Sin(nu), 0) * (p / (1 + e * Math.Cos(nu)));
        }
        // Matching velocity for μ = 1: √(μ/p) · (−sin ν, e + cos ν).
        Vector3d VelocityAt(double p, double e, double nuDeg)
        {
            double nu = nuDeg * Math.PI / 180;
            return new Vector3d(-Math.Sin(nu), e + Math.Cos(nu), 0) * Math.Sqrt(1 / p);
        }

        // Backwards on a hyperbola: the negative of the forward time, not a half ellipse.
        Assert.Equal(-2.14714, OrbitUtils.TimeOfFlight(At(3, 2, 90), At(3, 2, 0), 3, 1, normal), 1e-4);
        Assert.Equal(1.88562, OrbitUtils.TimeOfFlight(At(2, 1, 0), At(2, 1, 90), 2, 1, normal), 1e-4);
        // An ellipse's long way round is negative: adding a period gives the propagator's forward time.
        double period = 2 * Math.PI * Math.Sqrt(8);
        var prop = new OrbitPropagator(At(1.5, 0.5, 100), VelocityAt(1.5, 0.5, 100), 0, 1, false);
        // From 100° to 290° is 190° forward, so the shorter way is 170° backward.
        double forward = prop.TimeOfFlight(At(1.5, 0.5, 290));
        Assert.Equal(forward - period, OrbitUtils.TimeOfFlight(At(1.5, 0.5, 100), At(1.5, 0.5, 290), 1.5, 1, normal), 1e-9);
        // Opposite points: half the period of the orbit whose semi-major axis is the mean radius.
        Assert.Equal(Math.PI * Math.Sqrt(1.5 * 1.5 * 1.5), OrbitUtils.TimeOfFlight(At(1.5, 0.5, -90), At(1.5, 0.5, 90), 1.5, 1, normal), 1e-5);
    }

    [Fact]
    public void ApsisToApsisIsHalfAPeriodForward()
    {
        // The two radii are exactly opposite, so their cross product vanishes and rounding alone
        // would set its direction. Both halves must still come out as +π√8, about 8.886.
        var (rp, vp) = Conics.State(1.0, 1.5, 0.5, 0);
        var (ra, va) = Conics.State(1.0, 1.5, 0.5, 180);
        double half = Math.PI * Math.Sqrt(8);

        Assert.Equal(half, new OrbitPropagator(rp, vp, 0, 1, false).TimeOfFlight(ra), 1e-6);
        Assert.Equal(half, new OrbitPropagator(ra, va, 0, 1, false).TimeOfFlight(rp), 1e-6);
        // PropToPoint returns an absolute time, so the start time of 10 is included.
        Assert.Equal(10 + half, new OrbitPropagator(ra, va, 10, 1, false).PropToPoint(OrbitPropagator.PointType.PERIAPSIS).time, 1e-5);
        Assert.Equal(10 + half, new OrbitPropagator(rp, vp, 10, 1, false).PropToPoint(OrbitPropagator.PointType.APOAPSIS).time, 1e-5);
    }

    [Fact]
    public void TimeFromPeriapsisSweep()
    {
        // 90° from periapsis on p 1.5, e 0.5 takes half of the −90°..90° arc.
        double period = 2 * Math.PI * Math.Sqrt(8);
        // The first vector points to periapsis and the second to the body. Only their directions
        // matter: the true radius at 90° is 1.5, not 2, and the time is still right.
        double t = OrbitUtils.TimeOfFlightEllipse(new Vector3d(1, 0, 0), new Vector3d(0, 2, 0), new Vector3d(0, 0, 1), 0.5, period);
        Assert.Equal(3.47435 / 2, t, 1e-4);
    }
}
