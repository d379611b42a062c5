/*
 * Checks the second card and stores the orbit's shape, orientation and motion. Angle and Read do
 * the repeated work: Read parses and words the error, Angle adds the limit test in degrees, and
 * card2IsValid converts to radians before storing. A card that is not recognisably a second card
 * gives false, whereas bad content raises an exception, so callers have to handle both. Earlier
 * fields stay stored when a later one or the checksum fails.
 */
using System.Globalization;

namespace Mechanics;

public sealed partial class SatElset
{
    /// <summary>
    /// Validates card 2 and stores its elements (angles in radians after their range checks; mean motion and
    /// revolution number before theirs). An absent card, one shorter than 68 columns or not starting with
    /// "2" gives false and stores nothing.
    /// </summary>
    /// <exception cref="SatElsetException">A number-format defect or a checksum error.</exception>
    /// <exception cref="ValueOutOfRangeException">A value out of its range.</exception>
    public bool card2IsValid(string? card)
    {
        const string W = "SatElset.card2IsValid";
        if (card is null || card.Length < 68 || card[0] != '2')
        {
            return false;
        }

        string field = Cols(card, 3, 7);
        int number;
        try
        {
            // Blanks are read as zeros, so "   25" is 25. The number stays local until its range
            // is confirmed, and card2SatID is then set apart from satID, with no comparison here.
            number = ParseInteger(field.Replace(' ', '0'));
        }
        catch (FormatException e)
        {
            throw FormatFailure(W + " Card 2 satID number format exception: [" + field + "]", W, e);
        }

        if (number is < 1 or > 99999)
        {
            throw new ValueOutOfRangeException(W + " Card 2 satID number out of range: [" + field + "]");
        }

        card2SatID = number;
        string sat = "]  Satellite number: " + number.ToString(CultureInfo.InvariantCulture);

        // Angle raises before the assignment, so a refused angle leaves the former value in place;
        // the limits are in degrees, hence the conversion comes after.
        inclination = Angle(card, 9, 17, "inclination", 180.0, sat) * TORADIANS;
        rightAscension = Angle(card, 18, 26, "rightAcension", 360.0, sat) * TORADIANS;
        argPerigee = Angle(card, 35, 42, "argPerigee", 360.0, sat) * TORADIANS;

        field = Cols(card, 27, 33);
        // The card holds only the decimals: "0006703" becomes "0.0006703".
        double ecc = Read(W + " Card 2 eccentricity", "0." + field, "[0." + field + sat);
        if (ecc is < 0 or >= 1)
        {
            throw new ValueOutOfRangeException(W + " Card 2 eccentricity out of range: [0." + field + sat);
        }

        eccentricity = ecc;
        meanAnomaly = Angle(card, 44, 51, "meanAnomaly", 360.0, sat) * TORADIANS;

        field = Cols(card, 53, 63);
        // In revolutions per day and stored unconverted. It is assigned before the limit test, so
        // a refused value remains in the object.
        meanMotion = Read(W + " Card 2 meanMotion", field, "[" + field + sat);
        if (meanMotion > 17)
        {
            throw new ValueOutOfRangeException(W + " Card 2 meanMotion out of range: [" + field + sat);
        }

        field = Cols(card, 64, 68);
        try
        {
            // Leading blanks are skipped, so "  123" gives 123; an all-blank field fails.
            revNum = FirstToken(field);
        }
        catch (FormatException ex)
        {
            throw FormatFailure(W + " Card 2 revNum number format exception: [" + field + sat, W, ex);
        }

        if (revNum is < 0 or > 99999)
        {
            throw new ValueOutOfRangeException(W + " Card 2 revNum out of range: [" + field + sat);
        }

        // A missing or blank column 69 gives null and passes; a character there that is not a
        // digit raises a plain FormatException, which is not wrapped.
        if (ChecksumMismatch(card) is var (expected, actual))
        {
            throw new SatElsetException(W + " Check Sum error on Card 2. Expecting: " + expected
                + " Actual value on card: " + actual + " Satellite number: " + number);
        }

        return true;
    }

    /// <summary>An angle field in degrees, checked against [0, max].</summary>
    private static double Angle(string card, int a, int b, string label, double max, string sat)
    {
        const string W = "SatElset.card2IsValid";
        string field = Cols(card, a, b);
        double deg = Read(W + " Card 2 " + label, field, "[" + field + sat);
        // Both ends are allowed, so a full 360 is accepted and not folded back to 0.
        if (deg < 0 || deg > max)
        {
            throw new ValueOutOfRangeException(W + " Card 2 " + label + " out of range: [" + field + sat);
        }

        return deg;
    }

    /// <summary>
    /// Puts together the message for ReadDecimal: the bracket text opens with "[" and is closed by
    /// the "]" that begins the satellite suffix.
    /// </summary>
    private static double Read(string head, string text, string bracket) =>
        ReadDecimal(text, head + " number format exception: " + bracket, "SatElset.card2IsValid");
}
