namespace Mechanics;

/// <summary>
/// The first fifty numbered asteroids: osculating elements at each row's own epoch, one fixed-column row
/// each (number, name in characters 7 to 23, then epoch as a Modified Julian date, a, e, i, ω, Ω, M, H, G and
/// the solution reference). Main thread: the name list is built on first use without a lock.
/// </summary>
public static partial class AsteroidData
{
    /// <summary>The table rows, index 0 to 49 for asteroids 1 to 50.</summary>
    public static readonly string[] jplData = SolarTableText.LoadRows("asteroids.txt");

    /// <summary>The names in table order, once <see cref="inited"/>.</summary>
    public static string[]? names;

    /// <summary>Whether <see cref="names"/> has been built.</summary>
    public static bool inited;

    /// <summary>The fifty names in table order; the table is read on the first call only.</summary>
    public static string[] GetNames()
    {
        if (!inited || names is null)
        {
            names = Array.ConvertAll(jplData, line => ParseName(line) ?? "");
            inited = true;
        }
        return names;
    }

    /// <summary>The name field of a row (characters 7 to 23, trimmed), or null when the row is too short.</summary>
    public static string? ParseName(string line) => SolarTableText.Field(line, 7, 23);

    /// <summary>Fills <paramref name="sbody"/> from row <paramref name="index"/>, 0 to 49.</summary>
    public static void SetSolarBody(SolarBody sbody, int index) => SetSolarBody(sbody, jplData[index]);

    /// <summary>
    /// Fills <paramref name="sbody"/> from a row and names its scene object. The mean anomaly at the epoch goes
    /// into <c>longitude</c>. A row that cannot be read logs "Parse error:" and the row; the fields stored
    /// before the fault keep their new values.
    /// </summary>
    public static void SetSolarBody(SolarBody sbody, string line)
    {
        try
        {
            sbody.Name = ParseName(line) ?? throw new FormatException("no name");
            var t = SolarTableText.Tokens(line, 25);
            sbody.epoch = SolarUtils.ConvertMJDtoAD(SolarTableText.Number(t, 0));
            sbody.a = SolarTableText.Single(t, 1);
            sbody.ecc = SolarTableText.Single(t, 2);
            sbody.inclination = SolarTableText.Single(t, 3);
            sbody.omega_lc = SolarTableText.Single(t, 4);
            sbody.omega_uc = SolarTableText.Single(t, 5);
            sbody.longitude = SolarTableText.Single(t, 6);
            sbody.mass_1E24 = 0f;
            sbody.radiusKm = 2000f;
            sbody.bodyType = SolarSystem.Type.ASTEROID;
        }
        catch (FormatException)
        {
            MechLog.Error("Parse error:" + line);
        }
    }

    /// <summary>
    /// The true anomaly in degrees at <paramref name="epoch"/> of an asteroid record on an orbit of eccentricity
    /// <paramref name="ecc"/>: the epoch's mean anomaly advanced by the Kepler period of <c>a</c>, taken into
    /// 0 to 360 (also backward from the epoch).
    /// </summary>
    public static float PhaseAt(float epoch, SolarBody sb, float ecc)
    {
        double mean = NUtils.DegreesMod360(sb.longitude + (epoch - (double)sb.epoch) / SolarUtils.PeriodYears(sb.a) * 360.0);
        return SolarUtils.MeanToTrueAnomaly((float)mean, ecc);
    }
}
