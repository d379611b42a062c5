using System.Collections;
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// A fireball of particles simulated over <see cref="duration"/>: when the explosion starts, a burst of
/// <see cref="startEmission"/> and a dense stream of <see cref="centerEmission"/> a second from the centre
/// for <see cref="centerEmissionDuration"/>, then <see cref="emission"/> a second over a sphere that grows to
/// <see cref="radius"/>. Particles that stray beyond <see cref="teleportationThreshold"/> × the current
/// radius are pulled halfway back, up to <see cref="teleportationIterations"/> times a frame, which keeps
/// the ball round. Colour follows <see cref="colorOverLifetime"/>, opacity <see cref="alphaOverLifetime"/>.
/// Main thread.
/// </summary>
public class VolumetricComponent : ExploderComponent
{
    /// <summary>Seconds the fireball lives.</summary>
    public float duration = 2f;

    /// <summary>Particles a second from the centre at first.</summary>
    public float centerEmission = 20000f;

    /// <summary>Seconds the centre stream lasts.</summary>
    public float centerEmissionDuration = 0.2f;

    /// <summary>Final radius of the ball, scene units; 0 takes the exploder's.</summary>
    public float radius;

    /// <summary>Particles of the first burst.</summary>
    public int startEmission = 3000;

    /// <summary>Particles a second over the growing sphere after the centre stream.</summary>
    public float emission = 3000f;

    /// <summary>Most particles alive at once.</summary>
    public int maxParticles = 100000;

    /// <summary>Colour over a particle's life; null: white-hot to orange to soot.</summary>
    public Gradient? colorOverLifetime;

    /// <summary>Opacity over a particle's life (0 to 1); null: eases from 1 to 0.</summary>
    public Curve? alphaOverLifetime;

    /// <summary>Factor on the particles' size (a twentieth of the radius each at 1).</summary>
    public float particleSizeMultiplyer = 4f;

    /// <summary>Pull-backs a frame of a particle that strayed too far.</summary>
    public int teleportationIterations = 4;

    /// <summary>Distance, as a multiple of the current radius, beyond which a particle is pulled back.</summary>
    public float teleportationThreshold = 1.5f;

    private Particle[] buffer = [];

    /// <summary>Whether the ball is a disc in the object's x-y plane.</summary>
    protected virtual bool Planar => false;

    public override void onExplosionStarted(Exploder exploder)
    {
        float r = radius > 0f ? radius : exploder.radius;
        var holder = new SceneObject("Volumetric Fireball");
        holder.Transform.SetParent(Transform, false);
        var ps = holder.AddComponent<ParticleSystem>(p =>
        {
            (p.PlayOnAwake, p.Looping, p.Duration) = (false, false, duration);
            (p.Shape, p.ShapeRadius, p.RateOverTime) = (ParticleShape.Point, 0f, centerEmission);
            p.MaxParticles = Math.Max(1, maxParticles);
            p.SimulationSpace = ParticleSimulationSpace.Local;
            p.StartLifetime = new FloatRange(duration * 0.35f, duration * 0.6f);
            p.StartSpeed = new FloatRange(r * 0.2f, r * 0.6f);
            float size = particleSizeMultiplyer * r / 20f;
            p.StartSize = new FloatRange(size * 0.6f, size);
            p.SizeOverLifetime = Curve.EaseInOut(0f, 0.5f, 1f, 1.6f);
            p.ColorOverLifetime = Colours();
            p.Material = new Material(ShaderKind.Additive, "Volumetric Fire") { MainTexture = SpriteTextures.Flame };
        });
        ps.Play();
        ps.Emit(Math.Min(startEmission, ps.MaxParticles));
        StartTask(run(ps, r));
    }

    private Gradient Colours()
    {
        var alpha = alphaOverLifetime ?? Curve.EaseInOut(0f, 1f, 1f, 0f);
        Span<GradientAlphaKey> a = stackalloc GradientAlphaKey[Gradient.MaxKeys];
        for (int i = 0; i < a.Length; i++)
        {
            float t = i / (a.Length - 1f);
            a[i] = new GradientAlphaKey(Math.Clamp(alpha.Evaluate(t), 0f, 1f), t);
        }
        if (colorOverLifetime is { } g)
        {
            Span<GradientColorKey> c = stackalloc GradientColorKey[Gradient.MaxKeys];
            for (int i = 0; i < c.Length; i++)
            {
                float t = i / (c.Length - 1f);
                c[i] = new GradientColorKey(g.Evaluate(t), t);
            }
            return new Gradient(c, a);
        }
        return new Gradient(
            [new(new Color(1f, 0.95f, 0.75f), 0f), new(new Color(1f, 0.55f, 0.15f), 0.35f), new(new Color(0.6f, 0.18f, 0.06f), 0.7f), new(new Color(0.12f, 0.1f, 0.09f), 1f)],
            a);
    }

    private IEnumerator run(ParticleSystem ps, float r)
    {
        float t = 0f;
        while (t < duration && !ps.IsDestroyed)
        {
            float grown = r * Math.Clamp(t / duration, 0.05f, 1f);
            if (t >= centerEmissionDuration)
            {
                (ps.Shape, ps.ShapeRadius, ps.RateOverTime) = (ParticleShape.Sphere, grown, emission);
            }
            // At the frame's end, after the particles moved and new ones were born, before the frame is drawn.
            yield return Wait.EndOfFrame();
            if (ps.IsDestroyed) yield break;
            KeepTogether(ps, grown);
            t += Time.Delta;
        }
        if (!ps.IsDestroyed) ps.Stop();
    }

    /// <summary>Pulls back particles beyond the threshold, and for a flat ball keeps them in the plane.</summary>
    private void KeepTogether(ParticleSystem ps, float grown)
    {
        if (buffer.Length < ps.ParticleCount) buffer = new Particle[Math.Max(ps.ParticleCount, buffer.Length * 2)];
        int n = ps.GetParticles(buffer);
        float limit = teleportationThreshold * grown;
        for (int i = 0; i < n; i++)
        {
            ref var p = ref buffer[i];
            if (Planar)
            {
                p.Position.Z = 0f;
                p.Velocity.Z = 0f;
            }
            for (int k = 0; k < teleportationIterations && p.Position.Length() > limit; k++) p.Position *= 0.5f;
        }
        ps.SetParticles(buffer.AsSpan(0, n));
    }
}
