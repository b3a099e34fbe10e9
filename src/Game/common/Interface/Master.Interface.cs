/*
 * Helpers for the game's interface: subscribing to an EventTrigger, finding canvases up the parent
 * chain, and changing a graphic's alpha or a rectangle's pivot. The listener methods hold no state
 * here but work on the trigger's own list, where adding through them keeps one entry per kind of
 * event.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Skarn_Library.Common;

public static partial class Master
{
    public static void AddEventTriggerListener(EventTrigger trigger, EventTriggerType eventType, Action<PointerEventData> callback)
    {
        // Reuses the entry of this kind if there is one. A callback added twice is stored twice
        // and runs twice per event.
        var entry = trigger.triggers.Find(e => e.eventID == eventType);
        if (entry is null)
        {
            entry = new EventTrigger.Entry { eventID = eventType };
            trigger.triggers.Add(entry);
        }
        entry.callback.Add(callback);
    }

    /// <summary>
    /// Takes out the first equal callback only, and does nothing when the kind or the callback is
    /// absent.
    /// </summary>
    public static void RemoveEventTriggerListener(EventTrigger trigger, EventTriggerType eventType, Action<PointerEventData> callback) =>
        trigger.triggers.Find(e => e.eventID == eventType)?.callback.Remove(callback);

    public static void RemoveAllEventTriggerListener(EventTrigger trigger, EventTriggerType eventType) =>
        trigger.triggers.RemoveAll(e => e.eventID == eventType);

    public static void ChangeAlpha(Graphic image, float a) => image.alpha = a;

    /// <summary>The nearest canvas among the component's own object and its parents.</summary>
    public static Canvas? GetNearestCanvas(Component component)
    {
        for (var t = component.transform; t is not null; t = t.parent)
            if (t.sceneObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    /// <summary>The outermost canvas among the component's own object and its parents.</summary>
    public static Canvas? GetTopmostCanvas(Component component)
    {
        Canvas? found = null;
        for (var t = component.transform; t is not null; t = t.parent)
            if (t.sceneObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }

    /// <summary>Changes a rectangle's pivot without moving it on screen.</summary>
    public static void SetPivot(RectTransform rectTransform, Vector2 pivot)
    {
        var size = rectTransform.rect.size;
        var scale = rectTransform.transform.localScale;
        var old = rectTransform.pivot;
        // Scale and rotation are applied because the position is measured along the parent's axes.
        // Moving the pivot of an unscaled, unrotated 100 by 40 rectangle from (0, 0) to (0.5, 0.5)
        // gives a shift of (-50, -20), so the position below grows by (50, 20).
        var shift = Vector3.Transform(new Vector3(scale.X * size.X * (old.X - pivot.X), scale.Y * size.Y * (old.Y - pivot.Y), 0),
            rectTransform.transform.localRotation);
        rectTransform.pivot = pivot;
        rectTransform.anchoredPosition -= new Vector2(shift.X, shift.Y);
    }
}
