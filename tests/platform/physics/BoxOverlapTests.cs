using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Tests.Physics;

public class BoxOverlapTests
{
    /// <summary>Random boxes, turned, scaled and sheared as box colliders under scaled parents are, placed so
    /// that about half meet: the separating-axis answer is the engine's general convex answer.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Agrees_with_the_general_convex_test(int seed, bool shear)
    {
        var rng = new Random(seed);
        using var world = new Jitter2.World();
        int meets = 0, deferred = 0, cases = 3000;
        for (int i = 0; i < cases; i++)
        {
            var a = Box(world, rng, shear, JVector.Zero);
            var b = Box(world, rng, shear, new JVector(Next(rng, -1.5f, 1.5f), Next(rng, -1.5f, 1.5f), Next(rng, -1.5f, 1.5f)));
            bool general = NarrowPhase.Overlap(a, b, a.RigidBody.Orientation, b.RigidBody.Orientation, a.RigidBody.Position, b.RigidBody.Position);
            if (!BoxOverlap.TryTest(a, b, out bool fast))
            {
                // Within a rounding error of touching: the world asks the engine, as here.
                deferred++;
                fast = general;
            }
            Assert.Equal(general, fast);
            if (fast) meets++;
            world.Remove(a.RigidBody);
            world.Remove(b.RigidBody);
        }
        Assert.InRange(meets, cases / 5, cases * 4 / 5);
        Assert.InRange(deferred, 0, cases / 100);
    }

    /// <summary>For boxes that meet, the contact's normal and depth are the shortest move that parts them: the
    /// engine's general search finds the same depth, moving b along the normal by a little more than the depth
    /// parts the boxes and by a little less does not, and the point lies midway in the overlap.</summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Contacts_are_the_shortest_way_apart(int seed, bool shear)
    {
        var rng = new Random(seed);
        using var world = new Jitter2.World();
        int contacts = 0;
        for (int i = 0; i < 1500; i++)
        {
            var a = Box(world, rng, shear, JVector.Zero);
            var b = Box(world, rng, shear, new JVector(Next(rng, -1f, 1f), Next(rng, -1f, 1f), Next(rng, -1f, 1f)));
            var (ba, bb) = (a.RigidBody, b.RigidBody);
            if (BoxOverlap.TryContact(a, b, out bool meet, out var point, out var normal, out float depth) && meet)
            {
                contacts++;
                Assert.True(NarrowPhase.Collision(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position, out _, out _, out _, out float pen));
                Assert.Equal(pen, depth, 2e-3f);
                Assert.Equal(1f, normal.Length(), 1e-4f);
                var at = bb.Position;
                bb.Position = at + normal * (depth + 0.01f);
                Assert.True(BoxOverlap.TryTest(a, b, out bool still) && !still);
                if (depth > 0.01f)
                {
                    bb.Position = at + normal * (depth - 0.01f);
                    Assert.True(BoxOverlap.TryTest(a, b, out still) && still);
                }
                bb.Position = at;
                // Midway: a small cube at the point meets both boxes once it reaches half the depth.
                var probe = Cube(world, point, 0.5f * depth + 0.01f);
                Assert.True(NarrowPhase.Overlap(a, probe, ba.Orientation, probe.RigidBody.Orientation, ba.Position, probe.RigidBody.Position));
                Assert.True(NarrowPhase.Overlap(b, probe, bb.Orientation, probe.RigidBody.Orientation, bb.Position, probe.RigidBody.Position));
                world.Remove(probe.RigidBody);
            }
            world.Remove(ba);
            world.Remove(bb);
        }
        Assert.InRange(contacts, 300, 1500);
    }

    [Fact]
    public void Other_shapes_are_left_to_the_engine()
    {
        using var world = new Jitter2.World();
        var box = Box(world, new Random(3), false, JVector.Zero);
        var body = world.CreateRigidBody();
        var sphere = new SphereShape(1f);
        body.AddShape(sphere);
        Assert.False(BoxOverlap.TryTest(box, sphere, out _));
    }

    private static RigidBodyShape Box(Jitter2.World world, Random rng, bool shear, JVector at)
    {
        var size = new JVector(Next(rng, 0.2f, 2f), Next(rng, 0.2f, 2f), Next(rng, 0.2f, 2f));
        var linear = JMatrix.CreateRotationMatrix(Axis(rng), Next(rng, 0f, 6.3f));
        if (shear)
        {
            var s = JMatrix.Identity;
            s.M12 = Next(rng, -0.5f, 0.5f);
            s.M31 = Next(rng, -0.5f, 0.5f);
            s.M11 = Next(rng, 0.5f, 1.5f);
            linear = linear * s;
        }
        var shape = new TransformedShape(new BoxShape(size), new JVector(Next(rng, -0.3f, 0.3f), 0f, Next(rng, -0.3f, 0.3f)), linear);
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = at;
        body.Orientation = JQuaternion.CreateFromMatrix(JMatrix.CreateRotationMatrix(Axis(rng), Next(rng, 0f, 6.3f)));
        return shape;
    }

    /// <summary>An axis-aligned cube of half size <paramref name="half"/> centred on <paramref name="at"/>.</summary>
    private static RigidBodyShape Cube(Jitter2.World world, JVector at, float half)
    {
        var shape = new BoxShape(2f * half);
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = at;
        return shape;
    }

    private static JVector Axis(Random rng) => JVector.Normalize(new JVector(Next(rng, -1f, 1f), Next(rng, -1f, 1f), Next(rng, -1f, 1f) + 1e-3f));

    private static float Next(Random rng, float lo, float hi) => lo + (hi - lo) * (float)rng.NextDouble();
}
