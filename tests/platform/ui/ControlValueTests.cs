/*
 * Checks how sliders, toggles and dropdowns change their value, from code and through simulated
 * clicks and drags, and when they tell their listeners. The common rule is that an event follows a
 * real change of the stored value, after clamping or rounding, and not the mere act of setting it.
 * Pointer tests call Step first so that layout has run, then read screen rectangles and aim at
 * points computed from them. Listeners collect events in a list, so both their order and their
 * number can be compared.
 */
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class ControlValueTests
{
    [Theory]
    // min, max, whole, set, expected value, fires
    [InlineData(0f, 100f, false, 40f, 40f, true)]
    [InlineData(0f, 100f, false, 140f, 100f, true)]
    [InlineData(0f, 100f, false, -5f, 0f, false)]
    [InlineData(0f, 10f, true, 3.6f, 4f, true)]
    [InlineData(0f, 10f, true, 0.4f, 0f, false)]
    public void ASliderSetFromCodeClampsAndFiresOnlyOnARealChange(float min, float max, bool whole, float set, float expected, bool fires)
    {
        using var host = new HeadlessHost();
        var slider = Widgets.Slider(Widgets.Canvas(), "S", min, max);
        slider.WholeNumbers = whole;
        var fired = new List<float>();
        slider.OnValueChanged.AddListener(fired.Add);
        // The slider starts at 0. Setting -5 clamps to 0 and 0.4 rounds to 0, so neither is a
        // change and no event follows, while 3.6 rounds to 4 and fires with the rounded value.
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
        Assert.Equal(fires ? new[] { expected } : Array.Empty<float>(), fired);
        // Setting 140 again clamps to the 100 already held, so a repeat stays silent even though
        // the requested number differs from the stored one.
        slider.Value = set;
        Assert.Equal(fires ? 1 : 0, fired.Count);
        slider.SetValueWithoutNotify(max * 0.5f);
        Assert.Equal(max * 0.5f, slider.Value);
        Assert.Equal(fires ? 1 : 0, fired.Count);
    }

    [Fact]
    public void LoweringTheMaximumClampsTheValueAndFires()
    {
        using var host = new HeadlessHost();
        var slider = Widgets.Slider(Widgets.Canvas(), "Fuel", 0f, 100f, 80f);
        var fired = new List<float>();
        slider.OnValueChanged.AddListener(fired.Add);
        // The value 80 no longer fits under 50, so changing the limit changes the value too, and
        // listeners must hear of it.
        slider.MaxValue = 50f;
        Assert.Equal(new[] { 50f }, fired);
    }

    [Fact]
    public void PressingAlongTheSliderSetsItsValueAndTheFillFollows()
    {
        using var host = new HeadlessHost();
        var slider = Widgets.Slider(Widgets.Canvas(), "Power", 0f, 100f).Place(new Vector2(0.5f, 0.5f), new Vector2(1024, 60));
        host.Step();
        // The fill's parent is the full track, while the fill itself changes width with the value
        // and could not serve as a measure.
        var area = slider.FillRect!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        host.Click(new Vector2(area.X + area.Width * 0.75f, area.Center.Y));
        Assert.Equal(75f, slider.Value, 3);
        Assert.Equal(area.Width * 0.75f, slider.FillRect.ScreenRect.Width, 2);
        // The drag ends 100 pixels left of the track, so the value must stop at the minimum
        // instead of going negative.
        host.Drag(new Vector2(area.X + area.Width * 0.75f, area.Center.Y), new Vector2(area.X - 100f, area.Center.Y), 4);
        Assert.Equal(0f, slider.Value);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 0.75f)]
    public void ThePressedPointSetsTheValueAlongTheSlidersDirection(SliderDirection direction, float expected)
    {
        using var host = new HeadlessHost();
        var slider = Widgets.Slider(Widgets.Canvas(), "S", 0f, 1f).Place(new Vector2(0.5f, 0.5f), new Vector2(600, 600));
        slider.Direction = direction;
        host.Step();
        // The pointer is measured along the handle's area, the fill along its own.
        var handleArea = slider.HandleRect!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var area = slider.FillRect!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // A quarter of the way from the lower left corner on both axes.
        host.Click(handleArea.Min + handleArea.Size * 0.25f);
        // The point lies a quarter of the way from the left and from the bottom. Directions that
        // start there give 0.25; those that start at the right or the top have three quarters
        // behind them and give 0.75.
        Assert.Equal(expected, slider.Value, 3);
        host.Step();
        var fill = slider.FillRect.ScreenRect;
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        Assert.Equal(expected, vertical ? fill.Height / area.Height : fill.Width / area.Width, 3);
    }

    [Fact]
    public void AToggleFiresOnlyOnChangeAndAGroupKeepsOneOn()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var group = new SceneObject("Group").AddComponent<ToggleGroup>();
        var a = Widgets.Toggle(canvas, "A", "A", isOn: true).Place(new Vector2(0.3f, 0.5f), new Vector2(300, 60));
        var b = Widgets.Toggle(canvas, "B", "B").Place(new Vector2(0.7f, 0.5f), new Vector2(300, 60));
        // The group is joined before the listeners are added, so nothing that joining may change
        // ends up in the recorded events.
        a.Group = b.Group = group;
        var fired = new List<string>();
        a.OnValueChanged.AddListener(v => fired.Add("a" + v));
        b.OnValueChanged.AddListener(v => fired.Add("b" + v));
        host.Step();

        a.IsOn = true;
        Assert.Empty(fired);
        host.Click(b);
        // The group switches the old toggle off before the new one reports, so a listener of b
        // already sees a as off.
        Assert.Equal(new[] { "aFalse", "bTrue" }, fired);
        host.Click(b); // the only one on cannot be switched off
        Assert.True(b.IsOn);
        Assert.Equal(2, fired.Count);
        // Already on, so this call has nothing to change and the event count stays at 2.
        b.SetIsOnWithoutNotify(true);
        Assert.Equal(2, fired.Count);
        Assert.False(a.Graphic!.Enabled);
        Assert.True(b.Graphic!.Enabled);
    }

    [Fact]
    public void ADropdownOpensAListAboveEverythingAndAClickOnAnOptionChoosesIt()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var dd = Widgets.Dropdown(canvas, "Quality", "Low", "Medium", "High").Place(new Vector2(0.5f, 0.7f), new Vector2(400, 70));
        // Placed under the dropdown and made large, so a click that fell through the open list
        // would be counted here.
        var behind = Widgets.Button(canvas, "Behind", "Behind").Place(new Vector2(0.5f, 0.3f), new Vector2(400, 400));
        int behindClicks = 0;
        behind.OnClick.AddListener(() => behindClicks++);
        var chosen = new List<int>();
        dd.OnValueChanged.AddListener(chosen.Add);
        host.Step();
        Assert.Contains(canvas.DrawItems, d => d.Text == "Low");

        host.Click(dd);
        Assert.True(dd.IsExpanded);
        // Items are numbered from 0, so "Item 2" is the third option, High.
        var item = dd.ListObject!.Transform.Find("Options/Item 2")!.SceneObject;
        host.Click(item);
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal(0, behindClicks);
        host.Step();
        // The closed state is read after another frame, not straight after the click.
        Assert.False(dd.IsExpanded);
        Assert.Contains(canvas.DrawItems, d => d.Text == "High");

        // A click beside the open list closes it and reaches nothing behind.
        host.Click(dd);
        host.Click(new Vector2(30, 30));
        host.Step();
        Assert.False(dd.IsExpanded);
        Assert.Equal(0, behindClicks);

        // The last index is 2 and already chosen, so the out-of-range 7 brings no second event.
        dd.Value = 7;
        Assert.Equal(new[] { 2 }, chosen);
    }
}
