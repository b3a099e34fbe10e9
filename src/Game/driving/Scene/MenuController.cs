using System.Collections;
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Vehicle;
using Skarn_Library.Audio;
using Skarn_Library.Common;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>
/// The driving scene's controller: owns the HUD and the free-roam state, keeps the drive's distance and the stored
/// driving totals, resets and holds the car's inputs, switches cameras, lights and driving aids, pauses, and leaves
/// for the garage. Split by subject: cameras, scores, pickups and zones.
/// </summary>
public sealed partial class MenuController : Component
{
    public const string GarageScene = "Garage";
    /// <summary>The interstitial placement asked before a switch of the driving screen acts; a refused one lets it act at once.</summary>
    public const string MainButtonPlacement = "gameplay_main_button";
    /// <summary>Seconds of game time between two samples of the drive distance.</summary>
    const float DriveSampleSeconds = 1f;
    /// <summary>Seconds of real time the fade runs before a scene load.</summary>
    const float LeaveFade = 0.3f;

    public static MenuController? Ins;
    /// <summary>The chase camera's third-person field of view at scene start: the nitro and boosters return to it.</summary>
    public static float defMinFOV = 60f, defMaxFOV = 72f;
    /// <summary>How far the chase camera sees in town, at scene start.</summary>
    public float defaultCameraFar = 1200f;

    // ---- scene data ----

    public GamePlayManager gpm = null!;
    public PhysicMaterial? dirtRoadMaterial;
    public AudioClip? rimSparkleAudio;
    public PlayAudioChannelSO? boxImpactSound, rewardSound, smallCrashSound, gravityLoopSound, gravityDownSound, tireBlowSound;
    public SceneObject? controllerArrows, controllerSteering, controllerAccelerometer;
    public SceneObject? freeroamParent, faderpanel, pausePanel, audioReverbZone, gravityEffect;
    public GasButton? gasButton;
    /// <summary>The pedals and arrows, which press again after a reset while a finger or key is still on them.</summary>
    public HeldState[] heldControls = [];
    /// <summary>The three nitro bars' fills, each showing 100 units of tank.</summary>
    public Image?[] nosBars = [];
    public SceneObject?[] allGamePlayButtons = [];
    public SceneObject? headLightsOnIcon, headLightsOffIcon, absOnIcon, absOffIcon, espOnIcon, espOffIcon, driftIcon, gripIcon;
    /// <summary>Where the pop-up notices are made.</summary>
    public Transform? noticeParent;

    // ---- set by the start-up ----

    public VehicleController? car;
    public CarPhysics? physics;
    public ChaseCamera? chase;

    // ---- free-roam state ----

    public EventProperties? eventProperties;
    public Quaternion speedCameraRot = Quaternion.Identity;
    public float requiredSpeed;
    public int currentReward;
    public Vector3 jumpedPoint;
    public bool resetingCar, restartingCar;
    public bool headLightsOn, paused;
    public int carLife;

    // ---- drive statistics ----

    public float driveKM;
    public float startedDriveKM, startedCarDriveKM, startedDriftKM, startedJumpKM;
    public int startedLevelPoint;
    public Vector3 lastCarPosition, currentCarPosition;
    float sampleTimer;
    readonly Dictionary<string, Action<SceneObject?>> operations = new();

    string CarId => TheManager.currentCarID;

    /// <summary>Called by the start-up while the scene is being created.</summary>
    public void InitAwake()
    {
        if (!Ins.Alive()) Ins = this;
        driftEventMode = stopScore = false;
        TheManager.burnedTires = false;
        remainingTireTime = TheManager.tireTime;
        remainingDurability = TheManager.durability;
        if (faderpanel.Alive()) faderpanel!.SetActive(true);
        TheManager.GetCurrentCarValues(CarId);
        scorePopupDisabled = true;
        startedDriveKM = Store.GetFloat("DriveKM");
        startedLevelPoint = Store.GetInt("LevelPoint");
        headLightsOn = false;
        startedCarDriveKM = Store.GetFloat(CarId + "TotalDrive");
        startedDriftKM = Store.GetFloat(CarId + "TotalDrift");
        startedJumpKM = Store.GetFloat(CarId + "TotalJump");
        if (freeroamParent.Alive()) freeroamParent!.SetActive(true);
        Operations();
        UserDataSave.BeforeSave += SaveCurrentValues;
        WatchHealth();
    }

    protected override void OnStart()
    {
        if (chase.Alive())
        {
            defMinFOV = chase!.minFOV;
            defMaxFOV = chase.maxFOV;
            defaultCameraFar = chase.cam.farClipPlane;
        }
        bestDriftScore = Store.GetFloat(CarId + "BestDrift");
        bestJumpScore = Store.GetFloat(CarId + "BestJump");
        TheManager.SetBrakeMaterial(TheManager.brakeLightsOnDefaultEmmision);
        if (physics is not null) physics.handbrakeInput = 0;
        if (car.Alive())
        {
            lastCarPosition = currentCarPosition = car!.transform.position;
            car.rigid.velocity = Vector3.Zero;
            car.rigid.angularVelocity = Vector3.Zero;
            car.distanceUnitMultiplier = TheManager.mileMultiplier;
        }
        var tank = TheManager.maxNosTank;
        for (var i = 1; i < nosBars.Length; i++)
            if (nosBars[i].Alive()) nosBars[i]!.transform.parent!.sceneObject.SetActive(tank >= 50 + 100 * i);
        if (chase.Alive()) stockTpsHeight = chase!.TPSHeight;
        UseTPSCamera();
        ViewDistance();
        DisableHeadLights();
        Icons(absOnIcon, absOffIcon, car?.ABS ?? true);
        Icons(espOnIcon, espOffIcon, car?.ESP ?? true);
        Icons(driftIcon, gripIcon, TheManager.driftExtremeMode);
        ResetCarInputs();
        UserSetting.OnControlChange += CallBack_ControlChange;
        CallBack_ControlChange();
        // The stored sensitivities hold at scene start; with none stored they are the defaults.
        ControlSensitivity.Apply();
        UpdateDriveKM();
        ReadNoticeIcons();
        if (faderpanel.Alive()) faderpanel!.SetActive(false);
    }

    /// <summary>The chase distance and height from the car's catalogue view and the stored view-distance setting.</summary>
    public void ViewDistance()
    {
        if (!chase.Alive() || car is null) return;
        var m = Store.GetFloat("CarViewDistanceMultiplier", 1f);
        var stock = TheManager.stockCarViewDistance();
        if (stock <= 0) stock = car.tuning.viewDistance;
        chase!.TPSDistance = stock * ((m - 0.87f) * 1.5f + 1f);
        chase.TPSHeight = stockTpsHeight * ((m - 0.9f) * 0.3f + 1f);
    }

    protected override void OnFrame()
    {
        NitroBars();
        if (!collidedDrifting && scoreToShow < 2 && scorePopup.Alive() && scorePopup!.activeSelf && !scoring) scorePopup.SetActive(false);
        MeasureScore();
        if (activateWrongWay && car.Alive()) WrongWayCheck(car!.transform.position);
        if (playEvent && car.Alive()) ParkourFallCheck(car!.transform.position);
        if (cashBonusActive) CashBonusArea();
        sampleTimer += Time.deltaTime;
        if (sampleTimer >= DriveSampleSeconds)
        {
            sampleTimer -= DriveSampleSeconds;
            UpdateDriveKM();
        }
    }

    void NitroBars()
    {
        if (physics is null) return;
        var t = physics.nitroAmount / 100f;
        for (var i = 0; i < nosBars.Length; i++)
            if (nosBars[i].Alive()) nosBars[i]!.fillAmount = Math.Clamp(t - i, 0f, 1f);
    }

    // ---- statistics ----

    /// <summary>Adds the straight distance since the last sample, in kilometres.</summary>
    public void UpdateDriveKM()
    {
        if (!car.Alive()) return;
        currentCarPosition = car!.transform.position;
        driveKM += Vector3.Distance(currentCarPosition, lastCarPosition) / 1000f;
        lastCarPosition = currentCarPosition;
    }

    /// <summary>Writes the drive's totals into the store: from the values at scene start, so that it may run any number of times.</summary>
    public void SaveCurrentValues()
    {
        Store.SetFloat("DriveKM", startedDriveKM + driveKM);
        Store.SetFloat(CarId + "TotalDrive", startedCarDriveKM + driveKM);
        Store.SetFloat(CarId + "TotalDrift", startedDriftKM + driftKM);
        Store.SetFloat(CarId + "TotalJump", startedJumpKM + jumpKM);
    }

    // ---- inputs and car ----

    public void ResetCarInputs()
    {
        if (physics is not null)
        {
            physics.throttleInput = 0;
            physics.steerInput = 0;
            physics.handbrakeInput = 0;
            physics.boostInput = 1;
            physics.brakeInput = 0;
        }
        gasButton?.Release();
        ArrowsControlButton.ReleaseBoth();
        foreach (var h in heldControls) h.Forget();
        TheManager.SetActiveLensFlares(false);
        TheManager.SetBrakeMaterial(TheManager.brakeLightsOnDefaultEmmision);
        if (!TheManager.driftExtremeMode) TheManager.driftMode = false;
        physics?.ApplyWheelBehaviour();
    }

    /// <summary>Holds the car still: inputs reset, handbrake on.</summary>
    public void StopCarForVisual()
    {
        ResetCarInputs();
        if (physics is not null) physics.handbrakeInput = 1;
    }

    public void StopAndTeleCar(Transform? to)
    {
        if (!car.Alive()) return;
        car!.Halt();
        if (to is null) return;
        StopAndTeleCar(to.position + Vector3.UnitY, to.rotation);
    }

    public void StopAndTeleCar(Vector3 position, Quaternion rotation)
    {
        if (!car.Alive()) return;
        CancelJump();
        jumpedPoint = position;
        car!.Halt();
        car.rigid.position = position;
        car.rigid.rotation = rotation;
        car.transform.SetPositionAndRotation(position, rotation);
        if (chase.Alive())
        {
            chase!.transform.rotation = rotation;
            if (chase.cameraMode == CameraMode.TPS) chase.Follow(car, chase.target);
        }
    }

    /// <summary>The put-back button: the car stands on its wheels where it is, facing where it faced.</summary>
    public void PutBackCar()
    {
        if (!car.Alive()) return;
        var f = car!.transform.forward;
        var heading = Rotations.AngleAxis(MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg, Vector3.UnitY);
        StopAndTeleCar(car.transform.position + Vector3.UnitY, heading);
    }

    public void GearUp()
    {
        if (car is null || car.changingGear) return;
        if (car.direction == -1) car.ChangeGear(0);
        else if (car.currentGear < car.totalGears - 1) car.ChangeGear(car.currentGear + 1);
    }

    public void GearDown()
    {
        if (car is not null && car.currentGear >= 0) car.ChangeGear(car.currentGear - 1);
    }

    public void SetCarLife(int n) => carLife += n;

    /// <summary>A crash (the car's own report, or TNT). A drift running at that moment is lost.</summary>
    public void CrashedCar(float intensity)
    {
        if (scoring && scoreType == "drift" && scoreToShow > 0) CollidedCar();
        Harm(intensity);
    }

    public void PlayCrashHuman() { }

    public void EnableCarSounds(bool on)
    {
        if (TheManager.carObject is null) return;
        foreach (var s in TheManager.carObject.GetComponentsInChildren<AudioSource>(true)) s.enabled = on;
    }

    public void SetActiveAllButtons(bool on)
    {
        foreach (var b in allGamePlayButtons)
            if (b.Alive()) b!.SetActive(on);
    }

    public void RepairCar() => AdsManager.ShowInterstitial(MainButtonPlacement, TheManager.RepairCarBody);

    // ---- buttons ----

    public void HeadLightsButton() => AdsManager.ShowInterstitial(MainButtonPlacement, ToggleHeadLights);

    void ToggleHeadLights()
    {
        if (headLightsOn) DisableHeadLights();
        else EnableHeadLights();
    }

    public void EnableHeadLights()
    {
        headLightsOn = true;
        if (TheManager.headLightsParent.Alive()) TheManager.headLightsParent!.SetActive(true);
        if (TheManager.headLensFlares.Alive()) TheManager.headLensFlares!.SetActive(currentCameraMode == "TPS");
        if (car?.GetComponent<VehicleLamps>() is { } lampsOn) lampsOn.headOn = true;
        Icons(headLightsOnIcon, headLightsOffIcon, true);
    }

    public void DisableHeadLights()
    {
        headLightsOn = false;
        if (TheManager.headLightsParent.Alive()) TheManager.headLightsParent!.SetActive(false);
        if (TheManager.headLensFlares.Alive()) TheManager.headLensFlares!.SetActive(false);
        if (car?.GetComponent<VehicleLamps>() is { } lampsOff) lampsOff.headOn = false;
        Icons(headLightsOnIcon, headLightsOffIcon, false);
    }

    public void AbsButton() => AdsManager.ShowInterstitial(MainButtonPlacement, FlipAbs);

    void FlipAbs()
    {
        if (car is null) return;
        car.ABS = !car.ABS;
        Icons(absOnIcon, absOffIcon, car.ABS);
    }

    public void EspButton() => AdsManager.ShowInterstitial(MainButtonPlacement, FlipEsp);

    void FlipEsp()
    {
        if (car is null) return;
        car.ESP = !car.ESP;
        car.TCS = !car.TCS;
        Icons(espOnIcon, espOffIcon, car.ESP);
    }

    public void DriftGripButton() => AdsManager.ShowInterstitial(MainButtonPlacement, FlipDriftGrip);

    void FlipDriftGrip()
    {
        TheManager.driftExtremeMode = !TheManager.driftExtremeMode;
        TheManager.driftMode = !TheManager.driftMode;
        physics?.ApplyWheelBehaviour();
        Icons(driftIcon, gripIcon, TheManager.driftExtremeMode);
    }

    static void Icons(SceneObject? on, SceneObject? off, bool state)
    {
        if (on.Alive()) on!.SetActive(state);
        if (off.Alive()) off!.SetActive(!state);
    }

    /// <summary>Shows the control set of the stored control type: arrows, wheel or tilt.</summary>
    public void CallBack_ControlChange()
    {
        var type = ControlSensitivity.ControlType();
        if (controllerArrows.Alive()) controllerArrows!.SetActive(type == EControlType.Buttons);
        if (controllerSteering.Alive()) controllerSteering!.SetActive(type == EControlType.Steering);
        if (controllerAccelerometer.Alive()) controllerAccelerometer!.SetActive(type == EControlType.Gyro);
    }

    public void ActiveRT_Freeroam()
    {
        if (freeroamParent.Alive()) freeroamParent!.SetActive(true);
    }

    public void DestroyFader() => DisableFaderPanel();

    public void DisableFaderPanel()
    {
        if (faderpanel.Alive()) faderpanel!.SetActive(false);
    }

    // ---- pause and leaving ----

    /// <summary>Escape or the pause button: the game stops under a panel with resume and garage.</summary>
    public void OpenPauseGeneral()
    {
        if (paused) { Resume(); return; }
        paused = true;
        SaveCurrentValues();
        ResetCarInputs();
        TimeHolds.Hold(TimeHolds.Pause);
        if (pausePanel.Alive()) pausePanel!.SetActive(true);
    }

    public void Resume()
    {
        paused = false;
        TimeHolds.Release(TimeHolds.Pause);
        if (pausePanel.Alive()) pausePanel!.SetActive(false);
        UpdateDriveKM();
    }

    public void BackToGarageButton() => StartRoutine(Leave(GarageScene));

    public void RestartGameButton() => StartRoutine(Leave(SceneManager.activeScene.name));

    public void RestartFull() => RestartGameButton();

    IEnumerator Leave(string scene)
    {
        SaveCurrentValues();
        if (faderpanel.Alive()) faderpanel!.SetActive(true);
        yield return new WaitRealSeconds(LeaveFade);
        TimeHolds.ReleaseAll();
        LoadSceneManager.Instance.LoadScene(scene, loadSceneType: LoadSceneManager.LoadType.LoadSceneAnim);
    }

    // ---- operations called by name from interactive triggers ----

    void Operations()
    {
        operations["EnterNoGravityZone"] = _ => EnterNoGravityZone();
        operations["ExitNoGravityZone"] = _ => ExitNoGravityZone();
        operations["AudioReverbZoneEnter"] = _ => AudioReverbZoneEnter();
        operations["AudioReverbZoneExit"] = _ => AudioReverbZoneExit();
        operations["CashBonusAreaEnter"] = _ => CashBonusAreaEnter();
        operations["CashBonusAreaExit"] = _ => CashBonusAreaExit();
        operations["DisablePort"] = _ => DisablePort();
        operations["EnablePort"] = _ => EnablePort();
        operations["DisableCity"] = _ => DisableCity();
        operations["EnableOffroad"] = _ => EnableOffroad();
        operations["DisableAirport"] = _ => DisableAirport();
        operations["EnableAirport"] = _ => EnableAirport();
        operations["TireTrigger"] = TireTrigger;
        operations["RepairCarTrigger"] = RepairCarTrigger;
        operations["DoubleScoreTrigger"] = DoubleScoreTrigger;
        operations["BurnedTires"] = _ => BurnedTires();
        foreach (var name in (string[])["DisableTerrain", "ActivateTerrain", "DisableCityProps", "ActivateCityProps", "UnlockMapLocked"])
            operations[name] = static _ => { };
    }

    /// <summary>Runs the operation an interactive trigger names; an unknown name is a scene-data fault and is reported.</summary>
    public void CallByName(string name, SceneObject? trigger)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (operations.TryGetValue(name, out var op)) op(trigger);
        else Log.Warning($"[MenuController] no operation \"{name}\".");
    }

    protected override void OnBackground(bool pausedByHost)
    {
        if (!pausedByHost) return;
        SaveCurrentValues();
        SaveMeshCar();
    }

    /// <summary>
    /// Keeps the car's dents for the garage now: a game sent to the background may be closed there and never end its
    /// scene, which is where they are kept otherwise.
    /// </summary>
    public void SaveMeshCar()
    {
        if (car.Alive()) CarDamage.Save(TheManager.currentCarID, car!.SaveDamage());
    }

    protected override void OnDestroy()
    {
        SaveCurrentValues();
        UserDataSave.BeforeSave -= SaveCurrentValues;
        ForgetHealth();
        UserSetting.OnControlChange -= CallBack_ControlChange;
        if (Ins == this) Ins = null;
        TimeHolds.ReleaseAll();
    }
}
