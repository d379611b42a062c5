/*
 * Applies the held input flags once per rendered frame: fuel is burnt first, then engine and side
 * impulses go to the simulation, and roll turns the holder last. The tank is tested before the
 * burn, so the frame that empties it still thrusts and the shutdown branch runs from the next one.
 */
using System.Numerics;
using Platform;

namespace Game;

public sealed partial class Spacecraft_Controller
{
    /// <summary>Fuel, engine impulse, side thrusters and roll of this frame; an empty tank switches all off.</summary>
    protected override void Frame()
    {
        var sc = spacecraft;
        if (sc is null || rocket is null) return;
        if (sc.current_fuel > 0f)
        {
            burnFuel(sc);
            var holder = rocket.Transform;
            // Taken before roll changes the holder, so all thrust of this frame uses one
            // orientation.
            var turn = holder.Rotation;
            if (engine)
            {
                if (bottomEngine(sc.currentPart) is { } e) e.current_power = power;
                // With thruster_power 0.25, power 100 adds 0.25 along the holder's +y and power 40
                // adds 0.1.
                impulse(turn.Rotate(thrustForward * thruster_power * power / 100f));
            }
            if (left) impulse(turn.Rotate(thrustLeft * moving_speed));
            if (right) impulse(turn.Rotate(thrustRight * moving_speed));
            if (forward) impulse(turn.Rotate(thrustForward * moving_speed));
            if (back) impulse(turn.Rotate(thrustBack * moving_speed));
            roll(holder);
        }
        else
        {
            sc.referenceUI?.GetComponent<ReferenceUI>()?.disableAllPushes();
            pushEffect?.stopAll();
            turnOffEngine();
        }
    }

    private void burnFuel(Spacecraft sc)
    {
        if (engine)
        {
            // The whole sum is subtracted; only the first term scales with frame time. Power 100
            // adds 0.2 litres per frame to it.
            if (bottomEngine(sc.currentPart) is { } e) sc.current_fuel -= e.fuel_consumption * Time.Delta + power / 500f;
        }
        else if (roll_left || roll_right || left || right || forward || back)
        {
            // One flat charge however many inputs are held, and none while the engine runs.
            sc.current_fuel -= sc.fuel_consumption_rate;
        }
    }

    private void impulse(Vector3 dv)
    {
        nbody ??= GetComponent<Mechanics.NBody>();
        if (nbody is null) return;
        (orbivant ?? Mechanics.Orbivant.Instance())?.ApplyImpulse(nbody, dv);
    }

    /// <summary>Roll about the holder's own z axis: speeds up while held, slows to rest after release.</summary>
    private void roll(Transform holder)
    {
        float angle = 0f;
        bool turned = false;
        float dt = Time.Delta;
        if (roll_left)
        {
            rolling_speed_fixed += rolling_speed * dt;
            angle = rolling_speed_fixed;
            (reset_left, reset_right, turned) = (true, false, true);
            temp_rolling_speed = rolling_speed_fixed;
        }
        // Runs after the left case, so with both held the right angle wins.
        if (roll_right)
        {
            rolling_speed_fixed += rolling_speed * dt;
            angle = -rolling_speed_fixed;
            (reset_left, reset_right, turned) = (false, true, true);
            temp_rolling_speed = rolling_speed_fixed;
        }
        // Coasting sheds speed at the rate it was gained: 0.3 degrees per frame takes about a
        // second to stop. Pressing the opposite side clears this flag and ends the coast.
        if (!roll_left && reset_left)
        {
            rolling_speed_fixed = 0f;
            temp_rolling_speed -= rolling_speed * dt;
            angle = temp_rolling_speed;
            turned = true;
            if (temp_rolling_speed <= 0f) reset_left = false;
        }
        if (!roll_right && reset_right)
        {
            rolling_speed_fixed = 0f;
            temp_rolling_speed -= rolling_speed * dt;
            angle = -temp_rolling_speed;
            turned = true;
            if (temp_rolling_speed <= 0f) reset_right = false;
        }
        // Multiplying on the right turns about the holder's own z axis, not the world's.
        if (turned) holder.Rotation = holder.Rotation * Rotations.AngleAxis(angle, Vector3.UnitZ);
    }
}
