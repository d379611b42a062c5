using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>
/// Kinematic parts that nothing can reach are parked out of the engine's step, as the craft of a large fleet
/// are; whatever comes near, however fast, and whatever moves inside a craft, wakes them before they touch.
/// </summary>
public class ReachTests
{
    /// <summary>The physics step in which each enter came, with the other side's name.</summary>
    private sealed class EventLog : Component
    {
        public readonly List<(string Other, long Step)> Enters = new();

        private long Now => Runtime.Physics.StepCount;

        protected internal override void OnCollisionEnter(Collision c) => Enters.Add((c.SceneObject.Name, Now));

        protected internal override void OnTriggerEnter(Collider other) => Enters.Add((other.Name, Now));

        /// <summary>The step of the first enter from an object whose name starts with <paramref name="other"/>.</summary>
        public long FirstEnter(string other) => Enters.FirstOrDefault(e => e.Other.StartsWith(other, StringComparison.Ordinal)).Step;
    }

    /// <summary>A craft: a root with two unit boxes stacked along y, touching, each a kinematic body.</summary>
    private static (Transform Root, Transform Lower, Transform Upper) Craft(string name, Vector3 at)
    {
        var root = new SceneObject(name).Transform;
        root.Position = at;
        return (root, PhysicsTestScene.CraftPart(name + " lower", root, Vector3.Zero), PhysicsTestScene.CraftPart(name + " upper", root, new Vector3(0f, 0.95f, 0f)));
    }

    /// <summary>The first step from 1 in which a unit box at x0 + step·v along x overlaps the unit box at 0.</summary>
    private static int FirstOverlap(float x0, float v)
    {
        for (int i = 1; i < 1000; i++)
        {
            if (MathF.Abs(x0 + i * v) < 1f) return i;
        }
        return -1;
    }

    [Theory]
    [InlineData(0.05f, 0f)] // docking speed
    [InlineData(0.7f, 0f)] // a craft's step in orbit
    [InlineData(37f, 3f)] // far faster than any box is wide, turning
    [InlineData(-410f, 0f)] // from the other side, many boxes a step
    public void A_craft_flying_at_a_parked_craft_touches_it_in_the_step_they_first_overlap(float perStep, float degreesPerStep)
    {
        using var host = new HeadlessHost();
        var (_, target, _) = Craft("Target", Vector3.Zero);
        // Starting 40 steps away, it lands 0.33 short of the target's centre at step 40 or sooner (never with
        // faces just touching, which counts as a touch).
        float x0 = -40f * perStep + 0.33f * MathF.Sign(perStep);
        var (mover, _, _) = Craft("Mover", new Vector3(x0, 0f, 0f));
        var log = target.SceneObject.AddComponent<EventLog>();
        var physics = host.Runtime.Physics;
        physics.Step(0.02f);
        physics.Step(0.02f);
        long start = physics.StepCount;
        int parkedWhileFar = physics.ParkedCount;
        int expected = FirstOverlap(x0, perStep);
        for (int i = 1; i <= 40; i++)
        {
            mover.SetPositionAndRotation(new Vector3(x0 + i * perStep, 0f, 0f), Rotations.AngleAxis(i * degreesPerStep, Vector3.UnitY));
            physics.Step(0.02f);
        }
        Assert.Equal(4, parkedWhileFar);
        Assert.Equal(start + expected, log.FirstEnter("Mover"));
    }

    [Fact]
    public void A_part_sliding_inside_its_moving_craft_touches_the_part_beside_it()
    {
        using var host = new HeadlessHost();
        var (root, lower, _) = Craft("Craft", new Vector3(500f, 0f, 0f));
        // A third part 3 to the side slides in by 0.3 a step while the whole craft travels on.
        var slider = PhysicsTestScene.CraftPart("Slider", root, new Vector3(3f, 0f, 0f));
        var log = lower.SceneObject.AddComponent<EventLog>();
        var physics = host.Runtime.Physics;
        physics.Step(0.02f);
        physics.Step(0.02f);
        Assert.Equal(3, physics.ParkedCount);
        long start = physics.StepCount;
        for (int i = 1; i <= 12; i++)
        {
            root.Position += new Vector3(0.8f, 0.1f, 0f);
            slider.LocalPosition = new Vector3(3f - 0.3f * i, 0f, 0f);
            physics.Step(0.02f);
        }
        // At 0.9 from the lower part's centre (step 7) the two unit boxes overlap.
        Assert.Equal(start + 7, log.FirstEnter("Slider"));
    }

    [Theory]
    [InlineData(true)] // a planet's trigger
    [InlineData(false)] // a planet's solid sphere: a crash
    public void A_parked_craft_drifting_into_a_turning_planet_meets_it(bool trigger)
    {
        using var host = new HeadlessHost();
        var planet = new SceneObject("Planet");
        planet.Transform.Position = new Vector3(0f, 0f, 0f);
        planet.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (20f, trigger));
        var (craft, lower, _) = Craft("Craft", new Vector3(60f, 0f, 0f));
        var log = lower.SceneObject.AddComponent<EventLog>();
        var physics = host.Runtime.Physics;
        physics.Step(0.02f);
        physics.Step(0.02f);
        Assert.Equal(2, physics.ParkedCount);
        long start = physics.StepCount;
        for (int i = 1; i <= 40; i++)
        {
            planet.Transform.Rotation = Rotations.AngleAxis(i * 2f, Vector3.UnitY);
            craft.Position = new Vector3(60f - 1.5f * i, 0f, 0f);
            physics.Step(0.02f);
        }
        // The lower part's near face (0.5 inside its centre) reaches the sphere's radius 20 at x 20.5: step 27.
        Assert.Equal(start + 27, log.FirstEnter("Planet"));
    }

    [Fact]
    public void A_ray_finds_a_parked_part_where_it_now_is()
    {
        using var host = new HeadlessHost();
        var (craft, _, upper) = Craft("Craft", new Vector3(100f, 0f, 0f));
        var physics = host.Runtime.Physics;
        for (int i = 0; i < 5; i++)
        {
            craft.Position += new Vector3(0f, 0f, 2f);
            physics.Step(0.02f);
        }
        Assert.Equal(2, physics.ParkedCount);
        var ray = new Ray(new Vector3(100f, 0.95f, -50f), Vector3.UnitZ);
        Assert.True(physics.Raycast(ray, out var hit, 200f));
        Assert.Same(upper.SceneObject, hit.Collider.SceneObject);
        Assert.Equal(10f - 0.5f + 50f, hit.Distance, 3);
    }

    [Fact]
    public void A_fast_falling_box_lands_on_a_parked_kinematic_platform()
    {
        using var host = new HeadlessHost();
        var platform = new SceneObject("Platform");
        platform.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 1f, 4f));
        platform.AddComponent<RigidBody>(b => b.IsKinematic = true);
        host.Step(0.1);
        Assert.Equal(1, host.Runtime.Physics.ParkedCount);
        var box = PhysicsTestScene.Box("Falling", new Vector3(0f, 40f, 0f), Vector3.One);
        box.Velocity = new Vector3(0f, -60f, 0f);
        host.StepSeconds(2);
        // Resting on the platform's top face at 0.5, not fallen through it.
        Assert.InRange(box.Transform.Position.Y, 0.9f, 1.1f);
        Assert.Equal(0, host.Runtime.Physics.ParkedCount);
    }
}
