using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The shop's question mark: a click brings up the box that says how the exchanges and gifts work.</summary>
public sealed class ShopMapInfoButton : Component
{
    /// <summary>The info box is shown.</summary>
    public bool infoParent;
    public event Action? changed;

    public void OnClick()
    {
        infoParent = true;
        changed?.Invoke();
    }

    public void Close()
    {
        infoParent = false;
        changed?.Invoke();
    }
}
