using System.Globalization;

namespace Mechanics;

/// <summary>
/// Two-line element sets into <see cref="SGP4SatData"/> records, the calendar and Julian-date conversions of
/// the element-set epochs, and state-vector-to-elements routines. Fixed columns, no checksum test; every
/// number is read and written with a point as decimal separator, whatever the system language. Stateless.
/// </summary>
public static partial class SGP4utils
{
    /// <summary>Operation-mode characters of <see cref="SGP4unit.sgp4init"/>: legacy and improved.</summary>
    public const char OPSMODE_LEGACY = 'a', OPSMODE_IMPROVED = 'i';

    public const double pi = 3.141592653589793;

    /// <summary>Revolutions per day per radian per minute (1440 / 2π).</summary>
    internal const double XpdoTemp = 229.1831180523293;

    /// <summary>A time within a year.</summary>
    public sealed class MDHMS
    {
        public int mon, day, hr, minute;

        /// <summary>Seconds with fraction.</summary>
        public double sec;
    }

    /// <summary>
    /// The number a text holds: optional sign, digits with a point, optional exponent, blanks around it.
    /// "NaN", "Infinity" and anything else that is not a finite number raise <see cref="FormatException"/>.
    /// </summary>
    public static double ParseFloat(string text)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            || !double.IsFinite(value))
        {
            throw new FormatException("not a number: [" + text + "]");
        }

        return value;
    }

    /// <summary>Columns start to start + width - 1 (from 0) of a line; a line too short raises FormatException.</summary>
    internal static string Field(string line, int start, int width) =>
        line.Length >= start + width
            ? line.Substring(start, width)
            : throw new FormatException($"columns {start}-{start + width - 1} missing");

    /// <summary>A field parsed as a number and truncated toward zero.</summary>
    private static long ParseWhole(string line, int start, int width)
    {
        double d = ParseFloat(Field(line, start, width));
        return d is < long.MinValue or > long.MaxValue
            ? throw new FormatException("out of range: [" + Field(line, start, width) + "]")
            : (long)d;
    }

    private static int ParseInt(string line, int start, int width) =>
        (int)Math.Clamp(ParseWhole(line, start, width), int.MinValue, int.MaxValue);
}
