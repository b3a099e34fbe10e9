using _0.FerrowLib.Scripts.Common;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Ads;

/// <summary>The popup that opens when a rewarded video is asked for through the call layer and none is ready.</summary>
public sealed class RewardNotReady : Component
{
    /// <summary>The panel that plays the entrance animation.</summary>
    public Transform? content;
    /// <summary>What is shown and hidden.</summary>
    public Transform? parent;

    protected override void OnCreate() => CallAdsManager.rewardNotReadyAction += Show;

    protected override void OnDestroy() => CallAdsManager.rewardNotReadyAction -= Show;

    public void Show()
    {
        CommonHelper.ShowObject(parent);
        if (content is not null) AnimationCommon.ScaleInPopup(content);
    }

    /// <summary>Its close button.</summary>
    public void Hide()
    {
        AudioController.Instance?.PlayClickSound();
        CommonHelper.HideObject(parent);
    }
}
