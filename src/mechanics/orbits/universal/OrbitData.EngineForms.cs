using System.Numerics;

namespace Mechanics;

public partial class OrbitData
{
    /// <summary>The engine's <c>xzOrbits</c>, false without an engine.</summary>
    private static bool EngineXZ => Orbivant.Instance()?.xzOrbits ?? false;

    /// <summary>
    /// Absolute physics position at true anomaly <paramref name="phaseDeg"/> (degrees): the relative point plus the
    /// centre's engine position, or its designer initial position while it is not registered. Main thread.
    /// </summary>
    public Vector3 GetPhysicsPositionforEllipse(float phaseDeg)
    {
        var ov = Orbivant.Instance();
        var c = centralMass is null ? Vector3.Zero
            : centralMass.engineRef is not null && ov is not null ? ov.GetPhysicsPosition(centralMass) : centralMass.initialPhysPosition;
        return GetPhysicsPositionforEllipseRelative(phaseDeg, EngineXZ) + c;
    }

    /// <summary>Position relative to the centre at <paramref name="phaseDeg"/>, in the engine's axes.</summary>
    public Vector3 GetPhysicsPositionforEllipseRelative(float phaseDeg) => GetPhysicsPositionforEllipseRelative(phaseDeg, EngineXZ);

    /// <summary>Velocity relative to the centre at <paramref name="phaseDeg"/>, in the engine's axes.</summary>
    public Vector3 GetPhysicsVelocityForEllipse(float phaseDeg) => GetPhysicsVelocity(phaseDeg, EngineXZ);

    /// <summary>Unit normal of the orbit plane in the engine's axes.</summary>
    public Vector3d GetAxis() => GetAxis(EngineXZ);
}
