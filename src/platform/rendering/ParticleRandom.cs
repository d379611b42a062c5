using System.Numerics;

namespace Platform;

/// <summary>A small deterministic generator for particle emission (xorshift32): the same seed gives the same
/// particles on every platform. A mutable value type; keep it in a field and call it through that field.</summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A well-mixed, non-zero seed from two numbers (splitmix-style).</summary>
    public static uint Mix(int a, int b)
    {
        ulong z = ((ulong)(uint)a << 32 | (uint)b) + 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        uint r = (uint)(z ^ (z >> 31));
        return r == 0 ? 1u : r;
    }

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    public Vector3 OnUnitSphere()
    {
        float z = 2f * NextFloat() - 1f;
        float a = 2f * MathF.PI * NextFloat();
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(NextFloat());

    /// <summary>Uniform inside the unit disc.</summary>
    public Vector2 InsideUnitCircle()
    {
        float r = MathF.Sqrt(NextFloat());
        float a = 2f * MathF.PI * NextFloat();
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }
}
