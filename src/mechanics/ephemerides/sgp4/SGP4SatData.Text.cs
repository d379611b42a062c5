using System.Globalization;

namespace Mechanics;

public sealed partial class SGP4SatData
{
    /// <summary>The text of an error code: 0 to 8 from the table of the propagator and the reader.</summary>
    public string ErrorString(int code) => code switch
    {
        0 => "ok",
        1 => "eccentricity (sgp4)",
        2 => "mean motion less than 0.0",
        3 => "pert elements, ecc< 0.0  or  ecc> 1.0",
        4 => "semi-latus rectum < 0.0",
        5 => "epoch elements are sub-orbital",
        6 => "satellite decay",
        7 => "tle data",
        8 => "time out of range",
        _ => "code=" + code.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>A short description of the record for the log.</summary>
    public string LogString() =>
        "SGP4 Details:\n" + string.Format(CultureInfo.InvariantCulture,
            "mo={0:0.000E0} no={1:0.000E0} a={2:0.000E0}\njdsatepoch={3}", mo, no, a, jdsatepoch);
}
