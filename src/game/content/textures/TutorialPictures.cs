using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The tutorial's pictures, drawn from shapes: a mouse with its left button lit (click), the same with
/// arrows (drag sideways) and with its wheel lit (zoom). Widgets name them by <see cref="Texture.Name"/>;
/// <see cref="All"/> lists them for the window's named textures. Made once; main thread.
/// </summary>
public static class TutorialPictures
{
    public const string Click = "Tutorial Mouse Click";
    public const string Drag = "Tutorial Mouse Drag";
    public const string Wheel = "Tutorial Mouse Wheel";

    private static readonly Color Body = new(0.85f, 0.9f, 0.95f, 1f);
    private static readonly Color Line = new(0.1f, 0.12f, 0.16f, 1f);
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    private static IReadOnlyDictionary<string, Texture2D>? all;

    /// <summary>Every picture by name.</summary>
    public static IReadOnlyDictionary<string, Texture2D> All => all ??= new Dictionary<string, Texture2D>
    {
        [Click] = Make(Click, lit: Part.Left, arrows: false),
        [Drag] = Make(Drag, lit: Part.Left, arrows: true),
        [Wheel] = Make(Wheel, lit: Part.Wheel, arrows: false),
    };

    private enum Part
    {
        Left,
        Wheel,
    }

    private static Texture2D Make(string name, Part lit, bool arrows) =>
        TextureMaker.Make(name, 256, 256, (u, v) => Texel(new Vector2(u, v), lit, arrows), TextureWrap.Clamp);

    private static Color Texel(Vector2 p, Part lit, bool arrows)
    {
        // The mouse: a rounded body 0.36 wide and 0.6 tall centred at (0.5, 0.45), split at v = 0.55.
        var q = (p - new Vector2(0.5f, 0.45f)) / new Vector2(0.18f, 0.3f);
        float body = q.LengthSquared();
        if (arrows && body > 1.1f && MathF.Abs(p.Y - 0.45f) < 0.12f && Arrow(p)) return Widgets.Accent;
        if (body > 1f) return Clear;
        if (body > 0.86f) return Line;
        bool top = p.Y > 0.55f;
        if (top && MathF.Abs(p.X - 0.5f) < 0.012f) return Line;
        if (MathF.Abs(p.Y - 0.55f) < 0.008f) return Line;
        bool wheel = MathF.Abs(p.X - 0.5f) < 0.03f && p.Y > 0.58f && p.Y < 0.7f;
        if (wheel) return lit == Part.Wheel ? Widgets.Accent : Line;
        if (top && p.X < 0.5f && lit == Part.Left) return Widgets.Accent;
        return Body;
    }

    /// <summary>Left and right arrow heads beside the mouse.</summary>
    private static bool Arrow(Vector2 p)
    {
        float x = p.X < 0.5f ? p.X : 1f - p.X;
        float dy = MathF.Abs(p.Y - 0.45f);
        return x > 0.06f && x < 0.28f && (dy < 0.02f || (x < 0.14f && dy < (0.14f - x) * 1.2f));
    }
}
