using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Spins a planet's model about <see cref="axis"/> at a fixed rate in physics time and turns points with the
/// surface. The rate is fixed when the component wakes, so the engine (and its unit system) must be awake first.
/// Main thread.
/// </summary>
public sealed class PlanetRotation : Component
{
    private const float Rad2Deg = 57.29578f;

    /// <summary>Rotation period in the unit system's time unit (hours in ORBITAL units).</summary>
    public float period = 1f;

    /// <summary>Rotation angle at physics time 0, degrees.</summary>
    public float initPhase;

    /// <summary>Rotation axis in the scene. In the left-handed scene it points to the geographic south, so that the globe turns eastward.</summary>
    public Vector3 axis = Vector3.UnitZ;

    /// <summary>Scene direction of longitude 0 before the map's offset.</summary>
    public Vector3 longitudeReference = Vector3.UnitX;

    /// <summary>Rotation rate, radians per physics time unit; derived when the component wakes.</summary>
    public float omega;

    /// <summary>The model's orientation when the component woke.</summary>
    public Quaternion initialRotation = Quaternion.Identity;

    protected override void Wake()
    {
        initialRotation = Transform.Rotation;
        omega = 6.2831855f / (float)GravityScaler.WorldTimeToPhysTime(period);
    }

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null) return;
        Transform.Rotation = Rotations.AngleAxis(initPhase + omega * ov.GetPhysicalTime() * Rad2Deg, axis) * initialRotation;
    }

    /// <summary><paramref name="point"/> turned about <see cref="axis"/> (through the scene origin) by −omega × <paramref name="deltaTime"/> (physics time).</summary>
    public Vector3 RotatePoint(Vector3 point, float deltaTime) =>
        Rotations.AngleAxis(omega * deltaTime * -Rad2Deg, axis).Rotate(point);

    public Vector3 GetAxis() => axis;

    public Vector3 GetLongitudeReference() => longitudeReference;

    public float GetOmega() => omega;
}
