namespace Kerbside.Game;

/// <summary>The caliper-colour tab.</summary>
public sealed class CaliperColorManager : OptionTabManager
{
    public override string Caption => "CALIPERS";
    protected override string KeyWord => "CaliperColor";
    protected override int Price => Stats.caliperColorPrice;
    protected override int Count => Stats.ListCaliperColors.Length;
    protected override int Default => mainGarage.scp.defaultCaliperColor;
    protected override string RewardedPlacement => "caliper_color";
    protected override Engine.Color? Swatch(int k) => Stats.ListCaliperColors[k];
    protected override void Apply(int k) => TheManager.SetCaliperColor(k);

    /// <summary>Opening shows the frame and the buy button; the car keeps what it wears until an option is chosen.</summary>
    public override void Open()
    {
        parent = true;
        UpdateBuyBtn();
    }
}
