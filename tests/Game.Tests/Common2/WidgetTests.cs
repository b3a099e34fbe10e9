/*
 * Checks separate interface widgets: the coin magnet, carousel, snap scroll, grid, ratio keeper,
 * corner taps and message board. Canvas and Node build small layouts of known sizes, so the
 * expected positions can be worked out by hand from the numbers in each test. A test sets the
 * widget's fields, calls it or lets time run, and compares the result. Where a widget must work
 * over a paused game, time scale is set to zero first.
 */
using System.Numerics;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.Common2;

[Collection("engine")]
public sealed class WidgetTests : LibraryTest
{
    static SceneObject Canvas()
    {
        var o = new SceneObject("Canvas");
        o.AddComponent<RectTransform>();
        o.AddComponent<Canvas>();
        o.AddComponent<CanvasScaler>();
        return o;
    }

    static RectTransform Node(string name, Transform parent, Vector2 size)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        return rt;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_coin_magnet_pays_once_after_every_unit_arrives_also_while_paused(float timeScale)
    {
        Time.timeScale = timeScale;
        var canvas = Canvas();
        var counter = Node("Counter", canvas.transform, new Vector2(80, 80));
        counter.anchoredPosition = new Vector2(700, 400);
        var from = Node("Magnet", canvas.transform, new Vector2(10, 10));
        // Ten units at twenty a second take half a second to leave, so the check at 0.2 s comes
        // while some are still to be sent.
        var magnet = from.sceneObject.AddComponent(new MagnetCoinControl
        {
            totalEmission = 10,
            emissionsPerSecond = 20,
            minDistance = 0.3f,
            magnetTrans = counter.transform,
            unit = new Template("Coin", () =>
            {
                var o = new SceneObject("Coin");
                o.AddComponent<RectTransform>().sizeDelta = new Vector2(40, 40);
                o.AddComponent<Image>();
                return o;
            }),
        });
        Frames(1);
        var completed = 0;
        var arrived = 0;
        magnet.Play(null, _ => arrived++, () => completed++);
        Seconds(0.2);
        Assert.Equal(0, completed);
        FramesUntil(() => completed > 0);
        // One more second would expose a second completion or a late unit.
        Seconds(1);
        Assert.Equal(1, completed);
        Assert.Equal(10, arrived);
        Assert.True(magnet.UnitCount <= 10);

        var made = magnet.UnitCount;
        // The second play has no callbacks and must fly the units made by the first, so the count
        // stays the same.
        magnet.Play();
        Seconds(3);
        Assert.Equal(made, magnet.UnitCount);
    }

    /// <summary>
    /// The carousel starts on page 0, so its first turn goes to page 1, then back and forth. With
    /// the second page off there is nowhere to turn and it stays on 0.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1, 0, 1 })]
    [InlineData(false, new[] { 0, 0, 0 })]
    public void A_carousel_takes_turns_between_its_two_pages_and_stays_put_when_the_second_is_off(bool secondShown, int[] pages)
    {
        var canvas = Canvas();
        var view = Node("View", canvas.transform, new Vector2(300, 100));
        // Pages side by side from the content's left edge, as the gallery's carousel lays them out.
        var content = Node("Content", view.transform, new Vector2(600, 0));
        (content.anchorMin, content.anchorMax, content.pivot) = (new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f));
        var tabs = new SceneObject[2];
        for (var i = 0; i < 2; i++)
        {
            var page = Node("Page " + i, content.transform, new Vector2(300, 100));
            page.anchorMin = page.anchorMax = new Vector2(0, 0.5f);
            // The page centres lie at 150 and 450, so moving the content by -300 puts the second
            // page exactly where the first was.
            page.anchoredPosition = new Vector2(150 + i * 300, 0);
            tabs[i] = new SceneObject("Tab " + i, canvas.transform);
            new SceneObject("Plain", tabs[i].transform);
            // Must be the second child: the check below reads child 1 as the mark of the current
            // page.
            new SceneObject("Current", tabs[i].transform);
        }
        // Done before the carousel is added, so it starts out with this page already on or off.
        content.transform.GetChild(1).sceneObject.SetActive(secondShown);
        view.sceneObject.AddComponent(new ScrollRect { content = content, viewport = view, vertical = false });
        var carousel = view.sceneObject.AddComponent(new ScrollPro { _delayNextItem = 1, _tabs = tabs });

        // Each turn comes a second after the last; the page is read once its slide has settled.
        Seconds(0.2);
        foreach (var page in pages)
        {
            Seconds(1);
            Assert.Equal(page, carousel.CurrentItem);
            Assert.Equal(-300f * page, content.anchoredPosition.X, 1);
            // A page that is off takes its tab away as well.
            Assert.Equal(secondShown, tabs[1].activeSelf);
            Assert.Equal([page == 0, page == 1], tabs.Select(t => t.transform.GetChild(1).sceneObject.activeSelf));
        }
    }

    [Fact]
    public void Snap_scroll_centres_items_and_clamps_at_both_ends()
    {
        var canvas = Canvas();
        var viewport = Node("Viewport", canvas.transform, new Vector2(500, 200));
        var content = Node("Content", viewport.transform, new Vector2(0, 200));
        var snap = viewport.sceneObject.AddComponent(new SnapScroll
        {
            listContent = content,
            listViewPort = viewport,
            maxItem = 5,
            itemLength = 200,
            itemSpace = 20,
        });
        Frames(1);
        snap.SetupList();
        // Five items of 200 and four gaps of 20 make 1080.
        Assert.Equal(1080, snap.contentLength);
        // Targets run from 0 to 1 over the 580 by which the content exceeds the 500 viewport. Item
        // 2 has its centre at 540, so centring it needs a scroll of 290, which is 0.5. Item 0
        // would need -150 and item 4 would need 730, so they are held at 0 and 1.
        Assert.Equal(0, snap.TargetOf(0));
        Assert.Equal(1, snap.TargetOf(4));
        Assert.Equal(0.5f, snap.TargetOf(2), 4);

        var left = new SceneObject("Left").AddComponent<Button>();
        var right = new SceneObject("Right").AddComponent<Button>();
        snap.leftArrow = left;
        snap.rightArrow = right;
        // Left is off on the first item and right is off on the last. A list of one is both at
        // once, so both are off.
        foreach (var (current, max, l, r) in new[] { (0, 5, false, true), (4, 5, true, false), (0, 1, false, false) })
        {
            snap.currentNumber = current;
            snap.maxItem = max;
            snap.SetActiveArrowBtn(true);
            Assert.Equal((l, r), (left.interactable, right.interactable));
        }
    }

    [Fact]
    public void A_vertical_grid_places_rows_and_centres_the_last_one_and_an_empty_grid_shrinks()
    {
        var canvas = Canvas();
        var parent = Node("Parent", canvas.transform, new Vector2(1000, 800));
        var grid = Node("Grid", parent.transform, new Vector2(100, 100));
        var items = new List<RectTransform>();
        for (var i = 0; i < 7; i++) items.Add(Node("Item " + i, grid.transform, new Vector2(100, 100)));
        var control = grid.sceneObject.AddComponent(new GridControlSize
        {
            numberOfItemInRow = 3,
            heightItem = 100,
            widthItem = 100,
            spaceOfRow = 10,
            mainParent = parent,
            widthOfContent = 600,
            isAlignmentCenter = true,
        });
        control.ResetAllItems();
        // Seven items, three to a row, fill rows of 3, 3 and 1. Rows count from zero, so the last
        // is 2.
        Assert.Equal(2, control.lastRow);
        // Three rows of 100 and two gaps of 10 give the height of 320.
        Assert.Equal(new Vector2(600, 320), grid.sizeDelta);
        Assert.Equal(0.5f, items[6].anchorMin.X, 4);
        // Half an item down to the centre of the first row, then two steps of 110, which is an
        // item and its gap: -270.
        Assert.Equal(-100 * 0.5f - 110 * 2, items[6].anchoredPosition.Y, 3);
        Assert.True(items[0].anchorMin.X < items[1].anchorMin.X && items[1].anchorMin.X < items[2].anchorMin.X);

        // Inactive items don't count, so the grid has no rows left and shrinks to nothing.
        foreach (var item in items) item.sceneObject.SetActive(false);
        control.ResetAllItems();
        Assert.Equal(Vector2.Zero, grid.sizeDelta);
    }

    /// <summary>
    /// The shape is 16:9 and the sample is 100 square. FullObject fits inside it: width 100, height
    /// 100 * 9 / 16 = 56.25. FullSample covers it: height 100, width 100 * 16 / 9 = 177.78.
    /// </summary>
    [Theory]
    [InlineData(KeepRatio.Mode.FullObject, 100f, 56.25f)]
    [InlineData(KeepRatio.Mode.FullSample, 177.78f, 100f)]
    public void Keep_ratio_fits_or_covers_its_sample(KeepRatio.Mode mode, float width, float height)
    {
        var canvas = Canvas();
        var sample = Node("Sample", canvas.transform, new Vector2(100, 100));
        var image = Node("Image", sample.transform, new Vector2(10, 10));
        var keep = image.sceneObject.AddComponent(new KeepRatio { sampleRect = sample, mode = mode, sampleRatio = new Vector2(16, 9), playAwake = false });
        keep.Resize();
        Assert.Equal(width, image.sizeDelta.X, 1);
        Assert.Equal(height, image.sizeDelta.Y, 1);
    }

    /// <summary>
    /// A gap of 0.6 or 0.7 s breaks the count, so in the second case the first two taps are lost
    /// and the last three make the run. A run uses up its taps: five quick taps make one run with
    /// two left over, and six make two.
    /// </summary>
    [Theory]
    // Seconds between taps in the top-right corner, and the triple taps they make.
    [InlineData(new[] { 0.2, 0.2 }, 1)]
    [InlineData(new[] { 0.2, 0.7, 0.2, 0.2 }, 1)]
    [InlineData(new[] { 0.2, 0.2, 0.2, 0.2 }, 1)]
    [InlineData(new[] { 0.2, 0.2, 0.2, 0.2, 0.2 }, 2)]
    [InlineData(new[] { 0.6, 0.6 }, 0)]
    public void Three_quick_taps_in_the_top_right_corner_run_the_gesture(double[] gaps, int runs)
    {
        var ran = 0;
        new SceneObject("Corner").AddComponent(new TripleTapDetector { onTripleTap = { () => ran++ } });
        var corner = new Vector2(Screen.width * 0.95f, Screen.height * 0.95f);
        // Press and release each get a frame of their own, so one tap takes two frames.
        void Tap(Vector2 at)
        {
            Input.FeedPointerDown(1, at);
            Frames(1);
            Input.FeedPointerUp(1, at);
            Frames(1);
        }

        // A tap elsewhere is no part of a count.
        Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.95f));
        Tap(corner);
        foreach (var gap in gaps)
        {
            // The two frames spent by the last tap are taken off, so that presses come exactly one
            // gap apart.
            Seconds(gap - 2 * Frame60);
            Tap(corner);
        }
        Assert.Equal(runs, ran);
    }

    [Fact]
    public void A_message_is_not_restarted_and_hides_after_its_real_seconds_while_paused()
    {
        var canvas = Canvas();
        var board = Node("Board", canvas.transform, new Vector2(100, 80));
        var label = new SceneObject("Text", board.transform).AddComponent<Label>();
        var messages = board.sceneObject.AddComponent(new MessageBoard { _messageContent = board, _messageText = label });
        Time.timeScale = 0;
        MessageBoard.ShowMessage("Nitro full", 2);
        Seconds(1.5);
        // Sent 1.5 s into the first showing. A restart would keep the message up until 3.5 s, but
        // the check at 2.2 s finds it gone.
        MessageBoard.ShowMessage("Nitro full", 2);
        Seconds(0.7);
        Assert.Equal("", messages.CurrentMessage);
        Assert.True(board.sizeDelta.X > 96);

        MessageBoard.ShowMessage("A", 2);
        Seconds(1);
        // A different message replaces the first at once and gets its full time. At the check, 2.5
        // s after A began, A's two seconds have passed, but that must not clear B, which has half
        // a second left.
        MessageBoard.ShowMessage("B", 2);
        Seconds(1.5);
        Assert.Equal("B", messages.CurrentMessage);
    }
}
