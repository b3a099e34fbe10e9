using System.Numerics;
using _0.FerrowLib.Splash;
using _0.FerrowLib.Splash.Scripts;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Services;
using Skarn_Library.NET.Native_custom;

namespace Kerbside.Content.Splash;

/// <summary>
/// Draws the intro step: the tips as illustrated pages that slide with the carousel, its dots, the countdown or the
/// next control, the step's native ad on the right, and the full-screen native with its close countdown. Closing the
/// full-screen native dips the screen to dark, so that the tips come back behind the veil and not in a jump cut.
/// </summary>
public sealed class IntroView : Component
{
    const float PageWidth = 1400;
    const int SlotCount = 4;

    public StepIntro step = null!;
    public ContentCarousel carousel = null!;
    public FadeUI? fade;
    SceneObject? content, dynamic;
    readonly List<RectTransform> pages = new();
    readonly List<RectTransform> dots = new();
    readonly List<Image> dotImages = new();
    bool dirty = true;

    /// <summary>Builds the panel: its fixed parts, the in-layout slots and the full-screen view.</summary>
    public void Build(Transform canvas, List<NativeObject> slots, out NativeUIManager full)
    {
        content = new Panel("Intro") { at = Place.Fill(), color = Theme.Ink, stack = Stack.None, padding = 0 }.Build(canvas);
        new Title("HOW TO PLAY") { at = Place.TopLeft, size = new Vector2(900, 96) }.Build(content.transform);
        var strip = new Spacer(0) { name = "Pages", at = Place.Center.Offset(-300, 100), size = new Vector2(640, 390) }.Build(content.transform);
        for (var i = 0; i < carousel.totalPages; i++)
        {
            var art = TipArt.Of(i);
            var page = new Column
            {
                name = "Tip " + i,
                at = Place.Center,
                size = new Vector2(640, 390),
                align = TextAnchor.UpperCenter,
                spacing = 32,
                children =
                {
                    new Spacer(0) { size = new Vector2(640, 388), then = o => Theme.AddImage(o, art, Color.white, sliced: false).raycastTarget = false },
                },
            }.Build(strip.transform);
            pages.Add(page.GetComponent<RectTransform>()!);
        }
        var dotRow = new Row { name = "Dots", at = Place.Center.Offset(-300, -195), size = new Vector2(400, 24), align = TextAnchor.MiddleCenter, spacing = 12 }.Build(content.transform);
        for (var i = 0; i < carousel.totalPages; i++)
        {
            var d = Theme.Node("Dot " + i, dotRow.transform);
            dotImages.Add(Theme.AddImage(d.sceneObject, Theme.Pill, carousel.inactiveDotColor));
            dots.Add(d);
        }
        for (var i = 0; i < SlotCount; i++)
        {
            var view = NativeAdView.Build(content.transform, new Vector2(520, 600), Place.Right.Offset(0, 40));
            slots.Add(new NativeObject { nativeUIName = "Tutorial " + i, adsPosition = "Tutorial_" + i, native = view });
        }
        full = NativeAdView.Build(canvas, new Vector2(1200, 900), Place.Center);
        // The veil stands over everything of the step and takes the pointer while it is up.
        var veil = new Spacer(0) { name = "Fade", at = Place.Fill() }.Build(canvas);
        Theme.AddImage(veil, null, Theme.Ink, sliced: false).raycastTarget = true;
        var group = veil.AddComponent(new CanvasGroup { alpha = 0 });
        veil.SetActive(false);
        fade = canvas.sceneObject.AddComponent(new FadeUI { cvg = group });
        step.changed += () => dirty = true;
    }

    protected internal override void OnLateFrame()
    {
        if (content is null) return;
        var show = step.entered;
        if (content.activeSelf != show) content.SetActive(show);
        if (!show) return;
        for (var i = 0; i < pages.Count; i++)
        {
            var x = carousel.position * PageWidth / carousel.pageSize + i * PageWidth;
            pages[i].anchoredPosition = new Vector2(x, 0);
            // Only the pages in view are drawn: the strip runs under the ad on the right.
            var inView = MathF.Abs(x) < PageWidth * 0.7f;
            if (pages[i].sceneObject.activeSelf != inView) pages[i].sceneObject.SetActive(inView);
            pages[i].transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -carousel.PageRotation(i) * MathF.PI / 180);
        }
        for (var i = 0; i < Math.Min(dots.Count, carousel.dotSizes.Length); i++)
        {
            // The carousel's dots are 20 x 10 and 10 x 10; drawn at twice that.
            Theme.Size(dots[i].sceneObject, carousel.dotSizes[i].X * 2, carousel.dotSizes[i].Y * 2);
            dotImages[i].color = carousel.dotColors[i];
        }
        if (!dirty) return;
        dirty = false;
        SceneObject.DestroyNow(dynamic);
        dynamic = new Spacer(0) { name = "Step", at = Place.Fill() }.Build(content.transform);
        if (step.carouselShown)
            new Body(step.tipText) { name = "Tip", at = Place.Center.Offset(-300, -130), size = new Vector2(900, 80), align = TextAlign.Center, fontSize = 36, face = FontFace.Heading }.Build(dynamic.transform);
        var controls = new Column { name = "Next", at = Place.Center.Offset(-300, -280), size = new Vector2(420, 100), align = TextAnchor.MiddleCenter };
        if (step.nextShown) controls.Add(new PrimaryButton("NEXT", step.NextOnClick) { size = new Vector2(360, Theme.ButtonHeight) });
        else if (step.delayText.Length > 0) controls.Add(new Body(step.delayText) { align = TextAlign.Center, color = Theme.TextDim, size = new Vector2(420, 48) });
        controls.Build(dynamic.transform);
        if (step.nativeFullShown)
        {
            var close = new Column { name = "Close", at = Place.TopRight, size = new Vector2(Theme.IconButtonSize, Theme.IconButtonSize) };
            if (step.closeShown) close.Add(new IconButton("close", CloseNativeFull) { name = "Close ad" });
            else close.Add(new Badge(step.closeTimeText));
            close.Build(dynamic.transform);
        }
    }

    void CloseNativeFull()
    {
        if (fade is null) step.CloseNativeFull();
        else fade.Fade(step.CloseNativeFull);
    }
}
