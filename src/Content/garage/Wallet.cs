using Kerbside.Engine;
using Kerbside.Game;
using Skarn_Library.Common;

namespace Kerbside.Content.Garage;

/// <summary>The balances, top right on every garage screen; a gain counts up as it arrives.</summary>
public static class Wallet
{
    /// <summary>The two balances; <paramref name="freeCash"/> puts the free-cash offer's button before them.</summary>
    public static Widget Build(HomeGarage garage, bool freeCash = false)
    {
        var row = new Row { at = Place.TopRight };
        if (freeCash) row.Add(new IconButton("plus", garage.Callback_OnClickReward) { name = "Free cash", tint = Theme.Cash, size = new(64, 64) });
        row.Add(Chip(Currency.Cash, CurrencyType.Cash, "Wallet Cash"));
        row.Add(Chip(Currency.Diamonds, CurrencyType.Diamond, "Wallet Diamonds"));
        return row;
    }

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
