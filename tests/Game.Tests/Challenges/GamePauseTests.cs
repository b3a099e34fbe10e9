/*
 * Drives the pause panel, its settings tabs and its mission rows over a challenge manager, and
 * checks what each way in and out does to the clock, the hidden screens and the stored settings.
 * Every test calls Build before it touches the panels, because Build fills the fields that the
 * rest read; distance and mission data have to be in place by then. The clock, UserSetting and
 * Store are shared state, so the steps inside a test depend on their order: each starts from what
 * the one before it left.
 */
using Kerbside.Content.Pause;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Challenges;

/// <summary>The pause key's panel and its settings, built as the driving scene builds them, over a challenge manager.</summary>
[Collection("engine")]
public sealed class GamePauseTests : ChallengeTest
{
    GamePause pause = null!;
    CanvasGroup hud = null!, offer = null!;
    MissionMileage mileage = null!;

    /// <summary>
    /// Set, like options, only when Build runs with withOptions true; a test that builds without it
    /// must leave both alone.
    /// </summary>
    MenuController? controller;
    SettingGameplay options = null!;

    /// <summary>
    /// The distance is stored before the mileage component exists, so whatever that component reads
    /// as it starts is already the wanted value.
    /// </summary>
    void Build(float kilometres = 0, bool withOptions = false)
    {
        UserMission.GetMissionData().Mileage.Kilometer = kilometres;
        BuildManager(root => mileage = root.AddComponent(new MissionMileage { _gameEventManager = manager, _eventPopup = popup }));
        var canvas = new UiCanvas("Pause canvas").Build().transform;
        hud = new SceneObject("Hud", canvas).AddComponent<CanvasGroup>();
        offer = new SceneObject("Offer", canvas).AddComponent<CanvasGroup>();
        // Half alpha lets a test tell a restored value from one simply set to 1.
        offer.alpha = 0.5f;
        GarageSetting shared;
        if (withOptions)
        {
            // Switched off before GamePlayManager is added, so the component does not wake and
            // serves only as the reference that the controller needs.
            var gameplay = new SceneObject("Gameplay");
            gameplay.SetActive(false);
            controller = new SceneObject("Controller").AddComponent<MenuController>();
            controller.gpm = gameplay.AddComponent<GamePlayManager>();
            // As in the scene, the panels are built before their canvas wakes.
            canvas.sceneObject.SetActive(false);
            // The options panel is built first because its GarageSetting is handed on to the pause
            // panel, so that both work on one settings object. Without options the pause panel
            // gets a GarageSetting of its own on the canvas.
            options = PausePanel.Build(canvas, controller, manager, mileage, null);
            shared = options.shared;
        }
        else shared = canvas.sceneObject.AddComponent<GarageSetting>();
        pause = GamePausePanel.Build(canvas, controller, manager, mileage, null, hud, offer, shared);
        if (withOptions)
        {
            // The two panels refer to each other, so the links can be made only once both exist,
            // and they are made before the canvas is switched on and its components wake.
            pause._settingGameplay = options;
            options.gamePause = pause;
            canvas.sceneObject.SetActive(true);
        }
        Frames(2);
    }

    /// <summary>
    /// Read through pause on each use, so it is valid only after Build.
    /// </summary>
    GameSettings settings => pause._gameSettings;

    [Fact]
    public void Pausing_holds_the_clock_under_the_panel_and_closing_gives_back_each_screen_as_it_was()
    {
        Build();
        pause.OpenGamePause();
        Assert.True(pause._parent.activeSelf);
        Assert.True(pause._defaultParent.activeSelf);
        Assert.False(pause._challengeParent.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // Hidden means no raycasts as well as zero alpha: a transparent group that still took them
        // could catch clicks meant for the panel.
        Assert.Equal((0f, false, 0f, false), (hud.alpha, hud.blocksRaycasts, offer.alpha, offer.blocksRaycasts));

        // A second open while open changes nothing that closing would then miss.
        pause.OpenPauseNoAds();
        pause.CloseGamePause();
        Assert.False(pause._parent.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // The offer returns to its own 0.5 after two opens and one close. Had the second open
        // recorded the groups afresh, it would have stored 0 and the 0.5 would be lost.
        Assert.Equal((1f, true, 0.5f, true), (hud.alpha, hud.blocksRaycasts, offer.alpha, offer.blocksRaycasts));

        // A cover that stopped the clock as well keeps it stopped after the pause ends.
        pause.OpenPauseNoAds();
        // Holds are kept per holder: the pause and the cover each have one, and the scale goes
        // back to 1 only when neither is left.
        TimeHolds.Hold(TimeHolds.Cover);
        pause.CloseGamePauseNoInterAds();
        Assert.Equal(0f, Time.timeScale);
        TimeHolds.Release(TimeHolds.Cover);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_driving_screen_comes_back_only_once_the_pause_and_the_big_map_have_both_let_it_go()
    {
        Build();
        // Makes hud, which the pause hides, the manager's driving screen too, so that several
        // parties hide one and the same group.
        manager._gamePlayParent = hud;
        var map = new SceneObject("Big map").AddComponent(new BigMap
        {
            panel = new SceneObject("Map panel"),
            picture = new SceneObject("Picture").AddComponent<RectTransform>(),
            cursorTemplate = new Template("Cursor", () => { var o = new SceneObject("Cursor"); o.AddComponent<CursorProperties>(); return o; }),
        });
        // The map open, the pause over it (Escape), and the two closed in either order.
        foreach (var mapFirst in (bool[])[true, false])
        {
            map.Open();
            pause.OpenPauseNoAds();
            if (mapFirst) map.Close();
            else pause.CloseGamePauseNoInterAds();
            // After the first close one holder is left, the pause when mapFirst is true and the
            // map when it is false, so the screen must stay hidden until the second close.
            Assert.Equal((0f, false), (hud.alpha, hud.blocksRaycasts));
            if (mapFirst) pause.CloseGamePauseNoInterAds();
            else map.Close();
            Assert.Equal((1f, true), (hud.alpha, hud.blocksRaycasts));
        }

        // A challenge's intro that hides the screen under the pause keeps it hidden after the pause, until its end.
        pause.OpenPauseNoAds();
        GameEventManager.ToggleGroup(hud, false);
        pause.CloseGamePauseNoInterAds();
        Assert.Equal(0f, hud.alpha);
        GameEventManager.ToggleGroup(hud, true);
        Assert.Equal((1f, true), (hud.alpha, hud.blocksRaycasts));
    }

    [Fact]
    public void In_a_challenge_the_panel_offers_leave_and_leaving_ends_that_challenge_with_the_clock_running()
    {
        Build();
        // The challenge has to be running before the pause opens, since the same call that shows
        // the default part in free roam shows the challenge part here.
        popup.ActivateEventTriggerParent(Copy("TimeTrial_0"), false);
        AcceptAndRunIntro();
        pause.OpenGamePause();
        Assert.True(pause._challengeParent.activeSelf);
        Assert.False(pause._defaultParent.activeSelf);

        pause.LeaveEvent();
        Assert.False(pause.isOpen);
        // The panel closes at once, but the challenge may need some frames to end, so the test
        // waits for that before it looks at the clock and the screen.
        FramesUntil(() => !manager.IsPlayEvent());
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1f, hud.alpha);
    }

    [Fact]
    public void The_settings_tabs_show_one_content_at_a_time_and_back_returns_to_the_pause_panel_with_the_ads_refused()
    {
        Build();
        pause.OpenPauseNoAds();
        pause.OpenSetting();
        Assert.False(pause._parent.activeSelf);
        Assert.True(settings.SettingParent.sceneObject.activeSelf);
        Assert.True(settings.ControlSettings.Parent.activeSelf);

        settings.GraphicSettings.ActivateButton.OnPointerClick(new PointerEventData());
        foreach (var tab in settings.settingOptions)
        {
            // Checking every tab catches both a content left open and a button left lit: the
            // control tab, which was showing a moment ago, must now be off.
            Assert.Equal(tab == settings.GraphicSettings, tab.Parent.activeSelf);
            Assert.Equal(tab == settings.GraphicSettings, tab.ActivateButton.IsActivate);
        }

        pause.BackToPause();
        Assert.True(pause._parent.activeSelf);
        Assert.False(settings.SettingParent.sceneObject.activeSelf);
        // Going to the settings and back only swaps panels. The pause never ended, so the clock
        // must still stand at 0.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_control_or_graphics_choice_is_the_one_truth_of_every_panel_and_the_volumes_go_to_the_store()
    {
        Build();
        var changes = 0;
        UserSetting.OnControlChange += () => changes++;
        // The button's index is the stored value: button 2 is Gyro, and the same 2 must turn up in
        // the store and in the shared setting.
        settings.ControlButtons[2].ActivateButton.OnPointerClick(new PointerEventData());
        Assert.Equal(EControlType.Gyro, UserSetting.GetControlType());
        Assert.Equal(2, Store.GetInt(GarageSetting.ControlKey));
        Assert.Equal(2, settings.shared.control);
        Assert.Equal(1, changes);
        Assert.Equal([false, false, true], Array.ConvertAll(settings.ControlButtons, b => b.ActivateButton.IsActivate));

        settings.GraphicButtons[3].ActivateButton.OnPointerClick(new PointerEventData());
        Assert.Equal(EGrapgicType.Ultra, UserSetting.GetGraphic());
        Assert.Equal([false, false, false, true], Array.ConvertAll(settings.GraphicButtons, b => b.ActivateButton.IsActivate));

        // The two volumes differ so that a slider wired to the other one's key would be noticed.
        settings.MusicSlider.value = 0.2f;
        settings.SoundSlider.value = 0.4f;
        Assert.Equal((0.2f, 0.2f), (UserSetting.GetMusicVolume(), Store.GetFloat(GarageSetting.MusicKey)));
        Assert.Equal((0.4f, 0.4f), (UserSetting.GetSoundVolume(), Store.GetFloat(GarageSetting.SoundKey)));
    }

    [Fact]
    public void A_reached_car_mission_gets_a_claim_row_before_the_next_mission_and_claiming_names_the_car_for_the_garage()
    {
        // Each entry gives the distance, the car won (null for a cash mission) and the cash. At 20
        // km the missions at 2 and 18 are reached: the first pays cash and gets no row, the second
        // wins a car not yet owned and gets a claim row, and 30 follows as the next goal, which
        // makes two rows.
        Missions((2, null, 300), (18, "suv", 0), (30, null, 1500), (45, null, 2000));
        Build(20);
        pause.OpenPauseNoAds();
        var rows = pause._missionParent.transform;
        Assert.Equal(2, rows.childCount);
        var claim = rows.GetChild(0).sceneObject.GetComponent<MissionClaimElement>()!;
        var next = rows.GetChild(1).sceneObject.GetComponent<MissionElement>()!;
        Assert.Equal(18, claim._missionMileageData!.RequireKilometer);
        Assert.True(claim._carIcon!.sceneObject.activeSelf);
        Assert.False(claim._cashIcon!.activeSelf);
        Assert.Equal("20.0<color=white>/30KM", next._distanceText!.text);
        // The bar counts from zero and not from the mission before: 20 of 30 km fills 0.667, where
        // counting from 18 would give 2 of 12.
        Assert.Equal(20f / 30, next._fillImage!.fillAmount, 3);
        Assert.Equal("20.0 KM", pause._distanceTxt!.text);

        claim._claimBtn!.onClick.Invoke();
        Assert.Equal("suv", Store.GetString(MissionMileage.ShowingCarKey));

        // Owned, it has no row: four missions ahead at most.
        Store.SetInt("suv", 1);
        pause.ReloadContent();
        // With the suv owned, the 18 km mission drops out and the missions at 30 and 45 remain.
        // The count is 2 as before, so the type of the first row is what shows the change.
        Assert.Equal(2, rows.childCount);
        Assert.NotNull(rows.GetChild(0).sceneObject.GetComponent<MissionElement>());
    }

    [Fact]
    public void The_driving_options_ask_for_an_advertisement_at_each_way_in_and_out_and_act_when_it_is_refused()
    {
        Build(withOptions: true);
        var asked = 0;
        Action<string> count = line => { if (line.Contains(GamePause.Placement)) asked++; };
        // The event is static, so the handler comes off in the finally block; otherwise a failed
        // assertion would leave it counting after this test.
        Skarn_Library.Common.Skarn_Event.Common.FA_UpdateStatus += count;
        try
        {
            // From the pause key's panel: one request, then this panel in its place with the clock still held.
            pause.OpenPauseNoAds();
            pause.OpenGameplaySettings();
            Assert.Equal(1, asked);
            Assert.True(controller!.paused);
            Assert.False(pause.isOpen);
            Assert.Equal(0f, Time.timeScale);

            // SetControl(1) steps through three types and wraps round, so type 2 goes to (2 + 1) %
            // 3 = 0. The starting type is read rather than assumed.
            var type = options.controllerType;
            options.SetControl(1);
            Assert.Equal((2, (type + 1) % 3), (asked, options.controllerType));

            options.ClosePanel();
            Assert.Equal(3, asked);
            Assert.False(controller.paused);
            Assert.Equal(1f, Time.timeScale);

            // Leave in a challenge: one request for the leave and a second for the close.
            popup.ActivateEventTriggerParent(Copy("TimeTrial_0"), false);
            AcceptAndRunIntro();
            options.OpenPanel();
            Assert.True(controller.paused);
            options.LeaveBtn();
            // Three requests so far, a fourth for opening the panel, a fifth for the leave and a
            // sixth for the close that the leave brings.
            Assert.Equal(6, asked);
            FramesUntil(() => !manager.IsPlayEvent());
            Assert.False(controller.paused);
            Assert.Equal(1f, Time.timeScale);

            options.OpenPanel();
            options.BackToGaraSetting();
            // Opening the panel and going back to the garage add one request each to the six.
            Assert.Equal(8, asked);
        }
        finally
        {
            Skarn_Library.Common.Skarn_Event.Common.FA_UpdateStatus -= count;
        }
    }
}
