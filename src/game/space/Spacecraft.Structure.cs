using Platform;

namespace Game;

public sealed partial class Spacecraft
{
    /// <summary>
    /// Re-reads the craft from its holder: parts, main part, name, controllability and fuel.
    /// <paramref name="actionType"/> is "default" (fuel unchanged), "detach" (full tanks of what remains) or
    /// "spacestation" (the fuel already burnt carries over).
    /// </summary>
    public void initializeSpacecraft(string actionType)
    {
        parts = HolderChildren();
        if (parts.Length == 0)
        {
            // Nothing left to fly: a holder without parts is never built, but guard the lookups below.
            currentPart = mainPart = null;
            return;
        }
        currentPart = parts[0];
        var top = parts[^1];
        mainPart = top.Tag == Tags.Nose && parts.Length >= 2 ? parts[^2] : top;
        if (targetForCamera is not null) targetForCamera.targetPart = mainPart.Transform;
        foreach (var source in GetComponentsInChildren<AudioSource>(true)) source.Enabled = true;
        string bottom = currentPart.Tag;
        name = bottom == Tags.Satellite ? "Satellite" : bottom == Tags.SpaceStationPart ? "Space Station" : "Spacecraft";
        if (bottom == Tags.Satellite) satellite = true;
        if (bottom == Tags.SpaceStationPart) isControllable = hasComponent<Fuel>() && hasComponent<SpaceEngine>();
        else if (bottom != Tags.Satellite) isControllable = true;
        if (name is "Space Station" or "Spacecraft") calculateFuelCapacity(actionType);
        if (electricity)
        {
            electricity = false;
            turnOnOffElecticity();
        }
        if (actionType is "detach" or "spacestation") SceneObject.Find("Navigation")?.GetComponent<Navigation>()?.stopFollowing();
        refreshReferences();
    }

    /// <summary>Sets the craft's fuel for <paramref name="fuelType"/>; see <see cref="initializeSpacecraft"/>.</summary>
    public void calculateFuelCapacity(string fuelType)
    {
        switch (fuelType)
        {
            case "default":
                Runtime.Log.Info("Fuel is set from database or earth on launch");
                break;
            case "detach":
                fuel_capacity = 0f;
                if (currentPart is null) break;
                if (currentPart.Tag == Tags.Engine)
                {
                    for (int i = 1; i < parts.Length && parts[i].Tag == Tags.Fuel; i++)
                    {
                        fuel_capacity += parts[i].GetComponent<Fuel>()?.capacity ?? 0f;
                    }
                }
                else if (currentPart.Tag == Tags.CargoControlled)
                {
                    fuel_capacity = currentPart.GetComponent<Cargo_Controlled>()?.fuel ?? 0f;
                }
                else if (currentPart.Tag == Tags.SpaceStationPart && currentPart.GetComponent<Fuel>() is { } tank)
                {
                    fuel_capacity = tank.capacity;
                }
                current_fuel = fuel_capacity;
                break;
            case "spacestation":
                float used = fuel_capacity - current_fuel;
                fuel_capacity = 0f;
                foreach (var p in parts) fuel_capacity += p.GetComponent<Fuel>()?.capacity ?? 0f;
                current_fuel = fuel_capacity - used;
                break;
            default:
                Runtime.Log.Info("Wrong fuel type calculation");
                break;
        }
    }

    private bool hasComponent<T>() where T : class
    {
        foreach (var p in parts)
        {
            if (p.GetComponent<T>() is not null) return true;
        }
        return false;
    }

    /// <summary>Turns a freshly made part into a part in space: kinematic, mass 500, no gravity or constraints.</summary>
    public static void makeSpacePart(SceneObject part)
    {
        if (part.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = true;
            body.Mass = SpaceObjectStruct.PartMassInSpace;
            body.UseGravity = false;
            body.ClearAllConstraints();
        }
        part.GetComponent<RocketPart>()?.setInSpace(true);
    }
}
