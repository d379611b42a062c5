using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The build area's verdict pictures: a green disc with a white arrow pointing up when the engine can lift the
/// rocket, a red one pointing down when it cannot. <see cref="BuildRocket.up"/> and <see cref="BuildRocket.down"/>
/// name them; <see cref="All"/> lists them for the window's named textures. Made once; main thread.
/// </summary>
public static class LiftPictures
{
    public const string Up = "ui/up";
    public const string Down = "ui/down";

    private static readonly Color Green = new(0.2f, 0.78f, 0.42f, 1f);
    private static readonly Color Red = new(0.9f, 0.3f, 0.25f, 1f);

    private static IReadOnlyList<Texture2D>? all;

    /// <summary>Both pictures, 128² each.</summary>
    public static IReadOnlyList<Texture2D> All => all ??= [Make(Up, Green, up: true), Make(Down, Red, up: false)];

    private static Texture2D Make(string name, Color disc, bool up) =>
        TextureMaker.Make(name, 128, 128, (u, v) => Texel(new Vector2(u, up ? v : 1f - v), disc), TextureWrap.Clamp);

    /// <summary>The disc with an up arrow, anti-aliased over about one texel (1/128).</summary>
    private static Color Texel(Vector2 p, Color disc)
    {
        const float aa = 1f / 128f;
        var d = p - new Vector2(0.5f, 0.5f);
        float discA = 1f - TextureMaker.Smooth(0.48f - aa, 0.48f, d.Length());
        // The arrow: a shaft 0.12 wide from v 0.22 to 0.55 and a head from v 0.5 to 0.8, tip up (v grows upward).
        float shaft = MathF.Max(MathF.Abs(d.X) - 0.06f, MathF.Max(0.22f - p.Y, p.Y - 0.56f));
        float head = MathF.Max(p.Y - 0.8f + MathF.Abs(d.X) * 1.1f, 0.5f - p.Y);
        float arrow = 1f - TextureMaker.Smooth(-aa, 0f, MathF.Min(shaft, head));
        var c = Color.Lerp(disc, Color.White, arrow);
        return new Color(c.R, c.G, c.B, discA);
    }
}
