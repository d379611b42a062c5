/*
 * Measures the managed memory the current thread allocates while a mixed scene steps, and requires
 * a window of 50 steps with none. The scene steps once before the trigger is added and once after,
 * so first-use allocations fall outside the measurement.
 */
using System.Numerics;

namespace Mechanics.Tests;

/// <summary>A running scene's physics loop allocates nothing once warm, with rails, rockets and a trigger watching.</summary>
public class SteadyStateTests
{
    [Fact]
    public void TheLoopAllocatesNothingPerFrame()
    {
        using var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero, default, o => o.AddComponent<RingOrbit>());
        for (int i = 0; i < 10; i++) scene.Body("sat" + i, i % 2, new Vector3(10 + i, 0, 0), new Vector3(0, 9, 0));
        scene.Body("rocket", 0, new Vector3(-20, 0, 0), new Vector3(0, -7, 0), o => o.AddComponent<OneStageEngine>(e =>
        {
            e.thrust = 1;
            e.burnRate = 1e-6;
            e.massEmpty = 1;
            e.massFuel = 1;
            e.thrustAxis = Vector3.UnitX;
            e.engineOn = true;
        }));
        var ov = scene.Start();
        scene.Step(50);
        ov.AddTrigger(new OVTriggerMgr.Trigger(static (_, _) => false, null));
        scene.Step(50);
        long bytes = LeastPerWindow(() => scene.Step(50));
        Assert.Equal(0, bytes);
    }

    private static long LeastPerWindow(Action window, int windows = 3)
    {
        // Takes the smallest window, so a one-off allocation is forgiven while one made on each
        // step shows in all of them. Readings of 120 and then 0 return 0 without a third window.
        long least = long.MaxValue;
        for (int w = 0; w < windows && least != 0; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
