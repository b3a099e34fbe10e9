using System.Globalization;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Driving;

/// <summary>
/// The first pause stack: a panel that stops the drive and sums up the player's progress (challenges completed,
/// distance driven, cash pickups collected) over the next distance missions, with its settings panel behind it.
/// Closing gives back exactly what opening took: the clock, the car's controls, the chase camera and the screens
/// it hid.
/// </summary>
public sealed class GamePause : Component
{
    public const string Placement = "gameplay_settings";
    const int MissionRows = 4;

    public static GamePause? Ins { get; private set; }

    // ---- scene data ----
    public required SceneObject _parent, _defaultParent, _challengeParent, _missionParent;
    public CanvasGroup? _wayPoint, _gamePlayParent, _evenPopupParent;
    public MissionMileage? _missionMileage;
    public GameEventManager? _gameEventManager;
    public required GameSettings _gameSettings;
    public GoldManager? _goldParent;
    public required Template _missionElementPrefab, _missionClaimElementPrefab;
    public Label? _challengeCountTxt, _distanceTxt, _cashCollectTxt;
    /// <summary>The scene controller: the car, its sounds, the drive-in challenges and the second stack.</summary>
    public MenuController? _menuController;
    /// <summary>The scene controller's own settings panel (units, sensitivity, camera distance).</summary>
    public SettingGameplay? _settingGameplay;

    // ---- state ----
    /// <summary>The screens the pause stepped aside, given back when it closes.</summary>
    readonly CanvasGroup?[] hidden = new CanvasGroup?[3];
    bool carWasEnabled, chaseWasEnabled;

    /// <summary>The pause panel or its settings panel is open and holds the clock.</summary>
    public bool isOpen { get; private set; }

    protected override void OnCreate()
    {
        Ins = this;
        _parent.SetActive(false);
        _gameSettings.SettingParent.sceneObject.SetActive(false);
    }

    /// <summary>A scene left while paused (the garage, a claimed car) lets go of its hold on the clock.</summary>
    protected override void OnDestroy()
    {
        if (isOpen) TimeHolds.Release(TimeHolds.Pause);
        isOpen = false;
        if (Ins == this) Ins = null;
    }

    // ---- opening and closing ----

    public void OpenGamePause()
    {
        if (isOpen) return;
        ReloadContent();
        AdsManager.ShowInterstitial(Placement, Open);
    }

    public void OpenPauseNoAds()
    {
        if (isOpen) return;
        ReloadContent();
        Open();
    }

    public void CloseGamePause() => AdsManager.ShowInterstitial(Placement, CloseGamePauseNoInterAds);

    /// <summary>Closes both panels of this stack at once and gives the drive back.</summary>
    public void CloseGamePauseNoInterAds()
    {
        _parent.SetActive(false);
        if (_gameSettings.Alive()) _gameSettings.SettingParent.sceneObject.SetActive(false);
        if (!isOpen) return;
        isOpen = false;
        foreach (var group in hidden) ScreenHolds.Show(group, this);
        if (Car is { } car) car.enabled = carWasEnabled;
        if (Chase is { } chase) chase.enabled = chaseWasEnabled;
        if (_menuController.Alive())
        {
            _menuController!.EnableCarSounds(true);
            _menuController.UpdateDriveKM();
        }
        TimeHolds.Release(TimeHolds.Pause);
    }

    void Open()
    {
        // A second completion (two requests answered late) finds the panel open already.
        if (isOpen || !this.Alive()) return;
        isOpen = true;
        TimeHolds.Hold(TimeHolds.Pause);
        hidden[0] = _wayPoint;
        hidden[1] = _gamePlayParent;
        hidden[2] = _evenPopupParent;
        foreach (var group in hidden) ScreenHolds.Hide(group, this);
        if (_menuController.Alive())
        {
            _menuController!.ResetCarInputs();
            _menuController.SaveCurrentValues();
            _menuController.EnableCarSounds(false);
        }
        carWasEnabled = Car?.enabled ?? false;
        chaseWasEnabled = Chase?.enabled ?? false;
        if (Car is { } car) car.enabled = false;
        if (Chase is { } chase) chase.enabled = false;
        _parent.SetActive(true);
        var challenge = RunningChallenge.Any(_menuController, _gameEventManager);
        _challengeParent.SetActive(challenge);
        _defaultParent.SetActive(!challenge);
    }

    Component? Car => _menuController.Alive() && _menuController!.car.Alive() ? _menuController.car : null;
    Component? Chase => _menuController.Alive() && _menuController!.chase.Alive() ? _menuController.chase : null;

    // ---- the settings panel ----

    public void OpenSetting() => AdsManager.ShowInterstitial(Placement, () =>
    {
        if (!isOpen) return;
        _parent.SetActive(false);
        _gameSettings.OpenSetting();
    });

    public void BackToPause() => AdsManager.ShowInterstitial(Placement, () =>
    {
        if (!isOpen) return;
        ReloadContent();
        _parent.SetActive(true);
        _gameSettings.CloseSetting();
    });

    /// <summary>The scene controller's own settings in place of this stack; that panel closes this one when it opens.</summary>
    public void OpenGameplaySettings()
    {
        if (_settingGameplay.Alive()) _settingGameplay!.OpenPanel();
    }

    // ---- leaving ----

    public void BackToGaraSetting() => AdsManager.ShowInterstitial(Placement, () =>
    {
        if (_menuController.Alive()) _menuController!.BackToGarageButton();
    });

    /// <summary>Ends the running challenge, of whichever kind, and drives on in free roam.</summary>
    public void LeaveEvent() => AdsManager.ShowInterstitial(Placement, () =>
    {
        CloseGamePauseNoInterAds();
        RunningChallenge.Leave(_menuController, _gameEventManager);
    });

    /// <summary>Starts the running challenge again from its start.</summary>
    public void RetryEvent() => AdsManager.ShowInterstitial(Placement, () =>
    {
        CloseGamePauseNoInterAds();
        RunningChallenge.Retry(_menuController, _gameEventManager);
    });

    // ---- content ----

    /// <summary>The three progress figures and the mission rows, as they are now.</summary>
    public void ReloadContent()
    {
        var km = _missionMileage.Alive() ? _missionMileage!.CurrentKilomter : 0;
        if (_challengeCountTxt is not null) _challengeCountTxt.text = UserEvent.CompleteEventCount() + "/" + ResourcesWarpper.GetAllGameEvent().Length;
        if (_distanceTxt is not null) _distanceTxt.text = km.ToString("0.0", CultureInfo.InvariantCulture) + " KM";
        if (_cashCollectTxt is not null) _cashCollectTxt.text = UserGold.GetClaimCount() + "/" + (_goldParent.Alive() ? _goldParent!.GoldCount : 0);

        var rows = _missionParent.transform;
        for (var i = rows.childCount - 1; i >= 0; i--) SceneObject.DestroyNow(rows.GetChild(i).sceneObject);
        foreach (var (mission, claim) in MissionList(km, ResourcesWarpper.GetAllMissionMileageData()))
        {
            if (claim) _missionClaimElementPrefab.Instantiate<MissionClaimElement>(rows).Initialized(mission);
            else _missionElementPrefab.Instantiate<MissionElement>(rows).Initialized(km, mission);
        }
    }

    /// <summary>
    /// The mission rows, in the missions' order: the first reached car mission whose car is not owned, as a claim
    /// row, then the next mission ahead; without such a row, up to four missions ahead. A reached mission that is
    /// paid already or pays cash has no row, and once a row ahead is placed no claim row follows.
    /// </summary>
    public static List<(MissionMileageData mission, bool claim)> MissionList(float km, MissionMileageData[] missions)
    {
        var rows = new List<(MissionMileageData, bool)>();
        var budget = MissionRows;
        foreach (var mission in missions)
        {
            if (budget == MissionRows && km >= mission.RequireKilometer)
            {
                if (mission.IsCarReward && Store.GetInt(mission.CarReward.CarId) != 1)
                {
                    rows.Add((mission, true));
                    budget = 1;
                }
            }
            else if (budget > 0 && km < mission.RequireKilometer)
            {
                rows.Add((mission, false));
                budget--;
            }
        }
        return rows;
    }
}
