using System.Collections.Concurrent;
using Platform;

namespace Game;

public static partial class WorldMaps
{
    /// <summary>Width of a world's swatch, texels: 16 × 8 samples of its look, about a millisecond.</summary>
    public const int SwatchWidth = 16;

    private static readonly ConcurrentDictionary<string, Texture2D> Swatches = new(StringComparer.Ordinal);

    /// <summary>What a material shows before the worker has made any map of <paramref name="key"/>, made on
    /// the calling thread (cached): a few texels of the world's look, and for Earth, whose maps need its
    /// coastlines rasterised, its ocean by day, dark by night and no clouds.</summary>
    public static Texture2D Swatch(string key) => Swatches.GetOrAdd(key, k => k switch
    {
        EarthDay => Plain("Earth Day Swatch", new Color(0.05f, 0.19f, 0.4f)),
        EarthClouds => Plain("Earth Clouds Swatch", new Color(1f, 1f, 1f, 0f)),
        EarthNight => Plain("Earth Night Swatch", Color.Black),
        _ => PlanetTextures.For(k, SwatchWidth),
    });

    private static Texture2D Plain(string name, Color c)
    {
        var tex = new Texture2D(1, 1, false) { Name = name };
        tex.Fill(c);
        tex.Apply();
        return tex;
    }
}
