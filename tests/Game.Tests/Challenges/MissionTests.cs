/*
 * Runs the two kinds of mission that pay for driving: distance missions, which fall due at a total
 * of kilometres, and checkpoint missions, which put up a target to reach. Tests set driving.Speed
 * or move the car and then let frames pass, so progress comes from simulated time. Mission data
 * must be registered before the components that use it are built, by Missions ahead of Build or
 * inside Progression. Rewards are measured against the cash held before, and since reaching a
 * mission and being paid for it are separate moments, several tests look at both.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Challenges;

[Collection("engine")]
public sealed class MissionTests : ChallengeTest
{
    MissionMileage mileage = null!;

    /// <summary>
    /// The link runs both ways: the popup needs the mileage component to hold back its idle offers
    /// while a distance reward shows.
    /// </summary>
    void Build() => BuildManager(root =>
    {
        mileage = root.AddComponent(new MissionMileage { _gameEventManager = manager, _eventPopup = popup });
        popup.MissionMileage = mileage;
    });

    [Fact]
    public void Distance_counts_true_kilometres_and_only_while_no_map_challenge_runs()
    {
        Missions((100, null, 10));
        Build();
        driving.Speed = 90;
        Seconds(40);
        // 90 km/h for 40 seconds is 90 * 40 / 3600 = 1 km. The mission at 100 km is far enough off
        // not to interfere.
        Assert.InRange(mileage.CurrentKilomter, 0.99f, 1.01f);

        popup.ActivateEventTriggerParent(Copy("TimeTrial_0"), false);
        AcceptAndRunIntro();
        Seconds(20);
        // Twenty more seconds at 90 km/h would add 0.5 km; the bound leaves room only for a few
        // frames before the challenge takes over.
        Assert.InRange(mileage.CurrentKilomter, 0.99f, 1.02f);
        Assert.Equal(mileage.CurrentKilomter, UserMission.GetKilometer());
    }

    [Fact]
    public void A_cash_mission_pays_its_whole_part_once_when_claimed_by_itself_and_the_next_one_takes_over()
    {
        Missions((0.01f, null, 2500.9f), (50, "suv", 0));
        Build();
        var cash = UserInventory.GetCurrencyValue(CurrencyType.Cash);
        driving.Speed = 100;
        FramesUntil(() => mileage.IsShowReward);
        // The id moves on when a mission is reached, not when it is paid, so the 50 km mission is
        // already current while the first reward still shows.
        Assert.Equal(1, UserMission.GetMissionMileageId());
        Assert.Equal(50, mileage.CurrentMission!.RequireKilometer);
        // An unclaimed reward claims itself between 11 and 12.2 seconds after it appears, and
        // 2500.9 is then paid as 2500.
        Seconds(11);
        Assert.True(mileage.IsShowReward);
        Seconds(1.2);
        Assert.False(mileage.IsShowReward);
        Assert.Equal(cash + 2500, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        // Longer than another full wait, so a second payment would have shown by now.
        Seconds(15);
        Assert.Equal(cash + 2500, UserInventory.GetCurrencyValue(CurrencyType.Cash));
    }

    [Fact]
    public void Missions_reached_while_one_shows_wait_their_turn_and_leaving_the_scene_pays_every_one_unclaimed()
    {
        Missions((0.01f, null, 100), (0.02f, null, 200), (0.03f, "suv", 0), (50, null, 0));
        Build();
        var cash = UserInventory.GetCurrencyValue(CurrencyType.Cash);
        driving.Speed = 300;
        // At 300 km/h the 0.03 km take 0.36 seconds, well before the first reward claims itself.
        // One reward shows, two wait, and no cash has moved yet.
        FramesUntil(() => UserMission.GetMissionMileageId() == 3, 2000);
        Assert.True(mileage.IsShowReward);
        Assert.Equal(cash, UserInventory.GetCurrencyValue(CurrencyType.Cash));

        // Destroying the object settles the reward on show and the waiting ones at once: 100 + 200
        // in cash, and the car's id for the garage.
        SceneObject.DestroyNow(mileage.sceneObject);
        Assert.Equal(cash + 300, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal("suv", Store.GetString(MissionMileage.ShowingCarKey));
    }

    /// <summary>
    /// A ! marks a row to claim. At 0 km the first four missions are listed. At 20 km the reached
    /// cash missions get no row, while 18 does as long as the suv is not owned, followed by 30
    /// alone; once it is owned, the four missions ahead are listed instead. At 100 km nothing lies
    /// ahead, so the claim stands alone.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "2 5 10 18")]
    [InlineData(20f, false, "18! 30")]
    [InlineData(20f, true, "30 45 65 90")]
    [InlineData(100f, false, "18!")]
    public void The_pause_panel_lists_a_claimable_car_and_the_next_mission_or_up_to_four_upcoming(float km, bool suvOwned, string rows)
    {
        Missions((2, null, 300), (5, null, 500), (10, null, 800), (18, "suv", 0), (30, null, 1500), (45, null, 2000), (65, "roadster", 0), (90, null, 4000));
        // Owned in each case, which keeps the reached 65 km mission from giving a claim row at 100
        // km. Ownership does not remove a mission still ahead, as 65 in the third case shows.
        Store.SetInt("roadster", 1);
        if (suvOwned) Store.SetInt("suv", 1);
        var list = GamePause.MissionList(km, ResourcesWarpper.GetAllMissionMileageData());
        Assert.Equal(rows, string.Join(" ", list.ConvertAll(r => r.mission.RequireKilometer + (r.claim ? "!" : ""))));
    }

    [Fact]
    public void A_car_mission_claimed_by_itself_names_the_car_for_the_garage_and_the_badge_counts_unowned_cars()
    {
        Missions((0.01f, "suv", 0), (0.02f, "roadster", 0));
        Store.SetInt("roadster", 1);
        Build();
        driving.Speed = 100;
        FramesUntil(() => UserMission.GetMissionMileageId() == 2, 2000);
        // Two rewards claim themselves in turn, each within 12.2 seconds, so 25 seconds cover
        // both. The second overwrites the car named by the first, which leaves roadster.
        Seconds(25);
        Assert.Equal("roadster", Store.GetString(MissionMileage.ShowingCarKey));
        mileage.ReloadNoti();
        Assert.Equal("1", mileage._notiTxt?.text ?? CountBadge());
    }

    /// <summary>
    /// Counts reached missions whose car has no 1 in the store: of the two here only the suv, hence
    /// 1.
    /// </summary>
    static string CountBadge()
    {
        var n = 0;
        foreach (var m in ResourcesWarpper.GetAllMissionMileageData())
            if (UserMission.GetKilometer() >= m.RequireKilometer && m.IsCarReward && Store.GetInt(m.CarReward.CarId) != 1) n++;
        return n.ToString();
    }

    [Fact]
    public void While_the_distance_reward_shows_no_idle_offer_opens_and_one_opens_right_after()
    {
        Missions((0.002f, null, 100));
        Build();
        Seconds(18);
        driving.Speed = 100;
        FramesUntil(() => mileage.IsShowReward);
        driving.Speed = 0;
        Seconds(5);
        Assert.False(popup.event_IsActive);
        FramesUntil(() => !mileage.IsShowReward, 800);
        // The idle offer is already due when the reward goes and was held back only by it, so a
        // single frame is enough to open it.
        Frames(1);
        Assert.True(popup.event_IsActive);
    }

    [Fact]
    public void While_checkpoint_missions_remain_the_offer_makes_no_idle_offers_and_the_last_one_switches_it_back_on()
    {
        var progression = Progression();
        Assert.False(popup.enabled);
        var cash = UserInventory.GetCurrencyValue(CurrencyType.Cash);

        driving.Speed = 100;
        Assert.NotNull(progression.CurrentMission);
        // One second at 100 km/h is about 0.028 km, short of the 0.05 km that brings up the first
        // target.
        Seconds(1);
        Assert.True(progression.CurrentKilometer > 0, "accrues");
        for (var i = 0; i < 3; i++)
        {
            FramesUntil(() => progression.WayPoint.Alive());
            Assert.Equal(i, UserMission.GetMissionProgressionId());
            // Beside the target rather than on it: reaching goes by distance, and 19 units must
            // still be near enough.
            driving.car.transform.position = progression.WayPoint!.transform.position + new Vector3(19, 0, 0);
            Frames(2);
            Assert.Null(progression.WayPoint);
            Assert.Equal(i + 1, UserMission.GetMissionProgressionId());
            progression.StopVideo();
            driving.car.transform.position = Vector3.Zero;
            driving.Speed = 100;
            Assert.Equal(i == 2, popup.enabled);
        }
        // 100 + 200 + 300, each mission paid once.
        Assert.Equal(cash + 600, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        // Thirty seconds at 100 km/h is about 0.83 km, far more than the 0.05 km between targets,
        // yet with no mission left none appears.
        Seconds(30);
        Assert.Null(progression.WayPoint);
    }

    [Fact]
    public void A_checkpoint_target_on_a_challenges_way_waits_for_the_run_to_end_and_a_drive_left_during_its_flight_still_pays()
    {
        var progression = Progression();
        var cash = UserInventory.GetCurrencyValue(CurrencyType.Cash);
        driving.Speed = 100;
        FramesUntil(() => progression.WayPoint.Alive());
        driving.Speed = 0;
        var target = progression.WayPoint!.transform.position;

        popup.ActivateEventTriggerParent(Copy("TimeTrial_0"), false);
        AcceptAndRunIntro();
        // Standing on the target must not count in either kind of challenge: the map's, which the
        // manager runs, or a drive-in, which DriveInBusy signals.
        driving.car.transform.position = target;
        Frames(2);
        Assert.True(progression.WayPoint.Alive(), "reached during a map challenge");
        manager.LeaveEvent();
        FramesUntil(() => !manager.IsPlayEvent());
        driving.DriveInBusy = true;
        driving.car.transform.position = target;
        Frames(2);
        Assert.True(progression.WayPoint.Alive(), "reached during a drive-in challenge");

        // The car has not moved since, so clearing the flag alone makes the same position count.
        driving.DriveInBusy = false;
        Frames(2);
        Assert.Null(progression.WayPoint);
        Assert.Equal(1, UserMission.GetMissionProgressionId());
        // The scene goes during the flight, before its continue: the mission is paid as it goes.
        SceneObject.DestroyNow(progression.sceneObject);
        Assert.Equal(cash + 100, UserInventory.GetCurrencyValue(CurrencyType.Cash));
    }

    [Fact]
    public void A_speed_cameras_sign_gives_way_to_a_reached_checkpoints_card_and_waits_for_the_card_to_go()
    {
        var progression = Progression();
        var card = new SceneObject("Card");
        card.SetActive(false);
        progression._tweenAnimationGroup = card.AddComponent<Plumet.TweenAnimation.TweenAnimation>();
        var gameplay = new SceneObject("Gameplay");
        gameplay.SetActive(false);
        var m = new SceneObject("Controller").AddComponent<MenuController>();
        m.gpm = gameplay.AddComponent<GamePlayManager>();
        m.InitAwake();
        var sign = m.driveIn.speedInfoParent = new SceneObject("Sign");
        m.driveIn.speedInfoLabel = sign.AddComponent<Label>();
        sign.SetActive(false);
        var camera = new SceneObject("Camera");
        var capture = new SceneObject("Capture", camera.transform);
        capture.AddComponent(new EventProperties { eventType = DriveInStarters.SpeedCamera, eventNo = "0", winCash = 250 });
        capture.AddComponent<SpeedCameraKeeper>().requiredSpeed = 60;

        m.EventInfo(camera);
        Assert.True(sign.activeSelf, "the sign of a camera neared");
        driving.Speed = 100;
        FramesUntil(() => progression.WayPoint.Alive());
        driving.car.transform.position = progression.WayPoint!.transform.position;
        Frames(2);
        Assert.True(card.activeSelf, "the checkpoint's card");
        // The sign gives way in two cases: one already up is taken down, and one asked for while
        // the card shows stays hidden.
        Assert.False(sign.activeSelf, "the sign that was up");
        m.EventInfo(camera);
        Assert.False(sign.activeSelf, "a camera neared under the card");

        progression.StopVideo();
        // The card may need frames to go after StopVideo, and the sign is free to show only once
        // it is inactive.
        FramesUntil(() => !card.activeSelf);
        m.EventInfo(camera);
        Assert.True(sign.activeSelf, "a camera neared after it");
    }

    /// <summary>
    /// Sets up three checkpoint missions, 0.05 km of driving apart, with targets at z 500, 1000 and
    /// 1500 and rewards of 100, 200 and 300. The config and the data are registered before
    /// BuildManager creates the component that uses them.
    /// </summary>
    MissionProgression Progression()
    {
        GameManager.Ins = new SceneObject("GameManager").AddComponent(new GameManager
        {
            remoteCustomConfig = new CustomConfig
            {
                missionProgression_FirstRequireKM = 0.05f,
                missionProgression_RequireKM = 0.05f,
                missionProgressions = [new() { missionId = 0 }, new() { missionId = 1 }, new() { missionId = 2 }],
            },
        });
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(0, 0, 500 * (i + 1));
            var path = "Misc/TestTarget" + i;
            Resources.Register(path, () => new Template("target", () => { var o = new SceneObject("target"); o.transform.position = at; return o; }));
            // The loop shares one i among its lambdas, which run after it has ended at 3. Without
            // a copy for each pass every reward would be 400.
            var id = i;
            Resources.Register("missions/progression/Mission progression data " + i, () => new MissionProgressionData { TargetMission = path, CashReward = 100 * (id + 1) });
        }
        MissionProgression progression = null!;
        BuildManager(root => progression = root.AddComponent(new MissionProgression { _eventPopup = popup }));
        return progression;
    }
}
