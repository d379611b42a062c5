using System.Globalization;
using System.Text;

namespace Mechanics;

public sealed partial class SatElset
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Card 1 of the record with its checksum. A missing classification is written "U", a missing designator as blanks.</summary>
    public string getCard1()
    {
        var b = new StringBuilder("1 00001U 00000000 70001.00000000 +.00000000 +00000+0 +00000+0 0 00009");
        SBReplace(b, 2, 7, satID.ToString(df5, Inv));
        SBReplace(b, 7, 8, string.IsNullOrEmpty(satClass) ? "U" : satClass[..1]);
        if (intDesig is null)
        {
            SBReplace(b, 9, 17, "        ");
        }
        else if (intDesig.Length > 0)
        {
            if (intDesig.Length < 8)
            {
                intDesig = intDesig.PadRight(8);
            }

            SBReplace(b, 9, 17, intDesig[..8]);
        }

        SBReplace(b, 18, 20, getEpochYrstring().PadLeft(2, '0'));
        SBReplace(b, 20, 32, getEpochDaystring());
        string ndot = getNdotstring();
        SBReplace(b, 33, 43, ndot.StartsWith('-') ? ndot : " " + ndot);
        SBReplace(b, 44, 52, AssumedDecimal(nDotDot));
        SBReplace(b, 53, 61, AssumedDecimal(bstar));
        SBReplace(b, 62, 63, ephemerisType.ToString(df1, Inv));
        SBReplace(b, 64, 68, elsetNum.ToString(df4, Inv));
        SBReplace(b, 68, 69, checkSum(b.ToString()).ToString(Inv));
        return b.ToString();
    }

    /// <summary>Card 2 of the record with its checksum; numbers padded with zeros.</summary>
    public string getCard2()
    {
        var b = new StringBuilder("2 00001  60.0000  90.0000 0010000  90.0000  90.0000 15.00000000    19");
        SBReplace(b, 2, 7, satID.ToString(df5, Inv));
        SBReplace(b, 8, 16, getInclinationstring());
        SBReplace(b, 17, 25, getRightAscensionstring());
        SBReplace(b, 26, 33, getEccentricitystring()[2..]);
        SBReplace(b, 34, 42, getArgPerigeestring());
        SBReplace(b, 43, 51, getMeanAnomalystring());
        SBReplace(b, 52, 63, getMeanMotionstring());
        SBReplace(b, 63, 68, getRevNumstring());
        SBReplace(b, 68, 69, checkSum(b.ToString()).ToString(Inv));
        return b.ToString();
    }

    /// <summary>Replaces the characters from index <paramref name="from"/> up to <paramref name="to"/> (excluded).</summary>
    private static void SBReplace(StringBuilder builder, int from, int to, string text)
    {
        builder.Remove(from, to - from);
        builder.Insert(from, text);
    }

    /// <summary>
    /// Sign, mantissa and exponent of the assumed-decimal form ±0.ddddd × 10^k. Magnitudes at or below
    /// 1e-10 give 0 and those at or above 1e9 give 99999 × 10^9 (both answer false); a mantissa that rounds
    /// to 100000 is renormalised to 10000 with the exponent raised.
    /// </summary>
    private static bool formatInt(double value, int[] parts)
    {
        parts[0] = value < 0 ? -1 : 1;
        double m = Math.Abs(value);
        if (!(m > 1e-10))
        {
            parts[1] = 0;
            parts[2] = 0;
            return false;
        }

        if (m >= 1e9)
        {
            parts[1] = 99999;
            parts[2] = 9;
            return false;
        }

        int exp = 0;
        while (m > 1)
        {
            m /= 10;
            exp++;
        }

        while (m < 0.1)
        {
            m *= 10;
            exp--;
        }

        int mantissa = (int)(m * 100000 + 0.5);
        if (mantissa >= 100000)
        {
            mantissa /= 10;
            exp++;
        }

        parts[1] = mantissa;
        parts[2] = exp;
        return true;
    }

    /// <summary>The eight card columns of the assumed-decimal form: 1.0e-4 is " 10000-3", 0 is " 00000-0".</summary>
    internal static string AssumedDecimal(double value)
    {
        var parts = new int[3];
        formatInt(value, parts);
        string exp = parts[2] switch
        {
            < 0 => parts[2].ToString(Inv),
            0 => "-0",
            _ => "+" + parts[2].ToString(Inv),
        };
        return (parts[0] < 0 ? "-" : " ") + parts[1].ToString(df5, Inv) + exp;
    }

    /// <summary>A value with decimals only and no integer digit when that is 0 (".0006312", "-.00012345").</summary>
    private static string NoLeadingZero(double value, string pattern)
    {
        string s = value.ToString("0" + pattern, Inv);
        return s.StartsWith("0.", StringComparison.Ordinal) ? s[1..]
            : s.StartsWith("-0.", StringComparison.Ordinal) ? "-" + s[2..] : s;
    }
}
