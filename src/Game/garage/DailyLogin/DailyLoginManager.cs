using Kerbside.Engine;
using EOptionType = CustomizeStats.EOptionType;

namespace Kerbside.Game;

/// <summary>
/// The daily-login calendar: a day can be claimed once the player has logged in on that many different dates, and
/// stays claimable until claimed. A day pays cash (doubled for a video), a car, or a skin for a car.
/// </summary>
public sealed class DailyLoginManager : Component
{
    const float RefreshSeconds = 1f;

    public HomeGarage _homeGarage = null!;
    /// <summary>The days in day order.</summary>
    public DailyLoginStats[] days = [];
    /// <summary>The day the claim buttons claim, or none.</summary>
    public DailyLoginStats? _claimStats;
    /// <summary>Real time at which the calendar last opened; its cards show from then, one after another.</summary>
    public float showStartedAt = float.NegativeInfinity;
    float _lastTimeUpdate;

    /// <summary>Counts today's login and orders the days; called when the garage is created.</summary>
    public void Initialized()
    {
        UserDaily.CheckLastLogin();
        days = (DailyLoginStats[])ResourcesWarpper.GetAllDailyLoginStats().Clone();
        Array.Sort(days, (a, b) => a.Day().CompareTo(b.Day()));
        UpdateAllElement();
    }

    protected override void OnFrame()
    {
        _lastTimeUpdate += Time.deltaTime;
        if (_lastTimeUpdate < RefreshSeconds) return;
        _lastTimeUpdate = 0;
        var before = _claimStats;
        var day = UserDaily.GetCurrentDay();
        UpdateAllElement();
        if (before != _claimStats || day != UserDaily.GetCurrentDay()) _homeGarage.Changed();
    }

    public enum DayState { Locked, Claimable, Claimed }

    public static DayState StateOf(DailyLoginStats d)
    {
        if (UserDaily.IsClaim(d.Day())) return DayState.Claimed;
        return d.Day() <= UserDaily.GetCurrentDay() ? DayState.Claimable : DayState.Locked;
    }

    /// <summary>"TODAY" for a claimable day, "TOMORROW" for the next one, else "DAY n".</summary>
    public static string TitleOf(DailyLoginStats d) =>
        StateOf(d) == DayState.Claimable ? "TODAY" : d.Day() == UserDaily.GetCurrentDay() + 1 ? "TOMORROW" : $"DAY {d.Day()}";

    /// <summary>Counts a new date and gives the buttons to the first claimable day.</summary>
    public void UpdateAllElement()
    {
        UserDaily.CheckLastLogin();
        if (_claimStats is not null && StateOf(_claimStats) == DayState.Claimable) return;
        _claimStats = null;
        foreach (var d in days)
            if (StateOf(d) == DayState.Claimable) { _claimStats = d; break; }
    }

    /// <summary>The calendar screen opens: the days are read afresh and the cards show again.</summary>
    public void ReloadContent()
    {
        UpdateAllElement();
        showStartedAt = Time.realtimeSinceStartup;
    }

    public bool CanClaim()
    {
        UpdateAllElement();
        return _claimStats is not null;
    }

    /// <summary>Claims the buttons' day; a claim with no day to claim does nothing.</summary>
    public void ClaimReward()
    {
        if (_claimStats is not { } a) return;
        switch (a.RewardType)
        {
            case DailyLoginStats.ERewardType.Skin:
                GarageAds.Interstitial("menu_back");
                _homeGarage.UpdateShowingCar(GameStats.Ins.GetCarIndexById(a.carId));
                UserCustomize.GetCustomizeUnlock(a.carId, EOptionType.Skin, a.carSkin).unlockForCash = true;
                UserCustomize.SetUse(a.carId, EOptionType.Skin, a.carSkin);
                UserCustomize.Save();
                Claimed(a);
                UIAnyWhere.OpenPopupAndCloseAllPopup(EUIName.CUSTOMIZE);
                return;
            case DailyLoginStats.ERewardType.Car:
                GarageAds.Interstitial("menu_back");
                _homeGarage.UpdateShowingCar(GameStats.Ins.GetCarIndexById(a.carId));
                Claimed(a);
                _homeGarage.GetCar();
                return;
            default:
                UserInventory.ChangeCurrency(CurrencyType.Cash, a.gold, true, false);
                HomeGarage.CoinBurst();
                Claimed(a);
                return;
        }
    }

    /// <summary>A cash day paid twice over for a rewarded video.</summary>
    public void ClaimX2Reward()
    {
        if (_claimStats is not { IsGoldReward: true } a) return;
        GarageAds.Rewarded("daily_login_x2", () =>
        {
            if (_claimStats != a) return;
            UserInventory.ChangeCurrency(CurrencyType.Cash, 2 * a.gold, true, false);
            HomeGarage.CoinBurst();
            Claimed(a);
        });
    }

    void Claimed(DailyLoginStats a)
    {
        UserDaily.Claim(a.Day());
        UserDaily.Save();
        Store.Flush();
        _claimStats = null;
        UpdateAllElement();
        _homeGarage.Changed();
    }
}
