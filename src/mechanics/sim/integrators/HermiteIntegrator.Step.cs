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
            int row = 3 * i;
            (old_pos[row], old_pos[row + 1], old_pos[row + 2]) = (s.r_x, s.r_y, s.r_z);
            (old_vel[row], old_vel[row + 1], old_vel[row + 2]) = (s.v_x, s.v_y, s.v_z);
        }
        Array.Copy(acc, old_acc, 3 * numBodies);
        Array.Copy(jerk, old_jerk, 3 * numBodies);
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
            int row = 3 * i;
            s.r_x += s.v_x * dt + acc[row] * dt2 + jerk[row] * dt3;
            s.r_y += s.v_y * dt + acc[row + 1] * dt2 + jerk[row + 1] * dt3;
            s.r_z += s.v_z * dt + acc[row + 2] * dt2 + jerk[row + 2] * dt3;
            s.v_x += acc[row] * dt + jerk[row] * dt2;
            s.v_y += acc[row + 1] * dt + jerk[row + 1] * dt2;
            s.v_z += acc[row + 2] * dt + jerk[row + 2] * dt2;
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
            int x = 3 * i, y = x + 1, z = x + 2;
            double vx = old_vel[x] + (old_acc[x] + acc[x]) * h + (old_jerk[x] - jerk[x]) * h2;
            double vy = old_vel[y] + (old_acc[y] + acc[y]) * h + (old_jerk[y] - jerk[y]) * h2;
            double vz = old_vel[z] + (old_acc[z] + acc[z]) * h + (old_jerk[z] - jerk[z]) * h2;
            s.r_x = old_pos[x] + (old_vel[x] + vx) * h + (old_acc[x] - acc[x]) * h2;
            s.r_y = old_pos[y] + (old_vel[y] + vy) * h + (old_acc[y] - acc[y]) * h2;
            s.r_z = old_pos[z] + (old_vel[z] + vz) * h + (old_acc[z] - acc[z]) * h2;
            (s.v_x, s.v_y, s.v_z) = (vx, vy, vz);
        }
    }
}
