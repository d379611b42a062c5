using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

public sealed class HandoverTests
{
    /// <summary>Opens the space scene as a launch does: the life cycle, the rocket's logic object and its parts
    /// (A: Small Engine1, Fuel2, Nose1, upright at y 5000) carried over from the scene before.</summary>
    internal static HeadlessHost Arrive(string? folder = null, int seed = 1, float fuel = 580f, string[]? stack = null)
    {
        stack ??= ["Small/Engine1", "Small/Fuel2", "Small/Nose1"];
        return SpaceHost.Open(folder, seed: seed, beforeLoad: host =>
        {
            host.LoadScene("loading");
            var life = new SceneObject("LifeCycle") { Tag = Tags.LifeCycle };
            var lc = life.AddComponent<LifeCycle>(l => l.objectsNotToDestroy = [life]);
            var logic = new SceneObject("Space Rocket") { Tag = Tags.SpaceRocket };
            var rocket = logic.AddComponent<Rocket>();
            float y = 5000f;
            foreach (var name in stack)
            {
                var part = SceneObject.Instantiate(host.Runtime.LoadTemplate("Rocket Build Parts/" + name)!);
                part.Transform.LocalScale = new Vector3(PartCatalog.BuildScale);
                part.Transform.Position = new Vector3(0f, y, 0f);
                y += PartCatalog.Find("Rocket Build Parts/" + name)!.Height;
                rocket.rocketParts.Add(part);
            }
            host.Step();
            (rocket.fuelcapacity, rocket.current_fuel) = (1300f, fuel);
            lc.spaceRocket = logic;
            lc.currentTime = 61.5f;
            lc.passObjectsFromEarthToSpace();
        });
    }

    [Fact]
    public void The_rocket_arrives_on_a_circular_orbit_of_Earth_and_is_selected()
    {
        using var host = Arrive();
        var craft = Assert.Single(SpaceHost.Crafts);
        var sc = craft.GetComponent<Spacecraft>()!;
        float r = craft.Transform.Position.Length();
        Assert.InRange(r, 1090f, 1510f);
        var v = SpaceHost.Engine.GetVelocity(craft.GetComponent<NBody>()!);
        Assert.Equal(MathF.Sqrt(600000f / r), v.Length(), 0.05f);
        Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(v), Vector3.Normalize(craft.Transform.Position))) < 0.01f);
        Assert.Equal((580f, 1300f, 3, 0), (sc.current_fuel, sc.fuel_capacity, sc.parts.Length, sc.uniqueID));
        Assert.Same(craft, SpaceHost.Select.currentObject);
        // The stack's long axis lies along the velocity.
        var up = craft.Transform.GetChild(1).Rotation.Rotate(Vector3.UnitY);
        Assert.True(MathF.Abs(Vector3.Dot(up, Vector3.Normalize(v))) > 0.999f);
        Assert.StartsWith("01:0", SceneObject.Find("Timer")!.Transform.GetChild(1).SceneObject.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// The warp multiplies the fixed steps of a frame, never their length, so the physics at every warp is the
    /// engine's own loop. Through the real frame loop at 1x, 2x and 3x the craft follows exactly the path that
    /// the engine's loop gives for the same span; that loop then runs 100 orbits.
    /// </summary>
    [Fact]
    public void The_handover_orbit_keeps_its_radius_for_100_orbits_at_every_time_warp()
    {
        Vector3? reference = null;
        for (int warp = 1; warp <= 3; warp++)
        {
            using var host = Arrive(seed: 7);
            var craft = Assert.Single(SpaceHost.Crafts);
            var nbody = craft.GetComponent<NBody>()!;
            var engine = SpaceHost.Engine;
            var timeController = SceneObject.Find("Time Controller")!.GetComponent<TimeController>()!;
            for (int i = 1; i < warp; i++) timeController.speedUp();
            Assert.Equal(warp == 1 ? 1f : warp == 2 ? 20f : 30f, Time.Scale);
            host.FrameSeconds = 1.0 / (warp == 1 ? 3.0 : 60.0);
            double t0 = engine.GetPhysicalTimeDouble();
            while (engine.GetPhysicalTimeDouble() < t0 + 100.0) host.Step();
            // Bring every run to the same physics time with the engine's own loop, then compare.
            engine.FastForward((float)(t0 + 120.0 - engine.GetPhysicalTimeDouble()));
            var p = engine.GetPhysicsPosition(nbody);
            reference ??= p;
            Assert.True(Vector3.Distance(reference.Value, p) < 0.01f, $"warp {warp}: {p} vs {reference}");
            if (warp < 3) continue;
            float r0 = p.Length();
            double period = 2 * Math.PI * r0 / Math.Sqrt(600000.0 / r0);
            float lo = r0, hi = r0;
            for (int k = 0; k < 100 * 16; k++)
            {
                engine.FastForward((float)(period / 16));
                float r = engine.GetPhysicsPosition(nbody).Length();
                lo = MathF.Min(lo, r);
                hi = MathF.Max(hi, r);
            }
            Assert.InRange(lo, r0 * 0.99f, r0);
            Assert.InRange(hi, r0, r0 * 1.01f);
        }
    }
}
