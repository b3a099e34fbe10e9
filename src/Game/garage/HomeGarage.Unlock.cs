using Kerbside.Engine;

namespace Kerbside.Game;

public sealed partial class HomeGarage
{
    /// <summary>Raised when the free-cash offer should open: a cash price could not be paid.</summary>
    public event Action? shortOfCash;

    /// <summary>Videos watched towards a car whose method is videos.</summary>
    public static int GetWatchedAds(string carId) => Store.GetInt(carId + "watchedAds");
    public static void SetWatchedAds(string carId, int value) => Store.SetInt(carId + "watchedAds", value);

    /// <summary>Kilometres driven towards the shown car's distance unlock, capped at what it needs.</summary>
    public float DistanceDone => Math.Min(UserMission.GetKilometer(), currentPrice);

    public bool CanClaimDistance => scp.buyMethob == BuyMethob.DistanceKM && UserMission.GetKilometer() >= currentPrice;

    /// <summary>The buy and claim buttons: pays by the car's own method, then grants the car.</summary>
    public void OnClickBuyBtn()
    {
        if (IsOwned(scp.carID) || presenting) return;
        var p = currentPrice;
        switch (scp.buyMethob)
        {
            case BuyMethob.Cash:
                if (UserInventory.GetCurrencyValue(CurrencyType.Cash) < p)
                {
                    Log.Info("Not enough cash");
                    OfferFreeCash();
                    return;
                }
                UserInventory.ChangeCurrency(CurrencyType.Cash, -p, true, false);
                GetCar();
                break;
            case BuyMethob.Diamond:
                if (UserInventory.GetCurrencyValue(CurrencyType.Diamond) < p)
                {
                    Log.Info("Not enough diamond");
                    return;
                }
                UserInventory.ChangeCurrency(CurrencyType.Diamond, -p, true, false);
                GetCar();
                break;
            case BuyMethob.Ads:
                // The reward comes late: it counts for the car the video was asked for, whatever is browsed meanwhile.
                var car = scp;
                GarageAds.Rewarded("buy_car", () =>
                {
                    if (IsOwned(car.carID)) return;
                    var watched = GetWatchedAds(car.carID) + 1;
                    if (watched >= car.price) GrantAsked(car);
                    else { SetWatchedAds(car.carID, watched); Changed(); }
                });
                break;
            case BuyMethob.DistanceKM:
                if (CanClaimDistance) GetCar();
                break;
        }
    }

    /// <summary>Videos watched towards the remote video unlock of a car.</summary>
    public static int GetWatchedAdCurrent(string carId) => Store.GetInt(carId + "_unlock_ads_step");
    public static void SetWatchedAdCurrent(string carId, int value) => Store.SetInt(carId + "_unlock_ads_step", value);

    /// <summary>The videos the remote configuration asks for the shown car beside its own method; 0 when it names none.</summary>
    public int RewardUnlockCount =>
        !IsOwned(scp.carID) && GameManager.Ins is { } gm && gm.TryGetCarUnlockByReward(scp.carID, out var entry) && entry is not null ? entry.rewardUnlockCount : 0;

    /// <summary>The remote video-unlock button: every watched video counts, the last one grants the car.</summary>
    public void CallBuyByAdFb()
    {
        if (RewardUnlockCount <= 0 || presenting) return;
        var car = scp;
        var needed = RewardUnlockCount;
        GarageAds.Rewarded("buy_car", () =>
        {
            if (IsOwned(car.carID)) return;
            var watched = GetWatchedAdCurrent(car.carID);
            if (watched + 1 >= needed) GrantAsked(car);
            else { SetWatchedAdCurrent(car.carID, watched + 1); Changed(); }
        });
    }

    /// <summary>The last video for a car is in: that car comes back on show and is granted.</summary>
    void GrantAsked(GameStats.CarProperties car)
    {
        if (scp != car) UpdateShowingCar(Stats.GetCarIndexById(car.carID));
        GetCar();
    }

    public void OfferFreeCash() => shortOfCash?.Invoke();

    /// <summary>The wallet's free-cash button: the same offer, asked for.</summary>
    public void Callback_OnClickReward()
    {
        if (!presenting) OfferFreeCash();
    }

    /// <summary>The free-cash offer: 5000 cash for one rewarded video.</summary>
    public const int FreeCash = 5000;

    public void ClaimFreeCash() => GarageAds.Rewarded("special_offer_cash", () =>
    {
        UserInventory.ChangeCurrency(CurrencyType.Cash, FreeCash, true, false);
        CoinBurst();
    });

    /// <summary>The free-cash offer is turned down: it goes behind an interstitial.</summary>
    public void SkipFreeCash(Action hide) => GarageAds.Interstitial("menu_button", hide);

    /// <summary>The coins that fly into the cash balance after a gain, with their sound.</summary>
    internal static void CoinBurst()
    {
        MagnetCoinControl.Ins?.Play((Action<SceneObject>?)null, null);
        _0.FerrowLib.Scripts.Common.AudioController.Instance?.PlayCoin();
    }

    /// <summary>Grants the car shown and plays the new-car presentation.</summary>
    public void GetCar()
    {
        var e = scp;
        // A car given again (a calendar's car day for a car bought meanwhile) keeps the stance it was set to.
        if (!IsOwned(e.carID)) SetCarPrefs(e);
        Store.SetInt(e.carID, 1);
        Store.SetString("CurrentCarID", e.carID);
        TheManager.currentCarID = e.carID;
        useCarId = currentNumber;
        Store.Flush();
        GarageAds.Event("get_car_" + e.carID);
        buyCarSound?.Play();
        // The presentation holds the garage from now, not from the flash's peak: DRIVE cannot slip in between.
        presenting = true;
        AfterFlash(static g => g.StartRoutine(g.NewCarPresentation()));
    }
}
