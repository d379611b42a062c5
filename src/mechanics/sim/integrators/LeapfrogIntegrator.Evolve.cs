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
            if (externalCount == 0)
            {
                KickDriftAndGather(records);
            }
            else
            {
                KickAndDrift(records);
                SetExternalAccelerations(records, t0 + sum, gravityState);
                gravity.Gather(records, numBodies);
            }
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
}
