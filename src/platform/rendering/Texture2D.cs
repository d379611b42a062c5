namespace Platform;

/// <summary>
/// An image in memory: RGBA, 8 bits a channel, rows from the bottom (row 0 is v = 0), 4 bytes a texel.
/// Write texels with <see cref="SetPixel"/> or straight into <see cref="Pixels"/>, then call
/// <see cref="Apply"/> so that the renderer uploads the change.
/// </summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height, bool mipmaps = true)
        : base(width, height)
    {
        Pixels = new byte[width * height * 4];
        Mipmaps = mipmaps;
    }

    /// <summary>The texels, <see cref="Texture.Width"/> × <see cref="Texture.Height"/> × 4 bytes.</summary>
    public byte[] Pixels { get; }

    /// <summary>Whether the renderer builds mipmaps for minified sampling.</summary>
    public bool Mipmaps { get; }

    /// <summary>Writes a texel (colour components clamped to [0, 1]); out-of-range coordinates are ignored.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>Reads a texel, coordinates clamped to the image.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        const float k = 1f / 255f;
        return new Color(Pixels[i] * k, Pixels[i + 1] * k, Pixels[i + 2] * k, Pixels[i + 3] * k);
    }

    /// <summary>Fills the whole image with one colour.</summary>
    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++) SetPixel(x, y, c);
        }
    }

    /// <summary>Marks the texels as changed, for the renderer to upload.</summary>
    public void Apply() => Touch();

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
