using System.Numerics;
using Platform;

namespace Desktop;

internal static partial class PlatformCheck
{
    /// <summary>
    /// A gas giant's surface made by code: latitude bands in blues, their edges wavy with longitude, and a
    /// storm oval; 512 × 256 texels wrapping in longitude, sampled with mipmaps.
    /// </summary>
    private static Texture2D PlanetTexture()
    {
        const int w = 512, h = 256;
        var t = new Texture2D(w, h) { Name = "Planet Bands", Filter = TextureFilter.Trilinear, Wrap = TextureWrap.Repeat };
        var deep = new Color(0.13f, 0.25f, 0.6f);
        var pale = new Color(0.55f, 0.72f, 0.95f);
        var teal = new Color(0.2f, 0.55f, 0.7f);
        for (int y = 0; y < h; y++)
        {
            float lat = (y + 0.5f) / h * 2f - 1f;
            for (int x = 0; x < w; x++)
            {
                float lon = (x + 0.5f) / w * 2f * MathF.PI;
                float wave = 0.04f * MathF.Sin(lon * 3f + lat * 9f) + 0.02f * MathF.Sin(lon * 7f - lat * 4f);
                float b = 0.5f + 0.5f * MathF.Sin((lat + wave) * 14f);
                var c = Color.Lerp(deep, pale, b * b);
                c = Color.Lerp(c, teal, 0.25f * (0.5f + 0.5f * MathF.Sin((lat - wave) * 31f)));
                var storm = new Vector2((lon - 2.2f) / 0.35f, (lat + 0.3f) / 0.09f);
                float s = MathF.Exp(-storm.LengthSquared());
                c = Color.Lerp(c, new Color(0.85f, 0.9f, 1f), s * 0.8f);
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }
}
