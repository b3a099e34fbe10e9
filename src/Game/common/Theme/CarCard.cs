/*
 * Builds a garage card as a single button, split by anchors into a picture, a name and a foot
 * line. The fields are read only while Make runs, so a new selection or a purchase shows after the
 * card is built again. The foot line holds a PriceTag unless the car is owned or has a caption.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>A car in the garage list: its thumbnail, its name, and its price or a tick when owned.</summary>
public sealed class CarCard : Widget
{
    public string carName;
    public long price;
    public Currency currency;
    /// <summary>Shown in place of the price for a car that is not bought with money ("5 VIDEOS", "18 KM").</summary>
    public string? caption;
    public bool owned;
    public bool locked;
    public bool selected;
    /// <summary>A dot on the corner: the car has customization items never looked at.</summary>
    public bool dot;
    public Texture? thumbnail;
    public Action? onClick;

    public CarCard(string carName) => this.carName = carName;

    protected override Vec defaultSize => new(320, 240);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? carName, parent);
        var back = Theme.AddImage(rt.sceneObject, Theme.Rounded, Color.white);
        var button = rt.sceneObject.AddComponent<Button>();
        button.targetGraphic = back;
        button.colors = Theme.Tints(selected ? Theme.InkRaised : Theme.Panel);
        button.pressScale = 0.96f;
        if (onClick is { } click) button.onClick.AddListener(click);
        if (selected)
        {
            // The ring covers the whole card and is kept out of hit tests, so touches go on to
            // what lies under it.
            var ring = Theme.Node("Selected", rt.transform);
            ring.Stretch();
            Theme.AddImage(ring.sceneObject, Theme.RoundedOutline, Theme.Amber).raycastTarget = false;
        }
        var pic = Theme.Node("Thumbnail", rt.transform);
        // The three bands meet at 0.42 and 0.21 of the height. On the default 320 by 240 card the
        // picture starts 100.8 up and, less its insets, is 288 wide and 123.2 high.
        pic.anchorMin = new Vec(0, 0.42f);
        pic.anchorMax = new Vec(1, 1);
        pic.offsetMin = new Vec(16, 0);
        pic.offsetMax = new Vec(-16, -16);
        if (thumbnail is not null)
        {
            var raw = pic.sceneObject.AddComponent<RawImage>();
            raw.texture = thumbnail;
            raw.raycastTarget = false;
        }
        else Theme.AddIcon(pic.transform, "car", 96, Theme.TextDim);
        var title = Theme.FillLabel(rt.transform, carName, 28, FontFace.Heading, Theme.Text, TextAlign.Left);
        title.rectTransform.anchorMax = new Vec(1, 0.42f);
        title.rectTransform.offsetMin = new Vec(20, 0);
        title.rectTransform.offsetMax = new Vec(-20, 0);
        title.rectTransform.anchorMin = new Vec(0, 0.21f);
        title.wrap = false;
        title.overflow = TextOverflow.Ellipsis;
        var foot = Theme.Node("Price", rt.transform);
        foot.anchorMin = new Vec(0, 0);
        foot.anchorMax = new Vec(1, 0.21f);
        foot.offsetMin = new Vec(20, 4);
        foot.offsetMax = new Vec(-20, 0);
        // Owned wins over the caption, and the caption over the price: an owned car with the
        // caption "5 VIDEOS" reads OWNED.
        if (owned) Theme.FillLabel(foot.transform, "OWNED", Theme.SmallSize, FontFace.Bold, Theme.Cash, TextAlign.Left).wrap = false;
        else if (caption is not null) Theme.FillLabel(foot.transform, caption, Theme.SmallSize, FontFace.Bold, Theme.TextDim, TextAlign.Left).wrap = false;
        else
        {
            var tag = new PriceTag(price, currency) { fontSize = 28 }.Build(foot.transform);
            var trt = tag.GetComponent<RectTransform>()!;
            // Pinned by its left end, so a longer amount grows to the right.
            trt.anchorMin = trt.anchorMax = trt.pivot = new Vec(0, 0.5f);
        }
        // Only draws the padlock: Make does not switch the button off, so what a click on a locked
        // car does is up to onClick.
        if (locked)
        {
            var l = Theme.AddIcon(rt.transform, "lock", 32, Theme.TextDim);
            l.rectTransform.anchorMin = l.rectTransform.anchorMax = l.rectTransform.pivot = new Vec(1, 0);
            l.rectTransform.anchoredPosition = new Vec(-20, 16);
        }
        if (dot) Badge.Dot().Build(rt.transform);
        return rt.sceneObject;
    }
}
