using Platform;

namespace Game;

/// <summary>An effect placed beside an <see cref="Exploder"/>; told when the explosion starts. No state.</summary>
public abstract class ExploderComponent : Component
{
    public abstract void onExplosionStarted(Exploder exploder);
}
