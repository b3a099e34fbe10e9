/*
 * Builds its own canvas once in OnStart, then copies the offer's animated values onto it in each
 * late frame while the offer is visible. The builder's callbacks hand back the panel, bar and
 * caption that the frame update writes to. The canvas is a separate object, so OnDestroy removes
 * it along with this component.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>Draws the timed diamond offer at the right edge: slid in by the offer's x, scaled by its pulse, with its drain bar.</summary>
public sealed class DiamondOfferView : Component
{
    const float Width = 360, Height = 176;

    /// <summary>
    /// Both must be set before the component starts: OnStart reads the offer's text and click
    /// handler, and the frame update reads both objects.
    /// </summary>
    public AutoDiamondReward offer = null!;
    public HomeGarage garage = null!;
    SceneObject? canvas;
    RectTransform? panel;
    BarFill? bar;
    Label? caption;

    protected internal override void OnStart()
    {
        canvas = new UiCanvas("Diamond Offer")
        {
            sortingOrder = 5,
            children =
            {
                new Panel("Diamond Offer")
                {
                    at = Place.Right.Offset(0, 120),
                    size = new(Width, Height),
                    align = TextAnchor.MiddleCenter,
                    children =
                    {
                        new Row
                        {
                            // The row is 360 - 64 = 296 units wide; the 64-unit button and the
                            // 220-unit caption take 284 of them, leaving 12 for spacing.
                            size = new(Width - 64, 64),
                            align = TextAnchor.MiddleCenter,
                            children =
                            {
                                new IconButton("video", offer.Callback_OnClick) { name = "Claim diamonds", tint = Theme.Ink, fill = Theme.Diamond, size = new(64, 64) },
                                new Title(offer.text) { fontSize = Theme.HeadingSize, size = new(220, 56), then = o => caption = o.GetComponentInChildren<Label>() },
                            },
                        },
                        new ProgressBar(1) { color = Theme.Diamond, size = new(Width - 64, 16), then = o => bar = o.GetComponent<BarFill>() },
                    },
                    then = o => panel = o.GetComponent<RectTransform>(),
                },
            },
        }.Build();
    }

    protected internal override void OnLateFrame()
    {
        if (panel is null) return;
        // Only where the home and garage screens leave the right edge free.
        var show = offer.isShowing && !garage.presenting && garage.screen is EUIName.HOME or EUIName.GARAGE;
        // Written only on a change. When the panel reappears, the lines below run in the same
        // call, so it does not show the position, scale or text left from before it was hidden.
        if (panel.sceneObject.activeSelf != show) panel.sceneObject.SetActive(show);
        if (!show) return;
        // An offer.x of 0 rests the panel one margin in from the right edge, and a positive x
        // pushes it outward. This overwrites the position given in OnStart, so the height of 120
        // has to match there.
        panel.anchoredPosition = new Vector2(-Theme.Margin + offer.x, 120);
        panel.transform.localScale = new Vector3(offer.scale, offer.scale, 1);
        if (bar is not null) bar.value = offer.fill;
        if (caption is not null && caption.text != offer.text) caption.text = offer.text;
    }

    protected internal override void OnDestroy() => SceneObject.Destroy(canvas);
}
