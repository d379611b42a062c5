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
    /// <summary>Lays <paramref name="source"/> out in a rectangle of <paramref name="width"/> by <paramref name="height"/> canvas units.</summary>
    public static TextLayout Build(string source, in TextSettings s, float width, float height)
    {
        var chars = new List<char>(source.Length);
        var styleOf = new List<int>(source.Length);
        var styles = new List<TextStyle>();
        var baseStyle = new TextStyle(null, s.Bold, s.Italic, null);
        if (s.Rich)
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
        var advance = new float[chars.Count];
        for (int i = 0; i < chars.Count; i++)
        {
            var st = styles[styleOf[i]];
            advance[i] = chars[i] == '\n' ? 0f : s.Font.Advance(chars[i], st.Size ?? s.Size, st.Bold);
        }
        var breaks = new List<(int start, int end)>();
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
        var runs = new List<TextRun>();
        var lines = new List<string>();
        float y = 0f, widest = 0f;
        var lineRuns = new List<TextRun>();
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
                lineRuns.Add(new TextRun(Slice(chars, r, q), x, baseline, w, st.Size ?? s.Size, st));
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
            lines.Add(Slice(chars, start, end));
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
        return new TextLayout(runs, lines, widest, y);
    }

    private static string Slice(List<char> chars, int start, int end)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(chars);
        return new string(span[start..end]);
    }

    /// <summary>0 left, 1 centre, 2 right.</summary>
    internal static int Column(TextAnchor a) => (int)a % 3;

    private static int Row(TextAnchor a) => (int)a / 3;
}
