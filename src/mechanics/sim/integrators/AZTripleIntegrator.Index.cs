using System.Numerics;

namespace Mechanics;

public sealed partial class AZTripleIntegrator
{
    // Per-index reads and writes of the other integrators' shape. The triple's state lives in the records (read
    // and written through the world state), so these answer nothing and refuse writes.

    /// <summary>The zero vector: velocities are read from the records.</summary>
    public Vector3 GetVelocityForIndex(int i) => Vector3.Zero;

    /// <summary>A new zeroed array: velocities are read from the records.</summary>
    public double[] GetVelocityDoubleForIndex(int i) => new double[3];

    /// <summary>Refused with an error: write the record instead.</summary>
    public void SetVelocityForIndex(int i, Vector3 vel) => MechLog.Error("Not supported in this integrator");

    /// <summary>Refused with an error: write the record instead.</summary>
    public void SetVelocityDoubleForIndex(int i, double[] vel) => MechLog.Error("Not supported in this integrator");

    /// <summary>
    /// Refused with an error as the velocity writes are: positions are written through the world state's records,
    /// which the triple takes up by preparing again. The next evolve prepares in any case.
    /// </summary>
    public void SetPositionDoubleForIndex(int i, double[] pos)
    {
        needsPrepare = true;
        MechLog.Error("Not supported in this integrator");
    }
}
