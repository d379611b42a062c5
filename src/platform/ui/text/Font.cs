using System.Collections.Concurrent;
using StbTrueTypeSharp;

namespace Platform;

/// <summary>
/// A TrueType font: metrics for laying out text at any size (headless, for wrapping and hit tests) and
/// glyph bitmaps and outlines from which the desktop builds a sharp atlas at the size it draws. Sizes are
/// the em height in pixels (or canvas units: metrics scale linearly). Every member is safe from any thread.
/// </summary>
public sealed unsafe partial class Font
{
    /// <summary>Extra advance of synthesised bold, as a fraction of the size.</summary>
    public const float BoldExtra = 0.04f;

    private static readonly Lazy<Font> DefaultFont = new(() => FromResource("Platform.Fonts.Roboto-Medium.ttf", "Roboto Medium"));

    private readonly byte[] data;
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly float emScale;
    private readonly int ascent, descent, lineGap;
    private readonly float[] asciiAdvance = new float[256];
    private readonly ConcurrentDictionary<int, float> otherAdvance = new();
    private readonly object gate = new();

    private Font(byte[] pinnedData, string name)
    {
        data = pinnedData;
        Name = name;
        info = new StbTrueType.stbtt_fontinfo();
        fixed (byte* p = data)
        {
            // The data lives on the pinned heap for the font's lifetime, so the pointer stays valid.
            if (StbTrueType.stbtt_InitFont(info, p, 0) == 0) throw new InvalidDataException($"'{name}' is not a TrueType font");
        }
        emScale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
        (ascent, descent, lineGap) = (a, d, g);
        for (int c = 0; c < asciiAdvance.Length; c++) asciiAdvance[c] = AdvanceUnits(c);
    }

    /// <summary>The font the widgets use unless told otherwise: Roboto Medium, embedded.</summary>
    public static Font Default => DefaultFont.Value;

    public string Name { get; }

    /// <summary>Loads a font from TrueType bytes.</summary>
    public static Font FromBytes(ReadOnlySpan<byte> ttf, string name)
    {
        var pinned = GC.AllocateUninitializedArray<byte>(ttf.Length, pinned: true);
        ttf.CopyTo(pinned);
        return new Font(pinned, name);
    }

    private static Font FromResource(string resource, string name)
    {
        using var s = typeof(Font).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The font resource '{resource}' is missing from the assembly");
        var pinned = GC.AllocateUninitializedArray<byte>((int)s.Length, pinned: true);
        s.ReadExactly(pinned);
        return new Font(pinned, name);
    }

    /// <summary>Height above the baseline of the tallest glyphs, at <paramref name="size"/>.</summary>
    public float Ascent(float size) => ascent * emScale * size;

    /// <summary>Depth below the baseline (a positive number), at <paramref name="size"/>.</summary>
    public float Descent(float size) => -descent * emScale * size;

    /// <summary>Distance from one baseline to the next, at <paramref name="size"/>.</summary>
    public float LineHeight(float size) => (ascent - descent + lineGap) * emScale * size;

    /// <summary>How far the pen moves after <paramref name="codepoint"/>, at <paramref name="size"/>.</summary>
    public float Advance(int codepoint, float size, bool bold = false)
    {
        float units = (uint)codepoint < (uint)asciiAdvance.Length
            ? asciiAdvance[codepoint]
            : otherAdvance.GetOrAdd(codepoint, AdvanceUnits);
        return units * size + (bold ? BoldExtra * size : 0f);
    }

    /// <summary>Kerning adjustment between two codepoints, at <paramref name="size"/>.</summary>
    public float Kerning(int left, int right, float size)
    {
        lock (gate) return StbTrueType.stbtt_GetCodepointKernAdvance(info, left, right) * emScale * size;
    }

    /// <summary>Width of <paramref name="text"/> on one line at <paramref name="size"/>: the sum of the advances (the
    /// layout applies no kerning, so that the desktop draws exactly what was measured).</summary>
    public float Measure(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        float w = 0f;
        for (int i = 0; i < text.Length; i++) w += Advance(text[i], size, bold);
        return w;
    }

    /// <summary>Whether the font has a glyph for <paramref name="codepoint"/>.</summary>
    public bool HasGlyph(int codepoint)
    {
        lock (gate) return StbTrueType.stbtt_FindGlyphIndex(info, codepoint) != 0;
    }

    private float AdvanceUnits(int codepoint)
    {
        int adv, lsb;
        lock (gate) StbTrueType.stbtt_GetCodepointHMetrics(info, codepoint, &adv, &lsb);
        return adv * emScale;
    }
}
