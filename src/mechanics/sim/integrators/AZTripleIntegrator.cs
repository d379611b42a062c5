namespace Mechanics;

/// <summary>
/// Three massive bodies under the Aarseth–Zare regularisation: the two bodies' positions relative to a
/// reference body as Kustaanheimo–Stiefel 4-vectors, time regularised by dt/dτ = R1·R2, and the regularised
/// Hamilton equations integrated by Bulirsch–Stoer extrapolation, so close approaches stay accurate. The
/// reference body changes when the other two become the most strongly bound pair. The first three active
/// massive bodies (at any index) are regularised; the inner leapfrog holds every body, moves all the others
/// (massless ones, massive ones beyond the three) under the three's gravity, and moves every body when fewer
/// than three massive ones are present. Masses are the records' physics masses (mass scale included). The
/// three records receive positions and velocities; a change written into one of them from outside (impulse,
/// maneuver, shift, reversal) is taken up by preparing the triple again from the records. Arrays are indexed
/// from 1 for slots and components. Nothing is allocated per step; one state, one thread.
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

    /// <summary>The engine's integration step (physics time): with further bodies, the most one pass advances.</summary>
    private double engineDt;

    public void Setup(int maxBodies, double timeStep)
    {
        this.maxBodies = 3;
        numBodies = 0;
        itfac = 0;
        engineDt = timeStep;
        leapfrogIntegrator = new LeapfrogIntegrator(null);
        leapfrogIntegrator.Setup(maxBodies, timeStep);
        nbodyIndexForAZT.Clear();
        prepared = false;
        needsPrepare = true;
        energyFixed = false;
    }

    public void Clear()
    {
        numBodies = 0;
        nbodyIndexForAZT.Clear();
        leapfrogIntegrator.Clear();
        prepared = false;
        needsPrepare = true;
    }

    /// <summary>
    /// Every body enters the inner leapfrog, in index order like the records. Which bodies are regularised is
    /// decided from the records when the triple is prepared: at <see cref="PreEvolve"/>, or at the next call
    /// when this body could complete a triple of fewer than three.
    /// </summary>
    public void AddNBody(int bodyNum, NBody nbody, GravityState.NbodyState[] nbodyStates)
    {
        numBodies += 1;
        leapfrogIntegrator.AddNBody(bodyNum, nbody, nbodyStates);
        if (nbodyIndexForAZT.Count < maxBodies) needsPrepare = true;
    }

    /// <summary>
    /// Drops the body from the inner leapfrog and renumbers the regularised bodies above it; when it was one of
    /// them the triple is prepared again from the records at the next call.
    /// </summary>
    public void RemoveBodyAtIndex(int atIndex)
    {
        leapfrogIntegrator.RemoveBodyAtIndex(atIndex);
        numBodies -= 1;
        for (int b = nbodyIndexForAZT.Count - 1; b >= 0; b--)
        {
            int index = nbodyIndexForAZT[b];
            if (index == atIndex)
            {
                nbodyIndexForAZT.RemoveAt(b);
                needsPrepare = true;
            }
            else if (index > atIndex)
            {
                nbodyIndexForAZT[b] = index - 1;
            }
        }
    }

    /// <summary>The inner leapfrog grows; the regularised part always holds three.</summary>
    public void GrowArrays(int growBy) => leapfrogIntegrator.GrowArrays(growBy);

    /// <summary>Zero: the regularised integration keeps no Cartesian accelerations.</summary>
    public Vector3d GetAccelerationForIndex(int i) => Vector3d.zero;

    /// <summary>"none": external accelerations act only on the inner leapfrog's bodies.</summary>
    public string GetExternalAccelForIndex(int i) => "none";

    /// <summary>
    /// Total energy of the three bodies in their centre-of-mass frame (the others are not counted); with fewer
    /// than three massive bodies, the inner leapfrog's energy of all.
    /// </summary>
    public float GetEnergy(GravityState gravityState) =>
        prepared ? (float)(0.5 * Calculate2XEnergy()) : leapfrogIntegrator.GetEnergy(gravityState);

    /// <summary>The energy of the first preparation, kept through later ones.</summary>
    public float GetInitialEnergy(GravityState gravityState) =>
        energyFixed ? (float)initialEnergy : leapfrogIntegrator.GetInitialEnergy(gravityState);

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
        c.lastWritten = (double[,])lastWritten.Clone();
        c.velCM = (double[])velCM.Clone();
        c.leapfrogIntegrator = (LeapfrogIntegrator)leapfrogIntegrator.DeepClone();
        c.nbodyIndexForAZT = new List<int>(nbodyIndexForAZT);
        c.CloneExtrapolationArrays(this);
        c.CloneScratch();
        return c;
    }
}
