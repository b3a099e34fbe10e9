using _0.VorlinLib.Scripts.Ads;
using Kerbside.Engine;
using Skarn_Library.NET;

namespace Kerbside.Game.Services;

/// <summary>The popup that offers a reward for a video: one panel per offer, with the watch button that knows whether a video is ready.</summary>
public static class ConfirmRewardView
{
    /// <summary>One offer: what it pays, written large, in its currency's colour and icon.</summary>
    public readonly record struct Offer(string amount, string icon, Color color, string text);

    public static ConfirmRewardPopup Build(Transform parent, params Offer[] offers)
    {
        var popup = new ConfirmRewardPopup();
        var root = Theme.Node("Confirm reward", parent);
        root.Stretch();
        Theme.AddImage(root.sceneObject, null, Theme.Scrim).raycastTarget = true;
        root.sceneObject.AddComponent(popup);
        foreach (var offer in offers) popup.content.Add(Panel(root.transform, popup, offer).transform);
        root.sceneObject.SetActive(false);
        return popup;
    }

    static SceneObject Panel(Transform parent, ConfirmRewardPopup popup, Offer offer)
    {
        Label? caption = null;
        var panel = new Panel("Offer " + offer.amount)
        {
            fit = true,
            size = new(880, 0),
            align = TextAnchor.UpperCenter,
            color = Theme.Ink.WithAlpha(0.96f),
            padding = 48,
            spacing = 24,
            children =
            {
                new Title("FREE REWARD") { align = TextAlign.Center, fontSize = 56 },
                new Title(offer.amount + " <sprite name=" + offer.icon + ">") { fontSize = 80, color = offer.color, align = TextAlign.Center, size = new(760, 96) },
                new Body(offer.text) { size = new(760, 64), align = TextAlign.Center, color = Theme.TextDim },
                new Row
                {
                    spacing = 16,
                    align = TextAnchor.MiddleCenter,
                    size = new(760, Theme.ButtonHeight),
                    children =
                    {
                        new SecondaryButton("NO THANKS", popup.Cancel) { name = "No thanks", key = Key.Escape, size = new(300, Theme.ButtonHeight) },
                        new PrimaryButton("WATCH VIDEO", popup.Confirm) { name = "Watch video", icon = "video", size = new(400, Theme.ButtonHeight), then = o => caption = o.transform.Find("Content/Caption")?.sceneObject.GetComponent<Label>() },
                    },
                },
            },
        }.Build(parent);
        panel.SetActive(false);
        // The watch button says when no video is ready; pressing it then opens the not-ready popup.
        var check = panel.AddComponent<CheckReadyRewardBtn>();
        check.onReadyAds = () => { if (caption is not null) caption.text = "WATCH VIDEO"; };
        check.onNotReadyAds = () => { if (caption is not null) caption.text = "VIDEO LOADING"; };
        return panel;
    }
}
