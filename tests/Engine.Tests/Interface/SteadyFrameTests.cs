using System.Numerics;

namespace Kerbside.Engine.Tests.Interface;

[Collection("engine")]
public sealed class SteadyFrameTests : UiTest
{
    [Fact]
    public void A_steady_interface_frame_allocates_nothing_and_draws_in_few_batches()
    {
        for (var i = 0; i < 20; i++)
        {
            var b = MakeButton("Button " + i, new Vector2(-800 + i * 80, 0), new Vector2(70, 70));
            var label = new SceneObject("Caption", b.transform).AddComponent<Label>();
            label.text = $"<color=#FFC708>{i}</color> go";
            label.rectTransform.Stretch();
            var fill = new SceneObject("Fill", b.transform).AddComponent<Image>();
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Radial360;
            fill.fillAmount = i / 20f;
        }
        var view = Box("View", canvas, Middle, new Vector2(0, 300), new Vector2(400, 200));
        view.sceneObject.AddComponent<RectMask2D>();
        view.sceneObject.AddComponent<ScrollRect>().content = Box("Content", view.sceneObject, Middle, Vector2.Zero, new Vector2(400, 800));
        Frames(5);
        Move(Input.MousePointerId, new Vector2(960, 540));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(UiDrawList.batches.Count, 1, 4);
    }
}
