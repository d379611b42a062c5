/*
 * Runs both Lambert solvers over 600 generated cases and holds them to three standards: a claimed
 * success must arrive when propagated, two successes must agree, and enough cases must be solved.
 * Cases yields the geometries and KeplerArc.Propagate judges the results independently of the
 * status. A second test takes fixed arcs and confirms with OrbitPropagator that accepted solutions
 * reach their end point.
 */
namespace Mechanics.Tests;

/// <summary>Both Lambert solvers over a seeded sweep of geometries, times, revolutions and branches.</summary>
public class LambertSweepTests
{
    private const double Mu = 1000;

    private readonly record struct Case(Vector3d R1, Vector3d R2, Vector3d Normal, bool Reverse, bool Df, int Nrev, double Dt);

    /// <summary>
    /// The fixed seed makes the sweep repeatable, but the draws share one sequence, so adding,
    /// removing or reordering a draw changes the cases that follow.
    /// </summary>
    private static IEnumerable<Case> Cases(int count)
    {
        var random = new Random(8);
        Vector3d Direction()
        {
            var d = new Vector3d(random.NextDouble() * 2 - 1, random.NextDouble() * 2 - 1, random.NextDouble() * 2 - 1);
            // A very short draw is replaced by the x axis, so that no near-zero vector is
            // normalized.
            return d.magnitude < 0.1 ? new Vector3d(1, 0, 0) : d.normalized;
        }
        for (int i = 0; i < count; i++)
        {
            var r1 = Direction() * (5 + random.NextDouble() * 45);
            var r2 = Direction() * (5 + random.NextDouble() * 45);
            var normal = Vector3d.Cross(r1, r2).normalized;
            int nrev = random.Next(0, 3);
            double mean = (r1.magnitude + r2.magnitude) / 2;
            double period = 2 * Math.PI * Math.Sqrt(mean * mean * mean / Mu);
            // The time is scaled by the period at the mean radius. Radii 20 and 40 give a period
            // of 32.65, so one revolution gets between 34.3 and 83.3. Some draws are too short for
            // their revolutions, which is why the test does not ask for every case to be solved.
            double dt = period * (nrev + 0.05 + random.NextDouble() * 1.5);
            yield return new Case(r1, r2, normal, random.Next(2) == 1, random.Next(2) == 1, nrev, dt);
        }
    }

    private static bool Finite(Vector3d v) => double.IsFinite(v.x) && double.IsFinite(v.y) && double.IsFinite(v.z);

    [Fact]
    public void TheSolversAgreeAndEverySuccessArrives()
    {
        int both = 0, either = 0, total = 0;
        var misses = new List<string>();
        foreach (var c in Cases(600))
        {
            total++;
            int su = LambertUniversal.Solve(c.R1, c.R2, Mu, c.Reverse, c.Df, c.Nrev, c.Dt, out var u1, out var u2);
            int sb = LambertBattin.Solve(c.R1, c.R2, c.Normal, Mu, c.Reverse, c.Df, c.Nrev, c.Dt, out var b1, out var b2);
            foreach (var (status, v1, v2, who) in new[] { (su, u1, u2, "universal"), (sb, b1, b2, "battin") })
            {
                if (status != 0) continue;
                // This has to come before the distance test: a NaN makes both of its > comparisons
                // false and would pass as an arrival.
                Assert.True(Finite(v1) && Finite(v2), $"{who} {c}");
                // The arc must end on r2 with the arrival velocity it reports, far tighter than the solvers' own check.
                Assert.True(KeplerArc.Propagate(c.R1, v1, Mu, c.Dt, out var r, out var v), $"{who} {c}");
                if ((r - c.R2).magnitude > 1e-4 * c.R2.magnitude || (v - v2).magnitude > 1e-4 * v2.magnitude)
                {
                    // Misses are collected and asserted after the loop, so one run lists them all.
                    misses.Add($"{who} miss {(r - c.R2).magnitude:G3} {c}");
                }
            }
            if (su == 0 || sb == 0) either++;
            if (su == 0 && sb == 0)
            {
                both++;
                Assert.True((u1 - b1).magnitude <= 1e-4 * u1.magnitude, $"disagree {u1} {b1} {c}");
            }
        }
        Assert.Empty(misses);
        // These floors keep the sweep from passing because the solvers refuse too much: of 600
        // cases at least 480 need a solution from one solver, and with 480 at least 432 need one
        // from both.
        Assert.True(either >= 0.8 * total, $"{either} of {total} solved");
        Assert.True(both >= 0.9 * either, $"both {both} of {either} solved (of {total})");
    }

    /// <summary>
    /// Arcs whose own arrival check once failed: from the time left after whole periods, negative here, plain Newton
    /// steps on the universal anomaly ran away, so the check refused arcs that arrive. (r1, r2, mu, dt.)
    /// </summary>
    public static TheoryData<Vector3d, Vector3d, double, double> ArcsPastAlmostAPeriod() => new()
    {
        { new Vector3d(70.67901215954785, -53.79103261657979, -4.69301839143156), new Vector3d(63.2394198217172, -34.4898072554322, -3.0613944579779284), 1591.3065458589804, 406.95157035362485 },
        { new Vector3d(6.490118554145331, 1.167825891077556, 0), new Vector3d(-30.399243377532933, 51.35509862429588, 0), 49431.550163108914, 11.742547506665415 },
    };

    [Theory]
    [MemberData(nameof(ArcsPastAlmostAPeriod))]
    public void AnArcThatArrivesIsNotRefusedByTheArrivalCheck(Vector3d r1, Vector3d r2, double mu, double dt)
    {
        Assert.Equal(0, LambertUniversal.Solve(r1, r2, mu, false, false, 0, dt, out var v1, out _));
        // The propagator starts at time 0, so dt is also the absolute time of arrival.
        var (r, _) = new OrbitPropagator(r1, v1, 0, mu, false).PropagateToTime(dt);
        Assert.True((r - r2).magnitude <= 1e-6 * r2.magnitude, $"ends {(r - r2).magnitude} from r2");
    }
}
