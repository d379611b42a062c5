using Platform;

namespace Game;

/// <summary>The game's colours for parts and scenery: a white-and-charcoal hull with one warm accent,
/// so rockets read clearly against the sky and the dark interface (whose accent is cyan).</summary>
public static class Palette
{
    public static readonly Color Hull = new(0.93f, 0.94f, 0.96f);
    public static readonly Color HullShade = new(0.80f, 0.82f, 0.86f);
    public static readonly Color Charcoal = new(0.17f, 0.18f, 0.21f);
    public static readonly Color Steel = new(0.56f, 0.59f, 0.64f);
    public static readonly Color DarkSteel = new(0.32f, 0.34f, 0.38f);
    public static readonly Color Accent = new(0.96f, 0.42f, 0.12f);
    public static readonly Color AccentDeep = new(0.78f, 0.22f, 0.10f);
    public static readonly Color Gold = new(0.93f, 0.70f, 0.26f);
    public static readonly Color Copper = new(0.72f, 0.42f, 0.24f);
    public static readonly Color Soot = new(0.10f, 0.09f, 0.09f);
    public static readonly Color Cyan = new(0f, 0.914f, 1f);
}
