using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Kerbside.Game.Services;

namespace _0.VorlinLib.Scripts.Ads;

/// <summary>The library's break overlay: the same countdown, shown by activating its content.</summary>
public sealed class BreakAdsUI : BreakOverlay
{
    public SceneObject? content;

    protected override void ShowOverlay() => CommonHelper.ShowObject(content);
    protected override void HideOverlay() => CommonHelper.HideObject(content);
}
