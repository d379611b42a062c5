namespace Mechanics;

public sealed partial class HermiteIntegrator
{
    /// <summary>One evaluation at the records as they are; fixes the reference collision time and the initial energy.</summary>
    public void PreEvolve(GravityState gravityState)
    {
        var records = gravityState.GetNbodyStates();
        Get_acc_jerk_pot_coll(gravityState, records);
        coll_time_initial = coll_time_avg = coll_time;
        initialEnergy = NUtils.GetEnergy(numBodies, records);
    }

    /// <summary>
    /// Adaptive steps until <paramref name="time"/> is reached; a request shorter than the current step is met
    /// exactly, a longer one may overshoot by up to one step. Returns the time advanced.
    /// </summary>
    public double Evolve(double time, GravityState gravityState, bool exactTime)
    {
        t_offset = 0.0;
        t_evolveStart = gravityState.time;
        if (time <= 0.0) return 0.0;
        if (dt > time) dt = time;
        var records = gravityState.GetNbodyStates();
        do
        {
            t_offset += dt;
            Evolve_step(gravityState, records);
            coll_time_avg = COLL_AVERAGE_FACTOR * coll_time_avg + (1.0 - COLL_AVERAGE_FACTOR) * coll_time;
            dt = dtInitial * coll_time_avg / coll_time_initial;
            if (dt > maxDt) dt = maxDt;
            else if (dt < minDt) dt = minDt;
        }
        while (t_offset < time);
        return t_offset;
    }

    /// <summary>One predictor–evaluate–corrector step of the current <c>dt</c>; returns it.</summary>
    public double Evolve_step(GravityState gravityState, GravityState.NbodyState[] nb)
    {
        for (int i = 0; i < numBodies; i++)
        {
            ref readonly var s = ref nb[i];
            (old_pos[i, 0], old_pos[i, 1], old_pos[i, 2]) = (s.r_x, s.r_y, s.r_z);
            (old_vel[i, 0], old_vel[i, 1], old_vel[i, 2]) = (s.v_x, s.v_y, s.v_z);
            for (int k = 0; k < 3; k++)
            {
                old_acc[i, k] = acc[i, k];
                old_jerk[i, k] = jerk[i, k];
            }
        }
        Predict_step(nb);
        Get_acc_jerk_pot_coll(gravityState, nb);
        Correct_step(nb);
        return dt;
    }

    /// <summary>Taylor prediction of position (to the jerk) and velocity for active bodies not on rails.</summary>
    public void Predict_step(GravityState.NbodyState[] nb)
    {
        double dt2 = dt * dt / 2.0, dt3 = dt * dt * dt / 6.0;
        for (int i = 0; i < numBodies; i++)
        {
            ref var s = ref nb[i];
            if (!s.isActive || s.isFixed) continue;
            s.r_x += s.v_x * dt + acc[i, 0] * dt2 + jerk[i, 0] * dt3;
            s.r_y += s.v_y * dt + acc[i, 1] * dt2 + jerk[i, 1] * dt3;
            s.r_z += s.v_z * dt + acc[i, 2] * dt2 + jerk[i, 2] * dt3;
            s.v_x += acc[i, 0] * dt + jerk[i, 0] * dt2;
            s.v_y += acc[i, 1] * dt + jerk[i, 1] * dt2;
            s.v_z += acc[i, 2] * dt + jerk[i, 2] * dt2;
        }
    }

    /// <summary>Hermite correction from the accelerations and jerks at both ends of the step.</summary>
    public void Correct_step(GravityState.NbodyState[] nb)
    {
        double h = dt / 2.0, h2 = dt * dt / 12.0;
        for (int i = 0; i < numBodies; i++)
        {
            ref var s = ref nb[i];
            if (!s.isActive || s.isFixed) continue;
            double vx = old_vel[i, 0] + (old_acc[i, 0] + acc[i, 0]) * h + (old_jerk[i, 0] - jerk[i, 0]) * h2;
            double vy = old_vel[i, 1] + (old_acc[i, 1] + acc[i, 1]) * h + (old_jerk[i, 1] - jerk[i, 1]) * h2;
            double vz = old_vel[i, 2] + (old_acc[i, 2] + acc[i, 2]) * h + (old_jerk[i, 2] - jerk[i, 2]) * h2;
            s.r_x = old_pos[i, 0] + (old_vel[i, 0] + vx) * h + (old_acc[i, 0] - acc[i, 0]) * h2;
            s.r_y = old_pos[i, 1] + (old_vel[i, 1] + vy) * h + (old_acc[i, 1] - acc[i, 1]) * h2;
            s.r_z = old_pos[i, 2] + (old_vel[i, 2] + vz) * h + (old_acc[i, 2] - acc[i, 2]) * h2;
            (s.v_x, s.v_y, s.v_z) = (vx, vy, vz);
        }
    }
}
