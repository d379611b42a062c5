using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Mechanics;

internal sealed partial class PairGravity
{
    /// <summary>
    /// Softened Newtonian acceleration and jerk over the gathered slots (made with velocities), each pair once:
    /// for every pair (i, j) with i massive and j &gt; i, with rji = r_j − r_i, vji = v_j − v_i,
    /// r3 = |rji|³ + <paramref name="epsilon"/> and c = 3(rji·vji)/(|rji|² + <paramref name="epsilon"/>),
    /// a_i += m_j·rji/r3, a_j −= m_i·rji/r3, j_i += m_j·(vji − c·rji)/r3, j_j −= m_i·(vji − c·rji)/r3.
    /// Adds into the slots' accelerations and jerks, which the gathering zeroed, and returns the smallest
    /// positive r⁴/v⁴ over the pairs (relative rest and coincident bodies do not count), or the largest double.
    /// </summary>
    public double AccumulateWithJerk(double epsilon) => width switch
    {
        Width.Scalar => AccumulateWithJerkScalar(epsilon),
        Width.Lanes4 or Width.Lanes8 => AccumulateWithJerkVector(epsilon),
        _ => Vector256.IsHardwareAccelerated ? AccumulateWithJerkVector(epsilon) : AccumulateWithJerkScalar(epsilon),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private double AccumulateWithJerkScalar(double epsilon)
    {
        double q = double.MaxValue;
        for (int i = 0; i < massiveCount; i++)
        {
            double xi = x[i], yi = y[i], zi = z[i], ui = vx[i], vi = vy[i], wi = vz[i], mi = m[i];
            double sx = 0, sy = 0, sz = 0, tx = 0, ty = 0, tz = 0;
            for (int j = i + 1; j < count; j++)
            {
                double dx = x[j] - xi, dy = y[j] - yi, dz = z[j] - zi;
                double du = vx[j] - ui, dv = vy[j] - vi, dw = vz[j] - wi;
                double r2 = dx * dx + dy * dy + dz * dz;
                double v2 = du * du + dv * dv + dw * dw;
                double c = 3.0 * ((dx * du + dy * dv + dz * dw) / (r2 + epsilon));
                double inv = 1.0 / (Math.Sqrt(r2) * r2 + epsilon);
                double sj = m[j] * inv, si = mi * inv;
                double jx = du - c * dx, jy = dv - c * dy, jz = dw - c * dz;
                sx += sj * dx;
                sy += sj * dy;
                sz += sj * dz;
                tx += sj * jx;
                ty += sj * jy;
                tz += sj * jz;
                ax[j] -= si * dx;
                ay[j] -= si * dy;
                az[j] -= si * dz;
                this.jx[j] -= si * jx;
                this.jy[j] -= si * jy;
                this.jz[j] -= si * jz;
                double est = r2 * r2 / (v2 * v2);
                if (est > 0.0 && est < q) q = est;
            }
            ax[i] += sx;
            ay[i] += sy;
            az[i] += sz;
            jx[i] += tx;
            jy[i] += ty;
            jz[i] += tz;
        }
        return q;
    }

    /// <summary>
    /// The same four partners at a time, as the leapfrog's loop: each i keeps its sums in registers, the
    /// partners' rows are lowered as whole vectors, and the last vector may reach into the padding, whose
    /// lanes are kept out of the collision minimum (their zero masses already keep them out of the sums).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private double AccumulateWithJerkVector(double epsilon)
    {
        ref double px = ref MemoryMarshal.GetArrayDataReference(x);
        ref double py = ref MemoryMarshal.GetArrayDataReference(y);
        ref double pz = ref MemoryMarshal.GetArrayDataReference(z);
        ref double pu = ref MemoryMarshal.GetArrayDataReference(vx);
        ref double pv = ref MemoryMarshal.GetArrayDataReference(vy);
        ref double pw = ref MemoryMarshal.GetArrayDataReference(vz);
        ref double pm = ref MemoryMarshal.GetArrayDataReference(m);
        ref double qx = ref MemoryMarshal.GetArrayDataReference(ax);
        ref double qy = ref MemoryMarshal.GetArrayDataReference(ay);
        ref double qz = ref MemoryMarshal.GetArrayDataReference(az);
        ref double kx = ref MemoryMarshal.GetArrayDataReference(jx);
        ref double ky = ref MemoryMarshal.GetArrayDataReference(jy);
        ref double kz = ref MemoryMarshal.GetArrayDataReference(jz);
        int n = count;
        var eps = Vector256.Create(epsilon);
        var three = Vector256.Create(3.0);
        var none = Vector256.Create(double.MaxValue);
        var end = Vector256.Create((double)n);
        var lanes = Vector256.Create(0.0, 1.0, 2.0, 3.0);
        var q = none;
        for (int i = 0; i < massiveCount; i++)
        {
            var xi = Vector256.Create(x[i]);
            var yi = Vector256.Create(y[i]);
            var zi = Vector256.Create(z[i]);
            var ui = Vector256.Create(vx[i]);
            var vi = Vector256.Create(vy[i]);
            var wi = Vector256.Create(vz[i]);
            var mi = Vector256.Create(m[i]);
            Vector256<double> sx = default, sy = default, sz = default, tx = default, ty = default, tz = default;
            for (int j = i + 1; j < n; j += 4)
            {
                nuint o = (nuint)j;
                var dx = Vector256.LoadUnsafe(ref px, o) - xi;
                var dy = Vector256.LoadUnsafe(ref py, o) - yi;
                var dz = Vector256.LoadUnsafe(ref pz, o) - zi;
                var du = Vector256.LoadUnsafe(ref pu, o) - ui;
                var dv = Vector256.LoadUnsafe(ref pv, o) - vi;
                var dw = Vector256.LoadUnsafe(ref pw, o) - wi;
                var r2 = Mad(dz, dz, Mad(dy, dy, dx * dx));
                var v2 = Mad(dw, dw, Mad(dv, dv, du * du));
                var c = three * (Mad(dz, dw, Mad(dy, dv, dx * du)) / (r2 + eps));
                var inv = Vector256<double>.One / Mad(Vector256.Sqrt(r2), r2, eps);
                var sj = Vector256.LoadUnsafe(ref pm, o) * inv;
                var si = mi * inv;
                var jxv = NegatedMad(c, dx, du);
                var jyv = NegatedMad(c, dy, dv);
                var jzv = NegatedMad(c, dz, dw);
                sx = Mad(sj, dx, sx);
                sy = Mad(sj, dy, sy);
                sz = Mad(sj, dz, sz);
                tx = Mad(sj, jxv, tx);
                ty = Mad(sj, jyv, ty);
                tz = Mad(sj, jzv, tz);
                NegatedMad(si, dx, Vector256.LoadUnsafe(ref qx, o)).StoreUnsafe(ref qx, o);
                NegatedMad(si, dy, Vector256.LoadUnsafe(ref qy, o)).StoreUnsafe(ref qy, o);
                NegatedMad(si, dz, Vector256.LoadUnsafe(ref qz, o)).StoreUnsafe(ref qz, o);
                NegatedMad(si, jxv, Vector256.LoadUnsafe(ref kx, o)).StoreUnsafe(ref kx, o);
                NegatedMad(si, jyv, Vector256.LoadUnsafe(ref ky, o)).StoreUnsafe(ref ky, o);
                NegatedMad(si, jzv, Vector256.LoadUnsafe(ref kz, o)).StoreUnsafe(ref kz, o);
                // NaN (0/0) fails the comparison, infinity (relative rest) never lowers the minimum.
                var est = r2 * r2 / (v2 * v2);
                var counts = Vector256.GreaterThan(est, Vector256<double>.Zero)
                    & Vector256.LessThan(Vector256.Create((double)j) + lanes, end);
                q = Vector256.Min(q, Vector256.ConditionalSelect(counts, est, none));
            }
            ax[i] += Vector256.Sum(sx);
            ay[i] += Vector256.Sum(sy);
            az[i] += Vector256.Sum(sz);
            jx[i] += Vector256.Sum(tx);
            jy[i] += Vector256.Sum(ty);
            jz[i] += Vector256.Sum(tz);
        }
        return Math.Min(Math.Min(q[0], q[1]), Math.Min(q[2], q[3]));
    }
}
