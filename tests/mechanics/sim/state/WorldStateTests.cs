using System.Numerics;

namespace Mechanics.Tests;

/// <summary>Clock jumps and changes applied at another time.</summary>
public class WorldStateTests
{
    [Fact]
    public void AClockJumpNeedsEveryBodyOnRailsOrForce()
    {
        using var scene = new EngineScene();
        var free = scene.Body("free", 0, new Vector3(1, 2, 3));
        var ov = scene.Start(o => o.evolveAtStart = false);
        scene.Step();
        ov.SetPhysicalTime(5, false);
        Assert.Equal(0, scene.Time);
        Assert.Contains(scene.Host.Log.Recent, e => e.Message == "Not all bodies are fixed. Cannot proceed.");
        ov.SetPhysicalTime(5, true);
        Assert.Equal(5, scene.Time);
        Assert.Equal(new Vector3(1, 2, 3), ov.GetPhysicsPosition(free));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-0.5)]
    [InlineData(0.5)]
    public void AChangeAtAnotherTimeIsBroughtToThePresent(double offset)
    {
        using var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        var ov = scene.Start();
        scene.Step(50);
        ov.SetEvolve(false);
        double now = scene.Time;
        // The state of a circular orbit of radius 20 with phase 0 at the given time.
        double w = Math.Sqrt(1000.0 / 8000);
        var r = new Vector3d(20, 0, 0);
        var v = new Vector3d(0, 20 * w, 0);
        ov.ApplyPastChange(sat, now + offset, r, v);
        var p = ov.GetPositionDoubleV3(sat);
        // Both evolutions are whole steps: the phase is right within a step.
        double phase = Math.Atan2(p.y, p.x);
        Assert.InRange(p.magnitude, 19.99, 20.01);
        Assert.InRange(Math.Abs(phase + offset * w), 0, 0.0025 * w + 1e-6);
        if (offset == 0) Assert.Equal(r, p);
    }
}
