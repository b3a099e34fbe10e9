/*
 * Feeds the body colours and their single price to the base class, which handles selection,
 * purchase and storage.
 */
namespace Kerbside.Game;

/// <summary>The body-colour tab.</summary>
public sealed class MainColorManager : OptionTabManager
{
    public override string Caption => "PAINT";
    /// <summary>
    /// MainDecalManager reads this stored choice through the same literal, so the two must change
    /// together.
    /// </summary>
    protected override string KeyWord => "MainColor";
    protected override int Price => Stats.mainColorPrice;
    protected override int Count => Stats.ListMainColors.Length;
    protected override int Default => mainGarage.scp.defaultMainColor;
    protected override string RewardedPlacement => "main_color";
    protected override Engine.Color? Swatch(int k) => Stats.ListMainColors[k];
    protected override void Apply(int k) => TheManager.SetBodyColor(k);
}
