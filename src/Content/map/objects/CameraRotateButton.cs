using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>The area that a finger drags to turn a <see cref="CameraRotateAroundObject"/>: pressing it takes hold of the pivot, letting go lets it rest.</summary>
public sealed class CameraRotateButton : Selectable
{
    public Camera? uICamera;
    public CameraRotateAroundObject? pivot;
    public bool isDragging;
    /// <summary>Told when a finger takes hold, before the pivot reads its own angles: the owner of the view may line it up first.</summary>
    public Action? pressed;

    int pointer;
    System.Numerics.Vector2 at;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        pointer = e.pointerId;
        at = e.position;
        OnMouseDownEvent();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        OnMouseUpEvent();
    }

    public void OnMouseDownEvent()
    {
        isDragging = true;
        pressed?.Invoke();
        if (!pivot.Alive()) return;
        pivot!.uICamera = uICamera;
        pivot.Touch(pointer, at);
    }

    public void OnMouseUpEvent()
    {
        isDragging = false;
        pivot?.Release();
    }
}
