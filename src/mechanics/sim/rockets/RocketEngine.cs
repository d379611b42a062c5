using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// A rocket engine on a body: an extra acceleration the integrators ask once per step. Thrust is in newtons and
/// burn rates in kg per world second; results are physics accelerations. Fuel changes only when the live world
/// state asks; copies (prediction, planning) see the fuel that would remain. Main thread, or the thread that owns
/// the copy being evolved.
/// </summary>
public abstract class RocketEngine : Component, OVExternalAcceleration
{
    public bool engineOn;

    /// <summary>The engine's axis (unit vector, body frame).</summary>
    public Vector3 thrustAxis = Vector3.UnitZ;

    /// <summary>Direction the engine accelerates the body: the rotation of −thrustAxis.</summary>
    public Vector3 accelDirection;

    public abstract void SetThrustAxis(Vector3 axis);

    public abstract double[] acceleration(double time, GravityState gravityState, ref double massKg);

    public abstract void SetEngine(bool on);

    public abstract void SetThrottlePercent(float percent);

    public abstract float GetThrottlePercent();

    /// <summary>Fuel of the active stage, kg.</summary>
    public abstract float GetFuel();

    public bool IsEngineOn() => engineOn;

    /// <summary>Turns the push direction with the craft; flags the prediction.</summary>
    public void SetRotation(Quaternion rotation)
    {
        accelDirection = rotation.Rotate(-thrustAxis);
        Orbivant.Instance()?.TrajectoryRestart();
    }

    /// <summary>m/s² to physics acceleration for the engine's unit system and scales.</summary>
    protected static double SiToPhysicsAcceleration() => GravityScaler.AccelSItoOVUnits() * GravityScaler.AccelOVtoInternalUnits();

    /// <summary>The engine's physics time (0 without an engine).</summary>
    protected static double EngineTime() => Orbivant.Instance()?.GetPhysicalTimeDouble() ?? 0;

    /// <summary>Throttle fraction from a percentage, clamped to 0..100.</summary>
    protected static double ThrottleFraction(float percent) => Math.Clamp(percent, 0f, 100f) / 100.0;
}
