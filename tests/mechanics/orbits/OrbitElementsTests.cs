/*
 * Checks the conversion between state vectors and classical elements, OrbitUtils.RVtoCOE one way
 * and COEtoRVRelative the other. One state is compared with known elements, a table of conics goes
 * out to a state and back, and single tests cover a very small orbit, a radial line and the
 * mirrored state. Which angles mean anything depends on typeOrbit, so the comparisons follow it.
 */
namespace Mechanics.Tests.Orbits;

public class OrbitElementsTests
{
    /// <summary>
    /// Kilometres and seconds, so p below is in kilometres.
    /// </summary>
    private const double EarthMu = 398600.4418;
    private static readonly Vector3d R = new(6524.834, 6862.875, 6448.296);
    private static readonly Vector3d V = new(4.901327, 5.533756, -1.976341);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StateGivesThePublishedElementsInEitherAxisConvention(bool xzOrbits)
    {
        // Swapping the axes of both vectors and passing the flag must cancel out, so one set of
        // expected elements serves both runs.
        var r = xzOrbits ? XZPlane.PhysicsToScene(R) : R;
        var v = xzOrbits ? XZPlane.PhysicsToScene(V) : V;
        var oe = OrbitUtils.RVtoCOE(r, v, EarthMu, xzOrbits);

        Assert.Equal(11067.80, oe.p, 0.01);
        Assert.Equal(0.832853, oe.ecc, 1e-6);
        Assert.Equal(OrbitUtils.OrbitElements.TypeOrbit.ELLIPTICAL_INCLINED, oe.typeOrbit);
        Assert.Equal(87.869, oe.incl * Mathd.Rad2Deg, 0.001);
        Assert.Equal(227.898, oe.raan * Mathd.Rad2Deg, 0.001);
        Assert.Equal(53.385, oe.argp * Mathd.Rad2Deg, 0.001);
        Assert.Equal(92.335, oe.nu * Mathd.Rad2Deg, 0.001);
    }

    /// <summary>
    /// The rows cover circular and equatorial degeneracies, retrograde planes at i = π, and
    /// eccentricities a millionth either side of 1, where formulas that divide by 1 − e² are most
    /// sensitive.
    /// </summary>
    public static TheoryData<string, double, double, double, double, double, double> RoundTripCases => new()
    {
        // name, p, e, incl, raan, argp, phase (the class's phase element), radians
        { "inclined ellipse", 2.0, 0.3, 0.8, 1.1, 2.0, 0.5 },
        { "circular equatorial", 3.0, 0.0, 0.0, 0.0, 0.0, 4.0 },
        { "circular inclined", 3.0, 0.0, 0.6, 5.0, 0.0, 2.5 },
        { "equatorial ellipse", 1.5, 0.4, 0.0, 0.0, 1.3, 5.9 },
        { "retrograde equatorial ellipse", 1.5, 0.4, Math.PI, 0.0, 1.3, 2.2 },
        { "retrograde circular equatorial", 2.0, 0.0, Math.PI, 0.0, 0.0, 1.0 },
        { "retrograde inclined ellipse", 2.0, 0.2, 2.5, 0.4, 3.0, 1.2 },
        { "near-parabolic ellipse", 4.0, 0.999999, 0.4, 2.0, 1.0, 1.5 },
        { "near-parabolic hyperbola", 4.0, 1.000001, 0.4, 2.0, 1.0, 4.8 },
        { "hyperbola", 3.0, 2.0, 1.2, 0.2, 0.9, 1.9 },
    };

    /// <summary>Reflected angles carry the 6.9e-7 of the seven-digit full turn.</summary>
    private const double Tolerance = 1e-6;

    [Theory]
    [MemberData(nameof(RoundTripCases))]
    public void ElementsSurviveTheTripToStateAndBack(string name, double p, double e, double incl, double raan, double argp, double phase)
    {
        const double mu = 2.5;
        var oe = Conics.Elements(p, e, incl, raan, argp);
        oe.SetPhase(phase);
        // A circle has no periapsis to measure ν from, so its position is given by the argument of
        // latitude or, when equatorial, by the true longitude. Conics.Elements computed both for ν
        // = 0; without this line they would still place the body there.
        oe.truelon = oe.arglat = phase;
        OrbitUtils.COEtoRVRelative(new OrbitUtils.OrbitElements(oe), mu, out var r, out var v, xzOrbits: false);
        var back = OrbitUtils.RVtoCOE(r, v, mu, xzOrbits: false);

        Assert.True(Math.Abs(back.p - p) < 1e-9 * p, name + " p");
        Assert.True(Math.Abs(back.ecc - e) < 1e-9, name + " ecc");
        // An inverse cosine near 0 or π turns a rounding error of 1e-16 into about 1e-8 of angle,
        // hence a looser bound than for p and e.
        Assert.True(Math.Abs(back.incl - incl) < 1e-7, name + " incl");
        Conics.AngleNear(phase, back.GetPhase(), Tolerance);
        // Only angles defined for the class are compared. A circular equatorial orbit has neither
        // node nor periapsis, so it matches no case and rests on the phase check above.
        switch (back.typeOrbit)
        {
            case OrbitUtils.OrbitElements.TypeOrbit.ELLIPTICAL_INCLINED:
                Conics.AngleNear(raan, back.raan, Tolerance);
                Conics.AngleNear(argp, back.argp, Tolerance);
                break;
            case OrbitUtils.OrbitElements.TypeOrbit.CIRCULAR_INCLINED:
                Conics.AngleNear(raan, back.raan, Tolerance);
                break;
            case OrbitUtils.OrbitElements.TypeOrbit.ELLIPTICAL_EQUATORIAL:
                // With no node line, the periapsis direction comes back in lonper instead of argp.
                Conics.AngleNear(argp, back.lonper, Tolerance);
                break;
        }
        // Here a = p/(1 − e²), about 2e6 for the near-parabolic ellipse, so the tolerance is
        // relative. Open orbits report NaN.
        if (e < 1)
            Assert.Equal(2 * Math.PI * Math.Sqrt(Math.Pow(p / (1 - e * e), 3) / mu), back.period, 1e-6 * back.period);
        else
            Assert.True(double.IsNaN(back.period), name + " period");
    }

    [Fact]
    public void TinyOrbitHasTheAnglesOfItsScaledUpCopy()
    {
        // A node vector far below 1e-5 must still give true angles (scaling r by s and mu by s³ keeps every angle).
        var r = new Vector3d(1.0, 0.2, 0.1);
        // r × v is (0.01, −0.51, 0.92), so the node vector has length about 0.51. It scales with
        // s², which brings it down to about 5e-9 in the tiny copy.
        var v = new Vector3d(-0.1, 0.9, 0.5);
        var big = OrbitUtils.RVtoCOE(r, v, 1.0, xzOrbits: false);
        const double s = 1e-4;
        var tiny = OrbitUtils.RVtoCOE(r * s, v * s, s * s * s, xzOrbits: false);

        Assert.Equal(big.ecc, tiny.ecc, 1e-9);
        Assert.Equal(big.raan, tiny.raan, 1e-9);
        Assert.Equal(big.argp, tiny.argp, 1e-9);
        Assert.Equal(big.nu, tiny.nu, 1e-9);
    }

    [Fact]
    public void RadialStateIsFreefallWithUndefinedElements()
    {
        // r and v are parallel, so r × v is zero and no orbital plane exists. The elements are
        // NaN, but the period is 0, unlike the NaN of an open orbit.
        var oe = OrbitUtils.RVtoCOE(new Vector3d(2, 0, 0), new Vector3d(-0.5, 0, 0), 1.0, xzOrbits: false);

        Assert.Equal(OrbitUtils.OrbitElements.TypeOrbit.FREEFALL, oe.typeOrbit);
        Assert.True(double.IsNaN(oe.p) && double.IsNaN(oe.ecc) && double.IsNaN(oe.incl) && double.IsNaN(oe.nu));
        Assert.Equal(0.0, oe.period);
    }

    [Fact]
    public void MirrorStateIsTheReflectionAcrossTheApsidalLine()
    {
        var oe = Conics.Elements(2.0, 0.4, 0.5, 1.0, 0.8, 1.1);
        OrbitUtils.COEtoRVRelative(new OrbitUtils.OrbitElements(oe), 1.0, out var r, out _, xzOrbits: false);
        // Each conversion gets its own copy, so both start from the same elements.
        OrbitUtils.COEtoRVMirrorRelative(new OrbitUtils.OrbitElements(oe), 1.0, out var rm, out var vm, xzOrbits: false);
        var back = OrbitUtils.RVtoCOE(rm, vm, 1.0, xzOrbits: false);

        Assert.Equal(r.magnitude, rm.magnitude, 1e-12);
        // Reflection turns ν into 2π − ν. The radius depends only on cos ν and stays the same, and
        // so does argp, because the orbit itself does not change.
        Assert.Equal(2 * Mathd.PI - 1.1, back.nu, 1e-9);
        Assert.Equal(0.8, back.argp, 1e-7);
    }
}
