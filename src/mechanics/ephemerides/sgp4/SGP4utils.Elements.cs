/*
 * Turns a position and velocity into classical orbital elements, with the vector helpers that this
 * needs. rv2coe builds the angular momentum, node and eccentricity vectors, classifies the orbit
 * from them, and fills in only the angles that its type defines. Arc cosines give angles up to π,
 * so Reflect picks the other half-turn from a sign test, and newtonnu then converts true anomaly
 * to mean anomaly. Missing values travel as large marker numbers, which callers must test for
 * before using an angle.
 */
namespace Mechanics;

public static partial class SGP4utils
{
    private const double Small = 1e-8, Undefined = 999999.1, Infinite = 999999.9;

    /// <summary>
    /// Classical elements of a state r (km), v (km/s) about a body of parameter <paramref name="mu"/>
    /// (km³/s²): p, a, ecc, incl, omega (node), argp, nu, m, arglat, truelon, lonper, angles in radians.
    /// A quantity that the orbit's type leaves undefined is 999999.1; an infinite a is 999999.9.
    /// </summary>
    public static List<double> rv2coe(double[] r, double[] v, double mu)
    {
        double p, a, ecc, incl, omega, argp, nu, m, arglat, truelon, lonper;
        p = a = ecc = incl = omega = argp = nu = m = arglat = truelon = lonper = Undefined;
        double magr = mag(r), magv = mag(v);
        var hbar = new double[3];
        cross(r, v, hbar);
        double magh = mag(hbar);
        // With almost no angular momentum (zero position, zero velocity or purely radial motion)
        // there is no orbital plane, so everything stays Undefined and the divisions by magr and
        // magh are skipped.
        if (magh > Small)
        {
            // The z axis crossed with hbar: it points to the ascending node and shrinks to zero
            // for an equatorial orbit.
            double[] nbar = [-hbar[1], hbar[0], 0.0];
            double magn = mag(nbar);
            double c1 = magv * magv - mu / magr;
            double rdotv = dot(r, v);
            var ebar = new double[3];
            for (int i = 0; i < 3; i++)
            {
                ebar[i] = (c1 * r[i] - rdotv * v[i]) / mu;
            }

            ecc = mag(ebar);
            double sme = magv * magv * 0.5 - mu / magr;
            // Near-zero energy means a parabola. On a circular orbit v² = mu/r, so sme = -mu/(2r)
            // and a = r.
            a = Math.Abs(sme) > Small ? -mu / (2.0 * sme) : Infinite;
            p = magh * magh / mu;
            incl = Math.Acos(hbar[2] / magh);

            bool equatorial = incl < Small || Math.Abs(incl - pi) < Small;
            // First letter: c circular, e eccentric; second: e equatorial, i inclined. Retrograde
            // equatorial orbits (incl near π) count as equatorial too.
            string type = ecc < Small ? (equatorial ? "ce" : "ci") : (equatorial ? "ee" : "ei");

            if (magn > Small)
            {
                // Clamp stops rounding just past ±1 from making Acos return NaN.
                omega = Math.Acos(Math.Clamp(nbar[0] / magn, -1.0, 1.0));
                if (nbar[1] < 0.0)
                {
                    omega = 2 * pi - omega;
                }
            }

            if (type == "ei")
            {
                argp = Reflect(angle(nbar, ebar), ebar[2] < 0.0);
            }

            if (type[0] == 'e')
            {
                // A negative r·v means the body is approaching periapsis, so an angle of 1.0
                // becomes 2π - 1.0 = 5.283.
                nu = Reflect(angle(ebar, r), rdotv < 0.0);
            }

            if (type == "ci")
            {
                // A circle has no periapsis, so position is measured from the node, and the mean
                // anomaly equals that angle because the motion is uniform.
                arglat = Reflect(angle(nbar, r), r[2] < 0.0);
                m = arglat;
            }

            if (ecc > Small && type == "ee")
            {
                lonper = Reflect(Math.Acos(Math.Clamp(ebar[0] / ecc, -1.0, 1.0)), ebar[1] < 0.0);
                // Retrograde motion reverses the sense in which the angle grows, hence the second
                // reflection.
                lonper = Reflect(lonper, incl > pi / 2);
            }

            if (magr > Small && type == "ce")
            {
                truelon = Reflect(Math.Acos(Math.Clamp(r[0] / magr, -1.0, 1.0)), r[1] < 0.0);
                truelon = Reflect(truelon, incl > pi / 2);
                m = truelon;
            }

            if (type[0] == 'e')
            {
                m = newtonnu(ecc, nu)[1];
            }
        }

        return [p, a, ecc, incl, omega, argp, nu, m, arglat, truelon, lonper];
    }

    /// <summary>
    /// The exact comparison works because angle returns the Undefined constant itself; reflecting
    /// it would destroy the marker.
    /// </summary>
    private static double Reflect(double x, bool flip) => flip && x != Undefined ? 2 * pi - x : x;

    /// <summary>
    /// Eccentric (hyperbolic, parabolic) anomaly e0 and mean anomaly m of true anomaly <paramref name="nu"/>
    /// (radians); 999999.9 where the anomaly has no such value. For ecc below 1, m is in [0, 2π).
    /// </summary>
    public static List<double> newtonnu(double ecc, double nu)
    {
        double e0 = Infinite, m = Infinite;
        if (Math.Abs(ecc) < Small)
        {
            m = nu;
            e0 = nu;
        }
        else if (ecc < 1.0 - Small)
        {
            // Sine and cosine together let Atan2 find the quadrant. For ecc 0.5 and nu π/2 they
            // are 0.866 and 0.5, so e0 = 1.0472 and m = 1.0472 - 0.5 × 0.866 = 0.6142.
            double sine = Math.Sqrt(1.0 - ecc * ecc) * Math.Sin(nu) / (1.0 + ecc * Math.Cos(nu));
            double cose = (ecc + Math.Cos(nu)) / (1.0 + ecc * Math.Cos(nu));
            e0 = Math.Atan2(sine, cose);
            m = e0 - ecc * Math.Sin(e0);
        }
        else if (ecc > 1.0 + Small)
        {
            // A hyperbola only reaches true anomalies inside its asymptotes: for ecc 2 the limit
            // is π - π/3, or 120°. Beyond it both results stay Infinite.
            if (ecc > 1.0 && Math.Abs(nu) + 0.00001 < pi - Math.Acos(1.0 / ecc))
            {
                double sine = Math.Sqrt(ecc * ecc - 1.0) * Math.Sin(nu) / (1.0 + ecc * Math.Cos(nu));
                e0 = asinh(sine);
                m = ecc * Math.Sinh(e0) - e0;
            }
        }
        else if (Math.Abs(nu) < 168.0 * pi / 180.0)
        {
            // Parabolic case: nu = π/2 gives e0 = 1 and m = 4/3. The 168° bound keeps the tangent
            // away from its pole at 180°.
            e0 = Math.Tan(nu * 0.5);
            m = e0 + e0 * e0 * e0 / 3.0;
        }

        if (ecc < 1.0)
        {
            m %= 2.0 * pi;
            // Only m is shifted to be non-negative; e0 keeps its sign, so -0.6142 becomes 5.669
            // while e0 stays -1.0472.
            if (m < 0.0)
            {
                m += 2.0 * pi;
            }

            e0 %= 2.0 * pi;
        }

        return [e0, m];
    }

    public static double mag(double[] x) => Math.Sqrt(x[0] * x[0] + x[1] * x[1] + x[2] * x[2]);

    public static double dot(double[] x, double[] y) => x[0] * y[0] + x[1] * y[1] + x[2] * y[2];

    /// <summary>Writes x × y into <paramref name="outVec"/>.</summary>
    public static void cross(double[] x, double[] y, double[] outVec)
    {
        // All three components are computed before any is written, so outVec may be the same array
        // as x or y.
        double a = x[1] * y[2] - x[2] * y[1], b = x[2] * y[0] - x[0] * y[2], c = x[0] * y[1] - x[1] * y[0];
        outVec[0] = a;
        outVec[1] = b;
        outVec[2] = c;
    }

    /// <summary>Angle between two vectors (radians), or 999999.1 when either is nearly zero.</summary>
    public static double angle(double[] x, double[] y)
    {
        double magv = mag(x) * mag(y);
        // The threshold applies to the product of the lengths, and a NaN product also fails it and
        // gives Undefined.
        return magv > 1e-16 ? Math.Acos(Math.Clamp(dot(x, y) / magv, -1.0, 1.0)) : Undefined;
    }

    public static double asinh(double x) => Math.Log(x + Math.Sqrt(x * x + 1.0));
}
