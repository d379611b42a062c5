using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Fills textures from a function of the texel, rows in parallel (each texel depends only on its own
/// coordinates, so the result is the same whatever the thread count). Small images are filled on the
/// calling thread alone. Generation time only.
/// </summary>
public static class TextureMaker
{
    /// <summary>Images of fewer texels than this are filled on the calling thread: on a busy machine, waiting for
    /// pool threads to take a share of the rows costs more than the rows take.</summary>
    public const int ParallelTexels = 32 * 1024;

    /// <summary>A texture whose texel (x, y) is <paramref name="texel"/>(u, v) at the texel's centre;
    /// row 0 is v near 0 (the bottom).</summary>
    public static Texture2D Make(string name, int width, int height, Func<float, float, Color> texel,
        TextureWrap wrap = TextureWrap.Repeat, bool mipmaps = true)
    {
        var tex = new Texture2D(width, height, mipmaps) { Name = name, Wrap = wrap };
        Fill(tex, texel);
        return tex;
    }

    /// <summary>Overwrites every texel of <paramref name="tex"/> from <paramref name="texel"/>(u, v).</summary>
    public static void Fill(Texture2D tex, Func<float, float, Color> texel)
    {
        int w = tex.Width, h = tex.Height;
        var px = tex.Pixels;
        void Row(int y)
        {
            float v = (y + 0.5f) / h;
            for (int x = 0; x < w; x++)
            {
                var c = texel((x + 0.5f) / w, v);
                int i = (y * w + x) * 4;
                px[i] = ToByte(c.R);
                px[i + 1] = ToByte(c.G);
                px[i + 2] = ToByte(c.B);
                px[i + 3] = ToByte(c.A);
            }
        }
        if (w * h < ParallelTexels)
        {
            for (int y = 0; y < h; y++) Row(y);
        }
        else
        {
            Parallel.For(0, h, Row);
        }
        tex.Apply();
    }

    /// <summary>The unit vector of an equirectangular texel as <see cref="MeshBuilder.Sphere"/> maps it: u = 0 on +x
    /// rising towards +z, v = 0 at the south pole. Noise sampled here has no seam at u = 0 and no pinch at the poles.</summary>
    public static Vector3 SpherePoint(float u, float v)
    {
        float lon = u * MathF.Tau;
        float lat = (v - 0.5f) * MathF.PI;
        float c = MathF.Cos(lat);
        return new Vector3(c * MathF.Cos(lon), MathF.Sin(lat), c * MathF.Sin(lon));
    }

    /// <summary>Smooth step from 0 at <paramref name="a"/> to 1 at <paramref name="b"/>.</summary>
    public static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A colour ramp: <paramref name="stops"/> are (position, colour) in rising order.</summary>
    public static Color Ramp(ReadOnlySpan<(float At, Color Color)> stops, float x)
    {
        if (x <= stops[0].At) return stops[0].Color;
        for (int i = 1; i < stops.Length; i++)
        {
            if (x <= stops[i].At)
            {
                float t = (x - stops[i - 1].At) / (stops[i].At - stops[i - 1].At);
                return Color.Lerp(stops[i - 1].Color, stops[i].Color, t);
            }
        }
        return stops[^1].Color;
    }

    public static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
