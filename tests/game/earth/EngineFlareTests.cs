/*
 * Checks how bright an engine's flare and lamps are. The first test drives a bare
 * LensFlareController with a tagged camera at a chosen distance; the second loads a real engine
 * part and runs its logic once by hand, so the throttle reaches the lamp and the flare without a
 * flight.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class EngineFlareTests
{
    /// <summary>
    /// Outside space the result is the power over 30 at whatever distance: 40 at distance 500 still
    /// gives 1.33. In space distance counts, and a power of 100 gives 0.6 at 0, 0.5 at 50 and
    /// nothing at 150.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, 50f, 100f / 30f)]
    [InlineData(false, 40f, 500f, 40f / 30f)]
    [InlineData(false, 30f, 0f, 1f)]
    [InlineData(true, 100f, 50f, 0.5f)]
    [InlineData(true, 100f, 150f, 0f)]
    [InlineData(true, 100f, 0f, 0.6f)]
    [InlineData(true, 30f, 10f, 0.2f)]
    public void In_space_the_flare_fades_with_the_camera_distance(bool inSpace, float power, float distance, float shown)
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("Cam") { Tag = Tags.MainCamera };
        // The flare's object stays at the origin, so the camera's offset along z is the whole
        // distance between them.
        cam.Transform.Position = new Vector3(0f, 0f, -distance);
        var o = new SceneObject("Flare");
        o.AddComponent<Flare>();
        var flare = o.AddComponent<LensFlareController>();
        host.Step();
        flare.setIsSpace(inSpace);
        flare.setBrightness(power);
        Assert.Equal(shown, o.GetComponent<Flare>()!.Brightness, 4);
    }

    /// <summary>The engine's lamps are orange spots of 179 degrees looking down, reaching 30; running, they shine
    /// at a tenth of the throttle plus one, and the flare at the throttle over 30.</summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 2f)]
    [InlineData(55f, 6.5f)]
    [InlineData(100f, 11f)]
    public void The_engine_lights_are_spots_below_the_nozzle_that_follow_the_throttle(float throttle, float intensity)
    {
        var options = new RuntimeOptions();
        PartTemplates.Register(options.Content);
        using var host = new HeadlessHost(options);
        var part = SceneObject.Instantiate(host.Runtime.LoadTemplate("Rocket Build Parts/Small/Engine1")!);
        host.Step();
        var engine = part.GetComponent<Engine>()!;
        var light = Assert.Single(engine.lights);
        Assert.Equal((LightKind.Spot, 179f, new Color(1f, 0.6231f, 0f, 1f), 30f, false), (light.Kind, light.SpotAngle, light.Color, light.Range, light.Enabled));
        // The lamp shines along its local +z. That axis must point at a spot 100 below the origin,
        // to within about 0.8 degrees.
        var towards = Vector3.Normalize(new Vector3(0f, -100f, 0f) - light.Transform.Position);
        Assert.True(Vector3.Dot(light.Transform.Rotation.Rotate(Vector3.UnitZ), towards) > 0.9999f);

        engine.turn_ON_Engine();
        engine.setCurrentPower(throttle);
        // The lamp was off when the part was loaded, so the engine is switched on and given its
        // power before this call puts them into effect. At zero throttle the lamp is still lit,
        // with intensity 1, while the flare is at 0.
        engine.engine_logic(engine.engine_mode, engine.current_power, 0f, 0f);
        Assert.True(light.Enabled);
        Assert.Equal(intensity, light.Intensity, 4);
        Assert.Equal(throttle / 30f, part.GetComponentInChildren<Flare>()!.Brightness, 4);
    }
}
