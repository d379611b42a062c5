/*
 * Flies the keyboard-ship scene in a headless host and checks what each key does to the velocities
 * and engines of its ships. The impulse tests subtract two runs with the same seed:
 * VelocitiesAfter loads a fresh scene each time, so the untouched run cancels gravity and leaves
 * the push of the key. The engine tests keep one host open instead and read the bodies after
 * stepping it. Orbivant.Instance() is process-wide, so it is fetched again after each scene load.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The keyboard ships and the ion engine, driven by their own keys in their scene.</summary>
public class KeyboardShipTests
{
    /// <summary>
    /// The order matters: VelocitiesAfter returns its results in it, and the tests below pick
    /// AxisShip as index 2 and RailsShip as index 3.
    /// </summary>
    private static readonly string[] Ships = ["IonShip", "UpShip", "AxisShip", "RailsShip"];

    /// <summary>Velocities of the four ships one frame after <paramref name="key"/> is tapped (or not), 30 frames in.</summary>
    private static Vector3[] VelocitiesAfter(Key? key)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(KeyboardShipsScene.Name);
        host.Step(30);
        // The untouched run steps once where the other taps, so both are read at the same moment;
        // a frame's difference would show up as gravity in the subtraction.
        if (key is { } k) host.TapKey(k);
        else host.Step();
        var ov = Orbivant.Instance()!;
        return Ships.Select(n => ov.GetVelocity(SceneObject.Find(n)!.GetComponent<NBody>()!)).ToArray();
    }

    [Theory]
    [InlineData(Key.W, "UpShip AxisShip", 0f, 0.2f, 0f)]
    [InlineData(Key.A, "AxisShip", -0.2f, 0f, 0f)]
    [InlineData(Key.D, "AxisShip", 0.2f, 0f, 0f)]
    [InlineData(Key.S, "AxisShip", 0f, -0.2f, 0f)]
    [InlineData(Key.Q, "AxisShip", 0f, 0f, -0.2f)]
    [InlineData(Key.E, "AxisShip", 0f, 0f, 0.2f)]
    public void EachKeyPushesItsShipsByOneImpulseAndNoOtherShip(Key key, string pushedShips, float x, float y, float z)
    {
        var free = VelocitiesAfter(null);
        var pushed = VelocitiesAfter(key);
        for (int i = 0; i < Ships.Length; i++)
        {
            // Whole names are matched after the split. For W, UpShip and AxisShip must each gain
            // (0, 0.2, 0), while IonShip and RailsShip must stay within 1e-4 of the untouched run.
            var expected = pushedShips.Split(' ').Contains(Ships[i]) ? new Vector3(x, y, z) : Vector3.Zero;
            Assert.True(Vector3.Distance(pushed[i] - free[i], expected) < 1e-4f, $"{Ships[i]}: {pushed[i] - free[i]} for {key}");
        }
    }

    [Fact]
    public void FPushesTheRailsShipAlongItsVelocityAndSpaceTakesItOffRailsUnderThrust()
    {
        var free = VelocitiesAfter(null)[3];
        var pushed = VelocitiesAfter(Key.F)[3];
        var dv = pushed - free;
        Assert.Equal(0.2f, dv.Length(), 3);
        // A cosine above 0.999 keeps the push within about 2.6 degrees of the velocity.
        Assert.True(Vector3.Dot(Vector3.Normalize(dv), Vector3.Normalize(free)) > 0.999f);

        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(KeyboardShipsScene.Name);
        host.Step(30);
        var rails = SceneObject.Find("RailsShip")!.GetComponent<NBody>()!;
        var engine = rails.GetComponent<OneStageEngine>()!;
        var ov = Orbivant.Instance()!;
        // Taken before the burn as the reference for the raised orbit; the distance is measured
        // from the physics origin.
        double r0 = ov.GetPositionDoubleV3(rails).magnitude;
        host.TapKey(Key.Space);
        Assert.True(engine.engineOn);
        Assert.True(Vector3.Dot(engine.thrustAxis, Vector3.Normalize(ov.GetVelocity(rails))) > 0.999f);
        host.Step(120);
        Assert.True(engine.GetFuel() < 100f, "the engine burns fuel off rails");
        Assert.True(ov.GetPositionDoubleV3(rails).magnitude > r0 + 1e-3, "prograde thrust raises the orbit");
        // The same key switches the engine off again.
        host.TapKey(Key.Space);
        Assert.False(engine.engineOn);
    }

    [Fact]
    public void TheIonShipSpiralsOutUntilItsThrustTimeAndPushesAlongTheVelocityAtThatTimeOnly()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(KeyboardShipsScene.Name);
        host.Step(2);
        var ship = SceneObject.Find("IonShip")!.GetComponent<NBody>()!;
        var engine = ship.GetComponent<IonRocketEngine>()!;
        var ov = Orbivant.Instance()!;
        var ws = ov.GetWorldState()!;
        double m = 0;
        // The thrust time is inclusive: at exactly that time the engine still pushes, and 1e-9
        // later it gives zeros.
        var a = engine.acceleration(engine.thrustTime, ws, ref m);
        var v = ws.GetVelocity3d(ship);
        Assert.Equal(0.02, Math.Sqrt(a[0] * a[0] + a[1] * a[1] + a[2] * a[2]), 9);
        // The dot product over both magnitudes is the cosine between push and velocity, so 1 means
        // parallel.
        Assert.Equal(1.0, (a[0] * v.x + a[1] * v.y + a[2] * v.z) / (0.02 * v.magnitude), 6);
        Assert.Equal([0.0, 0.0, 0.0], engine.acceleration(engine.thrustTime + 1e-9, ws, ref m));
        Assert.Equal(float.PositiveInfinity, engine.GetFuel());
        engine.SetThrottlePercent(50);
        a = engine.acceleration(1, ws, ref m);
        Assert.Equal(0.01, Math.Sqrt(a[0] * a[0] + a[1] * a[1] + a[2] * a[2]), 9);
        engine.SetEngine(false);
        Assert.Equal([0.0, 0.0, 0.0], engine.acceleration(1, ws, ref m));
        // Full power has to be restored here, because the energy bounds below reckon with a thrust
        // of 0.02.
        engine.SetEngine(true);
        engine.SetThrottlePercent(100);

        // Stopping past 31 leaves the whole burn of 30 time units behind, so the energy no longer
        // changes when it is read.
        Assert.True(host.StepUntil(() => ov.GetPhysicalTimeDouble() > 31, 20_000));
        // The push is along the velocity, so the specific energy grows at thrust x speed; the speed falls as the ship
        // spirals out, which bounds the gain by thrust x 30 x the end and start speeds.
        var rEnd = ov.GetPositionDoubleV3(ship);
        // The start speed is that of a circular orbit of radius 20 about mass 1000: the square
        // root of 50, about 7.07.
        double vEnd = ov.GetVelocityDoubleV3(ship).magnitude, vStart = Math.Sqrt(1000 / 20.0);
        // Specific energy is v²/2 - 1000/r. It starts at 25 - 50 = -25, and the upper bound on the
        // gain is 0.6 x 7.07, about 4.24.
        double gain = vEnd * vEnd / 2 - 1000 / rEnd.magnitude - (vStart * vStart / 2 - 1000 / 20.0);
        Assert.InRange(gain, 0.02 * 30 * vEnd, 0.02 * 30 * vStart);
        Assert.True(vEnd < vStart * 0.95, $"spiralled out to {rEnd.magnitude}");
    }

    [Fact]
    public void OppositeKeysInOneFrameCancelAndTheUpShipActsOnceOnRelease()
    {
        var free = VelocitiesAfter(null);
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(KeyboardShipsScene.Name);
        host.Step(30);
        var ov = Orbivant.Instance()!;
        // A and D go down in the same frame: both impulses are applied and cancel.
        host.Runtime.Input.QueueKey(Key.A, true);
        host.Runtime.Input.QueueKey(Key.D, true);
        // This one step matches the last step of the untouched run, which makes free[2] the
        // velocity of AxisShip at the same moment.
        host.Step();
        var axis = SceneObject.Find("AxisShip")!.GetComponent<NBody>()!;
        Assert.True(Vector3.Distance(free[2], ov.GetVelocity(axis)) < 1e-4f, $"{ov.GetVelocity(axis) - free[2]} left");
        host.Runtime.Input.QueueKey(Key.A, false);
        host.Runtime.Input.QueueKey(Key.D, false);
        host.Step();

        // W held for many frames pushes the up ship once, when it is released.
        var up = SceneObject.Find("UpShip")!.GetComponent<NBody>()!;
        host.PressKey(Key.W);
        var pressed = ov.GetVelocity(up);
        host.Step(20);
        var held = ov.GetVelocity(up);
        host.ReleaseKey(Key.W);
        var released = ov.GetVelocity(up);
        // Gravity also acts during the 20 held frames, so the bound is not zero; 0.1 is still half
        // an impulse, and a push of 0.2 while W is down would break it.
        Assert.True(Vector3.Dot(held - pressed, Vector3.UnitY) < 0.1f, $"pushed by {held - pressed} while W was held");
        Assert.Equal(0.2f, Vector3.Dot(released - held, Vector3.UnitY), 0.02f);
    }
}
