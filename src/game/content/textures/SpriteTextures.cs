using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Small generated textures for sprites and surfaces: soft smoke, flame, spark, the sun's glow, solar cells.
/// Each is made once per process on first use (they are tiny) and shared; main thread only.
/// Sprite textures are white or warm with the shape in alpha, for additive or blended drawing.
/// </summary>
public static partial class SpriteTextures
{
    private static Texture2D? smoke, flame, spark, glow, cells;

    /// <summary>A soft, lumpy smoke puff, white with alpha; tint it per particle. 128².</summary>
    public static Texture2D Smoke => smoke ??= TextureMaker.Make("Smoke Puff", 128, 128, (u, v) =>
    {
        var d = new Vector2(u - 0.5f, v - 0.5f) * 2f;
        float r = d.Length();
        float lump = Noise.Fractal(11, new Vector3(u * 4f, v * 4f, 0.3f), 4) * 0.35f;
        // The lumps never reach the square's edge, or the puff would show the quad's border.
        float a = (1f - TextureMaker.Smooth(0.25f, 1f, r + lump)) * (1f - TextureMaker.Smooth(0.7f, 0.98f, r));
        float shade = 0.82f + 0.18f * (0.5f + 0.5f * Noise.Fractal(12, new Vector3(u * 6f, v * 6f, 0.7f), 3));
        return new Color(shade, shade, shade, a * a);
    }, TextureWrap.Clamp);

    /// <summary>A flame tongue for additive drawing: white-hot at the root (v = 1), orange and fading
    /// towards the tip (v = 0). 64 × 128.</summary>
    public static Texture2D Flame => flame ??= TextureMaker.Make("Flame", 64, 128, (u, v) =>
    {
        float along = 1f - v;
        float half = 0.5f * (1f - along * 0.8f);
        float x = MathF.Abs(u - 0.5f) / MathF.Max(half, 1e-3f);
        float core = 1f - TextureMaker.Smooth(0.1f, 1f, x);
        float fade = 1f - TextureMaker.Smooth(0.3f, 1f, along);
        float heat = Math.Clamp(core * (1.1f - along), 0f, 1f);
        var c = TextureMaker.Ramp([(0f, new Color(0.9f, 0.2f, 0.05f)), (0.5f, new Color(1f, 0.6f, 0.15f)), (1f, new Color(1f, 0.97f, 0.85f))], heat);
        // Faded at the root's edge too, so that a sprite never shows its quad's border.
        float a = core * fade * (1f - TextureMaker.Smooth(0.88f, 1f, v));
        return new Color(c.R * a, c.G * a, c.B * a, a);
    }, TextureWrap.Clamp);

    /// <summary>A spark: a hot point with a short four-way glint, premultiplied for additive drawing. 32².</summary>
    public static Texture2D Spark => spark ??= TextureMaker.Make("Spark", 32, 32, (u, v) =>
    {
        float dx = MathF.Abs(u - 0.5f) * 2f, dy = MathF.Abs(v - 0.5f) * 2f;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float point = MathF.Exp(-r * r * 18f);
        float glint = MathF.Exp(-dx * 30f) * (1f - dy) + MathF.Exp(-dy * 30f) * (1f - dx);
        float a = Math.Clamp(point + 0.35f * glint, 0f, 1f);
        return new Color(a, a * 0.85f, a * 0.55f, a);
    }, TextureWrap.Clamp);

    /// <summary>The sun's glow: a bright disc with a long falloff and faint rays, for additive drawing. 256².</summary>
    public static Texture2D SunGlow => glow ??= TextureMaker.Make("Sun Glow", 256, 256, (u, v) =>
    {
        var d = new Vector2(u - 0.5f, v - 0.5f) * 2f;
        float r = d.Length();
        float angle = MathF.Atan2(d.Y, d.X);
        float disc = 1f - TextureMaker.Smooth(0.16f, 0.2f, r);
        float halo = MathF.Exp(-r * 5f) * 0.9f + MathF.Exp(-r * 14f) * 0.6f;
        float rays = MathF.Pow(MathF.Abs(MathF.Cos(angle * 6f + 0.4f * MathF.Sin(angle * 3f))), 40f) * MathF.Exp(-r * 4f) * 0.35f;
        float edge = 1f - TextureMaker.Smooth(0.85f, 1f, r);
        float a = Math.Clamp(disc + halo + rays, 0f, 1f) * edge;
        return new Color(a, a * 0.93f, a * 0.78f, a);
    }, TextureWrap.Clamp);

    /// <summary>Solar cells: deep blue squares with a silver grid and faint busbars; one panel face repeats
    /// it along its length. 128 × 64 (two rows of four cells).</summary>
    public static Texture2D SolarCells => cells ??= TextureMaker.Make("Solar Cells", 128, 64, (u, v) =>
    {
        float cu = u * 4f % 1f, cv = v * 2f % 1f;
        float gap = MathF.Min(MathF.Min(cu, 1f - cu), MathF.Min(cv, 1f - cv));
        bool grid = gap < 0.04f;
        bool bus = MathF.Abs(cu - 0.33f) < 0.01f || MathF.Abs(cu - 0.66f) < 0.01f;
        float sheen = 0.06f * (1f - cv);
        if (grid) return new Color(0.75f, 0.78f, 0.82f);
        if (bus) return new Color(0.35f, 0.42f, 0.6f);
        return new Color(0.07f + sheen, 0.13f + sheen, 0.32f + sheen * 2f);
    });
}
