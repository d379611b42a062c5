using System.Globalization;
using Platform;

namespace Mechanics;

/// <summary>Logs the distance between two bodies in physics, unit-system and SI terms, at set-up and on the D key. Main thread.</summary>
public class OVDistance : Component
{
    public NBody? body1;

    public NBody? body2;

    protected override void Start() => Orbivant.Instance()?.AddOVStartCallback(OVCallback);

    public void OVCallback() => MechLog.Info(LogDistance());

    protected override void Frame()
    {
        if (Input.GetKeyDown(Key.D)) MechLog.Info(LogDistance());
    }

    /// <summary>The report; the distance in metres is the unit-system distance times metres per unit.</summary>
    public string LogDistance()
    {
        var ov = Orbivant.Instance();
        if (ov is null || body1 is null || body2 is null) return "";
        var p1 = ov.GetPositionDoubleV3(body1);
        var p2 = ov.GetPositionDoubleV3(body2);
        double d = (p1 - p2).magnitude;
        float scene = (ov.GetScenePosition(body1) - ov.GetScenePosition(body2)).Length();
        double meters = d * GravityScaler.PositionScaletoSIUnits() / ov.lengthScale;
        return string.Format(CultureInfo.InvariantCulture, "distance = {0:0.000}\n OV units  {1}\n World Units p1={2} p2={3}\n In meters={4} ratio (1/2)={5}",
            d, scene, p1, p2, meters, p1.magnitude / p2.magnitude);
    }

    /// <summary>The physics distance between the two bodies; NaN without an engine or either body.</summary>
    public float GetDistance()
    {
        var ov = Orbivant.Instance();
        if (ov is null || body1 is null || body2 is null) return float.NaN;
        return (float)(ov.GetPositionDoubleV3(body1) - ov.GetPositionDoubleV3(body2)).magnitude;
    }
}
