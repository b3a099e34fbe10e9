using System.Numerics;
using _0.VorlinLib.Scripts.Ads;
using Kerbside.Engine;

namespace Kerbside.Game.Services;

/// <summary>
/// Full-screen native ad views in the theme: a native ad card large on a dark scrim, with a countdown ring in its top
/// right corner that turns into the close button. Each view stays hidden until its placement has an ad to show.
/// </summary>
public static class NativeFullView
{
    static readonly Vector2 CardSize = new(1240, 760);
    /// <summary>Lifted clear of a banner along the bottom of the screen.</summary>
    const float CardLift = 60;

    /// <summary>A chain of <paramref name="count"/> views under a parent, on top of what the parent already holds.</summary>
    public static _0.VorlinLib.Scripts.Ads.NativeInterManager Build(Transform parent, int count)
    {
        var manager = new _0.VorlinLib.Scripts.Ads.NativeInterManager();
        var root = Theme.Node("Full-screen native ads", parent);
        root.Stretch();
        for (var i = 0; i < count; i++) manager.nativeFullUis.Add(View(root.transform, i));
        root.sceneObject.AddComponent(manager);
        return manager;
    }

    /// <summary>One view: the card, and over it the ring and the close button of <see cref="NativeFullUI"/>.</summary>
    public static NativeFullUI View(Transform parent, int index)
    {
        var native = NativeAdView.Build(parent, CardSize, Place.Center.Offset(0, CardLift));
        var card = native.sceneObject;
        card.name = "Full-screen native " + index;
        // The scrim belongs to the card, so that it comes and goes with the ad, and takes every click around it.
        var scrim = Theme.Node("Scrim", card.transform);
        scrim.Stretch(-4000, -4000, -4000, -4000);
        Theme.AddImage(scrim.sceneObject, null, Theme.Ink.WithAlpha(0.92f)).raycastTarget = true;
        scrim.transform.SetAsFirstSibling();

        var ringImage = NativeAdView.CornerRing(card.transform, "Countdown", out var corner);
        var seconds = Theme.FillLabel(ringImage.transform.parent!, "5", Theme.SmallSize, FontFace.Heading, Theme.Text);

        var view = card.AddComponent(new NativeFullUI
        {
            displayName = "native " + index,
            native = native,
            timeClose = 5,
            closeNativeFullImg = ringImage,
            closeNativeFullTimeTxt = seconds,
        });
        var close = new IconButton("close") { name = "Close native ad", key = Key.Escape, at = corner, size = new Vector2(NativeAdView.RingSize + 16) }.Build(card.transform);
        close.SetActive(false);
        view.closeNativeFullButton = close;
        view.closeNativeFullImg = ringImage;
        return view;
    }
}
