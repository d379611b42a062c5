/*
 * Checks the order of the world state's maneuver queue and the velocity each kind of maneuver
 * produces. Paused starts a scene whose engine does not evolve by itself, so the clock moves only
 * when a test fast-forwards. The first test reads the queue without executing anything; the second
 * runs one maneuver and reads the ship's velocity relative to the reference body.
 */
using System.Numerics;

namespace Mechanics.Tests;

/// <summary>Queue order, due times and the four kinds of change, relative to a moving reference body.</summary>
public class ManeuverQueueTests
{
    private static EngineScene Paused(out Orbivant ov, out NBody ship, out NBody reference)
    {
        var scene = new EngineScene();
        // Less the reference body's (10, 0, 0), this leaves a relative velocity of (3, 4, 0),
        // speed 5.
        ship = scene.Body("ship", 0, Vector3.Zero, new Vector3(3 + 10, 4, 0));
        reference = scene.Body("ref", 0, new Vector3(50, 0, 0), new Vector3(10, 0, 0));
        ov = scene.Start(o => o.evolveAtStart = false);
        scene.Step();
        return scene;
    }

    [Fact]
    public void EqualTimesKeepTheOrderQueuedAndDueMeansStrictlyBefore()
    {
        using var scene = Paused(out var ov, out var ship, out _);
        var mgr = ov.worldState!.maneuverMgr;
        var a = new Maneuver { nbody = ship, worldTime = 5, label = "a" };
        var b = new Maneuver { nbody = ship, worldTime = 3, label = "b" };
        var c = new Maneuver { nbody = ship, worldTime = 5, label = "c" };
        ov.AddManeuvers([a, b, c]);
        Assert.Equal(["b", "a", "c"], mgr.maneuvers.Select(m => m.label));
        Assert.Equal(["b"], mgr.ManeuversUntil(4).Select(m => m.label));
        Assert.Equal(["b"], mgr.ManeuversUntil(5).Select(m => m.label));
        // At 5.5 both maneuvers due at 5 are included, which a limit of exactly 5 leaves out.
        Assert.Equal(3, mgr.ManeuversUntil(5.5f).Count);
        Assert.Equal(0, a.Compare(a, a));
        // Two different maneuvers with equal times compare as 1 in both directions; an instance
        // compared with itself gives 0.
        Assert.Equal((1, 1), (a.Compare(a, c), a.Compare(c, a)));
    }

    [Theory]
    [InlineData(Maneuver.Mtype.scalar, 3.6f, 4.8f)] // speed 5 → 6 along (3, 4)
    [InlineData(Maneuver.Mtype.setv, 0f, 7f)] // velChange becomes the relative velocity
    [InlineData(Maneuver.Mtype.vector, 3f, 11f)] // velChange added
    [InlineData(Maneuver.Mtype.none, 3f, 4f)]
    public void ChangesAreMeasuredInTheReferenceFrame(Maneuver.Mtype type, float vx, float vy)
    {
        using var scene = Paused(out var ov, out var ship, out var reference);
        bool before = false, after = false;
        var m = new Maneuver
        {
            nbody = ship,
            relativeTo = reference,
            mtype = type,
            dV = 1,
            velChange = new Vector3(0, 7, 0),
            worldTime = 0.001,
            beforeExecuted = _ => before = true,
            onExecuted = _ => after = before,
        };
        ov.AddManeuver(m);
        // Due in this span and less than a step ahead: executed at once, where the body is.
        ov.FastForward(0.002f);
        // onExecuted copies the value of before, so this holds only if beforeExecuted ran first.
        Assert.True(after);
        Assert.Empty(ov.GetManeuvers(ship));
        var v = ov.GetVelocity(ship) - ov.GetVelocity(reference);
        // For the scalar case dV 1 raises the speed to 6 along (0.6, 0.8), which gives (3.6, 4.8).
        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
        Assert.Equal(Vector3.Zero, ov.GetPhysicsPosition(ship));
    }
}
