using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

    /// <summary>During a gathering: the lowest slot taken from the back by massless records, and the back's end.</summary>
    private int tail, gatherEnd;

    /// <summary>
    /// Whether the slots also carry velocities and jerks (for the Hermite evaluation); the leapfrog needs
    /// neither, and its gathering writes five arrays, not eight.
    /// </summary>
    private readonly bool withVelocities;

    /// <summary>Gathered velocities, and the jerks summed from them; empty unless made with velocities.</summary>
    internal double[] vx = [], vy = [], vz = [], jx = [], jy = [], jz = [];

    /// <summary>Accelerations of the gathered slots: zeroed by <see cref="Gather"/>, summed by <see cref="Accumulate"/>.</summary>
    internal double[] ax = [], ay = [], az = [];

    /// <summary>The pair loops' widths: the widest that pays on this processor, or one pinned.</summary>
    internal enum Width { Widest, Scalar, Lanes4, Lanes8 }

    /// <summary>
    /// The loop width the accumulations take. The integrators keep <see cref="Width.Widest"/>; tests pin each
    /// width in turn, so that every loop is checked on any processor that runs its instructions (a processor
    /// without them runs the vector types in software, slowly but correctly, except eight lanes, which need
    /// AVX-512). The jerk loop has no eight-lane width and takes four for it.
    /// </summary>
    internal Width width;

    /// <summary>Slots in use and how many of them are massive.</summary>
    internal int count, massiveCount;

    /// <summary>One past the highest slot ever filled: positions and masses from there on are still zero.</summary>
    private int highWater;

    /// <summary>Pairs one accumulation visits: each massive slot with every later slot.</summary>
    internal long PairCount => (long)massiveCount * (count - 1) - (long)massiveCount * (massiveCount - 1) / 2;

    /// <summary>Slots after the last one, a full vector of the widest loop, so that no loop needs a scalar tail.</summary>
    private const int Padding = 8;

    /// <summary>Working arrays for positions and masses, and for velocities and jerks when <paramref name="withVelocities"/>.</summary>
    public PairGravity(bool withVelocities = false)
    {
        this.withVelocities = withVelocities;
    }

    public void EnsureCapacity(int maxBodies)
    {
        if (x.Length >= maxBodies + Padding) return;
        int n = maxBodies + Padding;
        x = new double[n];
        y = new double[n];
        z = new double[n];
        m = new double[n];
        ax = new double[n];
        ay = new double[n];
        az = new double[n];
        record = new int[n];
        if (withVelocities)
        {
            vx = new double[n];
            vy = new double[n];
            vz = new double[n];
            jx = new double[n];
            jy = new double[n];
            jz = new double[n];
        }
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
        BeginGather(numBodies);
        var span = records.AsSpan(0, numBodies);
        for (int i = 0; i < span.Length; i++) Offer(i, in span[i]);
        EndGather();
    }

    /// <summary>
    /// Starts a gathering of at most <paramref name="numBodies"/> records, offered one by one in record order
    /// through <see cref="Offer"/> (an integrator may move each record just before) and closed by
    /// <see cref="EndGather"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void BeginGather(int numBodies)
    {
        // The one bound that lets the slot writes go unchecked: every slot and its padding fit.
        if ((uint)numBodies > (uint)(record.Length - Padding)) throw new ArgumentOutOfRangeException(nameof(numBodies));
        count = 0;
        tail = gatherEnd = numBodies;
    }

    /// <summary>
    /// Takes record <paramref name="i"/> if it takes part in gravity: a massive one goes to the next slot from
    /// the front, a massless one to the next from the back, so that one walk over the records sorts them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Offer(int i, in GravityState.NbodyState s)
    {
        if (!TakesPart(in s)) return;
        Put(s.massless ? --tail : count++, i, in s);
    }

    /// <summary>
    /// Moves the massless slots down behind the massive ones, clears every sum and zeroes the padding. The
    /// massless slots end up in descending record order; no result depends on their order, since their zero
    /// masses add exact zeros to every sum and each of their own sums takes the massive rows in slot order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void EndGather()
    {
        massiveCount = count;
        int massless = gatherEnd - tail;
        if (massless > 0 && tail != count)
        {
            Array.Copy(x, tail, x, count, massless);
            Array.Copy(y, tail, y, count, massless);
            Array.Copy(z, tail, z, count, massless);
            Array.Copy(m, tail, m, count, massless);
            Array.Copy(record, tail, record, count, massless);
            if (withVelocities)
            {
                Array.Copy(vx, tail, vx, count, massless);
                Array.Copy(vy, tail, vy, count, massless);
                Array.Copy(vz, tail, vz, count, massless);
            }
        }
        count += massless;
        if (massless > 0) highWater = Math.Max(highWater, gatherEnd);
        // The vector loops run past the last slot into the padding: massless partners at the origin there add
        // nothing to any body, and their own sums are never read. Positions and masses there are stale only
        // up to the highest slot ever filled; the sums are cleared in full each time.
        int end = count + Padding;
        for (int pad = count; pad < Math.Min(end, highWater); pad++)
        {
            x[pad] = y[pad] = z[pad] = m[pad] = 0.0;
            if (withVelocities) vx[pad] = vy[pad] = vz[pad] = 0.0;
        }
        highWater = Math.Max(highWater, count);
        Array.Clear(ax, 0, end);
        Array.Clear(ay, 0, end);
        Array.Clear(az, 0, end);
        if (!withVelocities) return;
        Array.Clear(jx, 0, end);
        Array.Clear(jy, 0, end);
        Array.Clear(jz, 0, end);
    }

    /// <summary>Writes slot <paramref name="slot"/>, which <see cref="BeginGather"/>'s bound keeps in the arrays.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(int slot, int i, in GravityState.NbodyState s)
    {
        nuint k = (nuint)slot;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(x), k) = s.r_x;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(y), k) = s.r_y;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(z), k) = s.r_z;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(m), k) = s.m;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(record), k) = i;
        if (!withVelocities) return;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(vx), k) = s.v_x;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(vy), k) = s.v_y;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(vz), k) = s.v_z;
    }

    /// <summary>Active, with finite position, velocity and mass: the records every pair loop visits.</summary>
    /// <remarks>
    /// Branch-free finiteness: a finite value times 0 is 0, an infinity or NaN times 0 is NaN, and a sum with a
    /// NaN is NaN, so the sum is 0 exactly when all seven values are finite.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TakesPart(in GravityState.NbodyState s) =>
        s.isActive && s.m * 0.0 + s.r_x * 0.0 + s.r_y * 0.0 + s.r_z * 0.0 + s.v_x * 0.0 + s.v_y * 0.0 + s.v_z * 0.0 == 0.0;
}
