/*
 * Checks that pairs of layers switched off with IgnoreLayerCollision produce no events or
 * contacts, and that pairing resumes once they are switched back on. Volume builds overlapping
 * unit boxes whose EventLog records callbacks in arrival order, so each test compares whole event
 * lists after stepping the host. Layer changes show up in those lists only after a further step,
 * which is why every change is followed by one. Rays are checked separately, because a layer that
 * pairs with nothing must still be found by them.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public class LayerCollisionTests
{
    private const int LayerA = 20, LayerB = 21;

    private sealed class EventLog : Component
    {
        public readonly List<string> Events = new();

        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

        /// <summary>
        /// Only the start of a solid contact is logged; its end leaves no entry, which shapes the
        /// expected lists below.
        /// </summary>
        protected internal override void OnCollisionEnter(Collision c) => Events.Add("hit " + c.SceneObject.Name);
    }

    /// <summary>
    /// Builds a unit cube at the given place and returns its log. Without kinematicBody it is a
    /// bare collider with no RigidBody.
    /// </summary>
    private static EventLog Volume(string name, Vector3 at, int layer, bool trigger, bool kinematicBody)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(c => (c.Size, c.IsTrigger) = (Vector3.One, trigger));
        if (kinematicBody) o.AddComponent<RigidBody>(b => b.IsKinematic = true);
        return o.AddComponent<EventLog>();
    }

    [Theory]
    [InlineData(true, true, false)] // two trigger volumes with bodies
    [InlineData(true, false, false)] // a trigger and a fixed solid collider
    [InlineData(false, true, true)] // two solid kinematic bodies: a contact pair of the world's own pass
    public void Ignored_layers_pair_only_while_they_meet(bool firstTrigger, bool firstBody, bool secondBody)
    {
        using var host = new HeadlessHost();
        var physics = host.Runtime.Physics;
        var a = Volume("A", new Vector3(0f, 0f, 0f), LayerA, firstTrigger, firstBody);
        var b = Volume("B", new Vector3(0.5f, 0f, 0f), LayerB, false, secondBody);
        // B is solid in each case, so A alone decides which callback arrives: a trigger A logs an
        // enter, a solid A logs a hit.
        string enter = firstTrigger ? "enter B" : "hit B";
        physics.IgnoreLayerCollision(LayerA, LayerB);
        host.StepSeconds(0.1);
        Assert.Empty(a.Events);
        Assert.Empty(b.Events);

        // The layers are passed in the opposite order here, so this also proves that the setting
        // is symmetric. The boxes, 0.5 apart and 1 wide, already overlap, and several steps must
        // still give a single enter.
        physics.IgnoreLayerCollision(LayerB, LayerA, false);
        host.StepSeconds(0.1);
        Assert.Equal(new[] { enter }, a.Events);

        // Ignoring a touching pair ends it; meeting again starts it anew.
        physics.IgnoreLayerCollision(LayerA, LayerB);
        host.StepSeconds(0.1);
        physics.IgnoreLayerCollision(LayerA, LayerB, false);
        host.StepSeconds(0.1);
        // The trigger case shows the forced exit between two enters. The solid case shows the same
        // break only as a second hit.
        Assert.Equal(firstTrigger ? new[] { "enter B", "exit B", "enter B" } : new[] { "hit B", "hit B" }, a.Events);
        Assert.False(physics.GetIgnoreLayerCollision(LayerA, LayerB));
    }

    [Fact]
    public void A_body_falls_through_ground_on_an_ignored_layer_and_lands_on_the_rest()
    {
        using var host = new HeadlessHost();
        var physics = host.Runtime.Physics;
        var ground = PhysicsTestScene.Ground();
        ground.SceneObject.Layer = LayerB;
        var kept = PhysicsTestScene.Box("Kept", new Vector3(-5f, 2f, 0f), Vector3.One);
        var passing = PhysicsTestScene.Box("Passing", new Vector3(5f, 2f, 0f), Vector3.One);
        passing.SceneObject.Layer = LayerA;
        physics.IgnoreLayerCollision(LayerA, LayerB);
        host.StepSeconds(1.5);
        // A unit box resting on the ground's top face at height 0 has its centre at 0.5.
        Assert.InRange(kept.Transform.Position.Y, 0.4f, 0.6f);
        // Unhindered, 75 steps of 0.02 s drop the box about 11.2, from 2 to about -9.2, well past
        // the limit.
        Assert.True(passing.Transform.Position.Y < -3f, passing.Transform.Position.ToString());
    }

    [Fact]
    public void A_collider_whose_layer_meets_none_is_hit_by_rays_where_its_transform_is()
    {
        using var host = new HeadlessHost();
        var physics = host.Runtime.Physics;
        // The loop includes LayerA itself, so the icon has no layer left to meet.
        for (int layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(LayerA, layer);
        var icon = Volume("Icon", Vector3.Zero, LayerA, true, false);
        var other = Volume("Other", Vector3.Zero, LayerB, true, false);
        for (int i = 1; i <= 5; i++)
        {
            icon.Transform.Position = new Vector3(10f * i, 0f, 0f);
            host.Step(0.02);
        }
        Assert.Empty(icon.Events);
        Assert.Empty(other.Events);
        Assert.True(physics.Raycast(new Ray(new Vector3(50f, 10f, 0f), -Vector3.UnitY), out var hit, 20f, Layers.AllLayers));
        Assert.Same(icon.SceneObject, hit.Collider.SceneObject);
        // The icon stood at x = 10 after the first move, so a hit here would mean that rays see an
        // old pose.
        Assert.False(physics.Raycast(new Ray(new Vector3(10f, 10f, 0f), -Vector3.UnitY), out _, 20f, Layers.AllLayers));

        // Once its layer meets another again, it pairs from where it is now.
        physics.IgnoreLayerCollision(LayerA, LayerB, false);
        other.Transform.Position = new Vector3(50.5f, 0f, 0f);
        host.Step(0.02);
        Assert.Equal(new[] { "enter Other" }, icon.Events);

        // An object put on such a layer leaves the step; put back on one that meets, it pairs where it is.
        for (int layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(22, layer);
        // Late spans y 0 to 1 and overlaps both Icon and Other, so only its layer keeps the log
        // empty.
        var late = Volume("Late", new Vector3(50f, 0.5f, 0f), 22, true, false);
        host.Step(0.02);
        Assert.Empty(late.Events);
        late.SceneObject.Layer = LayerB;
        host.Step(0.02);
        Assert.Equal(new[] { "enter Icon", "enter Other" }, late.Events);
        // Valid layers run from 0 to 31, so 32 is the first one rejected.
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.IgnoreLayerCollision(32, 0));
    }
}
