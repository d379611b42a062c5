using Platform;

namespace Mechanics.Tests;

/// <summary>
/// The integrator family on two orbits with known solutions: energy must hold over several periods and the
/// bodies must come back to where they started.
/// </summary>
public class EnergyConservationTests
{
    // Figure-eight choreography of three unit masses (G = 1): period 6.32591398.
    private const double EightPeriod = 6.32591398;
    private static readonly Vector3d EightX1 = new(0.97000436, -0.24308753, 0);
    private static readonly Vector3d EightV3 = new(-0.93240737, -0.86473146, 0);

    // Circular two-body orbit: M = 1 and m = 0.001 a unit apart, period 2π/√(M + m).
    private const double Small = 0.001;

    private const double MaxSpeed = 1.3;

    public static TheoryData<string, string, double, double> Cases => new()
    {
        // Energy is the integrator's own report, in single precision: 1e-6 is the finest drift it can show.
        // The built-in laws are softened (ε = 1e-4 on r³ for the leapfrog, 1e-3 for Hermite) while the reported
        // energy is the unsoftened one. On the circular orbit the softened pull makes the orbit eccentric by
        // about ε, so r swings by 2ε and the energy by about 2ε² (4e-6 for Hermite). On the figure-eight, where
        // separations fall to about 0.7, the force differs by ε/r³ ≈ 3e-4 (Hermite 3e-3) of itself. The
        // regularised triple is unsoftened and extrapolated to 1e-12.
        // Return: the softened orbit's period is longer by about 2ε (half from the weaker pull, 1.5 from the
        // larger orbit the unit circular speed then gives), a miss of 6π·2ε over three periods at unit radius
        // (3.8e-3 for the leapfrog, 0.038 for Hermite); on the figure-eight ε/r³ takes that role.
        { "leapfrog", "circular", 1e-6, 5e-3 },
        { "leapfrog", "eight", 1e-3, 1e-2 },
        { "leapfrog+newton", "circular", 1e-6, 5e-3 },
        { "hermite", "circular", 1e-5, 5e-2 },
        { "hermite", "eight", 5e-3, 1e-1 },
        { "hermite+newton", "eight", 1e-3, 2e-2 },
        { "aztriple", "eight", 1e-6, 1e-5 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EnergyHoldsAndTheOrbitCloses(string integrator, string orbit, double energyTolerance, double returnTolerance)
    {
        using var host = new HeadlessHost();
        var (algorithm, law) = integrator switch
        {
            "leapfrog" => (Orbivant.Algorithm.LEAPFROG, (IForceDelegate?)null),
            "leapfrog+newton" => (Orbivant.Algorithm.LEAPFROG, new SceneObject("law").AddComponent<NewtonForce>()),
            "hermite" => (Orbivant.Algorithm.HERMITE8, null),
            "hermite+newton" => (Orbivant.Algorithm.HERMITE8, new SceneObject("law").AddComponent<NewtonForce>()),
            _ => (Orbivant.Algorithm.AZTRIPLE, null),
        };
        var (bodies, period) = orbit == "eight" ? FigureEight() : Circular();
        var gs = TestWorld.Create(algorithm, law, 0.0025, bodies);
        double e0 = gs.integrator!.GetInitialEnergy(gs);
        var start = Enumerable.Range(0, gs.numBodies).Select(i => TestWorld.Position(gs, i)).ToArray();
        const int periods = 3;
        double worstDrift = 0;
        double end = periods * period;
        // Step in short calls and land on the end: the last call asks exactly for what remains (the leapfrog
        // and Hermite meet a request shorter than their step exactly).
        while (end - gs.time > 1e-12)
        {
            double ask = Math.Min(0.0025, end - gs.time);
            TestWorld.Advance(gs, ask, exact: true);
            double drift = Math.Abs((gs.integrator.GetEnergy(gs) - e0) / e0);
            worstDrift = Math.Max(worstDrift, drift);
        }
        Assert.True(worstDrift < energyTolerance, $"relative energy drift {worstDrift:G3}");
        double overshoot = gs.time - end;
        for (int i = 0; i < gs.numBodies; i++)
        {
            // An integrator may pass the end by a fraction of its step: allow that much travel at the largest
            // speed of either orbit (1.27, the figure-eight's crossing speed).
            double allowed = returnTolerance + overshoot * MaxSpeed;
            double miss = Vector3d.Distance(TestWorld.Position(gs, i), start[i]);
            Assert.True(miss < allowed, $"body {i} misses its start by {miss:G3}");
        }
    }

    private static (TestWorld.Body[], double) FigureEight() =>
        ([
            new(1, EightX1, -0.5 * EightV3),
            new(1, -EightX1, -0.5 * EightV3),
            new(1, Vector3d.zero, EightV3),
        ], EightPeriod);

    private static (TestWorld.Body[], double) Circular()
    {
        double total = 1 + Small;
        double v = Math.Sqrt(total); // relative speed of a unit circular orbit
        // Centre of mass at rest at the origin.
        return ([
            new(1, new Vector3d(-Small / total, 0, 0), new Vector3d(0, -v * Small / total, 0)),
            new(Small, new Vector3d(1 / total, 0, 0), new Vector3d(0, v / total, 0)),
        ], 2 * Math.PI / v);
    }
}
