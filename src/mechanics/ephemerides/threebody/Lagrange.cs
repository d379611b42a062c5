using System.Globalization;

namespace Mechanics;

/// <summary>
/// Lagrange's equilateral solutions "E=e" and Euler's collinear solution "Linear", computed rather than
/// tabled. The bodies of "E=e" start at apocentre on the unit circle with the speed of a Kepler ellipse of
/// true eccentricity 2e / (1 + e); "Linear" has eccentricity 2/3.
/// </summary>
public sealed class Lagrange : ISolutionSet
{
    /// <summary>Speed of Euler's collinear start, √(5/12): the outer bodies then fall to a fifth of their distance.</summary>
    private const double LinearSpeed = 0.6454972243679028;

    /// <summary>1/√3: the speed squared of the circular equilateral orbit of unit radius.</summary>
    private const double CircularSpeed2 = 0.5773502691896258;

    private const double Third = 2.0943951023931953, Quarter = 1.5707963267948966;

    private readonly string[] names = BuildNames();

    public string GetName() => "Lagrange";

    public string[] GetSolutionNames() => names;

    public bool GetDataForSolutionName(string name, double[,] x, double[,] v, ref Orbivant.Algorithm algorithm, ref float scale)
    {
        scale = 1f;
        if (name == "Linear")
        {
            Array.Clear(x);
            Array.Clear(v);
            x[0, 0] = -1;
            x[2, 0] = 1;
            v[0, 1] = LinearSpeed;
            v[2, 1] = -LinearSpeed;
            MechLog.Info("LInear setup");
            algorithm = Orbivant.Algorithm.HERMITE8;
            return true;
        }
        string rest = name.Replace("E=", "", StringComparison.Ordinal);
        if (!double.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out double e) || !double.IsFinite(e))
        {
            MechLog.Error("Solution string " + rest + " not of the form E=<0..1>");
            return false;
        }
        double s = Math.Sqrt((1 - e) * CircularSpeed2 / (1 + e));
        for (int i = 0; i < 3; i++)
        {
            double theta = i * Third;
            x[i, 0] = Math.Cos(theta);
            x[i, 1] = Math.Sin(theta);
            x[i, 2] = 0;
            v[i, 0] = s * Math.Cos(theta + Quarter);
            v[i, 1] = s * Math.Sin(theta + Quarter);
            v[i, 2] = 0;
        }
        return true;
    }

    /// <summary>"E=0.0" to "E=0.9" (steps of a single-precision 0.1), then "Linear".</summary>
    private static string[] BuildNames()
    {
        var list = new List<string>(11);
        float e = 0f;
        for (int k = 0; k < 10; k++)
        {
            list.Add("E=" + e.ToString("0.0", CultureInfo.InvariantCulture));
            e += 0.1f;
        }
        list.Add("Linear");
        return [.. list];
    }
}
