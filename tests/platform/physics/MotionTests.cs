/*
 * Pins down how a RigidBody moves under gravity, pushes, drag, constraints and a moved parent.
 * Each test builds its bodies inside a fresh HeadlessHost, advances it in fixed steps of 0.02 s
 * and compares the result with a value worked out by hand. Gravity is switched off where it would
 * disturb that sum.
 */
using System.Numerics;
using static Platform.Tests.Physics.PhysicsTestScene;

namespace Platform.Tests.Physics;

public class MotionTests
{
    [Fact]
    public void Free_fall_gains_9_81_per_second()
    {
        using var host = new HeadlessHost();
        var b = Box("Ball", new Vector3(0f, 100f, 0f), Vector3.One);
        host.StepSeconds(1.0); // 50 fixed steps
        Assert.Equal(-9.81f, b.Velocity.Y, 2);
        // Semi-implicit Euler over 50 steps: drop = g dt² n(n+1)/2.
        Assert.Equal(100f - 9.81f * 0.02f * 0.02f * 50 * 51 / 2, b.Position.Y, 2);
    }

    /// <summary>
    /// Expected speeds: Force gives 10 / 2 × 0.02 = 0.1, Acceleration ignores mass and gives 10 ×
    /// 0.02 = 0.2, Impulse gives 10 / 2 = 5, and VelocityChange gives 10 directly.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f, 2f, 0.1f)] // 10 N on 2 kg for one step of 0.02 s
    [InlineData(ForceMode.Acceleration, 10f, 2f, 0.2f)]
    [InlineData(ForceMode.Impulse, 10f, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 2f, 10f)]
    public void A_push_given_once_acts_for_one_step(ForceMode mode, float amount, float mass, float expectedSpeed)
    {
        using var host = new HeadlessHost();
        var b = Box("Puck", Vector3.Zero, Vector3.One, mass);
        b.UseGravity = false;
        host.Step(0.02); // one fixed step
        b.AddForce(new Vector3(amount, 0f, 0f), mode);
        host.Step(0.02); // one fixed step
        Assert.Equal(expectedSpeed, b.Velocity.X, 4);
        // Ten more steps must leave the speed alone; a force that stayed applied would keep
        // raising it.
        host.StepSeconds(0.2);
        Assert.Equal(expectedSpeed, b.Velocity.X, 4);
    }

    [Fact]
    public void Drag_scales_velocity_by_one_minus_drag_times_step()
    {
        using var host = new HeadlessHost();
        var b = Box("Puck", Vector3.Zero, Vector3.One);
        b.UseGravity = false;
        b.Drag = 1f;
        b.Velocity = new Vector3(10f, 0f, 0f);
        host.Step(0.02); // one fixed step
        // One step multiplies the speed by 1 - 1 × 0.02 = 0.98, so 10 becomes 9.8, and the next
        // step scales that result again.
        Assert.Equal(9.8f, b.Velocity.X, 4);
        host.Step(0.02); // one fixed step
        Assert.Equal(9.8f * 0.98f, b.Velocity.X, 4);
    }

    [Fact]
    public void Body_without_collider_has_unit_inertia_and_follows_a_moved_parent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Carrier");
        var child = new SceneObject("Loose");
        child.Transform.SetParent(parent.Transform, false);
        var b = child.AddComponent<RigidBody>(r => r.Mass = 5f);
        b.UseGravity = false;
        b.AngularDrag = 0f;
        // The inertia stays at one although the mass is 5, so the angular impulse of 2 below gives
        // exactly 2 rad/s.
        Assert.Equal(Vector3.One, b.InertiaTensor);
        b.AddTorque(new Vector3(0f, 2f, 0f), ForceMode.Impulse);
        host.Step(0.02); // one fixed step
        Assert.Equal(2f, b.AngularVelocity.Y, 4);
        b.AngularVelocity = Vector3.Zero;
        parent.Transform.Position = new Vector3(30f, 0f, 0f);
        host.Step(0.02); // one fixed step
        // The child keeps a zero local position, so its body must take over the parent's x of 30.
        Assert.Equal(30f, b.Position.X, 3);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        using var host = new HeadlessHost();
        var b = Box("Rail", new Vector3(0f, 10f, 0f), Vector3.One);
        b.Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotation;
        b.AddForce(new Vector3(5f, 0f, 0f), ForceMode.VelocityChange);
        b.AddTorque(Vector3.One, ForceMode.VelocityChange);
        host.StepSeconds(0.5);
        Assert.Equal(10f, b.Position.Y, 4);
        // At 5 per second for 0.5 s the free axis covers about 2.5, while gravity, still on, must
        // not shift the frozen Y.
        Assert.True(b.Position.X > 2f);
        Assert.Equal(Vector3.Zero, b.AngularVelocity);
    }

    [Fact]
    public void Fast_body_does_not_pass_through_the_ground()
    {
        using var host = new HeadlessHost();
        Ground();
        var b = Box("Bullet", new Vector3(0f, 20f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        // This is 60 units per step against ground 10 thick, so checking only end positions would
        // jump from 20 to -40 and miss it.
        b.Velocity = new Vector3(0f, -3000f, 0f);
        host.StepSeconds(1.0);
        Assert.True(b.Position.Y > -0.5f, $"fell to {b.Position.Y}");
    }
}
