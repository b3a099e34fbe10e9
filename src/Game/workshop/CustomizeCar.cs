using Kerbside.Engine;
using Skarn_Library.Audio;

namespace Kerbside.Game;

/// <summary>How the one buy button of the customization panel pays.</summary>
public enum BuyKind { Cash, Diamond, Ads }

/// <summary>
/// The eight-tab customization panel: body colour, decal, rim colour, rim model, window colour with its tint, caliper
/// colour, LED and the performance upgrades. Options are picked by their index in the catalogue's lists and kept in
/// plain per-car stored keys; one buy button serves every tab.
/// </summary>
public sealed class CustomizeCar : Component
{
    public const int Tabs = 8;
    /// <summary>The tab that every opening starts on.</summary>
    public const int FirstTab = 1;

    public HomeGarage homeGarage = null!;
    /// <summary>The tabs, by index; which manager sits where is scene data.</summary>
    public CustomModeBaseManager[] customModeManagers = [];
    /// <summary>The panel's content is shown.</summary>
    public bool panel;
    /// <summary>The shared buy button is shown, how it pays and its caption.</summary>
    public bool buyBtn;
    public BuyKind buyKind;
    public string buyBtn_CashText = "", buyBtn_DiamondText = "";
    public PlayAudioChannelSO? paintSound, tireSound;
    public int currentCustom;
    /// <summary>Read by the purchase confirmation; the panel never sets it.</summary>
    public int currentCustomizationPrice;

    /// <summary>Raised whenever anything shown changes, so that the screen redraws.</summary>
    public event Action? changed;

    public CustomModeBaseManager Current => customModeManagers[currentCustom];

    protected override void OnCreate()
    {
        foreach (var m in customModeManagers)
        {
            m.mainGarage = homeGarage;
            m.customizeCarPanel = this;
        }
    }

    public void OpenCustomize()
    {
        GarageAds.Interstitial("menu_openVisual");
        panel = true;
        foreach (var m in customModeManagers) m.Setup();
        currentCustom = FirstTab;
        customModeManagers[FirstTab].Open();
        Changed();
    }

    public void CloseCustomize()
    {
        GarageAds.Interstitial("menu_back");
        panel = false;
        Current.Close();
        Changed();
    }

    public void Callback_OnClickModeBtn(int order)
    {
        if (order == currentCustom || order < 0 || order >= customModeManagers.Length) return;
        GarageAds.Interstitial("menu_button");
        Current.Close();
        customModeManagers[order].Open();
        currentCustom = order;
        Changed();
    }

    public void Callback_OnClickBuyBtn()
    {
        Current.Callback_OnClickBuyBtn();
        Changed();
    }

    public void SetBuyCashBtn(int price)
    {
        buyKind = BuyKind.Cash;
        buyBtn_CashText = "<sprite=0> " + PriceTag.Format(price);
    }

    public void SetBuyDiamondBtn(int price)
    {
        buyKind = BuyKind.Diamond;
        buyBtn_DiamondText = PriceTag.Format(price);
    }

    public void SetBuyAdsBtn() => buyKind = BuyKind.Ads;

    internal void Changed() => changed?.Invoke();
}
