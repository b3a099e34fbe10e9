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

    /// <summary>The overlay under a screen canvas, drawn as the driving scene's own.</summary>
    public static BreakAdsUI Build(Transform canvas)
    {
        var (host, pill, fill, seconds) = Pill(canvas);
        return host.AddComponent(new BreakAdsUI { content = pill, _fillCountDown = fill, _timeTxt = seconds });
    }
}
