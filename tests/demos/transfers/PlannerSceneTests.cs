/*
 * Drives the two planner scenes from plan to arrival and checks the real ship against what was
 * planned. A ghost body carries the preview; committing with X queues burns on the real ship,
 * which the tests then follow in physical time past the last burn. The first scene must meet a
 * moving target and allow a new plan, while the Lambert scene must join the target ellipse at a
 * marker. The last test drags that marker with the mouse and checks that the ghost stays put.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The transfer planner driven by its own keys: the real ship meets the real target, and a second plan works.</summary>
public class PlannerSceneTests
{
    [Fact]
    public void CommittedPlanMeetsTheTargetAndPlanningStartsAgain()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.FrameSeconds = 0.02;
        host.LoadScene(PlannerScene.Name);
        host.Step(5);
        var controller = SceneObject.FindFirst<TransferSceneController>()!;
        var ov = Orbivant.Instance()!;
        Assert.Equal(TransferSceneController.State.SET_HOHMANN, controller.CurrentState);
        host.TapKey(Key.Space);
        double resumed = ov.GetPhysicalTimeDouble();
        // Two time units pass before committing, so the plan is made from bodies that have moved
        // on from their starting places.
        host.StepUntil(() => ov.GetPhysicalTimeDouble() > resumed + 2);
        host.TapKey(Key.X);
        host.Step(2);
        Assert.Equal(TransferSceneController.State.EVOLVE_TO_MANEUVER, controller.CurrentState);
        var ship = SceneObject.Find("Ship")!.GetComponent<NBody>()!;
        var target = SceneObject.Find("Target")!.GetComponent<NBody>()!;
        var ghost = SceneObject.FindAll<NBody>(true).Single(b => b.Name == "Ghost");
        var queued = ov.GetManeuvers(ship);
        // An empty queue fails with the recent log as its message, which shows why no burns were
        // queued.
        Assert.True(queued.Count > 0, string.Join("\n", host.Log.Recent.Select(e => e.ToString())));
        // The last burn is taken by its index from the end, so the test does not depend on how
        // many burns the plan uses.
        double arrival = queued[^1].worldTime;
        // Once the plan is committed the ghost must be out of the simulation.
        Assert.False(ov.IsActive(ghost));
        host.StepUntil(() => ov.GetPhysicalTimeDouble() > arrival + 0.05, 200_000);
        Assert.InRange((ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(target)).magnitude, 0, 0.1);
        Assert.InRange((ov.GetVelocityDoubleV3(ship) - ov.GetVelocityDoubleV3(target)).magnitude, 0, 0.03);
        host.Step(2);
        Assert.Equal(TransferSceneController.State.IDLE, controller.CurrentState);
        // M leaves IDLE for a new plan, and the ghost must again have burns to preview.
        host.TapKey(Key.M);
        host.Step(3);
        Assert.Equal(TransferSceneController.State.SET_HOHMANN, controller.CurrentState);
        Assert.NotEmpty(controller.GhostTransfer!.GetTransfer()!.maneuvers);
    }

    [Fact]
    public void LambertPlanJoinsTheEllipseAtTheMarker()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.FrameSeconds = 0.02;
        host.LoadScene(PlannerLambertScene.Name);
        host.Step(5);
        var controller = SceneObject.FindFirst<TransferSceneControllerNew>()!;
        var ov = Orbivant.Instance()!;
        Assert.Equal(TransferSceneController.State.SET_LAMBERT_PO, controller.CurrentState);
        host.TapKey(Key.S);
        host.Step(2);
        Assert.Equal(1.05f, controller.xferTimeFactor, 1e-5f);
        var plan = controller.GhostTransfer!.GetTransfer()!.maneuvers;
        Assert.Equal(2, plan.Count);
        // Taken from the ghost's plan before the commit, so the real ship is held to the place
        // that was previewed.
        var meet = plan[1].physPosition;
        host.TapKey(Key.X);
        host.Step(2);
        var ship = SceneObject.Find("Ship")!.GetComponent<NBody>()!;
        var queued = ov.GetManeuvers(ship);
        Assert.Equal(2, queued.Count);
        double arrival = queued[1].worldTime;
        host.StepUntil(() => ov.GetPhysicalTimeDouble() > arrival + 0.05, 200_000);
        var target = SceneObject.Find("Target")!.GetComponent<OrbitUniversal>()!;
        var r = ov.GetPositionDoubleV3(ship);
        // The ship has coasted at least 0.05 past its arrival, so the tolerance grows by that time
        // multiplied by its speed.
        Assert.InRange((r - meet).magnitude, 0, 0.1 + 0.05 * ov.GetVelocity(ship).Length());
        // On the ellipse: its radius at the ship's direction, and its speed there.
        double p = target.GetSemiParam(), e = target.eccentricity;
        // The angle from periapsis (theta 0) comes from a dot product and loses its sign, which
        // does no harm because the cosine is the same on both sides: r = p / (1 + e * cos).
        double rOnEllipse = p / (1 + e * Math.Cos(Math.Acos(Vector3d.Dot(r.normalized, target.GetPositionDForThetaRadians(0, true).normalized))));
        Assert.Equal(rOnEllipse, r.magnitude, 0.1);
        // The speed on the ellipse at this radius is sqrt(mu * (2 / r - 1 / a)), with mu = 1000
        // and a = p / (1 - e * e).
        Assert.Equal(Math.Sqrt(1000 * (2 / r.magnitude - 1 / (p / (1 - e * e)))), ov.GetVelocity(ship).Length(), 0.03);
    }

    [Fact]
    public void PressOnTheDestinationMovesOnlyTheDestination()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.FrameSeconds = 0.02;
        host.LoadScene(PlannerLambertScene.Name);
        host.Step(5);
        var ghost = SceneObject.FindAll<OrbitPoint>(true).Single(p => p.Name == "Ghost");
        var marker = SceneObject.FindAll<OrbitPoint>(true).Single(p => p.Name == "Destination");
        var camera = Camera.Main!;
        float ghostPhase = ghost.GetPhase(), markerPhase = marker.GetPhase();
        var at = camera.WorldToScreenPoint(marker.Transform.Position);
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        // The press lands on the marker, far (about 120 degrees) from the ghost: the ghost must not follow it.
        host.MouseDown(new Vector2(at.X, at.Y));
        host.Step(3);
        Assert.Equal(ghostPhase, ghost.GetPhase(), 1e-3f);
        // Dragging a quarter turn about the planet moves the marker and leaves the ghost where it was.
        var r = new Vector2(at.X - centre.X, at.Y - centre.Y);
        // Swapping the components and negating one turns the offset by 90 degrees: (100, 0) from
        // the centre becomes (0, 100).
        var turned = new Vector2(centre.X - r.Y, centre.Y + r.X);
        for (int i = 1; i <= 10; i++) host.MoveMouse(Vector2.Lerp(new Vector2(at.X, at.Y), turned, i / 10f));
        host.MouseUp(turned);
        host.Step(2);
        Assert.Equal(ghostPhase, ghost.GetPhase(), 1e-3f);
        // The remainder folds the difference into -180 to 180, so a move from 350 to 10 counts as
        // 20 and not 340. The limit of 45 asks for a clear move, not an exact quarter turn.
        Assert.True(Math.Abs(Math.IEEERemainder(marker.GetPhase() - markerPhase, 360)) > 45,
            $"marker from {markerPhase} to {marker.GetPhase()}");
    }
}
