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

    private static JVector Axis(Random rng) => JVector.Normalize(new JVector(Next(rng, -1f, 1f), Next(rng, -1f, 1f), Next(rng, -1f, 1f) + 1e-3f));

    private static float Next(Random rng, float lo, float hi) => lo + (hi - lo) * (float)rng.NextDouble();
}
