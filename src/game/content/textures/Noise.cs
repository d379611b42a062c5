using System.Numerics;

namespace Game;

/// <summary>
/// Seeded gradient noise in two and three dimensions, and fractal sums of it. Pure functions of the seed
/// and the point (no tables), so any thread may call them and a texture is the same on every run.
/// Values lie roughly in [-1, 1]; features are one unit apart.
/// </summary>
public static class Noise
{
    /// <summary>Gradient noise at (x, y, z).</summary>
    public static float At(int seed, float x, float y, float z)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y), z0 = (int)MathF.Floor(z);
        float fx = x - x0, fy = y - y0, fz = z - z0;
        float u = Fade(fx), v = Fade(fy), w = Fade(fz);
        float a = Lerp(Grad(seed, x0, y0, z0, fx, fy, fz), Grad(seed, x0 + 1, y0, z0, fx - 1, fy, fz), u);
        float b = Lerp(Grad(seed, x0, y0 + 1, z0, fx, fy - 1, fz), Grad(seed, x0 + 1, y0 + 1, z0, fx - 1, fy - 1, fz), u);
        float c = Lerp(Grad(seed, x0, y0, z0 + 1, fx, fy, fz - 1), Grad(seed, x0 + 1, y0, z0 + 1, fx - 1, fy, fz - 1), u);
        float d = Lerp(Grad(seed, x0, y0 + 1, z0 + 1, fx, fy - 1, fz - 1), Grad(seed, x0 + 1, y0 + 1, z0 + 1, fx - 1, fy - 1, fz - 1), u);
        return Lerp(Lerp(a, b, v), Lerp(c, d, v), w) * 1.1f;
    }

    /// <summary>Gradient noise on the plane z = 0.</summary>
    public static float At(int seed, float x, float y) => At(seed, x, y, 0.5f);

    /// <summary>A fractal sum: <paramref name="octaves"/> layers, each twice as fine and <paramref name="gain"/> as strong,
    /// normalised to about [-1, 1].</summary>
    public static float Fractal(int seed, Vector3 p, int octaves, float gain = 0.5f)
    {
        float sum = 0f, amp = 1f, norm = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += amp * At(seed + i * 7919, p.X, p.Y, p.Z);
            norm += amp;
            amp *= gain;
            p *= 2.03f;
        }
        return sum / norm;
    }

    /// <summary>Ridged fractal noise in [0, 1]: sharp crests, for mountains and cloud streaks.</summary>
    public static float Ridged(int seed, Vector3 p, int octaves)
    {
        float sum = 0f, amp = 0.5f, norm = 0f;
        for (int i = 0; i < octaves; i++)
        {
            float n = 1f - MathF.Abs(At(seed + i * 104729, p.X, p.Y, p.Z));
            sum += amp * n * n;
            norm += amp;
            amp *= 0.5f;
            p *= 2.1f;
        }
        return sum / norm;
    }

    /// <summary>A hash of integers and a seed to [0, 1).</summary>
    public static float Hash01(int seed, int a, int b = 0, int c = 0) => (Hash(seed, a, b, c) >> 8) * (1f / 16777216f);

    /// <summary>32 well-mixed bits from a seed and up to three integers.</summary>
    public static uint Hash(int seed, int a, int b = 0, int c = 0)
    {
        uint h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)a * 0x85EBCA77u;
        h = BitRotate(h, 13) * 0xC2B2AE3Du;
        h ^= (uint)b * 0x27D4EB2Fu;
        h = BitRotate(h, 15) * 0x165667B1u;
        h ^= (uint)c * 0xD3A2646Cu;
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return h;
    }

    private static uint BitRotate(uint v, int k) => BitOperations.RotateLeft(v, k);

    private static float Grad(int seed, int x, int y, int z, float dx, float dy, float dz)
    {
        // Twelve edge directions of a cube, chosen by hash: Perlin's improved gradients.
        switch (Hash(seed, x, y, z) % 12)
        {
            case 0: return dx + dy;
            case 1: return -dx + dy;
            case 2: return dx - dy;
            case 3: return -dx - dy;
            case 4: return dx + dz;
            case 5: return -dx + dz;
            case 6: return dx - dz;
            case 7: return -dx - dz;
            case 8: return dy + dz;
            case 9: return -dy + dz;
            case 10: return dy - dz;
            default: return -dy - dz;
        }
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
