using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Trajectory prediction's catch-up and rebuilds, and the placement of scene objects between loops.</summary>
public class PredictionAndDisplayTests
{
    private static (EngineScene scene, NBody sat) Orbit(Action<Orbivant>? configure = null)
    {
        var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        scene.Start(configure);
        scene.Step();
        return (scene, sat);
    }

    [Fact]
    public void PredictionCatchesUpAtFourTimesTheWorldsPaceThenStaysAhead()
    {
        var (scene, _) = Orbit(o => o.trajectoryTime = 1);
        using var _ = scene;
        var ov = scene.Engine;
        ov.SetTrajectoryPrediction(true);
        Assert.Null(ov.trajectoryState);
        double lead = 0;
        int loops = 0;
        while (!ov.TrajectoryUpToDate() && loops < 100)
        {
            scene.Step();
            loops++;
            double newLead = ov.trajectoryState!.time - scene.Time;
            // Each loop may add at most 4 × 0.02 of look-ahead less the world's own advance (a step either way for
            // the carried error), and never runs more than a loop's worth past the horizon.
            Assert.InRange(newLead - lead, double.NegativeInfinity, 0.08 - 0.0175 + 0.0025);
            Assert.InRange(newLead, 0, 1 + 0.03);
            lead = newLead;
        }
        Assert.InRange(loops, 14, 20);
        scene.Step(20);
        Assert.InRange(ov.trajectoryState!.time - scene.Time, 1 - 0.003, 1 + 0.003);
    }

    [Fact]
    public void AnExecutedManeuverRebuildsThePrediction()
    {
        var (scene, sat) = Orbit(o => o.trajectoryTime = 1);
        using var _ = scene;
        var ov = scene.Engine;
        ov.SetTrajectoryPrediction(true);
        scene.Step(30);
        var old = ov.trajectoryState;
        ov.AddManeuver(new Maneuver { nbody = sat, worldTime = scene.Time + 0.05, dV = 1, mtype = Maneuver.Mtype.scalar });
        // Due in the third loop; the rebuild follows in the fourth.
        scene.Step(4);
        Assert.Empty(ov.GetManeuvers(sat));
        Assert.NotSame(old, ov.trajectoryState);
        Assert.False(ov.trajectoryRestart);
        // The rebuilt prediction starts from the world after the burn.
        Assert.InRange(ov.trajectoryState!.time - scene.Time, 0, 0.2);

        // A change made inside the world's step (here by a trigger, which a copy also carries) stays requested.
        ov.AddTrigger(new OVTriggerMgr.Trigger((gs, _) =>
        {
            if (gs.isCopy) return false;
            ov.ApplyImpulse(sat, new Vector3(0, 0.1f, 0));
            return true;
        }, null));
        scene.Step();
        Assert.True(ov.trajectoryRestart);
    }

    [Fact]
    public void InterpolationShowsBodiesAheadAlongTheirVelocity()
    {
        using var scene = new EngineScene();
        var b = scene.Body("runner", 0, Vector3.Zero, new Vector3(3, 0, 0));
        var ov = scene.Start(o => o.updateMode = Orbivant.UpdateMode.FIXED_INTERPOLATE);
        scene.Step(10);
        scene.Host.Step(0.01);
        float world = ov.GetPhysicsPosition(b).X;
        float expected = world + (float)((0.01 - ov.physTimeError) * 3);
        Assert.Equal(expected, b.Transform.Position.X, 4);
        ov.SetEvolve(false);
        scene.Host.Step(0.005);
        // Paused, nothing runs ahead.
        Assert.Equal(ov.GetPhysicsPosition(b).X - (float)(ov.physTimeError * 3), b.Transform.Position.X, 4);
    }

    [Fact]
    public void TheEngineTransformMapsAndUnmapsExactly()
    {
        using var scene = new EngineScene();
        var ov = scene.Start(o => o.useTransform = true);
        ov.Transform.Position = new Vector3(5, -2, 7);
        ov.Transform.Rotation = Rotations.Euler(10, 70, -30);
        ov.Transform.LocalScale = new Vector3(2, 0.5f, 3);
        scene.Step();
        var p = new Vector3(1.5f, -4, 9);
        Assert.InRange(Vector3.Distance(p, ov.UnmapFromScene(ov.MapToScene(p))), 0, 1e-4f);
        Assert.InRange(Vector3.Distance(new Vector3(5, -2, 7), ov.MapToScene(Vector3.Zero)), 0, 1e-5f);
    }
}
