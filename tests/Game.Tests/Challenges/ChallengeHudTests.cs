/*
 * Runs one time trial through the screens ChallengeHud.Build makes, where the other tests use bare
 * objects. The inherited manager, popup and panel fields are filled from the built result in place
 * of BuildManager, because the shared helpers work on them.
 */
using Kerbside.Content.Challenges;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Challenges;

[Collection("engine")]
public sealed class ChallengeHudTests : ChallengeTest
{
    [Fact]
    public void The_built_screens_show_the_offer_and_the_won_result_with_its_amounts()
    {
        var canvas = new UiCanvas("Hud").Build();
        var hud = canvas.AddComponent<CanvasGroup>();
        manager = ChallengeHud.Build(canvas.transform, hud, null, null, null);
        popup = manager.GetComponent<EventPopup>()!;
        panel = manager._finishEventGameplay!;
        Frames(1);
        Assert.False(panel.finishedParent!.activeSelf);

        popup.ActivateEventTriggerParent(Copy("TimeTrial_0"), false);
        Seconds(0.5);
        Assert.True(popup._eventPopupAnim!.transform.GetChild(0).sceneObject.activeInHierarchy);
        Assert.Equal("TIME TRIAL 1", popup.event_TitleLabel!.text);
        Assert.Equal("REWARD <sprite=0> 1000", popup.event_RewardText!.text);
        // The driving display is hidden while the offer shows and has to be back once the run is
        // on.
        Assert.Equal(0, hud.alpha);

        AcceptAndRunIntro();
        Seconds(4);
        Assert.Equal(1, hud.alpha);
        Assert.True(manager.EventUIManager!.EventTimeTrialUI.Parent!.activeSelf);
        PassAllCheckpoints();
        Seconds(3);
        Assert.True(panel.finishedParent.activeSelf);
        Assert.True(panel.successParent!.sceneObject.activeSelf);
        Assert.False(panel.failParent!.sceneObject.activeSelf);
        // Index 2 holds the total: 1000 plus a quarter of it.
        Assert.Equal("+1250", panel.successParent._rewardTexts[2].text);
        Assert.False(popup._eventPopupAnim.transform.GetChild(0).sceneObject.activeInHierarchy);
    }
}
