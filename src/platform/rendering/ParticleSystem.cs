namespace Platform;

/// <summary>
/// Emits, moves and ages particles on game time (the frame's scaled delta times <see cref="SimulationSpeed"/>),
/// after the frame's LateFrame callbacks; the renderer draws <see cref="Particles"/> as camera-facing quads
/// with the first material. A time scale of 0 freezes it. Particles live in one flat array per system that
/// grows up to <see cref="MaxParticles"/> and is then reused: a steady emitter allocates nothing per frame.
/// Code may read and rewrite the live particles (<see cref="GetParticles"/>, <see cref="SetParticles"/>);
/// what it writes is drawn in the same frame. Main thread only.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private float duration = 5f;
    private int maxParticles = 1000;

    /// <summary>Seconds of one emission cycle, above 0; bursts are timed within it.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>Whether a cycle starts again when one ends; otherwise emission stops after <see cref="Duration"/>.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Whether it starts playing when it is enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Speed of a new particle in scene units per second, along its shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Diameter of a new particle in scene units.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Most particles alive at once; emission beyond it is dropped. Lowering it drops the newest particles.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(0, value);
            if (count > maxParticles) count = maxParticles;
        }
    }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Factor on the game time the system runs on; 0 freezes it.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Factor on <see cref="RenderSettings.ParticleGravity"/> that accelerates every particle; 0 for none.</summary>
    public float GravityModifier { get; set; }

    /// <summary>The emission switch: off, neither the rate nor the bursts emit (particles alive go on).</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>New particles a second while emitting (scaled by the quality level's particle budget).</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts within each cycle.</summary>
    public ParticleBurst[] Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the sphere or cone disc in scene units (scaled with the object).</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees, 0 to 89.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Colour factor over each particle's life (0 at emission, 1 at its end); null for none.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Size factor over each particle's life (0 at emission, 1 at its end); null for none.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Seed of emission randomness; 0 derives one from the runtime's seed and the order systems first play in.</summary>
    public uint RandomSeed { get; set; }
}
