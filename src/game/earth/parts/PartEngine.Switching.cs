/*
 * Finds what an engine part drives and switches it on and off. Start sorts the child particle
 * systems into flames and others, then lets the subclass choose which ones switch with the engine.
 * turn_ON_Engine and turn_OFF_Engine set engine_mode, which Frame hands to engine_logic to apply
 * or clear thrust. Start must run before switching, since it fills thrusters and rocket_physics.
 */
using Platform;

namespace Game;

public abstract partial class PartEngine
{
    protected override void Wake() => engineSound = GetComponentInChildren<EngineSound>(true);

    protected override void Start()
    {
        lensFlare = GetComponentInChildren<LensFlareController>(true);
        // Replaces the field's initial 10, so the ramp takes 20 seconds whatever was set before
        // Start.
        thrustDuration = 20f;
        rotation_power = 100f;
        rocket_physics = GetComponent<ConstantForce>();
        var all = GetComponentsInChildren<ParticleSystem>(true);
        var flames = new List<ParticleSystem>();
        var others = new List<ParticleSystem>();
        foreach (var ps in all)
        {
            if (ps.SceneObject.Tag == Tags.EngineParticleEffect)
            {
                flames.Add(ps);
                ps.StartLifetime = lifetime_mainThrusters;
                mainThrustersDefualtSpeed = ps.SimulationSpeed;
                // Read after the assignment above, so the base is lifetime_mainThrusters: 0.8 s,
                // which engine_logic raises to 0.8 + 3 / 100 * 50 = 2.3 s at half throttle. With
                // several flames, the last one's speed and lifetime serve them all.
                mainThrustersDefaultStartLifeTime = ps.StartLifetime.Max;
            }
            else
            {
                others.Add(ps);
            }
        }
        mainThrusters = flames.ToArray();
        thrusters = switchedSystems(all, mainThrusters);
        startOwn(others);
        // In space these references stay null: requiredThrust then returns 1e9 and the camera
        // shake is skipped.
        if (GetComponent<RocketPart>() is not { isInSpace: true })
        {
            var logic = SceneObject.FindWithTag(Tags.SpaceRocket);
            rocket_controller = logic?.GetComponent<RocketController>();
            rocket = logic?.GetComponent<Rocket>();
            cameraVibration = SceneObject.FindWithTag(Tags.MainCamera)?.GetComponent<CameraVibration>();
        }
    }

    /// <summary>The particle systems <see cref="configParticleSystem"/> switches.</summary>
    protected abstract ParticleSystem[] switchedSystems(ParticleSystem[] all, ParticleSystem[] flames);

    /// <summary>Start-up of what only one kind has (lights, smoke); <paramref name="others"/> are the non-flame systems.</summary>
    protected virtual void startOwn(List<ParticleSystem> others) { }

    /// <summary>
    /// A repeated call restarts the shake and the particles, but playStartEngine ignores it while
    /// the sound is on.
    /// </summary>
    public void turn_ON_Engine()
    {
        cameraVibration?.StartVibration();
        engine_mode = true;
        switchLights(true);
        configParticleSystem(true);
        engineSound?.playStartEngine();
    }

    public void turn_OFF_Engine()
    {
        cameraVibration?.StopVibration();
        engine_mode = false;
        switchLights(false);
        configParticleSystem(false);
        engineSound?.playStopEngine();
        // A torque held at cut-off would otherwise stay for ever: steering runs only while the engine is on.
        turnForward();
        if (rocket_physics is not null) rocket_physics.Force = rocket_physics.RelativeForce = System.Numerics.Vector3.Zero;
    }

    protected virtual void switchLights(bool on) { }

    public void configParticleSystem(bool state)
    {
        foreach (var ps in thrusters)
        {
            if (state)
            {
                ps.Restart();
                ps.EmissionEnabled = true;
                ps.Play();
            }
            else
            {
                ps.EmissionEnabled = false;
                ps.Stop();
            }
        }
    }

    protected override void Frame()
    {
        // With the engine off this still runs and zeroes the force and flare each frame.
        engine_logic(engine_mode, current_power, fuel_consumption, health);
        afterLogic();
    }

    /// <summary>After the frame's thrust: the engine part hands its power to the sound here.</summary>
    protected virtual void afterLogic() { }
}
