namespace Mechanics;

public partial class GravityState
{
    /// <summary>
    /// Jumps the clocks to <paramref name="newTime"/> and places the on-rails bodies; refused with a warning unless
    /// every body is on rails or <paramref name="force"/>. Free bodies keep their records.
    /// </summary>
    public void SetTime(double newTime, bool force)
    {
        UpdateOnRails();
        if (!onRails && !force)
        {
            MechLog.Warning("Not all bodies are fixed. Cannot proceed.");
            return;
        }
        time = newTime;
        MassiveClock = newTime;
        ParticleClock = newTime;
        MoveFixedBodies(time);
    }

    /// <summary>Evolves forward or backward to <paramref name="newTime"/> with the singleton engine's step; maneuvers are not looked at.</summary>
    public void EvolveToTime(double newTime)
    {
        var ov = Orbivant.Instance();
        if (ov is null) return;
        EvolveToTime(ov, newTime);
    }

    private void EvolveToTime(Orbivant ov, double newTime)
    {
        double delta = newTime - time;
        if (delta > 0)
        {
            EvolveForTimestep(ov, delta, false);
            return;
        }
        ReverseVelocities();
        EvolveForTimestepReversed(ov, -delta);
        ReverseVelocities();
        // The orbits give the on-rails bodies their forward velocities again.
        MoveFixedBodies(time);
    }

    /// <summary>
    /// Retraces the path backwards by <paramref name="physicsDt"/> (the caller has negated the velocities): the
    /// integrator steps forward while the clock counts down. No particles, trajectories or triggers. At most
    /// <see cref="MaxStepsPerCall"/> steps.
    /// </summary>
    public void EvolveForTimestepReversed(Orbivant ov, double physicsDt)
    {
        UpdateOnRails();
        if (onRails && !triggerMgr.HaveTriggers())
        {
            time -= physicsDt;
            MoveFixedBodies(time);
            MassiveClock = ParticleClock = time;
            return;
        }
        if (!(physicsDt > 0) || ov.engineDt > physicsDt) return;
        StartBudget(0);
        double sum = 0;
        while (sum < physicsDt)
        {
            if (OutOfBudget(ov.engineDt)) return;
            double advanced = !onRails && integrator is not null ? integrator.Evolve(ov.engineDt, this, false) : ov.engineDt;
            stepsTaken++;
            if (!(advanced > 0) || !double.IsFinite(advanced)) return;
            MassiveClock -= advanced;
            time = MassiveClock;
            MoveFixedBodies(MassiveClock);
            sum += advanced;
        }
    }

    /// <summary>
    /// Gives the body position <paramref name="r"/> and velocity <paramref name="v"/> as of physics time
    /// <paramref name="atTime"/> and brings it to the present under the others' gravity, in a copy; the result is
    /// written through <see cref="UpdatePositionAndVelocity"/>. No other record changes.
    /// </summary>
    public void ApplyChangeAtTime(NBody nbody, double atTime, Vector3d r, Vector3d v)
    {
        var ov = Orbivant.Instance();
        if (ov is null || RefusedUnknown(nbody, out int i, out _, out _)) return;
        var copy = new GravityState(this);
        double d = time - atTime;
        if (d < 0)
        {
            copy.EvolveForTimestep(ov, -d, false);
            copy.UpdatePositionAndVelocity(nbody, r, v);
            copy.ReverseVelocities();
            copy.EvolveForTimestepReversed(ov, -d);
            copy.ReverseVelocities();
        }
        else
        {
            copy.ReverseVelocities();
            copy.EvolveForTimestepReversed(ov, d);
            copy.ReverseVelocities();
            copy.UpdatePositionAndVelocity(nbody, r, v);
            copy.EvolveForTimestep(ov, d, false);
        }
        ref var s = ref copy.nbodyStates[i];
        UpdatePositionAndVelocity(nbody, new Vector3d(s.r_x, s.r_y, s.r_z), new Vector3d(s.v_x, s.v_y, s.v_z));
    }
}
