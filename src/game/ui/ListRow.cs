using Platform;

namespace Game;

/// <summary>
/// What a row of the object lists shares: the press tint, and drags handed on to the scroll view three
/// levels above, so that a drag scrolls instead of selecting. Main thread.
/// </summary>
public abstract class ListRow : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The row image's colour at wake-up.</summary>
    public Color color;

    public Select? select;
    public ScrollView? scroll;

    /// <summary>A drag began since the last press.</summary>
    public bool beginDrag;

    protected override void Wake() => color = GetComponent<Image>()?.Color ?? Color.White;

    protected override void Start()
    {
        select = SceneObject.Find("Select")?.GetComponent<Select>();
        scroll = Transform.Parent?.Parent?.Parent?.SceneObject.GetComponent<ScrollView>() ?? GetComponentInParent<ScrollView>();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (GetComponent<Image>() is { } img) img.Color = UI_Space_Commands.PressedTint;
        beginDrag = false;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        scroll?.OnBeginDrag(e);
        beginDrag = true;
    }

    public void OnDrag(PointerEvent e) => scroll?.OnDrag(e);

    public void OnEndDrag(PointerEvent e) => scroll?.OnEndDrag(e);

    public void OnPointerUp(PointerEvent e)
    {
        if (GetComponent<Image>() is { } img) img.Color = color;
        if (!beginDrag) choose();
    }

    /// <summary>The row was tapped.</summary>
    protected abstract void choose();

    protected static void setCanvas(string objectName, bool on)
    {
        if (SceneObject.Find(objectName)?.GetComponent<Canvas>() is { } c) c.Enabled = on;
    }
}
