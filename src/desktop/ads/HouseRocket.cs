using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>The house card's rocket, drawn from rounded rectangles: flame, nozzle, fins, a red nose, a white body, a band and a window.</summary>
internal static class HouseRocket
{
    private static readonly Color White = new(0.93f, 0.94f, 0.96f);
    private static readonly Color Red = new(0.9f, 0.33f, 0.12f);
    private static readonly Color Dark = new(0.12f, 0.14f, 0.19f);

    /// <summary>Draws the rocket upright with its body's centre at <paramref name="at"/> (canvas units from the parent's centre).</summary>
    public static void Draw(Component parent, Vector2 at)
    {
        // Hierarchy order is drawing order: what is added later covers what came before.
        Overlay.Shape(parent, "Flame", new Color(1f, 0.5f, 0.08f, 0.9f), at + new Vector2(0f, -290f), new Vector2(74f, 190f), 37f);
        Overlay.Shape(parent, "Flame Core", new Color(1f, 0.92f, 0.6f), at + new Vector2(0f, -262f), new Vector2(36f, 120f), 18f);
        Overlay.Shape(parent, "Nozzle", Dark, at + new Vector2(0f, -182f), new Vector2(70f, 48f), 8f);
        Overlay.Shape(parent, "Left Fin", Red, at + new Vector2(-72f, -120f), new Vector2(46f, 150f), 16f, -18f);
        Overlay.Shape(parent, "Right Fin", Red, at + new Vector2(72f, -120f), new Vector2(46f, 150f), 16f, 18f);
        Overlay.Shape(parent, "Nose", Red, at + new Vector2(0f, 150f), new Vector2(124f, 250f), 62f);
        Overlay.Shape(parent, "Body", White, at + new Vector2(0f, -10f), new Vector2(124f, 320f), 14f);
        Overlay.Shape(parent, "Band", Dark, at + new Vector2(0f, -110f), new Vector2(124f, 22f), 0f);
        Overlay.Shape(parent, "Window Ring", Dark, at + new Vector2(0f, 60f), new Vector2(66f, 66f), 33f);
        Overlay.Shape(parent, "Window", Widgets.Accent, at + new Vector2(0f, 60f), new Vector2(48f, 48f), 24f);
    }
}
