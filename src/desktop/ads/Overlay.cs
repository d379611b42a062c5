using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>The canvas the advert card and the consent form are drawn on: above every canvas of the game, kept across scene changes.</summary>
internal static class Overlay
{
    /// <summary>Sort order above anything a scene uses, so the overlay draws last and is hit first.</summary>
    public const int SortOrder = 30_000;

    /// <summary>A new kept canvas whose first child, a full-window image of <paramref name="shade"/>, takes
    /// every pointer event aimed at what lies behind it.</summary>
    public static Canvas Open(string name, Color shade, out Image background)
    {
        var canvas = Widgets.Canvas(name, SortOrder);
        SceneObject.KeepAlive(canvas.SceneObject);
        background = Widgets.Panel(canvas, "Background", shade, 0f);
        return canvas;
    }

    /// <summary>A rounded rectangle of <paramref name="size"/> canvas units, centred <paramref name="centre"/> units from its parent's centre.</summary>
    public static Image Shape(Component parent, string name, Color color, Vector2 centre, Vector2 size, float radius, float degrees = 0f)
    {
        var image = Widgets.Panel(parent, name, color, radius).Place(new Vector2(0.5f, 0.5f), size, centre);
        image.RaycastTarget = false;
        if (degrees != 0f) image.Transform.LocalRotation = Rotations.Euler(0f, 0f, degrees);
        return image;
    }

    /// <summary>A centred line of text, <paramref name="centre"/> units from its parent's centre, as wide as <paramref name="width"/>.</summary>
    public static Text Line(Component parent, string content, float size, Color color, Vector2 centre, float width, bool bold = false)
    {
        var text = Widgets.Label(parent, content, size).Place(new Vector2(0.5f, 0.5f), new Vector2(width, size * 1.6f), centre);
        text.Color = color;
        text.Bold = bold;
        return text;
    }
}
