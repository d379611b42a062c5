/*
 * Checks text from markup to drawn items. RichText.Strip shows which characters remain visible,
 * and TextLayout.Build turns the same markup into lines and styled runs for given settings, width
 * and height. Those two and the font need no host, so most tests call them directly. The tests of
 * text widgets do create a host, because they check a label on a canvas: its draw items after a
 * step, and the layout it returns when its content changes.
 */
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class TextTests
{
    /// <summary>
    /// Defaults to size 30, top left, wrapping and no truncation; tests change one aspect through a
    /// parameter or a "with" expression.
    /// </summary>
    private static TextSettings Settings(float size = 30f, TextAnchor align = TextAnchor.UpperLeft) =>
        new(Font.Default, size, false, false, true, align, HorizontalWrap.Wrap, VerticalOverflow.Overflow, 1f);

    /// <summary>
    /// A tag disappears only if it is understood. An unknown name, an unknown colour or a closing
    /// tag with nothing open stays visible, and with the unknown colour its closing tag stays too.
    /// A known tag left open is still hidden and lasts to the end.
    /// </summary>
    [Theory]
    [InlineData("<blink>hi</blink>", "<blink>hi</blink>")]
    [InlineData("a <color=#FF0000>red</color> b", "a red b")]
    [InlineData("<color=yellow>ok</color>", "ok")]
    [InlineData("<color=nosuch>x</color>", "<color=nosuch>x</color>")]
    [InlineData("</b>stray", "</b>stray")]
    [InlineData("<b>bold<i> both</i></b>", "bold both")]
    [InlineData("<size=40>big</size> 3 < 4 > 2", "big 3 < 4 > 2")]
    [InlineData("open <b>to the end", "open to the end")]
    public void KnownTagsStyleAndEverythingElseIsShownAsItStands(string source, string shown) =>
        Assert.Equal(shown, RichText.Strip(source));

    /// <summary>
    /// The inputs try to leave the escaped part, with unclosed tags or with noparse tags of their
    /// own. The surrounding colour tag must still close, so " after" is appended to catch markup
    /// that spills over.
    /// </summary>
    [Theory]
    [InlineData("<size=200>BIG")]
    [InlineData("<color=red>x</color> <b>y")]
    [InlineData("a</noparse>b<noparse>c")]
    [InlineData("</noparse></noparse>")]
    [InlineData("3 < 4 and no tag")]
    public void EscapedTextShowsAsItStandsWithTheDefaultStyle(string typed)
    {
        string marked = "<color=yellow>" + RichText.Escape(typed) + "</color> after";
        Assert.Equal(typed + " after", RichText.Strip(marked));
        var layout = TextLayout.Build(marked, Settings(), 10000f, 100f);
        // A size tag that took effect would show up here as a run of 200 instead of 30.
        Assert.All(layout.Runs, r => Assert.Equal(30f, r.Size));
        Assert.All(layout.Runs, r => Assert.False(r.Style.Bold));
    }

    [Fact]
    public void ColourBoldAndSizeTagsReachTheRuns()
    {
        var layout = TextLayout.Build("a <color=#00E9FF><b>b</b></color> <size=50>c</size>", Settings(), 1000f, 100f);
        var b = layout.Runs.Single(r => r.Text == "b");
        Assert.True(b.Style.Bold);
        Assert.Equal(Color.FromHex("#00E9FF"), b.Style.Color);
        Assert.Equal(50f, layout.Runs.Single(r => r.Text == "c").Size);
        // Null means that the run sets no colour of its own.
        Assert.Null(layout.Runs[0].Style.Color);
    }

    [Fact]
    public void WrappingBreaksAtSpacesWithinTheWidth()
    {
        var font = Font.Default;
        const string words = "the quick brown fox jumps over the lazy dog";
        // The extra unit keeps rounding from pushing "brown" to the next line, but leaves no room
        // for another word.
        float width = font.Measure("the quick brown", 30f) + 1f;
        var layout = TextLayout.Build(words, Settings(), width, 1000f);
        // Lines are filled with as many words as fit, and the space at a break belongs to neither
        // line.
        Assert.Equal(new[] { "the quick brown", "fox jumps over", "the lazy dog" }, layout.Lines);
        Assert.All(layout.Runs, r => Assert.True(r.X + r.Width <= width + 1e-3f));
        Assert.True(layout.Width <= width);
        Assert.Equal(3 * font.LineHeight(30f), layout.Height, 3);

        // A word wider than the whole width is broken between characters; a newline always breaks.
        var narrow = TextLayout.Build("abcdefghij\nk", Settings(), font.Measure("abcd", 30f) + 0.5f, 1000f);
        // Four letters fit, so ten split into 4, 4 and 2; the newline then starts a line for "k"
        // although "ij" has room left.
        Assert.Equal(new[] { "abcd", "efgh", "ij", "k" }, narrow.Lines);
    }

    /// <summary>
    /// The fraction is the share of the free space placed before the text: 0 at the left or top,
    /// 0.5 in the middle, 1 at the right or bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f)]
    public void AlignmentPlacesTheTextInItsRectangle(TextAnchor align, float fraction)
    {
        var layout = TextLayout.Build("word", Settings(align: align), 400f, 200f);
        var run = layout.Runs.Single();
        Assert.Equal((400f - run.Width) * fraction, run.X, 3);
        float lineHeight = Font.Default.LineHeight(30f);
        // Layout heights run downwards from the top of the rectangle, and the baseline lies one
        // ascent below the top of its line.
        Assert.Equal((200f - lineHeight) * fraction + Font.Default.Ascent(30f), run.Baseline, 3);
    }

    [Fact]
    public void TruncationDropsLinesBelowTheRectangle()
    {
        float lh = Font.Default.LineHeight(30f);
        // Room for two and a half lines: the third would be cut, so it is dropped whole along with
        // the fourth.
        var layout = TextLayout.Build("1\n2\n3\n4", Settings() with { Overflow = VerticalOverflow.Truncate }, 300f, lh * 2.5f);
        Assert.Equal(new[] { "1", "2" }, layout.Lines);
    }

    [Fact]
    public void TheEmbeddedFontMeasuresAndRasterisesGlyphs()
    {
        var font = Font.Default;
        Assert.True(font.Measure("WWW", 20f) > font.Measure("iii", 20f));
        // Widths scale linearly with size, so a measurement at one size can be scaled to another.
        Assert.Equal(2f * font.Measure("Hello", 20f), font.Measure("Hello", 40f), 3);
        Assert.True(font.Ascent(20f) > 0f && font.Descent(20f) > 0f && font.LineHeight(20f) >= font.Ascent(20f) + font.Descent(20f));
        var bmp = font.RenderGlyph('A', 48f);
        Assert.True(bmp.Width > 10 && bmp.Height > 20 && bmp.Coverage.Any(c => c > 200));
        Assert.True(bmp.OffsetY < 0); // the glyph's top is above the baseline
        var outline = font.GetOutline('O');
        Assert.Equal(2, outline.Count(s => s.Kind == GlyphSegmentKind.MoveTo)); // outer and inner contour
        Assert.Empty(font.GetOutline(' '));
    }

    [Fact]
    public void ATextWidgetDrawsItsRunsInWindowPixelsInsideItsRectangle()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var text = Widgets.Label(canvas, "<color=red>Fuel</color> low", 48f, TextAnchor.MiddleCenter).Place(new Vector2(0.5f, 0.5f), new Vector2(600, 200));
        host.Step();
        var items = canvas.DrawItems.Where(d => d.Kind == DrawItemKind.Text).ToList();
        // The tag splits the label into two runs, and the space stays with the second.
        Assert.Equal(new[] { "Fuel", " low" }, items.Select(i => i.Text));
        Assert.Equal(Color.Red, items[0].Color);
        Assert.Equal(48f * canvas.ScaleFactor, items[0].FontSize, 3);
        var rect = text.LastScreenRect;
        Assert.All(items, i => Assert.True(i.Origin.X >= rect.X && i.Origin.X < rect.XMax && i.Origin.Y > rect.Y && i.Origin.Y < rect.YMax));
    }

    [Fact]
    public void A_changing_one_line_label_is_laid_out_again_without_allocating()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var label = Widgets.Label(canvas, "0KM/H").Place(new Vector2(0.5f), new Vector2(400f, 60f));
        // Built before measuring, so creating the strings is not counted. Neighbouring readings
        // differ, 26000 then 26007, so each assignment really changes the text.
        var readings = Enumerable.Range(0, 50).Select(i => (26000 + i * 7) + "KM/H").ToArray();
        host.Step();
        int n = 0;
        long bytes = Allocations.LeastPerWindow(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                label.Content = readings[n++ % readings.Length];
                // A plain comparison and throw, so that an assertion's own allocations cannot
                // enter the count. Asking for the layout here makes the new content be laid out
                // within the measured window.
                if (label.GetLayout().LineCount != 1) throw new InvalidOperationException("one line expected");
            }
        });
        Assert.Equal(0, bytes);
        Assert.Equal(label.Content, label.GetLayout().Lines.Single());
        // Rich text with tags still styles its runs when it changes.
        label.Content = "<b>fast</b> 3";
        Assert.Equal(new[] { "fast", " 3" }, label.GetLayout().Runs.Select(r => r.Text));
    }
}
