/*
 * Keeps the list of toggles that join through their group property, and when one goes on turns the
 * rest off through their own setters, events included.
 */
namespace Kerbside.Engine;

/// <summary>Keeps at most one of its toggles on (tabs, choices).</summary>
public sealed class ToggleGroup : Component
{
    public bool allowSwitchOff;
    readonly List<Toggle> toggles = new(4);

    internal void Add(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Remove(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles)
            if (t != on && t.isOn) t.isOn = false;
    }

    internal bool IsOnlyOn(Toggle t)
    {
        foreach (var other in toggles)
            if (other != t && other.isOn) return false;
        return t.isOn;
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.isOn) return true;
        return false;
    }

    public Toggle? ActiveToggle()
    {
        foreach (var t in toggles)
            if (t.isOn) return t;
        return null;
    }

    public void SetAllTogglesOff()
    {
        // Toggle.Set refuses to turn off the only toggle on while allowSwitchOff is false, so the
        // flag is lifted for the loop and then put back.
        var saved = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in toggles) t.isOn = false;
        allowSwitchOff = saved;
    }
}
