using System.Numerics;

namespace Mechanics;

public partial class OrbitUniversal
{
    /// <summary>Eccentricity used for positions: a parabola is drawn as e = 1.00001.</summary>
    private double DrawEcc => Math.Abs(eccentricity - 1) < 1e-6 ? 1.00001 : eccentricity;

    /// <summary>Position at true anomaly <paramref name="theta"/> (radians), scene axes; absolute unless <paramref name="relative"/>.</summary>
    public Vector3d GetPositionDForThetaRadians(double theta, bool relative)
    {
        double r = p / (1 + DrawEcc * Math.Cos(theta));
        var pos = ApplyRotations(new Vector3d(r * Math.Cos(theta), r * Math.Sin(theta), 0));
        if (XZ) pos = XZPlane.PhysicsToScene(pos);
        if (!relative && Engine is { } e) pos += e.GetPositionDoubleV3(centerNbody);
        return pos;
    }

    /// <summary>Velocity at true anomaly <paramref name="theta"/> (radians), scene axes; absolute unless <paramref name="relative"/>.</summary>
    public Vector3d GetVelocityDForThetaRadians(double theta, bool relative)
    {
        double s = Math.Sqrt(mu / p);
        var vel = ApplyRotations(new Vector3d(-s * Math.Sin(theta), s * (DrawEcc + Math.Cos(theta)), 0));
        if (XZ) vel = XZPlane.PhysicsToScene(vel);
        if (!relative && Engine is { } e && centerNbody is not null) vel += e.GetVelocityDoubleV3(centerNbody);
        return vel;
    }

    /// <summary>Relative position at <paramref name="theta"/> in single precision, plus <paramref name="centerPos"/>.</summary>
    public Vector3 GetPositionForThetaRadians(double theta, Vector3 centerPos) =>
        GetPositionDForThetaRadians(theta, true).ToVector3() + centerPos;

    /// <summary>Absolute position at true anomaly <paramref name="phaseDeg"/> (degrees).</summary>
    public Vector3 PositionForPhase(double phaseDeg) =>
        GetPositionForThetaRadians(phaseDeg * 0.017453292, Engine?.GetPhysicsPosition(centerNbody) ?? Vector3.Zero);

    /// <summary>Velocity relative to the centre at true anomaly <paramref name="phaseDeg"/> (degrees), single precision.</summary>
    public Vector3 VelocityForPhaseRelative(double phaseDeg)
    {
        double s = Math.Sqrt(mu / p);
        double n = phaseDeg * Mathd.Deg2Rad;
        var vel = ApplyRotations(new Vector3d(-s * Math.Sin(n), s * (eccentricity + Math.Cos(n)), 0)).ToVector3();
        return XZ ? XZPlane.PhysicsToScene(vel) : vel;
    }

    /// <summary>Relative velocity at the orbit point in the direction of the absolute <paramref name="position"/>.</summary>
    public Vector3 VelocityForPosition(Vector3 position)
    {
        var c = Engine?.GetPhysicsPosition(centerNbody) ?? Vector3.Zero;
        var d = position - c;
        var peri = PositionForPhase(0) - c;
        double lengths = peri.Length() * d.Length();
        double angle = lengths < 1e-15 ? 0 : Math.Acos(Math.Clamp(Vector3.Dot(peri, d) / lengths, -1.0, 1.0)) * Mathd.Rad2Deg;
        if (Vector3d.Dot(new Vector3d(Vector3.Cross(peri, d)), GetAxis()) < 0) angle = 360 - angle;
        return VelocityForPhaseRelative(angle);
    }

    /// <summary>True anomaly (degrees, 0..180) where the orbit crosses <paramref name="radius"/>; 0 for a circle.</summary>
    public float GetPhaseDegForRadius(double radius)
    {
        double e = Math.Abs(eccentricity - 1) < 1e-6 ? 1.0000100135803223 : eccentricity;
        if (e <= 1e-8) return 0f;
        return (float)(Math.Acos(Math.Clamp((p / radius - 1) / e, -1, 1)) * Mathd.Rad2Deg);
    }

    /// <summary>The two crossings of <paramref name="radius"/>, about <paramref name="centerPos"/>.</summary>
    public Vector3[] GetPositionsForRadius(double radius, Vector3 centerPos)
    {
        double theta = GetPhaseDegForRadius(radius) * 0.017453292;
        return [GetPositionForThetaRadians(theta, centerPos), GetPositionForThetaRadians(-theta, centerPos)];
    }

    /// <summary>The two crossings of <paramref name="radius"/> about the centre's engine position.</summary>
    public Vector3[] GetPositionsForRadius(double radius) =>
        GetPositionsForRadius(radius, Engine?.GetPhysicsPosition(centerNbody) ?? Vector3.Zero);
}
