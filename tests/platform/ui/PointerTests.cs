/*
 * Checks which widget receives a press, release, click or drag, and which is passed over. Most
 * tests build a canvas with a click-counting button, step once so that it is laid out, and then
 * send the mouse to a screen point or a widget. What lies on top is settled by canvas sort order
 * first and by creation order within a canvas, with clipping, raycast flags and disabled canvases
 * ruling widgets out. A press also fixes the receiver of the release, so moving the mouse in
 * between does not hand the release to another widget.
 */
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class PointerTests
{
    /// <summary>Records the pointer events that reach its object.</summary>
    private sealed class Log : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerDown(PointerEvent e) => Events.Add("down");

        public void OnPointerUp(PointerEvent e) => Events.Add("up");

        public void OnPointerClick(PointerEvent e) => Events.Add("click");
    }

    /// <summary>
    /// Stores the frame number of each click, though the tests only look at how many there are. The
    /// "is var" pattern matches whatever the value, so the 0 is not reached.
    /// </summary>
    private static (Canvas canvas, Button button, List<int> clicks) CanvasWithButton()
    {
        var canvas = Widgets.Canvas();
        var button = Widgets.Button(canvas, "OK", "OK").Place(new Vector2(0.5f, 0.5f), new Vector2(300, 120));
        var clicks = new List<int>();
        button.OnClick.AddListener(() => clicks.Add(Time.FrameCount is var f ? (int)f : 0));
        return (canvas, button, clicks);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameClicksTheButtonOnce()
    {
        using var host = new HeadlessHost();
        var (_, button, clicks) = CanvasWithButton();
        host.Step();
        host.Click(button);
        Assert.Single(clicks);
        // Further frames without input must not repeat the click.
        host.Step(3);
        Assert.Single(clicks);
    }

    [Fact]
    public void AButtonIsTintedWhilePressedAndWhenNotInteractableTakesNoClick()
    {
        using var host = new HeadlessHost();
        var (canvas, button, clicks) = CanvasWithButton();
        var image = button.GetComponent<Image>()!;
        host.Step();
        var at = host.Aim(button.SceneObject);
        host.MouseDown(at);
        // The button's image is the first item drawn on this canvas, and its tint is the image
        // colour multiplied by the state colour, so the image's own Color stays unchanged.
        Assert.Equal(image.Color * button.PressedColor, canvas.DrawItems[0].Color);
        host.MouseUp(at);
        Assert.Single(clicks);

        button.Interactable = false;
        host.Click(at);
        // Still the one click from before; the disabled button added none.
        Assert.Single(clicks);
        Assert.Equal(image.Color * button.DisabledColor, canvas.DrawItems[0].Color);
    }

    [Fact]
    public void AWidgetUnderAPanelIsNotHit()
    {
        using var host = new HeadlessHost();
        var (canvas, button, clicks) = CanvasWithButton();
        // Created after the button on the same canvas, so it lies above it, and at 600 by 600 it
        // hides the 300 by 120 button entirely.
        var cover = Widgets.Panel(canvas, "Cover").Place(new Vector2(0.5f, 0.5f), new Vector2(600, 600));
        host.Step();
        var centre = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Click(centre);
        Assert.Empty(clicks);
        Assert.Equal(cover.SceneObject, host.Runtime.Ui.HitTest(centre)!.SceneObject);

        // A panel without hits (raycast target off) lets the click through.
        cover.RaycastTarget = false;
        host.Click(centre);
        Assert.Single(clicks);
    }

    [Fact]
    public void AHigherSortOrderCanvasCoversALowerOneWhateverTheCreationOrder()
    {
        using var host = new HeadlessHost();
        // The covering canvas is made first on purpose, so that creation order alone would put it
        // below. The other canvas keeps the default order, which lies between 5 and -1.
        var top = Widgets.Canvas("Top", sortOrder: 5);
        var cover = Widgets.Panel(top, "Cover");
        var (_, button, clicks) = CanvasWithButton();
        host.Step();
        host.Click(button);
        Assert.Empty(clicks);
        top.SortOrder = -1;
        host.Click(button);
        Assert.Single(clicks);
        Assert.NotNull(cover);
    }

    [Fact]
    public void AReleaseGoesToTheWidgetThatTookThePressAndDoesNotClickAnother()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var a = Widgets.Panel(canvas, "A").Place(new Vector2(0.25f, 0.5f), new Vector2(300, 300)).SceneObject.AddComponent<Log>();
        var b = Widgets.Panel(canvas, "B").Place(new Vector2(0.75f, 0.5f), new Vector2(300, 300)).SceneObject.AddComponent<Log>();
        host.Step();
        host.MouseDown(host.Aim(a.SceneObject));
        host.MoveMouse(host.Aim(b.SceneObject));
        // The release is over B, yet A gets the "up" because it took the press. No click follows,
        // since press and release were over different objects.
        host.MouseUp(host.Aim(b.SceneObject));
        Assert.Equal(new[] { "down", "up" }, a.Events);
        Assert.Empty(b.Events);

        host.Click(a.SceneObject);
        Assert.Equal(new[] { "down", "up", "down", "up", "click" }, a.Events);
    }

    [Fact]
    public void AWidgetClippedOutOfAScrollViewIsNotHit()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var view = Widgets.ScrollView(canvas, "List", new Vector2(400, 2000), horizontal: false)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(400, 400));
        var inside = Widgets.Button(view.Content!, "Inside", "In").Place(new Vector2(0.5f, 1f), new Vector2(300, 100), new Vector2(0, -20));
        // At 450 below the top of the content the button lies past the 400 high viewport, so it is
        // clipped until the view scrolls.
        var outside = Widgets.Button(view.Content!, "Outside", "Out").Place(new Vector2(0.5f, 1f), new Vector2(300, 100), new Vector2(0, -450));
        int insideClicks = 0, outsideClicks = 0;
        inside.OnClick.AddListener(() => insideClicks++);
        outside.OnClick.AddListener(() => outsideClicks++);
        host.Step();

        var hidden = outside.GetComponent<RectTransform>()!.ScreenRect.Center;
        // Guards the next click: a point outside the window would miss the button for the wrong
        // reason.
        Assert.True(hidden.Y > 0, "the clipped button lies inside the window");
        host.Click(hidden);
        host.Click(inside);
        Assert.Equal((1, 0), (insideClicks, outsideClicks));

        // Scrolled into view, the same button is hit, and a draw item of it is cut to the viewport.
        view.VerticalNormalizedPosition = 0.8f;
        // Position 1 is the top and the scroll range is 2000 - 400 = 1600, so 0.8 scrolls down by
        // 320 units. The viewport then shows 320 to 720, which includes the button.
        host.Click(outside);
        Assert.Equal(1, outsideClicks);
        var viewport = view.Viewport!.ScreenRect;
        // The item keeps its full rectangle and carries the viewport as a separate clip, so it can
        // be found by the image's screen rectangle.
        var item = canvas.DrawItems.First(d => d.Kind == DrawItemKind.Quad && d.Rect == outside.GetComponent<Image>()!.LastScreenRect);
        Assert.Equal(viewport, item.Clip);
    }

    [Fact]
    public void ADisabledCanvasDrawsNothingTakesNoInputButItsObjectsRun()
    {
        using var host = new HeadlessHost();
        var (canvas, button, clicks) = CanvasWithButton();
        // Adds one sample per frame and is parented below the button, so its count shows whether
        // objects under a disabled canvas still run.
        var frames = FrameProbe<int>.Create(() => 1);
        frames.Transform.SetParent(button.Transform, false);
        host.Step();
        Assert.NotEmpty(canvas.DrawItems);

        canvas.Enabled = false;
        int before = frames.All.Count;
        host.Click(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step();
        Assert.Empty(canvas.DrawItems);
        Assert.Empty(clicks);
        Assert.False(host.Runtime.Ui.IsPointerOverWidget());
        // The click runs one frame and the step another.
        Assert.Equal(before + 2, frames.All.Count);

        canvas.Enabled = true;
        host.Click(button);
        Assert.Single(clicks);
    }

    [Fact]
    public void ADragThatLeavesTheButtonGoesToTheScrollViewInsteadOfClicking()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var view = Widgets.ScrollView(canvas, "List", new Vector2(400, 2000), horizontal: false)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(400, 600));
        // Without inertia the content stops where the drag leaves it, which makes the exact
        // position below predictable.
        view.Inertia = false;
        var button = Widgets.Button(view.Content!, "Row", "Row").Place(new Vector2(0.5f, 1f), new Vector2(300, 100), new Vector2(0, -20));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();
        var start = host.Aim(button.SceneObject);
        // Dragging upwards moves the content up towards its lower rows, so its anchored Y grows.
        host.Drag(start, start + new Vector2(0, 150), frames: 5);
        Assert.Equal(0, clicks);
        // The content follows the pointer from where it was pressed: 150 pixels at 2/3 pixel per canvas unit.
        Assert.Equal(225f, view.Content!.AnchoredPosition.Y, 1);
    }
}
