using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>
/// Kinematic parts carried by their craft's root, with nothing near, sleep: the step sees each craft as one box
/// and leaves its parts alone. Any change inside a sleeping craft wakes it in time for that change to act.
/// </summary>
public class SleepTests
{
    private sealed class PhaseLog : Component
    {
        public readonly List<string> Phases = new();

        protected internal override void OnCollisionEnter(Collision c) => Phases.Add("enter");

        protected internal override void OnCollisionStay(Collision c) => Phases.Add("stay");

        protected internal override void OnCollisionExit(Collision c) => Phases.Add("exit");
    }

    /// <summary>A craft of two unit boxes stacked along y and touching, its root travelling and turning each step.</summary>
    private sealed class Craft
    {
        public readonly Transform Root;
        public readonly Transform Lower, Upper;
        public readonly PhaseLog? Log;
        private int steps;

        public Craft(string name, Vector3 at, bool log = true)
        {
            Root = new SceneObject(name).Transform;
            Root.Position = at;
            Lower = PhysicsTestScene.CraftPart(name + " lower", Root, Vector3.Zero);
            Upper = PhysicsTestScene.CraftPart(name + " upper", Root, new Vector3(0f, 0.95f, 0f));
            if (log) Log = Lower.SceneObject.AddComponent<PhaseLog>();
        }

        public void Fly(PhysicsWorld physics, int count)
        {
            for (int i = 0; i < count; i++)
            {
                steps++;
                Root.SetPositionAndRotation(Root.Position + new Vector3(0.7f, 0f, 0.2f), Rotations.AngleAxis(steps * 3f, Vector3.UnitY));
                physics.Step(0.02f);
            }
        }
    }

    [Fact]
    public void A_fleet_carried_by_its_roots_sleeps_and_its_pairs_stay_in_touch()
    {
        using var host = new HeadlessHost();
        var fleet = Enumerable.Range(0, 6).Select(i => new Craft("Craft" + i, new Vector3(40f * i, 0f, 0f))).ToList();
        var physics = host.Runtime.Physics;
        // A map icon a craft, as the game has: a fixed trigger on a layer that meets none, put above its craft by code.
        for (int layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(15, layer);
        var icons = fleet.Select(c =>
        {
            var icon = new SceneObject(c.Root.Name + " icon") { Layer = 15 };
            icon.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector3(2f, 0.2f, 2f), true));
            return icon.Transform;
        }).ToList();
        for (int s = 0; s < 30; s++)
        {
            foreach (var c in fleet) c.Root.SetPositionAndRotation(c.Root.Position + new Vector3(0.7f, 0f, 0.2f), Rotations.AngleAxis(s * 3f, Vector3.UnitY));
            for (int i = 0; i < icons.Count; i++) icons[i].Position = fleet[i].Root.Position + new Vector3(0f, 5f, 0f);
            physics.Step(0.02f);
        }
        Assert.Equal(12, physics.SleepingCount);
        // Their engine bodies are inactive, and so are the icons': the engine's own step leaves them alone too.
        var bodies = physics.Engine.RigidBodies;
        Assert.True(bodies.ActiveCount <= bodies.Count - 18, $"{bodies.ActiveCount} of {bodies.Count} active");
        // One enter, then a stay in every later step, while asleep as before.
        foreach (var c in fleet) Assert.Equal(["enter", .. Enumerable.Repeat("stay", 29)], c.Log!.Phases);
        // A tap's ray finds an icon where it now is.
        var at = icons[3].Position;
        Assert.True(physics.Raycast(new Ray(at + new Vector3(0f, 50f, 0f), -Vector3.UnitY), out var hit, 100f));
        Assert.Same(icons[3].SceneObject, hit.Collider.SceneObject);
    }

    [Theory]
    [InlineData("mass")]
    [InlineData("move")]
    [InlineData("layer")]
    [InlineData("ignore layers")]
    [InlineData("local move")]
    [InlineData("reparent")]
    public void A_change_inside_a_sleeping_craft_wakes_it_and_acts_at_once(string change)
    {
        using var host = new HeadlessHost();
        var craft = new Craft("Craft", new Vector3(100f, 0f, 0f));
        var physics = host.Runtime.Physics;
        physics.IgnoreLayerCollision(0, 5);
        craft.Fly(physics, 5);
        Assert.Equal(2, physics.SleepingCount);
        var upper = craft.Upper.SceneObject.GetComponent<RigidBody>()!;
        var target = craft.Root.Position + new Vector3(0f, 3f, 0f);
        switch (change)
        {
            case "mass": upper.Mass = 7f; break;
            case "move": upper.MovePosition(target); break;
            case "layer": craft.Upper.SceneObject.Layer = 5; break;
            case "ignore layers": physics.IgnoreLayerCollision(0, 0); break;
            case "local move": craft.Upper.LocalPosition = new Vector3(0f, 2f, 0f); break;
            case "reparent": craft.Upper.SetParent(null); break;
        }
        craft.Fly(physics, 1);
        Assert.Equal(0, physics.SleepingCount);
        if (change == "move") Assert.Equal(0f, Vector3.Distance(target, craft.Upper.Position), 3);
        craft.Fly(physics, 1);
        if (change == "mass") Assert.Equal(7f, upper.CompoundMass);
        else Assert.Equal("exit", craft.Log!.Phases[^1]);
        // Quiet again, they sleep again (a part let go is a craft of its own, standing still).
        craft.Fly(physics, 5);
        Assert.Equal(2, physics.SleepingCount);
    }

    [Fact]
    public void A_body_destroyed_in_a_sleeping_craft_leaves_the_rest_asleep_again_and_untouched()
    {
        using var host = new HeadlessHost();
        var craft = new Craft("Craft", new Vector3(-50f, 0f, 0f));
        var physics = host.Runtime.Physics;
        craft.Fly(physics, 5);
        SceneObject.Destroy(craft.Upper.SceneObject);
        host.Step(0.0);
        craft.Fly(physics, 5);
        Assert.Equal(1, physics.SleepingCount);
        Assert.Equal(1, physics.CompoundCount);
        // The pair left with its collider, without an exit.
        Assert.DoesNotContain("exit", craft.Log!.Phases);
    }

    [Fact]
    public void A_handler_added_to_a_part_of_a_sleeping_craft_that_had_none_gets_the_stays_from_the_next_step()
    {
        using var host = new HeadlessHost();
        var craft = new Craft("Quiet", new Vector3(0f, 30f, 0f), log: false);
        var physics = host.Runtime.Physics;
        craft.Fly(physics, 5);
        Assert.Equal(2, physics.SleepingCount);
        var log = craft.Upper.SceneObject.AddComponent<PhaseLog>();
        craft.Fly(physics, 3);
        Assert.Equal(["stay", "stay", "stay"], log.Phases);
    }
}
