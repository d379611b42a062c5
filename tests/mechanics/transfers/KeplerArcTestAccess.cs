namespace Mechanics.Tests;

internal static class KeplerArcTestAccess
{
    /// <summary>Whether the arc from (r1, v1) is within <paramref name="tolerance"/> of r2 after dt.</summary>
    public static bool EndsWithin(Vector3d r1, Vector3d v1, Vector3d r2, double mu, double dt, double tolerance) =>
        KeplerArc.Propagate(r1, v1, mu, dt, out var r, out _) && (r - r2).magnitude <= tolerance;
}
