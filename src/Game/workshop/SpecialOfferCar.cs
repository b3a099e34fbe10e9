using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>The half-price offer on a random car the player does not own, paid the car's own way.</summary>
public sealed class SpecialOfferCar : Component
{
    /// <summary>Seconds of game time the offer takes to fade in, before its buttons take clicks.</summary>
    public const float FadeSeconds = 0.35f;

    public static SpecialOfferCar? _instance;

    public HomeGarage homeGarage = null!;
    public ConfirmationParent? confirmation;
    /// <summary>Shown, and its buttons take clicks once it has faded in.</summary>
    public bool shown, interactable;
    public int lastCarNumber;
    public int currentPrice;
    public int currentWatchedVideo;
    public BuyMethob method;
    public string priceLabel = "";
    /// <summary>Set when the offer has just come up, until the screen has started its fade.</summary>
    public bool fadeIn;
    Routine? opening;
    readonly WaitSeconds fade = new(FadeSeconds);
    /// <summary>A cash offer was short of cash: the free-cash offer is asked for.</summary>
    public event Action? shortOfCash;
    public event Action? changed;

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Puts a random car up at half its price; false when the player owns every car that has one.</summary>
    public bool ShowSpecialOffer()
    {
        lastCarNumber = homeGarage.currentNumber;
        var index = OfferedCar();
        if (index < 0) return false;
        homeGarage.UpdateShowingCar(index);
        var e = homeGarage.scp;
        shown = fadeIn = true;
        interactable = false;
        opening?.Stop();
        opening = StartRoutine(Open());
        method = e.buyMethob;
        currentPrice = Math.Max(1, e.price / 2);
        currentWatchedVideo = 0;
        priceLabel = method == BuyMethob.Ads ? "0/" + currentPrice : PriceTag.Format(currentPrice);
        Changed();
        return true;
    }

    // A car earned by driving has no price to halve, so only cars bought with cash, diamonds or videos are offered.
    static int OfferedCar()
    {
        var cars = GameStats.Ins.ListCarProperties;
        var candidates = new List<int>();
        for (var i = 0; i < cars.Length; i++)
            if (!HomeGarage.IsOwned(cars[i].carID) && cars[i].buyMethob != BuyMethob.DistanceKM) candidates.Add(i);
        return candidates.Count == 0 ? -1 : candidates[Rng.Range(0, candidates.Count)];
    }

    System.Collections.IEnumerator Open()
    {
        yield return fade;
        interactable = true;
        Changed();
    }

    public void TurnOffSpecialOfferCar()
    {
        opening?.Stop();
        shown = interactable = false;
        Changed();
    }

    public void Callback_ClickX() => GarageAds.Interstitial("menu_button", () =>
    {
        TurnOffSpecialOfferCar();
        homeGarage.UpdateShowingCar(lastCarNumber);
    });

    public void Callback_ClickBuy()
    {
        if (!interactable) return;
        switch (method)
        {
            case BuyMethob.Ads:
                GarageAds.Rewarded("buy_car_offer", () =>
                {
                    currentWatchedVideo++;
                    if (currentWatchedVideo >= currentPrice)
                    {
                        TurnOffSpecialOfferCar();
                        homeGarage.GetCar();
                        return;
                    }
                    priceLabel = currentWatchedVideo + "/" + currentPrice;
                    Changed();
                });
                return;
            case BuyMethob.Diamond:
                if (UserInventory.GetCurrencyValue(CurrencyType.Diamond) < currentPrice) { Log.Info("Not enough diamond"); return; }
                break;
            case BuyMethob.Cash:
                if (UserInventory.GetCurrencyValue(CurrencyType.Cash) < currentPrice)
                {
                    Log.Info("Not enough cash");
                    shortOfCash?.Invoke();
                    return;
                }
                break;
            default:
                return;
        }
        confirmation?.ShowConfirmBuyCar(currentPrice, false);
    }

    void Changed() => changed?.Invoke();
}
