namespace Platform;

/// <summary>The pointer events an <see cref="EventTrigger"/> can answer.</summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}

/// <summary>One event of an <see cref="EventTrigger"/> and its listeners.</summary>
public sealed class EventTriggerEntry : ICopyRemapped
{
    public EventTriggerEntry(EventTriggerType type) => Type = type;

    public EventTriggerType Type { get; }

    public UiEvent<PointerEvent> Callback { get; private init; } = new();

    object ICopyRemapped.CopyRemapped(Func<object, object> map) =>
        new EventTriggerEntry(Type) { Callback = (UiEvent<PointerEvent>)((ICopyRemapped)Callback).CopyRemapped(map) };
}

/// <summary>
/// Calls listeners set per pointer event (press, release, click, drag, scroll, enter, exit) of its
/// object; code can call them too, as if the event had happened (<see cref="Invoke"/>).
/// </summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public List<EventTriggerEntry> Triggers = new();

    /// <summary>The listeners of <paramref name="type"/>, made when there are none yet.</summary>
    public UiEvent<PointerEvent> On(EventTriggerType type)
    {
        foreach (var t in Triggers)
        {
            if (t.Type == type) return t.Callback;
        }
        var entry = new EventTriggerEntry(type);
        Triggers.Add(entry);
        return entry.Callback;
    }

    /// <summary>Calls the listeners of <paramref name="type"/> with <paramref name="e"/> (a detached event at the object's centre when null).</summary>
    public void Invoke(EventTriggerType type, PointerEvent? e = null)
    {
        e ??= PointerEvent.At(GetComponent<RectTransform>()?.ScreenRect.Center ?? default);
        foreach (var t in Triggers)
        {
            if (t.Type == type) t.Callback.Invoke(e);
        }
    }

    public void OnPointerEnter(PointerEvent e) => Invoke(EventTriggerType.PointerEnter, e);

    public void OnPointerExit(PointerEvent e) => Invoke(EventTriggerType.PointerExit, e);

    public void OnPointerDown(PointerEvent e) => Invoke(EventTriggerType.PointerDown, e);

    public void OnPointerUp(PointerEvent e) => Invoke(EventTriggerType.PointerUp, e);

    public void OnPointerClick(PointerEvent e) => Invoke(EventTriggerType.PointerClick, e);

    public void OnBeginDrag(PointerEvent e) => Invoke(EventTriggerType.BeginDrag, e);

    public void OnDrag(PointerEvent e) => Invoke(EventTriggerType.Drag, e);

    public void OnEndDrag(PointerEvent e) => Invoke(EventTriggerType.EndDrag, e);

    public void OnScroll(PointerEvent e) => Invoke(EventTriggerType.Scroll, e);
}
