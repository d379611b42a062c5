using System.Numerics;

namespace Platform;

/// <summary>
/// A horizontal strip of pages, each as wide as the scroller, that follows a drag and snaps to the nearest
/// page when released (a quick swipe moves one page on). The pages are the children, in order, of its first
/// child (the container). <see cref="OnPageChanged"/> fires whenever the page shown changes. Canvas units.
/// </summary>
public sealed partial class PageScroller : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILayoutController
{
    /// <summary>Canvas units a second of release speed above which a swipe turns one page.</summary>
    public float SwipeSpeed = 600f;

    /// <summary>How quickly the strip settles on its page: the fraction of the way left after a second is e^-SnapRate.</summary>
    public float SnapRate = 12f;

    /// <summary>With the index of the new page.</summary>
    public UiEvent<int> OnPageChanged = new();

    [NotCopied]
    private int page;

    [NotCopied]
    private float position;

    [NotCopied]
    private bool dragging;

    [NotCopied]
    private float dragStartPointer, dragStartPosition, lastPosition, speed;

    /// <summary>The page shown, or being settled on.</summary>
    public int CurrentPage => page;

    public int PageCount => Container?.Transform.ChildCount ?? 0;

    /// <summary>The container of the pages: the first child's rectangle.</summary>
    public RectTransform? Container => Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<RectTransform>() : null;

    /// <summary>Width of a page: the scroller's own width.</summary>
    public float PageWidth => GetComponent<RectTransform>()!.Rect.Width;

    /// <summary>Adds <paramref name="pageObject"/> as the last page.</summary>
    public void AddPage(SceneObject pageObject)
    {
        var container = Container ?? throw new InvalidOperationException($"{Name} has no page container (first child)");
        pageObject.Transform.SetParent(container.Transform, false);
        if (pageObject.GetComponent<RectTransform>() is null) pageObject.AddComponent<RectTransform>();
        Arrange();
    }

    /// <summary>Shows page <paramref name="index"/> at once (clamped to the pages there are) and lays the strip out again.</summary>
    public void GoToPage(int index)
    {
        ChangePage(Math.Clamp(index, 0, Math.Max(0, PageCount - 1)));
        position = -page * PageWidth;
        Arrange();
    }

    /// <summary>Settles on the next or previous page, gliding.</summary>
    public void NextPage() => ChangePage(Math.Min(page + 1, Math.Max(0, PageCount - 1)));

    public void PreviousPage() => ChangePage(Math.Max(page - 1, 0));

    private void ChangePage(int p)
    {
        if (p == page) return;
        page = p;
        OnPageChanged.Invoke(p);
    }

    /// <summary>Places the pages side by side and the container at the current position.</summary>
    private void Arrange()
    {
        var container = Container;
        if (container is null) return;
        float w = PageWidth;
        var t = container.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var rt = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (rt is null) continue;
            rt.AnchorMin = new Vector2(0f, 0f);
            rt.AnchorMax = new Vector2(0f, 1f);
            rt.Pivot = new Vector2(0f, 0.5f);
            rt.SizeDelta = new Vector2(w, 0f);
            rt.AnchoredPosition = new Vector2(i * w, 0f);
        }
        container.AnchorMin = new Vector2(0f, 0f);
        container.AnchorMax = new Vector2(0f, 1f);
        container.Pivot = new Vector2(0f, 0.5f);
        container.SizeDelta = new Vector2(w * t.ChildCount, 0f);
        container.AnchoredPosition = new Vector2(position, 0f);
    }

    void ILayoutController.UpdateLayout() => Arrange();
}
