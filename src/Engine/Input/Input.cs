/*
 * Turns raw key, pointer, scroll and text events into input state that holds still for a whole
 * frame. The Feed methods and ReleaseAll only queue events under a lock; nothing a query returns
 * changes until BeginFrame takes the queue. BeginFrame clears last frame's one-frame flags, ages
 * the pointers, passes the events to Apply in arrival order and then moves the smoothed axes.
 * Runner.Frame calls it after Time.BeginFrame, whose delta the axes use, and before the interface
 * and game hooks read the results.
 */
using System.Numerics;

namespace Kerbside.Engine;

/// <summary>
/// Began and Ended each last one frame. An unmoved press is Stationary, and so is a mouse that
/// merely hovers, so test pressed to tell the two apart.
/// </summary>
public enum PointerPhase { Began, Moved, Stationary, Ended }

/// <summary>One finger or the mouse. Positions are screen pixels from the bottom left.</summary>
public struct Pointer
{
    public int id;
    public Vector2 position;
    /// <summary>
    /// Sum of the frame's moves: going from (10,10) to (13,10) and then (13,14) in one frame gives
    /// (3,4).
    /// </summary>
    public Vector2 delta;
    /// <summary>
    /// Set by the press and kept through later moves; a hovering mouse that has not been pressed
    /// leaves it at zero.
    /// </summary>
    public Vector2 pressPosition;
    public PointerPhase phase;
    public bool pressed;
}

/// <summary>Keys, pointers, named axes and device tilt for the current frame.</summary>
public static class Input
{
    /// <summary>The id of the mouse pointer; other ids are fingers (or keys acting as fingers).</summary>
    public const int MousePointerId = 0;

    enum EventKind { KeyDown, KeyUp, PointerDown, PointerMove, PointerUp, Scroll, Text }
    /// <summary>
    /// One record serves all kinds: code holds a key index or a pointer id, and a scroll travels in
    /// position.
    /// </summary>
    readonly record struct RawEvent(EventKind kind, int code, Vector2 position, char character);

    /// <summary>
    /// Guards incoming, the list that feeding threads share with BeginFrame.
    /// </summary>
    static readonly object gate = new();
    static readonly List<RawEvent> incoming = new(64);
    static readonly List<RawEvent> frameEvents = new(64);
    /// <summary>
    /// Indexed by the key's numeric value, so a Key of 128 or more would throw here and in down and
    /// up.
    /// </summary>
    static readonly bool[] held = new bool[128];
    static readonly bool[] down = new bool[128];
    static readonly bool[] up = new bool[128];
    static readonly List<Pointer> pointers = new(10);
    static readonly List<char> typed = new(16);
    /// <summary>
    /// Kept apart from the pointer list, because the mouse's entry is removed the frame after a
    /// release while its position must remain readable.
    /// </summary>
    static Vector2 mouse;
    static float horizontal, vertical;

    /// <summary>Axis rise and fall rates per second, as a keyboard stick.</summary>
    const float AxisSensitivity = 3f, AxisGravity = 3f;
    /// <summary>How far a full left or right key tilts the device, in g.</summary>
    const float KeyTilt = 1.25f;

    public static Vector2 mousePosition => mouse;
    public static Vector2 scrollDelta { get; private set; }
    /// <summary>
    /// The live list, not a snapshot: the next BeginFrame edits it, so copy whatever must outlast
    /// the frame.
    /// </summary>
    public static IReadOnlyList<Pointer> activePointers => pointers;
    public static int pointerCount => pointers.Count;
    public static IReadOnlyList<char> typedText => typed;
    /// <summary>Device acceleration in g: x tilts right. On a desktop the steering keys tilt it.</summary>
    public static Vector3 acceleration => new(horizontal * KeyTilt, -1f, 0f);
    /// <summary>Whether any key is down.</summary>
    public static bool anyKeyHeld { get { foreach (var h in held) if (h) return true; return false; } }

    public static bool GetKey(Key key) => held[(int)key];
    public static bool GetKeyDown(Key key) => down[(int)key];
    public static bool GetKeyUp(Key key) => up[(int)key];

    /// <summary>
    /// Only button 0 is tracked; other buttons give false. The pressed test is needed because a
    /// hovering mouse has a pointer too.
    /// </summary>
    public static bool GetMouseButton(int button) => button == 0 && TryGetPointer(MousePointerId, out var p) && p.pressed;
    public static bool GetMouseButtonDown(int button) => button == 0 && TryGetPointer(MousePointerId, out var p) && p.phase == PointerPhase.Began;
    public static bool GetMouseButtonUp(int button) => button == 0 && TryGetPointer(MousePointerId, out var p) && p.phase == PointerPhase.Ended;

    public static bool TryGetPointer(int id, out Pointer pointer)
    {
        foreach (var p in pointers)
            if (p.id == id) { pointer = p; return true; }
        pointer = default;
        return false;
    }

    /// <summary>"Horizontal" (A/D, arrows), "Vertical" (W/S, arrows) and "Jump" (Space), smoothed.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => horizontal,
        "Vertical" => vertical,
        "Jump" => GetKey(Key.Space) ? 1f : 0f,
        _ => 0f,
    };

    /// <summary>
    /// The same names without smoothing: -1, 0 or 1 as soon as the keys change, and 0 for an
    /// unknown name.
    /// </summary>
    public static float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => RawHorizontal,
        "Vertical" => RawVertical,
        "Jump" => GetKey(Key.Space) ? 1f : 0f,
        _ => 0f,
    };

    /// <summary>
    /// Opposite keys cancel: D with A gives 1 - 1 = 0, and holding both D and Right still counts as
    /// 1.
    /// </summary>
    static float RawHorizontal => (GetKey(Key.D) || GetKey(Key.Right) ? 1f : 0f) - (GetKey(Key.A) || GetKey(Key.Left) ? 1f : 0f);
    static float RawVertical => (GetKey(Key.W) || GetKey(Key.Up) ? 1f : 0f) - (GetKey(Key.S) || GetKey(Key.Down) ? 1f : 0f);

    // ---- fed by the host, from any thread ----

    public static void FeedKey(Key key, bool pressed)
    {
        lock (gate) incoming.Add(new RawEvent(pressed ? EventKind.KeyDown : EventKind.KeyUp, (int)key, default, '\0'));
    }

    public static void FeedPointerDown(int id, Vector2 position) { lock (gate) incoming.Add(new RawEvent(EventKind.PointerDown, id, position, '\0')); }
    public static void FeedPointerMove(int id, Vector2 position) { lock (gate) incoming.Add(new RawEvent(EventKind.PointerMove, id, position, '\0')); }
    public static void FeedPointerUp(int id, Vector2 position) { lock (gate) incoming.Add(new RawEvent(EventKind.PointerUp, id, position, '\0')); }
    public static void FeedScroll(float delta) { lock (gate) incoming.Add(new RawEvent(EventKind.Scroll, 0, new Vector2(0, delta), '\0')); }
    public static void FeedText(char c) { lock (gate) incoming.Add(new RawEvent(EventKind.Text, 0, default, c)); }

    /// <summary>Releases every key and pointer, as when the window loses focus.</summary>
    public static void ReleaseAll()
    {
        // Queues releases instead of clearing the state, so the next BeginFrame reports them
        // through GetKeyUp and the Ended phase like real ones.
        lock (gate)
        {
            for (var k = 0; k < held.Length; k++)
                if (held[k]) incoming.Add(new RawEvent(EventKind.KeyUp, k, default, '\0'));
            foreach (var p in pointers)
                if (p.pressed) incoming.Add(new RawEvent(EventKind.PointerUp, p.id, p.position, '\0'));
        }
    }

    internal static void BeginFrame()
    {
        frameEvents.Clear();
        lock (gate)
        {
            // Copied out so that the lock is held only briefly and feeding threads need not wait
            // while events are applied.
            frameEvents.AddRange(incoming);
            incoming.Clear();
        }
        Array.Clear(down);
        Array.Clear(up);
        typed.Clear();
        scrollDelta = Vector2.Zero;
        // Pointers that ended last frame go; the rest become stationary until they move.
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            // Pointer is a struct, so this is a copy that must be stored back. Walking from the
            // end keeps RemoveAt from shifting entries not yet visited.
            var p = pointers[i];
            if (p.phase == PointerPhase.Ended) { pointers.RemoveAt(i); continue; }
            p.phase = PointerPhase.Stationary;
            p.delta = Vector2.Zero;
            pointers[i] = p;
        }
        foreach (var e in frameEvents) Apply(e);

        var dt = Time.unscaledDeltaTime;
        horizontal = Approach(horizontal, RawHorizontal, dt);
        vertical = Approach(vertical, RawVertical, dt);
    }

    /// <summary>
    /// Moves value toward target by at most rate * dt without overshooting. With dt 0.1, a value of
    /// -0.5 and target 1 snaps to 0 and then rises to 0.3; with target 0, 0.2 falls to 0, not to
    /// -0.1.
    /// </summary>
    static float Approach(float value, float target, float dt)
    {
        // Reversing snaps through zero, as a keyboard stick does.
        if (target != 0 && MathF.Sign(target) != MathF.Sign(value) && value != 0) value = 0;
        var rate = target == 0 ? AxisGravity : AxisSensitivity;
        return value < target ? MathF.Min(target, value + rate * dt) : MathF.Max(target, value - rate * dt);
    }

    static void Apply(RawEvent e)
    {
        switch (e.kind)
        {
            case EventKind.KeyDown:
                // A repeated KeyDown for a held key does not count as a new press. A press and
                // release within one frame sets both down and up, though held ends false.
                if (!held[e.code]) down[e.code] = true;
                held[e.code] = true;
                break;
            case EventKind.KeyUp:
                if (held[e.code]) up[e.code] = true;
                held[e.code] = false;
                break;
            case EventKind.PointerDown:
                {
                    var index = IndexOf(e.code);
                    var p = new Pointer { id = e.code, position = e.position, pressPosition = e.position, phase = PointerPhase.Began, pressed = true };
                    // A second press with a known id replaces the entry, which keeps ids unique
                    // and restarts delta and pressPosition.
                    if (index >= 0) pointers[index] = p; else pointers.Add(p);
                    if (e.code == MousePointerId) mouse = e.position;
                    break;
                }
            case EventKind.PointerMove:
                {
                    if (e.code == MousePointerId) mouse = e.position;
                    var index = IndexOf(e.code);
                    if (index < 0)
                    {
                        // The mouse hovers without a press; it is tracked so that hover works.
                        if (e.code == MousePointerId) pointers.Add(new Pointer { id = e.code, position = e.position, phase = PointerPhase.Stationary });
                        break;
                    }
                    var p = pointers[index];
                    p.delta += e.position - p.position;
                    p.position = e.position;
                    // Began survives a move in the same frame, so the press is still seen; a
                    // hovering mouse stays Stationary though its delta changes.
                    if (p.phase != PointerPhase.Began && p.pressed) p.phase = PointerPhase.Moved;
                    pointers[index] = p;
                    break;
                }
            case EventKind.PointerUp:
                {
                    var index = IndexOf(e.code);
                    if (index < 0) break;
                    var p = pointers[index];
                    p.delta += e.position - p.position;
                    p.position = e.position;
                    p.pressed = false;
                    // The entry stays listed for this frame so that readers can see the release;
                    // the next BeginFrame removes it.
                    p.phase = PointerPhase.Ended;
                    pointers[index] = p;
                    if (e.code == MousePointerId) mouse = e.position;
                    break;
                }
            case EventKind.Scroll:
                scrollDelta += e.position;
                break;
            case EventKind.Text:
                typed.Add(e.character);
                break;
        }
    }

    static int IndexOf(int id)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].id == id) return i;
        return -1;
    }

    /// <summary>
    /// Empty because BeginFrame does the clearing, which leaves presses and typed text readable
    /// until the frame is over.
    /// </summary>
    internal static void EndFrame() { }

    /// <summary>
    /// Drops held keys and pointers outright, with no KeyUp or Ended reported, unlike ReleaseAll.
    /// </summary>
    internal static void Reset()
    {
        lock (gate) incoming.Clear();
        frameEvents.Clear();
        Array.Clear(held); Array.Clear(down); Array.Clear(up);
        pointers.Clear();
        typed.Clear();
        horizontal = vertical = 0;
        mouse = Vector2.Zero;
    }
}
