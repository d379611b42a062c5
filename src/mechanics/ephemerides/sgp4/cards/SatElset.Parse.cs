using System.Globalization;

namespace Mechanics;

public sealed partial class SatElset
{
    /// <summary>Columns a-b (from 1, both ends included) of a card.</summary>
    private static string Cols(string card, int a, int b) => card.Substring(a - 1, b - a + 1);

    /// <summary>A strict integer: optional sign and digits, nothing else.</summary>
    private static int ParseInteger(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new FormatException("For input string: \"" + text + "\"");

    /// <summary>A finite decimal number with optional exponent; blanks around it are allowed.</summary>
    private static double ParseDecimal(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v)
            ? v
            : throw new FormatException("For input string: \"" + text + "\"");

    /// <summary>The first blank-separated token of a field as an integer; an all-blank field fails.</summary>
    private static int FirstToken(string field)
    {
        string[] parts = field.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length > 0 ? ParseInteger(parts[0]) : throw new FormatException("For input string: \"\"");
    }

    /// <summary>A number-format failure: the message, the two characters \n, then the parse error's text.</summary>
    private static SatElsetException FormatFailure(string message, string where, Exception parse) =>
        new(message + "\\n" + where + " [" + SatElsetException.TextForm(parse) + "]");

    /// <summary>
    /// The checksum of columns 1-68: each digit counts its value, a minus sign 1, anything else 0; modulo 10.
    /// </summary>
    private static int checkSum(string card)
    {
        int sum = 0;
        for (int i = 0; i < 68 && i < card.Length; i++)
        {
            char c = card[i];
            if (c is >= '0' and <= '9')
            {
                sum += c - '0';
            }
            else if (c == '-')
            {
                sum++;
            }
        }

        return sum % 10;
    }

    /// <summary>
    /// Checks column 69 against the checksum; a card shorter than 69 columns or with a blank there is not
    /// checked. Returns the computed and found digits for the caller's message, or null when they agree.
    /// </summary>
    private static (int expected, int actual)? ChecksumMismatch(string card)
    {
        if (card.Length < 69 || card[68] == ' ')
        {
            return null;
        }

        int actual = ParseInteger(card[68].ToString());
        int expected = checkSum(card);
        return expected == actual ? null : (expected, actual);
    }
}
