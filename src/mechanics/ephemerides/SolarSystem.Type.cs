namespace Mechanics;

public partial class SolarSystem
{
    /// <summary>The element table of a solar body.</summary>
    public enum Type
    {
        PLANET = 0,
        ASTEROID = 1,
        COMET = 2,
    }
}
