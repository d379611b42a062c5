using System.Globalization;
using System.Text;
using Platform;

namespace Mechanics;

/// <summary>
/// Lists the differences between the orbits that the orbit predictors of two bodies draw, element by element.
/// Reads only; main thread.
/// </summary>
public class OVOrbitCompare : Component
{
    private const string NoPredictors = "Cannot compare orbits, no OPs";

    /// <summary>Designer setting: the first body; its predictor sits on one of its children.</summary>
    public NBody? body1;

    /// <summary>Designer setting: the second body.</summary>
    public NBody? body2;

    /// <summary>The predictors found at start.</summary>
    public OrbitPredictor? op1, op2;

    protected override void Start()
    {
        op1 = body1?.GetComponentInChildren<OrbitPredictor>();
        op2 = body2?.GetComponentInChildren<OrbitPredictor>();
        if (op1 is null || op2 is null) MechLog.Error(NoPredictors);
    }

    /// <summary>
    /// "Orbit Diff {name1} vs {name2}" and a line per element (p, e, i, O, o, n: size in physics units, angles
    /// in degrees) with both values and first minus second, angles wrapped to (-180, 180] and every difference
    /// rounded to four significant digits (zero below a billionth of the values). When either orbit is near-circular its periapsis, and so o and n, are
    /// undefined: those lines say so and one more line compares their sum, the argument of latitude (o+n). The
    /// refusal text while a predictor or its orbit is missing.
    /// </summary>
    public string GetOrbitDiff()
    {
        var o1 = op1?.orbitU;
        var o2 = op2?.orbitU;
        if (o1 is null || o2 is null || body1 is null || body2 is null) return NoPredictors;
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        bool circular = Math.Min(o1.eccentricity, o2.eccentricity) < OrbitUtils.ecc_circular;
        text.AppendFormat(inv, "Orbit Diff {0} vs {1}\n", body1.SceneObject.Name, body2.SceneObject.Name);
        Line(text, "p", o1.p, o2.p, false);
        Line(text, "e", o1.eccentricity, o2.eccentricity, false);
        Line(text, "i", o1.inclination, o2.inclination, true);
        Line(text, "O", o1.omega_uc, o2.omega_uc, true);
        Line(text, "o", o1.omega_lc, o2.omega_lc, true, circular);
        Line(text, "n", o1.phase, o2.phase, true, circular);
        if (circular)
            Line(text, "o+n", Wrap360(o1.omega_lc + o1.phase), Wrap360(o2.omega_lc + o2.phase), true);
        return text.ToString();
    }

    private static void Line(StringBuilder text, string label, double first, double second, bool angle, bool undefined = false)
    {
        double delta = first - second;
        if (angle) delta = Wrap180(delta);
        // Below a billionth of the values the difference is rounding, not orbit.
        if (Math.Abs(delta) < 1e-9 * Math.Max(1.0, Math.Max(Math.Abs(first), Math.Abs(second)))) delta = 0;
        text.AppendFormat(CultureInfo.InvariantCulture, label + "  {0:0.00} vs {1:0.00} delta={2}", first, second, Significant(delta, 4));
        text.Append(undefined ? "  (undefined: near-circular)\n" : "\n");
    }

    /// <summary>An angle difference in degrees brought into (-180, 180].</summary>
    internal static double Wrap180(double degrees)
    {
        double d = Math.IEEERemainder(degrees, 360.0);
        return d <= -180.0 ? d + 360.0 : d;
    }

    private static double Wrap360(double degrees)
    {
        double d = degrees % 360.0;
        return d < 0 ? d + 360.0 : d;
    }

    /// <summary><paramref name="value"/> rounded to <paramref name="digits"/> significant digits (at most 15 decimals).</summary>
    internal static double Significant(double value, int digits)
    {
        if (value == 0 || !double.IsFinite(value)) return value;
        int decimals = Math.Clamp(digits - 1 - (int)Math.Floor(Math.Log10(Math.Abs(value))), 0, 15);
        return Math.Round(value, decimals);
    }
}
