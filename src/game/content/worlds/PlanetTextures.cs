using System.Collections.Concurrent;
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Generated surface maps for the other worlds, equirectangular like Earth's (see <see cref="EarthTextures"/>):
/// cratered rock for the Moon, Mercury, Pluto and small moons, rust and ice caps for Mars, sulphur haze for
/// Venus, and banded gas giants with storms. Noise is sampled on the sphere, so there is no seam and no pinch.
/// Cached per name and width, each made once even when threads ask together; any thread may make one
/// (<see cref="WorldMaps"/> makes the space scene's on a worker), and the texture is the main thread's once
/// handed over.
/// </summary>
public static class PlanetTextures
{
    private static readonly ConcurrentDictionary<(string, int), Lazy<Texture2D>> Made = new();

    /// <summary>Default width of a planet's map, texels.</summary>
    public const int DefaultWidth = 1024;

    /// <summary>Width of the full maps of the small worlds (the moons other than ours, Pluto) and of the Sun,
    /// texels. Chosen from a world in the Planets list, each is framed a seventh of the screen high (about 100
    /// pixels at 1280 × 720), where 512 texels round the equator still put two and a half on a pixel across the
    /// disc; the Sun is drawn under its glow. Half the width is a quarter of the memory, on the GPU too.</summary>
    public const int SmallWidth = 512;

    /// <summary>The width of a world's full map: <see cref="DefaultWidth"/> for the Moon and the planets that
    /// craft visit, <see cref="SmallWidth"/> for the rest.</summary>
    public static int FullWidth(string name) => name is "Sun" or "Pluto" || !Named.Contains(name) ? SmallWidth : DefaultWidth;

    /// <summary>Width of the low-resolution map shown until the full one is made, texels: a few milliseconds
    /// of work for all the worlds together.</summary>
    public const int PreviewWidth = 64;

    /// <summary>The worlds that have their own look; any other name gets a grey cratered moon seeded by its name.</summary>
    public static IReadOnlyList<string> Named { get; } = ["Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Sun"];

    /// <summary>The map of a world by name ("Earth" gives Earth's day map).</summary>
    public static Texture2D For(string name, int width = DefaultWidth)
    {
        if (name == "Earth") return EarthTextures.Day(width * 2);
        return Made.GetOrAdd((name, width), k => new Lazy<Texture2D>(() => Make(k.Item1, k.Item2))).Value;
    }

    /// <summary>A new map of a world other than Earth, uncached.</summary>
    internal static Texture2D Make(string name, int width)
    {
        int seed = StableHash(name);
        Func<Vector3, float, Color> look = name switch
        {
            "Moon" => (p, _) => Rock(seed, p, new Color(0.62f, 0.61f, 0.6f), new Color(0.36f, 0.36f, 0.37f), 0.5f),
            "Mercury" => (p, _) => Rock(seed, p, new Color(0.6f, 0.55f, 0.5f), new Color(0.4f, 0.37f, 0.35f), 0.3f),
            "Pluto" => (p, _) => Rock(seed, p, new Color(0.85f, 0.75f, 0.62f), new Color(0.55f, 0.38f, 0.28f), 0.6f),
            "Mars" => Mars(seed),
            "Venus" => (p, _) => Gas(seed, p, 0.6f, [new Color(0.93f, 0.82f, 0.58f), new Color(0.85f, 0.7f, 0.45f), new Color(0.96f, 0.9f, 0.72f)], 0.8f),
            "Jupiter" => (p, _) => Gas(seed, p, 9f, [new Color(0.92f, 0.86f, 0.76f), new Color(0.72f, 0.5f, 0.36f), new Color(0.85f, 0.72f, 0.58f), new Color(0.6f, 0.42f, 0.32f)], 0.25f, storm: new Vector3(0.6f, -0.38f, 0.7f)),
            "Saturn" => (p, _) => Gas(seed, p, 7f, [new Color(0.93f, 0.86f, 0.66f), new Color(0.82f, 0.7f, 0.5f), new Color(0.9f, 0.8f, 0.6f)], 0.15f),
            "Uranus" => (p, _) => Gas(seed, p, 3f, [new Color(0.66f, 0.86f, 0.9f), new Color(0.6f, 0.82f, 0.88f)], 0.05f),
            "Neptune" => (p, _) => Gas(seed, p, 4f, [new Color(0.28f, 0.45f, 0.9f), new Color(0.22f, 0.36f, 0.8f), new Color(0.4f, 0.58f, 0.95f)], 0.2f, storm: new Vector3(-0.5f, -0.3f, 0.8f)),
            "Sun" => (p, _) => Sun(seed, p),
            _ => (p, _) => Rock(seed, p, new Color(0.58f, 0.56f, 0.54f), new Color(0.38f, 0.36f, 0.35f), 0.4f),
        };
        return TextureMaker.Make(name, width, width / 2, (u, v) => look(TextureMaker.SpherePoint(u, v), v));
    }

    private static Color Rock(int seed, Vector3 p, Color light, Color dark, float maria)
    {
        float n = Noise.Fractal(seed, p * 2.5f, 6);
        float seas = TextureMaker.Smooth(0.05f, 0.3f, Noise.Fractal(seed + 1, p * 1.2f, 3)) * maria;
        var c = Color.Lerp(light, dark, seas);
        c = c * (0.85f + 0.25f * n);
        return Craters(seed, p, c).WithAlpha(1f);
    }

    /// <summary>Darkens crater floors and lightens their rims: cells of a jittered grid on the sphere at three scales.</summary>
    private static Color Craters(int seed, Vector3 p, Color c)
    {
        float k = 1f;
        for (int level = 0; level < 3; level++)
        {
            float scale = 4f * MathF.Pow(2.6f, level);
            var q = p * scale;
            var cell = new Vector3(MathF.Floor(q.X), MathF.Floor(q.Y), MathF.Floor(q.Z));
            int cx = (int)cell.X, cy = (int)cell.Y, cz = (int)cell.Z;
            if (Noise.Hash01(seed + level, cx, cy, cz) > 0.45f) continue;
            var centre = cell + new Vector3(Noise.Hash01(seed + 10, cx, cy, cz), Noise.Hash01(seed + 20, cx, cy, cz), Noise.Hash01(seed + 30, cx, cy, cz));
            float radius = 0.15f + 0.3f * Noise.Hash01(seed + 40, cx, cy, cz);
            float d = Vector3.Distance(q, centre) / radius;
            if (d < 1f) k *= 0.78f + 0.12f * d * d;
            else if (d < 1.3f) k *= 1.12f - 0.4f * (d - 1f);
        }
        return c * k;
    }

    private static Func<Vector3, float, Color> Mars(int seed) => (p, v) =>
    {
        float n = Noise.Fractal(seed, p * 2.2f, 6);
        var c = TextureMaker.Ramp([(-0.6f, new Color(0.35f, 0.16f, 0.1f)), (0f, new Color(0.7f, 0.35f, 0.18f)), (0.5f, new Color(0.86f, 0.56f, 0.36f))], n);
        c = Craters(seed, p, c);
        float cap = TextureMaker.Smooth(0.86f, 0.92f, MathF.Abs(p.Y) + 0.04f * n);
        return Color.Lerp(c, new Color(0.95f, 0.95f, 0.97f), cap).WithAlpha(1f);
    };

    /// <summary>Bands by latitude with turbulent edges, and optionally one oval storm centred at <paramref name="storm"/>.</summary>
    private static Color Gas(int seed, Vector3 p, float bands, Color[] palette, float turbulence, Vector3? storm = null)
    {
        float warp = Noise.Fractal(seed, new Vector3(p.X * 3f, p.Y * 12f, p.Z * 3f), 5) * turbulence;
        float lat = MathF.Asin(Math.Clamp(p.Y, -1f, 1f)) / MathF.PI + 0.5f;
        float x = lat * bands + warp;
        float band = x - MathF.Floor(x);
        int i = (int)MathF.Floor(x);
        var a = palette[((i % palette.Length) + palette.Length) % palette.Length];
        var b = palette[(((i + 1) % palette.Length) + palette.Length) % palette.Length];
        var c = Color.Lerp(a, b, TextureMaker.Smooth(0.7f, 1f, band));
        if (storm is { } s)
        {
            var dir = Vector3.Normalize(s);
            var off = p - dir;
            float e = (off.X * off.X + off.Z * off.Z) * 8f + off.Y * off.Y * 40f;
            float spot = MathF.Exp(-e * 3f);
            c = Color.Lerp(c, new Color(0.78f, 0.36f, 0.24f), spot);
        }
        return (c * (0.95f + 0.08f * Noise.At(seed + 5, p.X * 20f, p.Y * 20f, p.Z * 20f))).WithAlpha(1f);
    }

    private static Color Sun(int seed, Vector3 p)
    {
        float g = Noise.Fractal(seed, p * 14f, 4);
        float k = 0.9f + 0.1f * g;
        return new Color(1f * k, 0.82f * k, 0.45f * k);
    }

    /// <summary>A hash of a name that does not change between runs (unlike string.GetHashCode).</summary>
    private static int StableHash(string s)
    {
        uint h = 2166136261u;
        foreach (char c in s) h = (h ^ c) * 16777619u;
        return (int)h;
    }
}
