namespace Platform;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Whether lines wider than the rectangle wrap or run past its sides.</summary>
public enum HorizontalWrap
{
    Wrap,
    Overflow,
}

/// <summary>Whether lines below the rectangle are dropped or run past its bottom.</summary>
public enum VerticalOverflow
{
    Truncate,
    Overflow,
}

/// <summary>A run of one style on one line: x from the rectangle's left, baseline y from its top (down), canvas units.</summary>
public readonly record struct TextRun(string Text, float X, float Baseline, float Width, float Size, TextStyle Style);

/// <summary>
/// Text broken into lines and runs for a rectangle: wrapping breaks at spaces within the width (a word
/// wider than the whole width is broken between characters), a newline always breaks, and the lines are
/// aligned as asked. Sizes are canvas units. Built by <see cref="Text"/> when its content or rectangle
/// changes, and rebuilt in place by the same text at its next change: a layout taken from a text holds
/// until that text changes.
/// </summary>
public sealed partial class TextLayout
{
    private readonly List<TextRun> runs;
    private readonly List<string> lines;

    private TextLayout(List<TextRun> runs, List<string> lines, float width, float height)
    {
        this.runs = runs;
        this.lines = lines;
        Set(width, height);
    }

    private void Set(float width, float height)
    {
        LineCount = lines.Count;
        Width = width;
        Height = height;
    }

    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>Lines shown (after truncation).</summary>
    public int LineCount { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the lines shown.</summary>
    public float Height { get; private set; }

    /// <summary>The characters of each line shown, without mark-up; for tests and tools.</summary>
    public IReadOnlyList<string> Lines => lines;
}
