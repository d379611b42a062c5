using System.Globalization;

namespace Mechanics;

public sealed partial class AZTripleIntegrator
{
    /// <summary>Most regularised passes one <see cref="Evolve"/> call makes, bounding the work of a call.</summary>
    private const int MaxPasses = 1000;

    /// <summary>A failed step has been logged; cleared by the next step that succeeds.</summary>
    private bool stallReported;

    /// <summary>
    /// Chooses and prepares the triple from the records (see <see cref="Prepare"/>), then the inner leapfrog's
    /// initial accelerations for every body.
    /// </summary>
    public void PreEvolve(GravityState gravityState)
    {
        Prepare(gravityState.GetNbodyStates());
        leapfrogIntegrator.PreEvolve(gravityState);
    }

    /// <summary>
    /// Regularised passes until at least <paramref name="evolveTime"/> has passed (one pass often covers more);
    /// the inner leapfrog follows each pass by exactly the time it advanced. With further bodies present a pass
    /// is capped at about one engine step, so that they see the three move. The call also ends on a failed
    /// extrapolation (logged once; the next call prepares the triple again) or after <see cref="MaxPasses"/>
    /// passes. Returns the physical time advanced, never negative. With fewer than three massive bodies the inner leapfrog moves them all and honours
    /// <paramref name="exactTime"/>; the triple does not.
    /// </summary>
    public double Evolve(double evolveTime, GravityState gravityState, bool exactTime)
    {
        var records = gravityState.GetNbodyStates();
        if (needsPrepare || dtau == 0.0 || RecordsChanged(records)) Prepare(records);
        if (!prepared) return leapfrogIntegrator.Evolve(evolveTime, gravityState, exactTime);
        if (!(evolveTime > 0.0)) return 0.0;
        bool others = numBodies > nbodyIndexForAZT.Count;
        double t0 = time;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            dtau = 0.05 * dtau;
            if (others) dtau = Math.Min(dtau, engineDt / (r1 * r2));
            double before = time;
            Difsy1(n, eps, ref dtau, ref tau, y);
            if (dtau == 0.0 || !(y[17] > time) || !double.IsFinite(y[17]))
            {
                // A failed step restored y; a non-finite one must not reach the records. The next call
                // prepares the triple again from the records (dtau 0).
                Array.Copy(ya, y, n + 1);
                dtau = 0.0;
                ReportStall(gravityState.time);
                break;
            }
            stallReported = false;
            Array.Copy(y, 1, q, 1, 8);
            Array.Copy(y, 9, p, 1, 8);
            time = y[17];
            r1 = Sq4(q, 0);
            r2 = Sq4(q, 4);
            SwitchReferenceIfNeeded();
            Transf(2);
            WriteState(records);
            if (others) FollowWithLeapfrog(gravityState, gravityState.time + (before - t0), time - before);
            if (time - t0 >= evolveTime) break;
        }
        return time - t0;
    }

    /// <summary>Logs once, until a step succeeds again, that the triple cannot advance.</summary>
    private void ReportStall(double worldTime)
    {
        if (stallReported) return;
        stallReported = true;
        MechLog.Warning(string.Format(CultureInfo.InvariantCulture,
            "Three-body integration cannot advance at time {0:G6}; it is prepared again from the bodies' records", worldTime));
    }

    /// <summary>
    /// The inner leapfrog's bodies by exactly <paramref name="span"/> from <paramref name="start"/>, in as many
    /// calls as its pass limit needs.
    /// </summary>
    private void FollowWithLeapfrog(GravityState gravityState, double start, double span)
    {
        double done = 0.0;
        while (span - done > 0.0)
        {
            double advanced = leapfrogIntegrator.EvolveFrom(start + done, span - done, gravityState, exactTime: true);
            if (!(advanced > 0.0)) break;
            done += advanced;
        }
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
