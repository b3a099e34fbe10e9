using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The decal tab; its cells take the car's stored body colour, so that each decal is seen on the paint it will sit on.</summary>
public sealed class MainDecalManager : OptionTabManager
{
    public override string Caption => "DECAL";
    protected override string KeyWord => "MainDecal";
    protected override int Price => Stats.decalPrice;
    protected override int Count => Stats.ListDecalTextures.Length;
    protected override int Default => 0;
    protected override string RewardedPlacement => "main_decal";
    protected override string? Icon(int k) => k == 0 ? "close" : "paint";
    protected override string? Part(int k) => Stats.ListDecalTextures[k] is { Length: > 0 } path ? path : null;
    protected override void Apply(int k) => TheManager.SetDecal(k);

    public override void Open()
    {
        base.Open();
        var colours = Stats.ListMainColors;
        var body = Store.GetInt(Car + "MainColor", mainGarage.scp.defaultMainColor);
        if (body < 0 || body >= colours.Length) return;
        foreach (var cell in options) cell.img = colours[body];
    }
}
