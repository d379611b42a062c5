using System.Numerics;

namespace Game;

/// <summary>
/// Earth's land rasterised on an equirectangular grid: coverage from 0 (sea) to 1 (land) per cell, with
/// anti-aliased coasts (four sub-rows a row, exact spans across each row). Column 0 starts at longitude
/// -180°, row 0 at the south pole. Polygons are filled by the even-odd rule; each unwrapped ring is drawn
/// at -360°, 0 and +360° so that rings crossing the antimeridian fill both edges of the map.
/// Immutable once made; any thread may read it.
/// </summary>
public sealed class LandMask
{
    private const int SubRows = 4;
    private readonly float[] coverage;

    public LandMask(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 8);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 4);
        Width = width;
        Height = height;
        coverage = new float[width * height];
        Rasterise();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Coverage of cell (x, y), x wrapped round the globe and y clamped.</summary>
    public float this[int x, int y] => MathF.Min(1f, coverage[Math.Clamp(y, 0, Height - 1) * Width + ((x % Width) + Width) % Width]);

    /// <summary>Coverage at a latitude and longitude in degrees (nearest cell).</summary>
    public float At(float latitude, float longitude)
    {
        int x = (int)MathF.Floor((longitude + 180f) / 360f * Width);
        int y = (int)MathF.Floor((latitude + 90f) / 180f * Height);
        return this[x, y];
    }

    private void Rasterise()
    {
        var edges = new List<(Vector2 A, Vector2 B)>();
        float sx = Width / 360f, sy = Height / 180f;
        foreach (var ring in Coastlines.Rings)
        {
            for (int copy = -1; copy <= 1; copy++)
            {
                for (int i = 0; i + 1 < ring.Length; i++)
                {
                    var a = new Vector2((ring[i].X + 180f + copy * 360f) * sx, (ring[i].Y + 90f) * sy);
                    var b = new Vector2((ring[i + 1].X + 180f + copy * 360f) * sx, (ring[i + 1].Y + 90f) * sy);
                    if (a.Y != b.Y) edges.Add((a, b));
                }
            }
        }
        var all = edges.ToArray();
        Parallel.For(0, Height, () => new List<float>(), (y, _, xs) =>
        {
            for (int s = 0; s < SubRows; s++)
            {
                float sy2 = y + (s + 0.5f) / SubRows;
                xs.Clear();
                foreach (var (a, b) in all)
                {
                    // Half-open in y, so a vertex on the scan line is counted once.
                    if ((a.Y <= sy2) == (b.Y <= sy2)) continue;
                    xs.Add(a.X + (sy2 - a.Y) / (b.Y - a.Y) * (b.X - a.X));
                }
                xs.Sort();
                for (int k = 0; k + 1 < xs.Count; k += 2) Span(y, xs[k], xs[k + 1]);
            }
            return xs;
        }, _ => { });
    }

    /// <summary>Adds one sub-row's share of the span [x0, x1) to row <paramref name="y"/>, with fractional ends.</summary>
    private void Span(int y, float x0, float x1)
    {
        x0 = Math.Clamp(x0, 0f, Width);
        x1 = Math.Clamp(x1, 0f, Width);
        if (x1 <= x0) return;
        const float share = 1f / SubRows;
        int row = y * Width;
        int i0 = (int)x0, i1 = (int)x1;
        if (i0 == i1)
        {
            coverage[row + Math.Min(i0, Width - 1)] += (x1 - x0) * share;
            return;
        }
        coverage[row + i0] += (i0 + 1 - x0) * share;
        for (int i = i0 + 1; i < i1; i++) coverage[row + i] += share;
        if (i1 < Width) coverage[row + i1] += (x1 - i1) * share;
    }
}
