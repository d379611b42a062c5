using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A text panel of the elements of an <see cref="OrbitPredictor"/>'s current orbit: apogee, perigee (physics
/// units), eccentricity, inclination and the two angles of the node and periapsis (degrees). Texts are rebuilt only
/// when a value changed. For an open orbit the apogee reads "N/A". Main thread.
/// </summary>
public sealed class OrbitParamPanel : Component
{
    public const string apogee_str = "      Apogee: {0:00.00}";
    public const string perigee_str = "     Perigee: {0:00.00}";
    public const string ecc_str = "Eccentricity: {0:00.00}";
    public const string incl_str = " Inclination: {0:00.00}";
    public const string Omega_str = "       Omega: {0:00.00}";
    public const string omega_str = "       omega: {0:00.00}";

    public Text? apogee_text, perigee_text, e_text, i_text, UOmega_text, LOmega_text;

    /// <summary>The predictor whose orbit is shown.</summary>
    public OrbitPredictor? orbitPredictor;

    /// <summary>The panel object holding the texts.</summary>
    public SceneObject? orbitPanel;

    /// <summary>Values last written, in the order of the texts; NaN until written.</summary>
    [NotCopied]
    private readonly double[] shown = [double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN];

    protected override void Start() => Show(true);

    /// <summary>Shows the panel and the predictor; bound to whatever switches the panel on.</summary>
    public void OnEnabled()
    {
        DemoLog.Info($"{Name}: OrbitParamPanel enabled={Enabled}");
        Show(true);
    }

    /// <summary>Hides the panel and the predictor.</summary>
    public void OnDisabled() => Show(false);

    private void Show(bool on)
    {
        orbitPredictor?.SceneObject.SetActive(on);
        orbitPanel?.SetActive(on);
    }

    protected override void Frame()
    {
        if (orbitPredictor?.orbitU is not { } orbit) return;
        bool open = !(orbit.eccentricity < 1);
        Write(0, apogee_text, apogee_str, open ? double.NaN : (float)orbit.GetApogee());
        Write(1, perigee_text, perigee_str, (float)orbit.GetPerigee());
        Write(2, e_text, ecc_str, orbit.eccentricity);
        Write(3, i_text, incl_str, orbit.inclination);
        Write(4, UOmega_text, Omega_str, orbit.omega_uc);
        Write(5, LOmega_text, omega_str, orbit.omega_lc);
    }

    private void Write(int slot, Text? text, string format, double value)
    {
        if (text is null || value.Equals(shown[slot]) && text.Content.Length > 0) return;
        shown[slot] = value;
        text.Content = double.IsNaN(value)
            ? format[..format.IndexOf('{')] + "N/A"
            : string.Format(CultureInfo.InvariantCulture, format, value);
    }
}
