using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>On L, logs its body's position (physics position / length scale) and velocity (physics velocity /
/// velocity scale), each as three doubles, and their magnitudes.</summary>
public sealed class LogPositionVelocity : Component
{
    [NotCopied]
    private NBody? nbody;

    [NotCopied]
    private double[] p = [], v = [];

    protected override void Wake()
    {
        (p, v) = (new double[3], new double[3]);
        nbody = GetComponent<NBody>();
        if (nbody is null) DemoLog.Warning("Requires an NBody");
    }

    protected override void Frame()
    {
        if (nbody is null || !Input.GetKeyDown(Key.L) || Orbivant.Instance() is not { } ov) return;
        ov.GetPositionVelocityScaled(nbody, ref p, ref v);
        DemoLog.Info(string.Format(CultureInfo.InvariantCulture, "GetPositionVelocityScaled p={0} {1} {2} v={3} {4} {5}", p[0], p[1], p[2], v[0], v[1], v[2]));
        double r = Math.Sqrt(p[0] * p[0] + p[1] * p[1] + p[2] * p[2]);
        double s = Math.Sqrt(v[0] * v[0] + v[1] * v[1] + v[2] * v[2]);
        DemoLog.Info(string.Format(CultureInfo.InvariantCulture, "r={0} v={1}", r, s));
    }
}
