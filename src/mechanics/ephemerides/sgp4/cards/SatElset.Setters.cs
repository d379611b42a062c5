/*
 * Sets single elements directly, in the units the object stores: radians for angles, revolutions
 * per day for mean motion. The checked setters chain Check and Store with &&, so the assignment
 * runs only after the test has passed and a refused value leaves the old one untouched. Failure is
 * reported by ValueOutOfRangeException, not by a false result.
 */
using System.Globalization;

namespace Mechanics;

public sealed partial class SatElset
{
    /// <summary>
    /// Returns true or throws, never false. A null value appears in the message as empty brackets.
    /// </summary>
    private static bool Check(bool ok, string setter, object? value, string tail) =>
        ok ? true : throw new ValueOutOfRangeException("SatElset." + setter + " value: ["
            + Convert.ToString(value, CultureInfo.InvariantCulture) + tail);

    public bool setSatID(int v) => Check(v is >= 1 and <= 99999, nameof(setSatID), v, "] out of range (0-100000)") && Store(() => satID = v);
    public bool setSecClass(string? v) => Check(v is "U" or "C" or "S" or "T", nameof(setSecClass), v, "] out of range [U,C,S,T])") && Store(() => satClass = v);
    public bool setIntDes(string? v) => Check(v is not null, nameof(setIntDes), v, "] invalid [null]") && Store(() => intDesig = v);
    /// <summary>
    /// NaN fails the pattern and is refused, as in the other range-checked setters for doubles.
    /// </summary>
    public bool setEpochDay(double v) => Check(v is >= 0 and < 367, nameof(setEpochDay), v, "] out of range [0-367)") && Store(() => epochDay = v);
    public bool setNdot(double v) => Check(Math.Abs(v) < 1, nameof(setNdot), v, "] out of range [<1.0]") && Store(() => nDot = v);
    public bool setEphemerisType(int v) => Check(v is 0 or 2, nameof(setEphemerisType), v, "] invalid [0,2]") && Store(() => ephemerisType = v);
    public bool setElsetNum(int v) => Check(v is >= 0 and <= 9999, nameof(setElsetNum), v, "] out of range [0-10000)") && Store(() => elsetNum = v);
    /// <summary>
    /// The limits here and for the other angles are in radians, while the card readers test
    /// degrees: 90 is refused, Math.PI / 2 accepted.
    /// </summary>
    public bool setInclination(double v) => Check(v is >= 0 and <= Math.PI, nameof(setInclination), v, "] out of range [0-Pi]") && Store(() => inclination = v);
    public bool setRtAsc(double v) => Check(v is >= 0 and <= TWOPI, nameof(setRtAsc), v, "] out of range [0-2Pi]") && Store(() => rightAscension = v);
    /// <summary>
    /// Both ends are excluded, so an exactly circular 0 is refused here, although card2IsValid
    /// accepts it.
    /// </summary>
    public bool setEccentricity(double v) => Check(v is > 0 and < 1, nameof(setEccentricity), v, "] out of range (0-1)") && Store(() => eccentricity = v);
    public bool setArgPerigee(double v) => Check(v is >= 0 and <= TWOPI, nameof(setArgPerigee), v, "] out of range [0-2Pi]") && Store(() => argPerigee = v);
    public bool setMeanAnom(double v) => Check(v is >= 0 and <= TWOPI, nameof(setMeanAnom), v, "] out of range [0-2Pi]") && Store(() => meanAnomaly = v);
    public bool setMeanMotion(double v) => Check(v is > 0 and <= 17, nameof(setMeanMotion), v, "] out of range [0-17]") && Store(() => meanMotion = v);
    public bool setRevNum(int v) => Check(v is >= 0 and <= 99999, nameof(setRevNum), v, "] out of range [0-100000)") && Store(() => revNum = v);

    public void setBstar(double v) => bstar = v;
    public void setNdotdot(double v) => nDotDot = v;

    /// <summary>
    /// Takes a two-digit or a full year without a check; getEpochYrstring gives "24" for both 24
    /// and 2024.
    /// </summary>
    public bool setEpochYr(int v)
    {
        epochYr = v;
        return true;
    }

    /// <summary>
    /// Null is stored as a single blank, so this setter never leaves the name null.
    /// </summary>
    public void setName(string? v) => name = v ?? " ";

    /// <summary>
    /// Wraps an assignment as a true result so that it can stand on the right of &amp;&amp;.
    /// </summary>
    private static bool Store(Action store)
    {
        store();
        return true;
    }
}
