/*
 * Builds an icon and a number side by side, both in the currency's colour, with a width that
 * follows the content. Format is shared with CurrencyChip, so amounts read the same in both.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>An amount of cash or diamonds: the currency's icon and the number in its colour.</summary>
public sealed class PriceTag : Widget
{
    public long amount;
    public Currency currency;
    public float fontSize = Theme.HeadingSize;

    public PriceTag(long amount, Currency currency = Currency.Cash)
    {
        this.amount = amount;
        this.currency = currency;
    }

    /// <summary>
    /// Follows fontSize, as the icon does: at 28 the tag is 39.2 high and its icon 25.2.
    /// </summary>
    protected override Vec defaultSize => new(0, fontSize * 1.4f);

    /// <summary>
    /// Whole units with commas between thousands, whatever the device's language: 12500 gives
    /// "12,500".
    /// </summary>
    public static string Format(long amount) => amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? "Price", parent);
        var g = rt.sceneObject.AddComponent<HorizontalLayoutGroup>();
        g.spacing = 8;
        g.childAlignment = TextAnchor.MiddleLeft;
        var fitter = rt.sceneObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = FitMode.PreferredSize;
        var color = Theme.Of(currency);
        var icon = Theme.AddIcon(rt.transform, Theme.IconOf(currency), fontSize * 0.9f, color);
        Theme.Size(icon.sceneObject, fontSize * 0.9f, fontSize * 0.9f);
        var lrt = Theme.Node("Amount", rt.transform);
        var label = Theme.AddLabel(lrt.sceneObject, Format(amount), fontSize, FontFace.Heading, color);
        label.wrap = false;
        return rt.sceneObject;
    }
}
