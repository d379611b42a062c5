using System.Globalization;
using System.Text;

namespace Mechanics;

/// <summary>
/// Made-up element sets for satellite scenes and benchmarks, in the packaged resource's form: groups of name,
/// line 1 and line 2, line feeds only, no final one. Stateless.
/// </summary>
public static class SatelliteCatalog
{
    /// <summary>
    /// A constellation of <paramref name="count"/> satellites in <paramref name="planes"/> planes spread evenly in
    /// node, each plane's satellites spread evenly in mean anomaly, all with the same mean motion
    /// (revolutions per day), eccentricity and inclination (degrees), epoch <paramref name="epochJd"/> (Julian
    /// date) and B* 0. Names are <paramref name="prefix"/> and a number from 1; catalogue numbers count from
    /// <paramref name="firstNumber"/>.
    /// </summary>
    public static string Constellation(string prefix, int count, int planes, double revsPerDay, double ecc, double inclDeg,
        double epochJd, int firstNumber = 90001)
    {
        var text = new StringBuilder();
        int perPlane = Math.Max(1, (count + planes - 1) / planes);
        for (int k = 0; k < count; k++)
        {
            int plane = k / perPlane, slot = k % perPlane;
            var rec = new SGP4SatData
            {
                satnum = firstNumber + k,
                classification = "U",
                intldesg = "20001A",
                no = revsPerDay / SGP4utils.XpdoTemp,
                ecco = ecc,
                inclo = inclDeg / SGP4SatData.rad2deg,
                nodeo = 360.0 * plane / planes / SGP4SatData.rad2deg,
                argpo = 0.0,
                mo = 360.0 * slot / perPlane / SGP4SatData.rad2deg,
                elnum = 999,
            };
            rec.SetEpoch(epochJd);
            var (line1, line2) = rec.CreateTLELines();
            if (k > 0) text.Append('\n');
            text.Append(prefix).Append(' ').Append((k + 1).ToString(CultureInfo.InvariantCulture)).Append('\n');
            text.Append(line1).Append('\n').Append(line2);
        }
        return text.ToString();
    }
}
