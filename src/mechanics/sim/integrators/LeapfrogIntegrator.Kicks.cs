using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mechanics;

public sealed partial class LeapfrogIntegrator
{
    /// <summary>
    /// The step's first walk over the records when no body has an external acceleration: each record's half
    /// kick and drift (active, not on rails, not held), its acceleration row cleared, and the record offered
    /// to the pair loop's gathering at its drifted position. One walk instead of three, since nothing here
    /// reads another record.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void KickDriftAndGather(GravityState.NbodyState[] records)
    {
        double h = dt, half = dt / 2.0;
        var span = records.AsSpan(0, numBodies);
        // Taking the rows as spans of the body count checks their bounds once for the whole walk.
        ref double qx = ref MemoryMarshal.GetReference(ax.AsSpan(0, span.Length));
        ref double qy = ref MemoryMarshal.GetReference(ay.AsSpan(0, span.Length));
        ref double qz = ref MemoryMarshal.GetReference(az.AsSpan(0, span.Length));
        ref bool ph = ref MemoryMarshal.GetReference(held.AsSpan(0, span.Length));
        var g = gravity;
        g.BeginGather(span.Length);
        for (int i = 0; i < span.Length; i++)
        {
            ref var s = ref span[i];
            ref double aix = ref Unsafe.Add(ref qx, i);
            ref double aiy = ref Unsafe.Add(ref qy, i);
            ref double aiz = ref Unsafe.Add(ref qz, i);
            if (s.isActive && !s.isFixed && !Unsafe.Add(ref ph, i))
            {
                s.v_x += aix * half;
                s.v_y += aiy * half;
                s.v_z += aiz * half;
                s.r_x += s.v_x * h;
                s.r_y += s.v_y * h;
                s.r_z += s.v_z * h;
            }
            aix = aiy = aiz = 0.0;
            g.Offer(i, in s);
        }
        g.EndGather();
    }

    /// <summary>
    /// Half a kick from the last accelerations, then a full drift, for active bodies not on rails and not held
    /// by an outer integrator.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void KickAndDrift(GravityState.NbodyState[] records)
    {
        double half = dt / 2.0;
        for (int i = 0; i < numBodies; i++)
        {
            ref var s = ref records[i];
            if (!s.isActive || s.isFixed || held[i]) continue;
            s.v_x += ax[i] * half;
            s.v_y += ay[i] * half;
            s.v_z += az[i] * half;
            s.r_x += s.v_x * dt;
            s.r_y += s.v_y * dt;
            s.r_z += s.v_z * dt;
        }
    }

    /// <summary>The closing half kick for every body not on rails or held (inactive bodies have no acceleration).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Kick(GravityState.NbodyState[] records)
    {
        double half = dt / 2.0;
        for (int i = 0; i < numBodies; i++)
        {
            ref var s = ref records[i];
            if (s.isFixed || held[i]) continue;
            s.v_x += ax[i] * half;
            s.v_y += ay[i] * half;
            s.v_z += az[i] * half;
        }
    }

    /// <summary>
    /// Adds the gathered gravity to each taking-part body's row and gives it the closing half kick unless it is
    /// on rails. Bodies left out of the gathering are inactive: their rows are zero and the kick would add nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddGravityAndKick(GravityState.NbodyState[] records)
    {
        double half = dt / 2.0;
        var g = gravity;
        var span = records.AsSpan(0, numBodies);
        ref double qx = ref MemoryMarshal.GetReference(ax.AsSpan(0, span.Length));
        ref double qy = ref MemoryMarshal.GetReference(ay.AsSpan(0, span.Length));
        ref double qz = ref MemoryMarshal.GetReference(az.AsSpan(0, span.Length));
        ref bool ph = ref MemoryMarshal.GetReference(held.AsSpan(0, span.Length));
        ref int slotRecord = ref MemoryMarshal.GetArrayDataReference(g.record);
        ref double gx = ref MemoryMarshal.GetArrayDataReference(g.ax);
        ref double gy = ref MemoryMarshal.GetArrayDataReference(g.ay);
        ref double gz = ref MemoryMarshal.GetArrayDataReference(g.az);
        for (int f = 0; f < g.count; f++)
        {
            // Gathered slots hold distinct records below the body count, so the unchecked reads stay inside.
            int k = Unsafe.Add(ref slotRecord, f);
            double axk = Unsafe.Add(ref qx, k) += Unsafe.Add(ref gx, f);
            double ayk = Unsafe.Add(ref qy, k) += Unsafe.Add(ref gy, f);
            double azk = Unsafe.Add(ref qz, k) += Unsafe.Add(ref gz, f);
            ref var s = ref span[k];
            if (s.isFixed || Unsafe.Add(ref ph, k)) continue;
            s.v_x += axk * half;
            s.v_y += ayk * half;
            s.v_z += azk * half;
        }
    }

    /// <summary>Starts every row at the body's external acceleration at <paramref name="t"/>, or 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SetExternalAccelerations(GravityState.NbodyState[] records, double t, GravityState gs)
    {
        if (externalCount == 0)
        {
            Array.Clear(ax, 0, numBodies);
            Array.Clear(ay, 0, numBodies);
            Array.Clear(az, 0, numBodies);
            return;
        }
        for (int k = 0; k < numBodies; k++)
        {
            ref readonly var s = ref records[k];
            var ext = externalAccel[k];
            if (ext is not null && s.isActive && !s.isFixed && !held[k])
            {
                double massKg = 0.0;
                var e = ext.acceleration(t, gs, ref massKg);
                ax[k] = e[0];
                ay[k] = e[1];
                az[k] = e[2];
            }
            else
            {
                ax[k] = ay[k] = az[k] = 0.0;
            }
        }
    }
}
