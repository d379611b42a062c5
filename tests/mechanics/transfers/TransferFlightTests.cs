/*
 * Flies transfers from several planners through the engine and compares where the ship ends with
 * where the plan puts it. Planners maps a name to two functions: one builds the scene, the other
 * solves a transfer from its live state and wraps it as a Plan. FlownPlansArrive looks both up,
 * passes the plan to TransferScene.Fly, which queues the manoeuvres and steps to the arrival, and
 * checks the returned states. The helpers AtLastBurn, Meet, MinDv and ToPoint settle the arrival
 * time and what is compared there.
 */
namespace Mechanics.Tests;

/// <summary>
/// A plan is right when the ship arrives: each kind is planned from the live world, queued in the engine, flown
/// once integrated and once on rails (an orbit sequence takes the burns), and measured where it should meet its
/// point or its target: within 0.1 in position and 0.03 in velocity.
/// </summary>
public class TransferFlightTests
{
    /// <summary>A plan, when it should arrive, and whether it meets the target body (else the point r2).</summary>
    public sealed record Plan(OrbitTransfer Transfer, double Arrival, Vector3d Point, bool MeetsTarget, Vector3d? PointVelocity = null, bool Relative = false);

    /// <summary>
    /// Gives each name twice, integrated (false) and on rails (true), so the 19 entries of Planners
    /// make 38 cases. Rows carry just the name and the test looks up the delegates, so a new entry
    /// in Planners is picked up without a change here.
    /// </summary>
    public static TheoryData<string, bool> Kinds
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var kind in Planners.Keys)
            {
                data.Add(kind, false);
                data.Add(kind, true);
            }
            return data;
        }
    }

    private static readonly Vector3d PlaneNormal = new(0, 0, 1);

    /// <summary>
    /// A quarter turn ahead of the ship's start at (20, 0, 0) and at twice its radius.
    /// </summary>
    private static readonly Vector3d Point = new(0, 40, 0);

    private static TransferScene Standard(bool rails) => new(shipOnRails: rails);

    /// <summary>
    /// The planning functions run once the scene is built, so they read positions after its first
    /// step. For scale, the circle of radius 20 has a period of about 17.8 and that of radius 40
    /// about 50.3; the one-revolution rows are given 60 or 70, the other rows with a set time 14 to
    /// 30.
    /// </summary>
    private static readonly Dictionary<string, (Func<bool, TransferScene> Scene, Func<TransferScene, Plan> Plan)> Planners = new()
    {
        ["universal to a point"] = (Standard, s => ToPoint(new LambertUniversal(s.Ship, s.Center, Position(s, s.Ship), Point, true), (p, dt) => p.ComputeXfer(false, false, 0, dt), 14)),
        ["universal to a point, one revolution, df"] = (Standard, s => ToPoint(new LambertUniversal(s.Ship, s.Center, Position(s, s.Ship), Point, true), (p, dt) => p.ComputeXfer(false, true, 1, dt), 60)),
        ["battin to a point, the long way"] = (Standard, s => ToPoint(new LambertBattin(s.Ship, s.Center, Position(s, s.Ship), Point, PlaneNormal), (p, dt) => p.ComputeXfer(true, false, 0, dt), 30)),
        ["battin to a point, one revolution"] = (Standard, s => ToPoint(new LambertBattin(s.Ship, s.Center, Position(s, s.Ship), Point, PlaneNormal), (p, dt) => p.ComputeXfer(false, false, 1, dt), 60)),
        ["universal rendezvous"] = (Standard, s => Meet(new LambertUniversal(s.Ship, s.Center, Position(s, s.Ship), Position(s, s.Target), true, s.Target), p => p.ComputeXferWithPhasing(false, false, 0, 16, true))),
        ["battin rendezvous, one revolution, df"] = (Standard, s => Meet(new LambertBattin(s.Ship, s.Center, Position(s, s.Ship), Position(s, s.Target), PlaneNormal, s.Target), p => p.ComputeXferWithPhasing(false, true, 1, 70, true))),
        ["least squared dV at 120 degrees"] = (Standard, s => MinDv(s, 120)),
        ["least squared dV at 165 degrees"] = (Standard, s => MinDv(s, 165)),
        ["least squared dV at 179.5 degrees"] = (Standard, s => MinDv(s, 179.5)),
        ["least squared dV at 180 degrees"] = (Standard, s => MinDv(s, 180)),
        ["circularize from an ellipse"] = (r => new TransferScene(new OrbitData(25, 0.25f, 0, 0, 0, 60), TransferScene.Circle(40, 90), shipOnRails: r), s => AtLastBurn(new CircularizeXfer(s.ShipOrbit))),
        ["hohmann rendezvous, raising"] = (Standard, s => Meet(new HohmannXfer(s.ShipOrbit, s.TargetOrbit, true))),
        ["hohmann rendezvous, lowering"] = (r => new TransferScene(40, 20, 90, r), s => Meet(new HohmannXfer(s.ShipOrbit, s.TargetOrbit, true))),
        ["hohmann rendezvous about a moving centre"] = (r => new TransferScene(TransferScene.Circle(20, 0), TransferScene.Circle(40, 90), new(3, 0, 0), shipOnRails: r), s => Meet(new HohmannXfer(s.ShipOrbit, s.TargetOrbit, true))),
        ["bi-elliptic about a moving centre"] = (r => new TransferScene(TransferScene.Circle(20, 0), TransferScene.Circle(40, 90), new(3, 0, 0), shipOnRails: r), s => AtLastBurn(new BiellipticXfer(s.ShipOrbit, s.TargetOrbit, 50))),
        ["general hohmann, phasing in one orbit"] = (r => new TransferScene(20, 20, 90, r), s => Meet(new HohmannGeneral(s.ShipOrbit, s.TargetOrbit, true))),
        ["general hohmann, coplanar rendezvous"] = (Standard, s => Meet(new HohmannGeneral(s.ShipOrbit, s.TargetOrbit, true))),
        ["general hohmann, raising into an inclined plane"] = (r => new TransferScene(TransferScene.Circle(20, 30), TransferScene.Circle(40, 100, 30), shipOnRails: r), s => Meet(new HohmannGeneral(s.ShipOrbit, s.TargetOrbit, true))),
        ["general hohmann, lowering into an inclined plane"] = (r => new TransferScene(TransferScene.Circle(30, 30), TransferScene.Circle(20, 100, 30), shipOnRails: r), s => Meet(new HohmannGeneral(s.ShipOrbit, s.TargetOrbit, true))),
    };

    /// <summary>Measured just after the last burn against the state the plan says it leaves (relative to the centre).</summary>
    private static Plan AtLastBurn(OrbitTransfer plan)
    {
        Assert.NotEmpty(plan.maneuvers);
        var end = plan.maneuvers[^1];
        // The manoeuvre's state is relative to the centre, so Relative makes Fly subtract the
        // centre's own. In the bi-elliptic row the centre drifts by 3 per time unit, and an
        // absolute comparison would be off by that whole drift.
        return new Plan(plan, end.worldTime, end.relativePos, false, end.relativeVel, Relative: true);
    }

    /// <summary>Ship and target together just after the last burn.</summary>
    private static Plan Meet(OrbitTransfer plan)
    {
        Assert.NotEmpty(plan.maneuvers);
        // The zero point goes unused when MeetsTarget is set. Ship and target are compared with
        // each other, so a shared motion of the centre cancels and no relative reading is needed.
        return new Plan(plan, plan.maneuvers[^1].worldTime, Vector3d.zero, true);
    }

    private static Plan MinDv(TransferScene s, double angleDeg)
    {
        var plan = LambertMinDvTests.Plan(s, angleDeg);
        Assert.Equal(2, plan.maneuvers.Count);
        var end = plan.maneuvers[1];
        // Absolute states serve here because the standard scene's centre starts at rest at the
        // origin.
        return new Plan(plan, end.worldTime, end.relativePos, false, end.relativeVel);
    }

    private static Vector3d Position(TransferScene s, NBody body) => s.Engine.GetPositionDoubleV3(body);

    private static Plan ToPoint<T>(T plan, Func<T, double, int> solve, double dt)
        where T : OrbitTransfer
    {
        // The solver fills the manoeuvre list and returns 0 on success, so it has to run before
        // the list is read.
        Assert.Equal(0, solve(plan, dt));
        Assert.Single(plan.maneuvers);
        // An intercept has a single burn: the arrival is its time plus the flight time, and no
        // velocity is passed on, so only the position is checked.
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
    public void FlownPlansArrive(string kind, bool onRails)
    {
        var row = Planners[kind];
        using var s = row.Scene(onRails);
        var plan = row.Plan(s);
        var (r, v, targetR, targetV) = s.Fly(plan.Transfer, plan.Arrival, plan.Relative);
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
