using Kerbside.Engine;
using Kerbside.Game;
using Skarn_Library.Common;

namespace Kerbside.Content.Garage;

/// <summary>The balances, top right on every garage screen; a gain counts up as it arrives.</summary>
public static class Wallet
{
    public static Widget Build(HomeGarage garage) => new Row
    {
        at = Place.TopRight,
        children =
        {
            new IconButton("plus", garage.Callback_OnClickReward) { name = "Free cash", tint = Theme.Cash, size = new(64, 64) },
            Chip(Currency.Cash, CurrencyType.Cash, "Wallet Cash"),
            Chip(Currency.Diamonds, CurrencyType.Diamond, "Wallet Diamonds"),
        },
    };

    static CurrencyChip Chip(Currency currency, CurrencyType type, string name) => new(currency, UserInventory.GetCurrencyValue(type))
    {
        name = name,
        then = o => o.AddComponent(new CurrencyDisplay
        {
            displayCurrency = type,
            valueText = Master.GetChildByName(o.transform, "Amount")!.GetComponent<Label>()!,
        }),
    };
}
