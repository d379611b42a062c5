/*
 * Checks LambertUniversal.ComputeMinDvSquared, which is given end points and end velocities but no
 * flight time, so the time follows from the chosen transfer. Plan builds the solver from the
 * scene's live ship state and a point on the outer circle; the tests then vary only the angle of
 * that point. Angles 120 and 165 give ordinary transfers, 180 a case with its own labels, and 0 no
 * plan at all.
 */
namespace Mechanics.Tests;

/// <summary>The least-squared-dV transfer from the circle of radius 20 to points of the circle of radius 40.</summary>
public class LambertMinDvTests
{
    /// <summary>Plans from the ship's live state to the circle-40 state at <paramref name="angleDeg"/>.</summary>
    internal static LambertUniversal Plan(TransferScene s, double angleDeg)
    {
        var ov = s.Engine;
        var r2 = new Vector3d(TransferScene.OnCircle(40, angleDeg));
        var v2 = new Vector3d(TransferScene.CircularVelocity(40, angleDeg));
        var plan = new LambertUniversal(s.Ship, s.Center, ov.GetPositionDoubleV3(s.Ship), r2, true);
        plan.ComputeMinDvSquared(ov.GetPositionDoubleV3(s.Ship), ov.GetVelocityDoubleV3(s.Ship), r2, v2);
        return plan;
    }

    [Fact]
    public void At120DegreesTheFirstBurnSetsTheKnownVelocity()
    {
        using var s = new TransferScene();
        var plan = Plan(s, 120);
        Assert.Equal(["Lam.mDv.1", "Lam.mDv.2"], plan.maneuvers.Select(m => m.label));
        var v = plan.maneuvers[0].relativeVel;
        // The burn holds the velocity to be reached, not the change. Its speed is sqrt(1.3392² +
        // 8.0997²) = 8.21, and both components are allowed 0.1% of that.
        Assert.Equal(1.3392, v.x, 0.001 * 8.21);
        Assert.Equal(8.0997, v.y, 0.001 * 8.21);
        Assert.Equal(0, v.z, 1e-6);
    }

    [Fact]
    public void At165DegreesThePolishedRootGivesTheTrueRadialSpeed()
    {
        using var s = new TransferScene();
        var plan = Plan(s, 165);
        // The ship starts on the x axis, so the x component is the radial speed.
        var radial = Vector3d.Dot(plan.maneuvers[0].relativeVel, new Vector3d(1, 0, 0));
        Assert.Equal(0.30, radial, 0.005);
    }

    /// <summary>
    /// The ellipse has speeds of 8.165 at radius 20 and 4.0825 at 40, against circular speeds of
    /// 7.0711 and 5. The differences are the two burns, 1.0939 and 0.9175.
    /// </summary>
    [Fact]
    public void OppositePointsGiveTheHohmannBurnsInTheTargetPlane()
    {
        using var s = new TransferScene();
        var plan = Plan(s, 180);
        Assert.Equal(["Lam.mDvS.1", "Lam.mDvS.2"], plan.maneuvers.Select(m => m.label));
        Assert.Equal(1.0939, plan.maneuvers[0].dV, 0.0011);
        Assert.Equal(0.9175, plan.maneuvers[1].dV, 0.0009);
        // Half the period of the ellipse of semi-major axis 30.
        Assert.Equal(Math.PI * Math.Sqrt(27000 / TransferScene.Mu), plan.maneuvers[1].worldTime - plan.maneuvers[0].worldTime, 0.001);
        Assert.All(plan.maneuvers, m => Assert.Same(s.Center, m.relativeTo));
    }

    [Fact]
    public void PointsInOneDirectionFromTheCentreHaveNoPlaneAndPlanNothing()
    {
        using var s = new TransferScene();
        var plan = Plan(s, 0);
        Assert.Empty(plan.maneuvers);
        // Assert.Single both demands exactly one such warning and returns it, so its list of roots
        // can be checked next.
        var warning = Assert.Single(s.Host.Log.Recent, e => e.Level == Platform.LogLevel.Warning && e.Message.StartsWith("Could not find real root.", StringComparison.Ordinal));
        Assert.Contains(" Roots: ", warning.Message);
    }
}
