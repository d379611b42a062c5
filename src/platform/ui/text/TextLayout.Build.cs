namespace Platform;

/// <summary>What a text is laid out with: font, base size and style (canvas units), alignment and overflow.</summary>
public readonly record struct TextSettings(
    Font Font,
    float Size,
    bool Bold,
    bool Italic,
    bool Rich,
    TextAnchor Alignment,
    HorizontalWrap Wrap,
    VerticalOverflow Overflow,
    float LineSpacing);

public sealed partial class TextLayout
{
    // Working lists of one build, kept between builds: widgets are laid out on the main thread only.
    [ThreadStatic] private static List<char>? scratchChars;
    [ThreadStatic] private static List<int>? scratchStyleOf;
    [ThreadStatic] private static List<TextStyle>? scratchStyles;
    [ThreadStatic] private static List<(int start, int end)>? scratchBreaks;
    [ThreadStatic] private static List<TextRun>? scratchLineRuns;
    [ThreadStatic] private static float[]? scratchAdvance;

    /// <summary>Lays <paramref name="source"/> out in a rectangle of <paramref name="width"/> by <paramref name="height"/> canvas units.</summary>
    public static TextLayout Build(string source, in TextSettings s, float width, float height) => Build(source, s, width, height, null);

    /// <summary>
    /// Lays <paramref name="source"/> out as <see cref="Build(string, in TextSettings, float, float)"/>, into
    /// <paramref name="reuse"/> when given (its runs and lines are replaced). Plain text whose runs or lines are
    /// the whole source shares the source string, so re-laying out a changing one-line label allocates nothing
    /// beyond its first build.
    /// </summary>
    internal static TextLayout Build(string source, in TextSettings s, float width, float height, TextLayout? reuse)
    {
        var chars = scratchChars ??= new List<char>();
        var styleOf = scratchStyleOf ??= new List<int>();
        var styles = scratchStyles ??= new List<TextStyle>();
        chars.Clear();
        styleOf.Clear();
        styles.Clear();
        var baseStyle = new TextStyle(null, s.Bold, s.Italic, null);
        // Shown characters are the source's own when no tag could have been taken out.
        bool plain = !s.Rich || !source.Contains('<');
        if (!plain)
        {
            RichText.Parse(source, baseStyle, chars, styleOf, styles);
        }
        else
        {
            styles.Add(baseStyle);
            foreach (char c in source)
            {
                chars.Add(c);
                styleOf.Add(0);
            }
        }

        // Pass 1: line breaks, as [start, end) ranges of shown characters.
        if (scratchAdvance is null || scratchAdvance.Length < chars.Count) scratchAdvance = new float[Math.Max(chars.Count, 64)];
        var advance = scratchAdvance;
        for (int i = 0; i < chars.Count; i++)
        {
            var st = styles[styleOf[i]];
            advance[i] = chars[i] == '\n' ? 0f : s.Font.Advance(chars[i], st.Size ?? s.Size, st.Bold);
        }
        var breaks = scratchBreaks ??= new List<(int start, int end)>();
        breaks.Clear();
        bool wrap = s.Wrap == HorizontalWrap.Wrap && width > 0f;
        int lineStart = 0, lastSpace = -1;
        float lineWidth = 0f;
        for (int i = 0; i < chars.Count; i++)
        {
            char c = chars[i];
            if (c == '\n')
            {
                breaks.Add((lineStart, i));
                lineStart = i + 1;
                lastSpace = -1;
                lineWidth = 0f;
                continue;
            }
            if (c == ' ')
            {
                lastSpace = i;
                lineWidth += advance[i];
                continue;
            }
            if (wrap && lineWidth + advance[i] > width + 1e-3f && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    breaks.Add((lineStart, lastSpace));
                    lineStart = lastSpace + 1;
                }
                else
                {
                    breaks.Add((lineStart, i));
                    lineStart = i;
                }
                lastSpace = -1;
                lineWidth = 0f;
                for (int k = lineStart; k < i; k++) lineWidth += advance[k];
            }
            lineWidth += advance[i];
        }
        breaks.Add((lineStart, chars.Count));

        // Pass 2: runs on baselines, aligned.
        var runs = reuse?.runs ?? new List<TextRun>();
        var lines = reuse?.lines ?? new List<string>();
        runs.Clear();
        lines.Clear();
        float y = 0f, widest = 0f;
        var lineRuns = scratchLineRuns ??= new List<TextRun>();
        foreach (var (start, rawEnd) in breaks)
        {
            int end = rawEnd;
            while (end > start && chars[end - 1] == ' ') end--; // trailing blanks take no room
            float lineSize = s.Size;
            for (int i = start; i < end; i++) lineSize = MathF.Max(lineSize, styles[styleOf[i]].Size ?? s.Size);
            float ascent = s.Font.Ascent(lineSize);
            float lineHeight = s.Font.LineHeight(lineSize) * s.LineSpacing;
            if (s.Overflow == VerticalOverflow.Truncate && lines.Count > 0 && y + lineHeight > height + 1e-3f) break;
            float baseline = y + ascent;
            lineRuns.Clear();
            float x = 0f;
            int r = start;
            while (r < end)
            {
                int style = styleOf[r];
                int q = r;
                float w = 0f;
                while (q < end && styleOf[q] == style)
                {
                    w += advance[q];
                    q++;
                }
                var st = styles[style];
                lineRuns.Add(new TextRun(Slice(source, plain, chars, r, q), x, baseline, w, st.Size ?? s.Size, st));
                x += w;
                r = q;
            }
            float offset = Column(s.Alignment) switch
            {
                1 => (width - x) * 0.5f,
                2 => width - x,
                _ => 0f,
            };
            foreach (var run in lineRuns) runs.Add(run with { X = run.X + offset });
            lines.Add(Slice(source, plain, chars, start, end));
            widest = MathF.Max(widest, x);
            y += lineHeight;
        }
        float dy = Row(s.Alignment) switch
        {
            1 => (height - y) * 0.5f,
            2 => height - y,
            _ => 0f,
        };
        if (dy != 0f)
        {
            for (int i = 0; i < runs.Count; i++) runs[i] = runs[i] with { Baseline = runs[i].Baseline + dy };
        }
        if (reuse is null) return new TextLayout(runs, lines, widest, y);
        reuse.Set(widest, y);
        return reuse;
    }

    /// <summary>Characters [start, end) as a string: the source itself when they are all of it and it has no mark-up.</summary>
    private static string Slice(string source, bool plain, List<char> chars, int start, int end)
    {
        if (plain && start == 0 && end == source.Length) return source;
        if (start == end) return "";
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(chars);
        return new string(span[start..end]);
    }

    /// <summary>0 left, 1 centre, 2 right.</summary>
    internal static int Column(TextAnchor a) => (int)a % 3;

    private static int Row(TextAnchor a) => (int)a / 3;
}
