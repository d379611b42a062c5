namespace Platform;

/// <summary>Rectangle operations the widget layout needs: clipping and scaling from canvas units to pixels.</summary>
public static class RectExtensions
{
    /// <summary>A rectangle so large that clipping to it changes nothing.</summary>
    internal static readonly Rect Unbounded = new(-1e9f, -1e9f, 2e9f, 2e9f);

    /// <summary>The common part of two rectangles; zero-sized (at the nearest edge) when there is none.</summary>
    public static Rect Intersect(this Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Max(x0, MathF.Min(a.XMax, b.XMax)), y1 = MathF.Max(y0, MathF.Min(a.YMax, b.YMax));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Position and size multiplied by <paramref name="k"/> (canvas units to pixels).</summary>
    public static Rect Scaled(this Rect r, float k) => new(r.X * k, r.Y * k, r.Width * k, r.Height * k);
}
