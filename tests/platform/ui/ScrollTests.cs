/*
 * Checks how scroll views and page scrollers turn positions, drags and wheel turns into content
 * movement. Horizontal content moves left, towards negative X, as the view advances to its right
 * end. The normalised position divides that travel by content width less viewport width. A drag
 * leaves a velocity that decays over later frames, so tests step the host until movement has ended
 * before they check where it came to rest.
 */
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class ScrollTests
{
    /// <summary>
    /// The viewport is 1000 wide, so the content can travel contentWidth - 1000 units, or not at
    /// all if it is narrower.
    /// </summary>
    private static ScrollView Catalogue(float contentWidth)
    {
        var canvas = Widgets.Canvas();
        return Widgets.ScrollView(canvas, "Catalogue", new Vector2(contentWidth, 300), horizontal: true, vertical: false)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(1000, 300));
    }

    [Fact]
    public void TheNormalisedPositionRunsFromTheLeftEndToTheRightEndAndIsClamped()
    {
        using var host = new HeadlessHost();
        var view = Catalogue(3000);
        host.Step();
        view.HorizontalNormalizedPosition = 0.5f;
        var content = view.Content!.Rect;
        var viewport = view.Viewport!.Rect;
        // 3000 of content in a 1000 viewport leaves 2000 to travel, and half of that is 1000.
        Assert.Equal(viewport.X - 1000f, content.X, 3);
        view.HorizontalNormalizedPosition = 2f;
        Assert.Equal(viewport.XMax, view.Content.Rect.XMax, 3);
        Assert.Equal(1f, view.HorizontalNormalizedPosition, 4);

        // Content narrower than the viewport cannot move.
        view.Content.SizeDelta = new Vector2(600, 300);
        view.HorizontalNormalizedPosition = 1f;
        Assert.Equal(viewport.X, view.Content.Rect.X, 3);
        // With nothing to travel, the 1 just assigned reads back as 0 and the content stays at the
        // left end.
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
    }

    [Fact]
    public void AFlickGlidesOnAndSlowsDownAndTheWheelScrollsSideways()
    {
        using var host = new HeadlessHost();
        var view = Catalogue(6000);
        host.Step();
        var c = view.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Drag(c, c - new Vector2(300, 0), frames: 3);
        float released = view.Content!.AnchoredPosition.X;
        Assert.True(view.Velocity.X < -100f);
        host.Step(5);
        float glide1 = view.Content.AnchoredPosition.X;
        host.Step(5);
        float glide2 = view.Content.AnchoredPosition.X;
        Assert.True(glide1 < released && glide2 < glide1);
        // Both distances cover 5 frames, so the smaller second one means a lower speed.
        Assert.True(released - glide1 > glide1 - glide2, "the glide slows down");
        host.Step(600);
        // The glide must be over before the wheel test, or leftover velocity could move the
        // content and pass for scrolling.
        Assert.Equal(Vector2.Zero, view.Velocity);

        var before = view.HorizontalNormalizedPosition;
        host.MoveMouse(c);
        host.Scroll(-2f);
        Assert.True(view.HorizontalNormalizedPosition > before);
    }

    [Fact]
    public void APageScrollerAddsPagesJumpsAndSnapsToTheNearestPageAfterADrag()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var pages = Widgets.PageScroller(canvas, "Years").Place(new Vector2(0.5f, 0.5f), new Vector2(600, 200));
        for (int i = 0; i < 10; i++) pages.AddPage(Widgets.Label(canvas, (2000 + i).ToString(), 60f, name: (2000 + i).ToString()).SceneObject);
        var changes = new List<int>();
        pages.OnPageChanged.AddListener(changes.Add);

        // Called after the listener is attached, so 5 is the first recorded change.
        pages.GoToPage(5);
        host.Step();
        Assert.Equal(5, pages.CurrentPage);
        Assert.Equal("2005", pages.Container!.Transform.GetChild(pages.CurrentPage).SceneObject.Name);
        Assert.Equal(pages.GetComponent<RectTransform>()!.ScreenRect, pages.Container.Transform.GetChild(5).SceneObject.GetComponent<RectTransform>()!.ScreenRect);

        // A slow drag of 0.7 page to the left lands on the next page.
        var c = pages.GetComponent<RectTransform>()!.ScreenRect.Center;
        float page = pages.GetComponent<RectTransform>()!.ScreenRect.Width;
        host.Drag(c, c - new Vector2(page * 0.7f, 0), frames: 30);
        // 0.7 of a page is past the halfway point, so the nearest page is the next one, 6; the
        // extra frames let the snap finish.
        host.Step(120);
        Assert.Equal(6, pages.CurrentPage);
        Assert.Equal(-6 * pages.PageWidth, pages.Container.AnchoredPosition.X, 2);
        // A slow drag of 0.3 page snaps back.
        host.Drag(c, c - new Vector2(page * 0.3f, 0), frames: 30);
        host.Step(120);
        Assert.Equal(6, pages.CurrentPage);
        // Snapping back to the page already current raises no event, so the second drag adds
        // nothing.
        Assert.Equal(new[] { 5, 6 }, changes);
        // Only the page in view (and at most its neighbours while moving) is drawn.
        Assert.Equal(new[] { "2006" }, canvas.DrawItems.Where(d => d.Kind == DrawItemKind.Text).Select(d => d.Text));
        pages.GoToPage(99);
        // Too large an index is clamped to the last of the ten pages.
        Assert.Equal(9, pages.CurrentPage);
    }
}
