using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// An ion engine: a constant acceleration of <see cref="thrust"/> (physics units) times the throttle along the
/// velocity of the state being integrated, while switched on and up to physics time <see cref="thrustTime"/>. No
/// propellant is modelled, so the mass is untouched and the fuel never runs out. It starts switched on. Runs on the
/// thread that evolves the state (main thread, or the owner of a prediction copy).
/// </summary>
public sealed class IonRocketEngine : RocketEngine
{
    /// <summary>Acceleration, physics units; the scene sets it.</summary>
    public double thrust;

    /// <summary>Physics time up to which (inclusive) the engine pushes.</summary>
    public double thrustTime = 30;

    /// <summary>The body on the same object, taken at start.</summary>
    public NBody? nbody;

    /// <summary>Throttle fraction 0..1.</summary>
    public double throttle = 1;

    /// <summary>Per-thread result, so prediction copies on other threads never share it; the caller copies it.</summary>
    [ThreadStatic]
    private static double[]? scratch;

    public IonRocketEngine() => engineOn = true;

    protected override void Start()
    {
        nbody = GetComponent<NBody>();
        if (nbody is null) DemoLog.Error("IonEngine requires an nbody. Not found on " + SceneObject.Name);
    }

    /// <summary>Stored for the caller's reading; the push stays along the velocity whatever the axis.</summary>
    public override void SetThrustAxis(System.Numerics.Vector3 axis) => thrustAxis = axis;

    public override double[] acceleration(double time, GravityState gravityState, ref double massKg)
    {
        var result = scratch ??= new double[3];
        result[0] = result[1] = result[2] = 0;
        if (!engineOn || time > thrustTime || nbody is null) return result;
        var v = gravityState.GetVelocity3d(nbody);
        double len = v.magnitude;
        if (len < 1e-5) return result;
        (result[0], result[1], result[2]) = (thrust * throttle * v.x / len, thrust * throttle * v.y / len, thrust * throttle * v.z / len);
        return result;
    }

    /// <summary>Switches the push; the prediction is flagged, as the path changes.</summary>
    public override void SetEngine(bool on)
    {
        engineOn = on;
        Orbivant.Instance()?.TrajectoryRestart();
    }

    public override void SetThrottlePercent(float percent)
    {
        throttle = ThrottleFraction(percent);
        Orbivant.Instance()?.TrajectoryRestart();
    }

    public override float GetThrottlePercent() => (float)(throttle * 100);

    /// <summary>Infinite: no propellant is modelled; the push ends at <see cref="thrustTime"/> instead.</summary>
    public override float GetFuel() => float.PositiveInfinity;
}
