using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// The purchase confirmation: the price against the balance, in cash or diamonds. Buying hands the car over and
/// takes its price, once the balance still covers it.
/// </summary>
public sealed class ConfirmationParent : Component
{
    public HomeGarage homeGarage = null!;
    public CustomizeCar? customizeCar;
    public bool shown;
    public int price;
    public bool isNormal;
    public CurrencyType currency;
    public string buyPriceLabel = "", buyBankLabel = "";
    public event Action? shortOfCash;
    public event Action? changed;

    public void ShowConfirmBuyCar(int price, bool isNormal)
    {
        this.price = price;
        this.isNormal = isNormal;
        var method = homeGarage.scp.buyMethob;
        if (method != BuyMethob.Cash && method != BuyMethob.Diamond) return;
        currency = method == BuyMethob.Cash ? CurrencyType.Cash : CurrencyType.Diamond;
        buyPriceLabel = PriceTag.Format(price);
        buyBankLabel = PriceTag.Format(UserInventory.GetCurrencyValue(currency));
        shown = true;
        Changed();
    }

    public void ShowConfirmCustomize()
    {
        var cost = customizeCar?.currentCustomizationPrice ?? 0;
        if (UserInventory.GetCurrencyValue(CurrencyType.Cash) < cost)
        {
            shown = false;
            shortOfCash?.Invoke();
            Changed();
            return;
        }
        price = cost;
        currency = CurrencyType.Cash;
        buyPriceLabel = PriceTag.Format(cost);
        buyBankLabel = PriceTag.Format(UserInventory.GetCurrencyValue(CurrencyType.Cash));
        shown = true;
        Changed();
    }

    /// <summary>Takes the price and grants the shown car; a balance that has fallen meanwhile buys nothing.</summary>
    public void Confirm()
    {
        shown = false;
        if (UserInventory.GetCurrencyValue(currency) >= price && !HomeGarage.IsOwned(homeGarage.scp.carID))
        {
            UserInventory.ChangeCurrency(currency, -price, true, false);
            SpecialOfferCar._instance?.TurnOffSpecialOfferCar();
            homeGarage.GetCar();
        }
        Changed();
    }

    public void Cancel()
    {
        shown = false;
        Changed();
    }

    void Changed() => changed?.Invoke();
}
