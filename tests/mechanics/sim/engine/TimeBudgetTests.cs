using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>
/// Absurd time requests (a huge interval, a clock past the precision of a step, a huge zoom or fast forward)
/// end: every evolve loop has a step budget, the engine drops what a loop cannot compute, and a fast forward
/// goes on over frames or is refused.
/// </summary>
public class TimeBudgetTests
{
    private static (EngineScene scene, NBody sat) Orbit(bool evolve = true)
    {
        var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, EngineScene.Circular(1000, 10), 0));
        scene.Start(o => o.evolveAtStart = evolve);
        scene.Step();
        return (scene, sat);
    }

    [Theory]
    [InlineData(0.0, 0.02, false, 0.02)]
    [InlineData(0.0, 1e38, true, GravityState.MaxStepsPerCall * 0.0025)]
    [InlineData(1e20, 1.0, true, 0.0)] // a step of 0.0025 no longer changes the clock
    public void AnEvolveCallEndsWithinItsStepBudget(double start, double interval, bool fellShort, double advanced)
    {
        var (scene, _) = Orbit(evolve: false);
        using var _ = scene;
        var world = scene.Engine.worldState!;
        world.SetTime(start, true);
        Assert.False(world.Evolve(scene.Engine, interval));
        Assert.Equal(fellShort, world.FellShort);
        Assert.Equal(advanced, world.time - start, 1e-6 * Math.Max(1, advanced));
    }

    [Fact]
    public void AZoomTooLargeToComputeDropsTheBacklogOnce()
    {
        var (scene, sat) = Orbit();
        using var _ = scene;
        var ov = scene.Engine;
        ov.SetTimeZoom(1e38f);
        scene.Step();
        for (int frame = 0; frame < 10; frame++)
        {
            double before = scene.Time;
            scene.Step();
            Assert.InRange(scene.Time - before, 0.0025, 1e6); // keeps going, as far as a loop can compute
        }
        Assert.True(double.IsFinite(ov.physTimeError));
        Assert.InRange(ov.GetPositionDoubleV3(sat).magnitude, 9.9, 10.1);
        ov.SetTimeZoom(1f);
        scene.Step();
        double t = scene.Time;
        scene.Step(50);
        Assert.InRange(scene.Time - t, 0.99, 1.01); // nothing left over to catch up
        Assert.Single(scene.Host.Log.Recent, e => e.Level == LogLevel.Warning
            && e.Message == "The simulation cannot keep up with time zoom 1E+38; the time it cannot compute is dropped");
    }

    [Theory]
    [InlineData(1e7f, Orbivant.FastForwardOutcome.TooManySteps)]
    [InlineData(1e38f, Orbivant.FastForwardOutcome.BeyondClock)]
    [InlineData(float.PositiveInfinity, Orbivant.FastForwardOutcome.BeyondClock)]
    public void AFastForwardThatCannotBeReachedIsRefused(float span, Orbivant.FastForwardOutcome outcome)
    {
        var (scene, sat) = Orbit();
        using var _ = scene;
        var ov = scene.Engine;
        double t = scene.Time;
        var r = ov.GetPositionDoubleV3(sat);
        Assert.Equal(outcome, ov.FastForward(span));
        Assert.Equal(t, scene.Time);
        Assert.Equal(r, ov.GetPositionDoubleV3(sat));
        Assert.False(ov.IsFastForwarding);
    }

    [Theory]
    [InlineData(false, 3000f)] // beyond the world state's budget of steps at once
    [InlineData(true, 2e4f)] // the console's request: a loop's time at once
    public void ALongFastForwardGoesOnOverTheNextFrames(bool spread, float span)
    {
        var (scene, sat) = Orbit();
        using var _ = scene;
        var ov = scene.Engine;
        ov.SetEvolve(false);
        double end = scene.Time + span;
        Assert.Equal(Orbivant.FastForwardOutcome.Continuing, ov.FastForward(span, spread));
        int frames = 0;
        for (; ov.IsFastForwarding && frames < 10000; frames++)
        {
            double before = scene.Time;
            scene.Step();
            Assert.True(scene.Time > before);
        }
        Assert.False(ov.IsFastForwarding);
        Assert.InRange(scene.Time, end, end + 0.0025);
        Assert.InRange(ov.GetPositionDoubleV3(sat).magnitude, 9.9, 10.1);
    }
}
