using System.Numerics;
using _0.VorlinLib.Scripts.Ads.Native;
using Kerbside.Engine;

namespace Kerbside.Game.Services;

/// <summary>A native ad panel over the screen: the ad card on a scrim, a progress ring while it cannot be closed, then the close button.</summary>
public static class NativePanelView
{
    static readonly Vector2 CardSize = new(1040, 720);

    public static UINativeController Build(Transform parent)
    {
        var panel = Theme.Node("Native panel", parent);
        panel.Stretch();
        Theme.AddImage(panel.sceneObject, null, Theme.Scrim).raycastTarget = true;
        var native = NativeAdView.Build(panel.transform, CardSize, Place.Center.Offset(0, 60));

        var loading = NativeAdView.CornerRing(native.transform, "Loading", out var corner);
        var close = new IconButton("close") { name = "Close native panel", key = Key.Escape, at = corner, size = new Vector2(NativeAdView.RingSize + 16) }.Build(native.transform);
        close.SetActive(false);

        var controller = panel.sceneObject.AddComponent(new UINativeController
        {
            nativeManager = native,
            nativePanel = panel.sceneObject,
            closeButton = close.GetComponent<Button>(),
            loadingImage = loading,
        });
        panel.sceneObject.SetActive(false);
        return controller;
    }
}
