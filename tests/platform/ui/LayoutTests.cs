/*
 * Checks the geometry of the UI: canvas scaling, anchored rectangles, draw items, groups and list
 * layout. Rectangles are computed in canvas units with y pointing up, and the canvas scale factor
 * turns them into window pixels. Tests that expect round numbers use a 1920 by 1080 window, where
 * one unit is one pixel. Rect and ScreenRect are read straight after a change, while draw items
 * and list layouts are read after a host step.
 */
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// The reference size is 1920 by 1080. Match 0 follows the width ratio, match 1 the height
    /// ratio, and 0.5 their geometric mean: for 2560 by 1080 the ratios are 4/3 and 1, and the
    /// square root of 4/3 is 1.1547.
    /// </summary>
    [Theory]
    // window, match, expected pixels per canvas unit
    [InlineData(1280f, 720f, 1f, 2f / 3f)]
    [InlineData(1920f, 1080f, 0f, 1f)]
    [InlineData(2560f, 1080f, 1f, 1f)]
    [InlineData(2560f, 1080f, 0f, 4f / 3f)]
    [InlineData(2560f, 1080f, 0.5f, 1.1547005f)]
    public void TheCanvasScalesTheReferenceResolutionToTheWindow(float w, float h, float match, float scale)
    {
        var options = new RuntimeOptions { ScreenWidth = (int)w, ScreenHeight = (int)h };
        using var host = new HeadlessHost(options);
        var canvas = Widgets.Canvas();
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        // The canvas always covers the window, so its size in units shrinks as the scale grows:
        // 2560 by 1080 at 4/3 is 1920 by 810 units.
        Assert.Equal(new Rect(0, 0, w / scale, h / scale), canvas.CanvasRect);
    }

    [Fact]
    public void AnchorsPivotAndOffsetsPlaceNestedRectangles()
    {
        using var host = new HeadlessHost(new RuntimeOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        var canvas = Widgets.Canvas();
        // A bar along the top: full width less 40 on each side, 100 high, 20 below the top edge.
        var bar = Widgets.Rect(canvas, "Bar");
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(-80, 100);
        bar.AnchoredPosition = new Vector2(0, -20);
        // The anchors span the 1920 width and SizeDelta takes 80 off, giving 1840 from x = 40. The
        // top pivot sits at 1080 - 20 = 1060, so the bottom edge is at 960.
        Assert.Equal(new Rect(40, 960, 1840, 100), bar.Rect);

        // A square at the bar's right end.
        var icon = Widgets.Rect(bar, "Icon").Anchor(new Vector2(1, 0.5f), new Vector2(80, 80), new Vector2(-10, 0));
        // The anchor point is the middle of the bar's right edge, (1880, 1010), and the pivot
        // matches it. The offset puts the icon's right edge at 1870, hence x = 1790 and y = 970.
        Assert.Equal(new Rect(1790, 970, 80, 80), icon.Rect);

        host.Runtime.Screen.Resize(1280, 720);
        Assert.Equal(new Rect(1790, 970, 80, 80).Scaled(2f / 3f), icon.ScreenRect);

        // A marker put on a screen point lands with its pivot there, whatever its anchors.
        icon.ScreenPosition = new Vector2(100, 50);
        Assert.True(Vector2.Distance(new Vector2(100, 50), icon.ScreenPosition) < 1e-3f);
        // The pivot is on the right edge, so one pixel to its left is inside and one to its right
        // is outside.
        Assert.True(icon.ContainsScreenPoint(new Vector2(99, 50)) && !icon.ContainsScreenPoint(new Vector2(101, 50)));
    }

    [Fact]
    public void DrawItemsFollowHierarchyOrderAndCarryRoundingFillAndGroupAlpha()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var back = Widgets.Panel(canvas, "Back", new Color(0, 0, 0, 0.8f), 24f);
        var bar = Widgets.Panel(back, "Bar", Widgets.Accent, 0f).Place(new Vector2(0.5f, 0.5f), new Vector2(600, 60));
        bar.FillAmount = 0.25f;
        // Group alpha multiplies the colour of the group's own panel and of its child: 0.8 becomes
        // 0.4, and the opaque accent becomes 0.5.
        back.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        host.Step();
        var quads = canvas.DrawItems.Where(d => d.Kind == DrawItemKind.Quad).ToList();
        Assert.Equal(2, quads.Count);
        Assert.Equal(24f * canvas.ScaleFactor, quads[0].CornerRadius, 4);
        Assert.Equal(0.4f, quads[0].Color.A, 4);
        Assert.Equal(0.5f, quads[1].Color.A, 4);
        Assert.Equal(quads[1].Rect.Width * 0.25f, quads[1].Fill.Width, 3);
        // The fill grows from the left edge, so only its width changes with the amount.
        Assert.Equal(quads[1].Rect.X, quads[1].Fill.X);
    }

    [Fact]
    public void AGroupThatIsNotInteractableStopsItsControlsButStillBlocks()
    {
        using var host = new HeadlessHost();
        var canvas = Widgets.Canvas();
        var button = Widgets.Button(canvas, "B", "B").Place(new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var group = button.SceneObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
        host.Step();
        host.Click(button);
        Assert.Equal(0, clicks);
        // The click was swallowed rather than missed: the hit test still finds something at the
        // button while its group is off.
        Assert.True(host.Runtime.Ui.HitTest(host.Aim(button.SceneObject)) is not null);
        group.Interactable = true;
        host.Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AListLayoutStacksActiveRowsAndSizesTheScrollContentToThem()
    {
        using var host = new HeadlessHost(new RuntimeOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        var view = Widgets.ScrollView(Widgets.Canvas(), "Crafts", new Vector2(500, 0), horizontal: false)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(500, 300));
        view.Content!.SceneObject.AddComponent<ListLayout>(l => (l.Padding, l.Spacing) = (10f, 5f));
        var rows = new List<RectTransform>();
        for (int i = 0; i < 5; i++)
        {
            var row = Widgets.Rect(view.Content, "Row " + i);
            row.SizeDelta = new Vector2(0, 100);
            rows.Add(row);
        }
        // Hidden before the first layout, so row 2 takes the place right below row 0 and no gap is
        // left for row 1.
        rows[1].SceneObject.SetActive(false);
        host.Step();
        // 4 rows of 100, 3 gaps of 5, padding 10 at both ends.
        Assert.Equal(10 + 400 + 15 + 10, view.Content.Rect.Height, 3);
        var top = view.Content.Rect.YMax;
        Assert.Equal(top - 10, rows[0].Rect.YMax, 3);
        Assert.Equal(top - 10 - 100 - 5, rows[2].Rect.YMax, 3);
        // The layout sets the row width, 500 less 10 of padding on both sides, although the rows
        // asked for 0.
        Assert.Equal(480, rows[2].Rect.Width, 3);
        view.VerticalNormalizedPosition = 0f;
        host.Step();
        // Position 0 is the bottom end: the 435 high content has moved until its lower edge meets
        // the viewport's, which leaves the last row 10 above it.
        Assert.Equal(view.Viewport!.Rect.Y, rows[4].Rect.Y - 10, 3);
    }
}
