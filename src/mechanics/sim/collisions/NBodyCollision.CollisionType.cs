using Platform;

namespace Mechanics;

/// <summary>Collision handling between bodies; the kinds of collision are shared with the engine's momentum exchange.</summary>
public partial class NBodyCollision : Component
{
    /// <summary>What a collision between two bodies does.</summary>
    public enum CollisionType
    {
        ABSORB_IMMEDIATE = 0,
        ABSORB_ENVELOP = 1,
        EXPLODE = 2,
        BOUNCE = 3,
        EXPLODE_OR_BOUNCE = 4,
    }
}
