namespace Mechanics;

/// <summary>The two ways the solution sets lay out their three bodies.</summary>
internal static class ThreeBodyLayout
{
    /// <summary>
    /// Choreographies and figure eights: bodies at (1, 0, 0), (−1, 0, 0) and the origin; the outer two with
    /// velocity (ẋ, ẏ, 0) and the middle one with −2 times that, so momentum is zero.
    /// </summary>
    public static void Choreography(double[,] x, double[,] v, double xdot, double ydot)
    {
        x[0, 0] = 1; x[0, 1] = 0; x[0, 2] = 0;
        x[1, 0] = -1; x[1, 1] = 0; x[1, 2] = 0;
        x[2, 0] = 0; x[2, 1] = 0; x[2, 2] = 0;
        v[0, 0] = xdot; v[0, 1] = ydot; v[0, 2] = 0;
        v[1, 0] = xdot; v[1, 1] = ydot; v[1, 2] = 0;
        v[2, 0] = -2 * xdot; v[2, 1] = -2 * ydot; v[2, 2] = 0;
    }

    /// <summary>Numbered tables: the bodies on the x axis with velocities along y; only those six entries are written.</summary>
    public static void OnAxis(double[,] x, double[,] v, double x1, double x2, double x3, double v1, double v2, double v3)
    {
        x[0, 0] = x1; x[1, 0] = x2; x[2, 0] = x3;
        v[0, 1] = v1; v[1, 1] = v2; v[2, 1] = v3;
    }
}
