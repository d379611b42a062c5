/*
 * Drags a velocity handle of a ship while the engine predicts trajectories, and checks that the
 * controller notifies its listener only when no restart of the prediction is pending. The recorder
 * samples the engine's restart flag inside each callback, so the moment of the notice is judged
 * and not the state after the frame. One round of notices comes before the drag and at least one
 * more must come during or after it.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The ship controller's notice that the prediction is up to date.</summary>
public class SpaceshipControllerListenerTests
{
    /// <summary>Records, for each notice, whether the engine still had a restart of the prediction pending.</summary>
    private sealed class Recorder : Component, ITrajectoryListener
    {
        public readonly List<bool> restartPending = [];

        /// <summary>
        /// Reads the flag during the callback itself, because a reading taken after the frame could
        /// miss a restart that was pending when the notice came.
        /// </summary>
        public void TrajectoryUpdated(NBody nbody) => restartPending.Add(Orbivant.Instance()!.trajectoryRestart);
    }

    [Fact]
    public void NoticeComesOnlyOnceThePredictionDescribesTheDraggedPath()
    {
        using var host = new HeadlessHost(new RuntimeOptions { ScreenWidth = 1000, ScreenHeight = 600 });
        Kit.Engine(ov => (ov.trajectoryPrediction, ov.trajectoryTime, ov.trajectoryComputeFactor) = (true, 5f, 100f));
        var planet = Kit.Planet("Planet", 1000f, Vector3.Zero, radius: 5f);
        planet.SceneObject.AddComponent<FixedObject>();
        // At radius 10 about mass 1000 the circular speed is sqrt(1000 / 10) = 10, so the ship
        // starts on a circle.
        var ship = Kit.Ship("Ship", new Vector3(10f, 0f, 0f), new Vector3(0f, 10f, 0f));
        Kit.Camera(120f);
        var recorder = new SceneObject("Listener").AddComponent<Recorder>();
        var o = new SceneObject("ShipControl");
        o.Transform.SetParent(ship.Transform, false);
        var ctrl = o.AddComponent<SpaceshipController>(c =>
        {
            c.velocityFrame = SpaceshipController.AxisFrame.ORBIT;
            c.orbitCenter = planet;
            c.axisEndTemplate = ManeuverKit.Handle(1.6f);
            c.axisEndTemplate.SetActive(false);
            c.axisOffset = 6f;
            c.uiToPhysVelocityScale = 1f;
            c.trajectoryListener = recorder.SceneObject;
        });
        host.Step(2);
        host.TapKey(Key.M);
        host.Step(30);
        int before = recorder.restartPending.Count;
        // The count taken here is the baseline: a notice must already have come without a drag,
        // and the drag must then add to it.
        Assert.True(before > 0);

        var cam = Camera.Main!;
        var s = cam.WorldToScreenPoint(ship.Transform.Position);
        var h = cam.WorldToScreenPoint(ctrl.axisEndObjects[3]!.Transform.Position);
        var start = new Vector2(h.X, h.Y);
        var dir = Vector2.Normalize(start - new Vector2(s.X, s.Y));
        host.MouseDown(start);
        // The pointer goes from 63 to 180 pixels beyond the handle, 3 pixels a frame, so the edit
        // keeps changing while predictions are being made. The release is at the same 180 pixels
        // and adds no further change.
        for (int i = 1; i <= 40; i++)
        {
            host.MoveMouse(start + dir * (60f + 3f * i));
            host.Step();
        }
        host.MouseUp(start + dir * 180f);
        host.Step(30);
        // A check over all items passes on an empty list, so the growing count is what proves that
        // notices came for the dragged path.
        Assert.True(recorder.restartPending.Count > before);
        Assert.All(recorder.restartPending, pending => Assert.False(pending));
    }
}
