namespace Platform;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> each time it is used; a
/// plain number converts to a range of one value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value)
        : this(value, value)
    {
    }

    public static implicit operator FloatRange(float value) => new(value);

    /// <summary>Both ends multiplied by <paramref name="k"/>.</summary>
    public static FloatRange operator *(FloatRange r, float k) => new(r.Min * k, r.Max * k);

    /// <summary>The value at a fraction <paramref name="u"/> in [0, 1] of the way from min to max.</summary>
    public float At(float u) => Min + (Max - Min) * u;
}
