namespace Mechanics.Tests;

/// <summary>
/// A plan is right when the ship arrives: each kind is planned from the live world, queued in the engine, flown
/// (integrated) and measured where it should meet its point or its target: within 0.1 in position and 0.03 in
/// velocity.
/// </summary>
public class TransferFlightTests
{
    /// <summary>A plan, when it should arrive, and whether it meets the target body (else the point r2).</summary>
    public sealed record Plan(OrbitTransfer Transfer, double Arrival, Vector3d Point, bool MeetsTarget, Vector3d? PointVelocity = null);

    public static TheoryData<string> Kinds => [.. Planners.Keys];

    private static readonly Vector3d PlaneNormal = new(0, 0, 1);

    private static readonly Vector3d Point = new(0, 40, 0);

    private static readonly Dictionary<string, Func<TransferScene, Plan>> Planners = new()
    {
        ["universal to a point"] = s => ToPoint(new LambertUniversal(s.Ship, s.Center, Position(s, s.Ship), Point, true), (p, dt) => p.ComputeXfer(false, false, 0, dt), 14),
        ["universal to a point, one revolution, df"] = s => ToPoint(new LambertUniversal(s.Ship, s.Center, Position(s, s.Ship), Point, true), (p, dt) => p.ComputeXfer(false, true, 1, dt), 60),
        ["battin to a point, the long way"] = s => ToPoint(new LambertBattin(s.Ship, s.Center, Position(s, s.Ship), Point, PlaneNormal), (p, dt) => p.ComputeXfer(true, false, 0, dt), 30),
        ["battin to a point, one revolution"] = s => ToPoint(new LambertBattin(s.Ship, s.Center, Position(s, s.Ship), Point, PlaneNormal), (p, dt) => p.ComputeXfer(false, false, 1, dt), 60),
        ["universal rendezvous"] = s => Meet(new LambertUniversal(s.Ship, s.Center, Position(s, s.Ship), Position(s, s.Target), true, s.Target), p => p.ComputeXferWithPhasing(false, false, 0, 16, true)),
        ["battin rendezvous, one revolution, df"] = s => Meet(new LambertBattin(s.Ship, s.Center, Position(s, s.Ship), Position(s, s.Target), PlaneNormal, s.Target), p => p.ComputeXferWithPhasing(false, true, 1, 70, true)),
        ["least squared dV at 120 degrees"] = s => MinDv(s, 120),
        ["least squared dV at 165 degrees"] = s => MinDv(s, 165),
        ["least squared dV at 179.5 degrees"] = s => MinDv(s, 179.5),
        ["least squared dV at 180 degrees"] = s => MinDv(s, 180),
    };

    private static Plan MinDv(TransferScene s, double angleDeg)
    {
        var plan = LambertMinDvTests.Plan(s, angleDeg);
        Assert.Equal(2, plan.maneuvers.Count);
        var end = plan.maneuvers[1];
        return new Plan(plan, end.worldTime, end.relativePos, false, end.relativeVel);
    }

    private static Vector3d Position(TransferScene s, NBody body) => s.Engine.GetPositionDoubleV3(body);

    private static Plan ToPoint<T>(T plan, Func<T, double, int> solve, double dt)
        where T : OrbitTransfer
    {
        Assert.Equal(0, solve(plan, dt));
        Assert.Single(plan.maneuvers);
        return new Plan(plan, plan.maneuvers[0].worldTime + dt, Point, false);
    }

    private static Plan Meet<T>(T plan, Func<T, int> solve)
        where T : OrbitTransfer
    {
        Assert.Equal(0, solve(plan));
        Assert.Equal(2, plan.maneuvers.Count);
        return new Plan(plan, plan.maneuvers[1].worldTime, Vector3d.zero, true);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FlownPlansArrive(string kind)
    {
        using var s = new TransferScene();
        var plan = Planners[kind](s);
        var (r, v, targetR, targetV) = s.Fly(plan.Transfer, plan.Arrival);
        if (plan.MeetsTarget)
        {
            Assert.InRange((r - targetR).magnitude, 0, 0.1);
            Assert.InRange((v - targetV).magnitude, 0, 0.03);
        }
        else
        {
            Assert.InRange((r - plan.Point).magnitude, 0, 0.1);
            if (plan.PointVelocity is { } pv) Assert.InRange((v - pv).magnitude, 0, 0.03);
        }
    }
}
