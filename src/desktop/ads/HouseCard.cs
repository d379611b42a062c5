using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// The house advert's card: a full-window night sky over a planet's rim, a rocket drawn from rounded
/// shapes, the game's name, one line about it and "Click to close". A click anywhere on it closes it at
/// once. Laid out on the 1920 × 1080 canvas from its centre. Main thread only.
/// </summary>
internal static class HouseCard
{
    public const string Title = "ORBIVANT";

    public const string Tagline = "Build a rocket. Launch it. Reach orbit.";

    public const string CloseHint = "Click to close";

    private static readonly Color Sky = new(0.02f, 0.03f, 0.08f);
    private static readonly Color Soft = new(1f, 1f, 1f, 0.72f);

    /// <summary>Builds the card on a kept overlay canvas; <paramref name="close"/> runs on the first click.</summary>
    public static SceneObject Build(Action close)
    {
        var canvas = Overlay.Open("House Advert", Sky, out var background);
        background.SceneObject.AddComponent<CardCloser>(c => c.Close = close);
        Stars(background);
        // The rim, a little larger and translucent, peeks out round the planet drawn over it.
        Overlay.Shape(background, "Planet Rim", new Color(0f, 0.91f, 1f, 0.25f), new Vector2(0f, -1794f), new Vector2(2812f, 2812f), 1406f);
        Overlay.Shape(background, "Planet", new Color(0.05f, 0.16f, 0.3f), new Vector2(0f, -1800f), new Vector2(2800f, 2800f), 1400f);
        HouseRocket.Draw(background, new Vector2(-500f, 20f));

        var text = new Vector2(200f, 0f);
        var label = Overlay.Line(background, "A word from the game", 28f, Soft, text + new Vector2(0f, 230f), 900f);
        label.Italic = true;
        Overlay.Line(background, Title, 150f, Color.White, text + new Vector2(0f, 120f), 900f, bold: true);
        Overlay.Shape(background, "Accent Rule", Widgets.Accent, text + new Vector2(0f, 20f), new Vector2(560f, 6f), 3f);
        Overlay.Line(background, Tagline, 46f, Color.White, text + new Vector2(0f, -60f), 900f);
        Overlay.Line(background, "Design your craft part by part, then fly it by hand.", 32f, Soft, text + new Vector2(0f, -130f), 900f);
        Overlay.Line(background, CloseHint, 40f, Widgets.Accent, new Vector2(0f, -380f), 800f, bold: true);
        return canvas.SceneObject;
    }

    private static void Stars(Component parent)
    {
        // Fixed places, so that every card looks the same (canvas units from the centre, and size).
        ReadOnlySpan<float> stars =
        [
            -820, 420, 5, -640, 300, 3, -300, 470, 4, -120, 340, 3, 80, 480, 5, 360, 410, 3, 620, 470, 4, 860, 330, 5,
            -880, 120, 3, -720, -80, 4, -260, 200, 3, 720, 120, 3, 900, -60, 4, 540, -250, 3, -860, -300, 3, 260, -330, 4,
        ];
        for (int i = 0; i < stars.Length; i += 3)
        {
            float d = stars[i + 2];
            Overlay.Shape(parent, "Star", new Color(1f, 1f, 1f, 0.8f), new Vector2(stars[i], stars[i + 1]), new Vector2(d, d), d / 2f);
        }
    }

    /// <summary>Closes the card on a click anywhere on it.</summary>
    internal sealed class CardCloser : Component, IPointerClickHandler
    {
        [NotCopied]
        public Action? Close;

        public void OnPointerClick(PointerEvent e) => Close?.Invoke();
    }
}
