namespace Mechanics;

/// <summary>
/// The lunar-solar geometry of a deep-space orbit at one time: the orbit's angles, the Sun's (s, ss, sz)
/// and the Moon's (s, z) auxiliary quantities, and the coefficients of the periodic terms. Filled by
/// <see cref="Sgp4Theory.Dscom"/>.
/// </summary>
internal struct LunarSolarTerms
{
    public double snodm, cnodm, sinim, cosim, sinomm, cosomm, day, em, emsq, gam, rtemsq, nm;
    public double s1, s2, s3, s4, s5, s6, s7;
    public double ss1, ss2, ss3, ss4, ss5, ss6, ss7;
    public double sz1, sz2, sz3, sz11, sz12, sz13, sz21, sz22, sz23, sz31, sz32, sz33;
    public double z1, z2, z3, z11, z12, z13, z21, z22, z23, z31, z32, z33;
    public PeriodicCoefficients periodics;
}

/// <summary>
/// Coefficients of the lunar-solar periodic terms: solar (se, si, sl, sgh, sh) and lunar (ee2, e3, xi, xl,
/// xgh, xh), with the Moon's and the Sun's mean anomalies at epoch (radians).
/// </summary>
internal struct PeriodicCoefficients
{
    public double e3, ee2, se2, se3, sgh2, sgh3, sgh4, sh2, sh3, si2, si3, sl2, sl3, sl4;
    public double xgh2, xgh3, xgh4, xh2, xh3, xi2, xi3, xl2, xl3, xl4, zmol, zmos;
}

/// <summary>Sums of the lunar-solar periodic terms at one time.</summary>
internal struct PeriodicSums
{
    /// <summary>Of eccentricity, inclination, mean longitude, perigee and node (radians where angles).</summary>
    public double pe, pinc, pl, pgh, ph;
}
