using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Services;
using Skarn_Library.NET.Native_custom;

namespace Kerbside.Content.AdsDemo;

/// <summary>
/// The scene "AdsDemo": two panels that ask for every ad format, through the ads layer and through the native plug-in,
/// the reward offers of the call layer, the place kept for the medium rectangle, and a page of numbered native slots.
/// </summary>
public sealed class AdsDemoScene : SceneDefinition
{
    // Both panels hang from the same line under the title; a row's buttons share its width evenly.
    const float PanelTop = 140, LayerWidth = 696, NativeWidth = 496, Gap = 8;
    /// <summary>Half the height of a medium rectangle at 16:9, in canvas units (250 of a 411 dp tall screen).</summary>
    const float MrecHalfHeight = 328;

    public override string Name => "AdsDemo";

    public override IEnumerable<float> Build(Scene scene)
    {
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.backgroundColor = Theme.Ink;
        cam.AddComponent<NativeCamera>();
        var root = new SceneObject("Ads Demo");
        var demo = root.AddComponent<AdsDemoUI>();
        var sample = root.AddComponent<CallAdsSample>();
        var ui = new UiCanvas("Ads Demo Canvas")
        {
            children =
            {
                new Title("ADS DEMO") { at = Place.TopLeft },
                new Panel("Ads Layer")
                {
                    at = Place.TopLeft.Offset(0, -PanelTop),
                    fit = true,
                    size = new(760, 0),
                    children =
                    {
                        new Body("ADS LAYER") { face = FontFace.Heading },
                        new InputBox("interstitial placement") { text = demo.interstitialPosInput, onEndEdit = t => demo.interstitialPosInput = t, size = new(LayerWidth, 72) },
                        Buttons(LayerWidth, ("REQUEST INTER", demo.RequestInterstitial), ("READY?", demo.CheckInterstitial), ("SHOW INTER", demo.ShowInterstitial)),
                        new InputBox("rewarded placement") { text = demo.rewardPosInput, onEndEdit = t => demo.rewardPosInput = t, size = new(LayerWidth, 72) },
                        Buttons(LayerWidth, ("SHOW REWARDED", demo.ShowReward), ("APP OPEN READY?", demo.CheckAppOpenReady)),
                        Buttons(LayerWidth, ("SHOW BANNER", demo.ShowBanner), ("HIDE BANNER", demo.HideBanner), ("DESTROY BANNER", demo.DestroyBanner)),
                        Buttons(LayerWidth, ("SHOW MREC", demo.ShowMrec), ("HIDE MREC", demo.HideMrec), ("DESTROY MREC", demo.DestroyMrec)),
                        Buttons(LayerWidth, ("OFFER CASH", demo.OfferCash), ("OFFER DIAMONDS", demo.OfferDiamonds)),
                    },
                },
                new Panel("Native Sample")
                {
                    at = Place.TopRight.Offset(0, -PanelTop),
                    fit = true,
                    size = new(560, 0),
                    children =
                    {
                        new Body("NATIVE") { face = FontFace.Heading },
                        new InputBox("native placement") { text = demo.nativePosInput, onEndEdit = t => demo.nativePosInput = t, size = new(NativeWidth, 72) },
                        Buttons(NativeWidth, ("REQUEST", demo.RequestNative), ("SHOW", demo.ShowNative)),
                        Buttons(NativeWidth, ("REFRESH", demo.RefreshNative), ("FINISH", demo.FinishNative)),
                        new Body("FULL-SCREEN NATIVE") { face = FontFace.Heading },
                        Buttons(NativeWidth, ("LOAD NATIVE", sample.LoadNativeAds), ("SHOW NATIVE", sample.ShowNativeAds)),
                        Buttons(NativeWidth, ("AD INSPECTOR", sample.ShowAdInSpector)),
                        new Body("NATIVE VIEWS") { face = FontFace.Heading },
                        Buttons(NativeWidth, ("NATIVE PANEL", demo.ShowNativePanel), ("NATIVE SLOTS", demo.OpenSlots)),
                    },
                },
            },
        }.Build();
        // The medium rectangle hangs to the right of the ads layer panel, its top level with the panel's: at its phone
        // size it is wider than the gap between the panels, and it must never cover its own hide and destroy buttons.
        demo.mrec = MrecSlotView.Build(ui.transform, Place.TopLeft.Offset(760 + Theme.Gap, -PanelTop - MrecHalfHeight), "test", anchorLeft: true);
        // The in-layout native ad takes the middle column, clear of the two panels and above the banner.
        demo.nativeUI = NativeAdView.Build(ui.transform, new Vector2(460, 560), Place.Bottom.Offset(100, 170));
        demo.offers = ConfirmRewardView.Build(ui.transform,
            new ConfirmRewardView.Offer("+500", "cash", Theme.Cash, "Watch a short video and the cash is yours."),
            new ConfirmRewardView.Offer("+5", "diamond", Theme.Diamond, "Watch a short video for five diamonds."));
        demo.nativePanel = NativePanelView.Build(ui.transform);
        demo.slotsPage = SlotsPage(demo);
        yield return 1f;
    }

    /// <summary>Two numbered native slots; the relocation configuration says which of them carry an ad.</summary>
    static SceneObject SlotsPage(AdsDemoUI demo)
    {
        var page = new UiCanvas("Native Slots Page")
        {
            sortingOrder = 10,
            children =
            {
                new Title("NATIVE SLOTS") { at = Place.TopLeft },
                new SecondaryButton("BACK", demo.CloseSlots) { name = "Slots back", key = Key.Escape, at = Place.TopRight, size = new(240, Theme.ButtonHeight) },
            },
        }.Build();
        Theme.AddImage(page, null, Theme.Ink).raycastTarget = true;
        // Between the title and the banner along the bottom.
        RelocationSlotsView.Build(page.transform, Place.Center.Offset(0, -80), new Vector2(640, 660), 2);
        page.SetActive(false);
        return page;
    }

    static Row Buttons(float width, params (string caption, Action click)[] buttons)
    {
        var row = new Row { spacing = Gap };
        var each = (width - Gap * (buttons.Length - 1)) / buttons.Length;
        foreach (var (caption, click) in buttons) row.Add(new SecondaryButton(caption, click) { size = new(each, 72) });
        return row;
    }
}
