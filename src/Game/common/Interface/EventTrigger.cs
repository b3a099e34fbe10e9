/*
 * Routes the pointer events of one object to listeners grouped by kind. Each handler method passes
 * its event with the matching kind to Raise, which runs the callbacks of every entry of that kind
 * in list order. The entries are public, and Master's listener methods add and remove them from
 * outside.
 */
using Kerbside.Engine;

namespace Skarn_Library.Common;

public enum EventTriggerType { PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag, Scroll }

/// <summary>Hands every pointer event its object receives to the listeners of that kind of event.</summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public sealed class Entry
    {
        public EventTriggerType eventID;
        public readonly List<Action<PointerEventData>> callback = new();
    }

    public readonly List<Entry> triggers = new();

    void Raise(EventTriggerType type, PointerEventData e)
    {
        // The callbacks run from a copy, so a listener can add or remove callbacks in its own
        // entry while it runs; the change counts from the next event, and one removed midway still
        // gets this one.
        foreach (var entry in triggers)
            if (entry.eventID == type)
                foreach (var c in entry.callback.ToArray()) c(e);
    }

    public void OnPointerEnter(PointerEventData e) => Raise(EventTriggerType.PointerEnter, e);
    public void OnPointerExit(PointerEventData e) => Raise(EventTriggerType.PointerExit, e);
    public void OnPointerDown(PointerEventData e) => Raise(EventTriggerType.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Raise(EventTriggerType.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Raise(EventTriggerType.PointerClick, e);
    public void OnBeginDrag(PointerEventData e) => Raise(EventTriggerType.BeginDrag, e);
    public void OnDrag(PointerEventData e) => Raise(EventTriggerType.Drag, e);
    public void OnEndDrag(PointerEventData e) => Raise(EventTriggerType.EndDrag, e);
    public void OnScroll(PointerEventData e) => Raise(EventTriggerType.Scroll, e);
}
