using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>Draws the garage's open screen, and draws it again whenever the garage changes.</summary>
public sealed class GarageScreens : Component
{
    public HomeGarage garage = null!;
    public GarageSetting setting = null!;
    public RatePopup rate = null!;
    public IARPopup review = null!;
    const int WalletOrder = 5;
    SceneObject? canvas, wallet;
    bool dirty = true;
    bool freeCashOpen;

    protected internal override void OnCreate()
    {
        garage.changed += MarkDirty;
        garage.shortOfCash += OpenFreeCash;
        garage.rateOffered += rate.Open;
        setting.changed += MarkDirty;
        rate.changed += MarkDirty;
        review.changed += MarkDirty;
        // The wallet stands above the screens and their popups, and lives as long as the scene, so that a gain
        // can count up while the screens are drawn again.
        wallet = new UiCanvas("Wallet") { sortingOrder = WalletOrder }.Build();
        Wallet.Build(garage).Build(wallet.transform);
    }

    protected internal override void OnLateFrame()
    {
        if (wallet.Alive() && wallet!.activeSelf == garage.presenting) wallet.SetActive(!garage.presenting);
        if (!dirty) return;
        dirty = false;
        SceneObject.DestroyNow(canvas);
        canvas = Build().Build();
    }

    protected internal override void OnDestroy()
    {
        garage.changed -= MarkDirty;
        garage.shortOfCash -= OpenFreeCash;
        garage.rateOffered -= rate.Open;
        setting.changed -= MarkDirty;
        rate.changed -= MarkDirty;
        review.changed -= MarkDirty;
    }

    void MarkDirty() => dirty = true;

    void CloseSettings()
    {
        setting.Close();
        garage.Open(GarageScreen.Home);
    }

    void OpenFreeCash() { freeCashOpen = true; dirty = true; }
    void CloseFreeCash() { freeCashOpen = false; dirty = true; }

    UiCanvas Build()
    {
        var ui = new UiCanvas("Garage Screens");
        if (garage.presenting) return ui;
        switch (garage.screen)
        {
            case GarageScreen.Home: foreach (var w in HomeView.Build(garage, review)) ui.Add(w); break;
            case GarageScreen.Setting:
                foreach (var w in HomeView.Build(garage, review)) ui.Add(w);
                ui.Add(SettingsPopup.Build(setting, CloseSettings));
                break;
            case GarageScreen.ViewCar: foreach (var w in ViewCarView.Build(garage)) ui.Add(w); break;
            case GarageScreen.Customize: foreach (var w in CustomizeView.Build(garage)) ui.Add(w); break;
            case GarageScreen.DailyLogin: foreach (var w in DailyLoginView.Build(garage)) ui.Add(w); break;
            case GarageScreen.UnlockCar: foreach (var w in UnlockCarView.Build(garage)) ui.Add(w); break;
            default: foreach (var w in GarageView.Build(garage)) ui.Add(w); break;
        }
        if (rate.open) ui.Add(RateView.Build(rate));
        if (review.shown) ui.Add(ReviewView.Build(review, MarkDirty));
        if (freeCashOpen) ui.Add(FreeCashPopup.Build(garage, CloseFreeCash));
        return ui;
    }
}
