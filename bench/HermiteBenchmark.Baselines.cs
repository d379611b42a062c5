/*
 * Computes softened gravitational acceleration and jerk for bodies held in flat arrays, with a
 * scalar and a four-lane version of the same pair loop. PlainStep calls one of them between its
 * prediction and its correction, and Setup calls the scalar one to fill the values that the first
 * prediction reads. Both read positions, velocities and masses, overwrite ax to jz and return the
 * smallest collision estimate. They rely on the massive bodies standing first in the arrays,
 * because rows start only from those.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Bench;

public partial class HermiteBenchmark
{
    /// <summary>
    /// Acceleration and jerk of each massive body with every later body, once, and the smallest positive
    /// r⁴/v⁴: one square root and three divisions a pair (the reciprocal cube, the radial velocity over r², the
    /// collision estimate).
    /// </summary>
    private double ScalarEvaluate()
    {
        int n = count;
        double q = double.MaxValue;
        // The pair loop only adds to and subtracts from these arrays, so values left by the
        // previous evaluation would be counted again.
        Array.Clear(ax); Array.Clear(ay); Array.Clear(az);
        Array.Clear(jx); Array.Clear(jy); Array.Clear(jz);
        // A massless j beyond this range is still pulled by i, while its zero mass makes sj zero
        // and leaves the row's sums unchanged.
        for (int i = 0; i < massive; i++)
        {
            double xi = x[i], yi = y[i], zi = z[i], ui = vx[i], vi = vy[i], wi = vz[i], mi = m[i];
            double sx = 0, sy = 0, sz = 0, tx = 0, ty = 0, tz = 0;
            for (int j = i + 1; j < n; j++)
            {
                double dx = x[j] - xi, dy = y[j] - yi, dz = z[j] - zi;
                double du = vx[j] - ui, dv = vy[j] - vi, dw = vz[j] - wi;
                double r2 = dx * dx + dy * dy + dz * dz;
                double v2 = du * du + dv * dv + dw * dw;
                // With d = (2, 0, 0), relative velocity (1, 0, 0) and Eps ignored, c is 3 * 2 / 4
                // = 1.5, so kx is 1 - 1.5 * 2 = -2; times inv = 1/8 this gives -0.25, the rate of
                // change of 1/r² at r = 2.
                double c = 3.0 * (dx * du + dy * dv + dz * dw) / (r2 + Eps);
                double inv = 1.0 / (Math.Sqrt(r2) * r2 + Eps);
                // The offset points from i to j, so i adds its share, weighted by the mass of j,
                // and j subtracts its own, weighted by the mass of i.
                double sj = m[j] * inv, si = mi * inv;
                double kx = du - c * dx, ky = dv - c * dy, kz = dw - c * dz;
                sx += sj * dx; sy += sj * dy; sz += sj * dz;
                tx += sj * kx; ty += sj * ky; tz += sj * kz;
                ax[j] -= si * dx; ay[j] -= si * dy; az[j] -= si * dz;
                jx[j] -= si * kx; jy[j] -= si * ky; jz[j] -= si * kz;
                double est = r2 * r2 / (v2 * v2);
                // A zero estimate (coincident bodies) and NaN from 0/0 fail the first test;
                // infinity from equal velocities fails the second.
                if (est > 0 && est < q) q = est;
            }
            // Added rather than assigned, because earlier rows have already subtracted their pulls
            // from body i.
            ax[i] += sx; ay[i] += sy; az[i] += sz;
            jx[i] += tx; jy[i] += ty; jz[i] += tz;
        }
        return q;
    }

    /// <summary>The same pairs four partners at a time; the row's last partners one at a time.</summary>
    private double Avx2Evaluate()
    {
        int n = count;
        Array.Clear(ax); Array.Clear(ay); Array.Clear(az);
        Array.Clear(jx); Array.Clear(jy); Array.Clear(jz);
        // Loads and stores through these references have no bounds check; only the loop condition
        // j + 4 <= n keeps them inside arrays of count elements. Here kx, ky and kz refer to the
        // jerk arrays, and gx, gy and gz hold what the scalar loop calls kx, ky and kz.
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
        var eps = Vector256.Create(Eps);
        var three = Vector256.Create(3.0);
        var none = Vector256.Create(double.MaxValue);
        var qv = none;
        double q = double.MaxValue;
        for (int i = 0; i < massive; i++)
        {
            double xs = x[i], ys = y[i], zs = z[i], us = vx[i], vs = vy[i], ws = vz[i], ms = m[i];
            Vector256<double> xi = Vector256.Create(xs), yi = Vector256.Create(ys), zi = Vector256.Create(zs);
            Vector256<double> ui = Vector256.Create(us), vi = Vector256.Create(vs), wi = Vector256.Create(ws);
            var mi = Vector256.Create(ms);
            Vector256<double> sx = default, sy = default, sz = default, tx = default, ty = default, tz = default;
            int j = i + 1;
            // With n = 10 and i = 0 the blocks start at 1 and 5 and leave partner 9 to the scalar
            // loop; from i = 6 on, no full block fits.
            for (; j + 4 <= n; j += 4)
            {
                nuint o = (nuint)j;
                var dx = Vector256.LoadUnsafe(ref px, o) - xi;
                var dy = Vector256.LoadUnsafe(ref py, o) - yi;
                var dz = Vector256.LoadUnsafe(ref pz, o) - zi;
                var du = Vector256.LoadUnsafe(ref pu, o) - ui;
                var dv = Vector256.LoadUnsafe(ref pv, o) - vi;
                var dw = Vector256.LoadUnsafe(ref pw, o) - wi;
                var r2 = Fma.MultiplyAdd(dz, dz, Fma.MultiplyAdd(dy, dy, dx * dx));
                var v2 = Fma.MultiplyAdd(dw, dw, Fma.MultiplyAdd(dv, dv, du * du));
                var c = three * Fma.MultiplyAdd(dz, dw, Fma.MultiplyAdd(dy, dv, dx * du)) / (r2 + eps);
                var inv = Vector256<double>.One / Fma.MultiplyAdd(Vector256.Sqrt(r2), r2, eps);
                var sj = Vector256.LoadUnsafe(ref pm, o) * inv;
                var si = mi * inv;
                // MultiplyAddNegated(a, b, c) is c - a * b with a single rounding, so this is du -
                // c * dx.
                var gx = Fma.MultiplyAddNegated(c, dx, du);
                var gy = Fma.MultiplyAddNegated(c, dy, dv);
                var gz = Fma.MultiplyAddNegated(c, dz, dw);
                sx = Fma.MultiplyAdd(sj, dx, sx); sy = Fma.MultiplyAdd(sj, dy, sy); sz = Fma.MultiplyAdd(sj, dz, sz);
                tx = Fma.MultiplyAdd(sj, gx, tx); ty = Fma.MultiplyAdd(sj, gy, ty); tz = Fma.MultiplyAdd(sj, gz, tz);
                // Partners all lie after i, so these stores cannot touch the row's own body, whose
                // sums are still in registers.
                Fma.MultiplyAddNegated(si, dx, Vector256.LoadUnsafe(ref qx, o)).StoreUnsafe(ref qx, o);
                Fma.MultiplyAddNegated(si, dy, Vector256.LoadUnsafe(ref qy, o)).StoreUnsafe(ref qy, o);
                Fma.MultiplyAddNegated(si, dz, Vector256.LoadUnsafe(ref qz, o)).StoreUnsafe(ref qz, o);
                Fma.MultiplyAddNegated(si, gx, Vector256.LoadUnsafe(ref kx, o)).StoreUnsafe(ref kx, o);
                Fma.MultiplyAddNegated(si, gy, Vector256.LoadUnsafe(ref ky, o)).StoreUnsafe(ref ky, o);
                Fma.MultiplyAddNegated(si, gz, Vector256.LoadUnsafe(ref kz, o)).StoreUnsafe(ref kz, o);
                var est = r2 * r2 / (v2 * v2);
                // Lanes with a zero or NaN estimate are replaced by double.MaxValue, so they
                // cannot lower the minimum; an infinite one passes the comparison but loses in
                // Min.
                qv = Vector256.Min(qv, Vector256.ConditionalSelect(Vector256.GreaterThan(est, Vector256<double>.Zero), est, none));
            }
            // The four lane totals are folded into scalars, which the remaining partners then add
            // to.
            double ex = Vector256.Sum(sx), ey = Vector256.Sum(sy), ez = Vector256.Sum(sz);
            double fx = Vector256.Sum(tx), fy = Vector256.Sum(ty), fz = Vector256.Sum(tz);
            for (; j < n; j++)
            {
                double dx = x[j] - xs, dy = y[j] - ys, dz = z[j] - zs;
                double du = vx[j] - us, dv = vy[j] - vs, dw = vz[j] - ws;
                double r2 = dx * dx + dy * dy + dz * dz;
                double v2 = du * du + dv * dv + dw * dw;
                double c = 3.0 * (dx * du + dy * dv + dz * dw) / (r2 + Eps);
                double inv = 1.0 / (Math.Sqrt(r2) * r2 + Eps);
                double sj = m[j] * inv, si = ms * inv;
                double gx = du - c * dx, gy = dv - c * dy, gz = dw - c * dz;
                ex += sj * dx; ey += sj * dy; ez += sj * dz;
                fx += sj * gx; fy += sj * gy; fz += sj * gz;
                ax[j] -= si * dx; ay[j] -= si * dy; az[j] -= si * dz;
                jx[j] -= si * gx; jy[j] -= si * gy; jz[j] -= si * gz;
                double est = r2 * r2 / (v2 * v2);
                if (est > 0 && est < q) q = est;
            }
            ax[i] += ex; ay[i] += ey; az[i] += ez;
            jx[i] += fx; jy[i] += fy; jz[i] += fz;
        }
        // qv covers the blocks of all rows and q the leftover partners, so both are needed; the
        // result is double.MaxValue if no pair gave a usable estimate.
        return Math.Min(q, Math.Min(Math.Min(qv[0], qv[1]), Math.Min(qv[2], qv[3])));
    }
}
