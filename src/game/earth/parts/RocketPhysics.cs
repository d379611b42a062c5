using Platform;

namespace Game;

/// <summary>A marker that part templates may carry; it has no state and does nothing.</summary>
public sealed class RocketPhysics : Component
{
}
