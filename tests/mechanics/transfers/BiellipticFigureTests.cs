/*
 * Compares the three-burn plan with figures worked out for circular orbits. The ship rises to a
 * far apse beyond the target, sized by an overshoot in percent of the target radius, then drops
 * back onto the target circle. The tests cover zero overshoot, where the plan shrinks to a Hohmann
 * transfer, a large overshoot, radii that are equal or falling, and the rule for when three burns
 * cost less.
 */
namespace Mechanics.Tests;

/// <summary>The bi-elliptic transfer's figures about mu 1000: ship at radius 20, target at radius 40 unless said.</summary>
public class BiellipticFigureTests
{
    /// <summary>
    /// The extra 1e-5 keeps the range usable when the expected value is 0, where a purely relative
    /// tolerance would have no width.
    /// </summary>
    private static void Near(double expected, double actual) => Assert.InRange(actual, expected - 0.001 * Math.Abs(expected) - 1e-5, expected + 0.001 * Math.Abs(expected) + 1e-5);

    [Fact]
    public void WithoutOvershootTheFirstTwoBurnsAreHohmannsAndTheThirdIsNothing()
    {
        using var s = new TransferScene();
        var plan = new BiellipticXfer(s.ShipOrbit, s.TargetOrbit, 0);
        var hohmann = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, false);
        Assert.Equal("Bi-Elliptic (beta)", plan.name);
        Assert.Equal(3, plan.maneuvers.Count);
        Near(hohmann.maneuvers[0].dV, plan.maneuvers[0].dV);
        Near(hohmann.maneuvers[1].dV, plan.maneuvers[1].dV);
        Near(0, plan.maneuvers[2].dV);
        // Half the target circle's period (2 pi sqrt(40^3 / 1000) = 50.27) between the last two burns.
        Near(25.133, plan.maneuvers[2].worldTime - plan.maneuvers[1].worldTime);
        Near(1.0939 + 0.9175, plan.deltaV);
    }

    [Fact]
    public void OvershootOfAHundredPercentPutsTheFarApseAtTwiceTheTargetRadius()
    {
        using var s = new TransferScene();
        var plan = new BiellipticXfer(s.ShipOrbit, s.TargetOrbit, 0).CreateTransferCopy(100);
        Assert.Equal(3, plan.maneuvers.Count);
        // The apse lies at 40 * (1 + 100 / 100) = 80.
        Near(80, plan.maneuvers[1].relativePos.magnitude);
        // Half ellipses of semi-major axes 50 and 60: pi (sqrt(125) + sqrt(216)).
        Near(81.294, plan.deltaT);
        // The total adds sizes, not signed values. The last burn is negative: the ship arrives at
        // radius 40 with sqrt(1000 (2/40 - 1/60)) = 5.77 and must slow to the circle's 5.
        Near(plan.maneuvers[0].dV + plan.maneuvers[1].dV + Math.Abs(plan.maneuvers[2].dV), plan.deltaV);
        Assert.True(plan.maneuvers[2].dV < 0, "the last burn slows onto the circle from the far side");
    }

    /// <summary>
    /// Equal radii still plan a detour, out to 30 at 50 percent overshoot and back. A lower target
    /// gets an empty plan with no cost.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 3)]
    [InlineData(40, 20, 0)]
    public void EqualRadiiPlanThreeBurnsAndLoweringNone(double ship, double target, int burns)
    {
        using var s = new TransferScene(ship, target);
        var plan = new BiellipticXfer(s.ShipOrbit, s.TargetOrbit, 50);
        Assert.Equal(burns, plan.maneuvers.Count);
        if (burns == 0) Assert.Equal(0f, plan.deltaV);
    }

    /// <summary>
    /// The ratio is target over start and the bound is strict: exactly 13 is false, and 100 to 2 is
    /// a ratio of 0.02.
    /// </summary>
    [Theory]
    [InlineData(1f, 13f, false)]
    [InlineData(1f, 13.01f, true)]
    [InlineData(2f, 100f, true)]
    [InlineData(100f, 2f, false)]
    [InlineData(5f, 5f, false)]
    public void LowerDvOnlyAboveARatioOfThirteen(float from, float to, bool lower) =>
        Assert.Equal(lower, BiellipticXfer.HasLowerDv(new OrbitData { a = from }, new OrbitData { a = to }));
}
