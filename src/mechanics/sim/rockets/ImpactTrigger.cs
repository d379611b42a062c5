using Platform;

namespace Mechanics;

/// <summary>Told when a ship meets the ground (live state only).</summary>
public abstract class ImpactTrigger : Component
{
    public abstract void Impact(NBody nbody, GravityState gravityState);
}
