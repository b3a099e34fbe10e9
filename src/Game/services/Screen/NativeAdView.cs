using System.Numerics;
using _0.VorlinLib.Scripts.Ads;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.NET.Native_custom;
using Skarn_Library.NET.Native_custom.Elements;

namespace Kerbside.Game.Services;

/// <summary>An in-layout native ad view in the theme: picture, icon and headline, stars, body and call to action, marked "Ad".</summary>
public static class NativeAdView
{
    /// <summary>Builds the view under a parent at a size in units; it stays hidden until its placement has an ad to show.</summary>
    public static NativeUIManager Build(Transform parent, Vector2 size, Place at)
    {
        var root = Theme.Node("Native ad", parent);
        root.sceneObject.SetActive(false);
        at.Apply(root, size);
        // Nearly opaque: the view often sits over another screen, whose buttons must not show through the ad.
        Theme.AddImage(root.sceneObject, Theme.Rounded, Theme.Ink.WithAlpha(0.96f)).raycastTarget = true;
        var w = size.X;
        var h = size.Y;
        var pad = Theme.Gap;
        var elements = new List<NativeUIBase>();

        var pictureH = MathF.Min(h * 0.5f, (w - 2 * pad) * 9 / 16);
        // The picture covers its frame edge to edge, at the pictures' 16:9; the frame cuts off what is left over.
        var frame = Piece(root, "Picture frame", pad, h - pad - pictureH, w - 2 * pad, pictureH);
        frame.sceneObject.AddComponent<RectMask2D>();
        var coverH = (w - 2 * pad) * 9 / 16;
        var picture = Piece(frame, "Picture", 0, (pictureH - coverH) / 2, w - 2 * pad, coverH);
        elements.Add(picture.sceneObject.AddComponent(new NativeUIImages { img = Theme.AddImage(picture.sceneObject, null, Color.white, sliced: false) }));

        // The ad's choices mark, in the picture's top right corner.
        var choices = Piece(frame, "Ad choices", w - 2 * pad - 36, pictureH - 36, 28, 28);
        var choicesImage = Theme.AddImage(choices.sceneObject, null, Color.white, sliced: false);
        choicesImage.raycastTarget = false;
        elements.Add(choices.sceneObject.AddComponent(new NativeUIAdChoice { img = choicesImage }));

        var rowY = h - 2 * pad - pictureH - 72;
        var icon = Piece(root, "Icon", pad, rowY, 72, 72);
        elements.Add(icon.sceneObject.AddComponent(new NativeUIIcon { img = Theme.AddImage(icon.sceneObject, null, Color.white, sliced: false) }));
        var headline = Piece(root, "Headline", pad * 2 + 72, rowY + 30, w - 3 * pad - 72 - 72, 42);
        elements.Add(headline.sceneObject.AddComponent(new NativeUIHeadLine { headlineText = Theme.AddLabel(headline.sceneObject, "", Theme.BodySize + 4, FontFace.Heading, Theme.Text) }));
        var stars = Piece(root, "Stars", pad * 2 + 72, rowY, 160, 28);
        var starImages = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            var star = Piece(stars, "Star", i * 32, 0, 28, 28);
            Theme.AddImage(star.sceneObject, Theme.Icon("star"), Theme.Line, sliced: false);
            var fill = Piece(star, "Fill", 0, 0, 28, 28);
            starImages[i] = Theme.AddImage(fill.sceneObject, SolidStar, Theme.Amber, sliced: false);
            starImages[i].type = ImageType.Filled;
        }
        elements.Add(stars.sceneObject.AddComponent(new NativeUIStar { starImgs = starImages }));
        var byX = pad * 3 + 72 + 160;
        var advertiser = Piece(root, "Advertiser", byX, rowY, w - pad - byX, 28);
        elements.Add(advertiser.sceneObject.AddComponent(new NativeUIAdvertiser { adText = Theme.AddLabel(advertiser.sceneObject, "", Theme.SmallSize, FontFace.Body, Theme.TextDim) }));
        var mark = Piece(root, "Ad mark", w - pad - 64, rowY + 36, 64, 36);
        Theme.AddImage(mark.sceneObject, Theme.Pill, Theme.Amber).raycastTarget = false;
        Theme.FillLabel(mark.transform, HouseCreative.adMark, Theme.SmallSize, FontFace.Heading, Theme.Ink);

        var actionH = 72f;
        const float shopH = 28;
        var body = Piece(root, "Body", pad, actionH + 2 * pad + shopH, w - 2 * pad, rowY - actionH - 3 * pad - shopH);
        elements.Add(body.sceneObject.AddComponent(new NativeUIBody { bodyText = Theme.AddLabel(body.sceneObject, "", Theme.SmallSize, FontFace.Body, Theme.TextDim) }));
        // Where the offer is had and what it costs, on one line over the button.
        var store = Piece(root, "Store", pad, actionH + pad + 4, (w - 2 * pad) / 2, shopH);
        elements.Add(store.sceneObject.AddComponent(new NativeUIStore { storeText = Theme.AddLabel(store.sceneObject, "", Theme.SmallSize, FontFace.Heading, Theme.TextDim) }));
        var price = Piece(root, "Price", w / 2, actionH + pad + 4, (w - 2 * pad) / 2, shopH);
        elements.Add(price.sceneObject.AddComponent(new NativeUIPrice { priceText = Theme.AddLabel(price.sceneObject, "", Theme.SmallSize, FontFace.Heading, Theme.Amber, TextAlign.Right) }));
        var action = Piece(root, "Call to action", pad, pad, w - 2 * pad, actionH);
        var button = Theme.AddImage(action.sceneObject, Theme.Rounded, Theme.Amber);
        button.raycastTarget = true;
        var cta = Theme.FillLabel(action.transform, "", Theme.BodySize, FontFace.Heading, Theme.Ink);
        elements.Add(action.sceneObject.AddComponent(new NativeUIActionToCall { btnText = cta }));

        var manager = root.sceneObject.AddComponent(new NativeUIManager { elements = elements.ToArray() });
        action.sceneObject.AddComponent<Button>().onClick.AddListener(() => manager.Ad?.PerformClick(action.sceneObject));
        FollowNativeCamera(parent);
        root.sceneObject.SetActive(true);
        return manager;
    }

    /// <summary>The canvas that holds a native ad is bound to its scene's native-ad camera after each load.</summary>
    static void FollowNativeCamera(Transform parent)
    {
        if (parent.root.sceneObject.GetComponent<Canvas>() is not { } canvas || canvas.GetComponent<NativeCameraUpdater>() is not null) return;
        canvas.sceneObject.AddComponent(new NativeCameraUpdater { canvas = canvas });
    }

    /// <summary>The size of the ring in a view's top right corner that counts down to its close button.</summary>
    public const float RingSize = 72;

    /// <summary>A ring that fills round, on a dark disc in the top right corner of a view; <paramref name="corner"/> is its place, for the close button that follows it.</summary>
    public static Image CornerRing(Transform view, string name, out Place corner)
    {
        corner = new Place(Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-RingSize / 2 - Theme.Gap, -RingSize / 2 - Theme.Gap));
        var back = Theme.Node(name, view);
        corner.Apply(back, new Vector2(RingSize));
        Theme.AddImage(back.sceneObject, Theme.Circle, Theme.Panel, sliced: false);
        var ring = Theme.Node("Ring", back.transform);
        ring.Stretch(6, 6, 6, 6);
        var image = Theme.AddImage(ring.sceneObject, Theme.Ring, Theme.Amber, sliced: false);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        return image;
    }

    /// <summary>The icon family's star, filled, for the part of a rating that is earned.</summary>
    static Sprite SolidStar => solidStar ??= SvgSprites.FromSvg(
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 24 24\" width=\"48\" height=\"48\"><path d=\"M12 3l2.8 5.8 6.2.9-4.5 4.4 1.1 6.2L12 17.4l-5.6 2.9 1.1-6.2L3 9.7l6.2-.9z\" fill=\"#FFFFFF\" stroke=\"#FFFFFF\" stroke-width=\"2\" stroke-linejoin=\"round\"/></svg>",
        "star filled") ?? throw new InvalidOperationException("star filled");

    static Sprite? solidStar;

    static RectTransform Piece(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var rt = Theme.Node(name, parent.transform);
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(MathF.Max(0, width), MathF.Max(0, height));
        return rt;
    }
}
