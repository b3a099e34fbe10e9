/*
 * Checks the interface's cost per frame by running it until it has settled, then reading this
 * thread's allocated byte count before and after more frames and expecting a difference of zero.
 * Each test builds its own scene on the canvas that the base class makes, and the warm-up frames
 * have to come before the first reading, as first-time work may allocate. Two of the tests also
 * read the shared UiDrawList to see how much was drawn.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Interface;

[Collection("engine")]
public sealed class SteadyFrameTests : UiTest
{
    [Fact]
    public void A_steady_interface_frame_allocates_nothing_and_draws_in_few_batches()
    {
        // Buttons stand 80 apart and are 70 wide, so none overlap; x runs from -800 to 720, which
        // puts button 10 in the middle.
        for (var i = 0; i < 20; i++)
        {
            var b = MakeButton("Button " + i, new Vector2(-800 + i * 80, 0), new Vector2(70, 70));
            var label = new SceneObject("Caption", b.transform).AddComponent<Label>();
            label.text = $"<color=#FFC708>{i}</color> go";
            label.rectTransform.Stretch();
            var fill = new SceneObject("Fill", b.transform).AddComponent<Image>();
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Radial360;
            // Runs from 0 to 0.95, so an empty ring is among the cases.
            fill.fillAmount = i / 20f;
        }
        var view = Box("View", canvas, Middle, new Vector2(0, 300), new Vector2(400, 200));
        view.sceneObject.AddComponent<RectMask2D>();
        view.sceneObject.AddComponent<ScrollRect>().content = Box("Content", view.sceneObject, Middle, Vector2.Zero, new Vector2(400, 800));
        Frames(5);
        // The centre of the default 1920 by 1080 window, over button 10, so hovering is part of
        // the steady state. Move also runs a frame of its own.
        Move(Input.MousePointerId, new Vector2(960, 540));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(UiDrawList.batches.Count, 1, 4);
    }

    [Fact]
    public void A_hidden_warning_prepared_with_its_screen_draws_nothing_until_shown_and_then_makes_no_garbage()
    {
        // A screen already showing more than the warning will add, so that the draw lists need not grow for it.
        var road = new SceneObject("Road", canvas.transform).AddComponent<Label>();
        road.text = string.Concat(Enumerable.Repeat("KM/H 88 ", 12));
        road.rectTransform.Stretch();
        var warning = Box("Warning", canvas, Middle, Vector2.Zero, new Vector2(400, 88));
        var ring = Box("Ring", warning.sceneObject, Middle, Vector2.Zero, new Vector2(64, 64));
        var fill = ring.sceneObject.GetComponent<Image>()!;
        fill.sprite = SvgSprites.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 40\"><circle cx=\"20\" cy=\"20\" r=\"18\" fill=\"#fff\"/></svg>")!;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        // As the game's warning, it takes no pointer.
        fill.raycastTarget = warning.sceneObject.GetComponent<Image>()!.raycastTarget = false;
        var seconds = new SceneObject("Seconds", ring.transform).AddComponent<Label>();
        seconds.text = "5 AD BREAK SOON";
        seconds.rectTransform.Stretch();
        warning.sceneObject.SetActive(false);
        Frames(1);
        // Counted while the warning is inactive, as the baseline for both later checks.
        var drawn = UiDrawList.indices.Count;
        global::Kerbside.Engine.Interface.Prepare(warning.sceneObject);
        Frames(3);
        Assert.Equal(drawn, UiDrawList.indices.Count);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Activation lies inside the measured span, so showing the warning must be as free of
        // garbage as drawing it.
        warning.sceneObject.SetActive(true);
        Frames(1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Six indices make two triangles, the least that counts as drawn. The upper bound holds
        // the scene to its premise that the warning adds no more than was there.
        Assert.InRange(UiDrawList.indices.Count, drawn + 6, 2 * drawn);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_card_growing_in_from_nothing_draws_from_the_raster_of_its_full_size()
    {
        var card = Box("Offer", canvas, Middle, Vector2.Zero, new Vector2(420, 160));
        var image = card.sceneObject.GetComponent<Image>()!;
        image.sprite = SvgSprites.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 48 48\"><rect width=\"48\" height=\"48\" rx=\"24\" fill=\"#fff\"/></svg>")!;
        image.raycastTarget = false;
        // Drawn at full size first, so the sprite's image exists before the card shrinks.
        Frames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Scale goes from 1/30 to exactly 1 and is never zero.
        for (var step = 1; step <= 30; step++)
        {
            card.transform.localScale = new Vector3(step / 30f);
            Frames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
