using System.Runtime.CompilerServices;

namespace Mechanics;

/// <summary>
/// Flat working arrays for the pair loops of the integrators: the bodies that take part in a step are gathered
/// from the records, massive ones first, so that no pair of two massless bodies is ever visited and the cost
/// with a few massive bodies grows linearly in the massless ones. Each pair is visited once. Main thread of
/// the owning integrator; nothing is allocated after <see cref="EnsureCapacity"/>. The step's loops here and in the
/// integrators are compiled optimised at once: a scene steps them from its first frame, and left to tiered
/// compilation they ran unoptimised for seconds, at five times the cost.
/// </summary>
internal sealed partial class PairGravity
{
    /// <summary>Gathered positions, masses and record indices, slot by slot; massive slots come first.</summary>
    internal double[] x = [], y = [], z = [], m = [];
    internal int[] record = [];

    /// <summary>Record indices of the massless bodies met during <see cref="Gather"/>, placed after the massive ones.</summary>
    private int[] pending = [];

    /// <summary>Accelerations of the gathered slots: zeroed by <see cref="Gather"/>, summed by <see cref="Accumulate"/>.</summary>
    internal double[] ax = [], ay = [], az = [];

    /// <summary>Slots in use and how many of them are massive.</summary>
    internal int count, massiveCount;

    /// <summary>One past the highest slot ever filled: positions and masses from there on are still zero.</summary>
    private int highWater;

    /// <summary>Pairs one accumulation visits: each massive slot with every later slot.</summary>
    internal long PairCount => (long)massiveCount * (count - 1) - (long)massiveCount * (massiveCount - 1) / 2;

    /// <summary>Slots after the last one, a full vector of the widest loop, so that no loop needs a scalar tail.</summary>
    private const int Padding = 8;

    public void EnsureCapacity(int maxBodies)
    {
        if (x.Length >= maxBodies) return;
        int n = maxBodies + Padding;
        x = new double[n];
        y = new double[n];
        z = new double[n];
        m = new double[n];
        ax = new double[n];
        ay = new double[n];
        az = new double[n];
        record = new int[n];
        pending = new int[n];
        highWater = 0;
    }

    /// <summary>
    /// Gathers records 0 to <paramref name="numBodies"/> − 1 that take part in gravity: inactive records (frozen
    /// or absorbed) and records with a non-finite position, velocity or mass are left out, so that one body gone
    /// NaN neither pulls nor is pulled and the others go on. Massless records go after every massive one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Gather(GravityState.NbodyState[] records, int numBodies)
    {
        // One walk over the records: massive ones go straight to their slots, massless ones are noted and
        // placed after the last massive one.
        int slot = 0, massless = 0;
        for (int i = 0; i < numBodies; i++)
        {
            ref readonly var s = ref records[i];
            if (!TakesPart(in s)) continue;
            if (s.massless)
            {
                pending[massless++] = i;
                continue;
            }
            Put(slot++, i, in s);
        }
        massiveCount = slot;
        for (int k = 0; k < massless; k++)
        {
            int i = pending[k];
            Put(slot++, i, in records[i]);
        }
        count = slot;
        // The vector loops run past the last slot into the padding: massless partners at the origin there add
        // nothing to any body, and their own sums are never read. Positions and masses there are stale only
        // up to the highest slot ever filled; the sums are written by every loop and cleared each time.
        int end = count + Padding;
        for (int pad = count; pad < Math.Min(end, highWater); pad++) x[pad] = y[pad] = z[pad] = m[pad] = 0.0;
        highWater = Math.Max(highWater, count);
        for (int pad = count; pad < end; pad++) ax[pad] = ay[pad] = az[pad] = 0.0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(int slot, int i, in GravityState.NbodyState s)
    {
        x[slot] = s.r_x;
        y[slot] = s.r_y;
        z[slot] = s.r_z;
        m[slot] = s.m;
        record[slot] = i;
        ax[slot] = 0.0;
        ay[slot] = 0.0;
        az[slot] = 0.0;
    }

    /// <summary>Active, with finite position, velocity and mass: the records every pair loop visits.</summary>
    /// <remarks>
    /// Branch-free finiteness: a finite value times 0 is 0, an infinity or NaN times 0 is NaN, and a sum with a
    /// NaN is NaN, so the sum is 0 exactly when all seven values are finite.
    /// </remarks>
    public static bool TakesPart(in GravityState.NbodyState s) =>
        s.isActive && s.m * 0.0 + s.r_x * 0.0 + s.r_y * 0.0 + s.r_z * 0.0 + s.v_x * 0.0 + s.v_y * 0.0 + s.v_z * 0.0 == 0.0;
}
