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

    /// <summary>Per-body rows of three (x, y, z at 3i to 3i + 2): acceleration and jerk of the last evaluation.</summary>
    private double[] acc = [], jerk = [];

    /// <summary>Position, velocity, acceleration and jerk at the start of the current step, in rows of three.</summary>
    private double[] old_pos = [], old_vel = [], old_acc = [], old_jerk = [];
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
    private readonly PairGravity pairs = new(withVelocities: true);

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
        acc = new double[3 * numEntries];
        jerk = new double[3 * numEntries];
        old_pos = new double[3 * numEntries];
        old_vel = new double[3 * numEntries];
        old_acc = new double[3 * numEntries];
        old_jerk = new double[3 * numEntries];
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
        Array.Clear(acc, 3 * numBodies, 3);
        Array.Clear(jerk, 3 * numBodies, 3);
        numBodies += 1;
    }

    public void RemoveBodyAtIndex(int atIndex)
    {
        if (atIndex < numBodies - 1)
        {
            int from = 3 * (atIndex + 1), length = 3 * (numBodies - 1 - atIndex);
            Array.Copy(acc, from, acc, from - 3, length);
            Array.Copy(jerk, from, jerk, from - 3, length);
            Array.Copy(old_pos, from, old_pos, from - 3, length);
            Array.Copy(old_vel, from, old_vel, from - 3, length);
            Array.Copy(old_acc, from, old_acc, from - 3, length);
            Array.Copy(old_jerk, from, old_jerk, from - 3, length);
            Array.Copy(externalAccel, atIndex + 1, externalAccel, atIndex, numBodies - 1 - atIndex);
        }
        numBodies -= 1;
    }

    public void GrowArrays(int growBy)
    {
        int size = maxBodies + growBy;
        Array.Resize(ref acc, 3 * size);
        Array.Resize(ref jerk, 3 * size);
        Array.Resize(ref old_pos, 3 * size);
        Array.Resize(ref old_vel, 3 * size);
        Array.Resize(ref old_acc, 3 * size);
        Array.Resize(ref old_jerk, 3 * size);
        Array.Resize(ref externalAccel, size);
        pairs.EnsureCapacity(size);
        maxBodies = size;
    }

    public Vector3d GetAccelerationForIndex(int i) => new(acc[3 * i], acc[3 * i + 1], acc[3 * i + 2]);

    /// <summary>The body's jerk (time derivative of its acceleration) as last evaluated.</summary>
    internal Vector3d GetJerkForIndex(int i) => new(jerk[3 * i], jerk[3 * i + 1], jerk[3 * i + 2]);

    public string GetExternalAccelForIndex(int i) => externalAccel[i]?.ToString() ?? "none";

    public float GetEnergy(GravityState gravityState) =>
        (float)NUtils.GetEnergy(numBodies, gravityState.GetNbodyStates());

    public float GetInitialEnergy(GravityState gravityState) => (float)initialEnergy;
}
