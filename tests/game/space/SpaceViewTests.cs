using System.Numerics;
using Platform;
using Xunit.Abstractions;

namespace Game.Tests;

public class SpaceViewTests(ITestOutputHelper output)
{
    private static CameraScript Rig => SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!;

    private static Text TextOf(string name) => SceneObject.Find(name)!.GetComponent<Text>()!;

    /// <summary>Where a renderer's world bounds fall on screen, window pixels.</summary>
    private static Rect OnScreen(Camera camera, Bounds b)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            var s = camera.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Navigating to the followed craft itself puts the pointer on its marker: the distance above it and
    /// the target's name below it stay apart.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_navigation_distance_and_the_targets_name_do_not_overlap(int width, int height)
    {
        using var host = HandoverTests.Arrive();
        host.Runtime.Screen.Resize(width, height);
        Assert.True(host.StepUntil(() => Rig.locked, 1200));
        SpaceHost.Click(host, "SelectUI");
        host.Step(5);
        var distance = TextOf("Distance");
        var name = TextOf("Target");
        Assert.True(distance.Enabled && name.Enabled, "navigation shows no labels");
        Assert.Equal(("0 km", "Spacecraft"), (distance.Content, name.Content));
        var (a, b) = (TextInk.Of(distance), TextInk.Of(name));
        Assert.False(a.Overlaps(b), $"\"{distance.Content}\" at {a} on \"{name.Content}\" at {b}");
    }

    /// <summary>Where a particle system's live particles are drawn, window pixels: each a disc of its size (times
    /// the system's scale when it simulates in its own space) about its centre.</summary>
    private static Rect OnScreen(Camera camera, ParticleSystem p)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        var m = p.ParticleToWorld;
        bool local = p.SimulationSpace == ParticleSimulationSpace.Local;
        float scale = local ? p.Transform.LossyScale.X : 1f;
        var right = camera.Transform.Right;
        foreach (var q in p.Particles)
        {
            var c = local ? Vector3.Transform(q.Position, m) : q.Position;
            var s = camera.WorldToScreenPoint(c);
            float r = Vector2.Distance(new Vector2(s.X, s.Y), ToXY(camera.WorldToScreenPoint(c + right * (q.Size * scale * 0.5f))));
            min = Vector2.Min(min, new Vector2(s.X - r, s.Y - r));
            max = Vector2.Max(max, new Vector2(s.X + r, s.Y + r));
        }
        return Rect.FromMinMax(min, max);
    }

    private static Vector2 ToXY(Vector3 v) => new(v.X, v.Y);

    /// <summary>In the 3D view the whole craft and its burning engine's flame lie on screen clear of every
    /// command button, however the craft arrived (the seed picks one of four directions).</summary>
    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1280, 720)]
    [InlineData(3, 1280, 720)]
    [InlineData(4, 1280, 720)]
    [InlineData(5, 800, 600)]
    [InlineData(6, 800, 600)]
    public void The_3D_view_shows_the_craft_and_its_flame_clear_of_the_buttons(int seed, int width, int height)
    {
        using var host = HandoverTests.Arrive(seed: seed);
        host.Runtime.Screen.Resize(width, height);
        Assert.True(host.StepUntil(() => Rig.locked, 1200));
        var craft = Assert.Single(SpaceHost.Crafts);
        SpaceHost.Click(host, "3D View");
        host.StepSeconds(8.0);
        SpaceHost.Click(host, "Engine");
        host.StepSeconds(1.0);
        var camera = Rig.camera!.GetComponent<Camera>()!;
        var flames = craft.GetComponentsInChildren<ParticleSystem>().Where(p => p.SceneObject.Tag == Tags.EngineParticleEffect && p.ParticleCount > 0).ToArray();
        Assert.NotEmpty(flames);
        var buttons = SceneObject.FindAll<UI_Space_Commands>()
            .Where(c => c.SceneObject.ActiveInHierarchy && c.GetComponent<Image>() is { Enabled: true } && c.GetComponent<RectTransform>()!.RootCanvas is { Enabled: true })
            .ToArray();
        Assert.Contains(buttons, b => b.SceneObject.Name == "Engine");
        var screen = new Rect(0f, 0f, width, height);
        var meshes = craft.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy);
        var drawn = meshes.Select(r => (r.SceneObject.Name, OnScreen(camera, r.WorldBounds)))
            .Concat(flames.Select(f => (f.SceneObject.Name, OnScreen(camera, f))));
        foreach (var (name, at) in drawn)
        {
            output.WriteLine($"{name}: {at}");
            Assert.True(at.XMin >= 0f && at.YMin >= 0f && at.XMax <= screen.XMax && at.YMax <= screen.YMax, $"{name} at {at} leaves the screen");
            foreach (var b in buttons)
            {
                var box = b.GetComponent<RectTransform>()!.ScreenRect;
                Assert.False(at.Overlaps(box), $"{name} at {at} is behind {b.SceneObject.Name} at {box}");
            }
        }
    }

    /// <summary>Back in the map after a 3D view, the camera returns to the zoom the map had, where the orbit line
    /// shows, rather than keeping the 3D view's close zoom.</summary>
    [Fact]
    public void The_map_gets_its_zoom_back_after_a_3D_view()
    {
        using var host = HandoverTests.Arrive();
        Assert.True(host.StepUntil(() => Rig.locked, 1200));
        float map = Rig.zoom_target;
        SpaceHost.Click(host, "3D View");
        host.StepSeconds(8.0);
        Assert.True(Rig.zoom < 10f, $"the 3D view stayed at zoom {Rig.zoom}");
        SpaceHost.Click(host, "Control Mode");
        Assert.Equal(map, Rig.zoom_target);
        host.StepSeconds(8.0);
        Assert.InRange(Rig.zoom, map * 0.99f, map * 1.01f);
        Assert.True(Rig.orbitLine is { Enabled: true }, "the orbit line is hidden");
    }
}
