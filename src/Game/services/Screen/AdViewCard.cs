/*
 * Keeps an ad view on screen in step with its network slot. AdScreen calls Make when a slot has no
 * living card, then Show for each placement, both on the main thread. Make only builds the nodes;
 * Show fills in the words and pictures and works out the whole layout again from the pixels it is
 * given, as a strip or a card by the slot's format. For a banner, Show also writes
 * Screen.bottomInset, which moves the game's own screens, and OnDestroy clears it.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Kerbside.Game.Services;

/// <summary>A banner or medium rectangle: a house ad drawn in the screen rectangle that the network placed it in.</summary>
sealed class AdViewCard : Component
{
    /// <summary>
    /// Make fills these right after adding the component; Show and OnDestroy rely on the slot being
    /// set.
    /// </summary>
    AdViewSlot slot = null!;
    RectTransform rect = null!, pictureFrame = null!;
    Image background = null!, icon = null!, picture = null!;
    Label headline = null!, body = null!, action = null!;

    public static AdViewCard Make(Transform canvas, AdViewSlot slot)
    {
        var rt = Theme.Node(slot.format == AdFormat.Banner ? "Banner ad" : "Medium rectangle ad", canvas);
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        var card = rt.sceneObject.AddComponent<AdViewCard>();
        card.slot = slot;
        card.rect = rt;
        card.background = Theme.AddImage(rt.sceneObject, Theme.Rounded, Theme.InkRaised);
        // The background takes the pointer for the whole view, while the icon, picture and mark
        // let it pass, so a press on them still reaches the button on this node.
        card.background.raycastTarget = true;
        rt.sceneObject.AddComponent<Button>().onClick.AddListener(slot.Click);
        // The picture covers its frame edge to edge; the frame cuts off what is left over.
        var frame = Theme.Node("Picture frame", rt.transform);
        frame.sceneObject.AddComponent<RectMask2D>();
        card.pictureFrame = frame;
        card.picture = Theme.AddImage(Theme.Node("Picture", frame.transform).sceneObject, null, Color.white, sliced: false);
        card.picture.raycastTarget = false;
        card.icon = Theme.AddImage(Theme.Node("Icon", rt.transform).sceneObject, null, Color.white, sliced: false);
        card.icon.raycastTarget = false;
        card.headline = Theme.AddLabel(Theme.Node("Headline", rt.transform).sceneObject, "", 24, FontFace.Heading, Theme.Text);
        card.body = Theme.AddLabel(Theme.Node("Body", rt.transform).sceneObject, "", 24, FontFace.Body, Theme.TextDim);
        card.action = Theme.AddLabel(Theme.Node("Action", rt.transform).sceneObject, "", 24, FontFace.Heading, Theme.Amber, TextAlign.Right);
        var mark = Theme.Node("Ad mark", rt.transform);
        Theme.AddImage(mark.sceneObject, Theme.Pill, Theme.Amber).raycastTarget = false;
        Theme.FillLabel(mark.transform, HouseCreative.adMark, 18, FontFace.Heading, Theme.Ink);
        return card;
    }

    public void Show(HouseCreative? creative, AdRect pixels, bool visible)
    {
        sceneObject.SetActive(visible && creative is not null);
        // A banner along the bottom edge lifts the game's screens above it, as a phone's layout leaves it room.
        if (slot.format == AdFormat.Banner)
            Screen.bottomInset = visible && creative is not null && pixels.y <= 1 ? pixels.y + pixels.height : 0;
        // Leaves only after the inset is written, so a banner that loses its creative also lowers
        // the screens again. A shown banner at y 0 with height 90 gives an inset of 90; one at y
        // 900, or a hidden one, gives 0.
        if (creative is null) return;
        rect.anchoredPosition = new Vector2(pixels.x, pixels.y);
        rect.sizeDelta = new Vector2(pixels.width, pixels.height);
        var w = pixels.width;
        var h = pixels.height;
        // Sizes follow the height, with floors that keep small views legible: a banner 90 high
        // gets pad 7.2 and text 25.2, one 40 high gets the floors 4 and 12.
        var pad = MathF.Max(4, h * (slot.format == AdFormat.Banner ? 0.08f : 0.035f));
        var text = MathF.Max(12, h * (slot.format == AdFormat.Banner ? 0.28f : 0.075f));
        background.color = Color.Lerp(Theme.InkRaised, creative.accent, 0.18f);
        headline.text = creative.headline;
        headline.fontSize = text;
        body.text = creative.body;
        body.fontSize = text * 0.8f;
        action.text = creative.callToAction;
        action.fontSize = text;
        icon.sprite = AdScreen.Picture(creative.iconSprite);
        picture.sprite = AdScreen.Picture(creative.imageSprite);
        // Found by the name that Make gave the node, so the two strings must stay the same.
        var mark = transform.Find("Ad mark")!.sceneObject.GetComponent<RectTransform>()!;
        mark.anchorMin = mark.anchorMax = new Vector2(0, 1);
        mark.pivot = new Vector2(0, 1);
        mark.sizeDelta = new Vector2(text * 1.8f, text);
        mark.anchoredPosition = new Vector2(pad, -pad);
        if (slot.format == AdFormat.Banner)
        {
            // A strip: icon, headline, call to action.
            pictureFrame.sceneObject.SetActive(false);
            body.sceneObject.SetActive(false);
            Put(icon.rectTransform, pad, pad, h - 2 * pad, h - 2 * pad);
            var x = h + pad;
            Put(headline.rectTransform, x, pad, w * 0.6f - x, h - 2 * pad);
            // The width leaves room for the mark at the right end. At 728 x 90 the label runs from
            // 436.8 to 663.2 and the mark starts at 675.4.
            Put(action.rectTransform, w * 0.6f, pad, w * 0.4f - 2 * pad - text * 2f, h - 2 * pad);
            mark.anchoredPosition = new Vector2(w - text * 1.8f - pad, -pad);
        }
        else
        {
            // A card: the picture on top, then icon and headline, the body, and the call to action.
            pictureFrame.sceneObject.SetActive(true);
            body.sceneObject.SetActive(true);
            body.fontSize = text * 0.6f;
            var pictureH = MathF.Min(h * 0.5f, w * 9 / 16);
            Put(pictureFrame, 0, h - pictureH, w, pictureH);
            var coverH = w * 9 / 16;
            // Keeps 16:9 at full width and centres it in the frame, whose mask trims the rest. At
            // 300 x 250 the frame is 125 high and the picture 168.75, so y is -21.9 and as much is
            // cut above as below.
            Put(picture.rectTransform, 0, (pictureH - coverH) / 2, w, coverH);
            var iconSize = text * 1.8f;
            var rowY = h - pictureH - pad - iconSize;
            Put(icon.rectTransform, pad, rowY, iconSize, iconSize);
            Put(headline.rectTransform, pad * 2 + iconSize, rowY, w - iconSize - pad * 3, iconSize);
            var actionH = text * 1.3f;
            Put(action.rectTransform, pad, pad, w - 2 * pad, actionH);
            // Takes what is left between the call to action and the icon row, with one pad on
            // either side.
            Put(body.rectTransform, pad, actionH + pad, w - 2 * pad, rowY - actionH - 2 * pad);
        }
    }

    protected override void OnDestroy()
    {
        // The inset outlives this object, so without the reset the game's screens would stay
        // lifted over an empty strip.
        if (slot.format == AdFormat.Banner) Screen.bottomInset = 0;
    }

    static void Put(RectTransform rt, float x, float y, float w, float h)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        // Narrow views can make a computed width negative: a banner 150 x 100 gives the headline
        // 90 - 108 = -18, which becomes 0.
        rt.sizeDelta = new Vector2(MathF.Max(0, w), MathF.Max(0, h));
    }
}
