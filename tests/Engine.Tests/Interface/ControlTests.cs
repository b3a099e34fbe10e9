/*
 * Drives sliders, toggles, text fields, images and sprites with simulated pointers and keys, then
 * checks control state or the geometry in UiDrawList. A test builds controls on the shared canvas
 * and runs a frame so that layout settles before it reads positions. It then feeds input and often
 * runs another frame before asserting. UiDrawList is static and shows the last frame, so a changed
 * image needs a new frame before its vertices are read.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Interface;

[Collection("engine")]
public sealed class ControlTests : UiTest
{
    [Fact]
    public void A_slider_follows_the_finger_along_its_track_in_whole_numbers_when_asked()
    {
        var track = Box("Track", canvas, Middle, Vector2.Zero, new Vector2(1000, 40));
        var fill = Box("Fill", track.sceneObject, Middle, Vector2.Zero, Vector2.Zero);
        var slider = track.sceneObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        Frames(1);
        var left = track.screenRect.xMin;
        var y = track.screenRect.center.Y;

        // The track is 1000 wide for values 0 to 10, so 310 gives 3.1 and rounds to 3, 720 gives
        // 7.2 and rounds to 7, and 5000 lies past the end and stops at 10. The release at the same
        // spot changes nothing and so adds no fourth event.
        Down(1, new Vector2(left + 310, y));
        Move(1, new Vector2(left + 720, y));
        Move(1, new Vector2(left + 5000, y));
        Up(1, new Vector2(left + 5000, y));

        Assert.Equal([3f, 7f, 10f], seen);
        // The fill gets its new width in layout, so a frame has to pass before it can match the
        // full track.
        Frames(1);
        Assert.Equal(1000, fill.rect.width, 0.5f);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var group = canvas.AddComponent<ToggleGroup>();
        var tabs = new List<Toggle>();
        for (var i = 0; i < 3; i++)
        {
            var t = Box("Tab" + i, canvas, Middle, new Vector2(-300 + 300 * i, 0), new Vector2(200, 80)).sceneObject.AddComponent<Toggle>();
            // The first tab is lit before it joins, so the group starts with exactly one toggle
            // on.
            t.isOn = i == 0;
            t.group = group;
            tabs.Add(t);
        }
        Frames(1);

        Click(Px(tabs[2].GetComponent<RectTransform>()!));
        Assert.Equal([false, false, true], tabs.Select(t => t.isOn));
        // A second click on the lit tab would turn a lone toggle off; in this group it must stay
        // on.
        Click(Px(tabs[2].GetComponent<RectTransform>()!));
        Assert.True(tabs[2].isOn);
        Assert.Same(tabs[2], group.ActiveToggle());
    }

    [Fact]
    public void A_field_takes_typing_once_clicked_and_ends_with_enter_and_keys_do_not_press_controls_meanwhile()
    {
        var box = Box("Name", canvas, Middle, Vector2.Zero, new Vector2(400, 80));
        var shown = new SceneObject("Text", box.transform).AddComponent<Label>();
        var field = box.sceneObject.AddComponent<InputField>();
        field.textComponent = shown;
        field.characterLimit = 5;
        var gas = MakeButton("Gas", new Vector2(500, 0), new Vector2(100, 100));
        gas.key = Key.W;
        var ended = "";
        field.onEndEdit.AddListener(t => ended = t);
        Frames(1);

        Click(Px(box));
        // The limit of 5 drops the sixth letter and leaves "Wheel"; Backspace then makes it
        // "Whee".
        foreach (var c in "Wheels") Input.FeedText(c);
        // W is also the key of the gas button, which must stay unpressed while the field has the
        // focus.
        Input.FeedKey(Key.W, true);
        Frames(1);
        Assert.False(gas.isPressed);
        Input.FeedKey(Key.Backspace, true); Frames(1);
        Input.FeedKey(Key.Backspace, false);
        Input.FeedKey(Key.Enter, true); Frames(1);

        Assert.Equal("Whee", ended);
        Assert.False(field.isFocused);
        // Compares just the start, so whatever the label shows after the text does not matter.
        Assert.StartsWith("Whee", shown.text);
    }

    [Fact]
    public void Sliced_images_keep_their_corners_and_fills_cover_their_share()
    {
        var sprite = SvgSprites.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 48 48\" data-slice=\"16 16 16 16\"><rect width=\"48\" height=\"48\" rx=\"16\" fill=\"#fff\"/></svg>")!;
        Assert.Equal(new Vector4(16), sprite.border);
        var panel = Box("Panel", canvas, Middle, Vector2.Zero, new Vector2(600, 300));
        var image = panel.sceneObject.GetComponent<Image>()!;
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        Frames(1);
        // A sliced image is a 3 by 3 grid of quads, with six indices to a quad.
        Assert.Equal(9 * 6, UiDrawList.indices.Count);
        var xs = UiDrawList.vertices.Select(v => v.position.X).Distinct().Order().ToArray();
        // The 600-wide panel is centred on 1920, so it runs from 660 to 1260. The 16-unit borders
        // put the inner cuts at 676 and 1244, so the corners are not stretched.
        Assert.Equal([660, 676, 1244, 1260], xs);

        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.fillAmount = 0.25f;
        Frames(1);
        // A quarter of 600 is 150, filled from the left edge.
        Assert.Equal(660 + 150, UiDrawList.vertices.Max(v => v.position.X), 0.01f);
        image.fillMethod = FillMethod.Radial360;
        image.fillAmount = 0.5f;
        Frames(1);
        Assert.Equal(0.5f * 600 * 300, TriangleArea(), 1f);
    }

    /// <summary>
    /// Adds up half the absolute cross product of each index triple, so winding does not matter.
    /// Overlapping triangles would count twice, and everything in the draw list is included, so the
    /// panel must be the only thing drawn.
    /// </summary>
    static float TriangleArea()
    {
        var area = 0f;
        for (var i = 0; i < UiDrawList.indices.Count; i += 3)
        {
            var a = UiDrawList.vertices[UiDrawList.indices[i]].position;
            var b = UiDrawList.vertices[UiDrawList.indices[i + 1]].position;
            var c = UiDrawList.vertices[UiDrawList.indices[i + 2]].position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    [Fact]
    public void Svg_files_load_as_sprites_by_path_and_inline_in_labels_rasterized_once_per_density()
    {
        SvgSprites.Register();
        // The icon is looked up among this test assembly's resources, so the assembly must be
        // added before the load.
        Resources.AddAssembly(typeof(ControlTests).Assembly);
        var sprite = Resources.Load<Sprite>("icons/check");
        Assert.NotNull(sprite);
        Assert.Same(sprite, Resources.Load<Sprite>("ICONS/Check"));
        Assert.Equal(new Vector2(24, 24), sprite.size);
        Assert.Equal(new Vector4(4), sprite.border);

        var a = sprite.RegionFor(2f, out var density);
        Assert.True(density >= 2f && density < 2.4f);
        // Densities come in steps: 1.9 is served by the region made for 2, while 2.05 needs
        // another one. At density 2 the 24-unit sprite is 48 pixels wide.
        Assert.Equal(a, sprite.RegionFor(1.9f, out _));
        Assert.NotEqual(a, sprite.RegionFor(2.05f, out _));
        Assert.Equal(48, a.width);
        var opaque = 0;
        // Walks the sprite's rectangle inside its shared page and counts pixels whose top byte is
        // above 128. The range shows that something was drawn but that it does not fill the
        // square.
        for (var y = a.y; y < a.y + a.height; y++)
            for (var x = a.x; x < a.x + a.width; x++)
                if (a.page.pixels[y * a.page.width + x] >> 24 > 128) opaque++;
        Assert.InRange(opaque, 100, 1200);

        var label = Box("Label", canvas, Middle, Vector2.Zero, new Vector2(400, 60), image: false).sceneObject.AddComponent<Label>();
        label.text = "<sprite name=check> done";
        Frames(1);
        // One quad for the sprite and four for the letters of "done"; the space draws nothing, and
        // the box has no image of its own.
        Assert.Equal(1 + 4, UiDrawList.indices.Count / 6);
        Assert.Equal(["done"], Kerbside.Engine.Interface.VisibleTexts().Select(t => t.Trim()));
    }
}
