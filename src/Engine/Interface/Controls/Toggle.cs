/*
 * Routes each change of an on-off value through Set, whether from a click, the property or
 * SetIsOnWithoutNotify. Set may refuse to switch off a group's last choice. Otherwise it stores
 * the value, lets the group turn the others off, refreshes the graphics and raises the event last.
 */
namespace Kerbside.Engine;

/// <summary>An on-off control; in a group, one of several.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Shown while on (its alpha follows the value).</summary>
    public Graphic? graphic;
    /// <summary>Shown while off, when set.</summary>
    public Graphic? offGraphic;
    public readonly UiEvent<bool> onValueChanged = new();
    ToggleGroup? group_;
    bool isOn_;

    protected internal override bool pressWhileKeyHeld => false;

    public bool isOn
    {
        get => isOn_;
        set => Set(value, true);
    }

    public ToggleGroup? group
    {
        get => group_;
        set
        {
            group_?.Remove(this);
            group_ = value;
            group_?.Add(this);
            // A toggle that joins while on wins: the group's others go off.
            if (isOn_) group_?.NotifyOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (isOn_ == value) return;
        if (!value && group_ is { allowSwitchOff: false } g && g.IsOnlyOn(this) && notify) return;
        // Stored before NotifyOn, because the toggle being turned off checks IsOnlyOn and would
        // refuse if this one still read as off.
        isOn_ = value;
        if (value) group_?.NotifyOn(this);
        Refresh();
        if (notify) onValueChanged.Invoke(value);
    }

    protected internal override void OnStart() => Refresh();

    internal void Refresh()
    {
        if (graphic is not null) graphic.enabled = isOn_;
        if (offGraphic is not null) offGraphic.enabled = !isOn_;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Interface.NotifyClick(this);
        isOn = !isOn;
    }
}
