using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Binds a world-space particle system to the simulation: every live particle is a massless point attracted by
/// the bodies (with the engine's force law when one is set) and absorbed within a body's size. The particle
/// system emits and draws; the motion is computed here in whole steps of the engine's particle step and written
/// back each time the engine places its objects. A particle's state follows its identity through the system's
/// compactions. Main thread.
/// </summary>
public partial class GravityParticles : Component
{
    /// <summary>Without an initialiser: new particles inherit the velocity of the body on this object or its parent.</summary>
    public bool addNBodyVelocity;

    /// <summary>Without an initialiser: added to each new particle's own velocity (physics units).</summary>
    public Vector3 initialVelocity;

    /// <summary>Softening of the particles' attraction (physics length³).</summary>
    public const double EPSILON = 1e-06;

    /// <summary>Kept for layouts that park absorbed particles far away; absorbed particles are removed instead.</summary>
    public const double OUT_OF_VIEW = 10000.0;

    public ParticleSystem? gravityParticles;

    /// <summary>Read buffer of the system's maximum size.</summary>
    public Particle[] particles = [];

    /// <summary>Live particles at the last read.</summary>
    public int particleCount;

    /// <summary>Slots already given a state.</summary>
    public int lastParticleCount;

    /// <summary>Per slot: position, velocity, acceleration (physics units).</summary>
    public double[,] r = new double[0, 3], v = new double[0, 3], a = new double[0, 3];

    /// <summary>Per slot: absorbed, never moved again.</summary>
    public bool[] inactive = [];

    public int inactiveCount;

    /// <summary>Per slot: the identity of the particle whose state it holds.</summary>
    public long[] particleId = [];

    /// <summary>Slot of each particle identity.</summary>
    private readonly Dictionary<long, int> slotById = [];

    /// <summary>The system's bursts together emit exactly its maximum count.</summary>
    public bool oneTimeBurst;

    public bool playing;

    /// <summary>Particle step (physics time).</summary>
    public double dt;

    public IGravityParticlesInit? particlesInit;

    /// <summary>Object whose body velocity new particles inherit, or null.</summary>
    public SceneObject? nbodySource;

    public Orbivant? orbivant;

    protected override void Start()
    {
        orbivant = Orbivant.Instance();
        orbivant?.AddOVStartCallback(ParticleSetup);
    }

    protected override void OnDisable()
    {
        orbivant?.DeregisterParticles(this);
    }

    /// <summary>Allocates the particle state for the system's maximum count and registers with the engine.</summary>
    public void ParticleSetup()
    {
        var ov = orbivant ?? Orbivant.Instance();
        if (ov is null) return;
        dt = ov.particle_dt;
        gravityParticles = GetComponent<ParticleSystem>();
        if (gravityParticles is null)
        {
            MechLog.Error("Must be attached to a particle system object");
            return;
        }
        if (gravityParticles.SimulationSpace != ParticleSimulationSpace.World) MechLog.Error("Particle simulation space must be set to World.");
        if (gravityParticles.Duration > 9999) MechLog.Warning("Duration > 9999 has resulted in no particles visible in the past.");
        int max = gravityParticles.MaxParticles;
        particles = new Particle[max];
        r = new double[max, 3];
        v = new double[max, 3];
        a = new double[max, 3];
        inactive = new bool[max];
        particleId = new long[max];
        fresh = new bool[max];
        slotById.Clear();
        lastParticleCount = 0;
        inactiveCount = 0;
        particlesInit = GetComponent<IGravityParticlesInit>();
        if (particlesInit is null && addNBodyVelocity)
        {
            var parent = Transform.Parent?.SceneObject;
            nbodySource = GetComponent<NBody>() is not null ? SceneObject : parent?.GetComponent<NBody>() is not null ? parent : null;
        }
        int burst = 0;
        foreach (var b in gravityParticles.Bursts) burst += b.Count;
        oneTimeBurst = burst == max;
        ov.RegisterParticles(this);
    }
}
