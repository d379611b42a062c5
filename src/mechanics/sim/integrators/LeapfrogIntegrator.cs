namespace Mechanics;

/// <summary>
/// The default integrator: kick–drift–kick leapfrog with a fixed step, built-in softened Newtonian gravity or a
/// pluggable force law, plus each body's external acceleration. The pair loop runs over flat arrays, in SIMD
/// where the processor has it, and skips pairs of two massless bodies. Nothing is allocated per step.
/// Belongs to one state and runs on its thread.
/// </summary>
public sealed partial class LeapfrogIntegrator : INBodyIntegrator
{
    /// <summary>Softening added to the cube of the distance in the built-in gravity.</summary>
    public const double EPSILON = PairGravity.EPSILON;

    /// <summary>Most steps one <see cref="Evolve"/> call takes, bounding the work of a call.</summary>
    private const int MaxPasses = 100;

    /// <summary>The integration step (physics time); cut for one call where an exact time needs it.</summary>
    private double dt;

    private int numBodies;
    private int maxBodies;

    /// <summary>Each body's acceleration from the last evaluation, by axis; gives the first half-kick of the next step.</summary>
    private double[] ax = [], ay = [], az = [];

    private double initialEnergy;

    /// <summary>Scratch separation handed to the force law.</summary>
    private readonly double[] rji = new double[3];

    private readonly IForceDelegate? forceDelegate;
    private OVExternalAcceleration?[] externalAccel = [];

    /// <summary>Bodies among the first <see cref="numBodies"/> that have an external acceleration; none lets a step skip asking.</summary>
    private int externalCount;

    /// <summary>Bodies an outer integrator moves itself: they attract but are neither kicked nor drifted here.</summary>
    private bool[] held = [];
    private readonly PairGravity gravity = new();

    /// <summary>A leapfrog with <paramref name="force"/> as its law (null: built-in gravity); arrays come with <see cref="Setup"/>.</summary>
    public LeapfrogIntegrator(IForceDelegate? force)
    {
        forceDelegate = force;
    }

    /// <summary>The integration step in use (physics time).</summary>
    public double TimeStep => dt;

    /// <summary>Bodies taken so far.</summary>
    public int NumBodies => numBodies;

    public void Setup(int maxBodies, double timeStep)
    {
        dt = timeStep;
        numBodies = 0;
        externalCount = 0;
        this.maxBodies = maxBodies;
        ax = new double[maxBodies];
        ay = new double[maxBodies];
        az = new double[maxBodies];
        externalAccel = new OVExternalAcceleration?[maxBodies];
        held = new bool[maxBodies];
        gravity.EnsureCapacity(maxBodies);
    }

    /// <summary>
    /// Marks body <paramref name="index"/> as moved by an outer integrator (the regularised triple): it keeps
    /// attracting the others but this integrator no longer moves it or asks its external acceleration.
    /// </summary>
    internal void Hold(int index, bool isHeld) => held[index] = isHeld;

    public void Clear() => numBodies = externalCount = 0;

    /// <summary>Same law, step, count, accelerations and external accelerations (shared); no initial energy.</summary>
    public INBodyIntegrator DeepClone()
    {
        var copy = new LeapfrogIntegrator(forceDelegate);
        copy.Setup(maxBodies, dt);
        Array.Copy(ax, copy.ax, ax.Length);
        Array.Copy(ay, copy.ay, ay.Length);
        Array.Copy(az, copy.az, az.Length);
        Array.Copy(externalAccel, copy.externalAccel, externalAccel.Length);
        Array.Copy(held, copy.held, held.Length);
        copy.numBodies = numBodies;
        copy.externalCount = externalCount;
        return copy;
    }

    public void AddNBody(int bodyNum, NBody nbody, GravityState.NbodyState[] nbodyStates)
    {
        if (!IntegratorSlots.CanAdd(numBodies, maxBodies, bodyNum)) return;
        externalAccel[numBodies] = nbody.GetComponent<OVExternalAcceleration>();
        if (externalAccel[numBodies] is not null) externalCount++;
        held[numBodies] = false;
        PreEvolveForAdd(nbodyStates, bodyNum);
        numBodies += 1;
    }

    public void RemoveBodyAtIndex(int atIndex)
    {
        if (atIndex < numBodies && externalAccel[atIndex] is not null) externalCount--;
        for (int i = atIndex; i < numBodies - 1; i++)
        {
            ax[i] = ax[i + 1];
            ay[i] = ay[i + 1];
            az[i] = az[i + 1];
            externalAccel[i] = externalAccel[i + 1];
            held[i] = held[i + 1];
        }
        numBodies -= 1;
    }

    public void GrowArrays(int growBy)
    {
        Array.Resize(ref ax, maxBodies + growBy);
        Array.Resize(ref ay, maxBodies + growBy);
        Array.Resize(ref az, maxBodies + growBy);
        Array.Resize(ref externalAccel, maxBodies + growBy);
        Array.Resize(ref held, maxBodies + growBy);
        maxBodies += growBy;
        gravity.EnsureCapacity(maxBodies);
    }

    public Vector3d GetAccelerationForIndex(int i) => new(ax[i], ay[i], az[i]);

    public string GetExternalAccelForIndex(int i) => externalAccel[i]?.ToString() ?? "none";

    public float GetEnergy(GravityState gravityState) =>
        (float)NUtils.GetEnergy(numBodies, gravityState.GetNbodyStates());

    public float GetInitialEnergy(GravityState gravityState) => (float)initialEnergy;
}
