namespace Mechanics;

public sealed partial class AZTripleIntegrator
{
    /// <summary>
    /// Moves the three into their centre-of-mass frame, fixes the energy, transforms to KS form and chooses the
    /// first regularised step; writes their absolute positions into their records. The three records must be
    /// active.
    /// </summary>
    public void PreEvolve(GravityState gravityState)
    {
        var records = gravityState.GetNbodyStates();
        foreach (int index in nbodyIndexForAZT)
        {
            if (!records[index].isActive)
            {
                MechLog.Error("AZTIntegrator does not  inactive flags");
                return;
            }
        }
        AdjustToCMFrame();
        initialEnergy = 0.5 * Calculate2XEnergy();
        eps = tol0;
        time = tau = 0.0;
        Array.Clear(y);
        Transf(1);
        r1 = Sq4(q, 0);
        r2 = Sq4(q, 4);
        double mt = m[1] + m[2] + m[3];
        bool firstCloser = r1 <= r2;
        double rmin = firstCloser ? r1 : r2, rmax = firstCloser ? r2 : r1;
        double mk = firstCloser ? m[1] : m[2];
        double t = Math.Min(Math.Min(Math.Pow(mt, 2.5) / Math.Pow(Math.Abs(energy), 1.5),
            rmin / Math.Sqrt(2.0 * (mk + m[3]) / rmin)), rmax * Math.Sqrt(rmax / mt));
        dtau = t * Math.Pow(eps, 0.1) / (r1 * r2 / Math.Sqrt(r1 + r2));
        LoadY();
        y[17] = 0.0;
        Transf(2);
        WritePositions(records);
        if (numBodies > nbodyIndexForAZT.Count) leapfrogIntegrator.PreEvolve(gravityState);
    }

    /// <summary>
    /// Regularised steps until at least <paramref name="evolveTime"/> has passed (one step often covers more);
    /// then the inner leapfrog's bodies by <paramref name="evolveTime"/>. Returns the physical time the three
    /// advanced; 0 when an extrapolation step failed. <paramref name="exactTime"/> is not honoured.
    /// </summary>
    public double Evolve(double evolveTime, GravityState gravityState, bool exactTime)
    {
        var records = gravityState.GetNbodyStates();
        double t0 = time;
        do
        {
            dtau = 0.05 * dtau;
            Difsy1(n, eps, ref dtau, ref tau, y);
            Array.Copy(y, 1, q, 1, 8);
            Array.Copy(y, 9, p, 1, 8);
            time = y[17];
            r1 = Sq4(q, 0);
            r2 = Sq4(q, 4);
            SwitchReferenceIfNeeded();
            Transf(2);
            WritePositions(records);
        }
        while (time - t0 < evolveTime && dtau != 0.0);
        if (numBodies > nbodyIndexForAZT.Count) leapfrogIntegrator.Evolve(evolveTime, gravityState, false);
        return time - t0;
    }

    /// <summary>
    /// When slots 1 and 2 are the most strongly bound pair, one of them becomes the reference (slot 3).
    /// The 1.00001^R1 comparison is kept as the method has it.
    /// </summary>
    private void SwitchReferenceIfNeeded()
    {
        double pair12 = (m[1] + m[2]) / (r * r);
        if (pair12 < Math.Max((m[1] + m[3]) / (r1 * r1), (m[2] + m[3]) / (r2 * r2))) return;
        int k = r2 < Math.Pow(1.00001, r1) ? 2 : 1;
        Transf(2);
        for (int c = 1; c <= 3; c++)
        {
            (x[k, c], x[3, c]) = (x[3, c], x[k, c]);
            (xdot[k, c], xdot[3, c]) = (xdot[3, c], xdot[k, c]);
        }
        (m[k], m[3]) = (m[3], m[k]);
        (name[k], name[3]) = (name[3], name[k]);
        Transf(4);
        LoadY();
    }

    /// <summary>y[1..16] = Q1, Q2, P1, P2.</summary>
    private void LoadY()
    {
        Array.Copy(q, 1, y, 1, 8);
        Array.Copy(p, 1, y, 9, 8);
    }

    /// <summary>Each body's record gets its absolute position: slot position plus the uniformly moving centre of mass.</summary>
    private void WritePositions(GravityState.NbodyState[] records)
    {
        for (int b = 1; b <= nbodyIndexForAZT.Count; b++)
        {
            int i = Array.IndexOf(name, b, 1);
            ref var s = ref records[nbodyIndexForAZT[b - 1]];
            s.r_x = x[i, 1] + (centerOfMass[1] + time * velCM[1]) / m_total;
            s.r_y = x[i, 2] + (centerOfMass[2] + time * velCM[2]) / m_total;
            s.r_z = x[i, 3] + (centerOfMass[3] + time * velCM[3]) / m_total;
        }
    }

    private void AdjustToCMFrame()
    {
        m_total = m[1] + m[2] + m[3];
        for (int k = 1; k <= 3; k++)
        {
            centerOfMass[k] = m[1] * x[1, k] + m[2] * x[2, k] + m[3] * x[3, k];
            velCM[k] = m[1] * xdot[1, k] + m[2] * xdot[2, k] + m[3] * xdot[3, k];
        }
        for (int i = 1; i <= 3; i++)
        {
            for (int k = 1; k <= 3; k++)
            {
                x[i, k] -= centerOfMass[k] / m_total;
                xdot[i, k] -= velCM[k] / m_total;
            }
        }
    }

    /// <summary>Twice the total energy of the three slots: Σ m v² − 2 Σ mᵢ mⱼ / rᵢⱼ.</summary>
    private double Calculate2XEnergy()
    {
        double e = 0.0;
        for (int i = 1; i <= 3; i++)
        {
            e += m[i] * (xdot[i, 1] * xdot[i, 1] + xdot[i, 2] * xdot[i, 2] + xdot[i, 3] * xdot[i, 3]);
            for (int j = i + 1; j <= 3; j++)
            {
                double dx = x[i, 1] - x[j, 1], dy2 = x[i, 2] - x[j, 2], dz2 = x[i, 3] - x[j, 3];
                e -= 2.0 * m[i] * m[j] / Math.Sqrt(dx * dx + dy2 * dy2 + dz2 * dz2);
            }
        }
        return e;
    }
}
