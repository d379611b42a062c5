using System.Numerics;

namespace Mechanics;

public partial class OrbitData
{
    /// <summary>Single-precision degrees to radians, as the record's positions take them.</summary>
    private const float Deg2RadF = 0.017453292f;

    /// <summary>Semi-latus rectum |a·(1 − e²)|, whichever sign a hyperbola's <see cref="a"/> carries.</summary>
    public float ComputeP() => MathF.Abs(a * (1f - ecc * ecc));

    /// <summary>
    /// Position relative to the centre at true anomaly <paramref name="phaseDeg"/> (degrees), physics units;
    /// in scene axes when <paramref name="xzOrbits"/>.
    /// </summary>
    public Vector3 GetPhysicsPositionforEllipseRelative(float phaseDeg, bool xzOrbits)
    {
        float nu = phaseDeg * Deg2RadF;
        float radius = ComputeP() / (1f + ecc * MathF.Cos(nu));
        var pos = Platform.Rotations.Rotate(Orientation(), new Vector3(radius * MathF.Cos(nu), radius * MathF.Sin(nu), 0f));
        return xzOrbits ? XZPlane.PhysicsToScene(pos) : pos;
    }

    /// <summary>Velocity relative to the centre at true anomaly <paramref name="phaseDeg"/>; scene axes when <paramref name="xzOrbits"/>.</summary>
    public Vector3 GetPhysicsVelocity(float phaseDeg, bool xzOrbits)
    {
        float nu = phaseDeg * Deg2RadF;
        float s = MathF.Sqrt(mu / ComputeP());
        var vel = Platform.Rotations.Rotate(Orientation(), new Vector3(-s * MathF.Sin(nu), s * (ecc + MathF.Cos(nu)), 0f));
        return xzOrbits ? XZPlane.PhysicsToScene(vel) : vel;
    }

    /// <inheritdoc cref="GetPhysicsVelocity"/>
    public Vector3 GetPhysicsVelocityForEllipse(float phaseDeg, bool xzOrbits) => GetPhysicsVelocity(phaseDeg, xzOrbits);

    /// <summary>
    /// Unit normal of the orbit plane from the state at phase 0 (scene axes when <paramref name="xzOrbits"/>);
    /// the zero vector when that angular momentum is not longer than 1e-5.
    /// </summary>
    public Vector3d GetAxis(bool xzOrbits)
    {
        Vector3 h = Vector3.Cross(GetPhysicsPositionforEllipseRelative(0f, xzOrbits), GetPhysicsVelocity(0f, xzOrbits));
        float length = h.Length();
        return length > 1e-5f ? new Vector3d(h / length) : Vector3d.zero;
    }

    /// <summary>Remainder of (phase + ω + Ω) by 360 degrees, keeping the sign of the sum.</summary>
    public float GetCircPhase() => (phase + omega_lc + omega_uc) % 360f;

    /// <summary>True anomaly in degrees, 0..180, where the orbit crosses <paramref name="radius"/>; 0 for a circle.</summary>
    public float GetPhaseDegForRadius(float radius)
    {
        double e = Math.Abs(ecc - 1f) < 1e-6 ? 1.0000100135803223 : ecc;
        if (!(e > 1e-8)) return 0f;
        return (float)(Math.Acos(Mathd.Clamp((ComputeP() / radius - 1.0) / e, -1.0, 1.0)) * Mathd.Rad2Deg);
    }
}
