namespace Platform;

// Pointer events go to the components of the topmost widget under the pointer or of its nearest ancestor
// that has a component implementing the interface (every such component of that object is called).

/// <summary>A pointer went down on the widget.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>The pointer that went down on the widget went up, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>A press and release on the same widget, without a drag taking it away in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>The pointer came over the widget.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

/// <summary>The pointer left the widget.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

/// <summary>A press moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Each movement of a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

/// <summary>The drag's pointer went up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>The wheel turned over the widget.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
