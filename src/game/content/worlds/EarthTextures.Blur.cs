/*
 * Averages a land mask into a coarse grid, spreads it with a separable box blur, and interpolates
 * the result. MakeDay blurs once, before its parallel rows start sampling, so those rows only read
 * the grid. Columns wrap round the globe; rows clamp at the poles.
 */
namespace Game;

public static partial class EarthTextures
{
    /// <summary>The land mask reduced to <paramref name="width"/> columns and box-blurred
    /// <paramref name="passes"/> times: how much land lies near each point, for the continental shelf.</summary>
    private static float[,] Blurred(LandMask land, int width, int passes)
    {
        int w = width, h = width / 2;
        var g = new float[w, h];
        // Mask cells per grid cell: 16 for a 2048 mask at 128 columns; a mask narrower than the
        // grid gives 0, and the average becomes NaN.
        int fx = land.Width / w, fy = land.Height / h;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float s = 0f;
                for (int j = 0; j < fy; j++)
                {
                    for (int i = 0; i < fx; i++) s += land[x * fx + i, y * fy + j];
                }
                g[x, y] = s / (fx * fy);
            }
        }
        var t = new float[w, h];
        for (int p = 0; p < passes; p++)
        {
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    float s = 0f;
                    // Adding w keeps the index non-negative at column 0. Three passes reach six
                    // cells, about 17° at 128 columns.
                    for (int d = -2; d <= 2; d++) s += g[(x + d + w) % w, y];
                    t[x, y] = s / 5f;
                }
            }
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    float s = 0f;
                    for (int d = -2; d <= 2; d++) s += t[x, Math.Clamp(y + d, 0, h - 1)];
                    g[x, y] = s / 5f;
                }
            }
        }
        return g;
    }

    /// <summary>Bilinear sample of a wrapped-in-x grid at (u, v).</summary>
    private static float Sample(float[,] g, float u, float v)
    {
        int w = g.GetLength(0), h = g.GetLength(1);
        float x = u * w - 0.5f, y = Math.Clamp(v * h - 0.5f, 0f, h - 1f);
        // At u = 0, x is -0.5: Floor gives -1, fx is 0.5 and xa wraps to the last column.
        int x0 = (int)MathF.Floor(x), y0 = (int)y;
        float fx = x - x0, fy = y - y0;
        int xa = (x0 % w + w) % w, xb = (xa + 1) % w, yb = Math.Min(y0 + 1, h - 1);
        float top = g[xa, y0] + (g[xb, y0] - g[xa, y0]) * fx;
        float bottom = g[xa, yb] + (g[xb, yb] - g[xa, yb]) * fx;
        return top + (bottom - top) * fy;
    }
}
