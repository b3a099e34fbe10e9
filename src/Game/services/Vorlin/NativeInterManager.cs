using System.Collections;
using System.Globalization;
using _0.FerrowLib.Scripts.Common;
using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Ads;

/// <summary>
/// A chain of full-screen native views shown one after another, each for five seconds with a countdown, the last
/// one until the player closes it. The launch flow loads it during the splash and shows it when the onboarding ends.
/// </summary>
public sealed class NativeInterManager : Component
{
    /// <summary>Seconds each view stays before the next one, or before the last one's close button.</summary>
    const float ViewSeconds = 5f;

    public List<NativeFullUI> nativeFullUis = new();
    public Action? showNextAds;
    public string nextDisplayName = "";
    public bool isActive;

    /// <summary>Asks for an ad per view at the splash record's placements, as far as both lists go.</summary>
    public void Load()
    {
        var placements = CommonRemoteConfig.IsNull ? null : CommonRemoteConfig.instance.splashConfig?.completeIntroNative;
        if (placements is null) return;
        var n = Math.Min(nativeFullUis.Count, placements.Count);
        for (var i = 0; i < n; i++) nativeFullUis[i].native.Request(placements[i]);
    }

    public void Show(Action? complete) => StartRoutine(StartShowNA(complete));

    public IEnumerator StartShowNA(Action? complete)
    {
        NativeFullUI? last = null;
        foreach (var view in nativeFullUis)
        {
            if (!view.IsReady) continue;
            last?.native.FinishNative(true, null);
            last = view;
            view.native.Show();
            view.closeNativeFullTimeTxt.sceneObject.SetActive(false);
            view.closeNativeFullImg.sceneObject.SetActive(true);
            view.closeNativeFullButton.SetActive(false);
            var shownSeconds = -1;
            for (var elapsed = 0f; elapsed < ViewSeconds;)
            {
                elapsed += Time.deltaTime;
                var left = (int)MathF.Max(0, ViewSeconds - elapsed);
                // A new text only when the whole second changes: the countdown makes no garbage between.
                if (left != shownSeconds) view.closeNativeFullTimeTxt.text = (shownSeconds = left).ToString(CultureInfo.InvariantCulture);
                view.closeNativeFullImg.fillAmount = Math.Clamp(elapsed / ViewSeconds, 0, 1);
                yield return null;
            }
        }
        if (last is null)
        {
            complete?.Invoke();
            yield break;
        }
        var button = last.closeNativeFullButton.GetComponent<Button>()!;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => complete?.Invoke());
        last.closeNativeFullTimeTxt.sceneObject.SetActive(false);
        last.closeNativeFullImg.sceneObject.SetActive(false);
        last.closeNativeFullButton.SetActive(true);
    }
}
