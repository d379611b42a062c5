/*
 * Measures how far the node and perigee drift in 14400 minutes, by converting the first and last
 * states to osculating elements and taking the signed difference. AngleDiff returns the short way
 * round, so a drift must stay under half a turn to be measured.
 */
namespace Mechanics.Tests.Ephemerides.Sgp4;

using static Sgp4Cases;

/// <summary>The J2 theory's node and perigee motion, measured from the returned states over ten days.</summary>
public class SecularRateTests
{
    [Theory]
    [InlineData(15.5, 0.001, 51.6, -49.6, 0.2)]
    [InlineData(14.57, 0.001, 98.19, 9.85, 0.1)]
    public void NodeMovesAtTheJ2Rate(double n, double e, double i, double expected, double tol)
    {
        var rec = Make(n, e, i);
        var start = Elements(At(rec, 0).r, At(rec, 0).v);
        var (r, v) = At(rec, 14400);
        // A node starting near 40° and moving -49.6° ends near 350.4°; AngleDiff turns the raw
        // 310.4° back into -49.6°.
        double moved = AngleDiff(start.node, Elements(r, v).node);
        Assert.InRange(moved, expected - tol, expected + tol);
    }

    [Theory]
    [InlineData(30.0, 61.6, 0.5)]
    [InlineData(63.435, 0.0, 0.3)]
    public void PerigeeMovesAtTheJ2RateAndStandsAtTheCriticalInclination(double i, double expected, double tol)
    {
        var rec = Make(12, 0.1, i);
        var (r0, v0) = At(rec, 0);
        var (r, v) = At(rec, 14400);
        double moved = AngleDiff(Elements(r0, v0).argp, Elements(r, v).argp);
        Assert.InRange(moved, expected - tol, expected + tol);
    }
}
