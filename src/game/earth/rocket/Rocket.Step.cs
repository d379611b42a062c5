/*
 * Advances fuel, temperature, speed and heading by one physics step, and does nothing while the
 * rocket is in space. Fuel goes first because an empty tank switches the engine off, and the
 * temperature step then reads the engine state afresh. Speed comes from the logic object's change
 * of position, heading from the bottom part's rigid body.
 */
using System.Numerics;
using Platform;

namespace Game;

public sealed partial class Rocket
{
    protected override void FixedStep()
    {
        if (inSpace) return;
        var controller = rocketController;
        fuelConsumption(fuel_consumption_rate, controller?.engine ?? false, controller?.power ?? 0f);
        temperatureUpdate(controller?.power ?? 0f, controller?.engine ?? false);
        calculateSpeed();
        updateDirection();
    }

    /// <summary>Burns <paramref name="engine_power"/> / 500 plus one step of <paramref name="rate"/> per step;
    /// the stage's tanks get lighter by the fuel used, shared equally.</summary>
    public void fuelConsumption(float rate, bool engine_state, float engine_power)
    {
        if (!(current_fuel > 0f) || !engine_state)
        {
            // Running dry ends here one step late, as the last burn may take the fuel below zero.
            rocketController?.turn_OFF_Engine();
            return;
        }
        current_fuel -= engine_power / 500f + Time.FixedDelta * rate;
        int k = currentFuelsInUse.Count;
        foreach (var tank in currentFuelsInUse)
        {
            var body = tank.GetComponent<RigidBody>();
            if (body is null || body.Mass <= 100f) continue;
            float w = tank.GetComponent<RocketPart>()?.weight ?? body.Mass;
            // Worked out from the full weight, so repeated steps add no drift: two 500 kg tanks
            // with 150 left of 200 weigh 500 - 50 / 2 = 475 each.
            body.Mass = w - (fuelcapacity - current_fuel) / k;
        }
    }

    /// <summary>Rises by the step time while the engine runs at exactly full throttle, else falls to 0.</summary>
    public void temperatureUpdate(float engine_power, bool engine_status)
    {
        if (engine_power == 100f && engine_status) temperature += Time.FixedDelta;
        else if (temperature > 0f) temperature -= Time.FixedDelta;
    }

    public void calculateSpeed()
    {
        var p = Transform.Position;
        speed = (int)(Vector3.Distance(p, lastPosition) / Time.FixedDelta * speed_sensitivity);
        lastPosition = p;
    }

    public void updateDirection()
    {
        if (currentPart is null) return;
        if (currentRigidBody is null || currentRigidBody.IsDestroyed)
        {
            currentRigidBody = currentPart.GetComponent<RigidBody>();
            return;
        }
        var v = currentRigidBody.Velocity;
        // At almost no speed the point is the body itself, since normalizing a zero vector gives
        // NaN.
        direction = currentRigidBody.Position + (v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero);
    }
}
