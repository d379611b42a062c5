using System.Numerics;

namespace Platform;

/// <summary>
/// One live particle of a <see cref="ParticleSystem"/>. Position and velocity are in the system's simulation
/// space (world, or the object's local space), in scene units and scene units per second.
/// </summary>
public struct Particle
{
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds of simulation time left; the particle is removed when it reaches 0.</summary>
    public float RemainingLifetime;

    /// <summary>Seconds it was given to live when emitted.</summary>
    public float StartLifetime;

    /// <summary>Diameter in scene units when emitted.</summary>
    public float StartSize;

    /// <summary>Diameter now: the start size times the size-over-lifetime curve.</summary>
    public float Size;

    public Color StartColor;

    /// <summary>Colour now: the start colour times the colour-over-lifetime gradient.</summary>
    public Color Color;

    /// <summary>A random number drawn at emission, for per-particle variation (and to follow a particle).</summary>
    public uint RandomSeed;

    /// <summary>Unique among the particles of a runtime; 0 in a particle written by code gets a new one.</summary>
    public long Id;

    /// <summary>Fraction of its life gone, 0 at emission to 1 at the end.</summary>
    public readonly float NormalizedAge =>
        StartLifetime > 0f ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f) : 1f;
}
