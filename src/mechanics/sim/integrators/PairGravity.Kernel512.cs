/*
 * Adds mutual gravity to the gathered slots' accelerations, and is reached from Accumulate when
 * eight lanes are forced or when AVX-512F is present and at least 512 slots are gathered. The
 * outer loop visits the massive slots, which come first, and the inner one the slots after each,
 * so a pair is met once and two massless bodies never. Accelerations are added to, so they must be
 * zeroed beforehand.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Mechanics;

internal sealed partial class PairGravity
{
    /// <summary>
    /// The pair loop eight partners at a time on processors with AVX-512, for long rows; the same arithmetic as
    /// the 256-bit loop (exact square root and division); the last vector may reach into the padding.
    /// </summary>
    private void AccumulateVector512()
    {
        ref double px = ref MemoryMarshal.GetArrayDataReference(x);
        ref double py = ref MemoryMarshal.GetArrayDataReference(y);
        ref double pz = ref MemoryMarshal.GetArrayDataReference(z);
        ref double pm = ref MemoryMarshal.GetArrayDataReference(m);
        ref double qx = ref MemoryMarshal.GetArrayDataReference(ax);
        ref double qy = ref MemoryMarshal.GetArrayDataReference(ay);
        ref double qz = ref MemoryMarshal.GetArrayDataReference(az);
        int n = count;
        var eps = Vector512.Create(EPSILON);
        var one = Vector512<double>.One;
        for (int i = 0; i < massiveCount; i++)
        {
            var xi = Vector512.Create(x[i]);
            var yi = Vector512.Create(y[i]);
            var zi = Vector512.Create(z[i]);
            var mi = Vector512.Create(m[i]);
            var sx = Vector512<double>.Zero;
            var sy = Vector512<double>.Zero;
            var sz = Vector512<double>.Zero;
            int j = i + 1;
            // With 512 slots and i = 0, the last pass starts at j = 505 and covers 505 to 512, one
            // lane past the end. Loads and stores are unchecked, so the arrays need at least seven
            // elements beyond count.
            for (; j < n; j += 8)
            {
                nuint o = (nuint)j;
                var dx = Vector512.LoadUnsafe(ref px, o) - xi;
                var dy = Vector512.LoadUnsafe(ref py, o) - yi;
                var dz = Vector512.LoadUnsafe(ref pz, o) - zi;
                var r2 = Avx512F.FusedMultiplyAdd(dz, dz, Avx512F.FusedMultiplyAdd(dy, dy, dx * dx));
                var inv = one / Avx512F.FusedMultiplyAdd(r2, Vector512.Sqrt(r2), eps);
                var sj = Vector512.LoadUnsafe(ref pm, o) * inv;
                var si = mi * inv;
                sx = Avx512F.FusedMultiplyAdd(sj, dx, sx);
                sy = Avx512F.FusedMultiplyAdd(sj, dy, sy);
                sz = Avx512F.FusedMultiplyAdd(sj, dz, sz);
                // This computes c − a·b. Padding lanes are written too, since si uses the mass of
                // i, so their rows hold no meaningful acceleration.
                Avx512F.FusedMultiplyAddNegated(si, dx, Vector512.LoadUnsafe(ref qx, o)).StoreUnsafe(ref qx, o);
                Avx512F.FusedMultiplyAddNegated(si, dy, Vector512.LoadUnsafe(ref qy, o)).StoreUnsafe(ref qy, o);
                Avx512F.FusedMultiplyAddNegated(si, dz, Vector512.LoadUnsafe(ref qz, o)).StoreUnsafe(ref qz, o);
            }
            double tx = Vector512.Sum(sx), ty = Vector512.Sum(sy), tz = Vector512.Sum(sz);
            // Must add, not assign: earlier passes already lowered this row as a partner.
            ax[i] += tx;
            ay[i] += ty;
            az[i] += tz;
        }
    }
}
