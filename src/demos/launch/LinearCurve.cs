using Platform;

namespace Demos;

/// <summary>
/// Curves that are straight between their keys and constant outside them, as the autopilot's scene data is
/// written: each key's slopes are those of its neighbouring segments, which makes the cubic segments straight.
/// </summary>
public static class LinearCurve
{
    /// <summary>A curve through <paramref name="points"/> (time, value), given in time order.</summary>
    public static Curve Through(params (float time, float value)[] points)
    {
        var curve = new Curve();
        for (int i = 0; i < points.Length; i++)
        {
            float slopeIn = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            float slopeOut = i + 1 < points.Length ? Slope(points[i], points[i + 1]) : 0f;
            curve.AddKey(new Keyframe(points[i].time, points[i].value, slopeIn, slopeOut));
        }
        return curve;
    }

    private static float Slope((float time, float value) a, (float time, float value) b) =>
        b.time != a.time ? (b.value - a.value) / (b.time - a.time) : 0f;
}
