using Platform;

namespace Demos;

/// <summary>
/// The porkchop plots' colour ramp: low values deep blue through teal and green to yellow and a hot orange, so
/// that the cheap valley stands out and neighbouring levels stay distinguishable. The texture's upper half
/// (v ≥ 0.5, sampled at v = 0.9) runs low to high from left to right; its lower half (sampled at (0.1, 0.1)) holds
/// the no-value grey. Built once; read-only afterwards.
/// </summary>
public static class PorkchopRamp
{
    /// <summary>The colour of a node without a value.</summary>
    public static readonly Color NoValue = new(0.32f, 0.32f, 0.34f);

    private static readonly Color[] Stops =
    [
        new(0.10f, 0.05f, 0.45f),
        new(0.10f, 0.30f, 0.80f),
        new(0.05f, 0.65f, 0.75f),
        new(0.25f, 0.80f, 0.35f),
        new(0.95f, 0.90f, 0.20f),
        new(0.98f, 0.45f, 0.10f),
    ];

    private static readonly Lazy<Texture2D> texture = new(Build);

    /// <summary>256 by 8 texels, clamped and without mipmaps, so that the grey never bleeds into the ramp.</summary>
    public static Texture2D Texture => texture.Value;

    /// <summary>The ramp colour at <paramref name="u"/> (0 low … 1 high, clamped).</summary>
    public static Color At(float u)
    {
        float x = Math.Clamp(u, 0f, 1f) * (Stops.Length - 1);
        int i = Math.Min((int)x, Stops.Length - 2);
        float t = x - i;
        Color a = Stops[i], b = Stops[i + 1];
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);
    }

    /// <summary>An unlit material drawing the ramp on both the mesh and its no-value nodes.</summary>
    public static Material Material() => new(ShaderKind.Unlit, "porkchop ramp") { MainTexture = Texture };

    private static Texture2D Build()
    {
        var t = new Texture2D(256, 8, false) { Name = "porkchop ramp", Wrap = TextureWrap.Clamp };
        for (int x = 0; x < t.Width; x++)
        {
            var c = At(x / (t.Width - 1f));
            for (int y = 0; y < t.Height; y++) t.SetPixel(x, y, y < t.Height / 2 ? NoValue : c);
        }
        t.Apply();
        return t;
    }
}
