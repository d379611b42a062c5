using System.Runtime.CompilerServices;

namespace Mechanics;

public sealed partial class LeapfrogIntegrator
{
    /// <summary>
    /// Kick–drift–kick steps of <see cref="TimeStep"/> until <paramref name="time"/> is reached, at most 100 in a
    /// call; with <paramref name="exactTime"/> the last step is cut to land on it. Returns the time advanced.
    /// With a force law the steps are always whole (<see cref="EvolveForceDelegate"/>).
    /// </summary>
    public double Evolve(double time, GravityState gravityState, bool exactTime) =>
        EvolveFrom(gravityState.time, time, gravityState, exactTime);

    /// <summary>
    /// <see cref="Evolve"/> for a caller that has already advanced part of the state's step:
    /// <paramref name="t0"/> is the physics time the bodies stand at, from which external accelerations are timed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal double EvolveFrom(double t0, double time, GravityState gravityState, bool exactTime)
    {
        if (forceDelegate is not null) return EvolveForceDelegate(time, gravityState);
        double fullDt = dt;
        if (time <= 0.0) return 0.0;
        var records = gravityState.GetNbodyStates();
        double sum = 0.0;
        int passes = 0;
        do
        {
            if (exactTime && sum + dt > time) dt = time - sum;
            sum += dt;
            KickAndDrift(records);
            SetExternalAccelerations(records, t0 + sum, gravityState);
            gravity.Gather(records, numBodies);
            gravity.Accumulate();
            AddGravityAndKick(records);
            passes++;
        }
        while (sum < time && passes < MaxPasses);
        dt = fullDt;
        return sum;
    }

    /// <summary>
    /// The step loop with a force law: whole steps only (an exact time is not honoured), no pass limit; external
    /// accelerations are asked for the start time of each step. Returns the time advanced.
    /// </summary>
    public double EvolveForceDelegate(double time, GravityState gs)
    {
        if (time <= 0.0) return 0.0;
        var records = gs.GetNbodyStates();
        double t0 = gs.time;
        double sum = 0.0;
        int count = 0;
        do
        {
            KickAndDrift(records);
            SetExternalAccelerations(records, t0 + sum, gs);
            gravity.Gather(records, numBodies);
            AddLawGravity(records);
            Kick(records);
            sum += dt;
            count++;
        }
        while (sum < time);
        return dt * count;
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
            s.v_x += a[i, 0] * half;
            s.v_y += a[i, 1] * half;
            s.v_z += a[i, 2] * half;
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
            s.v_x += a[i, 0] * half;
            s.v_y += a[i, 1] * half;
            s.v_z += a[i, 2] * half;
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
        for (int f = 0; f < g.count; f++)
        {
            int k = g.record[f];
            double axk = a[k, 0] += g.ax[f];
            double ayk = a[k, 1] += g.ay[f];
            double azk = a[k, 2] += g.az[f];
            ref var s = ref records[k];
            if (s.isFixed || held[k]) continue;
            s.v_x += axk * half;
            s.v_y += ayk * half;
            s.v_z += azk * half;
        }
    }

    /// <summary>Starts every row of <see cref="a"/> at the body's external acceleration at <paramref name="t"/>, or 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SetExternalAccelerations(GravityState.NbodyState[] records, double t, GravityState gs)
    {
        if (externalCount == 0)
        {
            Array.Clear(a, 0, numBodies * 3);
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
                a[k, 0] = e[0];
                a[k, 1] = e[1];
                a[k, 2] = e[2];
            }
            else
            {
                a[k, 0] = 0.0;
                a[k, 1] = 0.0;
                a[k, 2] = 0.0;
            }
        }
    }
}
