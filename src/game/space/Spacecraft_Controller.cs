using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

/// <summary>
/// Turns the player's engine, side-thruster and roll inputs into per-frame impulses (velocity changes, the
/// craft having mass 0) and fuel use. Counted per rendered frame, also under time warp. Main thread.
/// </summary>
public sealed partial class Spacecraft_Controller : Component
{
    public Orbivant? orbivant;
    public Spacecraft? spacecraft;

    /// <summary>Growth of the roll angle per second, degrees per frame per second; 0.3 from start.</summary>
    public float rolling_speed = 0.5f;

    /// <summary>Roll angle applied per frame, degrees.</summary>
    public float rolling_speed_fixed = 0.1f;

    /// <summary>Main-engine impulse factor: at power 100 the craft gains this much velocity per frame; 0.25 from start.</summary>
    public float thruster_power = 0.1f;

    /// <summary>Side-thruster impulse per frame, physics velocity.</summary>
    public float moving_speed = 0.1f;

    /// <summary>The parts holder (child 1).</summary>
    public SceneObject? rocket;

    /// <summary>Thrust axes in the holder's frame.</summary>
    public Vector3 thrustLeft, thrustRight, thrustForward, thrustBack;

    /// <summary>Held inputs; <see cref="engine"/> is the engine switch.</summary>
    public bool engine, roll_left, roll_right, left, right, forward, back;

    /// <summary>A roll is slowing down after release.</summary>
    public bool reset_left, reset_right;

    /// <summary>Engine power in percent, written every frame from the "Power" slider.</summary>
    public float power;

    /// <summary>Roll angle of the slowing roll, degrees per frame.</summary>
    public float temp_rolling_speed;

    public NBody? nbody;

    /// <summary>The thruster effects; optional.</summary>
    public PushControllers? pushEffect;

    protected override void Start()
    {
        orbivant = SceneObject.Find("Orbivant")?.GetComponent<Orbivant>();
        spacecraft = GetComponent<Spacecraft>();
        rocket = Transform.ChildCount > 1 ? Transform.GetChild(1).SceneObject : null;
        thrustLeft = new Vector3(-1f, 0f, 0f);
        thrustRight = new Vector3(1f, 0f, 0f);
        thrustForward = new Vector3(0f, 1f, 0f);
        thrustBack = new Vector3(0f, -1f, 0f);
        rolling_speed = 0.3f;
        thruster_power = 0.25f;
        moving_speed = 0.1f;
        nbody = GetComponent<NBody>();
        findPushEffect();
    }

    /// <summary>Finds the thruster effects again; they may have left with a stage.</summary>
    public void findPushEffect() => pushEffect = GetComponentInChildren<PushControllers>(true);

    public void rollLeft() => press(ref roll_left, p => p.rollLeft());

    public void rollRight() => press(ref roll_right, p => p.rollRight());

    public void moveForward() => press(ref forward, p => p.pushForward());

    public void moveBack() => press(ref back, p => p.pushBackward());

    public void moveLeft() => press(ref left, p => p.pushLeft());

    public void moveRight() => press(ref right, p => p.pushRight());

    public void stopRollLeft() => release(ref roll_left, p => p.stopRollLeft());

    public void stopRollRight() => release(ref roll_right, p => p.stopRollRight());

    public void stopForward() => release(ref forward, p => p.stopForwad());

    public void stopBack() => release(ref back, p => p.stopBackward());

    public void stopLeft() => release(ref left, p => p.stopLeft());

    public void stopRight() => release(ref right, p => p.stopRight());

    public void resetInputs() => left = right = forward = back = engine = roll_left = roll_right = false;

    /// <summary>Holds a move for <paramref name="time"/> seconds: "foward", "right", "back" or "left".</summary>
    public void moveForGivenTime(string command, float time)
    {
        switch (command)
        {
            case "foward": forward = true; break;
            case "right": right = true; break;
            case "back": back = true; break;
            case "left": left = true; break;
        }
        StartTask(resetMovingValues(time));
    }

    private System.Collections.IEnumerator resetMovingValues(float time)
    {
        yield return Wait.Seconds(time);
        left = right = forward = back = false;
    }

    public void turnOnEngine()
    {
        var bottom = spacecraft?.currentPart;
        bottomEngine(bottom)?.turn_ON_Engine();
        engine = true;
    }

    public void turnOffEngine()
    {
        var bottom = spacecraft?.currentPart;
        bottomEngine(bottom)?.turn_OFF_Engine();
        engine = false;
    }

    /// <summary>The engine of a bottom part tagged "engine" or "cargo_controlled".</summary>
    private static PartEngine? bottomEngine(SceneObject? bottom)
    {
        if (bottom is null) return null;
        if (bottom.Tag == Tags.Engine) return bottom.GetComponent<Engine>();
        if (bottom.Tag == Tags.CargoControlled) return bottom.GetComponent<Cargo_Controlled>();
        return null;
    }

    private void press(ref bool flag, Action<PushControllers> effect)
    {
        flag = true;
        if (pushEffect is not null) effect(pushEffect);
    }

    private void release(ref bool flag, Action<PushControllers> effect)
    {
        flag = false;
        if (pushEffect is not null) effect(pushEffect);
    }
}
