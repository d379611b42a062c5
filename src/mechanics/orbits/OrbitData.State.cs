using System.Numerics;

namespace Mechanics;

public partial class OrbitData
{
    /// <summary>A full turn in single precision, as periods of the record are taken.</summary>
    private const float TwoPiF = 2f * MathF.PI;

    /// <summary>
    /// Fills the elements from a state relative to the centre with the record's <see cref="mu"/>; with
    /// <paramref name="xzOrbits"/> the state is in scene axes. <see cref="a"/> is stored positive also for a
    /// hyperbola, <see cref="perihelion"/> = (e − 1)·a; an ellipse also gets its mean motion, period and tau,
    /// while a hyperbolic record keeps those three unchanged.
    /// </summary>
    public void RVtoCOEWrapper(Vector3 r, Vector3 v, bool xzOrbits)
    {
        var oe = OrbitUtils.RVtoCOE(new Vector3d(r), new Vector3d(v), mu, xzOrbits);
        ecc = (float)oe.ecc;
        a = (float)oe.a;
        if (ecc > 1f) a = -a;
        perihelion = (ecc - 1f) * a;
        inclination = (float)(oe.incl * Mathd.Rad2Deg);
        omega_uc = 0f;
        omega_lc = 0f;
        double periapsis = oe.lonper;
        if (oe.IsInclined())
        {
            omega_uc = (float)(oe.raan * Mathd.Rad2Deg);
            periapsis = oe.argp;
        }
        if (!oe.IsCircular()) omega_lc = (float)(periapsis * Mathd.Rad2Deg);
        phase = (float)(OrbitUtils.GetPhaseFromOE(oe) * Mathd.Rad2Deg);
        ecc_vec = oe.ecc_vec;
        if (ecc < 1f)
        {
            omegaAngular = Math.Sqrt(mu / (a * a * a));
            CalcTau(r, v);
        }
    }

    /// <summary>
    /// Mean motion, period and time to the next periapsis from a state relative to the centre, in single
    /// precision (ellipses only). The eccentric anomaly's cosine is clamped, since rounding pushes it past ±1 at
    /// the apsides; an exact circle has no periapsis and gets a NaN tau.
    /// </summary>
    public void CalcTau(Vector3 r, Vector3 v)
    {
        float magr = r.Length();
        float ea = MathF.Acos(Math.Clamp((1f - magr / a) / ecc, -1f, 1f));
        float n = MathF.Sqrt(mu / (a * a * a));
        omegaAngular = n;
        period = TwoPiF / n;
        float t = (ea - ecc * MathF.Sin(ea)) * MathF.Sqrt(a * a * a / mu);
        tau = Vector3.Dot(r, v) > 0f ? period - t : t;
    }

    /// <summary>Sets <see cref="omegaAngular"/> from mu and a and returns the period, without storing it.</summary>
    public float CalcPeriod()
    {
        omegaAngular = Math.Sqrt(mu / (a * a * a));
        return (float)(TwoPiF / omegaAngular);
    }
}
