using System.Globalization;
using System.Text;

namespace Mechanics;

public sealed partial class SGP4SatData
{
    /// <summary>
    /// The record as the two 68-column lines of a two-line element set, without checksum digits. The mean
    /// motion written is the one given to <c>sgp4init</c> (the record's <c>no</c> while it was never
    /// initialised); node, perigee and anomaly are reduced to [0, 360); a revolution number below 0 is
    /// written as 00000, and a drag or second-derivative magnitude below 1e-10 as zero.
    /// </summary>
    public (string line1, string line2) CreateTLELines()
    {
        var inv = CultureInfo.InvariantCulture;
        var b = new StringBuilder(68);
        b.Append("1 ").Append(Right(satnum.ToString(inv), 5));
        b.Append(string.IsNullOrEmpty(classification) ? ' ' : classification[0]).Append(' ');
        b.Append(Right(intldesg ?? "", 8)).Append(' ');
        b.Append(Clamp(epochyr, 0, 99).ToString("00", inv));
        b.Append(Math.Clamp(epochdays, 0.0, 999.99999999).ToString("000.00000000", inv)).Append(' ');
        double ndotOut = ndot * (SGP4utils.XpdoTemp * 1440.0);
        b.Append(ndotOut < 0 ? '-' : ' ');
        b.Append(Fraction(Math.Abs(ndotOut), 8)).Append(' ');
        b.Append(Exponential(nddot * (SGP4utils.XpdoTemp * 1440.0 * 1440.0))).Append(' ');
        b.Append(Exponential(bstar)).Append(' ');
        b.Append((char)('0' + Clamp(numb, 0, 9))).Append(' ');
        b.Append(Right(Clamp(elnum, 0, 9999).ToString(inv), 4));

        double n = no_kozai != 0.0 ? no_kozai : no;
        var c = new StringBuilder(68);
        c.Append("2 ").Append(Right(satnum.ToString(inv), 5)).Append(' ');
        c.Append(Degrees(inclo, reduce: false)).Append(' ');
        c.Append(Degrees(nodeo, reduce: true)).Append(' ');
        c.Append(Clamp((long)Math.Round(ecco * 1e7), 0, 9999999).ToString("0000000", inv)).Append(' ');
        c.Append(Degrees(argpo, reduce: true)).Append(' ');
        c.Append(Degrees(mo, reduce: true)).Append(' ');
        c.Append(Math.Clamp(n * SGP4utils.XpdoTemp, 0.0, 99.99999999).ToString("00.00000000", inv));
        c.Append(Clamp(revnum, 0, 99999).ToString("00000", inv));
        return (b.ToString(), c.ToString());
    }

    private static string Right(string text, int width) =>
        text.Length >= width ? text[^width..] : text.PadLeft(width);

    private static long Clamp(long value, long lo, long hi) => Math.Clamp(value, lo, hi);

    /// <summary>A value below 1 as a point and <paramref name="decimals"/> digits (".00012345").</summary>
    private static string Fraction(double value, int decimals)
    {
        string s = Math.Min(value, 0.99999999).ToString("0." + new string('0', decimals), CultureInfo.InvariantCulture);
        return s[1..];
    }

    /// <summary>An angle in radians as degrees "000.0000", optionally reduced to [0, 360).</summary>
    private static string Degrees(double radians, bool reduce)
    {
        double deg = radians * rad2deg;
        if (reduce)
        {
            deg = ((deg % 360.0) + 360.0) % 360.0;
            if (Math.Round(deg, 4) >= 360.0)
            {
                deg = 0.0;
            }
        }

        return Math.Clamp(deg, 0.0, 999.9999).ToString("000.0000", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The eight columns of a value ±0.ddddd × 10^k: sign, five significant digits, exponent as "-k" or " k".
    /// Zero and magnitudes below 1e-10 are " 00000 0"; the exponent is held to one digit.
    /// </summary>
    internal static string Exponential(double x)
    {
        char sign = x < 0 ? '-' : ' ';
        double m = Math.Abs(x);
        if (!(m >= 1e-10))
        {
            return " 00000 0";
        }

        // "d.ddddE+k" rounds once, so a mantissa that rounds up to 10 is already renormalised.
        string e = m.ToString("0.0000E+0", CultureInfo.InvariantCulture);
        string digits = e[0] + e.Substring(2, 4);
        int k = int.Parse(e.AsSpan(7), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) + 1;
        if (k > 9)
        {
            digits = "99999";
            k = 9;
        }

        return sign + digits + (k < 0 ? "-" + (-k).ToString(CultureInfo.InvariantCulture)
            : " " + k.ToString(CultureInfo.InvariantCulture));
    }
}
