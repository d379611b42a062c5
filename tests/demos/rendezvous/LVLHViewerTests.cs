using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The marker of the ship in the target's local frame.</summary>
public class LVLHViewerTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(4f, 4f, 4f)]
    public void TheShipMarkerSitsAtTheLocalFramePositionScaledPerAxis(float sx, float sy, float sz)
    {
        using var host = new HeadlessHost { FrameSeconds = 0.02 };
        XferKit.Engine();
        var planet = XferKit.Planet();
        // Behind and below the target, on a tilted orbit, so that every axis of the local frame has a share.
        var ship = XferKit.Ship("Ship", planet, 19, phase: -4, inclination: 1);
        var target = XferKit.Ship("Target", planet, 20);
        var targetDot = new SceneObject("TargetDot");
        var shipDot = new SceneObject("ShipDot");
        shipDot.Transform.SetParent(targetDot.Transform, false);
        var viewer = new SceneObject("Viewer").AddComponent<LVLHViewer>(v =>
            (v.targetDot, v.shipDot, v.ship, v.target, v.planet, v.scale) = (targetDot, shipDot, ship, target, planet, new Vector3(sx, sy, sz)));
        host.Step(20);
        var p = viewer.relMotion!.ShipToLVLH().ToVector3();
        Assert.True(MathF.Abs(p.X) > 0.1f && MathF.Abs(p.Y) > 0.1f && MathF.Abs(p.Z) > 1e-3f, $"local position {p}");
        Assert.True(Vector3.Distance(p * new Vector3(sx, sy, sz), shipDot.Transform.LocalPosition) < 1e-5f,
            $"marker at {shipDot.Transform.LocalPosition} for {p}");
        Assert.Equal(Vector3.Zero, targetDot.Transform.LocalPosition);
    }
}
