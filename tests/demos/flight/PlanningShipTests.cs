/*
 * Checks that a burn planned while the simulation is paused is previewed, undone and finally flown
 * correctly. The scene tests start from Open, pause with Space, and use the velocity read after
 * the pause as the base to which the planned impulse is added. The last test builds a small scene
 * of its own with evolution switched off and calls SpaceshipRV directly, with no keys involved.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>Planning an impulse while paused, in the plan-burn and thrust-cone scenes, and the model with thrust preview.</summary>
public class PlanningShipTests
{
    /// <summary>
    /// The host is handed over undisposed, so each caller takes ownership with a using declaration.
    /// The 20 steps let the scene run before a test pauses it.
    /// </summary>
    private static (HeadlessHost host, NBody ship, Transform model) Open(string scene)
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 5);
        host.LoadScene(scene);
        host.Step(20);
        var ship = SceneObject.Find("Ship")!.GetComponent<NBody>()!;
        return (host, ship, SceneObject.Find("ShipModel")!.Transform);
    }

    [Theory]
    [InlineData(PlanBurnScene.PlanBurn)]
    [InlineData(PlanBurnScene.ThrustCone)]
    public void APlanOfTwoStepsAlongTheTurnedAxisIsFlownAsOneImpulseFromThePausedState(string scene)
    {
        var (host, ship, model) = Open(scene);
        using var _ = host;
        var ov = Orbivant.Instance()!;
        host.TapKey(Key.Space);
        Assert.False(ov.GetEvolve());
        var paused = ov.GetVelocity(ship);
        // One thrust step comes before the turn and one after it. The expected impulse is the full
        // 0.1 along the final axis, so the first step has to turn with the model.
        host.TapKey(Key.Equals);
        host.PressKey(Key.D);
        host.Step(9);
        host.ReleaseKey(Key.D);
        host.TapKey(Key.Equals);
        var cone = SceneObject.Find("ThrustCone")!.Transform;
        // The cone's length shows the plan at three times its size: 0.1 becomes 0.3.
        Assert.Equal(0.1f * 3f, cone.LocalScale.Z, 4);
        var impulse = model.Rotation.Rotate(0.1f * Vector3.UnitY);
        // Guards the test itself: unless the model has turned by more than about 8 degrees, an
        // impulse along the unturned axis could pass too.
        Assert.True(Vector3.Dot(Vector3.Normalize(impulse), Vector3.UnitY) < 0.99f, "the model turned");
        // While paused the trajectory preview already holds the plan; the cone-only ship keeps it in vel_phys.
        var preview = scene == PlanBurnScene.PlanBurn ? ov.GetVelocity(ship) : ship.vel_phys;
        Assert.True(Vector3.Distance(paused + impulse, preview) < 1e-5f, $"{preview} for {paused + impulse}");
        host.TapKey(Key.Space);
        Assert.True(ov.GetEvolve());
        Assert.Equal(0f, cone.LocalScale.Z);
        // One frame of gravity at most since the resume.
        Assert.True(Vector3.Distance(paused + impulse, ov.GetVelocity(ship)) < 0.05f);
        // Together with the bound above, this shows the impulse of 0.1 was applied once: left out,
        // the ship would stay near the paused velocity, and applied twice it would miss the first
        // bound by 0.1.
        Assert.True(Vector3.Distance(paused, ov.GetVelocity(ship)) > 0.09f);
    }

    [Fact]
    public void MinusAtZeroThrustKeepsZeroAndPutsTheShipBackToThePausedState()
    {
        var (host, ship, _) = Open(PlanBurnScene.PlanBurn);
        using var _ = host;
        var ov = Orbivant.Instance()!;
        host.TapKey(Key.Space);
        var (p0, v0) = (ship.Transform.Position, ov.GetVelocity(ship));
        host.PressKey(Key.F);
        host.ReleaseKey(Key.F);
        // F changes the velocity although the clock stands still, which gives Minus something to
        // undo.
        Assert.NotEqual(v0, ov.GetVelocity(ship));
        host.TapKey(Key.Minus);
        // The thrust was zero already, so the step down must stop at zero and not turn into a
        // reverse push.
        Assert.Equal(0f, SceneObject.FindFirst<SpaceshipWithTrajectory>()!.thrustSize);
        Assert.True(Vector3.Distance(v0, ov.GetVelocity(ship)) < 1e-5f);
        Assert.True(Vector3.Distance(p0, ov.GetScenePosition(ship)) < 1e-4f);
    }

    [Fact]
    public void WhilePausedThePredictedPathGrowsWithThePlanAndMMarksItsCrossingsWithTheTargets()
    {
        var (host, _, _) = Open(PlanBurnScene.PlanBurn);
        using var _ = host;
        var path = SceneObject.Find("ShipTrajectory")!.GetComponent<Trajectory>()!;
        host.TapKey(Key.Space);
        host.Step(60);
        float before = path.GetData().tpoints.Max(p => p.r.Length());
        // 14 steps of 0.05 prograde at radius 20 about mass 1000 give an apoapsis of 30.5 (vis-viva).
        for (int i = 0; i < 14; i++) host.TapKey(Key.Equals);
        // The largest distance equals the apoapsis only once the predicted path reaches that far,
        // hence the long wait before it is read.
        host.Step(600);
        float after = path.GetData().tpoints.Max(p => p.r.Length());
        Assert.InRange(before, 19.9f, 20.1f);
        Assert.InRange(after, 30.2f, 30.8f);
        host.TapKey(Key.M);
        var marks = SceneObject.FindFirst<TrajectoryIntercepts>()!;
        Assert.NotEmpty(marks.intercepts);
        // Each crossing found has its own marker.
        Assert.Equal(marks.intercepts.Count, marks.markers.Count);
    }

    [Fact]
    public void ThePreviewWithoutARecordedPauseStartsFromThePresentStateAndCountsTheImpulseOnce()
    {
        using var host = new HeadlessHost();
        // Evolution is off from the outset, so no pause is ever recorded and the preview must take
        // the present state as its base.
        var ov = Kit.Engine(o => o.evolve = false);
        var star = Kit.Star("Star", 1000f, Vector3.Zero);
        star.SceneObject.AddComponent<FixedObject>();
        var ship = FlightKit.OrbitingShip("Ship", star, 20f);
        var path = new SceneObject("Path");
        path.Transform.SetParent(ship.Transform, false);
        path.AddComponent<Polyline>();
        path.AddComponent<Trajectory>();
        var (model, cone) = FlightKit.ModelWithCone(ship, Vector3.UnitY);
        var rv = model.AddComponent<SpaceshipRV>(r => r.thrustCone = cone);
        host.Step(3);
        var (p0, v0) = (ov.GetPhysicsPosition(ship), ov.GetVelocity(ship));
        Assert.Empty(rv.ManeuverString());
        rv.Rotate(30f, Vector3.UnitZ);
        // Turning with no thrust planned must leave the state untouched; the tuples are compared
        // exactly, without a tolerance.
        Assert.Equal((p0, v0), (ov.GetPhysicsPosition(ship), ov.GetVelocity(ship)));
        rv.Run(false, 0f);
        rv.UpdateThrust(0.5f);
        var dv = model.Transform.Rotation.Rotate(0.5f * Vector3.UnitY);
        Assert.True(Vector3.Distance(p0, ov.GetPhysicsPosition(ship)) < 1e-4f);
        // Counting the impulse twice would put this off by 0.5. The engine's velocity and the
        // body's own vel_phys must agree on the sum.
        Assert.True(Vector3.Distance(v0 + dv, ov.GetVelocity(ship)) < 1e-5f);
        Assert.True(Vector3.Distance(v0 + dv, ship.vel_phys) < 1e-5f);
        rv.RotateToVector(Vector3.UnitY);
        Assert.Equal(Quaternion.Identity, model.Transform.Rotation);
    }
}
