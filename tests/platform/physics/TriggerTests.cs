using System.Numerics;

namespace Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>Counts trigger events in the order they came.</summary>
    private sealed class TriggerLog : Component
    {
        public readonly List<string> Events = new();

        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        protected internal override void OnTriggerStay(Collider other) => Events.Add("stay");

        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    private static (SceneObject Object, TriggerLog Log) Kinematic(string name, Vector3 at, bool trigger, bool withBody)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>(c => c.IsTrigger = trigger);
        if (withBody) o.AddComponent<RigidBody>(b => b.IsKinematic = true);
        return (o, o.AddComponent<TriggerLog>());
    }

    [Theory]
    [InlineData(true, true)] // two kinematic trigger volumes, as docking ports
    [InlineData(false, false)] // a trigger and a collider without bodies, moved by their transforms
    public void Volumes_moved_into_each_other_give_enter_stays_exit_to_both_sides(bool firstHasBody, bool secondHasBody)
    {
        using var host = new HeadlessHost();
        var (a, logA) = Kinematic("A", new Vector3(-3f, 0f, 0f), true, firstHasBody);
        var (b, logB) = Kinematic("B", new Vector3(3f, 0f, 0f), false, secondHasBody);
        host.Step(0.02);
        for (int i = 0; i < 12; i++)
        {
            a.Transform.Position += new Vector3(0.5f, 0f, 0f);
            host.Step(0.02);
        }
        for (int i = 0; i < 3; i++) host.Step(0.02);
        b.Transform.Position = new Vector3(50f, 0f, 0f);
        host.Step(0.02);
        host.Step(0.02);
        foreach (var log in new[] { logA.Events, logB.Events })
        {
            Assert.Equal(1, log.Count(e => e.StartsWith("enter")));
            Assert.Equal(1, log.Count(e => e.StartsWith("exit")));
            int enter = log.FindIndex(e => e.StartsWith("enter")), exit = log.FindIndex(e => e.StartsWith("exit"));
            Assert.True(exit - enter > 3, string.Join(",", log));
            Assert.All(log.Skip(enter + 1).Take(exit - enter - 1), e => Assert.Equal("stay", e));
        }
        Assert.Equal("enter B", logA.Events.First(e => e.StartsWith("enter")));
        Assert.Equal("exit A", logB.Events.Last());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deactivating_or_destroying_sends_no_exit(bool destroy)
    {
        using var host = new HeadlessHost();
        var (_, logA) = Kinematic("A", Vector3.Zero, true, true);
        var (b, _) = Kinematic("B", new Vector3(0.5f, 0f, 0f), false, false);
        host.Step(0.02);
        host.Step(0.02);
        if (destroy) SceneObject.Destroy(b);
        else b.SetActive(false);
        host.StepSeconds(0.2);
        Assert.Equal(new[] { "enter B", "stay" }, logA.Events);
    }

    [Fact]
    public void A_trigger_never_blocks_a_falling_body()
    {
        using var host = new HeadlessHost();
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(10f, 1f, 10f);
            c.IsTrigger = true;
        });
        var log = zone.AddComponent<TriggerLog>();
        var body = PhysicsTestScene.Box("Faller", new Vector3(0f, 3f, 0f), Vector3.One);
        host.StepSeconds(2.0);
        Assert.True(body.Position.Y < -10f);
        Assert.Equal(new[] { "enter Faller", "exit Faller" }, log.Events.Where(e => e != "stay"));
    }

    /// <summary>Destroys the other object and spawns a new trigger inside the callback.</summary>
    private sealed class Spawner : Component
    {
        protected internal override void OnTriggerEnter(Collider other)
        {
            if (other.Name != "B") return;
            SceneObject.DestroyImmediate(other.SceneObject);
            var o = new SceneObject("Spawned");
            o.Transform.Position = Transform.Position;
            o.AddComponent<SphereCollider>(c => c.IsTrigger = true);
        }
    }

    [Fact]
    public void Objects_may_be_destroyed_and_added_inside_a_callback()
    {
        using var host = new HeadlessHost();
        var (a, _) = Kinematic("A", Vector3.Zero, true, true);
        a.AddComponent<Spawner>();
        var (_, logB) = Kinematic("B", new Vector3(0.5f, 0f, 0f), false, true);
        var (_, logC) = Kinematic("C", new Vector3(-0.5f, 0f, 0f), false, true);
        host.StepSeconds(0.2);
        Assert.NotNull(SceneObject.Find("Spawned"));
        Assert.Contains("enter Spawned", logC.Events);
    }

    /// <summary>Handles enters in its own override and leaves stays to its base's.</summary>
    private class StayCounter : Component
    {
        public int Stays;

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    private sealed class EnterCounter : StayCounter
    {
        public int Enters;

        protected internal override void OnTriggerEnter(Collider other) => Enters++;
    }

    [Fact]
    public void A_callback_overridden_only_in_a_base_class_still_comes()
    {
        using var host = new HeadlessHost();
        var (a, _) = Kinematic("A", Vector3.Zero, true, true);
        Kinematic("B", new Vector3(0.5f, 0f, 0f), false, true);
        var counter = a.AddComponent<EnterCounter>();
        var plain = a.AddComponent<StayCounter>();
        host.Runtime.Physics.Step(0.02f);
        host.Runtime.Physics.Step(0.02f);
        host.Runtime.Physics.Step(0.02f);
        Assert.Equal((1, 2), (counter.Enters, counter.Stays));
        Assert.Equal(2, plain.Stays);
    }
}
