using Kerbside.Content.DriveIn;
using Kerbside.Content.Pause;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;

namespace Kerbside.Content.Challenges;

/// <summary>
/// Puts the challenges and missions into the driving scene: the map challenges with their offer and result, the
/// cash pickups, the distance and checkpoint missions, and the pause panel, on a canvas above the driving screen.
/// </summary>
public static class ChallengeScene
{
    /// <summary>Above the driving screen, below the loading curtain.</summary>
    const int CanvasOrder = 20;

    public static GameEventManager Build(GamePlayManager play)
    {
        var m = play.menuController;
        var hudRoot = DrivingHudRoot(m);
        var hud = hudRoot?.GetComponent<CanvasGroup>() ?? hudRoot?.AddComponent<CanvasGroup>();
        var canvas = new UiCanvas("ChallengeHud") { sortingOrder = CanvasOrder }.Build().transform;

        var gold = GoldPickups.Build();
        var missions = new SceneObject("Missions");
        var mileage = missions.AddComponent<MissionMileage>();
        var manager = ChallengeHud.Build(canvas, hud, null, mileage, gold);
        manager._videoCameraManager = ChallengeShots.Build();
        var popup = manager.GetComponent<EventPopup>()!;
        // The offer stands at the right edge, clear of the driving controls: they stay in reach while it shows.
        popup.topParent = null;
        mileage._gameEventManager = manager;
        mileage._eventPopup = popup;
        MissionHud.Mileage(canvas, mileage, hudRoot);
        var progression = missions.AddComponent(new MissionProgression
        {
            _gamePlayCanvas = hud,
            _gameEventManager = manager,
            _eventPopup = popup,
        });
        MissionHud.Progression(canvas, progression);
        DriveInChallenges(play, canvas);
        // Last, so that the pause panels lie over every other screen: the pause key's own above the driving options.
        var options = PausePanel.Build(canvas, m, manager, mileage, gold.GetComponent<GoldManager>()!);
        var offer = popup._eventPopupAnim?.sceneObject;
        var offerGroup = offer?.GetComponent<CanvasGroup>() ?? offer?.AddComponent<CanvasGroup>();
        var pause = GamePausePanel.Build(canvas, m, manager, mileage, gold.GetComponent<GoldManager>(), hud, offerGroup, options.shared);
        pause._settingGameplay = options;
        options.gamePause = pause;
        return manager;
    }

    /// <summary>
    /// The drive-in challenges and speed cameras at the player's levels, with their screens. They take the place of
    /// the map's stand-in starter and camera, as the challenge manager's own starters take that of its stand-in map
    /// challenge, a bare trigger that offers nothing and that no map marks.
    /// </summary>
    static void DriveInChallenges(GamePlayManager play, Transform canvas)
    {
        if (!DriveInTemplates.Registered) DriveInTemplates.Register();
        if (play.eventsParent is not { } parent) return;
        foreach (var standIn in StandIns)
            if (parent.transform.Find(standIn) is { } placeholder) SceneObject.Destroy(placeholder.sceneObject);
        DriveInTemplates.Place(parent.transform);
        DriveInHud.Build(canvas, play.menuController);
    }

    static readonly string[] StandIns = ["DriftChallenge", "SpeedCamera", "MapChallenge"];

    /// <summary>The driving screen's canvas: the parent of its pause overlay.</summary>
    static SceneObject? DrivingHudRoot(MenuController m) => m.pausePanel?.transform.parent?.sceneObject;
}
