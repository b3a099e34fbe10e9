using System.Collections;
using _0.VorlinLib.Scripts.Ads;
using _0.VorlinLib.Scripts.Ads.Native;
using Kerbside.Engine;
using Skarn_Library.NET;
using Skarn_Library.NET.Native_custom;

namespace Kerbside.Content.AdsDemo;

/// <summary>The ads demo panel: every format asked for through the ads layer, each by a button, with its placement typed in.</summary>
public sealed class AdsDemoUI : Component
{
    public string interstitialPosInput = "menu_play", rewardPosInput = "test", nativePosInput = "loading";
    /// <summary>What the reward offers pay, for the demo's two offers.</summary>
    const int OfferCashAmount = 500, OfferDiamondAmount = 5;
    const string PanelPos = "native_panel";

    public MRECObject? mrec;
    public NativeUIManager? nativeUI;
    public ConfirmRewardPopup? offers;
    public UINativeController? nativePanel;
    public SceneObject? slotsPage;

    public void RequestInterstitial() { if (Pos(interstitialPosInput, "Interstitial")) AdsManager.InitInterstitialManually(interstitialPosInput); }
    public void CheckInterstitial() { if (Pos(interstitialPosInput, "Interstitial")) Log.Info(string.Format("[Demo] Interstitial ready: {0}", AdsManager.IsInterstitialReady(interstitialPosInput))); }
    public void ShowInterstitial() { if (Pos(interstitialPosInput, "Interstitial")) AdsManager.ShowInterstitial(interstitialPosInput, () => Log.Info("[Demo] Interstitial ad finished.")); }
    public void ShowReward() { if (Pos(rewardPosInput, "Rewarded")) AdsManager.ShowRewardVideo(rewardPosInput, () => Log.Info("[Demo] Reward granted.")); }
    public void ShowBanner() { AdsManager.ShowBanner(); Log.Info("[Demo] ShowBanner called"); }
    public void HideBanner() { AdsManager.HideBanner(); Log.Info("[Demo] HideBanner called"); }
    public void DestroyBanner() { AdsManager.DestroyBanner(); Log.Info("[Demo] DestroyBanner called"); }

    public void ShowMrec()
    {
        if (!mrec.Alive()) return;
        mrec.content.sceneObject.SetActive(true);
        mrec.ShowMREC(false);
        Log.Info("[Demo] ShowMrec called");
    }

    public void HideMrec() { AdsManager.HideMrec(); ClearMrecPlace(); Log.Info("[Demo] HideMrec called"); }
    public void DestroyMrec() { AdsManager.DestroyMrec(); ClearMrecPlace(); Log.Info("[Demo] DestroyMrec called"); }

    /// <summary>Without its ad, the place kept at the ad's size would only be an outline across the panels.</summary>
    void ClearMrecPlace()
    {
        if (mrec.Alive()) mrec.content.sceneObject.SetActive(false);
    }
    public void CheckAppOpenReady() => Log.Info(string.Format("[Demo] IsLaunchReady: {0}, IsResumeReady: {1}", AdsManager.IsLaunchAppOpenReady(), AdsManager.IsResumeAppOpenReady()));

    public void RequestNative()
    {
        if (nativeUI is null || !Pos(nativePosInput, "Native")) return;
        nativeUI.Request(nativePosInput);
    }

    public void ShowNative() { if (nativeUI is null) return; nativeUI.Show(); Log.Info("[Demo] ShowNative called"); }
    public void RefreshNative() { if (nativeUI is null) return; nativeUI.RefreshAd(); Log.Info("[Demo] RefreshNative called"); }
    public void FinishNative() { if (nativeUI is null) return; nativeUI.FinishNative(true, null); Log.Info("[Demo] FinishNative called"); }

    public void OfferCash() => offers?.Show(0, () => UserInventory.ChangeCurrency(CurrencyType.Cash, OfferCashAmount, true, true));
    public void OfferDiamonds() => offers?.Show(1, () => UserInventory.ChangeCurrency(CurrencyType.Diamond, OfferDiamondAmount, true, true));

    /// <summary>Asks for the panel's ad and opens the panel once it has loaded.</summary>
    public void ShowNativePanel()
    {
        if (nativePanel?.nativeManager is not { } native) return;
        nativePanel.SetQueue([PanelPos], 0);
        native.Request(PanelPos);
        StartRoutine(OpenPanelWhenLoaded(native));
    }

    /// <summary>Once the network has answered the request: with an ad the panel opens, without one it closes at once.</summary>
    IEnumerator OpenPanelWhenLoaded(NativeUIManager native)
    {
        while (native.Requesting) yield return null;
        nativePanel!.ShowCurrent();
    }

    public void OpenSlots() => slotsPage?.SetActive(true);
    public void CloseSlots() => slotsPage?.SetActive(false);

    static bool Pos(string text, string format)
    {
        if (text.Length > 0) return true;
        Log.Warning($"[Demo] {format} pos is empty.");
        return false;
    }
}
