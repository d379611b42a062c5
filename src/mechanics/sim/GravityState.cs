namespace Mechanics;

/// <summary>
/// The numerical state of one simulated world: a record per body held by value in one array (indexed by the
/// body's engine index), the physics clocks, the integrator that moves the free bodies and the force law.
/// Main thread, or the one thread that owns a copy; no locks. Units are physics units (G = 1).
/// </summary>
public partial class GravityState
{
    /// <summary>Number of space dimensions.</summary>
    public const int NDIM = 3;

    /// <summary>Bodies in use: records 0 to numBodies − 1 are valid.</summary>
    public int numBodies;

    /// <summary>One record per body, capacity <see cref="arraySize"/>; integrators work on it in place.</summary>
    public NbodyState[] nbodyStates = [];

    /// <summary>Capacity of <see cref="nbodyStates"/>.</summary>
    public int arraySize;

    /// <summary>The state's physics time.</summary>
    public double time;

    /// <summary>Per-evolver clocks, indexed by <see cref="Evolvers"/>; the massive clock equals <see cref="time"/> after every step.</summary>
    public double[] physicalTime = [];

    /// <summary>Moves the free bodies; chosen by <see cref="SetAlgorithmAndForce"/>.</summary>
    public INBodyIntegrator? integrator;

    /// <summary>The force law; null means the integrators' built-in Newtonian gravity.</summary>
    public IForceDelegate? forceDelegate;

    /// <summary>The force law again when it is a selective force, told about array sizes and removals.</summary>
    public SelectiveForceBase? selectiveForce;

    /// <summary>This state is a copy (maneuvers executed in it run no callbacks).</summary>
    public bool isCopy;

    /// <summary>The clocks of <see cref="physicalTime"/>.</summary>
    public enum Evolvers
    {
        MASSIVE = 0,
        FIXED = 1,
        PARTICLES = 2,
    }

    /// <summary>A state with room for <paramref name="size"/> bodies and no integrator yet.</summary>
    public GravityState(int size)
    {
        InitArrays(size);
    }

    /// <summary>Fresh zeroed records and clocks for <paramref name="arraySize"/> bodies.</summary>
    public void InitArrays(int arraySize)
    {
        nbodyStates = new NbodyState[arraySize];
        physicalTime = new double[Enum.GetValues<Evolvers>().Length];
        this.arraySize = arraySize;
        selectiveForce?.Init(arraySize);
    }

    /// <summary>The record array itself.</summary>
    public NbodyState[] GetNbodyStates() => nbodyStates;

    public double GetPhysicsTime() => time;
}
