using Platform;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Glyphs rasterised at the exact pixel size they are drawn at (to a quarter pixel), packed in rows into
/// one single-channel texture, so that text is sharp at any window size. When the texture is full it is
/// emptied and refilled from the glyphs in use (1024² texels hold some thousands of glyphs at common
/// sizes, so this is rare). Main thread, context current.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Side of the atlas texture in texels.</summary>
    public const int Size = 1024;

    private const int Padding = 1;

    private readonly GL gl;
    private readonly Dictionary<Key, Glyph> glyphs = new();
    private int shelfX, shelfY, shelfHeight;

    public GlyphAtlas(GL gl)
    {
        this.gl = gl;
        Texture = gl.MakeTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, Size, Size, 0, PixelFormat.Red, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        Clear();
    }

    public uint Texture { get; }

    private readonly record struct Key(Font Font, int Codepoint, int QuarterPixels);

    /// <summary>A glyph's place in the atlas (texels) and its offset from the pen on the baseline (pixels, y down).</summary>
    public readonly record struct Glyph(int X, int Y, int Width, int Height, int OffsetX, int OffsetY);

    /// <summary>The glyph of <paramref name="codepoint"/> at <paramref name="pixelSize"/>, rasterised on first use.</summary>
    public Glyph Get(Font font, int codepoint, float pixelSize)
    {
        var key = new Key(font, codepoint, (int)MathF.Round(pixelSize * 4f));
        if (glyphs.TryGetValue(key, out var g)) return g;
        var bmp = font.RenderGlyph(codepoint, key.QuarterPixels / 4f);
        if (bmp.Width == 0 || bmp.Height == 0)
        {
            g = new Glyph(0, 0, 0, 0, bmp.OffsetX, bmp.OffsetY);
        }
        else
        {
            if (!Place(bmp.Width, bmp.Height, out int x, out int y))
            {
                // Full: start afresh. Glyphs already placed this frame may show wrong for this one frame.
                Clear();
                if (!Place(bmp.Width, bmp.Height, out x, out y)) return default;
            }
            gl.BindTexture(TextureTarget.Texture2D, Texture);
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
            fixed (byte* p = bmp.Coverage)
            {
                gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)bmp.Width, (uint)bmp.Height, PixelFormat.Red, PixelType.UnsignedByte, p);
            }
            g = new Glyph(x, y, bmp.Width, bmp.Height, bmp.OffsetX, bmp.OffsetY);
        }
        glyphs[key] = g;
        return g;
    }

    private bool Place(int w, int h, out int x, out int y)
    {
        if (shelfX + w + Padding > Size)
        {
            shelfY += shelfHeight + Padding;
            shelfX = Padding;
            shelfHeight = 0;
        }
        if (shelfY + h + Padding > Size || w + 2 * Padding > Size)
        {
            x = y = 0;
            return false;
        }
        x = shelfX;
        y = shelfY;
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    private void Clear()
    {
        glyphs.Clear();
        shelfX = Padding;
        shelfY = Padding;
        shelfHeight = 0;
    }

    public void Dispose() => gl.FreeTexture(Texture);
}
