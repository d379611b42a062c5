using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Mechanics;

internal sealed partial class PairGravity
{
    /// <summary>Softening added to the cube of the distance in the built-in gravity (physics length³).</summary>
    public const double EPSILON = 0.0001;

    /// <summary>
    /// Built-in Newtonian gravity over the gathered slots: for every pair (i, j) with i massive and j &gt; i,
    /// a_i += m_j·rji/D and a_j −= m_i·rji/D, with rji = r_j − r_i and D = |rji|³ + <see cref="EPSILON"/>.
    /// Adds into <see cref="ax"/>, <see cref="ay"/>, <see cref="az"/>, which <see cref="Gather"/> zeroed.
    /// </summary>
    public void Accumulate()
    {
        // Eight lanes pay only once the rows are long: below some hundreds of bodies the padding, the per-body
        // sums and the wider divider's throughput make them no faster than four.
        switch (width)
        {
            case Width.Scalar:
                AccumulateScalar();
                break;
            case Width.Lanes4:
                AccumulateVector();
                break;
            case Width.Lanes8:
                AccumulateVector512();
                break;
            default:
                if (Avx512F.IsSupported && count >= 512) AccumulateVector512();
                else if (Vector256.IsHardwareAccelerated) AccumulateVector();
                else AccumulateScalar();
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AccumulateScalar()
    {
        for (int i = 0; i < massiveCount; i++)
        {
            double sx = 0, sy = 0, sz = 0;
            for (int j = i + 1; j < count; j++) PairScalar(i, j, ref sx, ref sy, ref sz);
            ax[i] += sx;
            ay[i] += sy;
            az[i] += sz;
        }
    }

    /// <summary>One pair: the pull on i is summed into (sx, sy, sz), the pull on j written at once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void PairScalar(int i, int j, ref double sx, ref double sy, ref double sz)
    {
        double dx = x[j] - x[i], dy = y[j] - y[i], dz = z[j] - z[i];
        double r2 = dx * dx + dy * dy + dz * dz;
        double inv = 1.0 / (r2 * Math.Sqrt(r2) + EPSILON);
        double sj = m[j] * inv, si = m[i] * inv;
        sx += sj * dx;
        sy += sj * dy;
        sz += sj * dz;
        ax[j] -= si * dx;
        ay[j] -= si * dy;
        az[j] -= si * dz;
    }

    /// <summary>
    /// The pair loop four partners at a time. Each i keeps its own sum in registers; the partners' rows are
    /// read, lowered and written back as whole vectors (they are distinct within one i, so nothing aliases).
    /// The last vector may reach into the padding.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AccumulateVector()
    {
        ref double px = ref MemoryMarshal.GetArrayDataReference(x);
        ref double py = ref MemoryMarshal.GetArrayDataReference(y);
        ref double pz = ref MemoryMarshal.GetArrayDataReference(z);
        ref double pm = ref MemoryMarshal.GetArrayDataReference(m);
        ref double qx = ref MemoryMarshal.GetArrayDataReference(ax);
        ref double qy = ref MemoryMarshal.GetArrayDataReference(ay);
        ref double qz = ref MemoryMarshal.GetArrayDataReference(az);
        int n = count;
        for (int i = 0; i < massiveCount; i++)
        {
            var xi = Vector256.Create(x[i]);
            var yi = Vector256.Create(y[i]);
            var zi = Vector256.Create(z[i]);
            var mi = Vector256.Create(m[i]);
            var sx = Vector256<double>.Zero;
            var sy = Vector256<double>.Zero;
            var sz = Vector256<double>.Zero;
            int j = i + 1;
            for (; j < n; j += 4)
            {
                nuint o = (nuint)j;
                var dx = Vector256.LoadUnsafe(ref px, o) - xi;
                var dy = Vector256.LoadUnsafe(ref py, o) - yi;
                var dz = Vector256.LoadUnsafe(ref pz, o) - zi;
                var r2 = Mad(dz, dz, Mad(dy, dy, dx * dx));
                var inv = InverseSoftenedCube(r2);
                var sj = Vector256.LoadUnsafe(ref pm, o) * inv;
                var si = mi * inv;
                sx = Mad(sj, dx, sx);
                sy = Mad(sj, dy, sy);
                sz = Mad(sj, dz, sz);
                NegatedMad(si, dx, Vector256.LoadUnsafe(ref qx, o)).StoreUnsafe(ref qx, o);
                NegatedMad(si, dy, Vector256.LoadUnsafe(ref qy, o)).StoreUnsafe(ref qy, o);
                NegatedMad(si, dz, Vector256.LoadUnsafe(ref qz, o)).StoreUnsafe(ref qz, o);
            }
            double tx = Vector256.Sum(sx), ty = Vector256.Sum(sy), tz = Vector256.Sum(sz);
            ax[i] += tx;
            ay[i] += ty;
            az[i] += tz;
        }
    }

    /// <summary>
    /// 1 / (r2·√r2 + ε) per lane, by the exact square root and division: on current processors these pipeline
    /// well enough that refining the 14-bit hardware estimates by Newton steps is slower, and the result is the
    /// scalar loop's to rounding. A zero separation (coincident bodies) gives 1/ε, so no lane becomes NaN.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<double> InverseSoftenedCube(Vector256<double> r2) =>
        Vector256<double>.One / Mad(r2, Vector256.Sqrt(r2), Vector256.Create(EPSILON));

    /// <summary>a·b + c, fused where the processor can.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<double> Mad(Vector256<double> a, Vector256<double> b, Vector256<double> c) =>
        Fma.IsSupported ? Fma.MultiplyAdd(a, b, c) : a * b + c;

    /// <summary>c − a·b, fused where the processor can.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<double> NegatedMad(Vector256<double> a, Vector256<double> b, Vector256<double> c) =>
        Fma.IsSupported ? Fma.MultiplyAddNegated(a, b, c) : c - a * b;
}
