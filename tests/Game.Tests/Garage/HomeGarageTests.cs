/*
 * Follows the garage from its first run through browsing, driving, screen navigation and repair.
 * Restart stands for leaving the game and coming back: the store survives and statics do not, so
 * whatever holds after the next Open was really saved. Tests that are not about the first run go
 * through OpenPastFirstCar first, because the first-car presentation would otherwise hold the
 * screen.
 */
using System.Numerics;
using Kerbside.Content.Cars;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Garage;

/// <summary>The garage's first run, its presentations, browsing and the drive.</summary>
[Collection("engine")]
public sealed class HomeGarageTests : GarageTest
{
    [Fact]
    public void FirstRunOwnsTheDefaultCarPresentsItAndWritesTheDefaultsOnce()
    {
        var g = Open();
        // These values are written by the first run itself, since the fixture empties the store
        // before each test.
        Assert.Equal(1, Store.GetInt("GameStatus"));
        Assert.Equal(Stats.defaultCar, Store.GetString("CurrentCarID"));
        Assert.True(HomeGarage.IsOwned(Stats.defaultCar));
        Assert.True(g.presenting);
        Seconds(4);
        Assert.False(g.presenting);
        Assert.Equal(EUIName.UNLOCK_CAR, g.screen);
        Assert.True(UserTracking.GetTrackFirstCarUnlockAnimation());
        g.UnlockViewOK();
        Assert.Equal(EUIName.GARAGE, g.screen);
        Assert.Equal(1, HomeGarage.OwnedCarCount());

        // A value unlike the default shows whether the second opening writes the defaults again.
        Store.SetFloat("SoundFxVolume", 0.2f);
        Restart();
        g = Open();
        Assert.Equal(0.2f, Store.GetFloat("SoundFxVolume"));
        Assert.False(g.presenting);
        // The second visit brings the stored number to 2, so it is kept across restarts.
        Assert.Equal(2, Store.GetInt("MainGarageOpenedNew"));
    }

    [Fact]
    public void ArrowStepsStayInsideTheListAndOnlyAnOwnedCarDrives()
    {
        var g = OpenPastFirstCar();
        g.UpdateShowingCar(0);
        // A step left from index 0 is dropped rather than wrapped, unlike the arrows in the
        // settings.
        g.Callback_ArrowCar(-1);
        Assert.Equal(0, g.currentNumber);
        g.UpdateShowingCar(g.CarCount - 1);
        g.Callback_ArrowCar(1);
        Assert.Equal(g.CarCount - 1, g.currentNumber);
        Assert.False(g.CanStepRight);

        // The last car is on show but not owned, so the press must neither start a drive nor
        // change the saved current car.
        g.DriveButton();
        Assert.False(g.driving);
        Assert.Equal(Stats.defaultCar, Store.GetString("CurrentCarID"));

        g.UpdateShowingCar(Stats.GetCarIndexById(Stats.defaultCar));
        g.DriveButton();
        Assert.True(g.driving);
        Seconds(0.5);
        Assert.Equal(HomeGarage.DrivingScene, SceneManager.activeScene.name);
    }

    [Fact]
    public void ADriveThatCannotLoadGivesDriveBack()
    {
        var g = OpenPastFirstCar();
        // No scene is registered under this name, so the load fails after the drive has been
        // accepted. The driving flag must fall again, or the button would stay dead; the second
        // press below proves it works.
        g.drivingScene = "Nowhere";
        g.DriveButton();
        Assert.True(g.driving);
        Seconds(1);
        Assert.False(g.driving);
        Assert.Equal("Garage", SceneManager.activeScene.name);

        g.drivingScene = HomeGarage.DrivingScene;
        g.DriveButton();
        Seconds(0.5);
        Assert.Equal(HomeGarage.DrivingScene, SceneManager.activeScene.name);
    }

    [Fact]
    public void ShowingCarIsPresentedInTheGarageAndForgotten()
    {
        OpenPastFirstCar();
        Restart();
        Store.SetString("Showing Car", "rally");
        // With today's login recorded and day 1 claimed, nothing is waiting in the calendar, which
        // would otherwise open before the showing car's garage.
        UserDaily.GetData().lastLogin = TimeWrapper.GetCurrentDate();
        UserDaily.Claim(1);
        var g = Open();
        Assert.False(Store.HasKey("Showing Car"));
        Assert.Equal("rally", g.scp.carID);
        Assert.Equal(EUIName.GARAGE, g.screen);
    }

    [Fact]
    public void WithADayToClaimTheCalendarOpensFirstAndGoesBackToTheShowingCarsGarage()
    {
        OpenPastFirstCar();
        Restart();
        Store.SetString("Showing Car", "rally");
        // Day 1 is still unclaimed here, so the calendar comes first, and back from it leads to
        // the garage with the rally car still selected.
        var g = Open();
        Assert.Equal(EUIName.DAILY_LOGIN, g.screen);
        g.BackToPrevious();
        Assert.Equal(EUIName.GARAGE, g.screen);
        Assert.Equal("rally", g.scp.carID);
        g.BackToHome();
        g.OpenDailyLogin();
        g.BackToPrevious();
        Assert.Equal(EUIName.HOME, g.screen);
        // Back from home returns to the calendar, because the previous screen is swapped on each
        // step rather than popped from a history.
        g.BackToPrevious();
        Assert.Equal(EUIName.DAILY_LOGIN, g.screen);
    }

    [Fact]
    public void TheCalendarOpeningLateOverTheSettingsStillGoesBackHome()
    {
        // The calendar's button waits for its interstitial, and the player opens the settings meanwhile.
        var g = OpenPastFirstCar();
        g.BackToHome();
        g.OpenSettings();
        // The calendar opens over the settings, yet its back must skip them and reach home.
        g.OpenDailyLogin();
        Assert.Equal(EUIName.DAILY_LOGIN, g.screen);
        g.BackToPrevious();
        Assert.Equal(EUIName.HOME, g.screen);

        // Settings opened over the calendar go back to it, and its back goes home rather than to the settings.
        g.OpenDailyLogin();
        g.OpenSettings();
        g.BackToPrevious();
        Assert.Equal(EUIName.DAILY_LOGIN, g.screen);
        g.BackToPrevious();
        Assert.Equal(EUIName.HOME, g.screen);
    }

    /// <summary>The body mesh of the car on show, as the showroom draws it.</summary>
    static Mesh ShownBody(HomeGarage g) => g.cars[g.currentNumber]!.GetComponent<CarRig>()!.body.mesh!;

    [Fact]
    public void RepairTakesOutTheDentsTheCarBroughtFromTheRoadForGood()
    {
        var g = OpenPastFirstCar();
        // Cloned because the mesh's vertex array may be changed in place, which would make the
        // later comparison meaningless.
        var rest = (Vector3[])ShownBody(g).vertices.Clone();
        var rig = g.cars[g.currentNumber]!.GetComponent<CarRig>()!;
        // The saved damage is one flat array, three floats a vertex, for body, glass and lamps
        // together. The body comes first, so index 0 is the X of its first vertex.
        var offsets = new float[(rig.body.mesh!.vertices.Length + rig.glass.mesh!.vertices.Length + rig.lamps.mesh!.vertices.Length) * 3];
        offsets[0] = -0.1f;
        CarDamage.Save(Stats.defaultCar, offsets);
        Store.SetInt(Stats.defaultCar + "_health", 40);
        Restart();

        g = Open();
        Assert.True(g.NeedsRepair);
        Assert.Equal(rest[0].X - 0.1f, ShownBody(g).vertices[0].X, 4);
        g.Callback_RepaireCarButton();
        Assert.False(g.NeedsRepair);
        Assert.Equal(rest, ShownBody(g).vertices);
        // A second restart shows that the repair removed the saved dents and not just those on the
        // loaded mesh.
        Restart();

        g = Open();
        Assert.Null(CarDamage.Load(Stats.defaultCar));
        Assert.Equal(rest, ShownBody(g).vertices);
    }
}
