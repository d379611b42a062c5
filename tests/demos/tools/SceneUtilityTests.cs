using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The re-centring of the world on a drifting body, and the label held on its line.</summary>
public class SceneUtilityTests
{
    [Fact]
    public void ADriftingBodyIsBroughtBackToTheOriginOnceItPassesTheTrigger()
    {
        using var host = new HeadlessHost();
        var ov = Kit.Engine();
        // Two massless bodies drifting at 1 unit per time unit along +x, 1 apart.
        var lead = Kit.Ship("Lead", new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f));
        var follower = Kit.Ship("Follower", new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f));
        var cam = new SceneObject("Cam");
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        new SceneObject("Recentre").AddComponent<MoveToDemo>(m => (m.referenceObject, m.distanceTrigger, m.cameraObject) = (lead, 2f, cam));
        int shifts = 0;
        host.Log.Logged += e => shifts += e.Message.StartsWith("Moving physics position=", StringComparison.Ordinal) ? 1 : 0;
        Assert.True(host.StepUntil(() => shifts == 1, 500));
        Assert.True(ov.GetPositionDoubleV3(lead).magnitude < 1e-9);
        Assert.Equal(-1.0, ov.GetPositionDoubleV3(follower).x, 1e-6);
        // The camera took the same shift of a little over 2 along -x.
        Assert.InRange(cam.Transform.Position.X, -2.1f, -2f);
        Assert.Equal(-10f, cam.Transform.Position.Z);
        // Not again until the body has drifted past the trigger once more: about two time units.
        double shiftedAt = ov.GetPhysicalTimeDouble();
        Assert.True(host.StepUntil(() => shifts == 2, 500));
        Assert.InRange(ov.GetPhysicalTimeDouble() - shiftedAt, 1.9, 2.2);
    }

    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void ALabelSitsOnTheLineFromItsOriginTowardsItsTarget(float tx, float ty, float ux, float uy)
    {
        using var host = new HeadlessHost();
        var origin = new SceneObject("Origin");
        origin.Transform.Position = new Vector3(1f, 1f, 0f);
        var target = new SceneObject("Target");
        target.Transform.Position = origin.Transform.Position + new Vector3(tx, ty, 0f);
        var label = new SceneObject("Label").AddComponent<OrbitLabel>(l =>
            (l.originObject, l.target, l.distanceFromOrigin) = (origin, target, 2f));
        host.Step();
        var expected = origin.Transform.Position + 2f * new Vector3(ux, uy, 0f);
        Assert.True(Vector3.Distance(expected, label.Transform.Position) < 1e-5f, $"label at {label.Transform.Position}");
        if (ux != 0f)
        {
            var xAxis = label.Transform.Rotation.Rotate(Vector3.UnitX);
            Assert.True(Vector3.Distance(new Vector3(ux, uy, 0f), xAxis) < 1e-5f, $"label x axis {xAxis}");
        }
    }
}
