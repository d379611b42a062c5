using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The engine of an engine part: thrust that never exceeds what holds the rocket while it stands still, and
/// ramps the excess in linearly over <see cref="PartEngine.thrustDuration"/> seconds of movement; lights and
/// smoke besides the flames. Main thread.
/// </summary>
public sealed class Engine : PartEngine
{
    /// <summary>Every light among the part's children: spot lights switched with the engine.</summary>
    public Light[] lights = [];

    /// <summary>The non-flame particle systems: smoke.</summary>
    public ParticleSystem[] SmokeEffect = [];

    private bool sized;

    /// <summary>The flame's light: a spot lighting the half-space below the nozzle, orange, 30 units of reach.</summary>
    private const float LightSpotAngle = 179f, LightRange = 30f;

    private static readonly Color LightColor = new(1f, 0.6231f, 0f, 1f);

    protected override void Wake()
    {
        base.Wake();
        if (sized) return;
        sized = true;
        power *= GetComponent<RocketPart>()?.size ?? 1;
    }

    protected override void startOwn(List<ParticleSystem> others)
    {
        lights = GetComponentsInChildren<Light>(true);
        foreach (var light in lights)
        {
            light.Enabled = false;
            light.Kind = LightKind.Spot;
            light.SpotAngle = LightSpotAngle;
            light.Transform.LookAt(new Vector3(0f, -100f, 0f));
            light.Color = LightColor;
            light.Range = LightRange;
        }
        SmokeEffect = others.ToArray();
        setCustomSmokeGratient();
    }

    protected override ParticleSystem[] switchedSystems(ParticleSystem[] all, ParticleSystem[] flames) => all;

    protected override float thrustFor(float finalPower, float required)
    {
        if (finalPower > required)
        {
            float f = required + (finalPower - required) * Math.Clamp(elapsedTime / thrustDuration, 0f, 1f);
            if (rocket is not null && rocket.speed >= 1) elapsedTime += Time.Delta;
            return f;
        }
        elapsedTime = 0f;
        return finalPower;
    }

    /// <summary>The lights follow the throttle in percent: 1 at rest, 11 at full throttle.</summary>
    protected override void whileRunning()
    {
        foreach (var light in lights) light.Intensity = current_power / 10f + 1f;
    }

    protected override void switchLights(bool on)
    {
        foreach (var light in lights) light.Enabled = on;
    }

    protected override void afterLogic()
    {
        if (engineSound is not null) engineSound.powerSound = current_power;
    }

    /// <summary>Smoke emission off and stopped.</summary>
    public void turnOffSmokeEffect()
    {
        foreach (var ps in SmokeEffect)
        {
            ps.EmissionEnabled = false;
            ps.Stop();
        }
    }

    /// <summary>Smoke that flares white, then greys to black over its life.</summary>
    public void setCustomSmokeGratient()
    {
        // Alpha keys stand at times 0 and 1: the 255 and 100 of the original settings, clamped to 0..1.
        var gradient = new Gradient(
            [Grey(0f, 0.15f), Grey(1f, 0.447f), Grey(0.2706f, 0.629f), Grey(0.0847f, 0.762f), Grey(0.027f, 0.867f), Grey(0f, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        foreach (var ps in SmokeEffect) ps.ColorOverLifetime = gradient;
    }

    private static GradientColorKey Grey(float v, float time) => new(new Color(v, v, v, 1f), time);
}
