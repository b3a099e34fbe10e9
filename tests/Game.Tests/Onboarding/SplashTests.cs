/*
 * Runs the launch splash from start to garage, and drives its intro and age steps by hand. Launch
 * registers both scenes and starts the runner; the splash scene's builder fills the three fields,
 * so they are usable only after that call. Tests then move the virtual clock and read the panels,
 * the active scene and the tracking lines in the log. The last tests use the veil, the native ad
 * artwork and the carousel without a splash.
 */
using _0.FerrowLib.Scripts.Common;
using _0.FerrowLib.Splash;
using _0.FerrowLib.Splash.Scripts;
using Kerbside.Engine;

namespace Kerbside.Game.Tests.Onboarding;

/// <summary>The launch splash and its two onboarding steps on a virtual clock, with the remote records set by hand.</summary>
[Collection("engine")]
public sealed class SplashTests : GameTest
{
    GameSplash splash = null!;
    StepIntro intro = null!;
    StepSelectAge age = null!;

    /// <summary>A splash scene with both panels; records null leaves the remote configuration unread.</summary>
    void Launch(SplashCustomConfigValue? records, Action<StepIntro>? arrange = null)
    {
        SceneManager.Register(new TestScene("Garage"));
        SceneManager.Register(new TestScene("Splash", () =>
        {
            if (records is not null)
            {
                // The records are in place before GameSplash is added, so it finds them from its
                // first moment.
                CommonRemoteConfig.instance.splashConfig = records;
                CommonRemoteConfig.instance.fetchComplete = true;
            }
            splash = new SceneObject("Splash").AddComponent(new GameSplash());
            var step = new StepIntro { contentCarousel = new SceneObject("Carousel").AddComponent<ContentCarousel>() };
            // Runs before the step is added to its object, so ad slots set here are there when the
            // component wakes.
            arrange?.Invoke(step);
            intro = new SceneObject("Intro").AddComponent(step);
            age = new SceneObject("Age").AddComponent(new StepSelectAge());
            // Added in the reverse of the configured order: when a test finds the intro first
            // after SetUpStep, that order came from the records.
            splash.steps.Add(age);
            splash.steps.Add(intro);
        }));
        // Tests use splash directly after this call, so the scene must be built by the time it
        // returns.
        Runner.Launch("Splash");
    }

    /// <summary>
    /// Default records with waits short enough to step through. delayShowButtonTime holds back the
    /// button on the first tip and introConfig.nextTime on the later ones, 1 s each;
    /// selectAgeConfig.nextTime closes the age step after 5 s.
    /// </summary>
    static SplashCustomConfigValue Onboarding(params SplashType[] order)
    {
        var r = SplashCustomConfigValue.CreateDefault();
        r.loadIntro = true;
        r.timeoutMin = 1;
        r.splashConfigs = order.ToList();
        r.introConfig!.delayShowButtonTime = 1;
        r.introConfig.nextTime = 1;
        r.introConfig.tutorialCount = 2;
        r.introConfig.tipText = ["first tip", "second tip"];
        r.selectAgeConfig!.nextTime = 5;
        return r;
    }

    /// <summary>
    /// Event names in the order they were logged. The 11 skips "[TRACKING] " itself, and Split
    /// drops whatever follows the first '&lt;': "x [TRACKING] fn_policy_show&lt;b" gives
    /// "fn_policy_show".
    /// </summary>
    List<string> Tracking() => lines.Where(l => l.Contains("[TRACKING] ")).Select(l => l[(l.IndexOf("[TRACKING] ", StringComparison.Ordinal) + 11)..].Split('<')[0]).ToList();

    [Fact]
    public void Without_a_configuration_the_bar_runs_fifteen_seconds_and_the_garage_follows()
    {
        Launch(null);
        Seconds(5.5);
        Assert.Equal(15, splash.loadDuration);
        Assert.Equal("Splash", SceneManager.activeScene.name);
        // Makes 21.5 s in all, 6.5 s more than the bar's fifteen.
        Seconds(16);
        Assert.Equal("Garage", SceneManager.activeScene.name);
        Assert.DoesNotContain("fn_loading_start", Tracking());
    }

    [Fact]
    public void A_missing_splash_record_gives_way_to_its_defaults()
    {
        // Read with no splash launched and no record set, so the values cannot come from a
        // GameSplash in a scene.
        var defaults = GameSplash.Record;
        Assert.False(defaults.loadIntro);
        Assert.Equal(12, defaults.timeoutMin);
        Assert.Equal(["Intro"], defaults.splashConfigs.Select(t => t.ToString()));
    }

    [Fact]
    public void Without_the_remote_service_a_configured_onboarding_does_not_run()
    {
        Launch(Onboarding(SplashType.Intro, SplashType.Language, SplashType.Age));
        // No remote service: the wait spends its budget and the onboarding does not run.
        Seconds(22);
        Assert.Equal("Garage", SceneManager.activeScene.name);
    }

    [Fact]
    public void The_intro_counts_down_each_next_and_the_age_step_closes_by_itself()
    {
        Launch(Onboarding(SplashType.Intro, SplashType.Language, SplashType.Age));
        // The splash does not start its onboarding without the remote service, so the test takes
        // that part. SetUpStep comes first because it puts the steps in order, and steps[0] is the
        // intro only after it. Language has no panel here and drops out of the list.
        splash.SetUpStep();
        Assert.Equal([intro, age], splash.steps.ToArray<BaseStepSplash>());
        splash.steps[0].Enter();
        splash.currentStepPanel = intro;
        Assert.Equal("first tip", intro.tipText);
        Assert.Equal("Next in 1s...", intro.delayText);
        Assert.False(intro.nextShown);
        Seconds(1.1);
        Assert.True(intro.nextShown);
        intro.NextOnClick();
        Assert.Equal("second tip", intro.tipText);
        Seconds(1.1);
        // With tutorialCount at 2 this press is on the last tip, so it closes the intro and enters
        // the age step instead of showing a third.
        intro.NextOnClick();
        Assert.False(intro.entered);
        Assert.True(age.entered);
        Assert.StartsWith("AUTO CLOSE LATER 5S", age.loadingText);
        // Just over the 5 s of the age step. Nobody presses anything, hence the closing event ends
        // in 1; a closing by hand ends in 0.
        Seconds(5.2);
        Assert.False(age.entered);
        Assert.Equal(
            ["fn_onboarding_01_show", "fn_onboarding_01_next", "fn_onboarding_02_show", "fn_onboarding_02_next", "fn_policy_show", "fn_policy_end_isAutoClose_1"],
            Tracking());
        Frames(3);
        Assert.Equal("Garage", SceneManager.activeScene.name);
    }

    [Fact]
    public void Waits_and_tip_counts_out_of_reason_are_held_to_their_bounds()
    {
        var records = Onboarding(SplashType.Intro);
        // A day's wait is cut to 30 s, and a million tips to SplashLimits.MaxTips.
        records.introConfig!.delayShowButtonTime = 86400;
        records.introConfig.tutorialCount = 1_000_000;
        Launch(records);
        // The bar stands still, so that the splash does not leave for the garage while the step is timed.
        Frames(1);
        splash.StopAllRoutines();
        splash.SetUpStep();
        splash.currentStepPanel = intro;
        intro.Enter();
        Assert.Equal("Next in 30s...", intro.delayText);
        Seconds(30.5);
        Assert.True(intro.nextShown);
        // Starts at 1 because Enter already shows the first tip. With a limit of 3, two presses
        // would reach the third tip and one more would close the step. The 1.1 s after each press
        // outlasts the 1 s wait of the later tips.
        for (var tip = 1; tip < SplashLimits.MaxTips; tip++)
        {
            intro.NextOnClick();
            Seconds(1.1);
        }
        Assert.True(intro.entered);
        intro.NextOnClick();
        Assert.False(intro.entered);
    }

    [Fact]
    public void Continue_on_the_age_step_reports_a_closing_by_hand()
    {
        Launch(Onboarding(SplashType.Age));
        splash.SetUpStep();
        splash.currentStepPanel = age;
        age.Enter();
        Frames(2);
        age.ToggleOnChange(true);
        // Only a few frames have passed, far short of the 5 s after which the step closes by
        // itself, so the 0 in the event comes from this call.
        age.Next();
        Frames(2);
        Assert.Contains("fn_policy_end_isAutoClose_0", Tracking());
    }

    [Fact]
    public void A_full_screen_slot_with_no_ad_to_show_does_not_swallow_the_press()
    {
        var records = Onboarding(SplashType.Intro);
        records.introConfig!.adsPosition = ["Tutorial_0", "Tutorial_full", "Tutorial_1"];
        Skarn_Library.NET.Native_custom.NativeUIManager full = null!;
        Launch(records, step =>
        {
            full = new SceneObject("Full").AddComponent<Skarn_Library.NET.Native_custom.NativeUIManager>();
            step.nativeFull = full;
            // The slots stand in another order than in adsPosition, so a slot found by its place
            // in this array would be the wrong one.
            step.nativeObjects = [new NativeObject { adsPosition = "Tutorial_1" }, new NativeObject { adsPosition = "Tutorial_full", native = full, isNativeFull = true }, new NativeObject { adsPosition = "Tutorial_0" }];
        });
        Frames(2);
        splash.SetUpStep();
        splash.currentStepPanel = intro;
        intro.Enter();
        Seconds(1.1);
        // The precondition of the test: the full-screen view exists but has no ad loaded.
        Assert.False(full.isLoaded);

        // One press has to pass over Tutorial_full and land on the second tip with Tutorial_1.
        // Stopping at the empty slot would leave index at 0 and cost the player a second press.
        intro.NextOnClick();
        Assert.False(intro.nativeFullShown);
        Assert.Equal(1, intro.index);
        Assert.Equal("second tip", intro.tipText);
        Assert.Equal("Tutorial_1", intro.CurrentSlot!.adsPosition);
    }

    [Fact]
    public void The_veil_covers_the_change_lifts_with_the_clock_stopped_and_takes_one_press()
    {
        var veil = new SceneObject("Veil");
        var group = veil.AddComponent(new CanvasGroup { alpha = 0 });
        veil.SetActive(false);
        // FadeUI sits on an object of its own, so switching the veil off does not switch off the
        // component that runs it.
        var fade = new SceneObject("Fade").AddComponent(new FadeUI { cvg = group });
        var alphaAtChange = new List<float>();
        // Holding Pause sets the time scale to 0; a fade counted in scaled time would never reach
        // the change.
        TimeHolds.Hold(TimeHolds.Pause);
        fade.Fade(() => alphaAtChange.Add(group.alpha));
        // Asked for while the first fade is still running, so it must be dropped: its -1 would
        // show up in the list. The single 1 also proves that the change happens under a fully
        // opaque veil.
        fade.Fade(() => alphaAtChange.Add(-1));
        Assert.True(veil.activeSelf);
        Frames(30);
        TimeHolds.Release(TimeHolds.Pause);
        Assert.Equal([1f], alphaAtChange);
        Assert.False(veil.activeSelf);
        Assert.Equal(0f, group.alpha);
        // Once the veil is down a new fade is accepted again, this time with the clock running.
        fade.Fade(() => alphaAtChange.Add(group.alpha));
        Frames(30);
        Assert.Equal([1f, 1f], alphaAtChange);
    }

    [Fact]
    public void The_launch_artwork_goes_on_the_native_views_picture_and_icon_and_stands_in_for_an_ad_without_them()
    {
        var canvas = new UiCanvas("Ads").Build();
        var view = Kerbside.Game.Services.NativeAdView.Build(canvas.transform, new System.Numerics.Vector2(520, 600), Place.Center);
        var page = new SceneObject("Page").AddComponent<Image>();
        var setup = new SceneObject("Setup").AddComponent(new SplashNativeSetup
        {
            mainIcon = Theme.Circle,
            backgroundNativeDefault = [Theme.Pill],
            native = [view],
            content = [page],
        });
        Assert.Same(Theme.Pill, view.defaultImage);
        Assert.Same(Theme.Circle, view.defaultIcon);
        // No ad has been given to the view, so the images it draws must hold the artwork too, not
        // just its two default fields.
        Assert.Same(Theme.Pill, view.transform.Find("Picture frame")!.Find("Picture")!.sceneObject.GetComponent<Image>()!.sprite);
        Assert.Same(Theme.Circle, view.transform.Find("Icon")!.sceneObject.GetComponent<Image>()!.sprite);

        // Without backgrounds of their own the tutorial's pages keep what they show.
        page.sprite = Theme.Ring;
        setup.SetupTutorialView();
        Assert.Same(Theme.Ring, page.sprite);
        // The same call does replace the sprite once there is a background, so the unchanged page
        // above was a choice and not a call without effect.
        setup.contentBg = [Theme.Rounded];
        setup.SetupTutorialView();
        Assert.Same(Theme.Rounded, page.sprite);
    }

    /// <summary>
    /// The pages run from 0 to 3. A step forward from 3 gives 0 when looping and stays at 3
    /// otherwise; a step back from 0 gives 3 or stays at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1, 0)]
    [InlineData(false, 3, 1, 3)]
    [InlineData(true, 0, -1, 3)]
    [InlineData(false, 0, -1, 0)]
    public void The_carousel_loops_or_stops_at_its_ends(bool looping, int from, int step, int expected)
    {
        var c = new SceneObject("Carousel").AddComponent(new ContentCarousel { totalPages = 4, infiniteLooping = looping });
        Frames(1);
        c.SetSnapTarget(from);
        if (step > 0) c.MoveToNextPage();
        else c.MoveToPreviousPage();
        Assert.Equal(expected, c.currentIndex);
        // Each page moves the content 600 to the left, so page 3 rests at -1800.
        Assert.Equal(-600 * expected, c.targetPosition);
    }
}
