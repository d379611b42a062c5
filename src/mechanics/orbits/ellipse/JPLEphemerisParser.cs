using System.Globalization;
using System.Text.RegularExpressions;

namespace Mechanics;

/// <summary>Reads osculating elements from key = value ephemeris text into a universal orbit. Stateless.</summary>
public static partial class JPLEphemerisParser
{
    [GeneratedRegex(@"(\w+)\s*=\s+(\S+)")]
    private static partial Regex Entry();

    /// <summary>
    /// Applies every entry (a word, optional blanks, "=", at least one blank, a value) in order: EC eccentricity,
    /// IN inclination, OM node, W argument of periapsis, TA phase (degrees), A the semi-major axis, applied last so
    /// that it sizes the orbit with the eccentricity of the text. Other keys are ignored unread; a later entry
    /// overrides an earlier one. A recognised value that is not a number throws
    /// <see cref="FormatException"/>, keeping the keys already read.
    /// </summary>
    public static void InitOrbitU(OrbitUniversal orbitU, string jplData)
    {
        int count = 0;
        double? semiMajorAxis = null;
        foreach (Match match in Entry().Matches(jplData))
        {
            count++;
            MechLog.Info("Match" + count);
            for (int g = 1; g <= 2; g++) MechLog.Info("Group" + g + "='" + match.Groups[g].Value + "'");
            string key = match.Groups[1].Value;
            string value = match.Groups[2].Value;
            switch (key)
            {
                case "EC": orbitU.eccentricity = Parse(value); break;
                case "IN": orbitU.inclination = Parse(value); break;
                case "OM": orbitU.omega_uc = Parse(value); break;
                case "W": orbitU.omega_lc = Parse(value); break;
                case "TA": orbitU.phase = Parse(value); break;
                case "A": semiMajorAxis = Parse(value); break;
            }
        }
        if (semiMajorAxis is { } a) orbitU.SetMajorAxisInspector(a);
    }

    private static double Parse(string value) => double.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
}
