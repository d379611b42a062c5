using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// An ion engine: a constant acceleration of <see cref="thrust"/> (physics units) along the velocity of the state
/// being integrated, up to physics time <see cref="thrustTime"/>; the mass is untouched. Only
/// <see cref="acceleration"/> is supported; the other engine operations throw. Runs on the thread that evolves the
/// state (main thread, or the owner of a prediction copy).
/// </summary>
public sealed class IonRocketEngine : RocketEngine
{
    /// <summary>Acceleration, physics units; the scene sets it.</summary>
    public double thrust;

    /// <summary>Physics time up to which (inclusive) the engine pushes.</summary>
    public double thrustTime = 30;

    /// <summary>The body on the same object, taken at start.</summary>
    public NBody? nbody;

    /// <summary>Per-thread result, so prediction copies on other threads never share it; the caller copies it.</summary>
    [ThreadStatic]
    private static double[]? scratch;

    protected override void Start()
    {
        nbody = GetComponent<NBody>();
        if (nbody is null) DemoLog.Error("IonEngine requires an nbody. Not found on " + SceneObject.Name);
    }

    public override void SetThrustAxis(System.Numerics.Vector3 axis) => throw new NotImplementedException();

    public override double[] acceleration(double time, GravityState gravityState, ref double massKg)
    {
        var result = scratch ??= new double[3];
        result[0] = result[1] = result[2] = 0;
        if (time > thrustTime || nbody is null) return result;
        var v = gravityState.GetVelocity3d(nbody);
        double len = v.magnitude;
        if (len < 1e-5) return result;
        (result[0], result[1], result[2]) = (thrust * v.x / len, thrust * v.y / len, thrust * v.z / len);
        return result;
    }

    public override void SetEngine(bool on) => throw new NotImplementedException();

    public override void SetThrottlePercent(float percent) => throw new NotImplementedException();

    public override float GetThrottlePercent() => throw new NotImplementedException();

    public override float GetFuel() => throw new NotImplementedException();
}
