/*
 * Checks where layout puts rectangles: canvas scaling, anchors and offsets, screen insets,
 * columns, rows, grids and canvases in the world. The tests describe a tree of boxes, run a frame
 * or resize the screen, then compare the results with sums worked out by hand. Two spaces are in
 * use: rect, offsets and canvas size are in canvas units, while screenRect is in pixels, and the
 * canvas's scaleFactor converts one into the other.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Interface;

[Collection("engine")]
public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// The scale is the smaller of width/1920 and height/1080, so neither side of the canvas falls
    /// below the reference. For 1440 by 1080 it is 0.75, which makes the canvas 1920 by 1440; for
    /// 3440 by 1440 it is 1.333, which makes it 2580 by 1080.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 1920, 1440)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(2520, 1080, 2520, 1080)]
    [InlineData(3440, 1440, 2580, 1080)]
    public void The_canvas_is_at_least_the_reference_size_and_corners_keep_their_margins(int width, int height, float canvasW, float canvasH)
    {
        var topRight = Box("Wallet", canvas, new Vector2(1, 1), new Vector2(-48, -48), new Vector2(400, 80));
        var bottomLeft = Box("Steer", canvas, Vector2.Zero, new Vector2(48, 48), new Vector2(300, 150));
        var band = Box("Band", canvas, Middle, Vector2.Zero, Vector2.Zero);
        // The anchors span the full width, so the offsets act as margins and the band is the
        // canvas width less 2 * 48.
        band.anchorMin = new Vector2(0, 0.5f);
        band.anchorMax = new Vector2(1, 0.5f);
        band.offsetMin = new Vector2(48, -50);
        band.offsetMax = new Vector2(-48, 50);
        Resize(width, height);

        var c = canvas.GetComponent<Canvas>()!;
        Assert.Equal(new Vector2(canvasW, canvasH), c.size, new Vec2Near(0.5f));
        var scale = c.scaleFactor;
        var r = topRight.screenRect;
        // Margins are canvas units and shrink with the scale: at 0.75, 48 units are 36 pixels.
        Assert.Equal(width - 48 * scale, r.xMax, 0.5f);
        Assert.Equal(height - 48 * scale, r.yMax, 0.5f);
        Assert.Equal(48 * scale, bottomLeft.screenRect.xMin, 0.5f);
        Assert.Equal(canvasW - 96, band.rect.width, 0.5f);
        Assert.False(topRight.screenRect.Overlaps(bottomLeft.screenRect));
    }

    [Fact]
    public void A_bottom_inset_lifts_the_screen_canvases_above_it_but_not_a_canvas_that_ignores_it()
    {
        var bottom = Box("Drive", canvas, Vector2.Zero, new Vector2(48, 48), new Vector2(300, 100));
        var top = Box("Wallet", canvas, new Vector2(1, 1), new Vector2(-48, -48), new Vector2(400, 80));
        var ads = new SceneObject("Ads");
        ads.AddComponent<RectTransform>();
        ads.AddComponent<Canvas>().ignoresInset = true;
        ads.AddComponent<CanvasScaler>();
        var banner = Box("Banner", ads, Vector2.Zero, Vector2.Zero, new Vector2(1920, 160));
        Frames(1);
        // Both rectangles are kept from before the inset, to compare with the same boxes after it.
        var before = bottom.screenRect;
        var topBefore = top.screenRect;

        Screen.bottomInset = 160;
        Frames(1);

        Assert.Equal(before.yMin + 160, bottom.screenRect.yMin, 0.5f);
        Assert.Equal(before.height, bottom.screenRect.height, 0.5f);
        // The top corner does not move at all, so the canvas gives up height at the bottom and is
        // not shifted upwards.
        Assert.Equal(topBefore, top.screenRect);
        Assert.Equal(0, banner.screenRect.yMin, 0.5f);
        // Without the lift the button would span 48 to 148, inside the banner's 0 to 160; with it,
        // the button starts at 208.
        Assert.False(bottom.screenRect.Overlaps(banner.screenRect));
    }

    sealed class Vec2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal but may differ in every bit, so one constant
        /// hash is the way to give equal values equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void A_column_places_children_with_padding_and_spacing_and_shares_what_is_left_by_flexibility()
    {
        var panel = Box("Panel", canvas, Middle, Vector2.Zero, new Vector2(400, 600));
        var column = panel.sceneObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(20, 20, 30, 30);
        column.spacing = 10;
        column.childForceExpandWidth = true;
        var a = Box("A", panel.sceneObject, Middle, Vector2.Zero, Vector2.Zero);
        a.sceneObject.AddComponent<LayoutElement>().preferredHeight = 100;
        var b = Box("B", panel.sceneObject, Middle, Vector2.Zero, Vector2.Zero);
        var be = b.sceneObject.AddComponent<LayoutElement>();
        be.preferredHeight = 50;
        // The one child with flexible height, so it takes all that is left: 600 less 60 of
        // padding, 10 of spacing and the first child's 100 makes 430, not its preferred 50.
        be.flexibleHeight = 1;
        // Neither this inactive child nor the badge below may take space. If one counted as a
        // child, its spacing would cut the 430 short.
        var hidden = Box("Hidden", panel.sceneObject, Middle, Vector2.Zero, Vector2.Zero);
        hidden.sceneObject.SetActive(false);
        var ignored = Box("Badge", panel.sceneObject, Middle, new Vector2(7, 7), new Vector2(30, 30));
        ignored.sceneObject.AddComponent<LayoutElement>().ignoreLayout = true;
        Frames(1);

        var top = panel.screenRect.yMax;
        Assert.Equal(top - 30, a.screenRect.yMax, 0.5f);
        Assert.Equal(100, a.rect.height, 0.5f);
        Assert.Equal(360, a.rect.width, 0.5f);
        Assert.Equal(a.screenRect.yMin - 10, b.screenRect.yMax, 0.5f);
        Assert.Equal(600 - 60 - 10 - 100, b.rect.height, 0.5f);
        // An ignored child keeps the position it was given.
        Assert.Equal(new Vector2(7, 7), ignored.anchoredPosition);
    }

    [Fact]
    public void A_row_fits_its_labels_and_a_grid_wraps_into_rows()
    {
        // Starts with no width, so the measured width comes from the fitter: 10 of padding on each
        // side, 16 of spacing and the two labels.
        var row = Box("Row", canvas, Middle, Vector2.Zero, new Vector2(0, 60), image: false);
        var group = row.sceneObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 16;
        group.padding = new RectOffset(10);
        row.sceneObject.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        var labels = new List<Label>();
        foreach (var word in new[] { "CASH", "DIAMONDS" })
        {
            var l = Box(word, row.sceneObject, Middle, Vector2.Zero, Vector2.Zero, image: false).sceneObject.AddComponent<Label>();
            l.text = word;
            l.wrap = false;
            labels.Add(l);
        }
        // Three cells and two gaps take 320 of the 330 units and a fourth would need 430, so seven
        // cells make three rows, 170 high.
        var grid = Box("Grid", canvas, new Vector2(0, 1), Vector2.Zero, new Vector2(330, 0), image: false);
        var g = grid.sceneObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 10);
        grid.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var cells = new List<RectTransform>();
        for (var i = 0; i < 7; i++) cells.Add(Box("Cell" + i, grid.sceneObject, Middle, Vector2.Zero, Vector2.Zero));
        Frames(1);

        var expected = 20 + 16 + labels[0].preferredWidth + labels[1].preferredWidth;
        Assert.Equal(expected, row.rect.width, 0.5f);
        Assert.Equal(labels[0].rectTransform.screenRect.xMax + 16, labels[1].rectTransform.screenRect.xMin, 0.5f);
        Assert.Equal(3 * 50 + 2 * 10, grid.rect.height, 0.5f);
        // Cell 3 opens the second row and cell 6 the third, which is why they are compared with
        // cell 0.
        Assert.Equal(cells[0].screenRect.yMin - 10, cells[3].screenRect.yMax, 0.5f);
        Assert.Equal(cells[0].screenRect.xMin, cells[6].screenRect.xMin, 0.5f);
    }

    [Fact]
    public void Offsets_and_the_rect_follow_anchors_and_pivot()
    {
        var rt = Box("R", canvas, new Vector2(0.25f, 0.75f), new Vector2(10, -20), new Vector2(200, 100));
        // With the pivot at the top left the box hangs right and down from its position, so its
        // offsets run from (10, -120) to (210, -20).
        rt.pivot = new Vector2(0, 1);
        Assert.Equal(new Vector2(10, -120), rt.offsetMin);
        Assert.Equal(new Vector2(210, -20), rt.offsetMax);
        // Moves the right edge by 50 and leaves the left one, so the width becomes 250. The pivot
        // is on the left edge, so the position stays as it was.
        rt.offsetMax = new Vector2(260, -20);
        Assert.Equal(new Vector2(250, 100), rt.sizeDelta);
        Assert.Equal(new Vector2(10, -20), rt.anchoredPosition);
        Frames(1);
        // The rect is measured from the pivot, so a box that hangs from its top edge has a
        // negative y.
        Assert.Equal(new Rect(0, -100, 250, 100), rt.rect);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corner 1 is the top left, here also the pivot: 480 + 10 and 810 - 20 give (490, 790).
        Assert.Equal(new Vector3(1920 * 0.25f + 10, 1080 * 0.75f - 20, 0), corners[1]);
    }

    [Fact]
    public void A_world_canvas_draws_into_its_texture_shown_on_a_quad_and_takes_no_screen_hits()
    {
        var sign = new SceneObject("Sign");
        var rt = sign.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(200, 100);
        var c = sign.AddComponent<Canvas>();
        c.renderMode = RenderMode.WorldSpace;
        // Two pixels per unit turn the 200-unit width into a texture 400 pixels wide.
        c.pixelsPerUnit = 2;
        Box("Face", sign, Middle, Vector2.Zero, new Vector2(200, 100));
        Frames(1);

        Assert.Equal(400, c.targetTexture!.width);
        Assert.Contains(UiDrawList.batches, b => b.target == c.targetTexture);
        Assert.Same(c.targetTexture, sign.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
        // The point is tested in screen pixels, where a canvas in the world must not answer.
        Assert.Null(Kerbside.Engine.Interface.Raycast(new Vector2(200, 100)));
    }
}
