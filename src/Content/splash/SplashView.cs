using System.Numerics;
using _0.FerrowLib.Splash;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Services;
using Skarn_Library.Common;
using Skarn_Library.NET.Native_custom;

namespace Kerbside.Content.Splash;

/// <summary>
/// Draws the splash: the logo at the top, the bar and its message along the bottom, the loading screen's native ad on
/// the right with a waiting ring until it shows. Built once; the bar and labels change in place.
/// </summary>
public sealed class SplashView : Component
{
    public GameSplash splash = null!;
    Label? message, percent;
    BarFill? bar;
    SceneObject? barRow, waiting;
    bool dirty = true;

    /// <summary>Builds the canvas and returns the loading screen's ad view, which the splash shows once it has an ad.</summary>
    public NativeUIManager Build()
    {
        BuildLaunchCanvas();
        var canvas = new UiCanvas("Splash")
        {
            LoadingScreen.Bar(splash.message, splash.percent,
                o => message = o.GetComponent<Label>(), o => percent = o.GetComponent<Label>(), o => bar = o.GetComponent<BarFill>()),
        }.Build();
        barRow = Master.GetChildByName(canvas.transform, "Bar");
        var ad = NativeAdView.Build(canvas.transform, new Vector2(520, 600), Place.Right);
        waiting = new Spacer(48) { name = "Waiting", at = Place.Right.Offset(-236, 0) }.Build(canvas.transform);
        Theme.AddImage(waiting, Theme.Ring, Theme.Amber.WithAlpha(0.8f), sliced: false).raycastTarget = false;
        waiting.SetActive(false);
        splash.changed += () => dirty = true;
        return ad;
    }

    /// <summary>
    /// The logo stands on its own canvas, which outlives this scene: the garage builds under it and fades it out, so the
    /// name is the last thing of the launch to go.
    /// </summary>
    static void BuildLaunchCanvas()
    {
        var launch = new UiCanvas("Launch")
        {
            new Column
            {
                at = Place.Top.Offset(0, -40),
                size = new Vector2(1000, 240),
                align = TextAnchor.MiddleCenter,
                children =
                {
                    new Title("KERBSIDE") { fontSize = 160, align = TextAlign.Center, size = new Vector2(1000, 180) },
                    new Body("<color=#FFC708>STREETS · DRIFTS · GARAGE") { align = TextAlign.Center, face = FontFace.Heading },
                },
            },
        }.Build();
        var group = launch.AddComponent<CanvasGroup>();
        launch.AddComponent(new SplashScene { _canvasGroup = group });
    }

    protected internal override void OnLateFrame()
    {
        if (waiting is not null)
        {
            // The ring spins only while an ad is being waited for.
            var show = splash.loading && splash.native is { } n && n.Requesting && !splash.left;
            if (waiting.activeSelf != show) waiting.SetActive(show);
            if (show) waiting.transform.Rotate(new Vector3(0, 0, -240 * Time.unscaledDeltaTime));
        }
        if (!dirty) return;
        dirty = false;
        if (message is not null) message.text = splash.message;
        if (percent is not null)
        {
            percent.text = splash.percent;
            percent.enabled = splash.percentShown;
        }
        if (bar is not null) bar.value = splash.fill;
        // The bar gives way to the onboarding panels.
        var onboarding = splash.currentStepPanel is { entered: true };
        if (barRow is not null && barRow.activeSelf == onboarding) barRow.SetActive(!onboarding);
    }
}
