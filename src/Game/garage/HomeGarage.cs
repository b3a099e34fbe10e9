using System.Collections;
using System.Numerics;
using _0.FerrowLib.Splash;
using Kerbside.Engine;
using Kerbside.Kits.Vehicle;
using Skarn_Library.Common;

namespace Kerbside.Game;

/// <summary>
/// The garage scene's controller: every catalogue car stands at one spot, one is shown at a time; owned cars can be
/// driven or customized, others show their unlock panel. It writes the first-run defaults, grants cars, plays the two
/// car presentations and loads the driving scene.
/// </summary>
public sealed partial class HomeGarage : Component
{
    // ---- tuning ----
    public const string DrivingScene = "Freeroam_Newmap";
    const int TargetFrameRate = 80;
    const float FirstScreenDelay = 0.25f;
    const float DriveDelay = 0.3f;
    /// <summary>Real seconds a started drive may take to leave the garage before DRIVE comes back.</summary>
    const float DriveTimeout = 10f;
    const int FullHealth = 99, RepairBelow = 81;

    public static HomeGarage? Ins;

    /// <summary>Spot (position, rotation, parent) of every garage car.</summary>
    public Transform carPosition = null!;
    public DailyLoginManager DailyLoginManager = null!;
    /// <summary>The look applier of the car shown.</summary>
    public CustomizeUpdate CustomizeUpdate = null!;
    public CustomizeTabManager Customize = null!;

    /// <summary>The renderers of a car model whose meshes dent, as the road's car has them; none leaves the models whole.</summary>
    public Func<SceneObject, MeshRenderer[]>? dentedParts;

    /// <summary>One model per catalogue entry, in catalogue order.</summary>
    public SceneObject?[] cars = [];
    /// <summary>The dentable body of each model, made when the model is first shown.</summary>
    BodyDents?[] dents = [];
    /// <summary>Catalogue index of the car shown.</summary>
    public int currentNumber;
    /// <summary>Catalogue index of the last owned car shown; starts as the current car.</summary>
    public int useCarId;
    public int showingId = -1;
    public string carShowing = "";
    public int currentDirection;
    public int currentPrice;
    public GameStats.CarProperties scp = null!;
    public bool _firstUnlockCar;
    /// <summary>The screen open now, or none before the first one comes up.</summary>
    public EUIName? screen => UIAnyWhere.Current is { IsShow: true } ui && ui.Alive() ? ui.UIName : null;
    /// <summary>True while a presentation runs: the screens stay closed.</summary>
    public bool presenting;
    /// <summary>True from DRIVE until the garage is left; false again when the load fails to happen.</summary>
    public bool driving;
    /// <summary>The scene DRIVE loads.</summary>
    internal string drivingScene = DrivingScene;

    /// <summary>Raised whenever the car shown, the screen or a balance changes, so the screens redraw.</summary>
    public event Action? changed;

    static GameStats Stats => GameStats.Ins;

    public HomeGarage() => Customize = new CustomizeTabManager(this);

    protected override void OnCreate()
    {
        Ins = this;
        TheManager.menu = true;
        Application.targetFrameRate = TargetFrameRate;
        TheManager.currentScene = "Garage";
        TheManager.GetMaterials();
        Store.SetInt("MainGarageOpenedNew", Store.GetInt("MainGarageOpenedNew") + 1);
        if (Store.GetInt("GameStatus") == 0) WriteFirstRunDefaults();
        TheManager.currentCarID = Stats.KnownCarOrDefault(Store.GetString("CurrentCarID"));
        InstantiateCars();
        TheManager.SetBrakeMaterial(0.5f);
        DailyLoginManager.Initialized();
        if (!UserTracking.GetTrackFirstOpenGarage())
        {
            GarageAds.Event("gamestep_completeload");
            UserTracking.CompleteTrackFirstOpenGarage();
        }
        UserInventory.CurrencyChangedHandler += OnCurrency;
    }

    protected override void OnStart()
    {
        CameraControl.ForcePositionCamera(CameraControl.EPositionType.Home);
        if (!UserTracking.GetTrackFirstUnlockCar())
        {
            _firstUnlockCar = true;
            UserTracking.CompleteTrackFirstUnlockCar();
            UserTracking.Save();
            presenting = true;
            AfterFlash(static g => g.StartRoutine(g.FirstCarPresentation()));
            return;
        }
        StartRoutine(WaitLoadCar());
        StartRoutine(ReportHomeShown());
        FadeLaunchCanvas(LaunchFadeLater);
        bgMusic?.Play();
    }

    protected override void OnDestroy()
    {
        UserInventory.CurrencyChangedHandler -= OnCurrency;
        if (Ins == this) Ins = null;
    }

    void OnCurrency(CurrencyType type, int old, int amount) => Changed();

    internal void Changed() => changed?.Invoke();

    /// <summary>The catalogue's defaults of a first run: settings, the default car owned and current.</summary>
    void WriteFirstRunDefaults()
    {
        Store.SetInt("CurrentGraphicsLevel", 1);
        Store.SetString("DistanceUnit", "KM");
        Store.SetFloat("SoundFxVolume", 0.75f);
        Store.SetFloat("AudioVolume", 0.75f);
        Store.SetFloat("CarViewDistanceMultiplier", 1f);
        var e = Stats.GetCarPropertiesById(Stats.defaultCar) ?? Stats.ListCarProperties[0];
        Store.SetInt(e.carID, 1);
        Store.SetString("CurrentCarID", e.carID);
        SetCarPrefs(e);
        scp = e;
        TheManager.currentCarID = e.carID;
        Store.SetInt("GameStatus", 1);
    }

    /// <summary>Sets the car's four tuning keys to its stock values.</summary>
    public static void SetCarPrefs(GameStats.CarProperties e)
    {
        Store.SetFloat(e.carID + "CurrentSuspensionHeightValue", e.stockSuspensionHeight);
        Store.SetFloat(e.carID + "CurrentCamberValue", e.stockCamber);
        Store.SetFloat(e.carID + "StockCarViewDistance", e.stockCarViewDistance);
        Store.SetFloat(e.carID + "CurrentCarPointMultiplier", e.stockLevelPointMultiplier);
    }

    public static bool IsOwned(string carId) => Store.GetInt(carId) == 1;

    public int CarCount => Stats.ListCarProperties.Length;

    /// <summary>How many catalogue cars the player owns.</summary>
    public static int OwnedCarCount()
    {
        var n = 0;
        foreach (var c in Stats.ListCarProperties) if (IsOwned(c.carID)) n++;
        return n;
    }

    void InstantiateCars()
    {
        var list = Stats.ListCarProperties;
        cars = new SceneObject?[list.Length];
        dents = new BodyDents?[list.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var template = Resources.Load<Template>("CarPrefabs/" + list[i].carID + "_Car");
            if (template is null) { Log.Warning($"garage: no model for car '{list[i].carID}'"); continue; }
            var car = template.Instantiate(carPosition);
            car.transform.localPosition = Vector3.Zero;
            car.transform.localRotation = Quaternion.Identity;
            car.SetActive(false);
            cars[i] = car;
            // Every car in the showroom keeps its brake lamps softly lit.
            TheManager.FindBrakeLightMaterial(list[i].carID);
            TheManager.SetBrakeMaterial(TheManager.brakeLightsOnDefaultEmmision);
        }
        // The very first visit presents the car the player starts with; a car shown from the road waits for the next.
        carShowing = UserTracking.GetTrackFirstUnlockCar() ? Store.GetString("Showing Car") : "";
        if (carShowing.Length > 0)
        {
            Store.DeleteKey("Showing Car");
            showingId = Math.Max(0, Stats.GetCarIndexById(carShowing));
        }
        useCarId = Math.Max(0, Stats.GetCarIndexById(TheManager.currentCarID));
        ShowCar(showingId >= 0 ? showingId : useCarId);
    }

    /// <summary>Shows the catalogue car at that index (kept inside the list).</summary>
    public void UpdateShowingCar(int carOrder)
    {
        ShowCar(Math.Clamp(carOrder, 0, CarCount - 1));
        CameraControl.SetPositionCameraByCar(scp.carID);
        Changed();
    }

    /// <summary>An arrow step: the car beside the one shown.</summary>
    public void UpdateShowingCar() => UpdateShowingCar(currentNumber + currentDirection);

    void ShowCar(int index)
    {
        for (var i = 0; i < cars.Length; i++) cars[i]?.SetActive(i == index);
        currentNumber = index;
        scp = Stats.ListCarProperties[index];
        // The brake lamps that the free look lights are the shown car's.
        TheManager.FindBrakeLightMaterial(scp.carID);
        ShowDents(index);
        if (IsOwned(scp.carID)) TheManager.currentCarID = scp.carID;
        var look = TheManager.currentCarID;
        TheManager.currentCarID = scp.carID;
        CustomizeUpdate.UpdateCarCustomize(cars[index]?.GetComponent<PartKeeperSimple>());
        TheManager.currentCarID = look;
        currentPrice = scp.buyMethob == BuyMethob.DistanceKM && scp.UnlockWithMission is { } m ? (int)m.RequireKilometer : scp.price;
        if (IsOwned(scp.carID))
        {
            useCarId = index;
            TheManager.currentCarID = scp.carID;
        }
    }

    /// <summary>The model wears the dents its car brought back from the road.</summary>
    void ShowDents(int index)
    {
        if (cars[index] is not { } car || dentedParts is null) return;
        var body = dents[index] ??= new BodyDents(dentedParts(car));
        if (CarDamage.Load(scp.carID) is not { } stored || !body.Load(stored)) body.Repair();
    }

    /// <summary>Puts the shown car's stored look back, undoing a preview.</summary>
    public void RestoreLook()
    {
        var look = TheManager.currentCarID;
        TheManager.currentCarID = scp.carID;
        CustomizeUpdate.UpdateCarCustomize(null);
        TheManager.currentCarID = look;
    }

    /// <summary>The health of the car shown; 99 when never damaged.</summary>
    public int Health => Store.GetInt(scp.carID + "_health", FullHealth);

    public bool NeedsRepair => IsOwned(scp.carID) && Health < RepairBelow;

    /// <summary>Repair for a rewarded video.</summary>
    public void Callback_RepaireCarButton()
    {
        GarageAds.Event("menu_click_repaire_car");
        // The reward comes late: it repairs the car that was shown when it was asked for.
        var (car, index) = (scp.carID, currentNumber);
        GarageAds.Rewarded("repaire_car", () =>
        {
            TheManager.RepairCarBody();
            Store.SetInt(car + "_health", FullHealth);
            cars[index]?.GetComponent<CarKeeper>()?.brokenEffect?.ChangeEffect(FullHealth);
            dents[index]?.Repair();
            CarDamage.Save(car, []);
            Changed();
        });
    }

    /// <summary>The drive button: stores the current car and loads the driving scene.</summary>
    public void DriveButton()
    {
        if (driving || presenting || !IsOwned(scp.carID)) return;
        // The car pressed for: the arrows still answer while the ad before the drive is up.
        var car = scp.carID;
        GarageAds.Event("menu_click_play");
        GarageAds.Interstitial("menu_play", () =>
        {
            // A second press while the first one's ad was coming drives once.
            if (driving) return;
            driving = true;
            TheManager.currentCarID = car;
            Store.SetString("CurrentCarID", car);
            Store.Flush();
            TheManager.trafficMode = true;
            Changed();
            StartRoutine(DriveCo());
        });
    }

    IEnumerator DriveCo()
    {
        yield return new WaitSeconds(DriveDelay);
        // The road has a song of its own.
        bgMusic?.Stop();
        if (!TryLoadDrivingScene())
        {
            StandDown();
            yield break;
        }
        // A load that goes ahead ends this garage and this routine with it; one that never happens must not leave
        // DRIVE dead for good.
        var deadline = Time.realtimeSinceStartup + DriveTimeout;
        while (LoadSceneManager.IsLoading || Time.realtimeSinceStartup < deadline) yield return null;
        Log.Warning($"garage: the scene '{drivingScene}' did not load");
        StandDown();
    }

    bool TryLoadDrivingScene()
    {
        if (!SceneManager.Exists(drivingScene))
        {
            Log.Warning($"garage: the scene '{drivingScene}' is not there yet");
            return false;
        }
        try
        {
            AnimLoadScene.Load(drivingScene);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"loading '{drivingScene}'");
            return false;
        }
    }

    /// <summary>A drive that did not start: the garage stays usable, with its music and a live DRIVE button.</summary>
    void StandDown()
    {
        driving = false;
        bgMusic?.Play();
        Changed();
    }

    /// <summary>The launch funnel's last step: the garage stands usable, its loading screen gone.</summary>
    static IEnumerator ReportHomeShown()
    {
        while (LoadSceneManager.IsLoading) yield return null;
        SplashTracking.HomeShow();
    }

    /// <summary>A later visit: after a moment, the presented car's garage, the calendar when a day waits, or home.</summary>
    IEnumerator WaitLoadCar()
    {
        yield return new WaitSeconds(FirstScreenDelay);
        var first = showingId >= 0 ? EUIName.GARAGE : EUIName.HOME;
        if (!UIAnyWhere.Has(first)) yield break;
        if (DailyLoginManager.CanClaim())
        {
            UIAnyWhere.SetPreviousUI(first);
            first = EUIName.DAILY_LOGIN;
        }
        // Alone: nothing is open yet, and the calendar's back must find the screen remembered above.
        UIAnyWhere.OpenPopup(first);
        Changed();
    }
}
