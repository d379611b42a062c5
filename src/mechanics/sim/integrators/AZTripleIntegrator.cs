namespace Mechanics;

/// <summary>
/// Three massive bodies under the Aarseth–Zare regularisation: the two bodies' positions relative to a
/// reference body as Kustaanheimo–Stiefel 4-vectors, time regularised by dt/dτ = R1·R2, and the regularised
/// Hamilton equations integrated by Bulirsch–Stoer extrapolation, so close approaches stay accurate. The
/// reference body changes when the other two become the most strongly bound pair. Every other body (massless
/// ones, massive ones beyond the first three) is moved by an inner leapfrog that sees the three as fixed
/// sources. Masses are the bodies' bare masses (the periodic solutions it serves assume a mass scale of 1).
/// Arrays are indexed from 1 for slots and components. Nothing is allocated per step; one state, one thread.
/// </summary>
public sealed partial class AZTripleIntegrator : INBodyIntegrator
{
    private int numBodies;
    private int maxBodies = 3;

    /// <summary>KS coordinates Q1 = q[1..4], Q2 = q[5..8] and their momenta.</summary>
    private double[] q = new double[9], p = new double[9];

    /// <summary>Masses of slots 1..3; slot 3 is the reference body.</summary>
    private double[] m = new double[4];

    /// <summary>Position and velocity component k of slot i, centre-of-mass frame.</summary>
    private double[,] x = new double[4, 4], xdot = new double[4, 4];

    /// <summary>Separation of slots 1 and 2 at the last evaluation of the equations; R1 = |Q1|², R2 = |Q2|².</summary>
    private double r, r1, r2;

    /// <summary>Twice the total energy of the three, fixed at set-up.</summary>
    private double energy;
    private double c11, c12, c19, c20, c24, c25;

    /// <summary>Number (1..3, in the order added) of the body now in slot i.</summary>
    private int[] name = new int[4];

    private double tfac;
    private int itfac;
    private const int nhalf2 = 16;

    /// <summary>Integration vector: Q1, Q2 (1..8), P1, P2 (9..16), physical time (17).</summary>
    private double[] y = new double[18];

    private const double tol0 = 1e-12;

    /// <summary>Mass-weighted position and velocity sums of the three at set-up.</summary>
    private double[] centerOfMass = new double[4], velCM = new double[4];
    private double m_total;

    private LeapfrogIntegrator leapfrogIntegrator = new(null);
    private List<int> nbodyIndexForAZT = new(3);
    private const int n = 17;

    /// <summary>Regularised time, accuracy goal, regularised step, physical time since set-up.</summary>
    private double tau, eps, dtau, time;

    private double initialEnergy;

    public void Setup(int maxBodies, double timeStep)
    {
        this.maxBodies = 3;
        numBodies = 0;
        itfac = 0;
        leapfrogIntegrator = new LeapfrogIntegrator(null);
        leapfrogIntegrator.Setup(maxBodies, timeStep);
        nbodyIndexForAZT.Clear();
    }

    public void Clear()
    {
        numBodies = 0;
        nbodyIndexForAZT.Clear();
        leapfrogIntegrator.Clear();
    }

    /// <summary>
    /// The first three massive bodies (in the order added, whatever massless bodies came between) take slots
    /// 1..3 and their records are marked fixed, so the inner leapfrog counts their gravity without moving them.
    /// Every body also enters the inner leapfrog, which keeps its count in step with the world's.
    /// </summary>
    public void AddNBody(int bodyNum, NBody nbody, GravityState.NbodyState[] nbodyStates)
    {
        numBodies += 1;
        if (nbody.mass != 0f && nbodyIndexForAZT.Count < maxBodies)
        {
            nbodyIndexForAZT.Add(bodyNum);
            ref var s = ref nbodyStates[bodyNum];
            s.isFixed = true;
            int i = nbodyIndexForAZT.Count;
            (x[i, 1], x[i, 2], x[i, 3]) = (s.r_x, s.r_y, s.r_z);
            (xdot[i, 1], xdot[i, 2], xdot[i, 3]) = (s.v_x, s.v_y, s.v_z);
            name[i] = i;
            m[i] = nbody.mass;
        }
        leapfrogIntegrator.AddNBody(bodyNum, nbody, nbodyStates);
    }

    /// <summary>Not supported: the regularised part holds exactly three bodies.</summary>
    public void RemoveBodyAtIndex(int atIndex) =>
        throw new NotImplementedException("AZT cannot remove bodies");

    public void GrowArrays(int growBy) => MechLog.Error("AZT cannot grow arrays. Size fixed at 3.");

    /// <summary>Zero: the regularised integration keeps no Cartesian accelerations.</summary>
    public Vector3d GetAccelerationForIndex(int i) => Vector3d.zero;

    /// <summary>"none": external accelerations act only on the inner leapfrog's bodies.</summary>
    public string GetExternalAccelForIndex(int i) => "none";

    /// <summary>Total energy of the three bodies (the others are not counted).</summary>
    public float GetEnergy(GravityState gravityState) => (float)(0.5 * Calculate2XEnergy());

    public float GetInitialEnergy(GravityState gravityState) => (float)initialEnergy;

    public INBodyIntegrator DeepClone()
    {
        var c = (AZTripleIntegrator)MemberwiseClone();
        c.q = (double[])q.Clone();
        c.p = (double[])p.Clone();
        c.m = (double[])m.Clone();
        c.x = (double[,])x.Clone();
        c.xdot = (double[,])xdot.Clone();
        c.name = (int[])name.Clone();
        c.y = (double[])y.Clone();
        c.centerOfMass = (double[])centerOfMass.Clone();
        c.velCM = (double[])velCM.Clone();
        c.leapfrogIntegrator = (LeapfrogIntegrator)leapfrogIntegrator.DeepClone();
        c.nbodyIndexForAZT = new List<int>(nbodyIndexForAZT);
        c.CloneExtrapolationArrays(this);
        c.CloneScratch();
        return c;
    }
}
