using System.Globalization;
using Platform;

namespace Mechanics;

/// <summary>
/// Logs, once per rendered frame, the angle in degrees between two bodies seen from a centre (scene positions,
/// single precision); 0 when either lies on the centre. A diagnostic for trigger-angle scenes. Main thread.
/// </summary>
public class ReportAngle : Component
{
    /// <summary>Designer setting: the object the angle is measured at.</summary>
    public SceneObject? centerBody;

    /// <summary>Designer setting: the first body.</summary>
    public SceneObject? body1;

    /// <summary>Designer setting: the second body.</summary>
    public SceneObject? body2;

    /// <summary>The engine, taken at start.</summary>
    public Orbivant? ov;

    protected override void Start() => ov = Orbivant.Instance();

    protected override void Frame()
    {
        if (centerBody is null || body1 is null || body2 is null) return;
        var a = body1.Transform.Position - centerBody.Transform.Position;
        var b = body2.Transform.Position - centerBody.Transform.Position;
        float norm = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        double angle = norm < 1e-15f ? 0 : Math.Acos(Math.Clamp(System.Numerics.Vector3.Dot(a, b) / norm, -1f, 1f)) * 57.29578;
        MechLog.Info(string.Format(CultureInfo.InvariantCulture, "angle between {0} and {1} = {2}", body1.Name, body2.Name, angle));
    }
}
