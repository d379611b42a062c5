using Platform;
using static Mechanics.Tests.TestWorld;

namespace Mechanics.Tests;

/// <summary>
/// Known solutions driven the way the world state drives an integrator: one call per engine step, the clock
/// advanced by what each call returns. Figures are the integrators' own errors, not tolerances of the tests.
/// </summary>
public class ReferenceSolutionTests
{
    // A massless satellite on a circle of radius 100 about a mass 1e6 (speed 100, angular speed 1).
    public static TheoryData<string, double, double> CircularCases => new()
    {
        { "leapfrog", 0.02, 0.0856 },
        { "leapfrog", 0.01, 0.0214 },
        { "hermite", 0.1, 0.0109 },
        { "hermite", 0.05, 0.00066 },
        { "hermite+newton", 0.1, 0.0109 }, // a force law's jerk must keep the fourth order
        { "hermite+newton", 0.05, 0.00066 },
    };

    [Theory]
    [MemberData(nameof(CircularCases))]
    public void CircularOrbitPositionErrorAfterTimeSix(string integrator, double step, double expected)
    {
        using var host = new HeadlessHost();
        var (algorithm, law) = integrator switch
        {
            "leapfrog" => (Orbivant.Algorithm.LEAPFROG, (IForceDelegate?)null),
            "hermite" => (Orbivant.Algorithm.HERMITE8, null),
            _ => (Orbivant.Algorithm.HERMITE8, new SceneObject("law").AddComponent<NewtonForce>()),
        };
        var gs = Create(algorithm, law, step, At(1e6, 0), At(0, 100, vy: 100));
        while (gs.time < 6 - 1e-9) Advance(gs, step);
        var exact = new Vector3d(100 * Math.Cos(gs.time), 100 * Math.Sin(gs.time), 0);
        double error = Vector3d.Distance(Position(gs, 1), exact);
        Assert.InRange(error, 0.85 * expected, 1.15 * expected);
    }

    private const double EngineDt = 0.0025;

    // The figure-eight choreography of three unit masses, period 6.325914.
    private static readonly Vector3d EightX1 = new(0.97000436, -0.24308753, 0);
    private static readonly Vector3d EightV3 = new(-0.93240737, -0.86473146, 0);

    private static Body[] FigureEight() =>
    [
        new(1, EightX1, -0.5 * EightV3),
        new(1, -EightX1, -0.5 * EightV3),
        new(1, Vector3d.zero, EightV3),
    ];

    /// <summary>Engine steps until the clock reaches <paramref name="until"/>; the worst energy drift of the records.</summary>
    private static double RunTriple(GravityState gs, double until, double energy)
    {
        double worst = 0;
        while (gs.time < until)
        {
            Advance(gs, EngineDt);
            worst = Math.Max(worst, Math.Abs(NUtils.GetEnergy(3, gs.nbodyStates) - energy));
        }
        return worst;
    }

    [Fact]
    public void FigureEightKeepsItsEnergyAndClosesAfterOnePeriod()
    {
        using var host = new HeadlessHost();
        var start = FigureEight();
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, EngineDt, start);
        Assert.Equal(-1.287142, NUtils.GetEnergy(3, gs.nbodyStates), 1e-6);
        const double period = 6.325914;
        Assert.True(RunTriple(gs, period, -1.287142) < 1e-6);
        double overshoot = gs.time - period;
        for (int k = 0; k < 3; k++)
        {
            var back = Position(gs, k) - overshoot * Velocity(gs, k);
            Assert.True(Vector3d.Distance(back, start[k].R) < 1e-3, $"body {k} misses by {Vector3d.Distance(back, start[k].R):G3}");
        }
    }

    [Fact]
    public void MasslessBodyCirclesTheFigureEight()
    {
        using var host = new HeadlessHost();
        // At distance 20 the three act as a mass 3 at their centre (the origin): circular speed √(3/20).
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, EngineDt, [.. FigureEight(), At(0, 20, vy: 0.387298)]);
        RunTriple(gs, 10, 0);
        var p = Position(gs, 3);
        Assert.Equal(0.1936, Math.Atan2(p.y, p.x), 0.002);
    }

    [Fact]
    public void PythagoreanProblemEjectsTheLightestBody()
    {
        using var host = new HeadlessHost();
        // Masses 3, 4 and 5 at rest at the corners of a 3-4-5 triangle, centre of mass at the origin.
        var gs = Create(Orbivant.Algorithm.AZTRIPLE, null, EngineDt, At(3, 1, 3), At(4, -2, -1), At(5, 1, -1));
        const double energy = -769.0 / 60.0;
        Assert.True(RunTriple(gs, 70, energy) < 1e-5);
        var light = Position(gs, 0);
        Assert.True(light.magnitude > 15 && light.x > 0 && light.y > 0, $"mass 3 at {light}");
        Assert.True(Vector3d.Distance(Position(gs, 1), Position(gs, 2)) < 1.5);
    }
}
