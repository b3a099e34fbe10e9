using System.Numerics;

namespace Kerbside.Engine;

/// <summary>What one pointer is doing, handed to the handlers of the object under it. One instance per pointer, reused.</summary>
public sealed class PointerEventData
{
    public int pointerId;
    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 position;
    /// <summary>Movement since the last event, in screen pixels.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public bool dragging;
    public int clickCount;
    /// <summary>The key acting as this finger, or None for the mouse and real fingers.</summary>
    public Key key;

    /// <summary>The object under the pointer, as the hit test found it.</summary>
    public SceneObject? pointerEnter;
    /// <summary>The object that took the press.</summary>
    public SceneObject? pointerPress;
    /// <summary>The object that takes the drag.</summary>
    public SceneObject? pointerDrag;
    /// <summary>The object that takes the click if the pointer is released over it.</summary>
    public SceneObject? pointerClick;
    /// <summary>The graphic the press hit.</summary>
    public Graphic? pressGraphic;

    internal bool pressed;
    internal bool eligibleForClick;
    internal bool seen;

    internal void Clear()
    {
        position = delta = pressPosition = scrollDelta = Vector2.Zero;
        dragging = false;
        clickCount = 0;
        key = Key.None;
        pointerEnter = pointerPress = pointerDrag = pointerClick = null;
        pressGraphic = null;
        pressed = eligibleForClick = false;
    }
}
