using Kerbside.Engine;

namespace Caldor.Area;

/// <summary>
/// One part of the map as the area triggers know it: the object that holds its content, which carries the area's
/// layer, and an object shown with it on the big map.
/// </summary>
public sealed class Area
{
    public SceneObject? Parent;
    public SceneObject? BigMapLinked;
    /// <summary>What the player is told on arriving, such as "PORT".</summary>
    public string title = "";

    public void Toggle(bool on)
    {
        ToggleParent(on);
        ToggleBigCityLinked(on);
    }

    public void ToggleParent(bool on)
    {
        if (Parent.Alive()) Parent!.SetActive(on);
    }

    public void ToggleBigCityLinked(bool on)
    {
        if (BigMapLinked.Alive()) BigMapLinked!.SetActive(on);
    }

    /// <summary>The layer number of <see cref="Parent"/> (the number itself, as the triggers report it); -1 without one.</summary>
    public int GetLayerMask() => Parent.Alive() ? Parent!.layer : -1;
}
