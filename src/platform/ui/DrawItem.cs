using System.Numerics;

namespace Platform;

/// <summary>What a draw item is.</summary>
public enum DrawItemKind : byte
{
    /// <summary>A filled rectangle, optionally rounded, textured and partly filled.</summary>
    Quad,

    /// <summary>A run of text in one style on one line.</summary>
    Text,
}

/// <summary>
/// One thing the desktop draws for a canvas, in window pixels from the bottom left. Quads: <see cref="Rect"/>,
/// <see cref="Color"/> (alpha already multiplied by fading groups), <see cref="CornerRadius"/>,
/// <see cref="Texture"/> (a name, or null for plain colour), the filled part (<see cref="Fill"/>,
/// a sub-rectangle of Rect; texture coordinates follow it) and a rotation about <see cref="Pivot"/>.
/// Text: <see cref="Text"/> starting on the baseline at <see cref="Origin"/>, <see cref="FontSize"/> pixels
/// (em height), bold and italic. Everything is cut to <see cref="Clip"/>.
/// </summary>
public readonly record struct DrawItem
{
    public DrawItemKind Kind { get; init; }

    public Rect Rect { get; init; }

    public Color Color { get; init; }

    public Rect Clip { get; init; }

    /// <summary>Corner radius, pixels.</summary>
    public float CornerRadius { get; init; }

    public string? Texture { get; init; }

    /// <summary>The part of <see cref="Rect"/> that is drawn (fill amount); equal to Rect when full.</summary>
    public Rect Fill { get; init; }

    /// <summary>Rotation about <see cref="Pivot"/>, degrees counter-clockwise.</summary>
    public float Rotation { get; init; }

    public Vector2 Pivot { get; init; }

    public string? Text { get; init; }

    /// <summary>Left end of the text's baseline, pixels.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>Em height of the text, pixels.</summary>
    public float FontSize { get; init; }

    public bool Bold { get; init; }

    public bool Italic { get; init; }

    public Font? Font { get; init; }
}
