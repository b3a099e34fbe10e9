namespace Kerbside.Engine;

/// <summary>A control that runs its callbacks when it is clicked: pressed and released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public readonly UiEvent onClick = new();

    protected internal override bool pressWhileKeyHeld => false;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Interface.NotifyClick(this);
        onClick.Invoke();
    }
}
