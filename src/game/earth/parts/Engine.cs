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

    /// <summary>The flame's light on the ground: a warm orange, not a saturated one, so the pad and grass keep
    /// their own colours under it.</summary>
    private static readonly Color GlowColor = new(1f, 0.72f, 0.42f, 1f);

    /// <summary>Metres the flame's light reaches: the pad and the ground just around it.</summary>
    private const float GlowRange = 14f;

    /// <summary>The light's intensity at idle and its rise at full power (current power equal to <see cref="PartEngine.power"/>);
    /// an engine's power runs to the hundreds, so the intensity follows the throttle's fraction, not the raw figure.</summary>
    private const float GlowIdle = 0.4f, GlowRise = 1.1f;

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
            // A spot of 179 degrees lights the half-space below the nozzle; the platform's point light serves.
            light.Kind = LightKind.Point;
            light.Transform.LookAt(new Vector3(0f, -100f, 0f));
            light.Color = GlowColor;
            light.Range = GlowRange;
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

    protected override void whileRunning()
    {
        float throttle = power > 0f ? Math.Clamp(current_power / power, 0f, 1f) : 0f;
        foreach (var light in lights) light.Intensity = GlowIdle + GlowRise * throttle;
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
