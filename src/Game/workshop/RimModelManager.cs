/*
 * Sells rim models through the base class's option logic and hands the display to a RimPreview,
 * which Open fills, Leave switches and Close takes down.
 */
namespace Kerbside.Game;

/// <summary>The rim-model tab: while it is open every rim model waits on the shown car's wheels and only the chosen one shows.</summary>
public sealed class RimModelManager : OptionTabManager
{
    public RimPreview? preview;

    public override string Caption => "RIMS";
    protected override string KeyWord => "RimModel";
    protected override int Price => Stats.rimModelPrice;
    protected override int Count => Stats.rimModelPrefabs.Length;
    protected override int Default => mainGarage.scp.defaultRimModel;
    protected override string RewardedPlacement => "rim_model";
    protected override Skarn_Library.Audio.PlayAudioChannelSO? UnlockSound => customizeCarPanel.tireSound;
    protected override string? Icon(int k) => "rim";
    protected override string? Part(int k) => Stats.rimModelPrefabs[k];
    /// <summary>
    /// Empty because Leave has already swapped the visible rim; hiding the old one needs both
    /// indexes, and this gets only the new one.
    /// </summary>
    protected override void Apply(int k) { }

    RimPreview Preview => preview ??= new RimPreview(mainGarage);

    public override void Open()
    {
        parent = true;
        UpdateBuyBtn();
        Preview.SetupOpenRim(currentNumber);
    }

    protected override void Leave(int from, int to) => Preview.UpdateShowingRim(from, to);

    public override void Close()
    {
        // The base class drops a locked option back to the stored one: with 2 stored and a locked
        // 5 showing, the preview switches from 5 to 2 before it is taken down.
        var shown = currentNumber;
        base.Close();
        if (currentNumber != shown) Preview.UpdateShowingRim(shown, currentNumber);
        Preview.SetupBackRim();
    }
}
