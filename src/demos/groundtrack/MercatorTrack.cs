namespace Demos;

/// <summary>The same trail as <see cref="GroundTrack"/>, kept as its own type for the scenes that name it.</summary>
public sealed class MercatorTrack : GroundTrack
{
}
