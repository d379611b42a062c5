using Platform;

namespace Game;

/// <summary>The flat fireball: a <see cref="VolumetricComponent"/> in the object's x-y plane, 1000 a second.</summary>
public sealed class VolumetricComponent2D : VolumetricComponent
{
    public VolumetricComponent2D()
    {
        startEmission = 1000;
        emission = 1000f;
    }

    protected override bool Planar => true;
}
