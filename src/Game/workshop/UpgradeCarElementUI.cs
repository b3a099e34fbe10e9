using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>One part row of the upgrade tab: five level pips and a title, highlighted while selected.</summary>
public sealed class UpgradeCarElementUI
{
    public readonly Color[] levelParent = new Color[UpgradeCar.MaxLevel];
    public Color border = Color.white, titleBg = Color.white, titleColor = UpgradeCar.black;
    public string title = "";
    public bool selected;

    public void SetLevel(int level)
    {
        for (var k = 0; k < levelParent.Length; k++) levelParent[k] = k < level ? UpgradeCar.pink : UpgradeCar.black;
    }

    public void SetupSelect(bool b)
    {
        selected = b;
        border = titleBg = b ? UpgradeCar.pink : Color.white;
        titleColor = b ? Color.white : UpgradeCar.black;
    }
}
