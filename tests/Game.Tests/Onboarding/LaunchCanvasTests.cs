/*
 * Follows one SplashScene through a scene change and its fade, beside a BreakAdsInterstitial that
 * is kept across scenes so its pause flag can still be read.
 */
using _0.FerrowLib.Splash;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Tests.Onboarding;

[Collection("engine")]
public sealed class LaunchCanvasTests : GameTest
{
    [Fact]
    public void The_launch_canvas_outlives_the_scene_change_holds_the_break_ads_and_goes_after_its_fade()
    {
        var breaks = new SceneObject("Breaks").AddComponent<BreakAdsInterstitial>();
        SceneObject.KeepAcrossScenes(breaks.sceneObject);
        // Cleared by hand, so the flag found set after First has loaded must come from the launch
        // canvas.
        breaks.IsPause = false;
        SceneManager.Register(new TestScene("First", () =>
        {
            var o = new SceneObject("Launch");
            var group = o.AddComponent<CanvasGroup>();
            o.AddComponent(new SplashScene { _canvasGroup = group });
        }));
        SceneManager.Register(new TestScene("Next"));
        SceneManager.LoadScene("First");
        Frames(2);
        Assert.True(breaks.IsPause);

        SceneManager.LoadScene("Next");
        Frames(2);
        var launch = SplashScene.Instance;
        Assert.True(launch.Alive());

        launch!.Disable(0.2f);
        // The second call must not double the pace: 0.1 s into a 0.2 s fade alpha is near 0.5,
        // where two fades added together would already be at 0.
        launch.Disable(0.2f);
        Seconds(0.1);
        Assert.InRange(launch._canvasGroup.alpha, 0.3f, 0.7f);
        Assert.True(launch._canvasGroup.blocksRaycasts);
        Seconds(0.2);
        Assert.False(launch.Alive());
        Assert.Equal(0, launch._canvasGroup.alpha);
        Assert.False(launch._canvasGroup.blocksRaycasts);
        // The reference stays set: whoever fades it asks whether it is still there.
        Assert.Same(launch, SplashScene.Instance);
    }
}
