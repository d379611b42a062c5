using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>Port capture limits and the thrusters' one-pulse-a-frame rule.</summary>
public class DockingPartsTests
{
    /// <summary>Two ships with rigid bodies and ports (limits 1 unit, 1 degree, 1 per second), the mate as given.</summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, 0.5f, true)]
    [InlineData(1.01f, 0f, 0f, 0f, false)]
    [InlineData(0f, 0.9f, 0f, 0f, true)]
    [InlineData(0f, 1.1f, 0f, 0f, false)]
    [InlineData(0f, 180f, 0f, 0f, false)]
    [InlineData(0.5f, 0.5f, 1.01f, 0f, false)]
    [InlineData(0.5f, 0.5f, 0f, 1.01f, false)]
    public void PortsCaptureOnlyWithinDistanceAngleAndSpeed(float offset, float turnDeg, float speedA, float speedB, bool captures)
    {
        using var host = new HeadlessHost();
        var (a, portA) = Ship("A", Vector3.Zero, Quaternion.Identity);
        var (b, portB) = Ship("B", new Vector3(offset, 0f, 0f), Platform.Rotations.AngleAxis(turnDeg, Vector3.UnitY));
        host.Step();
        a.Velocity = new Vector3(0f, speedA, 0f);
        b.Velocity = new Vector3(0f, 0f, speedB);
        Assert.Equal(captures, portA.Capture(portB));
    }

    private static (RigidBody body, DockingPort port) Ship(string name, Vector3 position, Quaternion rotation)
    {
        var ship = new SceneObject(name);
        ship.Transform.Position = position;
        ship.Transform.Rotation = rotation;
        var body = ship.AddComponent<RigidBody>(r => r.UseGravity = false);
        var port = new SceneObject(name + "Port");
        port.Transform.SetParent(ship.Transform, false);
        return (body, port.AddComponent<DockingPort>());
    }

    [Theory]
    // The table runs I K J L U O: the key earlier in it acts, whichever went down first.
    [InlineData(Key.K, Key.I, 1f, 0f, 0f)]
    [InlineData(Key.O, Key.J, 0f, 1f, 0f)]
    [InlineData(Key.U, Key.L, 0f, -1f, 0f)]
    public void TwoTranslationKeysInOneFrameGiveOnlyTheFirstInTableOrder(Key first, Key second, float x, float y, float z)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(DockingScene.Name);
        host.Step(5);
        var chaser = SceneObject.Find("ship1")!.GetComponent<NBody>()!;
        var ov = Orbivant.Instance()!;
        var before = ov.GetVelocity(chaser);
        host.Runtime.Input.QueueKey(first, true);
        host.Runtime.Input.QueueKey(second, true);
        host.Step();
        // Outside docking mode the pulse goes to the simulated body along world axes; a frame of gravity is below 1e-3.
        var dv = ov.GetVelocity(chaser) - before;
        Assert.True(Vector3.Distance(dv, new Vector3(x, y, z) * 0.05f) < 2e-3f, $"velocity changed by {dv}");
    }
}
