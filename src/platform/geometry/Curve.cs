namespace Platform;

/// <summary>A key of a <see cref="Curve"/>: a value at a time, with the slopes (value per unit of time) on
/// which the curve arrives at and leaves it. An infinite tangent makes the segment beside it a step.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A scalar curve through keyframes, cubic Hermite between neighbouring keys and constant beyond the
/// first and last key. Without keys it evaluates to 0. <see cref="Evaluate"/> allocates nothing.
/// Copies of scene objects get their own copy. Main thread only, like the components that hold it.
/// </summary>
public sealed class Curve : ICopyRemapped
{
    private Keyframe[] keys;
    private int count;

    public Curve() => keys = new Keyframe[4];

    /// <summary>A curve through <paramref name="keys"/>, in any order.</summary>
    public Curve(params ReadOnlySpan<Keyframe> keys)
    {
        this.keys = new Keyframe[Math.Max(4, keys.Length)];
        foreach (var k in keys) AddKey(k);
    }

    public int Length => count;

    public Keyframe this[int index] => (uint)index < (uint)count ? keys[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Copies of the keys in time order.</summary>
    public Keyframe[] Keys => keys.AsSpan(0, count).ToArray();

    /// <summary>Bumped by every change.</summary>
    public int Version { get; private set; }

    /// <summary><paramref name="value"/> from <paramref name="t0"/> to <paramref name="t1"/> (and beyond).</summary>
    public static Curve Constant(float t0, float t1, float value) => new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>A straight line from (t0, v0) to (t1, v1), flat beyond.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 != t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new Curve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>From (t0, v0) to (t1, v1) with zero slope at both ends (smooth start and stop).</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Inserts a key in time order and returns its index; a key at the same time as an existing one replaces it.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < count && keys[i].Time < key.Time) i++;
        if (i < count && keys[i].Time == key.Time)
        {
            keys[i] = key;
        }
        else
        {
            if (count == keys.Length) Array.Resize(ref keys, count * 2);
            Array.Copy(keys, i, keys, i + 1, count - i);
            keys[i] = key;
            count++;
        }
        Version++;
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        Array.Copy(keys, index + 1, keys, index, count - index - 1);
        count--;
        Version++;
    }

    /// <summary>The value at <paramref name="t"/>: clamped to the first and last key outside them.</summary>
    public float Evaluate(float t)
    {
        if (count == 0) return 0f;
        if (count == 1 || t <= keys[0].Time || float.IsNaN(t)) return keys[0].Value;
        if (t >= keys[count - 1].Time) return keys[count - 1].Value;
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= t) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float dt = b.Time - a.Time;
        float s = (t - a.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    public object CopyRemapped(Func<object, object> map) => new Curve(keys.AsSpan(0, count));
}
