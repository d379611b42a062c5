using System.Collections.Concurrent;
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Earth's generated textures, equirectangular (u = 0 at longitude -180°, v = 0 at the south pole, the map
/// <see cref="MeshBuilder.Sphere"/> expects): the day surface with its real continents, the night-side city
/// lights, and a cloud layer. Each is cached per width (the height is half of it), because the day map at
/// 2048 takes a noticeable fraction of a second; each is made once even when threads ask together. Any thread
/// may make one (<see cref="WorldMaps"/> makes the space scene's on a worker); the texture is the main
/// thread's once handed over. Generation itself runs rows in parallel.
/// </summary>
public static partial class EarthTextures
{
    private static readonly ConcurrentDictionary<int, Lazy<LandMask>> Masks = new();
    private static readonly ConcurrentDictionary<(string, int), Lazy<Texture2D>> Made = new();

    /// <summary>Default width of Earth's maps, texels; 2048 gives crisp coasts from orbit.</summary>
    public const int DefaultWidth = 2048;

    /// <summary>Width of the low-resolution maps shown until the full ones are made, texels (the shelf's blur
    /// needs at least 128).</summary>
    public const int PreviewWidth = 128;

    /// <summary>Earth's land coverage at a width (cached).</summary>
    public static LandMask Land(int width = DefaultWidth) => Masks.GetOrAdd(width, w => new Lazy<LandMask>(() => new LandMask(w, w / 2))).Value;

    /// <summary>The day surface: oceans shaded by depth (shallow near coasts), land coloured by latitude and
    /// climate with mountains, ice caps on Antarctica, Greenland and the Arctic sea.</summary>
    public static Texture2D Day(int width = DefaultWidth) => Once("day", width, MakeDay);

    /// <summary>City lights for the night side: warm specks on habitable land, black elsewhere; draw additively.</summary>
    public static Texture2D Night(int width = DefaultWidth) => Once("night", width, MakeNight);

    /// <summary>The cloud layer: white with alpha, storm belts at mid-latitudes and the tropics' towers.</summary>
    public static Texture2D Clouds(int width = DefaultWidth, int seed = 7) => Once("clouds" + seed, width, w => MakeClouds(w, seed));

    private static Texture2D Once(string map, int width, Func<int, Texture2D> make) =>
        Made.GetOrAdd((map, width), _ => new Lazy<Texture2D>(() => make(width))).Value;

    private static Texture2D MakeDay(int width) => MakeDay(width, Land(width));

    /// <summary>A new day map, uncached, over the given land mask (of the same width).</summary>
    internal static Texture2D MakeDay(int width, LandMask land)
    {
        var shelf = Blurred(land, 128, 3);
        int h = width / 2;
        return TextureMaker.Make("Earth Day", width, h, (u, v) =>
        {
            float lat = (v - 0.5f) * 180f;
            float cover = land[(int)(u * width), (int)(v * h)];
            var p = TextureMaker.SpherePoint(u, v);
            float n = Noise.Fractal(101, p * 3f, 6);
            var sea = Ocean(lat, Sample(shelf, u, v), n);
            if (cover <= 0f) return sea;
            var ground = Ground(lat, u, p, n);
            return Color.Lerp(sea, ground, cover);
        });
    }

    private static Color Ocean(float lat, float nearLand, float n)
    {
        float shallow = TextureMaker.Smooth(0.05f, 0.6f, nearLand);
        var deep = new Color(0.02f, 0.09f, 0.25f);
        var mid = new Color(0.04f, 0.18f, 0.40f);
        var shelf = new Color(0.09f, 0.38f, 0.52f);
        var c = Color.Lerp(Color.Lerp(deep, mid, 0.5f + 0.5f * n), shelf, shallow * 0.8f);
        // Polar seas are greyer; the Arctic freezes over.
        float cold = TextureMaker.Smooth(55f, 80f, MathF.Abs(lat));
        c = Color.Lerp(c, new Color(0.1f, 0.2f, 0.3f), cold * 0.5f);
        float pack = lat > 0 ? TextureMaker.Smooth(76f, 82f, lat + n * 4f) : 0f;
        return Color.Lerp(c, new Color(0.86f, 0.9f, 0.95f), pack);
    }

    private static Color Ground(float lat, float u, Vector3 p, float n)
    {
        float a = MathF.Abs(lat);
        float lon = u * 360f - 180f;
        float mountains = Noise.Ridged(202, p * 4f, 5);
        // Moisture: wet tropics, dry subtropical belts at about 15-32°, wet westerlies beyond; noise breaks it up.
        float dry = TextureMaker.Smooth(10f, 18f, a) * (1f - TextureMaker.Smooth(30f, 38f, a));
        float moist = 1f - dry * (0.75f + 0.25f * n) + 0.25f * Noise.Fractal(303, p * 5f, 4);
        var forest = new Color(0.11f, 0.32f, 0.12f);
        var jungle = new Color(0.06f, 0.27f, 0.08f);
        var grass = new Color(0.38f, 0.47f, 0.2f);
        var sand = new Color(0.86f, 0.72f, 0.48f);
        var rock = new Color(0.55f, 0.45f, 0.36f);
        var taiga = new Color(0.16f, 0.27f, 0.17f);
        var tundra = new Color(0.46f, 0.45f, 0.38f);
        var ice = new Color(0.95f, 0.97f, 1f);
        var warm = Color.Lerp(sand, Color.Lerp(grass, a < 12f ? jungle : forest, TextureMaker.Smooth(0.55f, 0.9f, moist)), TextureMaker.Smooth(0.25f, 0.6f, moist));
        var cold = Color.Lerp(taiga, tundra, TextureMaker.Smooth(58f, 68f, a));
        var c = Color.Lerp(warm, cold, TextureMaker.Smooth(45f, 58f, a));
        c = Color.Lerp(c, rock, TextureMaker.Smooth(0.45f, 0.75f, mountains) * 0.6f);
        float shade = 0.9f + 0.15f * n;
        c = c * shade;
        // Ice: Antarctica wholly, Greenland's sheet (about 60-83°N, 20-73°W), and high northern land.
        bool greenland = lat > 59f && lon > -74f && lon < -11f;
        float icy = lat < -60f ? 1f : TextureMaker.Smooth(greenland ? 62f : 74f, greenland ? 66f : 80f, lat + n * 3f);
        icy = MathF.Max(icy, TextureMaker.Smooth(0.75f, 0.9f, mountains) * TextureMaker.Smooth(30f, 50f, a));
        return Color.Lerp(c, ice, icy).WithAlpha(1f);
    }

    private static Texture2D MakeNight(int width) => MakeNight(width, Land(width));

    /// <summary>A new night map, uncached, over the given land mask (of the same width).</summary>
    internal static Texture2D MakeNight(int width, LandMask land)
    {
        int h = width / 2;
        return TextureMaker.Make("Earth Night", width, h, (u, v) =>
        {
            float lat = (v - 0.5f) * 180f;
            float cover = land[(int)(u * width), (int)(v * h)];
            if (cover <= 0f) return Color.Black;
            var p = TextureMaker.SpherePoint(u, v);
            float a = MathF.Abs(lat);
            float habitable = (1f - TextureMaker.Smooth(55f, 65f, a)) * (1f - 0.7f * TextureMaker.Smooth(16f, 24f, a) * (1f - TextureMaker.Smooth(30f, 36f, a)));
            float regions = TextureMaker.Smooth(0.0f, 0.45f, Noise.Fractal(404, p * 4f, 3));
            float towns = TextureMaker.Smooth(0.35f, 0.8f, Noise.Fractal(505, p * 60f, 3));
            float k = cover * habitable * regions * towns;
            return new Color(1f * k, 0.78f * k, 0.42f * k, 1f);
        });
    }

    /// <summary>A new cloud map, uncached.</summary>
    internal static Texture2D MakeClouds(int width, int seed = 7)
    {
        int h = width / 2;
        return TextureMaker.Make("Earth Clouds", width, h, (u, v) =>
        {
            float lat = (v - 0.5f) * 180f;
            var p = TextureMaker.SpherePoint(u, v);
            // Stretch features east-west a little, as the winds do.
            var q = new Vector3(p.X * 2.5f, p.Y * 5f, p.Z * 2.5f);
            float n = Noise.Fractal(seed, q * 1.6f, 7, 0.55f);
            float a = MathF.Abs(lat);
            float belts = 0.25f * MathF.Exp(-a * a / 60f) + 0.3f * MathF.Exp(-(a - 55f) * (a - 55f) / 150f) - 0.12f * MathF.Exp(-(a - 25f) * (a - 25f) / 80f);
            float d = TextureMaker.Smooth(0.05f, 0.45f, n + belts);
            float shade = 0.86f + 0.14f * d;
            return new Color(shade, shade, shade + 0.02f, d * 0.95f);
        });
    }
}
