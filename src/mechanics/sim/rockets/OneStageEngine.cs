using System.Numerics;

namespace Mechanics;

/// <summary>
/// A single-stage engine pushing along <see cref="RocketEngine.thrustAxis"/>; the throttle scales thrust and burn
/// alike, so the velocity gained from a tank does not depend on it.
/// </summary>
public class OneStageEngine : RocketEngine
{
    /// <summary>Dry mass, kg.</summary>
    public double massEmpty;

    /// <summary>Fuel at start, kg.</summary>
    public double massFuel;

    /// <summary>Fuel burnt at full throttle, kg per world second.</summary>
    public double burnRate;

    /// <summary>Thrust at full throttle, newtons.</summary>
    public double thrust;

    /// <summary>Burn rate per physics time unit.</summary>
    public double burnRateScaled;

    /// <summary>m/s² to physics acceleration.</summary>
    public double accelerationConversion;

    /// <summary>Direction of push (follows <see cref="SetThrustAxis"/>, not <see cref="RocketEngine.SetRotation"/>).</summary>
    public Vector3 thrustDirection;

    /// <summary>Physics time of the last burn update.</summary>
    public double lastTime;

    /// <summary>The live world state, whose calls burn fuel.</summary>
    public GravityState? activeState;

    /// <summary>Fuel left, kg.</summary>
    public double fuelLevel;

    /// <summary>Throttle fraction 0..1.</summary>
    public double throttle = 1;

    private bool setUp;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        accelerationConversion = SiToPhysicsAcceleration();
        burnRateScaled = burnRate * GravityScaler.GetGameSecondPerPhysicsSecond();
        thrustDirection = thrustAxis;
        fuelLevel = massFuel;
        activeState = Orbivant.Instance()?.worldState;
        SetEngine(engineOn);
    }

    public override void SetEngine(bool on)
    {
        engineOn = on;
        lastTime = EngineTime();
    }

    public override void SetThrottlePercent(float percent) => throttle = ThrottleFraction(percent);

    public override float GetThrottlePercent() => (float)(throttle * 100);

    public override float GetFuel()
    {
        SetUp();
        return (float)fuelLevel;
    }

    public override void SetThrustAxis(Vector3 axis)
    {
        thrustAxis = axis;
        thrustDirection = axis;
    }

    public override double[] acceleration(double time, GravityState gravityState, ref double massKg)
    {
        SetUp();
        var a = new double[3];
        if (!engineOn) return a;
        massKg = massEmpty;
        double f = fuelLevel - throttle * burnRateScaled * (time - lastTime);
        if (ReferenceEquals(gravityState, activeState))
        {
            f = Math.Max(f, 0);
            fuelLevel = f;
            lastTime = time;
        }
        if (f <= 0) return a;
        massKg = massEmpty + f;
        double s = accelerationConversion * thrust * throttle / massKg;
        (a[0], a[1], a[2]) = (s * thrustDirection.X, s * thrustDirection.Y, s * thrustDirection.Z);
        return a;
    }
}
