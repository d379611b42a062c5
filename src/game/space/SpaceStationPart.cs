using Platform;

namespace Game;

/// <summary>A space-station part payload; its size is what a nose's <c>size_compatibility</c> must cover.</summary>
public sealed class SpaceStationPart : Component
{
    /// <summary>Payload size, 1 to 3, equal to the part's size.</summary>
    public int size;
}
