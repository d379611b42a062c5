/*
 * Checks the space scene as loaded, without a launch: the table of planets with their masses and
 * list rows, the mission clock, and the key that moves a craft to Mars. Each test opens its own
 * host through SpaceHost.Open, which has already stepped two frames when it returns.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

public sealed class SpaceSceneTests
{
    [Fact]
    public void The_bodies_carry_the_zoom_table_and_the_pulls_on_Earth_cancel()
    {
        using var host = SpaceHost.Open();
        var bodies = SceneObject.FindAllWithTag(SpaceTags.Planet);
        Assert.Equal(24, bodies.Length);
        Assert.Equal(24, bodies.Select(b => b.Name).Distinct().Count());
        var pull = Vector3.Zero;
        foreach (var b in bodies)
        {
            // Size and mass both come from the zoom: Earth's 6000 gives a model scale of 6000 / 6
            // = 1000 and a mass of 6000² / 60 = 600000.
            float z = CameraScript.ZoomFor(b.Name);
            var model = b.Transform.GetChild(0);
            Assert.Equal((Tags.PlanetChild, 14, z / 6f), (model.SceneObject.Tag, model.SceneObject.Layer, model.LocalScale.X));
            Assert.Equal(z * z / 60f, b.GetComponent<NBody>()!.mass, z * z / 60f * 1e-6f);
            Assert.NotNull(b.GetComponent<FixedObject>());
            // Earth sits at the origin, so its distance is zero and the division below would spoil
            // the sum.
            if (b.Name == "Earth") continue;
            var d = b.Transform.Position;
            // Mass times offset over distance cubed is the inverse-square pull as a vector, so
            // opposite pulls can cancel.
            pull += d * (b.GetComponent<NBody>()!.mass / MathF.Pow(d.Length(), 3f));
        }
        Assert.Equal(600000f, SceneObject.Find("Earth")!.GetComponent<NBody>()!.mass);
        Assert.Equal(Vector3.Zero, SceneObject.Find("Earth")!.Transform.Position);
        // What is left is far below the 0.5 per unit squared of Earth's own pull at the hand-over radius.
        Assert.True(pull.Length() < 5e-6f, "residual pull " + pull.Length());
        var rows = SceneObject.FindAll<ListPlanet>(includeInactive: true);
        Assert.Equal(24, rows.Length);
        Assert.All(rows, r => Assert.Equal(SpaceTags.Planet, r.referenceSceneObject!.Tag));
        Assert.All(rows, r => Assert.NotEqual(r.referenceSceneObject!.Name, r.SceneObject.Name));
    }

    [Fact]
    public void Entered_without_a_launch_the_mission_clock_starts_at_one_second()
    {
        using var host = SpaceHost.Open();
        var clock = SceneObject.Find("Timer")!.Transform.GetChild(1).SceneObject.GetComponent<Text>()!;
        Assert.Equal("00:01", clock.Content);
        host.StepSeconds(1.0);
        Assert.Equal("00:02", clock.Content);
    }

    [Fact]
    public void The_developer_key_puts_the_followed_craft_at_rest_beside_Mars()
    {
        using var host = SpaceHost.Open();
        var craft = SpaceHost.MakeCraft(host, new Vector3(1200f, 0f, 0f), new Vector3(0f, 0f, 22.36f), 100f, "Small/Engine1", "Small/Fuel1");
        // The key acts on the followed craft, so it must be selected first.
        SpaceHost.Select.setSelectedObject(craft);
        host.TapKey(Key.G);
        host.Step();
        var mars = SceneObject.Find("Mars")!.Transform.Position;
        var nbody = craft.GetComponent<NBody>()!;
        // Position and velocity are read from the physics engine, not from the scene transform.
        var p = SpaceHost.Engine.GetPhysicsPosition(nbody);
        Assert.InRange(Vector3.Distance(p, mars), 740f, 780f);
        Assert.True(SpaceHost.Engine.GetVelocity(nbody).Length() < 1f);
    }
}
