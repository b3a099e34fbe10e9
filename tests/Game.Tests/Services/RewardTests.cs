/*
 * Checks who gets paid and who gets held up around rewarded videos and app-open ads. Rewards are
 * counted in the callbacks handed to AdsManager, and the way an ad ends is set beforehand through
 * presenter.close or platform.faults. After a show the tests look at shared state, such as
 * Time.timeScale and the platform's cover, to see that the game was let go. Linger comes before
 * rewards are compared with their expected totals, so a late second payment would be caught.
 */
using Kerbside.Engine;
using Kerbside.LocalServices;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.Services;

[Collection("engine")]
public sealed class RewardTests : AdsTest
{
    public enum Ending { Watched, ClosedEarly, ShowFails, ClosedByTheNetwork }

    [Theory]
    [InlineData(Ending.Watched, 1)]
    [InlineData(Ending.ClosedEarly, 0)]
    [InlineData(Ending.ShowFails, 0)]
    [InlineData(Ending.ClosedByTheNetwork, 0)]
    public void A_reward_is_paid_once_when_earned_and_never_otherwise(Ending ending, int paid)
    {
        StartReady();
        presenter.close = ending == Ending.ClosedEarly ? HeadlessClose.Early : HeadlessClose.AtOnce;
        if (ending == Ending.ShowFails) platform.faults.Show(AdFormat.Rewarded).Set(Fault.Fail, 1);
        if (ending == Ending.ClosedByTheNetwork) platform.faults.Show(AdFormat.Rewarded).Set(Fault.CloseEarly, 1);
        var rewards = 0;
        var closes = 0;
        Skarn_Library.Common.Skarn_Event.Common.FS_OnClose += () => closes++;
        Assert.True(AdsManager.ShowRewardVideo("unlock_car", () => rewards++));

        // The wait is for the next video and not for the reward, because three of the four endings
        // pay nothing.
        Until(() => Admob.IsRWReady(), "the next video to load");
        Linger();
        Assert.Equal(paid, rewards);
        // A failed show never opened, so it raises no close; the other endings raise exactly one.
        Assert.Equal(ending == Ending.ShowFails ? 0 : 1, closes);
        Assert.False(platform.cover.isCovered);
        Assert.Equal(1f, Time.timeScale);
        // A later video pays its own reward, not the one that was not earned.
        presenter.close = HeadlessClose.AtOnce;
        // Adding 10 keeps the payments apart: after Watched the total is 11, after the other
        // endings 10, and a late first reward would add 1 more.
        Assert.True(AdsManager.ShowRewardVideo("unlock_car", () => rewards += 10));
        Until(() => rewards >= 10, "the second reward");
        Linger();
        Assert.Equal(paid + 10, rewards);
    }

    [Fact]
    public void With_no_video_loaded_the_request_is_refused_and_pays_nothing()
    {
        StartAds(InitNetType.RemoteConfigs, Config(), faults: f => f.Load(AdFormat.Rewarded).Set(Fault.Fail));
        Until(() => AdmobMediation.IsInitComplete, "the network");
        var status = new List<string>();
        Skarn_Library.Common.Skarn_Event.Common.RW_UpdateStatus += status.Add;
        var rewards = 0;
        var notReady = 0;
        _0.VorlinLib.Scripts.Ads.CallAdsManager.rewardNotReadyAction += () => notReady++;
        Assert.False(AdsManager.ShowRewardVideo("x", () => rewards++));
        _0.VorlinLib.Scripts.Ads.CallAdsManager.ShowRewardVideo("x", () => rewards++);
        Linger();
        Assert.Equal(0, rewards);
        // Two refused requests leave notReady at 1, so the action is not raised once per refusal.
        Assert.Equal(1, notReady);
        Assert.Contains("Rewarded is not ready", status);
        AdsManager.ignoreReward = true;
        // With the switch on, the reward is paid by the time the call returns, though no video is
        // loaded.
        Assert.True(AdsManager.ShowRewardVideo("x", () => rewards++));
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void An_app_open_holds_the_game_until_it_closes_and_a_failed_show_lets_the_next_one_come()
    {
        StartReady();
        Admob.InitializeAppOpen();
        Until(() => Core.IsResumeAOReady(), "the app-open");
        presenter.close = HeadlessClose.Never;
        AdsManager.ShowLaunchAppOpen();
        // The game is stopped within the call, before the wait for the ad to come on screen.
        Assert.Equal(0f, Time.timeScale);
        Until(() => presenter.current?.format == AdFormat.AppOpen, "the app-open on screen");
        var closedLaunch = 0;
        AppOpenCaller.OnCloseLaunchAO += () => closedLaunch++;
        presenter.current!.Close();
        Until(() => Time.timeScale == 1f, "the game to move again");
        Assert.Equal(1, closedLaunch);
        Until(() => Admob.IsAppOpenReady, "the next app-open");
        // A loaded app-open is not enough: a rest after the last close must run out before a
        // resume may show it.
        Assert.False(Core.IsResumeAOReady());

        // A show that fails leaves nothing on screen: the next app-open is not held back.
        Until(() => Core.IsResumeAOReady(), "the rest after the close", dt: 0.1);
        platform.faults.Show(AdFormat.AppOpen).Set(Fault.Fail, 1);
        AdsManager.ShowLaunchAppOpen();
        Until(() => Time.timeScale == 1f && !Admob.isOpenAdsJustOpened, "the failed show to end");
        Until(() => Core.IsResumeAOReady(), "the next app-open after a failed show");
    }
}
