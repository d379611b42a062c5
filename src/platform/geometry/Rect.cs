using System.Globalization;
using System.Numerics;

namespace Platform;

/// <summary>
/// An axis-aligned rectangle from a corner (<see cref="X"/>, <see cref="Y"/>) with <see cref="Width"/> and
/// <see cref="Height"/>, for widgets and screens. In canvas units (pixels of the 1920×1080 canvas) unless
/// the user says otherwise; y grows in whichever direction the user's space does. Edges at the maximum are
/// outside: a point at x = X + Width is not contained.
/// </summary>
public struct Rect : IEquatable<Rect>
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect Zero => default;

    /// <summary>The rectangle spanning two corners, in either order.</summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public readonly Vector2 Position => new(X, Y);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Min => new(XMin, YMin);

    public readonly Vector2 Max => new(XMax, YMax);

    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public readonly float XMin => MathF.Min(X, X + Width);

    public readonly float XMax => MathF.Max(X, X + Width);

    public readonly float YMin => MathF.Min(Y, Y + Height);

    public readonly float YMax => MathF.Max(Y, Y + Height);

    /// <summary>Inside or on a minimum edge, not on a maximum edge; a rectangle with a negative size is taken by its corners.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>True when the two rectangles share an area (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect other) =>
        other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    /// <summary>The same rectangle grown by <paramref name="amount"/> on every side (shrunk for a negative amount).</summary>
    public readonly Rect Inflate(float amount) =>
        FromMinMax(Min - new Vector2(amount), Max + new Vector2(amount));

    public readonly bool Equals(Rect other) =>
        X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"(x:{X:F2}, y:{Y:F2}, width:{Width:F2}, height:{Height:F2})");
}
