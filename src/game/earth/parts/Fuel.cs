using Platform;

namespace Game;

/// <summary>A tank: the litres it adds to its stage. The rocket keeps the current fuel, not the tank.</summary>
public sealed class Fuel : Component
{
    /// <summary>Litres of fuel the tank adds to its stage.</summary>
    public float capacity;

    public void setFuelCapacity(float setCapacity) => capacity = setCapacity;

    public void setCurrentFuel(float setFuel) => capacity = setFuel;
}
