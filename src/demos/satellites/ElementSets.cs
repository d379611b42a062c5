using System.Text;
using Mechanics;

namespace Demos;

/// <summary>
/// The element sets the satellite scene loads: four made-up satellites on the classic kinds of Earth orbit, written in
/// the packaged resource's form (name, line 1, line 2 per satellite, line feeds only, no final one). Stateless.
/// </summary>
public static class ElementSets
{
    /// <summary>One made-up satellite: mean motion in revolutions a day, angles in degrees.</summary>
    public sealed record Set(string Name, double RevsPerDay, double Ecc, double Incl, double Node, double ArgPerigee, double MeanAnomaly);

    /// <summary>
    /// A low orbit of 51.6 degrees (about 420 km up, 92.9 minutes), a sun-synchronous one (its plane turns 0.99
    /// degrees a day eastward, with the sun), a geostationary one, and a Molniya orbit (half a day, starting at its apogee over the
    /// north).
    /// </summary>
    public static readonly Set[] Classic =
    [
        new("LOW 51.6", 15.5, 0.0005, 51.6, 40.0, 0.0, 0.0),
        new("SUN-SYNCHRONOUS", 14.2, 0.001, 98.7, 130.0, 0.0, 90.0),
        new("GEOSTATIONARY", 1.0027, 0.0002, 0.05, 0.0, 0.0, 200.0),
        new("MOLNIYA", 2.006, 0.72, 63.4, 280.0, 270.0, 180.0),
    ];

    /// <summary>One revolution a day in the propagator's radians per minute.</summary>
    private const double RadPerMinutePerRevPerDay = 2 * Math.PI / 1440.0;

    /// <summary>The sets' text with epoch <paramref name="epochJd"/> (Julian date) and B* 0.</summary>
    public static string Text(IEnumerable<Set> sets, double epochJd)
    {
        var text = new StringBuilder();
        int number = 95001;
        foreach (var s in sets)
        {
            var rec = new SGP4SatData
            {
                satnum = number++,
                classification = "U",
                intldesg = "20001A",
                no = s.RevsPerDay * RadPerMinutePerRevPerDay,
                ecco = s.Ecc,
                inclo = s.Incl / SGP4SatData.rad2deg,
                nodeo = s.Node / SGP4SatData.rad2deg,
                argpo = s.ArgPerigee / SGP4SatData.rad2deg,
                mo = s.MeanAnomaly / SGP4SatData.rad2deg,
                elnum = 999,
            };
            rec.SetEpoch(epochJd);
            var (line1, line2) = rec.CreateTLELines();
            if (text.Length > 0) text.Append('\n');
            text.Append(s.Name).Append('\n').Append(line1).Append('\n').Append(line2);
        }
        return text.ToString();
    }
}
