namespace Mechanics;

public sealed partial class AZTripleIntegrator
{
    /// <summary>Three bodies are regularised; false: fewer than three massive bodies, the leapfrog moves all.</summary>
    private bool prepared;

    /// <summary>The triple must be chosen and prepared from the records before the next pass.</summary>
    private bool needsPrepare = true;

    /// <summary><see cref="initialEnergy"/> holds the first preparation's energy, which later ones keep.</summary>
    private bool energyFixed;

    /// <summary>Mass, position and velocity last written into each regularised record, in list order.</summary>
    private double[,] lastWritten = new double[3, 7];

    /// <summary>
    /// Chooses the first three active, finite, massive bodies not on rails (records in index order), loads them
    /// from their records (physics masses), moves them to their centre-of-mass frame, transforms to KS form,
    /// chooses the first regularised step and writes their state back. With fewer than three the inner
    /// leapfrog moves every body. The first preparation fixes the initial energy; later ones keep it.
    /// </summary>
    private void Prepare(GravityState.NbodyState[] records)
    {
        needsPrepare = false;
        nbodyIndexForAZT.Clear();
        for (int i = 0; i < numBodies; i++)
        {
            leapfrogIntegrator.Hold(i, false);
            ref readonly var s = ref records[i];
            if (nbodyIndexForAZT.Count < maxBodies && !s.massless && s.m > 0.0 && !s.isFixed && PairGravity.TakesPart(in s))
            {
                nbodyIndexForAZT.Add(i);
            }
        }
        prepared = nbodyIndexForAZT.Count == maxBodies;
        if (!prepared)
        {
            nbodyIndexForAZT.Clear();
            return;
        }
        for (int b = 1; b <= 3; b++)
        {
            int index = nbodyIndexForAZT[b - 1];
            leapfrogIntegrator.Hold(index, true);
            ref readonly var s = ref records[index];
            (x[b, 1], x[b, 2], x[b, 3]) = (s.r_x, s.r_y, s.r_z);
            (xdot[b, 1], xdot[b, 2], xdot[b, 3]) = (s.v_x, s.v_y, s.v_z);
            name[b] = b;
            m[b] = s.m;
        }
        AdjustToCMFrame();
        if (!energyFixed)
        {
            initialEnergy = 0.5 * Calculate2XEnergy();
            energyFixed = true;
        }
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
        WriteState(records);
    }

    /// <summary>
    /// Whether a regularised record no longer holds what was last written into it (an impulse, maneuver, shift
    /// or reversal reached it) or has stopped qualifying (inactive, not finite, on rails).
    /// </summary>
    private bool RecordsChanged(GravityState.NbodyState[] records)
    {
        for (int b = 0; b < nbodyIndexForAZT.Count; b++)
        {
            ref readonly var s = ref records[nbodyIndexForAZT[b]];
            if (s.isFixed || !PairGravity.TakesPart(in s)) return true;
            if (s.m != lastWritten[b, 0] || s.r_x != lastWritten[b, 1] || s.r_y != lastWritten[b, 2]
                || s.r_z != lastWritten[b, 3] || s.v_x != lastWritten[b, 4] || s.v_y != lastWritten[b, 5]
                || s.v_z != lastWritten[b, 6])
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Each regularised record gets its body's absolute position and velocity: slot values plus the uniformly
    /// moving centre of mass. What is written is remembered for <see cref="RecordsChanged"/>.
    /// </summary>
    private void WriteState(GravityState.NbodyState[] records)
    {
        for (int b = 1; b <= nbodyIndexForAZT.Count; b++)
        {
            int i = Array.IndexOf(name, b, 1);
            ref var s = ref records[nbodyIndexForAZT[b - 1]];
            s.r_x = x[i, 1] + (centerOfMass[1] + time * velCM[1]) / m_total;
            s.r_y = x[i, 2] + (centerOfMass[2] + time * velCM[2]) / m_total;
            s.r_z = x[i, 3] + (centerOfMass[3] + time * velCM[3]) / m_total;
            s.v_x = xdot[i, 1] + velCM[1] / m_total;
            s.v_y = xdot[i, 2] + velCM[2] / m_total;
            s.v_z = xdot[i, 3] + velCM[3] / m_total;
            int w = b - 1;
            (lastWritten[w, 0], lastWritten[w, 1], lastWritten[w, 2], lastWritten[w, 3]) = (s.m, s.r_x, s.r_y, s.r_z);
            (lastWritten[w, 4], lastWritten[w, 5], lastWritten[w, 6]) = (s.v_x, s.v_y, s.v_z);
        }
    }
}
