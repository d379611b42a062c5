using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The land's surface texture: a near-white brightness pattern that multiplies the land's vertex colours
/// (grass, sand, sea bed), with soft patches, fine speckle and faint mown stripes, tiling seamlessly. 128².
/// Made once; any thread (the site set makes it on a worker).
/// </summary>
public static class GroundTextures
{
    private static readonly Lazy<Texture2D> Made = new(MakeLand, LazyThreadSafetyMode.ExecutionAndPublication);

    public static Texture2D Land => Made.Value;

    private static Texture2D MakeLand() => TextureMaker.Make("Land Surface", 128, 128, (u, v) =>
    {
        // Noise on a torus, so that the tile repeats without a seam.
        var p = new Vector3(MathF.Cos(u * MathF.Tau), MathF.Sin(u * MathF.Tau), MathF.Cos(v * MathF.Tau)) * 1.6f + new Vector3(0f, 0f, MathF.Sin(v * MathF.Tau) * 1.6f);
        float patches = Noise.Fractal(31, p, 3) * 0.10f;
        float speckle = (Noise.Hash01(32, (int)(u * 128f), (int)(v * 128f)) - 0.5f) * 0.08f;
        float stripes = MathF.Sin(v * MathF.Tau * 4f) * 0.025f;
        float k = 0.96f + patches + speckle + stripes;
        return new Color(k, k, k * 0.98f, 1f);
    });
}
