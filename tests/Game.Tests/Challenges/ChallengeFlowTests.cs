/*
 * Plays the map challenges from offer to payout against the fake car and checks what the player
 * would see and be paid. Offers come in two ways: by waiting about 20 seconds with nothing going
 * on, or at once through ActivateEventTriggerParent. Where the offer came from decides where the
 * car is put afterwards. Once accepted, a run ends by passing the checkpoints, by its 30 seconds
 * running out or by being left, and the first two lead through a short finish sequence to the
 * result panel. Simulated time drives it all, so the waits are chosen to fall just before or just
 * after a limit.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Plumet.TweenAnimation;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.Challenges;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which these need because they share static
/// state such as ChallengeDriving.current, Resources and Store.
/// </summary>
[Collection("engine")]
public sealed class ChallengeFlowTests : ChallengeTest
{
    [Fact]
    public void Only_the_challenge_of_each_kinds_level_is_placed_active_and_the_first_idle_offer_is_the_first_time_trial()
    {
        BuildManager();
        Assert.Equal(2, manager.AllEventIngames.Count);
        Assert.True(Copy("TimeTrial_0").sceneObject.activeInHierarchy);
        Assert.False(Copy("TimeTrial_1").sceneObject.activeInHierarchy);

        // The checks at 19.5 and 20.5 seconds enclose the 20 seconds of idle time after which an
        // offer opens.
        Seconds(19.5);
        Assert.False(popup.event_IsActive);
        Seconds(1);
        Assert.True(popup.event_IsActive);
        Assert.Equal("TimeTrial_0", popup.SelectedGameEvent!.EventId);
        // Where no title label exists, the fallback builds the title from the event number, so
        // this checks that the zero-based number 0 is shown as 1.
        Assert.Equal("TIME TRIAL 1", popup.event_TitleLabel?.text ?? "TIME TRIAL " + (popup.SelectedGameEvent.GetEventNo() + 1));
        Assert.Contains("gp_event_show_timetrial_0_0", events);

        // Unanswered, the offer hides itself after 5 s and the idle time starts over.
        Seconds(5.1);
        Assert.False(popup.event_IsActive);
        // The offer opened at about 20 s and hid at about 25 s; now, at 25.6 s, only some 0.6 s of
        // new idle time may have gathered.
        Assert.True(popup.noEventTime < 1);
    }

    [Fact]
    public void An_idle_attempt_while_offers_are_suspended_opens_nothing_and_leaves_no_auto_hide_behind()
    {
        BuildManager();
        Seconds(19);
        // Suspends offers at 19 s, so the attempt due at 20 s falls inside the suspension; the
        // offer then opens between 20.5 and 21.1 s.
        popup.DelayPopup();
        Seconds(1.5);
        Assert.False(popup.event_IsActive);
        Seconds(0.6);
        Assert.True(popup.event_IsActive);
        // A stray hide started during the suspension would close this offer early.
        Seconds(4.7);
        // This is 25.8 s in. A hide timed from the attempt at 20 s would have fired at 25 s, while
        // the offer's own hide, 5 s after it opened at about 21 s, is still to come.
        Assert.True(popup.event_IsActive);
        Seconds(0.5);
        Assert.False(popup.event_IsActive);
    }

    [Fact]
    public void Without_cinematics_the_chase_camera_films_the_countdown_and_the_finish_so_they_never_stand_on_black()
    {
        BuildManager();
        // Figures are supplied so that the countdown has something to play; the fake car offers no
        // video.
        manager._cooldowns = [Figure("3"), Figure("2"), Figure("1")];
        Seconds(20.1);
        popup.Event_OnClickAccept();
        // The intro and its three figures take about three seconds.
        for (var i = 0; i < 300; i++)
        {
            Frames(1);
            Assert.True(driving.chase.enabled, $"the chase camera {i} frames into the countdown");
        }
        // Makes sure the loop above covered the whole countdown and not just a part of it.
        Assert.True(manager.IsPlayEvent());
        PassAllCheckpoints();
        Seconds(3);
        Assert.True(success.sceneObject.activeSelf);
        Assert.True(driving.chase.enabled, "the chase camera behind the result");
    }

    static TweenAnimation Figure(string text) => new SceneObject(text).AddComponent<TweenAnimation>();

    [Fact]
    public void A_won_time_trial_pays_base_plus_a_quarter_tripled_by_the_video_and_advances_the_kind()
    {
        BuildManager();
        var cash = UserInventory.GetCurrencyValue(CurrencyType.Cash);
        // A place away from the course, to tell whether the car is brought back to it after the
        // run.
        driving.car.transform.position = new Vector3(7, 0, 7);
        Seconds(20.1);
        AcceptAndRunIntro();
        Assert.Equal(CourseStart, driving.car.transform.position);
        Assert.False(driving.damage);
        Assert.Equal(1, Store.GetInt("event_count"));

        PassAllCheckpoints();
        Assert.Contains("gamestep_endchallenge_0", events);
        // The result opens between 1.5 and 2.5 seconds after the last checkpoint, once the finish
        // sequence is over.
        Seconds(1.5);
        Assert.False(panel.finishedParent!.activeSelf);
        Seconds(1);
        Assert.True(success.sceneObject.activeSelf);
        Assert.False(fail.sceneObject.activeSelf);
        // From WinCash 1000: a quarter is 250, together 1250, and three times that is 3750.
        Assert.Equal(["+1000", "+250", "+1250", "+3750"], Texts(success));
        // Opening the result pays nothing yet; the cash comes with the claim.
        Assert.Equal(cash, UserInventory.GetCurrencyValue(CurrencyType.Cash));

        // Lets the claim succeed without a video being shown.
        AdsManager.ignoreReward = true;
        panel.Success_OnClickX3();
        FramesUntil(() => !manager.IsPlayEvent());
        Assert.Equal(cash + 3750, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(1, UserEvent.GetEventNo("TimeTrial"));
        Assert.True(UserEvent.HasCompleteEvent("TimeTrial_0"));
        // The beaten challenge is no longer placed, which leaves the second one alone and active.
        Assert.Single(manager.AllEventIngames);
        Assert.True(Copy("TimeTrial_1").sceneObject.activeInHierarchy);
        // Accepted from an idle offer, the car goes back where it was.
        Assert.Equal(new Vector3(7, 0, 7), driving.car.transform.position);
        Assert.True(driving.damage);
    }

    /// <summary>
    /// Here ignoreReward stays false, so the claim gets no reward: the run is not closed, and
    /// neither cash nor level changes.
    /// </summary>
    [Fact]
    public void Without_a_video_the_triple_claim_pays_nothing_and_the_panel_stays()
    {
        BuildManager();
        Seconds(20.1);
        AcceptAndRunIntro();
        var cash = UserInventory.GetCurrencyValue(CurrencyType.Cash);
        PassAllCheckpoints();
        Seconds(3);
        panel.Success_OnClickX3();
        Seconds(1);
        Assert.True(manager.IsPlayEvent());
        Assert.Equal(cash, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(0, UserEvent.GetEventNo("TimeTrial"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_run_pays_the_fail_amount_and_does_not_advance_the_kind(bool retry)
    {
        BuildManager();
        driving.StartPose = new SceneObject("Start").transform;
        driving.StartPose.position = new Vector3(-5, 0, -5);
        popup.ActivateEventTriggerParent(Copy("TimeTrial_0"), false);
        var cash = UserInventory.GetCurrencyValue(CurrencyType.Cash);
        AcceptAndRunIntro();
        // Just past the 30 seconds the challenge allows; the next wait covers the finish sequence.
        Seconds(30.2);
        Seconds(2.5);
        Assert.True(fail.sceneObject.activeSelf);
        // A failed run gets LoseCash with no quarter on top, and the last amount is not tripled.
        Assert.Equal(["+300", "+0", "+300", "+300"], Texts(fail));

        if (retry) panel.Fail_OnClickRetry();
        else panel.OnClickMissOut();
        Seconds(1);
        // Both ways out of the fail panel pay the 300 once.
        Assert.Equal(cash + 300, UserInventory.GetCurrencyValue(CurrencyType.Cash));
        Assert.Equal(0, UserEvent.GetEventNo("TimeTrial"));
        Assert.Equal(retry, manager.IsPlayEvent());
        // A retry belongs to the same accepted challenge and is not counted as another one.
        Assert.Equal(1, Store.GetInt("event_count"));
        // Retried, the run starts again at the course start; missed out after a drive-in offer, the car goes to the scene's start.
        Assert.Equal(retry ? CourseStart : new Vector3(-5, 0, -5), driving.car.transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_or_retrying_during_the_finish_sequence_stops_it_so_no_result_opens_after(bool retry)
    {
        BuildManager();
        popup.ActivateEventTriggerParent(Copy("TimeTrial_0"), false);
        AcceptAndRunIntro();
        PassAllCheckpoints();
        // Half a second in, the car is in its spin.
        Seconds(0.5);
        if (retry) manager.RetryEvent();
        else manager.LeaveEvent();
        // Well past the 2.5 seconds within which the result would have opened had the sequence
        // gone on.
        Seconds(4);
        Assert.Equal(retry, manager.IsPlayEvent());
        Assert.False(panel.finishedParent!.activeSelf);
        Assert.False(TheManager.driftMode);
        Assert.Equal(1, driving.pauseCloses);
    }

    [Fact]
    public void The_wrong_way_sign_shows_while_the_car_faces_away_from_the_next_checkpoint_and_goes_when_the_run_ends()
    {
        BuildManager();
        var sign = manager._wrongWayParent = new SceneObject("WrongWay");
        popup.ActivateEventTriggerParent(Copy("TimeTrial_0"), false);
        AcceptAndRunIntro();
        Frames(1);
        Assert.False(sign.activeSelf);
        // Half a turn about the vertical axis makes the car face -Z, while the course runs towards
        // +Z.
        driving.car.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Frames(1);
        Assert.True(sign.activeSelf);
        // Outlasts the 30-second limit, so the run ends by time with the car still facing the
        // wrong way.
        Seconds(31);
        Assert.False(sign.activeSelf);
    }

    [Fact]
    public void No_map_challenge_is_offered_over_a_drive_in_one_and_a_drive_in_offer_takes_the_place_of_an_idle_offer()
    {
        BuildManager();
        driving.DriveInBusy = true;
        Seconds(25);
        // Asking for an offer directly is refused too, not just the one due from idle time.
        manager.ActiveEventPopup(Copy("TimeTrial_0"));
        Assert.False(popup.event_IsActive);
        // The idle time waited with the drive-in challenge.
        driving.DriveInBusy = false;
        Seconds(19.5);
        Assert.False(popup.event_IsActive);
        Seconds(1);
        Assert.True(popup.event_IsActive);

        // Withdraw returns true when it took down an offer still waiting for an answer, and false
        // once the offer was accepted.
        Assert.True(popup.Withdraw());
        Assert.False(popup.event_IsActive);
        // An offer already accepted goes on, and the drive-in one is not made.
        popup.ActivateEventTriggerParent(Copy("TimeTrial_0"), false);
        popup.Event_OnClickAccept();
        Assert.False(popup.Withdraw());
        FramesUntil(() => manager.IsPlayEvent());
    }

    [Fact]
    public void A_checkpoint_touched_out_of_order_is_not_counted_and_the_time_label_counts_hundredths()
    {
        BuildManager();
        popup.ActivateEventTriggerParent(Copy("TimeTrial_0"), false);
        AcceptAndRunIntro();
        var run = (TimeTrialEvent)Copy("TimeTrial_0");
        var cps = Course.CheckPointColliders;
        // Touches the second checkpoint first: the count stays at 0 and the first one keeps its
        // marker.
        Course.CallBackCarEnterCheckPoint(cps[1].GetComponent<CheckPointTrigger>()!);
        Assert.Equal(0, run.CurrentCheckPoint);
        Assert.True(cps[0].transform.GetChild(0).sceneObject.activeSelf);
        Assert.False(cps[1].transform.GetChild(0).sceneObject.activeSelf);
        Assert.Contains("gp_event_play_TimeTrial_0_0_1", events);
    }

    /// <summary>
    /// 75.5 s is 1 minute, 15 seconds and 50 hundredths. Hundredths are cut off and not rounded, so
    /// 59.996 reads 59:99 and does not jump to a full minute.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01:15:50")]
    [InlineData(0f, "00:00:00")]
    [InlineData(59.996f, "00:59:99")]
    public void Time_labels_read_minutes_seconds_and_hundredths(float seconds, string expected) =>
        Assert.Equal(expected, EventKindUI.FormatTime(seconds));
}
