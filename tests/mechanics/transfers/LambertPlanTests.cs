/*
 * Checks the plan objects LambertUniversal and LambertBattin: which burns they hold after a
 * computation, what status they return and what remains after a refusal. A plan is constructed
 * from the ship, the centre and two points, with a target body where phasing is wanted, and then
 * computed, possibly more than once. The status and the maneuver list must be read separately,
 * since a non-zero status can come with new burns, old burns or none.
 */
namespace Mechanics.Tests;

/// <summary>What the Lambert plans hold for each mode, and their refusals.</summary>
public class LambertPlanTests
{
    private static readonly Vector3d Normal = new(0, 0, 1);

    private static Vector3d At(TransferScene s, NBody body) => s.Engine.GetPositionDoubleV3(body);

    [Fact]
    public void InterceptHasOneBurnAndRendezvousMatchesTheMovedTarget()
    {
        using var s = new TransferScene();
        var universal = new LambertUniversal(s.Ship, s.Center, At(s, s.Ship), At(s, s.Target), true, s.Target);
        var battin = new LambertBattin(s.Ship, s.Center, At(s, s.Ship), At(s, s.Target), Normal, s.Target);
        // The final argument chooses the mode: false plans an intercept with the departure burn
        // alone, true adds the arrival burn that matches the target's velocity. The same plan is
        // computed again below, and its count of two shows that the burns are replaced, not
        // appended.
        Assert.Equal(0, universal.ComputeXferWithPhasing(false, false, 0, 16, false));
        Assert.Equal(0, battin.ComputeXferWithPhasing(false, false, 0, 16, false));
        Assert.Single(universal.maneuvers);
        Assert.Single(battin.maneuvers);
        // Sixteen time units after now the target (radius 40, omega = 0.125, at 90 degrees at time 0) is two radians on;
        // its start state is single precision.
        double angle = Math.PI / 2 + 0.125 * (s.Engine.GetOVTime() + 16);
        var expected = new Vector3d(40 * Math.Cos(angle), 40 * Math.Sin(angle), 0);
        Assert.InRange((universal.GetR2() - expected).magnitude, 0, 1e-4);
        Assert.Equal(0, universal.ComputeXferWithPhasing(false, false, 0, 16, true));
        Assert.Equal(0, battin.ComputeXferWithPhasing(false, false, 0, 16, true));
        foreach (var plan in new OrbitTransfer[] { universal, battin })
        {
            Assert.Equal(2, plan.maneuvers.Count);
            // Both solvers have a targetVelocity of their own, so the plan is cast to its type to
            // read it.
            var target = plan is LambertUniversal u ? u.targetVelocity : ((LambertBattin)plan).targetVelocity;
            Assert.InRange((plan.maneuvers[1].relativeVel - target).magnitude, 0, 1e-5);
            Assert.Equal(16, plan.maneuvers[1].worldTime - plan.maneuvers[0].worldTime, 1e-4);
            Assert.Equal(plan.maneuvers[0].dV + plan.maneuvers[1].dV, plan.deltaV, 1e-5);
        }
        // Battin's iteration stops when x changes by less than 1e-6.
        Assert.InRange((universal.GetTransferVelocityDouble() - battin.v1t).magnitude, 0, 1e-5);
    }

    /// <summary>
    /// The first computation leaves a valid burn in the plan. After the refusal that same burn is
    /// still there while the transfer velocity reads zero, so a caller has to go by the status and
    /// not by the presence of maneuvers.
    /// </summary>
    [Fact]
    public void OppositePointsAreRefusedByTheUniversalSolverWithoutTouchingThePlan()
    {
        using var s = new TransferScene();
        var plan = new LambertUniversal(s.Ship, s.Center, At(s, s.Ship), new Vector3d(0, 40, 0), true);
        Assert.Equal(0, plan.ComputeXfer(false, false, 0, 12));
        var kept = plan.maneuvers[0];
        plan.r1 = new Vector3d(20, 0, 0);
        plan.r2 = new Vector3d(-40, 0, 0);
        Assert.Equal(LambertUniversal.XFER_180, LambertUniversal.Solve(plan.r1, plan.r2, plan.mu, false, false, 0, 12, out _, out _));
        Assert.Equal(LambertUniversal.XFER_180, plan.ComputeXfer(false, false, 0, 12));
        Assert.Same(kept, Assert.Single(plan.maneuvers));
        Assert.Equal(Vector3d.zero, plan.GetTransferVelocityDouble());
    }

    /// <summary>
    /// An impact is a verdict on a solved arc: the burn is built all the same. Clearing the radius
    /// and repeating the identical call gives 0, which shows that the radius alone caused the
    /// status.
    /// </summary>
    [Fact]
    public void AnArcThroughThePlanetReportsAnImpactWithTheBurnsBuilt()
    {
        using var s = new TransferScene();
        // 20 to 40 the long way in a short time dives close to the centre.
        var universal = new LambertUniversal(s.Ship, s.Center, At(s, s.Ship), new Vector3d(0, 40, 0), false);
        var battin = new LambertBattin(s.Ship, s.Center, At(s, s.Ship), new Vector3d(0, 40, 0), Normal);
        universal.SetPlanetRadius(15);
        battin.SetPlanetRadius(15);
        Assert.Equal(LambertUniversal.IMPACT, universal.ComputeXfer(true, false, 0, 8));
        Assert.Equal(LambertBattin.IMPACT, battin.ComputeXfer(true, false, 0, 8));
        Assert.Single(universal.maneuvers);
        Assert.Single(battin.maneuvers);
        universal.ClearPlanetRadius();
        battin.ClearPlanetRadius();
        Assert.Equal(0, universal.ComputeXfer(true, false, 0, 8));
        Assert.Equal(0, battin.ComputeXfer(true, false, 0, 8));
    }

    [Fact]
    public void PhasingWithoutATargetIsAnError()
    {
        using var s = new TransferScene();
        // Two errors are expected, one from each solver.
        s.Host.ExpectErrors(2);
        var universal = new LambertUniversal(s.Ship, s.Center, At(s, s.Ship), new Vector3d(0, 40, 0), true);
        var battin = new LambertBattin(s.Ship, s.Center, At(s, s.Ship), new Vector3d(0, 40, 0), Normal);
        Assert.Equal(LambertUniversal.G_NOT_CONVERGED, universal.ComputeXferWithPhasing(false, false, 0, 16, true));
        Assert.Equal(LambertBattin.NOT_CONVERGED, battin.ComputeXferWithPhasing(false, false, 0, 16, true));
        Assert.Empty(universal.maneuvers);
        Assert.Empty(battin.maneuvers);
    }

    /// <summary>
    /// The smallest semi-major axis is a quarter of the triangle's perimeter: (20 + 40 + 60) / 4 =
    /// 30. For opposite points the minimum-energy arc is half that ellipse, lasting pi sqrt(27) =
    /// 16.324.
    /// </summary>
    [Fact]
    public void TheMinimumEnergyTimeOfOppositePointsIsHalfTheEllipse()
    {
        using var s = new TransferScene();
        var plan = new LambertUniversal(s.Ship, s.Center, At(s, s.Ship), new Vector3d(-40, 0, 0), true);
        Assert.Equal(30, plan.a_min, 1e-9);
        Assert.Equal(Math.PI * Math.Sqrt(27000 / TransferScene.Mu), plan.GetTMin(), 1e-6);
    }
}
