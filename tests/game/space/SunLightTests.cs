using System.Numerics;
using Platform;

namespace Game.Tests;

public sealed class SunLightTests
{
    /// <summary>The scene's one directional light travels from the Sun toward <paramref name="lit"/>.</summary>
    private static void AssertLitFromTheSun(Light light, Transform lit)
    {
        var sun = SceneObject.Find("Sun")!.Transform.Position;
        var expected = Vector3.Normalize(lit.Position - sun);
        // The Moon stands 20000 from Earth, 750000 from the Sun: its direction differs from Earth's by 1.5 degrees.
        Assert.True(Vector3.Dot(light.Transform.Forward, expected) > 0.9999f, $"light along {light.Transform.Forward}, Sun to {lit.SceneObject.Name} {expected}");
    }

    [Fact]
    public void A_rocket_arriving_from_Earth_and_then_the_Moon_are_lit_from_the_Sun_and_little_else_lights_their_night_side()
    {
        var options = new RuntimeOptions { DataFolder = SaveRoundTripTests.NewFolder(), Seed = 3 };
        GameScenes.Register(options.Content);
        using var host = new HeadlessHost(options);
        TripTests.LaunchIntoSpace(host);
        var lights = SceneObject.FindAll<Light>().Where(l => l.Enabled && l.Kind == LightKind.Directional).ToArray();
        var light = Assert.Single(lights);
        var rig = SceneObject.Find("Dynamic Camera")!.GetComponent<CameraScript>()!;
        var craft = Assert.Single(SpaceHost.Crafts);
        Assert.Same(craft.Transform, rig.target);
        AssertLitFromTheSun(light, craft.Transform);
        // The launch site's bright sky light stays behind: a side turned from the Sun is nearly dark.
        var ambient = host.Runtime.Rendering.Settings.AmbientColor;
        Assert.True(MathF.Max(ambient.R, MathF.Max(ambient.G, ambient.B)) < 0.15f, $"ambient {ambient}");

        SpaceHost.Click(host, "ShowPlanetsUI");
        SpaceHost.Click(host, "Moon Row");
        Assert.True(host.StepUntil(() => rig.locked, 1200), "the camera never reached the Moon");
        host.Step();
        AssertLitFromTheSun(light, rig.target!);
    }
}
