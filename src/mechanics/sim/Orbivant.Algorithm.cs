namespace Mechanics;

public partial class Orbivant
{
    /// <summary>The integrator of the engine's world state.</summary>
    public enum Algorithm
    {
        LEAPFROG = 0,
        HERMITE8 = 1,
        AZTRIPLE = 2,
    }
}
