/*
 * Builds the screens' ad views on a bare test canvas and checks them against ads running on local
 * services. Each test starts the ads, builds its view, then steers the outcome through the
 * headless presenter, a load fault or the remote configuration. Waiting for the services runs many
 * tiny frames through Until, while Seconds moves the game's clock where a view's own timing is
 * under test.
 */
using System.Numerics;
using _0.VorlinLib.Scripts.Ads;
using Kerbside.Engine;
using Kerbside.Game.Services;
using Kerbside.LocalServices;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.Services;

/// <summary>The screens' ad views on the running ads: reward offers, the medium rectangle's place, native chains and slots.</summary>
[Collection("engine")]
public sealed class CallLayerViewTests : AdsTest
{
    /// <summary>
    /// Watched and ClosedEarly differ in how the presenter closes the video; NoVideo makes the
    /// rewarded load fail, so no video is there to open.
    /// </summary>
    public enum Ending { Watched, ClosedEarly, NoVideo }

    /// <summary>
    /// Runs one frame on the new canvas before any view is built under it.
    /// </summary>
    static Transform Canvas()
    {
        var canvas = new UiCanvas("Test canvas").Build();
        Runner.Frame(0.001);
        return canvas.transform;
    }

    [Theory]
    [InlineData(Ending.Watched, 1, false)]
    [InlineData(Ending.ClosedEarly, 0, true)]
    [InlineData(Ending.NoVideo, 0, true)]
    public void An_offer_pays_once_for_a_watched_video_and_stays_open_otherwise(Ending ending, int paid, bool stillOpen)
    {
        // StartReady waits for a loaded rewarded video and would give up when loading fails, so
        // this case waits for the network's start alone.
        if (ending == Ending.NoVideo)
        {
            StartAds(InitNetType.RemoteConfigs, Config(), faults: f => f.Load(AdFormat.Rewarded).Set(Fault.Fail));
            Until(() => AdmobMediation.IsInitComplete, "the network");
        }
        else StartReady();
        var popup = ConfirmRewardView.Build(Canvas(), new ConfirmRewardView.Offer("+500", "cash", Theme.Cash, "Cash."));
        var notReady = SceneObject.FindObjectOfType<RewardNotReady>()!;
        // Set before Confirm, because the presenter decides the video's ending. Closing at once
        // counts as watched here; closing early does not.
        presenter.close = ending == Ending.ClosedEarly ? HeadlessClose.Early : HeadlessClose.AtOnce;
        var pays = 0;
        popup.Show(0, () => pays++);
        popup.Confirm();

        // Without a video there is nothing to wait for, so the condition holds at once. The
        // lingering frames then give a late or second payment the chance to show up.
        Until(() => ending == Ending.NoVideo || presenter.current is { isClosed: true }, "the video to end");
        Linger();
        Assert.Equal(paid, pays);
        Assert.Equal(stillOpen, popup.sceneObject.activeSelf);
        Assert.Equal(ending == Ending.NoVideo, notReady.parent!.sceneObject.activeSelf);
        // Cancelling must close the offer in all three cases without changing what was paid.
        popup.Cancel();
        Assert.False(popup.sceneObject.activeSelf);
        Assert.Equal(paid, pays);
    }

    [Fact]
    public void The_medium_rectangle_is_placed_over_its_placeholder_half_a_width_beside_the_anchor()
    {
        // The screen size is fixed first, since the placement is compared in pixels and the
        // vertical flip below uses the height.
        Screen.width = 1920;
        Screen.height = 1080;
        StartReady();
        var mrec = MrecSlotView.Build(Canvas(), Place.Center, "test", anchorLeft: false);
        mrec.ShowMREC(false);
        Until(() => presenter.placedViews.Any(v => v.format == AdFormat.MediumRectangle && v.visible), "the rectangle on screen");

        var slot = presenter.placedViews.Single(v => v.format == AdFormat.MediumRectangle);
        // Anchored to the right side, the content is shifted left by half its own width.
        Assert.Equal(-mrec.content.sizeDelta.X / 2, mrec.content.anchoredPosition.X);
        var placeholder = mrec.content.screenRect;
        // The view counts from the top left in pixels; the screen from the bottom left.
        var viewCentre = new Vector2(slot.pixels.x + slot.pixels.width / 2f, Screen.height - slot.pixels.y - slot.pixels.height / 2f);
        // Two pixels are allowed for rounding. As an example of the flip, a view at y 400 with
        // height 500 has its centre at 1080 - 400 - 250 = 430 from the bottom.
        Assert.InRange(Vector2.Distance(viewCentre, placeholder.center), 0, 2);
        Assert.InRange(MathF.Abs(slot.pixels.width - placeholder.width), 0, 2);
    }

    [Fact]
    public void The_full_screen_chain_shows_the_loaded_views_five_seconds_each_and_the_last_one_s_close_completes()
    {
        StartReady();
        var chain = NativeFullView.Build(Canvas(), 3);
        // The middle view is never requested, so the chain has a gap that it must step over.
        chain.nativeFullUis[0].native.Request("loading");
        chain.nativeFullUis[2].native.Request("loading");
        Until(() => chain.nativeFullUis[0].IsReady && chain.nativeFullUis[2].IsReady, "views 1 and 3 to load");
        var done = 0;
        chain.Show(() => done++);

        // At 4.9 s the first view is still up; 0.2 s later, at 5.1 s, the third has taken its
        // place with its close button hidden.
        Seconds(4.9);
        Assert.True(chain.nativeFullUis[0].sceneObject.activeSelf);
        Assert.False(chain.nativeFullUis[2].sceneObject.activeSelf);
        Seconds(0.2);
        Assert.False(chain.nativeFullUis[0].sceneObject.activeSelf);
        Assert.True(chain.nativeFullUis[2].sceneObject.activeSelf);
        Assert.False(chain.nativeFullUis[2].closeNativeFullButton.activeSelf);
        // After its own five seconds the last view offers its close button but does not complete
        // by itself; completion waits for the press.
        Seconds(5.1);
        var close = chain.nativeFullUis[2].closeNativeFullButton;
        Assert.True(close.activeSelf);
        Assert.Equal(0, done);
        close.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(1, done);
        Assert.False(chain.nativeFullUis[1].sceneObject.activeSelf);
    }

    [Fact]
    public void A_chain_with_nothing_loaded_completes_at_once()
    {
        StartReady();
        var chain = NativeFullView.Build(Canvas(), 2);
        var done = 0;
        chain.Show(() => done++);
        // No frame runs between Show and this check, so the callback must come from within Show
        // itself.
        Assert.Equal(1, done);
    }

    [Fact]
    public void Relocation_shows_the_slots_that_the_configuration_switches_on_and_hides_the_rest()
    {
        StartReady(Config(c =>
        {
            // The launch screens' records are read in turn: relocation is known once all three are.
            c["splash_config"] = new { loadIntro = false };
            // Three slots are built against two entries: 0 is on, 1 is off, and 2 has no entry.
            c["relocation_native_config"] = new
            {
                config = new[] { new { id = 0, adsPosition = "loading", active = true }, new { id = 1, adsPosition = "loading", active = false } },
            };
            c["common_config"] = new { isProduct = false };
        }));
        var slots = RelocationSlotsView.Build(Canvas(), Place.Center, new Vector2(400, 500), 3);
        Until(() => slots.NativeObjects[0].nativeUI!.ShowingAd, "slot 0's ad");
        // Slot 0 is showing by now; the extra frames would reveal a request wrongly made for slot
        // 1.
        Linger();
        Assert.True(slots.NativeObjects[0].sceneObject.activeSelf);
        Assert.False(slots.NativeObjects[1].sceneObject.activeSelf);
        // A slot with no entry counts as switched off.
        Assert.False(slots.NativeObjects[2].sceneObject.activeSelf);
        Assert.False(slots.NativeObjects[1].nativeUI!.Requesting || slots.NativeObjects[1].nativeUI!.Loaded);
        slots.HideId(0);
        Assert.False(slots.NativeObjects[0].sceneObject.activeSelf);
        slots.ShowId(0);
        Assert.True(slots.NativeObjects[0].sceneObject.activeSelf);
        // ShowId brings back a slot that was hidden by hand, but it cannot override the
        // configuration's off switch.
        slots.ShowId(1);
        Assert.False(slots.NativeObjects[1].sceneObject.activeSelf);
    }
}
