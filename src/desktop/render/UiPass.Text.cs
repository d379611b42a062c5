/*
 * Turns a text item into quads in the buffer shared with the panels. AddText walks the string,
 * fetches a glyph per code point and hands it to AddGlyph, which writes four vertices and six
 * indices. Extend comes last because it finds the run's first index by counting back from the
 * buffer's end.
 */
using System.Numerics;
using System.Text;
using Platform;

namespace Desktop;

internal sealed partial class UiPass
{
    /// <summary>Horizontal shear of synthesised italics: x moves by this much per pixel above the baseline.</summary>
    private const float ItalicShear = 0.2f;

    /// <summary>Adds a run of text: one quad per visible glyph, the pen advancing as the widget layout measured.</summary>
    private void AddText(in DrawItem item)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f || item.Color.A <= 0f) return;
        var font = item.Font ?? Font.Default;
        float size = item.FontSize;
        var color = item.Color.ToVector4();
        float pen = item.Origin.X;
        float baseline = MathF.Round(item.Origin.Y);
        int added = 0;
        var text = item.Text.AsSpan();
        while (text.Length > 0)
        {
            if (Rune.DecodeFromUtf16(text, out var rune, out int used) != System.Buffers.OperationStatus.Done) rune = Rune.ReplacementChar;
            // Steps at least one UTF-16 unit so the loop ends even on a lone surrogate, which
            // becomes the replacement character.
            text = text[Math.Max(used, 1)..];
            int cp = rune.Value;
            var g = atlas.Get(font, cp, size);
            if (g.Width > 0)
            {
                float x = MathF.Round(pen) + g.OffsetX;
                float top = baseline - g.OffsetY;
                AddGlyph(g, x, top, color, item.Italic, baseline);
                // Synthesised bold: the same glyph again, a little to the right.
                if (item.Bold) AddGlyph(g, x + MathF.Max(1f, size * 0.035f), top, color, item.Italic, baseline);
                added += item.Bold ? 2 : 1;
            }
            // The pen keeps its fraction and is rounded only for drawing, so errors don't add up;
            // glyphs without width still move it.
            pen += font.Advance(cp, size, item.Bold);
        }
        // Glyphs sample the atlas on unit 1, so naming the white texture lets text join a plain
        // panel's batch under the same clip.
        if (added > 0) Extend(item.Clip, textures.White, added * 6);
    }

    private void AddGlyph(in GlyphAtlas.Glyph g, float x, float top, Vector4 color, bool italic, float baseline)
    {
        var verts = buffer.Add(4, out int first);
        const float k = 1f / GlyphAtlas.Size;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i & 1, i >> 1);
            float px = x + corner.X * g.Width;
            float py = top - (1f - corner.Y) * g.Height;
            // Ten pixels above the baseline shifts x right by 2; below it the shift is to the
            // left.
            if (italic) px += (py - baseline) * ItalicShear;
            verts[i] = new UiVertex
            {
                Position = new Vector2(px, py),
                Uv = new Vector2((g.X + corner.X * g.Width) * k, (g.Y + (1f - corner.Y) * g.Height) * k),
                Color = color,
                RadiusMode = new Vector2(0f, 1f),
            };
        }
        AddIndices(first);
    }
}
