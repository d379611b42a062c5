/*
 * Checks the first card of an element set and copies its columns into the satellite's fields,
 * working from left to right and ending with the checksum. Each field is cut out by Cols, parsed,
 * and in most cases tested against a range; ReadInt and ReadDecimal turn parse errors into
 * SatElsetException with the offending text. Because fields are stored along the way, an exception
 * leaves new and old values mixed, and the object should not be used as a whole until a card has
 * passed.
 */
using System.Globalization;

namespace Mechanics;

public sealed partial class SatElset
{
    /// <summary>
    /// Validates card 1 and stores its fields, each as soon as it is read. Returns true when every check
    /// passes.
    /// </summary>
    /// <exception cref="SatElsetException">A structural or number-format defect.</exception>
    /// <exception cref="ValueOutOfRangeException">A value out of its range.</exception>
    /// <exception cref="FormatException">A checksum column that is not a digit.</exception>
    public bool card1IsValid(string? card)
    {
        const string W = "SatElset.card1IsValid";
        if (card is null)
        {
            throw new SatElsetException(W + " Card 1 is null");
        }

        // Guarantees that the fixed-column cuts below stay inside the string; column 69, the
        // checksum, may be absent.
        if (card.Length < 68)
        {
            throw new SatElsetException(W + " Card 1 length < 68 length = " + card.Length);
        }

        if (card[0] != '1')
        {
            throw new SatElsetException(W + " Card 1 not 1: [" + card + "]");
        }

        string field = Cols(card, 3, 7);
        try
        {
            // Blanks count as zeros, so "    5" is read as 00005 = 5, and an all-blank field
            // becomes 0, which the range test refuses.
            satID = ParseInteger(field.Replace(' ', '0'));
        }
        catch (FormatException e)
        {
            throw FormatFailure(W + " Card 1 satID number format exception *" + field + "*", W, e);
        }

        if (satID is < 1 or > 99999)
        {
            throw new ValueOutOfRangeException(W + " Card 1 satID number out of range *" + field + "*");
        }

        string sat = satID.ToString(CultureInfo.InvariantCulture);
        // Starts with the bracket that closes the "[" opened before the field text in the messages
        // below.
        string s = "]  Satellite number: " + sat;
        string cls = Cols(card, 8, 8);
        if (cls is not ("U" or "C" or "S" or "T"))
        {
            throw new SatElsetException(W + " Card 1 classification error: [" + cls + "]");
        }

        satClass = cls;
        intDesig = Cols(card, 10, 17);

        field = Cols(card, 19, 20);
        // The strict integer parser allows no blanks, so " 5" fails here, unlike in the satellite
        // number.
        epochYr = ReadInt(field, W + " Card 1 epochYr number format exception: [" + field + s, W);
        if (epochYr is < 0 or > 99)
        {
            throw new ValueOutOfRangeException(W + " Card 1 epochYr out of range: [" + field + "]");
        }

        field = Cols(card, 21, 32);
        epochDay = ReadDecimal(field, W + " Card 1 epochDay number format exception: [" + field + s, W);
        if (epochDay is < 0 or > 367)
        {
            throw new ValueOutOfRangeException(W + " Card 1 epochDay out of range: [" + field + "]");
        }

        field = Cols(card, 34, 43);
        nDot = ReadDecimal(field, W + " Invalid Ndot for Satellite number: " + sat + " [" + field + "]", W);

        field = Cols(card, 45, 52);
        // The card leaves out the decimal point and the E: " 12345-3" is rebuilt as " .12345E-3" =
        // 0.00012345. A blank exponent sign is replaced by plus, because a blank after the E would
        // not parse.
        string text = card[44] + "." + Cols(card, 46, 50) + (card[50] == ' ' ? "E+" + card[51] : "E" + Cols(card, 51, 52));
        nDotDot = ReadDecimal(text, W + " Invalid NdotDot for Satellite number: " + sat + " [" + field + "]", W);

        field = Cols(card, 54, 61);
        // A zero exponent may have a blank sign; it is rewritten since "E 0" is not a number to
        // the parser.
        string exp = Cols(card, 60, 61) == " 0" ? "00" : Cols(card, 60, 61);
        text = card[53] + "." + Cols(card, 55, 59) + "E" + exp;
        bstar = ReadDecimal(text, W + " Invalid BSTAR for Satellite number: " + sat + " [" + field + "]", W);

        // A blank ephemeris type reads as 0.
        field = Cols(card, 63, 63);
        ephemerisType = field == " " ? 0 : ReadInt(field, W + " Card 1 ephemerisType number format exception: [" + field + s, W);
        if (ephemerisType is not (0 or 2))
        {
            throw new ValueOutOfRangeException(W + " Card 1 ephemerisType out of range: [" + field + s);
        }

        field = Cols(card, 66, 68);
        try
        {
            // Takes the first blank-separated token, so " 12" gives 12, while an all-blank field
            // fails.
            elsetNum = FirstToken(field);
        }
        catch (FormatException e)
        {
            throw FormatFailure(W + " Card 1 elsetNum number format exception: [" + field + s, W, e);
        }

        if (elsetNum is < 0 or > 999)
        {
            throw new ValueOutOfRangeException(W + " Card 1 elsetNum number out of range: [" + field + "]");
        }

        // The pattern does not match null, so an agreeing, blank or absent checksum passes. The
        // test comes last, when the fields above are already stored.
        if (ChecksumMismatch(card) is var (expected, actual))
        {
            throw new SatElsetException(W + " Check Sum error on Card 1. Expecting: " + expected
                + " Actual value on card: " + actual + " Satellite number: " + sat);
        }

        return true;
    }

    /// <summary>
    /// Adds the caller's context to a parse error; FormatFailure only builds the exception, so the
    /// throw has to be here.
    /// </summary>
    private static int ReadInt(string field, string message, string where)
    {
        try
        {
            return ParseInteger(field);
        }
        catch (FormatException e)
        {
            throw FormatFailure(message, where, e);
        }
    }

    /// <summary>
    /// Also serves card 2. Its parser refuses NaN and infinities, so the range tests that follow
    /// see finite numbers.
    /// </summary>
    private static double ReadDecimal(string text, string message, string where)
    {
        try
        {
            return ParseDecimal(text);
        }
        catch (FormatException e)
        {
            throw FormatFailure(message, where, e);
        }
    }
}
