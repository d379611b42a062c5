namespace Platform;

/// <summary>How a <see cref="Gradient"/> goes from one key to the next.</summary>
public enum GradientMode
{
    /// <summary>Linear blend between neighbouring keys.</summary>
    Blend,

    /// <summary>Steps: each key's value holds from the previous key's time up to its own time.</summary>
    Fixed,
}

/// <summary>A colour at a time in [0, 1] of a <see cref="Gradient"/> (alpha of the colour is ignored).</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

/// <summary>An alpha value at a time in [0, 1] of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>
/// A colour over a parameter in [0, 1]: up to <see cref="MaxKeys"/> colour keys and as many alpha keys,
/// evaluated apart and combined. <see cref="Evaluate"/> allocates nothing and clamps its parameter.
/// Copies of scene objects get their own copy. Main thread only, like the components that hold it.
/// </summary>
public sealed class Gradient : ICopyRemapped
{
    /// <summary>Most colour keys, and most alpha keys, a gradient holds.</summary>
    public const int MaxKeys = 8;

    private readonly GradientColorKey[] colorKeys = new GradientColorKey[MaxKeys];
    private readonly GradientAlphaKey[] alphaKeys = new GradientAlphaKey[MaxKeys];
    private int colorCount;
    private int alphaCount;

    /// <summary>Opaque white throughout.</summary>
    public Gradient()
    {
        SetKeys([new GradientColorKey(Color.White, 0f)], [new GradientAlphaKey(1f, 0f)]);
    }

    public Gradient(ReadOnlySpan<GradientColorKey> colors, ReadOnlySpan<GradientAlphaKey> alphas) => SetKeys(colors, alphas);

    /// <summary>Blend (the default) or fixed steps.</summary>
    public GradientMode Mode { get; set; } = GradientMode.Blend;

    /// <summary>Bumped by every change, so that a renderer can cache a sampled strip.</summary>
    public int Version { get; private set; }

    public int ColorKeyCount => colorCount;

    public int AlphaKeyCount => alphaCount;

    /// <summary>Copies of the colour keys, in time order.</summary>
    public GradientColorKey[] ColorKeys => colorKeys.AsSpan(0, colorCount).ToArray();

    /// <summary>Copies of the alpha keys, in time order.</summary>
    public GradientAlphaKey[] AlphaKeys => alphaKeys.AsSpan(0, alphaCount).ToArray();

    /// <summary>A gradient of one colour, its alpha included.</summary>
    public static Gradient Constant(Color c) => new([new(c, 0f)], [new(c.A, 0f)]);

    /// <summary>A blend from <paramref name="from"/> at 0 to <paramref name="to"/> at 1, alpha included.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new(from, 0f), new(to, 1f)], [new(from.A, 0f), new(to.A, 1f)]);

    /// <summary>Replaces the keys: 1 to <see cref="MaxKeys"/> of each kind, any order (they are sorted by time,
    /// times clamped to [0, 1]).</summary>
    public void SetKeys(ReadOnlySpan<GradientColorKey> colors, ReadOnlySpan<GradientAlphaKey> alphas)
    {
        if (colors.Length is < 1 or > MaxKeys) throw new ArgumentException($"A gradient takes 1 to {MaxKeys} colour keys", nameof(colors));
        if (alphas.Length is < 1 or > MaxKeys) throw new ArgumentException($"A gradient takes 1 to {MaxKeys} alpha keys", nameof(alphas));
        colorCount = colors.Length;
        alphaCount = alphas.Length;
        for (int i = 0; i < colorCount; i++) colorKeys[i] = colors[i] with { Time = Math.Clamp(colors[i].Time, 0f, 1f) };
        for (int i = 0; i < alphaCount; i++) alphaKeys[i] = alphas[i] with { Time = Math.Clamp(alphas[i].Time, 0f, 1f) };
        colorKeys.AsSpan(0, colorCount).Sort(static (a, b) => a.Time.CompareTo(b.Time));
        alphaKeys.AsSpan(0, alphaCount).Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Version++;
    }

    /// <summary>The colour at <paramref name="t"/>, clamped to [0, 1]; before the first key the first key's value,
    /// after the last the last's.</summary>
    public Color Evaluate(float t)
    {
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        int ci = Segment(t, colorKeys, colorCount, static k => k.Time);
        Color c = colorKeys[ci].Color;
        if (ci + 1 < colorCount && t > colorKeys[ci].Time)
        {
            var next = colorKeys[ci + 1];
            c = Mode == GradientMode.Fixed ? next.Color : Color.Lerp(c, next.Color, Fraction(colorKeys[ci].Time, next.Time, t));
        }
        int ai = Segment(t, alphaKeys, alphaCount, static k => k.Time);
        float a = alphaKeys[ai].Alpha;
        if (ai + 1 < alphaCount && t > alphaKeys[ai].Time)
        {
            var next = alphaKeys[ai + 1];
            a = Mode == GradientMode.Fixed ? next.Alpha : a + (next.Alpha - a) * Fraction(alphaKeys[ai].Time, next.Time, t);
        }
        return new Color(c.R, c.G, c.B, a);
    }

    /// <summary>Index of the last key at or before <paramref name="t"/>, or 0.</summary>
    private static int Segment<T>(float t, T[] keys, int count, Func<T, float> time)
    {
        int i = 0;
        while (i + 1 < count && time(keys[i + 1]) <= t) i++;
        return i;
    }

    private static float Fraction(float t0, float t1, float t) => t1 > t0 ? (t - t0) / (t1 - t0) : 1f;

    public object CopyRemapped(Func<object, object> map)
    {
        var g = new Gradient(colorKeys.AsSpan(0, colorCount), alphaKeys.AsSpan(0, alphaCount)) { Mode = Mode };
        return g;
    }
}
