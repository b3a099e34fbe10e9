using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game;

/// <summary>The developer menu: money on demand and a switch that lets the ads through or skips them.</summary>
public sealed class DebugMenu : Component
{
    public const int CashGift = 1_000_000, DiamondGift = 10_000;

    public bool _debugMenu;
    public string _toggleAds = "Toggle Ads (True)";
    public event Action? changed;

    protected override void OnCreate()
    {
        _debugMenu = false;
        _toggleAds = Caption();
    }

    /// <summary>The menu's own button: shows it when hidden, hides it when shown.</summary>
    public void Toggle()
    {
        _debugMenu = !_debugMenu;
        changed?.Invoke();
    }

    public void AddCash() => UserInventory.ChangeCurrency(CurrencyType.Cash, CashGift, true, false);
    public void AddDiamond() => UserInventory.ChangeCurrency(CurrencyType.Diamond, DiamondGift, true, false);

    public void ToggleAds()
    {
        AdsManager.ignoreInterstitial = !AdsManager.ignoreInterstitial;
        AdsManager.ignoreReward = !AdsManager.ignoreReward;
        _toggleAds = Caption();
        changed?.Invoke();
    }

    /// <summary>Writes the caption again after the switches were changed elsewhere.</summary>
    public void Refresh()
    {
        _toggleAds = Caption();
        changed?.Invoke();
    }

    static string Caption() => string.Format("Toggle Ads ({0})", !AdsManager.ignoreInterstitial);
}
