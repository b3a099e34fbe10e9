using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Splash;

/// <summary>
/// The loading screen of a scene change: where the player is going, one of the illustrated tips with its line, and the
/// bar with its percentage along the bottom. The scene loader makes it once and shows it around every load.
/// </summary>
public static class LoadingScreen
{
    const float ArtWidth = 800, ArtHeight = 486;

    public static readonly Template Template = new(AnimLoadScene.TemplateName, Build);

    /// <summary>One line for each tip illustration, in the same order.</summary>
    static readonly string[] hints =
    [
        "Hold Space to pull the handbrake and start a drift.",
        "Shift fires the nitro: watch the blue bar.",
        "Drive into a glowing ring to start a challenge.",
        "Cash from challenges buys new cars in the garage.",
    ];

    public static void Register()
    {
        if (!Resources.Exists(AnimLoadScene.TemplateName)) Resources.Register(AnimLoadScene.TemplateName, static () => Template);
    }

    static SceneObject Build()
    {
        var root = new SceneObject("Loading Screen");
        root.AddComponent<RectTransform>().Stretch();
        var group = root.AddComponent<CanvasGroup>();
        Theme.AddImage(root, null, Theme.Ink).raycastTarget = true;

        Image? art = null;
        Label? title = null, hint = null, percent = null;
        BarFill? bar = null;
        new Title("KERBSIDE") { at = Place.TopLeft, size = new Vector2(480, 96), fontSize = 72 }.Build(root.transform);
        new Column
        {
            at = Place.Center.Offset(0, 40),
            size = new Vector2(1200, 700),
            align = TextAnchor.UpperCenter,
            spacing = 24,
            children =
            {
                new Title("") { align = TextAlign.Center, size = new Vector2(1200, 96), then = o => title = o.GetComponent<Label>() },
                new Spacer(0)
                {
                    size = new Vector2(ArtWidth, ArtHeight),
                    then = o => (art = Theme.AddImage(o, null, Color.white, sliced: false)).raycastTarget = false,
                },
                new Body("") { align = TextAlign.Center, size = new Vector2(1200, 48), face = FontFace.Heading, then = o => hint = o.GetComponent<Label>() },
            },
        }.Build(root.transform);
        Bar("LOADING", "0%", o => o.GetComponent<Label>()!.color = Theme.TextDim, o => percent = o.GetComponent<Label>(), o => bar = o.GetComponent<BarFill>())
            .Build(root.transform);

        var screen = root.AddComponent(new AnimLoadScene { panelCanvas = group, loadingBar = bar!, loadingText = percent! });
        screen.started += scene =>
        {
            var tip = Rng.Range(0, hints.Length);
            art!.sprite = TipArt.Of(tip);
            hint!.text = hints[tip];
            title!.text = Ui.Destinations.TitleOf(scene);
        };
        return root;
    }

    /// <summary>The bar along the bottom of the launch and loading screens: a status line, its percentage, the bar.</summary>
    public static Column Bar(string message, string percent, Action<SceneObject> onMessage, Action<SceneObject> onPercent, Action<SceneObject> onBar) => new()
    {
        name = "Bar",
        at = Place.Bottom.Offset(0, 40),
        size = new Vector2(900, 120),
        children =
        {
            new Row
            {
                new Body(message) { flexible = 1, face = FontFace.Heading, then = onMessage },
                new Body(percent) { size = new Vector2(160, 0), align = TextAlign.Right, face = FontFace.Heading, then = onPercent },
            },
            new ProgressBar(0) { size = new Vector2(0, 16), then = onBar },
        },
    };
}
