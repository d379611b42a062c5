namespace Mechanics;

/// <summary>
/// Fourth-order Hermite predictor–corrector with an adaptive step that follows the smallest r/v of the system
/// (relative to its value at set-up, smoothed) between <see cref="Setup"/>'s step and a fiftieth of it. Works
/// with the built-in softened gravity or a force law (whose pair jerk is a central difference of the law's pair
/// operation along the relative velocity). Nothing is allocated per step; belongs to one state and runs on its thread.
/// </summary>
public sealed partial class HermiteIntegrator : INBodyIntegrator
{
    /// <summary>Softening of the built-in gravity and jerk denominators.</summary>
    public const double EPSILON = 0.001;

    /// <summary>Ratio of the largest to the smallest step.</summary>
    public static double MAX_LOOPS = 50;

    /// <summary>Weight of the old collision-time average in each update.</summary>
    public static double COLL_AVERAGE_FACTOR = 0.8;

    private double[,] acc = new double[0, 3], jerk = new double[0, 3];
    private double[,] old_pos = new double[0, 3], old_vel = new double[0, 3];
    private double[,] old_acc = new double[0, 3], old_jerk = new double[0, 3];
    private OVExternalAcceleration?[] externalAccel = [];

    /// <summary>The current adaptive step (physics time).</summary>
    private double dt;
    private double dtInitial, maxDt, minDt;
    private int numBodies, maxBodies;

    /// <summary>Smallest r/v over the pairs at the last evaluation (physics time).</summary>
    private double coll_time = double.MaxValue;
    private double coll_time_initial, coll_time_avg;

    /// <summary>The state's time when the current call began, and the time from then to the end of the step.</summary>
    private double t_evolveStart, t_offset;

    private double initialEnergy;
    private double coll_time_q = double.MaxValue;
    private readonly IForceDelegate? forceDelegate;
    private readonly double[] rji = new double[3], vji = new double[3];

    /// <summary>Scratch separation displaced along the relative velocity, for the force law's jerk.</summary>
    private readonly double[] rjiShift = new double[3];
    private readonly PairGravity pairs = new();

    public HermiteIntegrator(IForceDelegate? force)
    {
        forceDelegate = force;
    }

    /// <summary>The step the next call starts with.</summary>
    public double TimeStep => dt;

    public double MaxDt => maxDt;

    public double MinDt => minDt;

    /// <summary>The collision-time estimate of the last evaluation.</summary>
    public double CollisionTime => coll_time;

    public void Setup(int maxBodies, double timeStep)
    {
        dt = dtInitial = timeStep;
        coll_time = double.MaxValue;
        numBodies = 0;
        this.maxBodies = maxBodies;
        Reset(maxBodies);
        maxDt = timeStep;
        minDt = timeStep / MAX_LOOPS;
    }

    /// <summary>Allocates every per-body array for <paramref name="numEntries"/> bodies; count 0.</summary>
    public void Reset(int numEntries)
    {
        acc = new double[numEntries, 3];
        jerk = new double[numEntries, 3];
        old_pos = new double[numEntries, 3];
        old_vel = new double[numEntries, 3];
        old_acc = new double[numEntries, 3];
        old_jerk = new double[numEntries, 3];
        externalAccel = new OVExternalAcceleration?[numEntries];
        pairs.EnsureCapacity(numEntries);
        numBodies = 0;
    }

    public void Clear() => numBodies = 0;

    public INBodyIntegrator DeepClone()
    {
        var copy = new HermiteIntegrator(forceDelegate);
        copy.Setup(maxBodies, dtInitial);
        int n = numBodies * 3;
        Array.Copy(acc, copy.acc, n);
        Array.Copy(jerk, copy.jerk, n);
        Array.Copy(old_pos, copy.old_pos, n);
        Array.Copy(old_vel, copy.old_vel, n);
        Array.Copy(old_acc, copy.old_acc, n);
        Array.Copy(old_jerk, copy.old_jerk, n);
        Array.Copy(externalAccel, copy.externalAccel, numBodies);
        (copy.dt, copy.maxDt, copy.minDt) = (dt, maxDt, minDt);
        (copy.coll_time, copy.coll_time_initial, copy.coll_time_avg) = (coll_time, coll_time_initial, coll_time_avg);
        copy.numBodies = numBodies;
        return copy;
    }

    /// <summary>Takes a body; its first acceleration and jerk come from the next evaluation.</summary>
    public void AddNBody(int bodyNum, NBody nbody, GravityState.NbodyState[] nbodyStates)
    {
        if (!IntegratorSlots.CanAdd(numBodies, maxBodies, bodyNum, "Body numbers are out of sync integrator=")) return;
        externalAccel[numBodies] = nbody.GetComponent<OVExternalAcceleration>();
        for (int k = 0; k < 3; k++)
        {
            acc[numBodies, k] = 0.0;
            jerk[numBodies, k] = 0.0;
        }
        numBodies += 1;
    }

    public void RemoveBodyAtIndex(int atIndex)
    {
        for (int i = atIndex; i < numBodies - 1; i++)
        {
            for (int k = 0; k < 3; k++)
            {
                acc[i, k] = acc[i + 1, k];
                jerk[i, k] = jerk[i + 1, k];
                old_pos[i, k] = old_pos[i + 1, k];
                old_vel[i, k] = old_vel[i + 1, k];
                old_acc[i, k] = old_acc[i + 1, k];
                old_jerk[i, k] = old_jerk[i + 1, k];
            }
            externalAccel[i] = externalAccel[i + 1];
        }
        numBodies -= 1;
    }

    public void GrowArrays(int growBy)
    {
        int size = maxBodies + growBy;
        acc = IntegratorSlots.Grown(acc, numBodies, size);
        jerk = IntegratorSlots.Grown(jerk, numBodies, size);
        old_pos = IntegratorSlots.Grown(old_pos, numBodies, size);
        old_vel = IntegratorSlots.Grown(old_vel, numBodies, size);
        old_acc = IntegratorSlots.Grown(old_acc, numBodies, size);
        old_jerk = IntegratorSlots.Grown(old_jerk, numBodies, size);
        Array.Resize(ref externalAccel, size);
        pairs.EnsureCapacity(size);
        maxBodies = size;
    }

    public Vector3d GetAccelerationForIndex(int i) => new(acc[i, 0], acc[i, 1], acc[i, 2]);

    /// <summary>The body's jerk (time derivative of its acceleration) as last evaluated.</summary>
    internal Vector3d GetJerkForIndex(int i) => new(jerk[i, 0], jerk[i, 1], jerk[i, 2]);

    public string GetExternalAccelForIndex(int i) => externalAccel[i]?.ToString() ?? "none";

    public float GetEnergy(GravityState gravityState) =>
        (float)NUtils.GetEnergy(numBodies, gravityState.GetNbodyStates());

    public float GetInitialEnergy(GravityState gravityState) => (float)initialEnergy;
}
