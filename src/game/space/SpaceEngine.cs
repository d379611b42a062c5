using Platform;

namespace Game;

/// <summary>Marks a station part whose engine lets a station be flown (with some part holding <see cref="Fuel"/>).</summary>
public sealed class SpaceEngine : Component
{
}
