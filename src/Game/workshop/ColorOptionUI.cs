using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>One option cell of a tab's list: its swatch and whether the car has the option.</summary>
public sealed class ColorOptionUI
{
    /// <summary>The swatch's colour.</summary>
    public Color img = Color.white;
    /// <summary>An icon drawn over the swatch (decals and rims), or none.</summary>
    public string? icon;
    /// <summary>The resource path of the part the option stands for (a rim's template, a decal's texture), whose picture the cell shows; or none.</summary>
    public string? part;
    public bool isUnlock;
    /// <summary>The unlocked face shows; otherwise the lock.</summary>
    public bool unlockObj, lockObj = true;

    public void UpdateUnlock()
    {
        unlockObj = isUnlock;
        lockObj = !isUnlock;
    }
}
