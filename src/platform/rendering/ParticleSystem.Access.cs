using System.Numerics;

namespace Platform;

public sealed partial class ParticleSystem
{
    /// <summary>The live particles, oldest first, for drawing; valid until the system next changes.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Object space to world space for the particle positions: identity for world simulation.</summary>
    public Matrix4x4 ParticleToWorld =>
        SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Copies the live particles, oldest first, into <paramref name="destination"/> and returns how many
    /// were copied (all of them when it is at least <see cref="ParticleCount"/> long).</summary>
    public int GetParticles(Span<Particle> destination)
    {
        int n = Math.Min(count, destination.Length);
        particles.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>
    /// Replaces the live particles with <paramref name="source"/> (at most <see cref="MaxParticles"/> of them).
    /// A particle with no remaining lifetime is removed at once; one with Id 0 gets a new identifier. What is
    /// written is drawn this frame: this frame's update ages the particles but does not move them.
    /// </summary>
    public void SetParticles(ReadOnlySpan<Particle> source)
    {
        int n = Math.Min(source.Length, maxParticles);
        if (particles.Length < n) Array.Resize(ref particles, Math.Min(maxParticles, Math.Max(n, particles.Length * 2)));
        int w = 0;
        for (int i = 0; i < n; i++)
        {
            var p = source[i];
            if (!(p.RemainingLifetime > 0f)) continue;
            if (p.Id == 0) p.Id = Runtime.Rendering.NextParticleId();
            particles[w++] = p;
        }
        count = w;
        writtenFrame = Runtime.Clock.FrameCount;
    }

    /// <summary>Moves the particles of a world-space system by <paramref name="delta"/> (the world's origin moved).</summary>
    internal void ShiftWorld(Vector3 delta)
    {
        if (SimulationSpace != ParticleSimulationSpace.World) return;
        for (int i = 0; i < count; i++) particles[i].Position += delta;
    }

    public override Bounds WorldBounds
    {
        get
        {
            if (count == 0) return new Bounds(Transform.Position, default);
            var m = ParticleToWorld;
            var first = Vector3.Transform(particles[0].Position, m);
            var b = new Bounds(first, default);
            float size = 0f;
            for (int i = 0; i < count; i++)
            {
                b.Encapsulate(Vector3.Transform(particles[i].Position, m));
                size = MathF.Max(size, particles[i].Size);
            }
            b.Expand(size);
            return b;
        }
    }
}
