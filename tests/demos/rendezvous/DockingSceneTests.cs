/*
 * Flies the docking scene headless and checks how the two ships pass between the orbit integration
 * and rigid-body motion. Open gives each test its own host, and StepUntil then runs frames until
 * the group's state changes. While the group is FREE, the ships' speeds are read from the
 * integrator through RelativeSpeed. While it is DOCKING, they are read from the rigid bodies,
 * which move relative to a carrier object. The tests vary what happens in between: no keys,
 * braking pulses, or rigid bodies moved, removed or reparented.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The docking scene flown headless: the switch to rigid bodies and back, and capture after two O pulses.</summary>
public class DockingSceneTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The group can only be looked up after
    /// LoadScene has built the scene.
    /// </summary>
    private static (HeadlessHost host, DockingGroup group) Open()
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(DockingScene.Name);
        return (host, SceneObject.Find("DockingGroup")!.GetComponent<DockingGroup>()!);
    }

    /// <summary>
    /// Takes both velocities from the integrator, so the result describes the flight only while
    /// both ships are active there, not during docking.
    /// </summary>
    private static float RelativeSpeed(DockingGroup g)
    {
        var ov = Orbivant.Instance()!;
        return (ov.GetVelocity(g.ship1!) - ov.GetVelocity(g.ship2!)).Length();
    }

    [Fact]
    public void WithoutKeysTheShipsPassThroughAsRigidBodiesAndFlyApartAtTheSameSpeed()
    {
        var (host, g) = Open();
        using var _ = host;
        // The predicate waits for any change and the next assertion names the state, so a wrong
        // state is told apart from no change within the limit.
        Assert.True(host.StepUntil(() => g.state != DockingGroup.State.FREE, 2000));
        Assert.Equal(DockingGroup.State.DOCKING, g.state);
        Assert.Equal(10, Time.Now, 0.2);
        var chaser = g.ship1!.GetComponent<RigidBody>()!;
        var target = g.ship2!.GetComponent<RigidBody>()!;
        // The carrier moves at the centre of mass: the rigid bodies share the closing speed 0.2 in the ratio 3 : 1.
        Assert.Equal(0.15, chaser.Velocity.Length(), 0.005);
        Assert.Equal(0.05, target.Velocity.Length(), 0.005);
        Assert.True(Vector3.Dot(chaser.Velocity, target.Velocity) < 0, "the two move against each other");
        // The sum is a vector, so it tests direction as well as size: speeds of 0.15 and 0.05
        // cancel only if they are opposed and the target has three times the chaser's mass.
        Assert.True((chaser.Velocity * chaser.Mass + target.Velocity * target.Mass).Length() < 1e-4f, "zero momentum");
        Assert.False(Orbivant.Instance()!.IsActive(g.ship1!), "the chaser left the integration");
        Assert.NotNull(SceneObject.Find(DockingGroup.CarrierName));

        Assert.True(host.StepUntil(() => g.state != DockingGroup.State.DOCKING, 5000));
        Assert.Equal(DockingGroup.State.FREE, g.state);
        // Docking lasts from about 10 to 70, and 60 time units at 0.2 make a relative path of 12
        // units through the docking region.
        Assert.Equal(70, Time.Now, 1.0);
        Assert.Equal(0.2, RelativeSpeed(g), 0.005);
        Assert.Equal(Vector3.Zero, chaser.Velocity);
        Assert.Equal(Vector3.Zero, target.Velocity);
        Assert.Null(g.ship1!.Transform.Parent);
        Assert.True(Orbivant.Instance()!.IsActive(g.ship1!) && Orbivant.Instance()!.IsActive(g.ship2!));
        // The carrier's absence is checked two frames later, so its removal need not be complete
        // in the frame that frees the ships.
        host.Step(2);
        Assert.Null(SceneObject.Find(DockingGroup.CarrierName));
        host.Step(120);
        Assert.Equal(DockingGroup.State.FREE, g.state);
    }

    [Fact]
    public void TwoPressesOfOSlowTheChaserBelowThePortLimitAndTheShipsDockForGood()
    {
        var (host, g) = Open();
        using var _ = host;
        Assert.True(host.StepUntil(() => g.state == DockingGroup.State.DOCKING, 2000));
        // The two presses together take the closing speed from 0.2 to about 0.1. The frames
        // between them keep them separate presses.
        host.TapKey(Key.O);
        host.Step(5);
        host.TapKey(Key.O);
        var chaser = g.ship1!.GetComponent<RigidBody>()!;
        var target = g.ship2!.GetComponent<RigidBody>()!;
        host.Step(2);
        Assert.InRange((chaser.Velocity - target.Velocity).Length(), 0.09f, 0.11f);
        Assert.True(host.StepUntil(() => g.state != DockingGroup.State.DOCKING, 5000));
        Assert.Equal(DockingGroup.State.DOCKED, g.state);
        Assert.True(g.SeparationDistance().Length() <= DockingScene.CaptureDistance);
        Assert.Equal(Vector3.Zero, chaser.Velocity);
        Assert.Equal(Vector3.Zero, target.Velocity);
        // Docked is final: a pulse that drives the ships apart changes nothing of the mode.
        host.TapKey(Key.O);
        // 4200 frames at 60 a second are 70 seconds, longer than the whole uncaptured pass of
        // about 60.
        host.Step(60 * 70);
        Assert.Equal(DockingGroup.State.DOCKED, g.state);
        Assert.NotNull(SceneObject.Find(DockingGroup.CarrierName));
    }

    [Fact]
    public void ARigidBodyOnAChildOfTheShipIsFoundAndTheLabelReadsTheSeparation()
    {
        var (host, g) = Open();
        using var _ = host;
        host.Step();
        var label = SceneObject.Find("DockingInfo")!.GetComponent<Text>()!;
        // The separation is a vector, printed as "<x, y, z>" with two decimals. The invariant
        // culture keeps the expected text the same on every machine.
        Assert.Equal("Separation: " + g.SeparationDistance().ToString("F2", System.Globalization.CultureInfo.InvariantCulture), label.Content);
        // With the ship's own rigid body gone before the switch, only the one on the child can be
        // found. Its mass of 3 keeps the 3 : 1 split, hence the 0.05 expected below.
        SceneObject.Destroy(g.ship2!.GetComponent<RigidBody>());
        var hull = new SceneObject("Hull");
        hull.Transform.SetParent(g.ship2.Transform, false);
        var child = hull.AddComponent<RigidBody>(r => (r.Mass, r.UseGravity) = (3f, false));
        Assert.True(host.StepUntil(() => g.state != DockingGroup.State.FREE, 2000));
        Assert.Equal(DockingGroup.State.DOCKING, g.state);
        Assert.Same(child, g.rigidBodies[1]);
        Assert.Equal(0.05, child.Velocity.Length(), 0.005);
        Assert.NotNull(SceneObject.Find(DockingGroup.CarrierName));
        Assert.StartsWith("Separation: <", label.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void AShipWithoutARigidBodyKeepsTheGroupFreeAndIsReportedOnce()
    {
        var (host, g) = Open();
        using var _ = host;
        SceneObject.Destroy(g.ship2!.GetComponent<RigidBody>());
        host.ExpectErrors(1);
        // 2400 frames are 40 seconds, well past the switch expected at 10, so an error repeated on
        // every frame would push the count above one.
        host.Step(60 * 40);
        Assert.Equal(DockingGroup.State.FREE, g.state);
        Assert.Null(SceneObject.Find(DockingGroup.CarrierName));
        Assert.True(Orbivant.Instance()!.IsActive(g.ship1!), "the chaser stays in the integration");
        Assert.Equal(1, host.Log.ErrorCount);
        Assert.Equal(0.2, RelativeSpeed(g), 0.01);
    }

    [Fact]
    public void EachShipGoesBackUnderItsOwnParentAndAShipThatLostItsRigidBodyTakesTheCarriersVelocity()
    {
        var (host, g) = Open();
        using var _ = host;
        // The holder has to be the parent before the switch, because that is the parent the ship
        // must return to. The chaser has none and must get null back.
        var holder = new SceneObject("Holder");
        g.ship2!.Transform.SetParent(holder.Transform, true);
        Assert.True(host.StepUntil(() => g.state == DockingGroup.State.DOCKING, 2000));
        var ov = Orbivant.Instance()!;
        var target = g.ship2.GetComponent<RigidBody>()!;
        SceneObject.Destroy(g.ship1!.GetComponent<RigidBody>());
        target.Velocity = new Vector3(0f, 0f, 0.3f);
        var carrier = SceneObject.Find(DockingGroup.CarrierName)!.GetComponent<NBody>()!;
        // Read while docking, since the carrier does not outlast the release. It is the reference
        // for the chaser's velocity afterwards.
        var carrierVelocity = ov.GetVelocity(carrier);
        Assert.True(host.StepUntil(() => g.state != DockingGroup.State.DOCKING, 5000));
        Assert.Equal(DockingGroup.State.FREE, g.state);
        Assert.Null(g.ship1.Transform.Parent);
        Assert.Same(holder.Transform, g.ship2.Transform.Parent);
        Assert.False(g.ship1.IsDestroyed);
        // The chaser, without its rigid body, stayed put under the carrier while the target left the radius at 0.3:
        // the chaser now has the carrier's velocity, the target that plus its own 0.3.
        Assert.True((ov.GetVelocity(g.ship1) - carrierVelocity).Length() < 0.01f, "the chaser moves with the carrier");
        Assert.Equal(0.3, RelativeSpeed(g), 0.005);
        Assert.True(ov.IsActive(g.ship1) && ov.IsActive(g.ship2));
        Assert.Equal(Vector3.Zero, target.Velocity);
    }
}
