using StbImageSharp;

namespace Desktop.Tests;

/// <summary>A screenshot read back for pixel checks: RGBA rows from the top.</summary>
internal sealed class Png
{
    private readonly ImageResult image;

    private Png(ImageResult image) => this.image = image;

    public int Width => image.Width;

    public int Height => image.Height;

    public static Png Load(string path)
    {
        using var s = File.OpenRead(path);
        return new Png(ImageResult.FromStream(s, ColorComponents.RedGreenBlueAlpha));
    }

    /// <summary>The pixel at (x, y) from the top left, as red, green, blue 0..255.</summary>
    public (int R, int G, int B) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>Whether the pixel is close to pure red, green, blue, yellow, mid grey or black ('r', 'g', 'b', 'y', 'm', 'k').</summary>
    public char Classify(int x, int y)
    {
        var (r, g, b) = At(x, y);
        if (r > 200 && g < 50 && b < 50) return 'r';
        if (g > 200 && r < 50 && b < 50) return 'g';
        if (b > 200 && r < 50 && g < 50) return 'b';
        if (r > 200 && g > 200 && b < 50) return 'y';
        if (Math.Abs(r - 128) < 12 && Math.Abs(g - 128) < 12 && Math.Abs(b - 128) < 12) return 'm';
        if (r < 20 && g < 20 && b < 20) return 'k';
        return '?';
    }
}
