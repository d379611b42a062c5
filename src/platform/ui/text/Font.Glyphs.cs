using System.Numerics;
using StbTrueTypeSharp;

namespace Platform;

/// <summary>A glyph rasterised at one size: coverage 0..255, rows top to bottom; the offset places the
/// bitmap's top left relative to the pen on the baseline (x right, y down), in pixels.</summary>
public sealed record GlyphBitmap(int Width, int Height, int OffsetX, int OffsetY, byte[] Coverage);

/// <summary>How a glyph outline segment is drawn.</summary>
public enum GlyphSegmentKind : byte
{
    MoveTo,
    LineTo,
    QuadTo,
    CubicTo,
}

/// <summary>One segment of a glyph outline, in ems (multiply by the size), y up from the baseline:
/// <see cref="To"/> is the end point, <see cref="Control1"/> and <see cref="Control2"/> the control points of curves.</summary>
public readonly record struct GlyphSegment(GlyphSegmentKind Kind, Vector2 To, Vector2 Control1, Vector2 Control2);

public sealed unsafe partial class Font
{
    /// <summary>Rasterises <paramref name="codepoint"/> at <paramref name="pixelSize"/> (em height); an empty bitmap for blanks.</summary>
    public GlyphBitmap RenderGlyph(int codepoint, float pixelSize)
    {
        float scale = emScale * pixelSize;
        lock (gate)
        {
            int w, h, xo, yo;
            byte* bmp = StbTrueType.stbtt_GetCodepointBitmap(info, scale, scale, codepoint, &w, &h, &xo, &yo);
            if (bmp is null) return new GlyphBitmap(0, 0, 0, 0, Array.Empty<byte>());
            var copy = new byte[w * h];
            new ReadOnlySpan<byte>(bmp, copy.Length).CopyTo(copy);
            StbTrueType.stbtt_FreeBitmap(bmp, null);
            return new GlyphBitmap(w, h, xo, yo, copy);
        }
    }

    /// <summary>The outline of <paramref name="codepoint"/> in ems; empty for blanks.</summary>
    public GlyphSegment[] GetOutline(int codepoint)
    {
        lock (gate)
        {
            StbTrueType.stbtt_vertex* v;
            int n = StbTrueType.stbtt_GetCodepointShape(info, codepoint, &v);
            var result = new GlyphSegment[n];
            for (int i = 0; i < n; i++)
            {
                var kind = v[i].type switch
                {
                    1 => GlyphSegmentKind.MoveTo,
                    2 => GlyphSegmentKind.LineTo,
                    3 => GlyphSegmentKind.QuadTo,
                    _ => GlyphSegmentKind.CubicTo,
                };
                result[i] = new GlyphSegment(kind,
                    new Vector2(v[i].x, v[i].y) * emScale,
                    new Vector2(v[i].cx, v[i].cy) * emScale,
                    new Vector2(v[i].cx1, v[i].cy1) * emScale);
            }
            if (n > 0) StbTrueType.stbtt_FreeShape(info, v);
            return result;
        }
    }
}
