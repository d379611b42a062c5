namespace Mechanics;

public static partial class OrbitUtils
{
    /// <summary>Anomaly returned where the hyperbolic or parabolic conversion is outside its domain.</summary>
    private const double OutOfDomain = 999999.9;

    /// <summary>168 degrees with the seven-digit π: the parabolic conversion's limit of |ν|.</summary>
    private const double ParabolaNuLimit = 2.932153466666666;

    /// <summary>
    /// Fills <see cref="OrbitElements.m"/> and <see cref="OrbitElements.eccanom"/> from <see cref="OrbitElements.nu"/>
    /// and <see cref="OrbitElements.ecc"/>: eccentric and mean anomaly (ellipse, reduced to 0..2π), hyperbolic
    /// anomaly and its mean analogue, or tan(ν/2) and Barker's mean analogue (parabola). Beyond a hyperbola's
    /// asymptote or past 168° on a parabola both are 999999.9.
    /// </summary>
    public static void NewtonNu(OrbitElements oe)
    {
        double nu = oe.nu, e = oe.ecc;
        double ea, ma;
        if (Math.Abs(e) < 1e-8)
        {
            ea = ma = nu;
        }
        else if (e < 0.99999999)
        {
            double d = 1.0 + e * Math.Cos(nu);
            ea = Math.Atan2(Math.Sqrt(1.0 - e * e) * Math.Sin(nu) / d, (e + Math.Cos(nu)) / d);
            ma = ea - e * Math.Sin(ea);
        }
        else if (e > 1.00000001)
        {
            if (Math.Abs(nu) + 1e-5 < Mathd.PI - Math.Acos(Mathd.Clamp(1.0 / e, -1.0, 1.0)))
            {
                double sinh = Math.Sqrt(e * e - 1.0) * Math.Sin(nu) / (1.0 + e * Math.Cos(nu));
                ea = OVMath.Asinh(sinh);
                ma = e * OVMath.Sinh(ea) - ea;
            }
            else
            {
                ea = ma = OutOfDomain;
            }
        }
        else if (Math.Abs(nu) < ParabolaNuLimit)
        {
            ea = Math.Tan(nu * 0.5);
            ma = ea + ea * ea * ea / 3.0;
        }
        else
        {
            ea = ma = OutOfDomain;
        }

        if (e < 1.0)
        {
            ma %= TwoPi;
            if (ma < 0.0) ma += TwoPi;
            ea %= TwoPi;
        }
        oe.m = ma;
        oe.eccanom = ea;
    }

    /// <summary>True anomaly (radians, −π..π) of eccentric anomaly <paramref name="eValue"/>.</summary>
    /// <exception cref="ArgumentException">Eccentricity above 1 or NaN: "Hyperbola not implemented".</exception>
    public static double ConvertEtoTrueAnomoly(double eValue, double ecc)
    {
        RequireEllipse(ecc);
        double d = 1.0 - ecc * Math.Cos(eValue);
        return Math.Atan2(Math.Sin(eValue) * Math.Sqrt(1.0 - ecc * ecc) / d, (Math.Cos(eValue) - ecc) / d);
    }

    /// <summary>Mean anomaly E − e sin E (radians).</summary>
    public static double ConvertEtoMeanAnomoly(double eValue, double ecc) => eValue - ecc * Math.Sin(eValue);

    /// <summary>Eccentric anomaly (radians, 0..6.283186) of true anomaly <paramref name="nu"/>.</summary>
    /// <exception cref="ArgumentException">Eccentricity above 1 or NaN: "Hyperbola not implemented".</exception>
    public static double ConvertTrueAnomolytoE(double nu, double ecc)
    {
        RequireEllipse(ecc);
        double d = 1.0 + ecc * Math.Cos(nu);
        double e = Math.Atan2(Math.Sin(nu) * Math.Sqrt(1.0 - ecc * ecc) / d, (Math.Cos(nu) + ecc) / d);
        return e < 0.0 ? e + TwoPi : e;
    }

    /// <summary>
    /// Kepler's equation E − e sin E = <paramref name="M"/> solved for E by Newton's method (radians). At most
    /// <see cref="LOOP_LIMIT"/> + 1 steps; a late or missing convergence warns and returns the last iterate.
    /// </summary>
    public static double ConvertMeanAnomolyToE(double M, double ecc)
    {
        double e = (M > Mathd.PI || (M > -Mathd.PI && M < 0.0)) ? M - ecc : M + ecc;
        double next = e;
        int converged = -1;
        for (int step = 0; step <= LOOP_LIMIT; step++)
        {
            next = e + (M - e + ecc * Math.Sin(e)) / (1.0 - ecc * Math.Cos(e));
            bool done = Math.Abs(next - e) <= 1e-6;
            e = next;
            if (done)
            {
                converged = step;
                break;
            }
        }
        if (converged < 0 || converged >= LOOP_LIMIT)
            MechLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Value M={0} did not converge Enext={1}", M, next));
        return next;
    }

    private static void RequireEllipse(double ecc)
    {
        if (!(ecc <= 1.0)) throw new ArgumentException("Hyperbola not implemented");
    }
}
