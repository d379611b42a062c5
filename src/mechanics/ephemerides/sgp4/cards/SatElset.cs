namespace Mechanics;

/// <summary>
/// One satellite's mean elements as they stand on the two 69-column cards of an element set, with its name:
/// read under strict validation (columns, ranges, classification, the modulo-10 checksum), written back as
/// cards, and given field by field. Every defect is an exception of the card chain. A plain value owned by
/// its creator; not thread-safe.
/// </summary>
public sealed partial class SatElset
{
    /// <summary>A card of 69 blanks.</summary>
    public const string BLANKCARD = "                                                                     ";

    // Number patterns of the written fields, as invariant-culture custom numeric formats: "0" a plain integer,
    // zeros for zero-padded integer digits, a point and as many decimals as written, rounded.
    public const string df1 = "0", df2dot8 = "00.00000000", df3dot4 = "000.0000", df3dot8 = "000.00000000", df4 = "0000",
        df5 = "00000", dfdot7 = ".0000000", dfdot8 = ".00000000";

    public const double TODEGREES = 57.29577951308232;
    public const double TORADIANS = 0.017453292519943295;
    public const double TWOPI = 6.283185307179586;

    /// <summary>Argument of perigee, radians.</summary>
    public double argPerigee;

    /// <summary>Drag term B* as read, per Earth radius.</summary>
    public double bstar;

    public double eccentricity;
    public int elsetNum;

    /// <summary>Ephemeris type, 0 or 2.</summary>
    public int ephemerisType;

    /// <summary>Epoch day of the year with its fraction (1.0 is 1 January 0h).</summary>
    public double epochDay;

    /// <summary>Epoch year as on card 1 (two digits); the unchecked setter may store a four-digit year.</summary>
    public int epochYr;

    /// <summary>Inclination, radians.</summary>
    public double inclination;

    /// <summary>International designator, columns 10-17 of card 1.</summary>
    public string? intDesig;

    /// <summary>Outcome of the last complete validation of both cards.</summary>
    public bool isValid;

    /// <summary>Mean anomaly, radians.</summary>
    public double meanAnomaly;

    /// <summary>Mean motion, revolutions per day.</summary>
    public double meanMotion;

    /// <summary>Satellite name; a missing one is a single blank.</summary>
    public string name = " ";

    /// <summary>First and second mean-motion terms as written (rev/day², rev/day³).</summary>
    public double nDot, nDotDot;

    public int revNum;

    /// <summary>Right ascension of the ascending node, radians.</summary>
    public double rightAscension;

    /// <summary>Classification: "U", "C", "S" or "T".</summary>
    public string? satClass;

    /// <summary>Satellite number, 1-99999.</summary>
    public int satID;

    /// <summary>The satellite number of the last card 2 read, compared with <see cref="satID"/>.</summary>
    private int card2SatID;

    /// <summary>An empty record: name " ", not valid, every number 0.</summary>
    public SatElset()
    {
    }

    /// <summary>A copy of every field but <see cref="isValid"/>, which starts false.</summary>
    public SatElset(SatElset elset)
    {
        argPerigee = elset.argPerigee;
        bstar = elset.bstar;
        eccentricity = elset.eccentricity;
        elsetNum = elset.elsetNum;
        ephemerisType = elset.ephemerisType;
        epochDay = elset.epochDay;
        epochYr = elset.epochYr;
        inclination = elset.inclination;
        intDesig = elset.intDesig;
        meanAnomaly = elset.meanAnomaly;
        meanMotion = elset.meanMotion;
        name = elset.name ?? " ";
        nDot = elset.nDot;
        nDotDot = elset.nDotDot;
        revNum = elset.revNum;
        rightAscension = elset.rightAscension;
        satClass = elset.satClass;
        satID = elset.satID;
        card2SatID = elset.card2SatID;
    }

    /// <summary>Reads two cards with the name " ".</summary>
    /// <exception cref="SatElsetException">Any defect, with both cards in the message.</exception>
    public SatElset(string? card1, string? card2)
        : this(" ", card1, card2)
    {
    }

    /// <summary>Reads two cards.</summary>
    /// <exception cref="SatElsetException">Any defect, with both cards in the message.</exception>
    public SatElset(string? name, string? card1, string? card2)
    {
        SatElsetSetup(name, card1, card2);
    }

    private void SatElsetSetup(string? name, string? card1, string? card2)
    {
        this.name = name ?? " ";
        string? c1 = Normalise(card1), c2 = Normalise(card2);
        try
        {
            Validate(c1, c2);
        }
        catch (Exception e) when (e is SatElsetException or ValueOutOfRangeException or FormatException)
        {
            throw new SatElsetException(SatElsetException.TextForm(e) + "\nSatElset constructor Invalid elset:"
                + "\nCard1: [" + c1 + "]\nCard2: [" + c2 + "]");
        }
    }

    /// <summary>Both cards in order; valid only when card 2 passes and both carry the same satellite number.</summary>
    private void Validate(string? c1, string? c2)
    {
        isValid = false;
        if (c1 is null || c2 is null)
        {
            throw new SatElsetException("SatElset Card " + (c1 is null ? 1 : 2) + " is absent");
        }

        card1IsValid(c1);
        isValid = card2IsValid(c2) && card2SatID == satID;
    }

    /// <summary>A card cut or padded with blanks to exactly 69 columns; an absent card stays absent.</summary>
    private static string? Normalise(string? card) =>
        card is null ? null : card.Length >= 69 ? card[..69] : card + BLANKCARD[card.Length..];

    /// <summary>Re-reads both cards; errors pass through unwrapped, and the record is not valid after one.</summary>
    public void set(string? card1, string? card2) => Validate(Normalise(card1), Normalise(card2));

    /// <summary>Stores the name, then re-reads both cards as <see cref="set(string?, string?)"/>.</summary>
    public void set(string? name, string? card1, string? card2)
    {
        this.name = name ?? " ";
        set(card1, card2);
    }

    /// <summary>Re-reads card 1; the record is then valid without a look at card 2.</summary>
    public void setCard1(string? card)
    {
        isValid = false;
        card1IsValid(Normalise(card));
        isValid = true;
    }

    /// <summary>Re-reads card 2; the record is valid when the card passes.</summary>
    public void setCard2(string? card)
    {
        isValid = false;
        isValid = card2IsValid(Normalise(card));
    }

    /// <summary>
    /// Two element sets are equal when they write the same cards and carry the same name.
    /// </summary>
    public bool equals(SatElset? elset) =>
        elset is not null && elset.name == name && elset.getCard1() == getCard1() && elset.getCard2() == getCard2();

    public bool IsValid() => isValid;

    public string GetName() => name;

    /// <summary>The period in minutes, 0 without a positive mean motion.</summary>
    public double getPeriod() => meanMotion > 0 ? 1440.0 / meanMotion : 0.0;
}
