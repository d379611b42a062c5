using System.Numerics;

namespace Platform;

/// <summary>
/// What lines and trails share: a width in scene units (multiplier times a curve over the line) and a colour
/// gradient over the line, both evaluated at the point's place along the line by length, and the work of
/// turning their points into <see cref="LinePoint"/>s for the renderer. The renderer draws the line as a
/// ribbon facing the camera, never narrower than <see cref="MinPixelWidth"/> pixels, so that orbit lines stay
/// visible at any zoom.
/// </summary>
public abstract class LineBase : Renderer
{
    /// <summary>Width in scene units where the width curve is 1.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Width factor over the line, evaluated from 0 at its start to 1 at its end.</summary>
    public Curve WidthCurve { get; set; } = Curve.Constant(0f, 1f, 1f);

    /// <summary>Colour over the line, from 0 at its start to 1 at its end, times the material's colour.</summary>
    public Gradient ColorGradient { get; set; } = new();

    /// <summary>Least drawn width in physical pixels, whatever the distance; 0 lets the line vanish in the distance.</summary>
    public float MinPixelWidth { get; set; } = 1f;

    /// <summary>Number of points.</summary>
    private protected abstract int PointCount { get; }

    /// <summary>Whether the last point joins back to the first.</summary>
    public abstract bool IsLoop { get; }

    /// <summary>World position of point <paramref name="index"/>.</summary>
    public abstract Vector3 GetWorldPosition(int index);

    /// <summary>True when the line's start (parameter 0) is its last point rather than its first.</summary>
    private protected virtual bool StartsAtLast => false;

    /// <summary>Width in scene units at a place along the line.</summary>
    public float WidthAt(float t) => WidthMultiplier * (WidthCurve?.Evaluate(t) ?? 1f);

    /// <summary>Colour at a place along the line.</summary>
    public Color ColorAt(float t) => ColorGradient?.Evaluate(t) ?? Color.White;

    /// <summary>
    /// Fills <paramref name="output"/> (at least as long as the line has points) with the drawn points and
    /// returns their number. Repeated points are kept, with the direction of the nearest point that differs,
    /// so that no direction is undefined. Allocates nothing.
    /// </summary>
    public int Layout(Span<LinePoint> output)
    {
        int n = PointCount;
        if (output.Length < n) throw new ArgumentException("The output is shorter than the line", nameof(output));
        if (n == 0) return 0;
        float total = 0f;
        for (int i = 0; i < n; i++)
        {
            var p = GetWorldPosition(i);
            if (i > 0) total += Vector3.Distance(p, output[i - 1].Position);
            output[i].Position = p;
            output[i].T = total;
        }
        float closing = IsLoop && n > 1 ? Vector3.Distance(output[n - 1].Position, output[0].Position) : 0f;
        float length = total + closing;
        for (int i = 0; i < n; i++)
        {
            float t = length > 0f ? output[i].T / length : (n > 1 ? (float)i / (n - 1) : 0f);
            if (StartsAtLast) t = 1f - t;
            output[i].T = t;
            output[i].Width = WidthAt(t);
            output[i].Color = ColorAt(t);
        }
        Tangents(output[..n]);
        return n;
    }

    /// <summary>
    /// Each point's direction: the mean of the unit directions to the nearest differing point ahead and from
    /// the nearest differing point behind (wrapping round a loop), in two linear passes. The first pass keeps
    /// the direction ahead in <see cref="LinePoint.Tangent"/>; the second folds in the direction behind.
    /// </summary>
    private void Tangents(Span<LinePoint> pts)
    {
        int n = pts.Length;
        bool loop = IsLoop && n > 1;
        var ahead = Vector3.Zero;
        for (int k = loop ? 2 * n - 1 : n - 1; k >= 0; k--)
        {
            int i = k % n;
            int j = i + 1 < n ? i + 1 : (loop ? 0 : -1);
            if (j >= 0)
            {
                var d = pts[j].Position - pts[i].Position;
                if (d.LengthSquared() > 0f) ahead = Vector3.Normalize(d);
            }
            if (k < n) pts[i].Tangent = ahead;
        }
        var behind = Vector3.Zero;
        for (int k = loop ? -n : 0; k < n; k++)
        {
            int i = (k + n) % n;
            int j = i > 0 ? i - 1 : (loop ? n - 1 : -1);
            if (j >= 0)
            {
                var d = pts[i].Position - pts[j].Position;
                if (d.LengthSquared() > 0f) behind = Vector3.Normalize(d);
            }
            if (k < 0) continue;
            var a = pts[i].Tangent;
            var sum = a + behind;
            pts[i].Tangent = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : (a.LengthSquared() > 0f ? a : behind);
        }
    }

    /// <summary>The world box around the points (at the object's position without any), widened by the widest width.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            int n = PointCount;
            if (n == 0) return new Bounds(Transform.Position, default);
            var min = GetWorldPosition(0);
            var max = min;
            for (int i = 1; i < n; i++)
            {
                var p = GetWorldPosition(i);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            var b = Bounds.FromMinMax(min, max);
            b.Expand(MathF.Abs(WidthMultiplier));
            return b;
        }
    }
}
