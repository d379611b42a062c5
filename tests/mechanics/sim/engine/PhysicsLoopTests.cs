using System.Numerics;

namespace Mechanics.Tests;

/// <summary>The physics loop follows game time × zoom without drift and places the objects.</summary>
public class PhysicsLoopTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    [InlineData(7.3f)]
    public void PhysicsTimeFollowsGameTimeTimesZoom(float zoom)
    {
        using var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, EngineScene.Circular(1000, 10), 0));
        var ov = scene.Start(o => o.timeZoom = zoom);
        scene.Step();
        double t0 = scene.Time;
        scene.Step(5000);
        // One integrator step of 0.0025 is the most the carried error can hold back or overshoot.
        Assert.InRange(scene.Time - t0, 100 * zoom - 0.003, 100 * zoom + 0.003);
        Assert.InRange(Math.Abs(ov.physTimeError), 0, ov.engineDt);
    }
}
