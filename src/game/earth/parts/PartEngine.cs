using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// What an engine part and a controlled cargo share: throttle, thrust along the part's up axis through its
/// <see cref="ConstantForce"/>, steering torques, flames, flare, shake and engine sound. Thrust is in newtons
/// (kilogram-units per second squared), throttle in percent. Per rendered frame on the main thread.
/// </summary>
public abstract partial class PartEngine : Component
{
    /// <summary>Thrust per percent of throttle.</summary>
    public float power;

    /// <summary>Throttle in percent (0 to 100), written every frame by the launch controls.</summary>
    public float current_power;

    /// <summary><see cref="current_power"/> × <see cref="power"/> at the last frame.</summary>
    public float final_power;

    /// <summary>Fuel per second at any throttle; becomes the rocket's consumption rate.</summary>
    public float fuel_consumption;

    /// <summary>Set by <see cref="initializeEngine"/>; nothing reads it.</summary>
    public float health;

    /// <summary>The engine is running.</summary>
    public bool engine_mode;

    /// <summary>Steering torque factor.</summary>
    public float rotation_power;

    /// <summary>Every particle system this part switches with the engine.</summary>
    public ParticleSystem[] thrusters = [];

    /// <summary>The flames: particle systems tagged "engineParticleEffect".</summary>
    public ParticleSystem[] mainThrusters = [];

    public float mainThrustersDefualtSpeed;

    /// <summary>Flame simulation speed added at full throttle.</summary>
    public float mainThrustersSpeed = 3f;

    public float mainThrustersDefaultStartLifeTime;

    /// <summary>Flame start lifetime added at full throttle, seconds.</summary>
    public float mainThrustersLifeTime = 3f;

    /// <summary>Start lifetime given to the flames at start, seconds.</summary>
    public float lifetime_mainThrusters = 0.8f;

    public RocketController? rocket_controller;

    public Rocket? rocket;

    /// <summary>The part's constant force and torque.</summary>
    public ConstantForce? rocket_physics;

    public EngineSound? engineSound;

    /// <summary>Seconds of movement over which thrust above the required thrust ramps up.</summary>
    public float thrustDuration = 10f;

    /// <summary>Seconds of ramp so far.</summary>
    public float elapsedTime;

    public LensFlareController? lensFlare;

    /// <summary>The shake of the object tagged "MainCamera"; Earth only.</summary>
    public CameraVibration? cameraVibration;

    /// <summary>Thrust while the rocket stands on the pad is at most this; above it the excess ramps in.</summary>
    public float requiredThrust()
    {
        if (rocket is null) return 1e9f;
        return (Physics.Gravity * rocket.totalWeight).Length();
    }

    /// <summary>The thrust of this frame for <paramref name="finalPower"/>, before it is applied.</summary>
    protected abstract float thrustFor(float finalPower, float required);

    public void engine_logic(bool engineMode, float enginePower, float engineFuelConsumption, float engineHealth)
    {
        if (!engineMode)
        {
            if (rocket_physics is not null) rocket_physics.Force = rocket_physics.RelativeForce = Vector3.Zero;
            lensFlare?.setBrightness(0f);
            return;
        }
        lensFlare?.setBrightness(current_power);
        whileRunning();
        foreach (var flame in mainThrusters)
        {
            flame.StartLifetime = mainThrustersDefaultStartLifeTime + mainThrustersLifeTime / 100f * enginePower;
            flame.SimulationSpeed = mainThrustersDefualtSpeed + mainThrustersSpeed / 100f * enginePower;
        }
        final_power = current_power * power;
        float force = thrustFor(final_power, requiredThrust());
        // Along the part's up as it stands at each physics step. A world-space force turned by this frame's
        // rotation would lag the turning rocket by a frame, and that lag, at the arm between engine and centre of
        // mass, is a torque that speeds every turn up (the more so the slower the frames).
        if (rocket_physics is not null) rocket_physics.RelativeForce = new Vector3(0f, force, 0f);
    }

    /// <summary>Per-frame work of a running engine before the thrust (lights, sound).</summary>
    protected virtual void whileRunning() { }

    public void turnLeft() => setTorque(-10f * rotation_power);

    public void turnRight() => setTorque(10f * rotation_power);

    public void turnForward() => setTorque(0f);

    private void setTorque(float z)
    {
        if (rocket_physics is not null) rocket_physics.Torque = new Vector3(0f, 0f, z);
    }

    public void setRotationPower(float value) => rotation_power = value;

    public void setCurrentPower(float cpower) => current_power = cpower;

    public void initializeEngine(float setPower, float setFuelConsumption, float setHealth)
    {
        power = setPower;
        fuel_consumption = setFuelConsumption;
        health = setHealth;
    }

    public float getFuelConsumptionRate() => fuel_consumption;
}
