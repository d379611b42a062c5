/*
 * Drives an input field through focus, typing and the end of an edit, and checks who sees the
 * keyboard meanwhile. Tests get a field from a shared helper, step once, focus it by click or from
 * code, then send keys and text through the host. Two views of input matter: the static
 * Platform.Input, which hides keys while a field has focus, and the runtime's own Input, which
 * still reports them. Frame probes sample these views as frames run, and the assertions read the
 * latest sample.
 */
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class FocusTests
{
    /// <summary>
    /// Needs a live host, so callers create one first; the canvas is handed out for tests that
    /// inspect its draw items.
    /// </summary>
    private static InputField Field(out Canvas canvas)
    {
        canvas = Widgets.Canvas();
        return Widgets.InputField(canvas, "Field", "type here").Place(new Vector2(0.5f, 0.8f), new Vector2(800, 80));
    }

    [Fact]
    public void WhileAFieldHasFocusNoKeyReachesOtherComponentsButTheFieldGetsTheText()
    {
        using var host = new HeadlessHost();
        var field = Field(out _);
        var seen = FrameProbe<(bool down, bool held, string typed, float axis, bool any)>.Create(() =>
            (Platform.Input.GetKeyDown(Key.A), Platform.Input.GetKey(Key.D), Platform.Input.InputString, Platform.Input.GetAxisRaw("Horizontal"), Platform.Input.AnyKey));
        host.Step();

        host.Click(field);
        Assert.True(field.IsFocused);
        // D is pressed and not released, so it is still down when the edit ends and can then show
        // up as held and as axis 1. A goes down and up before the step, which would normally
        // register as a key press in that frame.
        host.Runtime.Input.QueueKey(Key.D, true);
        host.Runtime.Input.QueueKey(Key.A, true);
        host.Runtime.Input.QueueKey(Key.A, false);
        host.Runtime.Input.QueueText("ad");
        host.Step();
        Assert.Equal((false, false, "", 0f, false), seen.Last);
        Assert.Equal("ad", field.Text);

        // Enter ends the edit; from then on the keys are everyone's again.
        var ended = new List<string>();
        var sent = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.OnSubmit.AddListener(sent.Add);
        host.TapKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "ad" }, ended);
        Assert.Equal(new[] { "ad" }, sent);
        host.TapKey(Key.A);
        Assert.True(seen.Last.down);
        Assert.True(seen.Last.held);
        Assert.Equal(1f, seen.Last.axis);
    }

    [Fact]
    public void FocusFromCodeEditingKeysAndAPressElsewhereEndTheEdit()
    {
        using var host = new HeadlessHost();
        var field = Field(out var canvas);
        // With a limit of 6, "hello world" stops at "hello ". Backspace leaves "hello", the left
        // arrow puts the caret before the "o", and "X" gives "hellXo", again exactly 6 long.
        field.CharacterLimit = 6;
        var changes = new List<string>();
        var ended = new List<string>();
        var sent = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);
        field.OnSubmit.AddListener(sent.Add);
        host.Step();

        field.ActivateInputField();
        host.Type("hello world");
        Assert.Equal("hello ", field.Text);
        host.TapKey(Key.Backspace);
        host.TapKey(Key.LeftArrow);
        host.Type("X");
        Assert.Equal("hellXo", field.Text);
        // A typed string raises one change event with the final text, not one per character, and
        // moving the caret raises none.
        Assert.Equal(new[] { "hello ", "hello", "hellXo" }, changes);

        host.Click(10, 10);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "hellXo" }, ended);
        // Escape ends an edit too; neither it nor the press elsewhere sends the line.
        field.ActivateInputField();
        host.TapKey(Key.Escape);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "hellXo", "hellXo" }, ended);
        Assert.Empty(sent);
        Assert.Null(host.Runtime.Input.KeyboardFocus);
        Assert.NotNull(canvas);
    }

    /// <summary>
    /// Filtering depends on what was already kept: a minus counts only at the start and a decimal
    /// number takes one point, so "-1.2.5x" loses its second point and the x. Standard text drops
    /// tabs and line breaks.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a.5-", "-125")]
    [InlineData(ContentType.DecimalNumber, "-1.2.5x", "-1.25")]
    [InlineData(ContentType.Alphanumeric, "a b_c9!", "abc9")]
    [InlineData(ContentType.Standard, "a\tb\nc", "abc")]
    public void TheContentTypeFiltersTypedCharacters(ContentType type, string typed, string kept)
    {
        using var host = new HeadlessHost();
        var field = Field(out _);
        field.ContentType = type;
        host.Step();
        field.Select();
        host.Type(typed);
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void TheFieldShowsItsTextOrThePlaceholderAndACaretWhileFocused()
    {
        using var host = new HeadlessHost();
        var field = Field(out var canvas);
        host.Step();
        Assert.Contains(canvas.DrawItems, d => d.Text == "type here");
        field.ActivateInputField();
        host.Type("abc");
        Assert.DoesNotContain(canvas.DrawItems, d => d.Text == "type here");
        Assert.Contains(canvas.DrawItems, d => d.Text == "abc");
        Assert.True(field.Caret!.SceneObject.ActiveSelf);
        var caret = field.Caret.LastScreenRect;
        var text = field.TextComponent!.LastScreenRect;
        // Font measurement is in canvas units while screen rectangles are in pixels, so the width
        // of "abc" is multiplied by the canvas scale before it is added to the text's left edge.
        float expected = text.X + field.TextComponent.UsedFont.Measure("abc", field.TextComponent.FontSize) * canvas.ScaleFactor;
        Assert.Equal(expected, caret.X, 2);
    }

    [Fact]
    public void AFieldThatTakesFocusBackAtTheEndOfAnEditKeepsItLikeAConsole()
    {
        using var host = new HeadlessHost();
        var field = Field(out _);
        var lines = new List<string>();
        field.OnEndEdit.AddListener(line =>
        {
            lines.Add(line);
            // Clearing before refocusing keeps the next line separate; otherwise the second entry
            // would hold "dumpgo" instead of "go".
            field.Text = "";
            field.ActivateInputField();
        });
        // The console's own hot key is read from the unfiltered state while its field has focus.
        var hotKey = FrameProbe<bool>.Create(() => host.Runtime.Input.GetKeyDown(Key.BackQuote) && !Platform.Input.GetKeyDown(Key.BackQuote));
        host.Step();
        field.ActivateInputField();
        host.Type("dump");
        host.TapKey(Key.Enter);
        host.Type("go");
        host.TapKey(Key.KeypadEnter);
        Assert.Equal(new[] { "dump", "go" }, lines);
        Assert.True(field.IsFocused);
        Assert.Equal("", field.Text);
        host.TapKey(Key.BackQuote);
        // True only if the runtime's input saw the key in the same frame in which the static input
        // hid it.
        Assert.True(hotKey.Last);
    }
}
