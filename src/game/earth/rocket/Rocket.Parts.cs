using Platform;

namespace Game;

public sealed partial class Rocket
{
    /// <summary>Rebuilds the part list and totals from the scene's parts that are not detached, in creation
    /// order; the empty string as <paramref name="value"/> also refuels the stage.</summary>
    public void initializeRocketParts(string value)
    {
        rocketParts.Clear();
        foreach (var part in SceneObject.FindAll<RocketPart>())
        {
            if (!part.isDetached && !part.IsDestroyed && !part.SceneObject.IsDestroyed) rocketParts.Add(part.SceneObject);
        }
        if (rocketParts.Count == 0) return;
        height = 0f;
        totalWeight = 0f;
        foreach (var o in rocketParts)
        {
            var rp = o.GetComponent<RocketPart>()!;
            height += rp.height;
            totalWeight += rp.weight;
        }
        nose = rocketParts[^1].Tag == Tags.Nose ? rocketParts[^1].GetComponent<Nose>() : null;
        currentPart = rocketParts[0];
        detachOrder = 0;
        if (value.Length == 0) initializeRocketComputers();
    }

    /// <summary>Marks every part used, fills the stage's tank and switches the engine off.</summary>
    public void initializeRocketComputers()
    {
        foreach (var o in rocketParts) o.GetComponent<RocketPart>()!.isUsed = true;
        calculateFuelCapacity();
        current_fuel = fuelcapacity;
        rocketController?.turn_OFF_Engine();
    }

    /// <summary>The current stage's tanks (from the second part up, while tagged "fuel") and consumption rate.</summary>
    public void calculateFuelCapacity()
    {
        fuelcapacity = 0f;
        currentFuelsInUse.Clear();
        if (currentPart is null) return;
        if (currentPart.Tag == Tags.Engine)
        {
            fuel_consumption_rate = currentPart.GetComponent<Engine>()?.fuel_consumption ?? fuel_consumption_rate;
            for (int i = 1; i < rocketParts.Count && rocketParts[i].Tag == Tags.Fuel; i++)
            {
                fuelcapacity += rocketParts[i].GetComponent<Fuel>()?.capacity ?? 0f;
                currentFuelsInUse.Add(rocketParts[i]);
            }
        }
        else if (currentPart.Tag == Tags.CargoControlled && currentPart.GetComponent<Cargo_Controlled>() is { } cargo)
        {
            fuel_consumption_rate = cargo.fuel_consumption;
            fuelcapacity = cargo.fuel;
        }
    }

    /// <summary>The steering torque factor of the bottom engine, from the number of parts.</summary>
    public void calculateForceNeededForRotation()
    {
        if (currentPart is null) return;
        if (currentPart.Tag == Tags.Engine) currentPart.GetComponent<Engine>()?.setRotationPower(50f * rocketParts.Count);
        else if (currentPart.Tag == Tags.CargoControlled) currentPart.GetComponent<Cargo_Controlled>()?.setRotationPower(2f * rocketParts.Count);
    }
}
