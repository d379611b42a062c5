namespace Mechanics.Tests;

internal static class StateCopyExtensions
{
    /// <summary>Evolves a state copy through a span as the engine's fast forward does: on after each maneuver stop.</summary>
    public static void FastForwardLike(this GravityState gs, Orbivant ov, double span)
    {
        double end = gs.time + span;
        for (int i = 0; i < 100 && gs.Evolve(ov, end - gs.time) && gs.time < end; i++)
        {
        }
    }
}
