/*
 * Drives the engine through frames, single steps, fast-forwards and state copies, and compares its
 * clock and body positions with what game time and zoom call for. The helpers build a small system
 * around a star of mass 1000 and run one frame first, because the engine only starts with that
 * frame and its state is read afterwards. The recurring tolerances come from the integrator step
 * of 0.0025: the clock moves by whole steps and carries the remainder as an error into the next
 * loop.
 */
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
        // 5000 frames of 0.02 make 100 units of game time, so zoom 7.3 should give 730 units of
        // physics time. An error that grew with each loop would show up over this many frames.
        scene.Step(5000);
        // One integrator step of 0.0025 is the most the carried error can hold back or overshoot.
        Assert.InRange(scene.Time - t0, 100 * zoom - 0.003, 100 * zoom + 0.003);
        // The remainder still carried must be smaller than a step, otherwise the loop would be
        // falling behind or running ahead.
        Assert.InRange(Math.Abs(ov.physTimeError), 0, ov.engineDt);
    }

    /// <summary>
    /// A star with one massless satellite on a circle of radius 10, returned after the engine's
    /// first frame.
    /// </summary>
    private static (EngineScene scene, NBody sat) Orbit(Action<Orbivant>? configure = null)
    {
        var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, EngineScene.Circular(1000, 10), 0));
        scene.Start(configure);
        scene.Step();
        return (scene, sat);
    }

    [Fact]
    public void AfterClearTheNewSetUpGoesOnFromThePresent()
    {
        var (scene, _) = Orbit();
        using var _ = scene;
        scene.Step(100);
        scene.Engine.Clear();
        Assert.False(scene.Engine.IsSetup());
        double worst = 0;
        for (int i = 0; i < 200; i++)
        {
            double before = scene.Time;
            scene.Step();
            // The largest single advance is kept because a restart that tried to make up the time
            // since the beginning would show as one big jump, even if the final clock looked
            // right.
            worst = Math.Max(worst, scene.Time - before);
        }
        Assert.True(scene.Engine.IsSetup());
        Assert.InRange(worst, 0, 0.03);
        // About 300 frames of 0.02 give 6, so the clock carried on across the clear instead of
        // starting again at zero.
        Assert.InRange(scene.Time, 5.9, 6.1);
    }

    public static TheoryData<Orbivant.Algorithm> Algorithms =>
        [Orbivant.Algorithm.LEAPFROG, Orbivant.Algorithm.HERMITE8, Orbivant.Algorithm.AZTRIPLE];

    /// <summary>A star, a massive moon at 20 and a massless satellite at 10, all on circles.</summary>
    private static (EngineScene scene, NBody sat, NBody moon) Moon(Orbivant.Algorithm algorithm, float zoom = 1f)
    {
        var scene = new EngineScene();
        scene.Body("star", 1000, Vector3.Zero);
        var moon = scene.Body("moon", 1, new Vector3(-20, 0, 0), new Vector3(0, -EngineScene.Circular(1000, 20), 0));
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, EngineScene.Circular(1000, 10), 0));
        scene.Start(o => (o.algorithm, o.timeZoom) = (algorithm, zoom));
        scene.Step();
        return (scene, sat, moon);
    }

    [Theory]
    [MemberData(nameof(Algorithms))]
    public void TimeZoomDoesNotChangeWhereABodyEndsUp(Orbivant.Algorithm algorithm)
    {
        var results = new List<(double t, Vector3d sat, Vector3d moon, double speed)>();
        // Each pair covers the same physics time: 500 × 0.02 × 1, 200 × 0.02 × 2.5 and 5000 × 0.02
        // × 0.1 are all 10. Only the size of the request per loop differs.
        foreach (var (zoom, frames) in new[] { (1f, 500), (2.5f, 200), (0.1f, 5000) })
        {
            var (scene, sat, moon) = Moon(algorithm, zoom);
            using var _ = scene;
            scene.Step(frames);
            var ov = scene.Engine;
            results.Add((scene.Time, ov.GetPositionDoubleV3(sat), ov.GetPositionDoubleV3(moon), ov.GetVelocityDoubleV3(sat).magnitude));
        }
        var first = results[0];
        Assert.InRange(first.t, 10, 10.1);
        foreach (var (t, sat, moon, _) in results.Skip(1))
        {
            // Runs may end a step or two apart in time; beyond that distance along the orbit they must agree
            // (the moon is slower than the satellite).
            Assert.InRange(Math.Abs(t - first.t), 0, 0.0051);
            // At a speed near 10, a time gap of one 0.0025 step allows about 0.025 of distance;
            // with equal end times only 1e-6 remains.
            double along = first.speed * Math.Abs(t - first.t);
            Assert.InRange((sat - first.sat).magnitude, 0, along + 1e-6);
            Assert.InRange((moon - first.moon).magnitude, 0, along + 1e-6);
        }
    }

    [Theory]
    [MemberData(nameof(Algorithms))]
    public void AStateCopyEvolvesLikeTheWorldWithoutTouchingIt(Orbivant.Algorithm algorithm)
    {
        var (scene, sat, moon) = Moon(algorithm);
        using var _ = scene;
        var ov = scene.Engine;
        scene.Step(20);
        int callbacks = 0;
        // Due 3 units ahead, the burn falls inside the span of 10 that both the copy and the world
        // are later advanced by.
        ov.AddManeuver(new Maneuver { nbody = sat, worldTime = ov.GetPhysicalTimeDouble() + 3, dV = 1, mtype = Maneuver.Mtype.scalar, onExecuted = _ => callbacks++ });
        var world = ov.worldState!;
        // The array is cloned because comparing the world's own array with itself later would pass
        // whatever had been written to it.
        var records = (GravityState.NbodyState[])world.nbodyStates.Clone();
        double t0 = ov.GetPhysicalTimeDouble();
        var copy = ov.GetGravityStateCopy()!;
        copy.FastForwardLike(ov, 10);
        // The copy ran the maneuver (without its callback) and left every record, the clock and the queue alone.
        Assert.Equal(records, world.nbodyStates);
        Assert.Equal(t0, ov.GetPhysicalTimeDouble());
        Assert.Equal(0, callbacks);
        Assert.Single(ov.GetManeuvers(sat));
        // Guards against an empty success: a copy that had not moved would also leave the world
        // untouched.
        Assert.NotEqual(ov.GetPositionDoubleV3(sat), copy.GetPhysicsPositionDouble(sat));
        // The world now covers the same span, this time with its callback, and must land where the
        // copy did.
        ov.FastForward(10);
        Assert.Equal(1, callbacks);
        Assert.Equal(ov.GetPhysicalTimeDouble(), copy.time, 9);
        Assert.InRange((copy.GetPhysicsPositionDouble(sat) - ov.GetPositionDoubleV3(sat)).magnitude, 0, 1e-9);
        Assert.InRange((copy.GetPhysicsPositionDouble(moon) - ov.GetPositionDoubleV3(moon)).magnitude, 0, 1e-9);
    }

    [Fact]
    public void AFastForwardGivesUpAfterAThousandEvolveCalls()
    {
        var (scene, sat) = Orbit();
        using var _ = scene;
        var ov = scene.Engine;
        double t0 = ov.GetPhysicalTimeDouble() + 0.01;
        // Each executed maneuver queues the next 0.01 later, so every evolve call stops at one of them.
        void Next(Maneuver m) => ov.AddManeuver(new Maneuver { nbody = sat, worldTime = m.worldTime + 0.01, mtype = Maneuver.Mtype.none, onExecuted = Next });
        ov.AddManeuver(new Maneuver { nbody = sat, worldTime = t0, mtype = Maneuver.Mtype.none, onExecuted = Next });
        ov.FastForward(30);
        // The first call stops at t0 and each later one 0.01 further on, so the thousandth ends at
        // t0 + 999 × 0.01 = t0 + 9.99, well short of the 30 asked for.
        Assert.InRange(ov.GetPhysicalTimeDouble(), t0 + 9.98, t0 + 10.0);
        Assert.Contains(scene.Host.Log.Recent, e => e.Message == "FastForward stopped after 1000 steps");
    }

    [Fact]
    public void ASecondSingleStepAfterAWaitAdvancesTheWholeWait()
    {
        var (scene, _) = Orbit();
        using var _ = scene;
        var ov = scene.Engine;
        // One step is requested and used up by the next frame; the 250 frames after it must then
        // leave the clock standing.
        ov.EvolveOneFixedStep();
        scene.Step();
        double t = scene.Time;
        scene.Step(250);
        Assert.Equal(t, scene.Time);
        // The held loops do not record the game time: the next step asks for the 5 s of the wait and its own frame.
        ov.EvolveOneFixedStep();
        scene.Step();
        // 250 held frames and the step's own frame come to 251 × 0.02 = 5.02.
        Assert.InRange(scene.Time - t, 4.99, 5.05);
        // Ending single-step mode returns the engine to continuous running: 50 more frames add 1,
        // for about 6.02 in total.
        ov.EndSingleStep();
        scene.Step(50);
        Assert.InRange(scene.Time - t, 5.99, 6.05);
    }

    [Fact]
    public void NonFiniteTimesAndZoomsAreRefused()
    {
        var (scene, _) = Orbit();
        using var _ = scene;
        var ov = scene.Engine;
        double t = scene.Time;
        ov.FastForward(float.NaN);
        ov.FastForward(float.PositiveInfinity);
        ov.SetTimeZoom(float.NaN);
        ov.SetPhysicalTime(double.NaN, true);
        Assert.Equal(t, scene.Time);
        Assert.Equal(1f, ov.GetTimeZoom());
        // The clock has to go on at the old pace as well: ten frames at zoom 1 give 0.2, which a
        // stored NaN would spoil.
        scene.Step(10);
        Assert.InRange(scene.Time - t, 0.19, 0.21);
    }
}
