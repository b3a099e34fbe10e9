using System.Globalization;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>
/// The driving scene's pause: while it is open the game stands still and the car is silent. It sums up the
/// player's progress, lists the next distance missions, changes every in-game setting (units, sound, music,
/// controls and their sensitivity, camera distance, graphics) and leaves or restarts a running challenge.
/// </summary>
public sealed class SettingGameplay : Component
{
    public const string DistanceUnitKey = "DistanceUnit";
    public const string CameraKey = "CarViewDistanceMultiplier";
    const float MileFactor = 0.621371f;
    /// <summary>The camera slider's zero is this multiplier; one slider unit is half a multiplier unit.</summary>
    const float CameraBase = 0.87f, CameraScale = 0.5f;
    /// <summary>The multiplier a player who never moved the slider has.</summary>
    const float FirstCamera = 1f;

    static readonly string[] SensitivityKeys = [ControlSensitivity.ArrowsKey, ControlSensitivity.WheelKey, ControlSensitivity.TiltKey];

    // ---- scene data ----
    public MenuController menuController = null!;
    public GameEventManager? gameEventManager;
    public MissionMileage? missionMileage;
    public GoldManager? goldManager;
    /// <summary>The pause key's panel, closed when this one opens in its place.</summary>
    public GamePause? gamePause;
    /// <summary>The volumes, control type and graphics level, shared with the garage's settings.</summary>
    public GarageSetting shared = null!;
    public SceneObject? pauseChallangeParent, pauseFreeroamParent;
    /// <summary>The speed unit on the driving screen.</summary>
    public Label? speedUnitLabel;

    // ---- state ----
    public bool useKM = true;
    public float[] sensitivity = new float[3];

    /// <summary>Raised when a value shown on the panel changes.</summary>
    public event Action? changed;

    public int controllerType => shared.control;
    public float sensitivitySlider => sensitivity[controllerType] + 0.5f;
    public float cameraViewDistanceSlider => (Store.GetFloat(CameraKey, FirstCamera) - CameraBase) / CameraScale;

    protected override void OnCreate()
    {
        if (Store.GetString(DistanceUnitKey, "KM") == "KM") UseKM(); else UseMile();
        for (var i = 0; i < sensitivity.Length; i++) sensitivity[i] = Store.GetFloat(SensitivityKeys[i]);
    }

    // ---- opening and closing ----

    public void OpenPanel() => AdsManager.ShowInterstitial(GamePause.Placement, Open);

    public void ClosePanel() => AdsManager.ShowInterstitial(GamePause.Placement, Close);

    void Open()
    {
        // A completion that comes after the scene went, or finds the panel open already, has nothing to do.
        if (!this.Alive() || !menuController.Alive() || menuController.paused) return;
        if (gamePause.Alive()) gamePause!.CloseGamePauseNoInterAds();
        menuController.OpenPauseGeneral();
    }

    void Close()
    {
        if (menuController.Alive() && menuController.paused) menuController.Resume();
    }

    /// <summary>The panel opened: the car falls silent and the figures are read afresh.</summary>
    public void Opened()
    {
        if (menuController.Alive()) menuController.EnableCarSounds(false);
        var playing = RunningChallenge.Any(menuController, gameEventManager);
        pauseChallangeParent?.SetActive(playing);
        pauseFreeroamParent?.SetActive(!playing);
        changed?.Invoke();
    }

    /// <summary>The panel closed: sound and the chosen camera distance take effect.</summary>
    public void Closed()
    {
        if (!menuController.Alive()) return;
        menuController.EnableCarSounds(true);
        menuController.ViewDistance();
    }

    // ---- progress ----

    /// <summary>Challenges completed out of all: "3/14".</summary>
    public string ChallengeCount() => UserEvent.CompleteEventCount() + "/" + ResourcesWarpper.GetAllGameEvent().Length;

    /// <summary>The distance counted towards the missions, always in kilometres.</summary>
    public string Distance() => (missionMileage?.CurrentKilomter ?? 0).ToString("0.0", CultureInfo.InvariantCulture) + " KM";

    /// <summary>Pickups cooling down out of all on the map.</summary>
    public string CashCollected() => UserGold.GetClaimCount() + "/" + (goldManager?.GoldCount ?? 0);

    /// <summary>A claim row: the garage presents the car, without waiting for the advertisement.</summary>
    public void ClaimCar(MissionMileageData mission)
    {
        AdsManager.ShowInterstitial(GamePause.Placement, null);
        Store.SetString(MissionMileage.ShowingCarKey, mission.CarReward.CarId);
        menuController.Resume();
        menuController.BackToGarageButton();
    }

    // ---- settings ----

    public void UseKM() => Units(true);
    public void UseMile() => Units(false);
    public void ToggleUnits() => Units(!useKM);

    void Units(bool km)
    {
        useKM = km;
        Store.SetString(DistanceUnitKey, km ? "KM" : "Mile");
        TheManager.currentSpeedUnit = km ? "KPH" : "MPH";
        TheManager.currentDistanceUnit = km ? "KM" : "MI";
        TheManager.mileMultiplier = km ? 1f : MileFactor;
        if (menuController.Alive() && menuController.car.Alive()) menuController.car!.distanceUnitMultiplier = TheManager.mileMultiplier;
        if (speedUnitLabel is not null) speedUnitLabel.text = HealthPointManager.SpeedUnit();
        changed?.Invoke();
    }

    /// <summary>The control arrows: the type steps round the three, its own sensitivity comes with it.</summary>
    public void SetControl(int step) => AdsManager.ShowInterstitial(GamePause.Placement, () =>
    {
        if (!this.Alive()) return;
        shared.SetControl(step);
        changed?.Invoke();
    });

    /// <summary>The sensitivity slider, 0 to 1 with the stock rates in the middle.</summary>
    public void SetSensitivity(float slider)
    {
        var s = Math.Clamp(slider, 0, 1) - 0.5f;
        sensitivity[controllerType] = s;
        Store.SetFloat(SensitivityKeys[controllerType], s);
        ControlSensitivity.Apply();
    }

    /// <summary>The camera slider, 0 to 1; the chase camera takes it when the panel closes.</summary>
    public void SetCameraViewDistance(float slider) => Store.SetFloat(CameraKey, Math.Clamp(slider, 0, 1) * CameraScale + CameraBase);

    public void SetGraphics(int step)
    {
        shared.SetGraphics(step);
        changed?.Invoke();
    }

    public void SetSoundFxVolume(float value) => shared.SetSoundFxVolume(value);
    public void SetMusicVolume(float value) => shared.SetMusicVolume(value);

    // ---- leaving ----

    /// <summary>Ends the running challenge, of whichever kind it is, and drives on in free roam.</summary>
    public void LeaveBtn() => AdsManager.ShowInterstitial(GamePause.Placement, () =>
    {
        if (!this.Alive()) return;
        RunningChallenge.Leave(menuController, gameEventManager);
        ClosePanel();
    });

    /// <summary>Starts the running challenge again from its start.</summary>
    public void RetryBtn() => AdsManager.ShowInterstitial(GamePause.Placement, () =>
    {
        if (!this.Alive()) return;
        RunningChallenge.Retry(menuController, gameEventManager);
        ClosePanel();
    });

    /// <summary>The garage; its scene starts the clock again.</summary>
    public void BackToGaraSetting() => AdsManager.ShowInterstitial(GamePause.Placement, () =>
    {
        if (this.Alive() && menuController.Alive()) menuController.BackToGarageButton();
    });
}
