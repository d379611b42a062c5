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
    /// in degrees) with both values and first minus second; the refusal text while a predictor or its orbit is missing.
    /// </summary>
    public string GetOrbitDiff()
    {
        var o1 = op1?.orbitU;
        var o2 = op2?.orbitU;
        if (o1 is null || o2 is null || body1 is null || body2 is null) return NoPredictors;
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.AppendFormat(inv, "Orbit Diff {0} vs {1}\n", body1.SceneObject.Name, body2.SceneObject.Name);
        Line(text, "p", o1.p, o2.p);
        Line(text, "e", o1.eccentricity, o2.eccentricity);
        Line(text, "i", o1.inclination, o2.inclination);
        Line(text, "O", o1.omega_uc, o2.omega_uc);
        Line(text, "o", o1.omega_lc, o2.omega_lc);
        Line(text, "n", o1.phase, o2.phase);
        return text.ToString();
    }

    private static void Line(StringBuilder text, string label, double first, double second) =>
        text.AppendFormat(CultureInfo.InvariantCulture, label + "  {0:0.00} vs {1:0.00} delta={2}\n", first, second, first - second);
}
