using System.Numerics;

namespace Platform;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// One frame: ages and moves the particles alive (removing those whose life ran out), then emits what the
    /// rate and the bursts call for over the frame, then works out each particle's colour and size.
    /// Particles written by code this frame are aged but not moved, so that they are drawn where written.
    /// </summary>
    /// <param name="frameDelta">The frame's scaled game seconds.</param>
    /// <param name="rateScale">The quality level's factor on the emission rate.</param>
    internal void Advance(float frameDelta, float rateScale)
    {
        if (!playing && count == 0) return;
        float dt = MathF.Max(0f, frameDelta * SimulationSpeed);
        if (dt > 0f) Age(dt, writtenFrame != Runtime.Clock.FrameCount);
        if (playing) RunCycle(dt, rateScale);
        Shade();
        if (playing && !emitting && count == 0) playing = false;
    }

    private void Age(float dt, bool move)
    {
        var g = GravityModifier != 0f ? Gravity() * (GravityModifier * dt) : Vector3.Zero;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            ref var p = ref particles[r];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f) continue;
            if (move)
            {
                p.Velocity += g;
                p.Position += p.Velocity * dt;
            }
            if (w != r) particles[w] = p;
            w++;
        }
        count = w;
    }

    /// <summary>Gravity in the simulation space, scene units per second squared.</summary>
    private Vector3 Gravity()
    {
        var g = Runtime.Rendering.Settings.ParticleGravity;
        if (SimulationSpace == ParticleSimulationSpace.World) return g;
        var s = Transform.LossyScale;
        var local = Quaternion.Conjugate(Transform.Rotation).Rotate(g);
        return new Vector3(Safe(local.X, s.X), Safe(local.Y, s.Y), Safe(local.Z, s.Z));
    }

    private static float Safe(float v, float scale) => MathF.Abs(scale) > 1e-8f ? v / scale : 0f;

    /// <summary>Advances playback time by <paramref name="dt"/>, firing the bursts and the rate within it, cycle by
    /// cycle. A particle emitted at a moment within the frame is aged (and moved) by the rest of the frame.</summary>
    private void RunCycle(float dt, float rateScale)
    {
        if (!emitting) return;
        float t0 = time;
        float t1 = time + dt;
        float before = 0f; // frame seconds already run before the current cycle's part of the frame
        for (int guard = 0; guard < 64; guard++)
        {
            float end = MathF.Min(t1, duration);
            if (EmissionEnabled)
            {
                foreach (var b in Bursts)
                {
                    bool after = atCycleStart ? b.Time >= t0 : b.Time > t0;
                    if (!after || b.Time > end) continue;
                    float age = dt - (before + b.Time - t0);
                    for (int i = 0; i < b.Count && count < maxParticles; i++) Spawn(age);
                }
                float span = end - t0;
                rateCarry += MathF.Max(0f, RateOverTime) * rateScale * span;
                // The small allowance keeps rounding of the per-frame share from losing a particle now and then
                // (120 a second at 60 frames a second is 2 a frame, not 1.9999999).
                int n = (int)(rateCarry + 1e-4f);
                rateCarry -= n;
                for (int k = 0; k < n && count < maxParticles; k++) Spawn(dt - (before + span * (k + 0.5f) / n));
            }
            atCycleStart = false;
            if (t1 < duration)
            {
                time = t1;
                return;
            }
            if (!Looping)
            {
                time = duration;
                emitting = false;
                return;
            }
            before += duration - t0;
            t1 -= duration;
            t0 = 0f;
            atCycleStart = true;
        }
        time = MathF.Min(t1, duration);
    }

    private void Shade()
    {
        var gradient = ColorOverLifetime;
        var curve = SizeOverLifetime;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            float age = p.NormalizedAge;
            p.Color = gradient is null ? p.StartColor : p.StartColor * gradient.Evaluate(age);
            p.Size = curve is null ? p.StartSize : p.StartSize * curve.Evaluate(age);
        }
    }
}
