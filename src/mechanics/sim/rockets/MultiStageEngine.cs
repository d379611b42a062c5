using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// An engine of up to ten stages burnt one after another, pushing against <see cref="RocketEngine.thrustAxis"/>.
/// The mass always counts the payload, the empty stages still attached and all their remaining fuel.
/// </summary>
public class MultiStageEngine : RocketEngine
{
    public const int MAX_STAGES = 10;

    /// <summary>Mass above the stages, kg.</summary>
    public double payloadMass;

    public int numStages;

    /// <summary>The stage burning; numStages once all are dropped.</summary>
    public int activeStage;

    /// <summary>Per stage: fuel at start (kg), empty mass (kg), burn rate (kg per world second), thrust (N).</summary>
    public double[] massFuel = new double[MAX_STAGES], massStageEmpty = new double[MAX_STAGES], burnRate = new double[MAX_STAGES], thrust = new double[MAX_STAGES];

    /// <summary>Per stage, read when a dropped stage gets drag of its own: cross-section (m²) and drag coefficient.</summary>
    public double[] crossSectionalArea = new double[MAX_STAGES], coeefDrag = new double[MAX_STAGES];

    /// <summary>Per stage: shown while the stage burns, or null.</summary>
    public SceneObject?[] effectObject = new SceneObject?[MAX_STAGES];

    public double burnRateScale;

    /// <summary>Per stage: fuel left (kg) and physics time of ignition.</summary>
    public double[] fuelLevel = new double[MAX_STAGES], burnStart = new double[MAX_STAGES];

    public double lastTime;

    public GravityState? activeState;

    public double accelerationConversion;

    /// <summary>Throttle fraction 0..1; scales thrust and burn.</summary>
    public double throttle = 1;

    private bool setUp;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        accelerationConversion = SiToPhysicsAcceleration();
        burnStart = new double[MAX_STAGES];
        fuelLevel = new double[MAX_STAGES];
        burnRateScale = GravityScaler.GetGameSecondPerPhysicsSecond();
        for (int i = 0; i < numStages && i < massFuel.Length; i++) fuelLevel[i] = massFuel[i];
        accelDirection = -thrustAxis;
        activeStage = 0;
        var ov = Orbivant.Instance();
        activeState = ov?.worldState;
        ov?.AddOVStartCallback(() => activeState = ov.worldState);
        SetEngine(engineOn);
    }

    public override void SetThrustAxis(Vector3 axis)
    {
        thrustAxis = axis;
        accelDirection = -axis;
    }

    public override void SetEngine(bool on)
    {
        double t = EngineTime();
        if (on && activeStage < MAX_STAGES) burnStart[activeStage] = t;
        lastTime = t;
        Effect(activeStage)?.SetActive(on);
        engineOn = on;
    }

    public override void SetThrottlePercent(float percent) => throttle = ThrottleFraction(percent);

    public override float GetThrottlePercent() => (float)(throttle * 100);

    public override float GetFuel()
    {
        SetUp();
        return (float)Stage(fuelLevel, activeStage);
    }

    /// <summary>Drops the active stage; after the last, switches the engine off. The next stage burns from now.</summary>
    public void NextStage()
    {
        Effect(activeStage)?.SetActive(false);
        if (activeStage < numStages)
        {
            activeStage += 1;
            if (engineOn) Effect(activeStage)?.SetActive(true);
            lastTime = EngineTime();
        }
        else
        {
            SetEngine(false);
        }
    }

    public override double[] acceleration(double time, GravityState gravityState, ref double massKg)
    {
        SetUp();
        var a = new double[3];
        double mass = payloadMass;
        for (int i = activeStage; i < numStages; i++) mass += Stage(massStageEmpty, i) + (i == activeStage ? 0 : Stage(fuelLevel, i));
        double fuel = Stage(fuelLevel, activeStage);
        massKg = mass + Math.Max(fuel, 0);
        if (!engineOn || fuel <= 0) return a;
        double f = fuel - throttle * burnRateScale * Stage(burnRate, activeStage) * (time - lastTime);
        if (ReferenceEquals(gravityState, activeState))
        {
            f = Math.Max(f, 0);
            fuelLevel[activeStage] = f;
            lastTime = time;
        }
        if (f <= 0)
        {
            massKg = mass;
            return a;
        }
        massKg = mass + f;
        double s = accelerationConversion * Stage(thrust, activeStage) * throttle / massKg;
        (a[0], a[1], a[2]) = (s * accelDirection.X, s * accelDirection.Y, s * accelDirection.Z);
        return a;
    }

    /// <summary>A per-stage value; 0 past the designer's arrays.</summary>
    private static double Stage(double[] values, int i) => i >= 0 && i < values.Length ? values[i] : 0;

    private SceneObject? Effect(int i) => i >= 0 && i < effectObject.Length ? effectObject[i] : null;
}
