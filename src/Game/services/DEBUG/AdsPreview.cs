/*
 * Turns a format name into a direct call on AdsManager, so that one ad can be brought up by hand.
 * The "mrec" and "nativeview" cases first build the object that the ad is placed on.
 */
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Services;

/// <summary>Shows one format on demand, whatever the placements and spacing say: for looking at the ads while they are built.</summary>
public static class AdsPreview
{
    public static void Show(string format)
    {
        switch (format)
        {
            case "interstitial":
                AdsManager.ShowInterstitial(AdsManager.BreakPlacement, null);
                break;
            case "rewarded":
                AdsManager.ShowRewardVideo("preview", null);
                break;
            case "appopen":
                AdsManager.ShowLaunchAppOpen();
                break;
            case "banner":
                AdsManager.ShowBanner();
                break;
            case "mrec":
                // The ad follows a scene object, so one is made at the middle of the screen: (540,
                // 960) on a 1080 by 1920 screen.
                var target = new SceneObject("Preview target");
                target.transform.position = new System.Numerics.Vector3(Screen.width / 2f, Screen.height / 2f, 0);
                AdsManager.ShowMrec(target);
                break;
            case "native":
                // Without an AdsManager instance or a core, this does nothing and logs nothing.
                if (AdsManager.Ins?.AdsCoreIns is { } core) core.ShowFA("complete_all_step");
                break;
            case "nativeview":
                var canvas = new UiCanvas("Native preview").Build();
                var view = NativeAdView.Build(canvas.transform, new System.Numerics.Vector2(640, 720), Place.Right);
                view.Request("loading");
                // This static class can't run a routine, so the facade does; without a facade the
                // view is built and requested, but its wait never starts.
                if (AdsManager.Ins is { } facade) facade.StartRoutine(view.WaitAdReadyToShow());
                break;
            default:
                // Names are matched exactly, so "Banner" ends here too.
                Log.Warning("no such ad format to preview: " + format);
                break;
        }
    }
}
