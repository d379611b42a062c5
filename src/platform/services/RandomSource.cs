using System.Numerics;

namespace Platform;

/// <summary>
/// The runtime's uniform pseudo-random source: xoshiro128** seeded through SplitMix64, so that a seed
/// gives the same sequence on every run, platform and framework version. Not thread-safe: use it from
/// the main thread (or give each worker its own instance).
/// </summary>
public sealed class RandomSource
{
    private const double MaxValue24 = 16777215.0;
    private uint s0, s1, s2, s3;

    public RandomSource(int seed = 1) => Seed(seed);

    /// <summary>The seed given last, to <see cref="Seed"/> or the constructor.</summary>
    public int CurrentSeed { get; private set; }

    /// <summary>Restarts the sequence from <paramref name="seed"/>; any int is a valid seed.</summary>
    public void Seed(int seed)
    {
        CurrentSeed = seed;
        ulong x = (ulong)(uint)seed;
        ulong a = SplitMix64(ref x), b = SplitMix64(ref x);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        // SplitMix64 cannot give four zero words for consecutive outputs, but keep the guard cheap and explicit.
        if ((s0 | s1 | s2 | s3) == 0) s0 = 0x9E3779B9u;
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5u, 7) * 9u;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A value in [0, 1], both ends possible: one of 2^24 evenly spaced values.</summary>
    public float Value => (float)((NextUInt() >> 8) / MaxValue24);

    /// <summary>A value between <paramref name="min"/> and <paramref name="max"/>, both ends possible
    /// (the limits may come in either order).</summary>
    public float Range(float min, float max)
    {
        uint k = NextUInt() >> 8;
        if (k == 0) return min;
        if (k == 0xFFFFFFu) return max;
        float v = (float)(min + (max - (double)min) * (k / MaxValue24));
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        return Math.Clamp(v, lo, hi);
    }

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="maxExclusive"/>,
    /// without modulo bias; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        uint span = (uint)((long)maxExclusive - min);
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)(min + (long)(m >> 32));
    }

    /// <summary>A point uniformly distributed inside (or on) the sphere of radius 1.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A direction uniformly distributed on the sphere of radius 1.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                float l2 = p.LengthSquared();
                if (l2 > 1e-6f && l2 <= 1f) return p / MathF.Sqrt(l2);
            }
        }
    }

    /// <summary>A point uniformly distributed inside (or on) the circle of radius 1.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    private static ulong SplitMix64(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }
}
