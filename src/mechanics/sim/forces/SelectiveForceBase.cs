using System.Globalization;
using System.Text;
using Platform;

namespace Mechanics;

/// <summary>
/// A force law with a table of body pairs marked excluded. The table is sized once at the engine's set-up
/// (bodies found plus the table's growth step) and keeps that size; the hooks for growth and removal leave it.
/// </summary>
public abstract class SelectiveForceBase : Component, IForceDelegate
{
    /// <summary>[index1, index2] true: the pair is marked excluded.</summary>
    public bool[,] excludeForce = new bool[0, 0];

    /// <summary>A fresh table of <paramref name="numMassive"/> × <paramref name="numMassive"/> pairs, all using the force.</summary>
    public void Init(int numMassive)
    {
        excludeForce = new bool[numMassive, numMassive];
    }

    /// <summary>
    /// Marks the pair of engine indices (both orders) as using the force or not; with <paramref name="index2"/>
    /// negative, every pair of <paramref name="index1"/>. The engine-level form checks that the bodies are registered.
    /// </summary>
    public void ForceSelection(int index1, int index2, bool useForce)
    {
        bool exclude = !useForce;
        if (index2 >= 0)
        {
            excludeForce[index1, index2] = exclude;
            excludeForce[index2, index1] = exclude;
            return;
        }
        for (int k = 0; k < excludeForce.GetLength(0); k++)
        {
            excludeForce[index1, k] = exclude;
            excludeForce[k, index1] = exclude;
        }
    }

    /// <summary>Called when the state's arrays grow; the table keeps its size.</summary>
    public void IncreaseToSize(int newSize)
    {
    }

    /// <summary>Called when a body is removed; the table is left as it is.</summary>
    public void RemoveBody(int index)
    {
    }

    /// <summary>The table for engine indices 0 to <paramref name="numBodies"/> − 1 as text, a line a pair.</summary>
    public string ShowForce(int numBodies)
    {
        var text = new StringBuilder("Selective Force State:\n");
        for (int a = 0; a < numBodies; a++)
        {
            for (int b = a + 1; b < numBodies; b++)
            {
                text.AppendFormat(CultureInfo.InvariantCulture, "  [{0}][{1}] = {2}\n", a, b,
                    excludeForce[a, b] ? "Exclude" : "Use Force");
            }
        }
        return text.ToString();
    }

    public abstract double[] CalcAccelerationIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates);

    public abstract double[] CalcAccelerationIPerParticle(double[] rji, int i, GravityState.NbodyState[] nbodyStates);

    public abstract double[] CalcJerkIJPerM(double[] rji, int i, int j, GravityState.NbodyState[] nbodyStates);
}
