/*
 * Checks the burns that HohmannGeneral plans between circular orbits: their labels, sizes and
 * times, the totals deltaV and deltaT, and the logged message when nothing is planned. A
 * TransferScene supplies the ship and target orbits, and the constructor does the planning, so the
 * tests read the finished maneuvers straight away. The first class compares plans with figures
 * worked out by hand or with HohmannXfer. The second flies a planned burn and measures the plane
 * the ship ends in.
 */
namespace Mechanics.Tests;

/// <summary>The general Hohmann transfer's figures about mu 1000 (circles, angles in degrees).</summary>
public class HohmannGeneralFigureTests
{
    /// <summary>
    /// The tolerance is 0.1% of the expected value. Math.Abs keeps the lower bound below the upper
    /// one for negative figures such as -0.7918; an expected 0 would demand an exact match.
    /// </summary>
    private static void Near(double expected, double actual) => Assert.InRange(actual, expected - 0.001 * Math.Abs(expected), expected + 0.001 * Math.Abs(expected));

    /// <summary>
    /// Burns carry absolute world times, so the engine's present time is subtracted to give waits
    /// from now, which is what the expected figures are.
    /// </summary>
    private static double[] Offsets(TransferScene s, OrbitTransfer plan) =>
        [.. plan.maneuvers.Select(m => m.worldTime - s.Engine.GetPhysicalTimeDouble())];

    /// <summary>
    /// The target's node lies at angle 0, so burns belong at 0 or 180 degrees. At sqrt(1000/20³) =
    /// 0.35355 rad per unit the ship covers the 150 degrees from 30 to 180 in 7.405. The transfer
    /// then lasts pi sqrt(27) = 16.324, the gap between 70.244 and 86.568. By 86.568 the target, at
    /// 0.125 rad per unit, has moved 620 degrees from 100 to 720, so both meet at the node.
    /// </summary>
    [Fact]
    public void RaisingIntoAnInclinedPlaneBurnsAtTheNodeAfterPhasing()
    {
        using var s = new TransferScene(TransferScene.Circle(20, 30), TransferScene.Circle(40, 100, 30));
        var plan = new HohmannGeneral(s.ShipOrbit, s.TargetOrbit, true);
        Assert.Equal(["HG.IO.Ph", "HG.IO.X1", "HG.IO.X2"], plan.maneuvers.Select(m => m.label));
        var t = Offsets(s, plan);
        Near(7.405, t[0]);
        Near(70.244, t[1]);
        Near(86.568, t[2]);
        Near(86.568, plan.deltaT);
    }

    [Fact]
    public void LoweringIntoAnInclinedPlaneEndsOnTime()
    {
        using var s = new TransferScene(TransferScene.Circle(30, 30), TransferScene.Circle(20, 100, 30));
        var plan = new HohmannGeneral(s.ShipOrbit, s.TargetOrbit, true);
        Assert.Equal(["HG.OI.Ph", "HG.OI.X1", "HG.OI.X2"], plan.maneuvers.Select(m => m.label));
        // In 48.378 the target on radius 20 turns 980 degrees, from 100 to 1080, which is three
        // full turns and so again the node at angle 0.
        Near(48.378, Offsets(s, plan)[2]);
    }

    /// <summary>
    /// The burn is 2 v sin(angle / 2) with v = sqrt(1000 / 20) = 7.0711. Inclinations 10 and 30 on
    /// one node differ by 20 degrees, giving 2.4558. Two planes inclined 30 with nodes 90 apart
    /// have cos(angle) = 0.75, giving 5.0. In the first row the ship goes from 200 to 360 degrees,
    /// 2.793 rad at 0.35355, hence 7.898. NaN marks a row whose time is not checked.
    /// </summary>
    public static TheoryData<double, double, double, double, double, double, double> PlaneChanges => new()
    {
        // Inclinations, nodes, ship phase; the one burn's size and its time.
        { 10, 30, 0, 0, 200, 2.4558, 7.898 },
        { 30, 30, 0, 90, 0, 5.0, double.NaN },
    };

    [Theory]
    [MemberData(nameof(PlaneChanges))]
    public void PlaneChangeIsOneBurnAtANode(double i1, double i2, double node1, double node2, double phase, double dV, double time)
    {
        using var s = new TransferScene(TransferScene.Circle(20, phase, i1, node1), TransferScene.Circle(20, 0, i2, node2));
        var plan = new HohmannGeneral(s.ShipOrbit, s.TargetOrbit, false);
        var burn = Assert.Single(plan.maneuvers);
        Assert.Equal(Maneuver.Mtype.setv, burn.mtype);
        Near(dV, burn.dV);
        Near(dV, plan.deltaV);
        if (double.IsNaN(time)) return;
        Near(time, Offsets(s, plan)[0]);
        Near(time, plan.deltaT);
    }

    /// <summary>
    /// In one plane without phasing the general transfer is the plain Hohmann transfer, and reports the same totals:
    /// between 20 and 40 about mu 1000, burns of 1.0939 and 0.9175 and half an ellipse of a = 30, pi sqrt(a³/mu).
    /// </summary>
    [Theory]
    [InlineData(20, 40)]
    [InlineData(40, 20)]
    public void CoplanarTotalsAreThoseOfTheHohmannTransfer(float from, float to)
    {
        using var s = new TransferScene(from, to, 90);
        var general = new HohmannGeneral(s.ShipOrbit, s.TargetOrbit, false);
        var hohmann = new HohmannXfer(s.ShipOrbit, s.TargetOrbit, false);
        Assert.Equal(2, general.maneuvers.Count);
        Near(2.0114, general.deltaV);
        Near(Math.PI * Math.Sqrt(27.0), general.deltaT);
        Near(hohmann.deltaV, general.deltaV);
        Near(hohmann.deltaT, general.deltaT);
    }

    /// <summary>
    /// The target leads by 90 degrees, so it reaches the ship's burn point after 270 degrees, three
    /// quarters of the 17.772 period: 13.329. An orbit of that period has a = 20 * 0.75^(2/3) =
    /// 16.51 and a speed of 6.279 at radius 20 against the circular 7.071, hence -0.7918 and the
    /// same amount back.
    /// </summary>
    [Fact]
    public void PhasingWithinOneOrbitFirstSlowsThenRestoresAfterOnePhasingPeriod()
    {
        using var s = new TransferScene(20, 20, 90);
        var plan = new HohmannGeneral(s.ShipOrbit, s.TargetOrbit, true);
        Assert.Equal(["HG(SOP).1", "HG(SOP).2"], plan.maneuvers.Select(m => m.label));
        Near(-0.7918, plan.maneuvers[0].dV);
        Near(0.7918, plan.maneuvers[1].dV);
        Near(13.329, plan.maneuvers[1].worldTime - plan.maneuvers[0].worldTime);
    }

    public static TheoryData<OrbitData, OrbitData, bool, string> Plans => new()
    {
        // Ship orbit, target orbit, rendezvous; the burns as label:type, or the start of the one log line of a refusal.
        { TransferScene.Circle(20, 30), TransferScene.Circle(40, 100, 30), false, "HG.IO.X1:scalar HG.IO.X2:setv" },
        { TransferScene.Circle(30, 30), TransferScene.Circle(20, 100, 30), false, "HG.OI.X1:setv HG.OI.X2:setv" },
        { TransferScene.Circle(20, 30), TransferScene.Circle(40, 100), false, "HG(CHV).1:scalar HG(CHV).2:scalar" },
        { TransferScene.Circle(20, 30, 10), TransferScene.Circle(20, 100, 10), false, "Already in the required orbit. Nothing to do. " },
        { new OrbitData(20, 0.05f, 0, 0, 0, 30), TransferScene.Circle(40, 100), false, "Require a circular orbit. fromOrbit ecc=0.0" },
        // From 40 times the target's radius the transfer alone lets the target circle 46 times: no wait within nine turns.
        { TransferScene.Circle(400, 30), TransferScene.Circle(10, 100), true, "Transfer required too many orbits" },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void EachCaseHasItsBurnsOrItsRefusal(OrbitData ship, OrbitData target, bool rendezvous, string expected)
    {
        using var s = new TransferScene(ship, target);
        // Only these two refusals are logged as errors, and the host must be told before the
        // constructor runs. An orbit that already matches is merely reported.
        if (expected.StartsWith("Require", StringComparison.Ordinal) || expected.StartsWith("Transfer", StringComparison.Ordinal)) s.Host.ExpectErrors(1);
        var plan = new HohmannGeneral(s.ShipOrbit, s.TargetOrbit, rendezvous);
        // A colon occurs only in the label:type lists, so it separates planned burns from refusal
        // messages; a new message containing one would be taken for a plan.
        if (expected.Contains(':'))
        {
            Assert.Equal(expected, string.Join(' ', plan.maneuvers.Select(m => m.label + ":" + m.mtype)));
            return;
        }
        Assert.Empty(plan.maneuvers);
        Assert.Contains(s.Host.Log.Recent, e => e.Message.StartsWith(expected, StringComparison.Ordinal));
    }
}

/// <summary>Flown plane changes end in the target's plane.</summary>
public class PlaneChangeFlightTests
{
    /// <summary>
    /// The planes start 20 and 41.4 degrees apart, so a missing or misdirected burn cannot pass the
    /// 0.2 limit.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 0, 0, 200)]
    [InlineData(30, 30, 0, 90, 0)]
    public void FlownPlaneChangeEndsInTheTargetPlane(double i1, double i2, double node1, double node2, double phase)
    {
        using var s = new TransferScene(TransferScene.Circle(20, phase, i1, node1), TransferScene.Circle(20, 0, i2, node2));
        var to = s.TargetOrbit;
        var plan = new HohmannGeneral(s.ShipOrbit, to, false);
        var burn = Assert.Single(plan.maneuvers);
        // Flying one time unit past the burn makes sure the state is taken after it. The cross
        // product of position and velocity then gives the plane flown, including its sense of
        // rotation.
        var (r, v, _, _) = s.Fly(plan, burn.worldTime + 1);
        var normal = Vector3d.Cross(r, v).normalized;
        double angle = Vector3d.Angle(normal, TransferOrbits.Axis(to));
        Assert.InRange(angle, 0, 0.2);
    }
}
