using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The balances, top right on every garage screen.</summary>
public static class Wallet
{
    public static Widget Build(HomeGarage garage) => new Row
    {
        at = Place.TopRight,
        children =
        {
            new CurrencyChip(Currency.Cash, UserInventory.GetCurrencyValue(CurrencyType.Cash)) { name = "Wallet Cash" },
            new CurrencyChip(Currency.Diamonds, UserInventory.GetCurrencyValue(CurrencyType.Diamond)) { name = "Wallet Diamonds" },
        },
    };
}
