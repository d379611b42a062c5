/*
 * Computes softened gravitational accelerations for bodies held in flat arrays, with a scalar and
 * a four-lane version of the same pair loop. PlainStep calls one of them after the drift, so that
 * its closing kick uses the new positions, and the result stays in ax, ay and az for the next
 * step's opening kick. Setup calls the scalar one for the very first kick. Massive bodies must
 * come first in the arrays, since only they start a row.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Bench;

public partial class LeapfrogBenchmark
{
    /// <summary>Each massive body with every later body, once; the pull on j is written at once.</summary>
    private void ScalarAccelerations()
    {
        int n = count;
        // Pulls accumulate pair by pair, so the previous step's accelerations must be wiped first.
        Array.Clear(ax); Array.Clear(ay); Array.Clear(az);
        for (int i = 0; i < massive; i++)
        {
            double xi = x[i], yi = y[i], zi = z[i], mi = m[i];
            double sx = 0, sy = 0, sz = 0;
            for (int j = i + 1; j < n; j++)
            {
                double dx = x[j] - xi, dy = y[j] - yi, dz = z[j] - zi;
                double r2 = dx * dx + dy * dy + dz * dz;
                // Eps (0.0001) bounds the pull at close range: at r = 0.1 the divisor is 0.001 +
                // 0.0001, giving about 909 instead of 1000. Coincident bodies get 10000 times a
                // zero offset, so no pull and no division by zero.
                double inv = 1.0 / (r2 * Math.Sqrt(r2) + Eps);
                double sj = m[j] * inv, si = mi * inv;
                sx += sj * dx; sy += sj * dy; sz += sj * dz;
                ax[j] -= si * dx; ay[j] -= si * dy; az[j] -= si * dz;
            }
            // Earlier rows have already written their pulls on i here, so the row's sum is added
            // to them.
            ax[i] += sx; ay[i] += sy; az[i] += sz;
        }
    }

    /// <summary>
    /// The same pairs four partners at a time: exact square root and division, fused multiply-adds for the
    /// distance, the row's sums and the partners' updates; the row's last partners one at a time.
    /// </summary>
    private void Avx2Accelerations()
    {
        int n = count;
        Array.Clear(ax); Array.Clear(ay); Array.Clear(az);
        ref double px = ref MemoryMarshal.GetArrayDataReference(x);
        ref double py = ref MemoryMarshal.GetArrayDataReference(y);
        ref double pz = ref MemoryMarshal.GetArrayDataReference(z);
        ref double pm = ref MemoryMarshal.GetArrayDataReference(m);
        ref double qx = ref MemoryMarshal.GetArrayDataReference(ax);
        ref double qy = ref MemoryMarshal.GetArrayDataReference(ay);
        ref double qz = ref MemoryMarshal.GetArrayDataReference(az);
        var eps = Vector256.Create(Eps);
        for (int i = 0; i < massive; i++)
        {
            double xs = x[i], ys = y[i], zs = z[i], ms = m[i];
            Vector256<double> xi = Vector256.Create(xs), yi = Vector256.Create(ys), zi = Vector256.Create(zs);
            var mi = Vector256.Create(ms);
            Vector256<double> sx = default, sy = default, sz = default;
            int j = i + 1;
            // For "10+10000", n is 10010, so row 0 has 10009 partners: 2502 blocks of four and one
            // left over. This condition also keeps the unchecked loads and stores inside the
            // arrays.
            for (; j + 4 <= n; j += 4)
            {
                nuint o = (nuint)j;
                var dx = Vector256.LoadUnsafe(ref px, o) - xi;
                var dy = Vector256.LoadUnsafe(ref py, o) - yi;
                var dz = Vector256.LoadUnsafe(ref pz, o) - zi;
                var r2 = Fma.MultiplyAdd(dz, dz, Fma.MultiplyAdd(dy, dy, dx * dx));
                var inv = Vector256<double>.One / Fma.MultiplyAdd(r2, Vector256.Sqrt(r2), eps);
                var sj = Vector256.LoadUnsafe(ref pm, o) * inv;
                var si = mi * inv;
                sx = Fma.MultiplyAdd(sj, dx, sx);
                sy = Fma.MultiplyAdd(sj, dy, sy);
                sz = Fma.MultiplyAdd(sj, dz, sz);
                // Computes ax[j] - si * dx for four partners at once; j starts after i, so the
                // row's own entry is not overwritten.
                Fma.MultiplyAddNegated(si, dx, Vector256.LoadUnsafe(ref qx, o)).StoreUnsafe(ref qx, o);
                Fma.MultiplyAddNegated(si, dy, Vector256.LoadUnsafe(ref qy, o)).StoreUnsafe(ref qy, o);
                Fma.MultiplyAddNegated(si, dz, Vector256.LoadUnsafe(ref qz, o)).StoreUnsafe(ref qz, o);
            }
            double tx = Vector256.Sum(sx), ty = Vector256.Sum(sy), tz = Vector256.Sum(sz);
            // The fused operations follow the same order as in the block loop, so a partner's
            // update is rounded alike whichever loop handles it.
            for (; j < n; j++)
            {
                double dx = x[j] - xs, dy = y[j] - ys, dz = z[j] - zs;
                double r2 = Math.FusedMultiplyAdd(dz, dz, Math.FusedMultiplyAdd(dy, dy, dx * dx));
                double inv = 1.0 / Math.FusedMultiplyAdd(r2, Math.Sqrt(r2), Eps);
                double sj = m[j] * inv, si = ms * inv;
                tx = Math.FusedMultiplyAdd(sj, dx, tx);
                ty = Math.FusedMultiplyAdd(sj, dy, ty);
                tz = Math.FusedMultiplyAdd(sj, dz, tz);
                ax[j] = Math.FusedMultiplyAdd(-si, dx, ax[j]);
                ay[j] = Math.FusedMultiplyAdd(-si, dy, ay[j]);
                az[j] = Math.FusedMultiplyAdd(-si, dz, az[j]);
            }
            ax[i] += tx; ay[i] += ty; az[i] += tz;
        }
    }
}
