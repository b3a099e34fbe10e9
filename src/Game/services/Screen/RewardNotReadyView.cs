using _0.VorlinLib.Scripts.Ads;
using Kerbside.Engine;

namespace Kerbside.Game.Services;

/// <summary>The popup that says no video is ready, on its own canvas above every screen, kept for the whole run.</summary>
public static class RewardNotReadyView
{
    /// <summary>Under the full-screen ads, over every screen of the game.</summary>
    public const int Order = AdScreen.ViewOrder - 500;

    /// <summary>The popup's component at once, so that it hears a request from the start; its widgets at its first frame.</summary>
    public static RewardNotReady Build()
    {
        var overlay = AdScreen.Overlay("Reward not ready", Order);
        var popup = overlay.AddComponent<RewardNotReady>();
        overlay.AddComponent(new Widgets { popup = popup });
        return popup;
    }

    /// <summary>
    /// Builds the widgets at the first frame: the services have then set off their first answers, which run on the
    /// calendar's time, before the first drawing of the popup's icons and text takes its share of that frame.
    /// </summary>
    sealed class Widgets : Component
    {
        public RewardNotReady popup = null!;

        protected override void OnStart()
        {
            if (popup.parent is not null) return;
            var root = new Popup("NO VIDEO YET", popup.Hide)
            {
                name = "Reward not ready popup",
                size = new(880, 0),
                children =
                {
                    new Body("There is no video to watch right now. Try again in a little while: nothing was spent.") { size = new(760, 96), align = TextAlign.Center, color = Theme.TextDim },
                    new PrimaryButton("OK", popup.Hide) { name = "Reward not ready OK", size = new(320, Theme.ButtonHeight) },
                },
            }.Build(transform);
            popup.parent = root.transform;
            popup.content = root.transform.Find("Window");
            root.SetActive(false);
        }
    }
}
