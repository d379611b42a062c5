using System.Globalization;
using System.Text;
using Platform;

namespace Mechanics;

/// <summary>
/// A force law with a table of body pairs, by engine index, marked excluded. The table is sized at the engine's
/// set-up (bodies found plus the table's growth step), grows with the body table and drops a removed body's row
/// and column, so that marks stay with their bodies. Main thread for changes; laws only read it during steps.
/// </summary>
public abstract partial class SelectiveForceBase : Component, IForceDelegate
{
    /// <summary>[index1, index2] true: the pair is marked excluded.</summary>
    public bool[,] excludeForce = new bool[0, 0];

    /// <summary>
    /// A fresh table of <paramref name="numMassive"/> × <paramref name="numMassive"/> pairs, all using the force,
    /// and the console command that shows it.
    /// </summary>
    public void Init(int numMassive)
    {
        excludeForce = new bool[numMassive, numMassive];
        InitCommands();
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

    /// <summary>Whether the pair (i, j) is marked excluded; indices beyond the table use the force.</summary>
    public bool IsExcluded(int i, int j)
    {
        int n = excludeForce.GetLength(0);
        return (uint)i < (uint)n && (uint)j < (uint)n && excludeForce[i, j];
    }

    /// <summary>Called when the state's arrays grow to <paramref name="newSize"/> bodies: the table grows, keeping its marks.</summary>
    public void IncreaseToSize(int newSize)
    {
        int n = excludeForce.GetLength(0);
        if (newSize <= n) return;
        var grown = new bool[newSize, newSize];
        for (int a = 0; a < n; a++)
        {
            for (int b = 0; b < n; b++) grown[a, b] = excludeForce[a, b];
        }
        excludeForce = grown;
    }

    /// <summary>
    /// Called when the body at engine index <paramref name="index"/> is removed: its row and column go and the
    /// marks of the bodies above it move down with them; the last row and column start unmarked.
    /// </summary>
    public void RemoveBody(int index)
    {
        int n = excludeForce.GetLength(0);
        if ((uint)index >= (uint)n) return;
        for (int a = 0; a < n; a++)
        {
            int fromA = a < index ? a : a + 1;
            for (int b = 0; b < n; b++)
            {
                int fromB = b < index ? b : b + 1;
                excludeForce[a, b] = fromA < n && fromB < n && excludeForce[fromA, fromB];
            }
        }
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
