using Platform;

namespace Game.Tests;

/// <summary>Where a text's letters are on screen, for tests of what covers what.</summary>
internal static class TextInk
{
    /// <summary>The box the glyphs fill, window pixels: the text's line width (at most its rectangle's) and its
    /// height, placed in its rectangle as its alignment says.</summary>
    public static Rect Of(Text t)
    {
        var rt = t.GetComponent<RectTransform>()!;
        var box = rt.ScreenRect;
        float k = rt.ScaleFactor;
        float w = MathF.Min(t.PreferredWidth * k, box.Width), h = t.PreferredHeight * k;
        int column = (int)t.Alignment % 3, row = (int)t.Alignment / 3;
        float x = column switch { 0 => box.XMin, 1 => box.Center.X - w * 0.5f, _ => box.XMax - w };
        float y = row switch { 0 => box.YMax - h, 1 => box.Center.Y - h * 0.5f, _ => box.YMin };
        return new Rect(x, y, w, h);
    }
}
