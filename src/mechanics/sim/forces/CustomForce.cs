using Platform;

namespace Mechanics;

/// <summary>
/// An example law of magnitude a·ln(b·r): attractive beyond r = 1/b, repulsive inside it. Attach to the engine's
/// object and choose the custom force to use it.
/// </summary>
public class CustomForce : Component, IForceDelegate
{
    /// <summary>Strength of the law (physics units).</summary>
    public float a = 2f;

    /// <summary>Inverse of the distance at which the law changes sign (1 / physics length).</summary>
    public float b = 1f;

    /// <summary>The result array of the calling thread, overwritten by every call.</summary>
    private static double[] a_ij => ForceLaw.Result;

    public double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates)
    {
        double r = Math.Sqrt(ForceLaw.Length2(rji));
        return ForceLaw.Scaled(a_ij, rji, -(a * Math.Log(b * r)) / r);
    }

    public double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates)
    {
        double r = Math.Sqrt(ForceLaw.Length2(rji));
        return ForceLaw.Scaled(a_ij, rji, a * Math.Log(b * r) / r);
    }

    public double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates)
    {
        double r = Math.Sqrt(ForceLaw.Length2(rji));
        return ForceLaw.Scaled(a_ij, rji, a / r / r);
    }

    /// <summary>a·ln(b·r_sep).</summary>
    public double CalcPseudoForce(double r_sep, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        a * Math.Log(b * r_sep);

    /// <summary>a / r_sep, the derivative of <see cref="CalcPseudoForce"/> with respect to r_sep (b drops out).</summary>
    public double CalcPseudoForceDot(double r_sep, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        a / r_sep;
}
