using _0.FerrowLib.Scripts.Common;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Ads;

/// <summary>
/// Asks the player to confirm watching a rewarded video for one of its offers, and pays that offer once the video has
/// been watched to the end. A cancel, or a video closed early, pays nothing.
/// </summary>
public sealed class ConfirmRewardPopup : Component
{
    /// <summary>One panel per offer, chosen by index.</summary>
    public List<Transform> content = new();
    public Action? completeCallback;
    public Transform? currentContent;

    public void Show(int id, Action? callback)
    {
        CommonHelper.ShowObject(sceneObject);
        // One offer's panel at a time: a popup opened again over another offer shows only the new one.
        if (currentContent is not null && currentContent != content[id]) CommonHelper.HideObject(currentContent);
        currentContent = content[id];
        CommonHelper.ShowObject(currentContent);
        AnimationCommon.ScaleInPopup(currentContent);
        completeCallback = callback;
    }

    /// <summary>Asks for the video; with none ready the not-ready popup opens and this one stays.</summary>
    public void Confirm() => CallAdsManager.ShowRewardVideo("", () =>
    {
        CommonHelper.HideObject(currentContent);
        var pay = completeCallback;
        completeCallback = null;
        currentContent = null;
        pay?.Invoke();
        CommonHelper.HideObject(sceneObject);
    });

    public void Cancel()
    {
        CommonHelper.HideObject(currentContent);
        completeCallback = null;
        currentContent = null;
        CommonHelper.HideObject(sceneObject);
    }
}
