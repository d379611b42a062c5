using System.Globalization;

namespace Mechanics;

/// <summary>
/// The first fifty periodic comets: one fixed-column row each (designation and name in characters 1 to 45,
/// then the epoch of the elements as a Modified Julian date, q, e, i, ω, Ω, the time of perihelion passage
/// and the reference). A comet is at perihelion at its epoch. Main thread: the name list is built on first use
/// without a lock.
/// </summary>
public static partial class CometData
{
    /// <summary>The table rows, index 0 to 49 for periodic comets 1 to 50.</summary>
    public static readonly string[] jplData = SolarTableText.LoadRows("comets.txt");

    /// <summary>The designations in table order ("1P/Halley"), once <see cref="inited"/>.</summary>
    public static string[]? names;

    /// <summary>Whether <see cref="names"/> has been built.</summary>
    public static bool inited;

    /// <summary>The fifty designations in table order; the table is read on the first call only.</summary>
    public static string[] GetNames()
    {
        if (!inited || names is null)
        {
            names = Array.ConvertAll(jplData, line => ParseName(line) ?? "");
            inited = true;
        }
        return names;
    }

    /// <summary>The designation field of a row (characters 1 to 45, trimmed), or null when the row is too short.</summary>
    public static string? ParseName(string line) => SolarTableText.Field(line, 1, 45);

    /// <summary>Fills <paramref name="sbody"/> from row <paramref name="index"/>, 0 to 49.</summary>
    public static void SetSolarBody(SolarBody sbody, int index) => SetSolarBody(sbody, jplData[index]);

    /// <summary>
    /// Fills <paramref name="sbody"/> from a row and names its scene object with the designation, each "/"
    /// made a blank ("1P Halley"). a = q / (1 − e); the epoch is that of the perihelion passage, where the
    /// mean anomaly is 0. A row that cannot be read logs "Parse error:" and the row; the fields stored before
    /// the fault keep their new values.
    /// </summary>
    public static void SetSolarBody(SolarBody sbody, string line)
    {
        try
        {
            string name = ParseName(line) ?? throw new FormatException("no name");
            sbody.Name = name.Replace('/', ' ');
            var t = SolarTableText.Tokens(line, 46);
            float q = SolarTableText.Single(t, 1);
            float e = SolarTableText.Single(t, 2);
            sbody.ecc = e;
            sbody.a = q / (1f - e);
            sbody.inclination = SolarTableText.Single(t, 3);
            sbody.omega_lc = SolarTableText.Single(t, 4);
            sbody.omega_uc = SolarTableText.Single(t, 5);
            sbody.longitude = 0f;
            sbody.epoch = TimePerihelionToEpoch(t.Length > 6 ? t[6] : throw new FormatException("missing field 6"));
            sbody.bodyType = SolarSystem.Type.COMET;
            sbody.mass_1E24 = 0f;
            sbody.radiusKm = 2000f;
        }
        catch (FormatException)
        {
            MechLog.Error("Parse error:" + line);
        }
    }

    /// <summary>
    /// The decimal-year epoch of a perihelion time "YYYYMMDD.ddddd": year + (day of the month with its fraction
    /// + day of year of the month's first day − 1) / 365.25. Throws <see cref="FormatException"/> for a token
    /// that does not have that form.
    /// </summary>
    public static float TimePerihelionToEpoch(string timeP)
    {
        if (timeP.Length < 8
            || !int.TryParse(timeP.AsSpan(0, 4), NumberStyles.None, CultureInfo.InvariantCulture, out int year)
            || !int.TryParse(timeP.AsSpan(4, 2), NumberStyles.None, CultureInfo.InvariantCulture, out int month)
            || !double.TryParse(timeP.AsSpan(6), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double day)
            || year < 1 || month < 1 || month > 12)
            throw new FormatException("Perihelion time " + timeP + " not of the form YYYYMMDD.ddddd");
        int firstDay = new DateTime(year, month, 1).DayOfYear;
        return (float)(year + (day + firstDay - 1) / SolarUtils.DaysPerJulianYear);
    }

    /// <summary>
    /// The true anomaly in degrees at <paramref name="epoch"/> of a comet record on an orbit of eccentricity
    /// <paramref name="ecc"/>: the mean anomaly grows from 0 at the perihelion epoch by the Kepler period of
    /// <c>a</c>, taken into 0 to 360 (also backward from the epoch).
    /// </summary>
    public static float PhaseAt(float epoch, SolarBody sb, float ecc)
    {
        double mean = NUtils.DegreesMod360((epoch - (double)sb.epoch) / SolarUtils.PeriodYears(sb.a) * 360.0);
        return SolarUtils.MeanToTrueAnomaly((float)mean, ecc);
    }
}
