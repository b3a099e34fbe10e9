using System.Numerics;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace _0.VorlinLib.Scripts.Ads;

/// <summary>The thin call layer through which the screens reach the ads facade.</summary>
public sealed class CallAdsManager : ResourceSOManager<CallAdsManager>
{
    /// <summary>Density-independent pixels are laid out at this many dots per inch.</summary>
    const float BaseDpi = 160f;
    const float MrecWidthDp = 300, MrecHeightDp = 250;

    /// <summary>Run when a rewarded video is asked for and none is ready.</summary>
    public static Action? rewardNotReadyAction;

    public static string currentInterstitial => AdsManager.LastInterstitialPos ?? "";

    /// <summary>Asks for an interstitial with no completion and runs the action at once, ad or not.</summary>
    public static void ShowInter(string pos, Action? actionDone)
    {
        LogHelper.CheckPoint("show inter " + pos);
        AdsManager.ShowInterstitial(pos, null);
        actionDone?.Invoke();
    }

    public static void LoadInterByGroup(string group)
    {
        LogHelper.CheckPoint("load inter group " + group);
        AdsManager.InitInterstitialManually(group);
    }

    public static bool RewardedIsReady() => AdsManager.IsRewardedReady;

    public static void ShowRewardVideo(string pos, Action? actionDone)
    {
        if (AdsManager.IsRewardedReady) AdsManager.ShowRewardVideo(pos, actionDone);
        else rewardNotReadyAction?.Invoke();
    }

    public static void ShowBanner() => AdsManager.ShowBanner();
    public static void HideBanner() => AdsManager.HideBanner();

    public static void ShowMREC(SceneObject target)
    {
        LogHelper.CheckPoint("Call MREC overlay");
        AdsManager.ShowMrec(target);
    }

    public static void ShowMREC(SceneObject target, Camera? cam, string pos)
    {
        LogHelper.CheckPoint("Call MREC screen space");
        AdsManager.ScreenName = pos;
        AdsManager.ShowMrec(target, cam);
    }

    public static void UpdateMRECPosition(SceneObject target)
    {
        if (AdsManager.Ins.Alive() && AdsManager.Ins.AdsCoreIns is { } core) core.UpdateMrecPos(target);
    }

    public static void UpdateMRECPosition(SceneObject target, Camera? cam, string pos)
    {
        AdsManager.ScreenName = pos;
        if (AdsManager.Ins.Alive() && AdsManager.Ins.AdsCoreIns is { } core) core.UpdateMrecPos(target, cam);
    }

    public static void HideMRECApplovin() => AdsManager.HideMrec();

    public static bool CheckInternet() => Application.internetReachable;

    public static void ShowNativeOverlay() { }

    public static Vector2 GetMRECSize() => AdsManager.GetSizeMrec;

    /// <summary>The device's density: its dots per inch over 160.</summary>
    public static float GetDPIDevice() => ScreenDpi() / BaseDpi;

    /// <summary>The 300 × 250 dp medium rectangle in the units of a canvas with that scale factor.</summary>
    public static Vector2 GetSizeMrec(float canvasScale)
    {
        var k = GetDPIDevice();
        var s = canvasScale <= 0 ? 1 : canvasScale;
        return new Vector2(MrecWidthDp * k / s, MrecHeightDp * k / s);
    }

    /// <summary>The medium rectangle in the units of the nearest canvas that holds the image.</summary>
    public static Vector2 GetSizeMrec(RectTransform image) => GetSizeMrec(Master.GetNearestCanvas(image)?.scaleFactor ?? 1f);

    public static void ResizeMREC(RectTransform image) => image.sizeDelta = GetSizeMrec(image);

    static float ScreenDpi()
    {
        try { return (HostActivity.Get()?.Call<float>("getDisplayDensity") ?? 1f) * BaseDpi; }
        catch (Kerbside.LocalServices.ForeignException) { return BaseDpi; }
    }
}
