using System.Globalization;

namespace Platform;

/// <summary>The look of a stretch of text: colour (null for the widget's), bold, italic and size (null for the widget's).</summary>
public readonly record struct TextStyle(Color? Color, bool Bold, bool Italic, float? Size);

/// <summary>
/// Reads the mark-up of widget texts: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> and
/// <c>&lt;color=name&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;size=N&gt;</c> with their closing tags.
/// Anything else in angle brackets, a closing tag with nothing open, or a tag with a bad value is text
/// and shown as it stands; a tag left open runs to the end. Between <c>&lt;noparse&gt;</c> and
/// <c>&lt;/noparse&gt;</c> everything is text (<see cref="Escape"/> wraps any string so). Thread-safe
/// (no shared state).
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = Color.Red,
        ["green"] = new Color(0f, 0.5f, 0f),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = new Color(1f, 1f, 0f),
        ["cyan"] = new Color(0f, 1f, 1f),
        ["aqua"] = new Color(0f, 1f, 1f),
        ["magenta"] = new Color(1f, 0f, 1f),
        ["orange"] = new Color(1f, 0.65f, 0f),
        ["purple"] = new Color(0.5f, 0f, 0.5f),
        ["brown"] = new Color(0.65f, 0.16f, 0.16f),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["silver"] = new Color(0.75f, 0.75f, 0.75f),
        ["navy"] = new Color(0f, 0f, 0.5f),
        ["teal"] = new Color(0f, 0.5f, 0.5f),
        ["maroon"] = new Color(0.5f, 0f, 0f),
        ["olive"] = new Color(0.5f, 0.5f, 0f),
    };

    /// <summary>Splits <paramref name="source"/> into characters to show, each with the index of its style in <paramref name="styles"/>.</summary>
    public static void Parse(string source, TextStyle baseStyle, List<char> chars, List<int> styleOfChar, List<TextStyle> styles)
    {
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0, italic = 0;
        styles.Add(baseStyle);
        int current = 0;
        for (int i = 0; i < source.Length; i++)
        {
            if (source[i] == '<' && source.AsSpan(i).StartsWith(NoParse))
            {
                // Verbatim up to the closing tag, or to the end when there is none.
                int from = i + NoParse.Length;
                int end = source.IndexOf(NoParseEnd, from, StringComparison.Ordinal);
                if (end < 0) end = source.Length;
                for (int j = from; j < end; j++)
                {
                    chars.Add(source[j]);
                    styleOfChar.Add(current);
                }
                i = Math.Min(source.Length, end + NoParseEnd.Length) - 1;
                continue;
            }
            if (source[i] == '<')
            {
                int close = source.IndexOf('>', i + 1);
                if (close > i && TryApply(source.AsSpan(i + 1, close - i - 1), colors, sizes, ref bold, ref italic))
                {
                    styles.Add(new TextStyle(
                        colors.Count > 0 ? colors.Peek() : baseStyle.Color,
                        baseStyle.Bold || bold > 0,
                        baseStyle.Italic || italic > 0,
                        sizes.Count > 0 ? sizes.Peek() : baseStyle.Size));
                    current = styles.Count - 1;
                    i = close;
                    continue;
                }
            }
            chars.Add(source[i]);
            styleOfChar.Add(current);
        }
    }

    private const string NoParse = "<noparse>", NoParseEnd = "</noparse>";

    /// <summary>
    /// <paramref name="text"/> marked so that it shows exactly as it stands, tags and all. A closing noparse
    /// tag inside it is left outside the verbatim stretches, where, with nothing open, it is text too.
    /// </summary>
    public static string Escape(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        return NoParse + text.Replace(NoParseEnd, NoParseEnd + NoParseEnd + NoParse, StringComparison.Ordinal) + NoParseEnd;
    }

    /// <summary>The text without its mark-up (unknown tags stay).</summary>
    public static string Strip(string source)
    {
        var chars = new List<char>(source.Length);
        Parse(source, default, chars, new List<int>(), new List<TextStyle>());
        return new string(chars.ToArray());
    }

    private static bool TryApply(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes, ref int bold, ref int italic)
    {
        switch (tag)
        {
            case "b": bold++; return true;
            case "i": italic++; return true;
            case "/b": return bold > 0 && bold-- > 0;
            case "/i": return italic > 0 && italic-- > 0;
            case "/color": return colors.TryPop(out _);
            case "/size": return sizes.TryPop(out _);
        }
        if (tag.StartsWith("color="))
        {
            var v = Unquote(tag[6..]);
            if (v.Length > 0 && v[0] == '#')
            {
                if (!Color.TryParseHex(v.ToString(), out var c)) return false;
                colors.Push(c);
                return true;
            }
            if (!Names.TryGetValue(v.ToString(), out var named)) return false;
            colors.Push(named);
            return true;
        }
        if (tag.StartsWith("size="))
        {
            if (!float.TryParse(Unquote(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || s <= 0f) return false;
            sizes.Push(s);
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;
}
