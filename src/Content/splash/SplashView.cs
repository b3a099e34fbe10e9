using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Splash;

/// <summary>Draws the splash: the logo in the middle, the bar and its message along the bottom.</summary>
public sealed class SplashView : Component
{
    public BasicSplash splash = null!;
    SceneObject? canvas;
    bool dirty = true;

    protected internal override void OnCreate() => splash.changed += () => dirty = true;

    protected internal override void OnLateFrame()
    {
        if (!dirty) return;
        dirty = false;
        SceneObject.DestroyNow(canvas);
        canvas = new UiCanvas("Splash")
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
            new Column
            {
                at = Place.Bottom.Offset(0, 40),
                size = new Vector2(900, 120),
                children =
                {
                    new Row { new Body(splash.message) { flexible = 1 }, new Body(splash.percent) { face = FontFace.Heading } },
                    new ProgressBar(splash.fill) { size = new Vector2(0, 16) },
                },
            },
        }.Build();
    }
}
