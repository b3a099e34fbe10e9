using System.Globalization;
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.NET;

namespace Kerbside.Game;

public sealed partial class HomeGarage
{
    /// <summary>Opens one screen, closing the others; a scene that carries the controller without its screens only redraws.</summary>
    public void Open(EUIName to)
    {
        if (UIAnyWhere.Has(to)) UIAnyWhere.OpenPopupAndCloseAllPopup(to);
        Changed();
    }

    /// <summary>A tap on a cell of the car list.</summary>
    public void OnClickCar(int order)
    {
        GarageAds.Interstitial("menu_openCars");
        clickSound?.Play();
        UpdateShowingCar(order);
    }

    /// <summary>The list's arrows, +1 and -1; a step that arrives late stays inside the list.</summary>
    public void Callback_ArrowCar(int delta) => GarageAds.Interstitial("menu_openCars", () =>
    {
        currentDirection = delta;
        UpdateShowingCar();
    });

    public bool CanStepLeft => currentNumber > 0;
    public bool CanStepRight => currentNumber < CarCount - 1;

    public void OpenGarage() => GarageAds.Interstitial("menu_openVisual", () => Open(EUIName.GARAGE));
    public void OpenDailyLogin() => GarageAds.Interstitial("menu_openVisual", () => Open(EUIName.DAILY_LOGIN));
    public void OpenCustomize() => GarageAds.Interstitial("menu_openVisual", () => Open(EUIName.CUSTOMIZE));
    public void CloseCustomize() => GarageAds.Interstitial("menu_back", () => Open(EUIName.GARAGE));
    public void OpenSettings() => Open(EUIName.SETTING);

    /// <summary>Back from the calendar or the settings to the screen they stood in front of.</summary>
    public void BackToPrevious()
    {
        // A back with nothing to return to (the screen behind was never opened in this scene) goes home. So does a
        // back to the settings: they are left by closing them, and the calendar opening late over them (after its
        // interstitial) would otherwise send its back to the settings and the settings' close back to it, for ever.
        if (UIAnyWhere.Previous is not { } previous || !previous.Alive() || previous == UIAnyWhere.Current || previous.UIName == EUIName.SETTING)
        {
            BackToHome();
            return;
        }
        UIAnyWhere.BackToPreviousUIBase();
        if (previous.UIName == EUIName.HOME) ShowUsedCar();
        Changed();
    }

    /// <summary>Home again, with the current car shown.</summary>
    public void BackToHome()
    {
        Open(EUIName.HOME);
        GarageAds.Interstitial("menu_openVisual", ShowUsedCar);
    }

    /// <summary>Home shows the last owned car, never one the player cannot drive.</summary>
    void ShowUsedCar()
    {
        if (TheManager.currentCarID != Stats.ListCarProperties[useCarId].carID || !IsOwned(scp.carID)) UpdateShowingCar(useCarId);
    }

    /// <summary>Leaves a presentation for the garage screen.</summary>
    public void UnlockViewOK()
    {
        GarageAds.Interstitial("menu_openVisual");
        Open(EUIName.GARAGE);
        CameraControl.SetPositionCamera(CameraControl.EPositionType.Garage);
        CameraControl.ToggleDrag(true);
        ClaimedFirstCar();
    }

    /// <summary>Leaves a presentation for the customization screen.</summary>
    public void UnlockViewOpenCustomize()
    {
        Open(EUIName.CUSTOMIZE);
        ClaimedFirstCar();
    }

    static void ClaimedFirstCar()
    {
        if (UserTracking.GetTrackClaimFirstCar()) return;
        FirebaseEvent.LogEvent("gamestep_car1", new AnalyticsParameter("value", AdsManager.GetInterstitialCount.ToString(CultureInfo.InvariantCulture)));
        UserTracking.CompleteTrackClaimFirstCar();
        UserTracking.Save();
    }
}
