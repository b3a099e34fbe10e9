using System.Numerics;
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
        Theme.AddImage(root.sceneObject, Theme.Rounded, Theme.Panel).raycastTarget = true;
        var w = size.X;
        var h = size.Y;
        var pad = Theme.Gap;
        var elements = new List<NativeUIBase>();

        var pictureH = MathF.Min(h * 0.5f, (w - 2 * pad) * 9 / 16);
        var picture = Piece(root, "Picture", pad, h - pad - pictureH, w - 2 * pad, pictureH);
        elements.Add(picture.sceneObject.AddComponent(new NativeUIImages { img = Theme.AddImage(picture.sceneObject, null, Color.white, sliced: false) }));

        var rowY = h - 2 * pad - pictureH - 72;
        var icon = Piece(root, "Icon", pad, rowY, 72, 72);
        elements.Add(icon.sceneObject.AddComponent(new NativeUIIcon { img = Theme.AddImage(icon.sceneObject, null, Color.white, sliced: false) }));
        var headline = Piece(root, "Headline", pad * 2 + 72, rowY + 30, w - 3 * pad - 72 - 72, 42);
        elements.Add(headline.sceneObject.AddComponent(new NativeUIHeadLine { label = Theme.AddLabel(headline.sceneObject, "", Theme.BodySize + 4, FontFace.Heading, Theme.Text) }));
        var stars = Piece(root, "Stars", pad * 2 + 72, rowY, 160, 28);
        var starImages = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            var star = Piece(stars, "Star", i * 32, 0, 28, 28);
            Theme.AddImage(star.sceneObject, Theme.Icon("star"), Theme.Line, sliced: false);
            var fill = Piece(star, "Fill", 0, 0, 28, 28);
            starImages[i] = Theme.AddImage(fill.sceneObject, Theme.Icon("star"), Theme.Amber, sliced: false);
            starImages[i].type = ImageType.Filled;
        }
        elements.Add(stars.sceneObject.AddComponent(new NativeUIStar { starImgs = starImages }));
        var mark = Piece(root, "Ad mark", w - pad - 64, rowY + 36, 64, 36);
        Theme.AddImage(mark.sceneObject, Theme.Pill, Theme.Amber).raycastTarget = false;
        Theme.FillLabel(mark.transform, HouseCreative.adMark, Theme.SmallSize, FontFace.Heading, Theme.Ink);

        var actionH = 72f;
        var body = Piece(root, "Body", pad, actionH + 2 * pad, w - 2 * pad, rowY - actionH - 3 * pad);
        elements.Add(body.sceneObject.AddComponent(new NativeUIBody { label = Theme.AddLabel(body.sceneObject, "", Theme.SmallSize, FontFace.Body, Theme.TextDim) }));
        var action = Piece(root, "Call to action", pad, pad, w - 2 * pad, actionH);
        var button = Theme.AddImage(action.sceneObject, Theme.Rounded, Theme.Amber);
        button.raycastTarget = true;
        var cta = Theme.FillLabel(action.transform, "", Theme.BodySize, FontFace.Heading, Theme.Ink);
        elements.Add(action.sceneObject.AddComponent(new NativeUIActionToCall { label = cta }));

        var manager = root.sceneObject.AddComponent(new NativeUIManager { elements = elements.ToArray() });
        action.sceneObject.AddComponent<Button>().onClick.AddListener(() => manager.Ad?.PerformClick(action.sceneObject));
        root.sceneObject.SetActive(true);
        return manager;
    }

    static RectTransform Piece(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var rt = Theme.Node(name, parent.transform);
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(MathF.Max(0, width), MathF.Max(0, height));
        return rt;
    }
}
