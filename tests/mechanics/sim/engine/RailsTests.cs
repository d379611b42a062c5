/*
 * Exercises bodies whose positions come from a RingOrbit instead of the integrator, alone and
 * mixed with free bodies. The ring is a pure function of time, so expected positions and
 * velocities can be worked out directly, and its call log and callback let a test observe or
 * disturb the pass from inside. Scenes are built first, then the engine is started and stepped
 * once before its state is read or a body is taken off its rails. Several cases repeat the
 * evolution on a state copy or backwards to show that each state keeps its own orbits and records.
 */
using System.Numerics;

namespace Mechanics.Tests;

/// <summary>On-rails bodies: their pass, the all-on-rails jump, leaving the rails and evolving backwards.</summary>
public class RailsTests
{
    /// <summary>
    /// Makes a body that a RingOrbit moves. The orbit is attached through the decorate callback, so
    /// it is already on the object when the NBody is added, and the start on +x matches the ring's
    /// position at time zero. Radius 0 gives a mass that stays at the origin.
    /// </summary>
    private static NBody RailBody(EngineScene scene, string name, float mass, double radius, double omega) =>
        scene.Body(name, mass, new Vector3((float)radius, 0, 0), default, o => o.AddComponent<RingOrbit>(r =>
        {
            r.radius = radius;
            r.omega = omega;
        }));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreeBodyCirclesAnOnRailsMass(bool secondFreeBody)
    {
        using var scene = new EngineScene();
        RailBody(scene, "star", 1000, 0, 0);
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        // The extra body is massless, so it cannot disturb the orbit; it only changes how many
        // free bodies are integrated beside the rails.
        if (secondFreeBody) scene.Body("far", 0, new Vector3(500, 0, 0));
        var ov = scene.Start();
        scene.Step();
        var start = ov.GetPositionDoubleV3(sat);
        double t0 = scene.Time;
        // At radius 10 and speed 10 a full turn takes 2π, so after π the satellite is opposite its
        // start and the two positions sum to nearly zero.
        ov.FastForward((float)Math.PI);
        Assert.InRange(scene.Time - t0, Math.PI - 0.003, Math.PI + 0.003);
        Assert.InRange((ov.GetPositionDoubleV3(sat) + start).magnitude, 0, 0.3);
    }

    [Fact]
    public void AllOnRailsJumpsExactlyUnlessATriggerWatches()
    {
        using var scene = new EngineScene();
        var ring = RailBody(scene, "moon", 1, 5, 1).GetComponent<RingOrbit>()!;
        var ov = scene.Start();
        scene.Step();
        var ws = ov.worldState!;
        double t0 = ws.time;
        // With no free body and no trigger the clock can land on the asked time itself, which is
        // why it is compared to 12 decimals rather than to within a step.
        Assert.False(ws.Evolve(ov, 0.3));
        Assert.Equal(t0 + 0.3, ws.time, 12);
        int steps = 0;
        // The trigger returns true on its third call. It is then dropped, so the counter stays at
        // 3 although more steps follow.
        ov.AddTrigger(new OVTriggerMgr.Trigger((_, _) => ++steps == 3, null));
        // Clearing the log leaves only the calls of the next evolve: 0.02 / 0.0025 = 8 steps,
        // hence 8 calls for the one ring.
        ring.calls.Clear();
        ws.Evolve(ov, 0.02);
        Assert.Equal(3, steps);
        Assert.False(ws.triggerMgr.HaveTriggers());
        Assert.Equal(8, ring.calls.Count);
        // The pass sees the clock already advanced to the time it places the bodies at.
        Assert.All(ring.calls, c => Assert.Equal(c.asked, c.stateTime));
    }

    [Fact]
    public void ThePassToleratesABodyRemovedByAnEarlierCallback()
    {
        using var scene = new EngineScene();
        var first = RailBody(scene, "a", 1, 5, 1);
        var second = RailBody(scene, "b", 1, 7, 1);
        var sat = scene.Body("sat", 0, new Vector3(20, 0, 0), new Vector3(0, 0.3f, 0));
        var ov = scene.Start();
        scene.Step();
        // Installed only after set-up, so that the removal happens inside a running pass.
        first.GetComponent<RingOrbit>()!.duringEvolve = () =>
        {
            // The callback runs in every evolve of the first ring, but the body can be removed
            // only once; its engineRef is null afterwards.
            if (second.engineRef is not null) ov.RemoveBody(second.SceneObject);
        };
        scene.Step(5);
        Assert.Null(second.engineRef);
        Assert.Equal(2, ov.worldState!.numBodies);
        // The satellite was third, at index 2; removing the second body moves it down to 1, and
        // its engineRef has to follow.
        Assert.Equal(1, sat.engineRef!.index);
        Assert.InRange(ov.GetPositionDoubleV3(sat).x, 19.9, 20);
    }

    [Fact]
    public void ABodyOffRailsIsIntegratedAtOnce()
    {
        using var scene = new EngineScene();
        RailBody(scene, "star", 1000, 0, 0);
        var moon = RailBody(scene, "moon", 0, 10, 1);
        var ov = scene.Start();
        scene.Step();
        var p = ov.GetPositionDoubleV3(moon);
        ov.BodyOffRails(moon, p, new Vector3d(0, 10, 0));
        // The body counts as MASSIVE once off its rails, even though its mass is 0.
        Assert.Equal(Orbivant.BodyType.MASSIVE, moon.engineRef!.bodyType);
        // No frame runs in between: the impulse must act on the velocity just handed over, 10 + 1
        // = 11.
        ov.ApplyImpulse(moon, new Vector3(0, 1, 0));
        Assert.Equal(11, ov.GetVelocityDoubleV3(moon).y, 5);
        // On rails it would turn at 1 rad per unit time; free at speed 11 it drifts outward instead.
        ov.FastForward(0.5f);
        double r = ov.GetPositionDoubleV3(moon).magnitude;
        Assert.InRange(r, 10.2, 12);
        scene.Step();
        // Only the star is still on rails once another loop has run.
        Assert.Single(ov.worldState!.fixedBodies);
    }

    [Fact]
    public void RemovingABodyJustTakenOffRailsLeavesTheNextLoopIntact()
    {
        using var scene = new EngineScene();
        RailBody(scene, "star", 1000, 0, 0);
        var moon = RailBody(scene, "moon", 0, 10, 1);
        var sat = scene.Body("sat", 0, new Vector3(-10, 0, 0), new Vector3(0, -10, 0));
        var ov = scene.Start();
        scene.Step();
        ov.BodyOffRails(moon, ov.GetPositionDoubleV3(moon), ov.GetVelocityDoubleV3(moon));
        // The removal comes before any loop has dealt with the body's change of rails, so the
        // deferred list still has to end up empty and the satellite's circle undisturbed.
        ov.RemoveBody(moon.SceneObject);
        scene.Step(10);
        Assert.Empty(ov.offRailsDefered);
        Assert.Single(ov.worldState!.fixedBodies);
        Assert.InRange(ov.GetPositionDoubleV3(sat).magnitude, 9.99, 10.01);
    }

    [Fact]
    public void EvolvingBackwardsRetracesAndLeavesOnRailsVelocitiesForward()
    {
        using var scene = new EngineScene();
        // Massless, so the ring does not pull on the satellite whose path is retraced.
        var moon = RailBody(scene, "moon", 0, 50, 0.1);
        scene.Body("star", 1000, Vector3.Zero);
        var sat = scene.Body("sat", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        var ov = scene.Start();
        scene.Step(20);
        var earlier = ov.GetPositionDoubleV3(sat);
        double t = scene.Time;
        scene.Step(5);
        // Whole steps only: aim a hair after t so that rounding does not ask for one step more.
        ov.EvolveToTime(t + 1e-6);
        Assert.Equal(t, scene.Time, 9);
        Assert.InRange((ov.GetPositionDoubleV3(sat) - earlier).magnitude, 0, 1e-6);
        // At t ≈ 0.4 the satellite has turned about 0.4 rad and its y velocity is near 9; a
        // velocity left reversed by the backward run would be negative.
        Assert.True(ov.GetVelocityDoubleV3(sat).y > 0);
        // Time derivative of the ring's position at t. Its sign must be that of forward motion
        // although the last evolve ran backwards.
        var expected = 50 * 0.1 * new Vector3d(-Math.Sin(0.1 * t), Math.Cos(0.1 * t), 0);
        Assert.InRange((ov.GetVelocityDoubleV3(moon) - expected).magnitude, 0, 1e-9);
    }

    [Fact]
    public void ACopyKeepsTheRegistrationsItWasTakenWith()
    {
        using var scene = new EngineScene();
        var a = scene.Body("a", 1, new Vector3(1, 0, 0));
        var b = scene.Body("b", 1, new Vector3(2, 0, 0));
        var c = scene.Body("c", 1, new Vector3(3, 0, 0));
        // Without evolution the bodies stay exactly where they were placed, so positions can be
        // compared for equality.
        var ov = scene.Start(o => o.evolveAtStart = false);
        scene.Step();
        var copy = ov.GetGravityStateCopy()!;
        // In the world c now moves to a lower index. The copy must still find b and c under the
        // indices they had when it was taken.
        ov.RemoveBody(b.SceneObject);
        Assert.Equal(new Vector3d(3, 0, 0), copy.GetPhysicsPositionDouble(c));
        Assert.Equal(new Vector3d(2, 0, 0), copy.GetPhysicsPositionDouble(b));
        Assert.Equal(new Vector3d(3, 0, 0), ov.GetPositionDoubleV3(c));
        var late = scene.Body("late", 1, new Vector3(9, 0, 0));
        ov.AddBody(late.SceneObject);
        // A body registered after the copy was taken is unknown to it and reads as zero.
        Assert.Equal(Vector3d.zero, copy.GetPhysicsPositionDouble(late));
        Assert.Equal(new Vector3d(1, 0, 0), copy.GetPhysicsPositionDouble(a));
    }

    [Fact]
    public void AManeuverInACopyGivesItsOnRailsBodyAPrivateOrbit()
    {
        using var scene = new EngineScene();
        var star = RailBody(scene, "star", 1000, 0, 0);
        var moon = RailBody(scene, "moon", 0, 10, 1);
        moon.GetComponent<RingOrbit>()!.center = star;
        scene.Body("probe", 0, new Vector3(50, 0, 0), new Vector3(0, 4.47f, 0));
        var ov = scene.Start(o => o.evolveAtStart = false);
        scene.Step();
        var copy = ov.GetGravityStateCopy()!;
        var burn = new Maneuver { nbody = moon, worldTime = 0.5, mtype = Maneuver.Mtype.scalar, dV = 2 };
        // Added to the copy's own queue and not to the engine's, so the world's later fast-forward
        // has no burn to execute.
        copy.maneuverMgr.Add(burn);
        copy.FastForwardLike(ov, 3);
        // Faster than circular at periapsis: the copy's moon climbs; the world's stays on its ring.
        Assert.InRange(copy.GetPhysicsPositionDouble(moon).magnitude, 12, 40);
        ov.FastForward(3);
        Assert.InRange(ov.GetPositionDoubleV3(moon).magnitude, 9.999, 10.001);
        // The engine was told not to evolve at start, yet an explicit fast-forward still advances
        // its clock.
        Assert.Equal(3, ov.GetPhysicalTimeDouble(), 2);
    }
}
