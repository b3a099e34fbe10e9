using System.Globalization;
using Kerbside.LocalServices;
using Skarn_Library.NET;

namespace Kerbside.Game;

public sealed partial class HomeGarage
{
    /// <summary>Opens one screen, closing the others.</summary>
    public void Open(GarageScreen to)
    {
        if (screen == GarageScreen.Customize && to != GarageScreen.Customize) Customize.ToggleCustomize(false);
        if (to == GarageScreen.Customize && screen != GarageScreen.Customize) Customize.ToggleCustomize(true);
        screen = to;
        switch (to)
        {
            case GarageScreen.Home: CameraControl.SetPositionCamera(CameraControl.EPositionType.Home); break;
            case GarageScreen.Garage: CameraControl.SetPositionCamera(CameraControl.EPositionType.Garage); break;
            case GarageScreen.UnlockCar: CameraControl.SetPositionCamera(CameraControl.EPositionType.Unlock); break;
        }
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

    public void OpenGarage() => GarageAds.Interstitial("menu_openVisual", () => Open(GarageScreen.Garage));
    public void OpenDailyLogin() => GarageAds.Interstitial("menu_openVisual", () => Open(GarageScreen.DailyLogin));
    public void OpenCustomize() => GarageAds.Interstitial("menu_openVisual", () => Open(GarageScreen.Customize));
    public void CloseCustomize() => GarageAds.Interstitial("menu_back", () => Open(GarageScreen.Garage));
    public void OpenSettings() => Open(GarageScreen.Setting);

    /// <summary>Back from the calendar to the screen it stood in front of.</summary>
    public void BackToPrevious()
    {
        var to = previousScreen;
        previousScreen = GarageScreen.Home;
        if (to == GarageScreen.Home) BackToHome();
        else Open(to);
    }

    /// <summary>Home again, with the current car shown.</summary>
    public void BackToHome()
    {
        Open(GarageScreen.Home);
        GarageAds.Interstitial("menu_openVisual", () =>
        {
            if (TheManager.currentCarID != Stats.ListCarProperties[useCarId].carID) UpdateShowingCar(useCarId);
            else if (!IsOwned(scp.carID)) UpdateShowingCar(useCarId);
        });
    }

    /// <summary>Leaves a presentation for the garage screen.</summary>
    public void UnlockViewOK()
    {
        GarageAds.Interstitial("menu_openVisual");
        Open(GarageScreen.Garage);
        ClaimedFirstCar();
    }

    /// <summary>Leaves a presentation for the customization screen.</summary>
    public void UnlockViewOpenCustomize()
    {
        Open(GarageScreen.Customize);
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
