/*
 * Checks that bodies linked by FixedJoints act as one compound: it flies, rests, splits and spins
 * as a single rigid body, while each part still reports its own position, velocity and contacts.
 * The tests build parts with the Stack, Box and Ground helpers and let a HeadlessHost run the
 * simulation. A compound is formed or re-formed in a fixed step, so changes to joints or masses
 * are followed by a step before their effect on the motion is read.
 */
using System.Numerics;
using static Platform.Tests.Physics.PhysicsTestScene;

namespace Platform.Tests.Physics;

public class CompoundTests
{
    /// <summary>Pushes the base part along its own up every fixed step.</summary>
    private sealed class Thruster : Component
    {
        public float Thrust;

        /// <summary>
        /// The force is along the part's own up, so any tilt would also turn the thrust and grow
        /// into a sideways drift. The object needs a RigidBody, or this throws.
        /// </summary>
        protected internal override void FixedStep() => GetComponent<RigidBody>()!.AddRelativeForce(new Vector3(0f, Thrust, 0f));
    }

    /// <summary>
    /// Rounding can take the dot product of two unit vectors just past 1, where Acos gives NaN;
    /// hence the clamp.
    /// </summary>
    private static float TiltDegrees(RigidBody b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(b.Transform.Up, Vector3.UnitY), -1f, 1f)) * Rotations.Rad2Deg;

    [Fact]
    public void Twelve_jointed_parts_climb_5000_upright_and_split_keeping_momentum()
    {
        using var host = new HeadlessHost();
        Ground();
        var parts = Stack(12, 0f);
        // Three times the weight of twelve 10 kg parts, about 3532 N, which leaves some 2 g of
        // upward acceleration before drag.
        var thruster = parts[0].SceneObject.AddComponent<Thruster>(t => t.Thrust = 12 * 10f * 9.81f * 3f);
        Assert.True(host.StepUntil(() => parts[6].Position.Y > 5000f, 60 * 120), $"reached {parts[6].Position.Y}");
        foreach (var p in parts) Assert.True(TiltDegrees(p) < 1f, $"{p.Name} tilted {TiltDegrees(p)}");
        for (int i = 1; i < 12; i++) Assert.Equal(1f, parts[i].Position.Y - parts[i - 1].Position.Y, 2);

        // With the thrust off, gravity and drag are the only outside forces between the two
        // momentum readings.
        thruster.Thrust = 0f;
        host.Step(0.02); // one fixed step
        var before = Momentum(parts);
        // A limit of 0 makes the joint between parts 5 and 6 give way in the next step, which
        // leaves two compounds of six.
        parts[5].GetComponent<FixedJoint>()!.BreakForce = 0f;
        host.Step(0.02); // one fixed step
        var after = Momentum(parts);
        // One step of gravity and drag separates the two readings.
        var expected = before + 12 * 10f * new Vector3(0f, -9.81f, 0f) * 0.02f;
        // Drag of 0.1 over 0.02 s scales the momentum by 0.998; 1% of the earlier momentum is
        // allowed as error.
        Assert.True(Vector3.Distance(expected * (1f - 0.1f * 0.02f), after) < 0.01f * before.Length(), $"{before} -> {after}");
        // Six parts of 10 kg on each side of the break.
        Assert.Equal(60f, parts[0].CompoundMass);
        Assert.Equal(60f, parts[11].CompoundMass);
    }

    [Fact]
    public void The_same_input_gives_the_same_run()
    {
        Vector3[] Run()
        {
            using var host = new HeadlessHost();
            Ground();
            var parts = Stack(4, 3f);
            parts[0].SceneObject.AddComponent<Thruster>(t => t.Thrust = 500f);
            // The twist makes the stack tumble, so the run compared is more than a straight rise
            // or fall.
            parts[3].AddTorque(new Vector3(3f, 0f, 1f), ForceMode.Impulse);
            host.StepSeconds(3.0);
            return parts.Select(p => p.Position).ToArray();
        }
        // Each call builds a fresh host, and the positions are compared with no tolerance.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Jointed_stack_rests_on_the_ground_for_a_minute()
    {
        using var host = new HeadlessHost();
        Ground();
        var parts = Stack(12, 0f);
        host.StepSeconds(0.1);
        // Taken after 0.1 s, so the first settling onto the ground is not counted as drift.
        var start = parts[11].Position;
        host.StepSeconds(60.0); // 3000 fixed steps
        Assert.True(Vector3.Distance(start, parts[11].Position) < 0.02f, $"drifted to {parts[11].Position}");
        Assert.True(TiltDegrees(parts[11]) < 0.1f);
    }

    [Fact]
    public void One_kinematic_member_holds_the_compound_until_it_is_released()
    {
        using var host = new HeadlessHost();
        var parts = Stack(3, 10f);
        parts[0].IsKinematic = true;
        host.StepSeconds(1.0);
        // The stack's base is at 10, so the third unit part's centre is at 12.5. Only parts[0] is
        // kinematic, yet the top has not fallen.
        Assert.Equal(12.5f, parts[2].Position.Y, 4);
        parts[0].IsKinematic = false;
        host.StepSeconds(1.0);
        // One second of free fall is about 4.9, which takes the top from 12.5 to roughly 7.6.
        Assert.True(parts[2].Position.Y < 8f);
        Assert.Equal(2f, parts[2].Position.Y - parts[0].Position.Y, 3);
    }

    [Fact]
    public void Velocity_reads_right_after_joining_parts_that_were_flying()
    {
        using var host = new HeadlessHost();
        var a = Box("A", new Vector3(0f, 5f, 0f), Vector3.One, 1f);
        var b = Box("B", new Vector3(0f, 6f, 0f), Vector3.One, 1f);
        a.UseGravity = b.UseGravity = false;
        a.Velocity = b.Velocity = new Vector3(2f, 0f, 0f);
        host.Step(0.02);
        Assert.Equal(2f, a.Velocity.X, 4);
        a.SceneObject.AddComponent<FixedJoint>(j => j.ConnectedBody = b);
        // Read in the same frame as the joint was added, before the next step forms the compound.
        Assert.Equal(2f, a.Velocity.X, 4);
        // B has no joint component of its own, but must read correctly in that moment too.
        Assert.Equal(2f, b.Velocity.X, 4);
        host.Step(0.02);
        Assert.Equal(2f, a.Velocity.X, 4);
    }

    [Fact]
    public void Compound_inertia_follows_the_parts_boxes_and_present_masses()
    {
        using var host = new HeadlessHost();
        // Two unit cubes side by side along x, joined; spin about z by an angular impulse.
        var a = Box("A", new Vector3(-0.5f, 0f, 0f), Vector3.One, 1f);
        var b = Box("B", new Vector3(0.5f, 0f, 0f), Vector3.One, 1f);
        a.UseGravity = b.UseGravity = false;
        // Angular drag would take a little off the spin and blur the comparison with impulse /
        // inertia.
        a.AngularDrag = b.AngularDrag = 0f;
        a.SceneObject.AddComponent<FixedJoint>(j => j.ConnectedBody = b);
        host.Step(0.02); // one fixed step
        // I_z = 2 × (1/6) + 2 × 0.25 = 5/6 about the common centre.
        a.AddTorque(new Vector3(0f, 0f, 5f / 6f), ForceMode.Impulse);
        host.Step(0.02); // one fixed step
        Assert.Equal(1f, a.AngularVelocity.Z, 3);
        // Stops the first spin, so the second impulse again starts from rest.
        a.AngularVelocity = Vector3.Zero;
        // Make B three times as heavy: centre moves to x = 0.25 and I_z = 4/6 + 1 × 0.5625 + 3 × 0.0625.
        b.Mass = 3f;
        // The offsets add 0.5625 + 0.1875 = 0.75. An impulse equal to I_z should give 1 rad/s,
        // read on B although it is applied to A.
        a.AddTorque(new Vector3(0f, 0f, 4f / 6f + 0.75f), ForceMode.Impulse);
        host.Step(0.02); // one fixed step
        Assert.Equal(1f, b.AngularVelocity.Z, 3);
    }

    [Fact]
    public void Contacts_name_the_member_part_that_was_hit()
    {
        using var host = new HeadlessHost();
        Ground();
        var parts = Stack(3, 2f);
        var log = parts[0].SceneObject.AddComponent<CollisionLog>();
        var top = parts[2].SceneObject.AddComponent<CollisionLog>();
        host.StepSeconds(2.0);
        Assert.Contains(log.Entered, c => c.ThisBody == parts[0] && c.SceneObject.Name == "Ground");
        // The top part belongs to the same compound but touched nothing, so the ground contact
        // must not be reported to it.
        Assert.Empty(top.Entered);
    }
}

/// <summary>Records the collisions its object receives.</summary>
internal sealed class CollisionLog : Component
{
    /// <summary>
    /// One entry per enter event: the member body that was hit, the other object and the number of
    /// contacts at that moment.
    /// </summary>
    public readonly List<(RigidBody? ThisBody, SceneObject SceneObject, int Contacts)> Entered = new();
    public int Stays;
    public int Exits;

    protected internal override void OnCollisionEnter(Collision c) => Entered.Add((c.ThisBody, c.SceneObject, c.ContactCount));

    protected internal override void OnCollisionStay(Collision c) => Stays++;

    protected internal override void OnCollisionExit(Collision c) => Exits++;
}
