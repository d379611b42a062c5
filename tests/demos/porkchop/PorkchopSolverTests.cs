/*
 * Checks the Lambert solver against cases with a known answer, then the plot's units and range
 * checks. The solver is called statically and returns a status with the departure and arrival
 * velocities, so those tests need no host. The unit and range tests build a plot in a host with
 * plotOnStart off, so that no plot is computed. Each bad range spoils one setting of an otherwise
 * valid plot and is matched with its own warning.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The plot's own universal-variable Lambert solver and its parameter checks.</summary>
public class PorkchopSolverTests
{
    [Fact]
    public void LongWayRoundThreeQuartersOfACircleIsTheCircle()
    {
        // At radius 10 about mass 1000 the circular speed is 10, one radian per unit of time, so
        // 270 degrees take 1.5 * pi. Going anticlockwise, the ship leaves along positive Y and
        // passes (0, -10) along positive X.
        var (s, v1, v2) = LambertPorkchop.ComputeLambert(new Vector3d(10, 0, 0), new Vector3d(0, -10, 0), 1000, true, 1.5 * Math.PI);
        Assert.Equal(0, s);
        Assert.True(Vector3d.Distance(v1, new Vector3d(0, 10, 0)) < 1e-5, $"departure {v1}");
        Assert.True(Vector3d.Distance(v2, new Vector3d(10, 0, 0)) < 1e-5, $"arrival {v2}");
    }

    [Fact]
    public void OppositePositionsAreA180DegreeTransferInEveryDirection()
    {
        // Opposite positions do not fix a plane for the transfer, so a status is expected in place
        // of velocities. At most angles the sine and cosine are rounded, which makes the vectors
        // not quite opposite; every degree is tried to show that the check allows for that.
        for (int deg = 0; deg < 360; deg++)
        {
            double a = deg * Math.PI / 180;
            var u = new Vector3d(Math.Cos(a), Math.Sin(a), 0);
            var (s, v1, v2) = LambertPorkchop.ComputeLambert(u * 10, u * -20, 1000, false, 5);
            Assert.True(s == LambertPorkchop.XFER_180, $"{deg} degrees gave status {s}");
            Assert.Equal(Vector3d.zero, v1);
            Assert.Equal(Vector3d.zero, v2);
        }
    }

    [Fact]
    public void FactorialsAndUnitsWithoutKilometres()
    {
        // 13! is the first factorial too large for a 32-bit integer, so this also shows that the
        // product does not overflow.
        Assert.Equal(6227020800.0, LambertPorkchop.Factorial(13));
        using var host = new HeadlessHost();
        new SceneObject("Orbivant").AddComponent<Orbivant>();
        var plot = new SceneObject("p").AddComponent<LambertPorkchop>(p => p.plotOnStart = false);
        host.Step();
        Assert.Equal(("L/s", "L^2/s^2"), (plot.velUnits, plot.c3Units));
        // With generic length units the conversion factor is 1 and the number comes back
        // unchanged.
        Assert.Equal(3.0, plot.ConvertVelocity(3.0), 1e-12);
    }

    /// <summary>
    /// The limits are tested at their edges: an arrival start equal to the departure start is
    /// already too early, zero intervals are refused, and 1001 is one above the limit.
    /// </summary>
    public static TheoryData<string, Action<LambertPorkchop>> BadRanges() => new()
    {
        { "Arrival time earlier than departure.", p => p.arrivalStart = p.departureStart },
        { "Departure increment is zero or negative", p => p.departureIntervals = 0 },
        { "Arrival increment is zero or negative", p => p.arrivalIntervals = 0 },
        { "Arrival end is before start", p => p.arrivalEnd = p.arrivalStart - 1 },
        { "Departure end is before start", p => p.departureEnd = p.departureStart - 1 },
        { "Too many steps in departure axis. Limit is 1000", p => p.departureIntervals = 1001 },
        { "Too many steps in arrival axis. Limit is 1000", p => p.arrivalIntervals = 1001 },
    };

    [Theory]
    [MemberData(nameof(BadRanges))]
    public void BadRangesAreRefusedWithTheirWarning(string warning, Action<LambertPorkchop> spoil)
    {
        using var host = new HeadlessHost();
        var plot = new SceneObject("p").AddComponent<LambertPorkchop>(p =>
        {
            // The ranges set here, departure 0 to 10 and arrival 5 to 30, are in order, so a
            // refusal comes from the one setting spoiled afterwards.
            p.plotOnStart = false;
            (p.departureStart, p.departureEnd, p.arrivalStart, p.arrivalEnd) = (0, 10, 5, 30);
        });
        spoil(plot);
        var seen = new List<string>();
        // Listening starts just before the check, so the warning sought below is one logged from
        // here on.
        host.Log.Logged += e => seen.Add(e.Message);
        Assert.False(plot.CheckParams());
        Assert.Contains(warning, seen);
    }
}
