using Platform;

namespace Game;

/// <summary>
/// Turns the launch controls (engine switch, throttle, steering) into the bottom part's engine and torque.
/// Only an engine or a controlled cargo at the bottom responds. Per rendered frame, main thread.
/// </summary>
public sealed class RocketController : Component
{
    /// <summary>Steering buttons held.</summary>
    public bool left;

    public bool right;

    /// <summary>The bottom engine is on.</summary>
    public bool engine;

    /// <summary>Throttle in percent, from the dashboard's slider every frame.</summary>
    public float power;

    /// <summary>Set by <see cref="setEnginePower"/>; nothing reads it.</summary>
    public float engine_power;

    public Rocket? rocket;

    protected override void Wake() => rocket = GetComponent<Rocket>();

    private PartEngine? bottomEngine()
    {
        var bottom = rocket?.currentPart;
        if (bottom is null || bottom.IsDestroyed) return null;
        return bottom.Tag switch
        {
            Tags.Engine => bottom.GetComponent<Engine>(),
            Tags.CargoControlled => bottom.GetComponent<Cargo_Controlled>(),
            _ => null,
        };
    }

    public void turn_ON_Engine()
    {
        var e = bottomEngine();
        if (e is null) return;
        e.turn_ON_Engine();
        engine = true;
    }

    public void turn_OFF_Engine()
    {
        var e = bottomEngine();
        if (e is null) return;
        if (e.engine_mode) e.turn_OFF_Engine();
        engine = false;
    }

    public void steerLeft() => left = true;
    public void steerRight() => right = true;
    public void steerLeftDisable() => left = false;
    public void steerRightDisable() => right = false;
    public void setPower(float value) => power = value;
    public void setEnginePower(float value) => engine_power = value;
    public float getCurrentEnginePower() => power;
    public bool getEngineStatus() => engine;

    protected override void Frame()
    {
        if (rocket is null || rocket.inSpace) return;
        steeringSystem(left, right, engine);
        powerSystem();
    }

    public void steeringSystem(bool st_left, bool st_right, bool engine_status)
    {
        if (!engine_status) return;
        var e = bottomEngine();
        if (e is null) return;
        if (st_left) e.turnLeft();
        else if (st_right) e.turnRight();
        else e.turnForward();
    }

    public void powerSystem()
    {
        var e = bottomEngine();
        if (e is not null) e.current_power = power;
    }
}
