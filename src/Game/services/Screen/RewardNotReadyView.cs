using _0.VorlinLib.Scripts.Ads;
using Kerbside.Engine;

namespace Kerbside.Game.Services;

/// <summary>The popup that says no video is ready, on its own canvas above every screen, kept for the whole run.</summary>
public static class RewardNotReadyView
{
    /// <summary>Under the full-screen ads, over every screen of the game.</summary>
    public const int Order = AdScreen.ViewOrder - 500;

    public static RewardNotReady Build()
    {
        var overlay = AdScreen.Overlay("Reward not ready", Order);
        var popup = overlay.AddComponent<RewardNotReady>();
        var root = new Popup("NO VIDEO YET", popup.Hide)
        {
            name = "Reward not ready popup",
            size = new(880, 0),
            children =
            {
                new Body("There is no video to watch right now. Try again in a little while: nothing was spent.") { size = new(760, 96), align = TextAlign.Center, color = Theme.TextDim },
                new PrimaryButton("OK", popup.Hide) { name = "Reward not ready OK", size = new(320, Theme.ButtonHeight) },
            },
        }.Build(overlay.transform);
        popup.parent = root.transform;
        popup.content = root.transform.Find("Window");
        root.SetActive(false);
        return popup;
    }
}
