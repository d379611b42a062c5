using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Textures for the sky and the rings: the star field (equirectangular, for the inside of a large sphere),
/// Saturn's ring strip, and soft cloud billboards. Made once per process on first use; main thread only.
/// </summary>
public static class SkyTextures
{
    private static Texture2D? stars, ring;
    private static readonly Texture2D?[] Billboards = new Texture2D?[3];

    /// <summary>Stars on black, 2048 × 1024: about 6000 points of varied brightness and colour (bluish to
    /// amber) with a faint Milky Way band; each star is a small soft dot, never a lone hard texel.</summary>
    public static Texture2D Stars => stars ??= MakeStars();

    /// <summary>Saturn's rings as a strip, 512 × 4: u runs from the inner edge (0) to the outer (1), colour
    /// and alpha vary with radius (the C, B and A rings with the Cassini gap). Use with <see cref="WorldMeshes.Ring"/>.</summary>
    public static Texture2D SaturnRing => ring ??= TextureMaker.Make("Saturn Ring", 512, 4, (u, _) =>
    {
        float fine = 0.75f + 0.25f * Noise.At(9, u * 90f, 0.5f);
        float c = u < 0.18f ? 0.25f : u < 0.5f ? 0.85f : u < 0.56f ? 0.05f : u < 0.9f ? 0.65f : u < 0.93f ? 0.1f : 0.35f;
        float a = Math.Clamp(c * fine, 0f, 1f) * (1f - TextureMaker.Smooth(0.97f, 1f, u)) * TextureMaker.Smooth(0f, 0.03f, u);
        float warm = 0.8f + 0.2f * u;
        return new Color(0.92f * warm, 0.84f * warm, 0.7f * warm, a);
    }, TextureWrap.Clamp);

    /// <summary>One of three cloud billboards (index 0 to 2): a flat-bottomed cumulus in white with alpha,
    /// shaded darker underneath. 256 × 128.</summary>
    public static Texture2D Cloud(int index)
    {
        index = Math.Clamp(index, 0, 2);
        return Billboards[index] ??= TextureMaker.Make("Cloud " + (index + 1), 256, 128, (u, v) =>
        {
            float density = 0f;
            for (int k = 0; k < 6; k++)
            {
                float cx = 0.2f + 0.6f * Noise.Hash01(70 + index, k), cy = 0.25f + 0.25f * Noise.Hash01(80 + index, k);
                float r = 0.12f + 0.12f * Noise.Hash01(90 + index, k);
                float dx = (u - cx) * 2f, dy = v - cy;
                density += MathF.Max(0f, 1f - (dx * dx + dy * dy) / (r * r));
            }
            float edge = Noise.Fractal(100 + index, new Vector3(u * 8f, v * 4f, index), 4) * 0.35f;
            float a = TextureMaker.Smooth(0.15f, 0.6f, density + edge) * TextureMaker.Smooth(0.08f, 0.18f, v);
            float shade = 0.72f + 0.28f * TextureMaker.Smooth(0.1f, 0.6f, v);
            return new Color(shade, shade, shade + 0.03f, a);
        }, TextureWrap.Clamp);
    }

    private static Texture2D MakeStars()
    {
        const int w = 2048, h = 1024;
        var tex = new Texture2D(w, h) { Name = "Stars" };
        var px = tex.Pixels;
        for (int i = 3; i < px.Length; i += 4) px[i] = 255;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var p = TextureMaker.SpherePoint((x + 0.5f) / w, (y + 0.5f) / h);
                // The galactic band: a great circle tilted 60°, with mottled dust.
                float band = MathF.Exp(-MathF.Pow(Vector3.Dot(p, Vector3.Normalize(new Vector3(0.2f, 0.5f, 0.84f))) * 6f, 2f));
                float dust = 0.5f + 0.5f * Noise.Fractal(61, p * 6f, 5);
                float glow = band * dust * 0.09f;
                Add(px, w, x, y, new Vector3(glow * 0.8f, glow * 0.85f, glow));
            }
        }
        var pick = new NoiseSource(97);
        for (int s = 0; s < 6000; s++)
        {
            float u = pick.Next01(), z = pick.Next() * 1f;
            // Uniform on the sphere: latitude from z = sin(lat).
            float v = MathF.Asin(z) / MathF.PI + 0.5f;
            float bright = MathF.Pow(pick.Next01(), 4f) * 1.4f + 0.08f;
            float tint = pick.Next01();
            var col = tint < 0.2f ? new Vector3(0.7f, 0.8f, 1f) : tint > 0.85f ? new Vector3(1f, 0.82f, 0.6f) : Vector3.One;
            Dot(px, w, h, u * w, v * h, col * bright, bright > 0.6f ? 1.2f : 0.7f);
        }
        tex.Apply();
        return tex;
    }

    private static void Dot(byte[] px, int w, int h, float cx, float cy, Vector3 c, float radius)
    {
        int r = (int)MathF.Ceiling(radius * 2f);
        for (int y = (int)cy - r; y <= (int)cy + r; y++)
        {
            if (y < 0 || y >= h) continue;
            for (int x = (int)cx - r; x <= (int)cx + r; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float k = MathF.Exp(-(dx * dx + dy * dy) / (radius * radius));
                Add(px, w, ((x % w) + w) % w, y, c * k);
            }
        }
    }

    private static void Add(byte[] px, int w, int x, int y, Vector3 c)
    {
        int i = (y * w + x) * 4;
        px[i] = (byte)Math.Min(255, px[i] + (int)(c.X * 255f));
        px[i + 1] = (byte)Math.Min(255, px[i + 1] + (int)(c.Y * 255f));
        px[i + 2] = (byte)Math.Min(255, px[i + 2] + (int)(c.Z * 255f));
    }
}
