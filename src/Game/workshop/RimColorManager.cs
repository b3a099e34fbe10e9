namespace Kerbside.Game;

/// <summary>The rim-colour tab.</summary>
public sealed class RimColorManager : OptionTabManager
{
    public override string Caption => "RIM COLOUR";
    protected override string KeyWord => "RimColor";
    protected override int Price => Stats.rimColorPrice;
    protected override int Count => Stats.ListRimColors.Length;
    protected override int Default => mainGarage.scp.defaultRimColor;
    protected override string RewardedPlacement => "rim_color";
    protected override Engine.Color? Swatch(int k) => Stats.ListRimColors[k];
    protected override void Apply(int k) => TheManager.SetRimColor(k);

    /// <summary>Opening shows the frame and the buy button; the car keeps what it wears until an option is chosen.</summary>
    public override void Open()
    {
        parent = true;
        UpdateBuyBtn();
    }
}
