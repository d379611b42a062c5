using System.Globalization;

namespace Mechanics;

/// <summary>
/// Fills an orbit component's classical elements from the second line of a two-line element set, read as
/// blank-separated fields rather than fixed columns. Main thread; stateless.
/// </summary>
public static class TwoLineElementSetParser
{
    /// <summary>
    /// Sets <paramref name="orbit"/>'s inclination, node, eccentricity, perigee and phase (the true anomaly of the
    /// set's mean anomaly, degrees 0 to 360) and its size from the mean motion, from each line whose first field
    /// is "2"; lines of fewer than four fields and "1" lines contribute nothing. Fields are separated by runs of
    /// blanks. A "2" line of fewer than eight fields or with a field that is not a number throws
    /// <see cref="FormatException"/>. A NaN <c>mu</c> is first set from the masses.
    /// </summary>
    public static void InitOrbitU(OrbitUniversal orbit, string data)
    {
        foreach (string line in data.Split('\n'))
        {
            string[] fields = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 4 || fields[0] != "2") continue;
            if (fields.Length < 8) throw new FormatException("element-set line 2 has " + fields.Length.ToString(CultureInfo.InvariantCulture) + " fields: [" + line + "]");
            double incl = SGP4utils.ParseFloat(fields[2]);
            double node = SGP4utils.ParseFloat(fields[3]);
            double ecc = SGP4utils.ParseFloat("." + fields[4]);
            double argp = SGP4utils.ParseFloat(fields[5]);
            double meanAnomaly = SGP4utils.ParseFloat(fields[6]);
            double revsPerDay = SGP4utils.ParseFloat(MeanMotionField(fields[7]));
            orbit.inclination = incl;
            orbit.omega_uc = node;
            orbit.eccentricity = ecc;
            orbit.omega_lc = argp;
            orbit.phase = TrueAnomalyDegrees(meanAnomaly, ecc);
            orbit.SetMajorAxisInspector(MajorAxisInspector(orbit, revsPerDay));
        }
    }

    /// <summary>
    /// Columns 53 to 63 of line 2 hold the mean motion and 64 to 68 the revolution number, often without a blank
    /// between them: the mean motion is the number up to 8 digits after its point.
    /// </summary>
    private static string MeanMotionField(string field)
    {
        int point = field.IndexOf('.', StringComparison.Ordinal);
        return point >= 0 && field.Length > point + 9 ? field[..(point + 9)] : field;
    }

    private static double TrueAnomalyDegrees(double meanAnomalyDeg, double ecc)
    {
        double e = OrbitUtils.ConvertMeanAnomolyToE(meanAnomalyDeg * Mathd.Deg2Rad, ecc);
        double nu = OrbitUtils.ConvertEtoTrueAnomoly(e, ecc) * Mathd.Rad2Deg;
        return nu < 0 ? nu + 360.0 : nu;
    }

    /// <summary>
    /// Semi-major axis in designer units of a mean motion in revolutions per day about the orbit's
    /// <c>mu</c>: a = (mu / n²)^(1/3) with n in radians per physics time, over the engine's length scale.
    /// </summary>
    private static double MajorAxisInspector(OrbitUniversal orbit, double revsPerDay)
    {
        if (double.IsNaN(orbit.mu)) orbit.InitMu();
        GravityScaler.Init();
        double n = revsPerDay * 2.0 * Math.PI / SolarUtils.SEC_PER_DAY * GravityScaler.game_sec_per_phys_sec;
        double lengthScale = Orbivant.Instance()?.GetLengthScale() ?? 1f;
        return Math.Cbrt(orbit.mu / (n * n)) / lengthScale;
    }
}
