/*
 * Builds a wallet pill as a horizontal row of icon, amount and optional plus button, whose width
 * follows its content. The amount is written once through PriceTag.Format, so a changed balance
 * needs a new build.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>The wallet at the top of a screen: a pill with the currency's icon, the amount, and a plus that opens the shop.</summary>
public sealed class CurrencyChip : Widget
{
    public Currency currency;
    public long amount;
    public Action? onAdd;

    public CurrencyChip(Currency currency, long amount, Action? onAdd = null)
    {
        this.currency = currency;
        this.amount = amount;
        this.onAdd = onAdd;
    }

    /// <summary>
    /// No width, as the fitter sets it. The height is the 48 of the amount and the plus, with 12 of
    /// padding above and below.
    /// </summary>
    protected override Vec defaultSize => new(0, 72);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? currency.ToString(), parent);
        Theme.AddImage(rt.sceneObject, Theme.Rounded, Theme.Panel).raycastTarget = true;
        var g = rt.sceneObject.AddComponent<HorizontalLayoutGroup>();
        // The plus sits closer to the pill's end than bare text does: 12 from it, against 24
        // without a plus.
        g.padding = new RectOffset(16, onAdd is null ? 24 : 12, 12, 12);
        g.spacing = 12;
        g.childAlignment = TextAnchor.MiddleLeft;
        rt.sceneObject.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        var color = Theme.Of(currency);
        var icon = Theme.AddIcon(rt.transform, Theme.IconOf(currency), 40, color);
        Theme.Size(icon.sceneObject, 40, 40);
        var lrt = Theme.Node("Amount", rt.transform);
        var label = Theme.AddLabel(lrt.sceneObject, PriceTag.Format(amount), 34, FontFace.Heading, Theme.Text);
        label.wrap = false;
        Theme.Size(lrt.sceneObject, -1, 48);
        if (onAdd is not null)
            new IconButton("plus", onAdd) { name = "Add " + currency, fill = color, tint = Theme.Ink, size = new Vec(48, 48) }.Build(rt.transform);
        return rt.sceneObject;
    }
}
