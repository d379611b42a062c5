using System.Numerics;

namespace Platform;

/// <summary>An axis-aligned rectangle of the widget layer: x and y of the lower left corner, width and
/// height, in canvas units or window pixels (y up) as the member that hands it out says.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>A rectangle so large that clipping to it changes nothing.</summary>
    public static UiRect Unbounded => new(-1e9f, -1e9f, 2e9f, 2e9f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Inside or on the lower and left edges, outside on the upper and right ones.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;

    /// <summary>The common part; zero-sized (at the nearest edge) when there is none.</summary>
    public UiRect Intersect(UiRect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Max(x0, MathF.Min(XMax, o.XMax)), y1 = MathF.Max(y0, MathF.Min(YMax, o.YMax));
        return new UiRect(x0, y0, x1 - x0, y1 - y0);
    }

    public UiRect Scaled(float k) => new(X * k, Y * k, Width * k, Height * k);
}
