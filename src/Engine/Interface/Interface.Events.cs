/*
 * Turns pointers, the scroll wheel and bound keys into handler calls on scene objects.
 * ProcessInput first updates the pointers that Input reports, then sends scrolling, then either
 * feeds the focused text field or runs the keys. Each pointer keeps one PointerEventData between
 * frames, and Step takes it through hover, press, drag and release. A bound key goes the same way,
 * as a pointer set at its control's centre. Hit tests read the hits list that the latest Layout
 * filled, so they answer for that layout and not for changes made since.
 */
using System.Drawing;
using System.Numerics;

namespace Kerbside.Engine;

// The event system: one path for the mouse, fingers and keys acting as fingers.
public static partial class Interface
{
    /// <summary>
    /// One raycast target as Draw recorded it. A clip of zero width means that nothing clips it.
    /// </summary>
    readonly record struct Hit(Graphic graphic, Rect rect, RectangleF clip);

    /// <summary>Pointer hits in drawing order: the last is on top.</summary>
    static readonly List<Hit> hits = new(256);
    /// <summary>
    /// Keyed by pointer id. An entry stays while Input keeps listing its pointer, so that a press
    /// and its release share state.
    /// </summary>
    static readonly Dictionary<int, PointerEventData> pointers = new(16);
    /// <summary>
    /// Ids are gathered here first, so that Cancel, which runs handlers, and the removal happen
    /// outside the walk over pointers.
    /// </summary>
    static readonly List<int> gone = new(8);

    /// <summary>
    /// Key number k gets the pointer id 1000 + k, so key 32 is pointer 1032, apart from the ids
    /// below 1000.
    /// </summary>
    const int KeyPointerBase = 1000;
    /// <summary>
    /// Indexed by key number; ProcessKeys passes over keys outside 1 to 127. An entry is kept after
    /// release and used again at the next press.
    /// </summary>
    static readonly PointerEventData?[] keyPointers = new PointerEventData?[128];
    /// <summary>
    /// The control that each held key is pressing, null once the press ends.
    /// </summary>
    static readonly Selectable?[] keyTargets = new Selectable?[128];

    /// <summary>Movement in pixels, at 96 dots per inch, before a press becomes a drag.</summary>
    const float DragThreshold = 10f;
    /// <summary>Keys that act as fingers are found by name; the rest of the keyboard is for typing.</summary>
    static readonly Key[] allKeys = Enum.GetValues<Key>();

    /// <summary>The topmost graphic that takes the pointer at a screen point, or null.</summary>
    public static Graphic? Raycast(Vector2 screen) => HitIndex(screen) is var i and >= 0 ? hits[i].graphic : null;

    /// <summary>Whether the pointer at this point is over the interface, so that the game ignores it.</summary>
    public static bool IsPointerOverInterface(Vector2 screen) => HitIndex(screen) >= 0;

    /// <summary>
    /// Returns an index into hits, or -1. The next Layout refills the list, so an index must not be
    /// kept beyond it.
    /// </summary>
    static int HitIndex(Vector2 p)
    {
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (!h.rect.Contains(p)) continue;
            // Points on the clip's edge count as inside. A target that is clipped away entirely
            // carries a tiny clip, not an empty one, so it is still tested here.
            if (h.clip.Width > 0 && (p.X < h.clip.Left || p.X > h.clip.Right || p.Y < h.clip.Top || p.Y > h.clip.Bottom)) continue;
            // The graphic may have been destroyed since the layout. Failing any of these tests
            // lets the search go on to what lies beneath.
            if (!h.graphic.Alive() || !h.graphic.HitTest(p) || !Filters(h.graphic.sceneObject, p)) continue;
            return i;
        }
        return -1;
    }

    /// <summary>
    /// Asks only the filters on the graphic's own object, not those on its parents; a disabled
    /// filter has no say.
    /// </summary>
    static bool Filters(SceneObject o, Vector2 p)
    {
        foreach (var c in o.components)
            if (c is IHitFilter f && c.enabled && !c.destroyed && !f.IsRaycastLocationValid(p, null)) return false;
        return true;
    }

    /// <summary>Runs the pointer and key events of this frame.</summary>
    internal static void ProcessInput()
    {
        // Marks all pointers unseen; those that the loop below does not mark again have vanished
        // and are cancelled after it.
        foreach (var d in pointers.Values) d.seen = false;
        var live = Input.activePointers;
        for (var i = 0; i < live.Count; i++)
        {
            var p = live[i];
            if (!pointers.TryGetValue(p.id, out var d))
            {
                d = new PointerEventData { pointerId = p.id, position = p.position };
                pointers[p.id] = d;
            }
            d.seen = true;
            // The mouse hovers all the time, a finger only while it presses. The frame in which it
            // ends still counts, so that the exit comes from Release, after the click.
            var hover = p.id == Input.MousePointerId || p.pressed || p.phase == PointerPhase.Ended;
            Step(d, p.position, p.phase == PointerPhase.Began, p.phase == PointerPhase.Ended, hover);
        }
        gone.Clear();
        foreach (var (id, d) in pointers)
            if (!d.seen && id < KeyPointerBase) gone.Add(id);
        foreach (var id in gone)
        {
            var d = pointers[id];
            // Must come before the removal, as it sends the pending up, end-drag and exit events.
            Cancel(d);
            pointers.Remove(id);
        }

        if (Input.scrollDelta != Vector2.Zero)
        {
            var target = Find<IScrollHandler>(Raycast(Input.mousePosition)?.sceneObject);
            if (target is not null)
            {
                var d = Mouse();
                d.scrollDelta = Input.scrollDelta;
                Send<IScrollHandler>(target, d, static (h, e) => h.OnScroll(e));
            }
        }

        // While a field has the focus the method returns here, so letters being typed do not also
        // press controls bound to those keys.
        if (InputField.focused is { } field)
        {
            if (field.Alive() && field.isActiveAndEnabled) field.Type(Time.unscaledDeltaTime);
            // A press anywhere else ends the typing.
            for (var i = 0; i < live.Count; i++)
                if (live[i].phase == PointerPhase.Began && !Within(Raycast(live[i].position), field)) field.DeactivateInputField();
            return;
        }
        ProcessKeys();
    }

    /// <summary>
    /// Scrolling can arrive while no mouse entry exists, so one is made on demand at the mouse's
    /// position.
    /// </summary>
    static PointerEventData Mouse()
    {
        if (!pointers.TryGetValue(Input.MousePointerId, out var d))
            pointers[Input.MousePointerId] = d = new PointerEventData { pointerId = Input.MousePointerId, position = Input.mousePosition };
        return d;
    }

    /// <summary>One pointer's frame: hover, press, drag and release.</summary>
    static void Step(PointerEventData d, Vector2 position, bool began, bool ended, bool hover)
    {
        // Taken before the position is overwritten. A new pointer starts at its current position,
        // so its first delta is zero.
        d.delta = position - d.position;
        d.position = position;
        var hit = Raycast(position)?.sceneObject;
        UpdateHover(d, hover ? hit : null);

        if (began)
        {
            // The press fixes its targets for the whole gesture: later movement over other objects
            // changes hover, but not who gets the up, click or drag.
            d.pressed = true;
            d.pressPosition = position;
            d.dragging = false;
            d.eligibleForClick = true;
            d.clickCount = 0;
            d.pressGraphic = Raycast(position);
            var down = Find<IPointerDownHandler>(hit);
            d.pointerClick = Find<IPointerClickHandler>(hit);
            // With no down handler the click target stands in, so a drag that starts on another
            // object can still take the press from it.
            d.pointerPress = down ?? d.pointerClick;
            d.pointerDrag = Find<IDragHandler>(hit);
            if (down is not null) Send<IPointerDownHandler>(down, d, static (h, e) => h.OnPointerDown(e));
        }
        else if (d.pressed && !ended)
        {
            // Scaled to keep the same physical distance: at 192 dots per inch the threshold is 10
            // * 192 / 96 = 20 pixels.
            var threshold = DragThreshold * Screen.dpi / 96f;
            if (d.pointerDrag.Alive() && !d.dragging && Vector2.Distance(position, d.pressPosition) >= threshold)
            {
                d.dragging = true;
                Send<IBeginDragHandler>(d.pointerDrag, d, static (h, e) => h.OnBeginDrag(e));
                // When one object handles both press and drag it keeps the press, and a release
                // over it still clicks.
                if (d.pointerPress != d.pointerDrag)
                {
                    // The drag takes the pointer from the control that was pressed.
                    if (d.pointerPress.Alive()) Send<IPointerUpHandler>(d.pointerPress, d, static (h, e) => h.OnPointerUp(e));
                    // Cleared so that Release does not send a second up.
                    d.pointerPress = null;
                    d.eligibleForClick = false;
                }
            }
            if (d.dragging && d.delta != Vector2.Zero && d.pointerDrag.Alive())
                Send<IDragHandler>(d.pointerDrag, d, static (h, e) => h.OnDrag(e));
        }

        // Stands apart from the branches above, so a tap that begins and ends in one frame is
        // pressed and released in the same call.
        if (ended && d.pressed) Release(d, hit, click: true);
    }

    /// <summary>
    /// Handlers get up, then click, then end-drag, and the state is cleared only afterwards, so
    /// they can still read the press from the event data.
    /// </summary>
    static void Release(PointerEventData d, SceneObject? hit, bool click)
    {
        if (d.pointerPress.Alive()) Send<IPointerUpHandler>(d.pointerPress, d, static (h, e) => h.OnPointerUp(e));
        // The release must find the same click handler as the press did: sliding off a button
        // before letting go gives no click.
        if (click && d.eligibleForClick && d.pointerClick.Alive() && Find<IPointerClickHandler>(hit) == d.pointerClick)
        {
            d.clickCount = 1;
            Send<IPointerClickHandler>(d.pointerClick, d, static (h, e) => h.OnPointerClick(e));
        }
        if (d.dragging && d.pointerDrag.Alive()) Send<IEndDragHandler>(d.pointerDrag, d, static (h, e) => h.OnEndDrag(e));
        d.pressed = false;
        d.dragging = false;
        d.eligibleForClick = false;
        d.pointerPress = d.pointerDrag = d.pointerClick = null;
        d.pressGraphic = null;
        // A lifted finger or key points at nothing any more, while the mouse goes on hovering.
        if (d.pointerId != Input.MousePointerId) UpdateHover(d, null);
    }

    /// <summary>A pointer that vanished (focus lost, control gone): it lets go with no click.</summary>
    static void Cancel(PointerEventData d)
    {
        if (d.pressed) Release(d, null, click: false);
        UpdateHover(d, null);
    }

    /// <summary>
    /// Enter and exit go to one object, the nearest handler upwards, so moving between two children
    /// of the same button sends nothing.
    /// </summary>
    static void UpdateHover(PointerEventData d, SceneObject? hit)
    {
        var enter = Find<IPointerEnterHandler>(hit);
        if (enter == d.pointerEnter) return;
        if (d.pointerEnter.Alive()) Send<IPointerExitHandler>(d.pointerEnter, d, static (h, e) => h.OnPointerExit(e));
        d.pointerEnter = enter;
        if (enter is not null) Send<IPointerEnterHandler>(enter, d, static (h, e) => h.OnPointerEnter(e));
    }

    /// <summary>The nearest object, from this one upwards, with an enabled component answering T.</summary>
    static SceneObject? Find<T>(SceneObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
            foreach (var c in t.sceneObject.components)
                if (c is T && c.isActiveAndEnabled) return t.sceneObject;
        return null;
    }

    /// <summary>
    /// Calls each enabled handler on the target object. An exception is logged and the remaining
    /// handlers still run, so one failing control does not stop the frame's input.
    /// </summary>
    static void Send<T>(SceneObject target, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        var list = target.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || !list[i].isActiveAndEnabled) continue;
            try { call(handler, e); }
            catch (Exception ex) { Log.Exception(ex, "pointer event"); }
        }
    }

    /// <summary>
    /// True when the graphic belongs to the control or to anything below it, such as a button's
    /// label; a null graphic gives false.
    /// </summary>
    static bool Within(Graphic? g, Component control)
    {
        for (var t = g?.transform; t is not null; t = t.parent)
            if (t == control.transform) return true;
        return false;
    }

    // ---- keys as fingers ----

    static void ProcessKeys()
    {
        foreach (var key in allKeys)
        {
            var k = (int)key;
            if (k <= 0 || k >= keyPointers.Length) continue;
            var held = Input.GetKey(key);
            var d = keyPointers[k];
            if (d is { pressed: true })
            {
                var target = keyTargets[k];
                // A key stays on its control while the control moves (a popup scaling in), so it follows the centre.
                if (target.Alive() && target.GetComponent<RectTransform>() is { } rt) d.position = Selectable.Centre(rt);
                // Letting go raycasts at the centre, so it clicks only if the control is still
                // what a pointer would reach there. While the key is held, a control that is gone,
                // disabled, undrawn or covered loses the press without a click.
                if (!held) Step(d, d.position, false, true, true);
                else if (!target.Alive() || !target.isActiveAndEnabled || target.drawnFrame != frame || !Within(Raycast(d.position), target))
                    Cancel(d);
                if (!d.pressed) keyTargets[k] = null;
                // A key whose press has just ended waits until the next frame before it can press
                // again.
                continue;
            }
            if (!held) continue;
            // A key that was already down may press only controls with pressWhileKeyHeld, so
            // holding it does not set off whatever appears next.
            var fresh = Input.GetKeyDown(key);
            var best = BoundControl(key, fresh);
            if (best is null) continue;
            d ??= keyPointers[k] = new PointerEventData { pointerId = KeyPointerBase + k, key = key };
            keyTargets[k] = best;
            // BoundControl accepts only controls that have a RectTransform, so this one is not
            // null.
            var centre = Selectable.Centre(best.GetComponent<RectTransform>()!);
            d.position = centre;
            Step(d, centre, true, false, true);
        }
    }

    /// <summary>The topmost visible, enabled control bound to a key that the pointer could press at its centre.</summary>
    static Selectable? BoundControl(Key key, bool freshPress)
    {
        Selectable? best = null;
        var bestIndex = -1;
        for (var i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            if (s.key != key && s.altKey != key) continue;
            if (!freshPress && !s.pressWhileKeyHeld) continue;
            if (!s.IsInteractable() || s.drawnFrame != frame || s.drawnAlpha <= 0.01f) continue;
            var rt = s.GetComponent<RectTransform>();
            if (rt is null) continue;
            // The hit index doubles as depth: of two controls on the same key with hits 4 and 9,
            // the second is drawn later and wins.
            var index = HitIndex(Selectable.Centre(rt));
            if (index < 0 || !Within(hits[index].graphic, s)) continue;
            if (index > bestIndex) { bestIndex = index; best = s; }
        }
        return best;
    }

    /// <summary>
    /// Forgets presses and hovers without sending any up or exit events.
    /// </summary>
    static void ResetEvents()
    {
        pointers.Clear();
        Array.Clear(keyPointers);
        Array.Clear(keyTargets);
    }
}
