/*
 * Builds one page of live UI samples and hands back its scene object. Build lays out a canvas of
 * panels and gives each Demo one of the private methods here as the delegate that makes its
 * sample. Such a method takes a parent transform, puts its nodes beneath it and returns the
 * sample's own top object. What must outlast the building, such as the current paint or the stack
 * of taken coins, lives in locals that the button lambdas capture, so it belongs to one built
 * page, while the static fields hold only constants, paints and templates. The hidden tag, the
 * bottom buttons and the panel fades are added once the canvas exists, and the button sounds are
 * wired last.
 */
using System.Numerics;
using _0.FerrowLib.CustomButton;
using _0.FerrowLib.Scripts.Common;
using _0.FerrowLib.Scripts.Common.Pool;
using _0.FerrowLib.Scripts.Common.ToggleBase;
using _0.VorlinLib.Scripts.Machine;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Kits.Tweeners;
using Plumet.TweenAnimation;
using Skarn_Library.Common;

namespace Kerbside.Content;

/// <summary>
/// The common library's smaller parts and the widget tweeners of the kit, on a page of their own in the developer
/// scene "Gallery": toggle reactions, a recoloured button, a round button that takes touches only where it is
/// opaque, a chip to drag, a self-paging carousel, a ratio box, a sliding tag, the keyed pool, a state machine,
/// notes that remove themselves, fades and a draining bar, a hidden tag that three taps in the top-right corner bring
/// out, and a button that fades the panels out and back in through the screen toggles.
/// </summary>
public static class GalleryKit
{
    /// <summary>
    /// Written as a distance down from the top edge and negated where it is used, since y grows
    /// upwards. HiddenTag reads it too, to place its tag below the panels.
    /// </summary>
    const float PanelTop = 96;
    /// <summary>
    /// The height is fixed, so the samples have to fit it: the fullest panel, "Kit", stacks 110 +
    /// 196 + 96 + 96 = 498 under its title, before any spacing.
    /// </summary>
    const float PanelHeight = 660;
    const float RowHeight = 96;
    /// <summary>
    /// The tweener tiles stand 100 apart, so a width of 84 leaves 16 between neighbours.
    /// </summary>
    static readonly Vector2 TileSize = new(84, 84);
    /// <summary>Half the distance between the centres of the two buttons at the bottom.</summary>
    const float BottomButtonGap = 230;
    const float PanelFadeSeconds = 0.25f;

    /// <summary>
    /// The order of steps matters. Building the canvas runs the "then" callbacks that fill page and
    /// panels, so whatever reads either one has to come after canvas.Build, and the return value
    /// relies on that callback having run.
    /// </summary>
    public static SceneObject Build()
    {
        SceneObject? page = null;
        // Each panel adds itself here through its "then" callback while the canvas is being built.
        // The list is empty until then, and a new panel without that callback would stay on screen
        // when the others fade.
        var panels = new List<SceneObject>();
        var canvas = new UiCanvas("Gallery Kit")
        {
            sortingOrder = 10,
            then = o => page = o,
            children =
            {
                new Panel("Toggles")
                {
                    then = panels.Add,
                    at = Place.TopLeft.Offset(0, -PanelTop),
                    size = new Vector2(560, PanelHeight),
                    children =
                    {
                        new Title("Toggles and buttons") { fontSize = Theme.HeadingSize },
                        new GalleryLibrary.Demo(Toggles) { size = new Vector2(496, 200) },
                        new GalleryLibrary.Demo(Buttons) { size = new Vector2(496, RowHeight) },
                        new GalleryLibrary.Demo(Dragging) { size = new Vector2(496, 160) },
                    },
                },
                new Panel("Layout")
                {
                    then = panels.Add,
                    at = Place.Top.Offset(0, -PanelTop),
                    size = new Vector2(600, PanelHeight),
                    align = TextAnchor.UpperCenter,
                    children =
                    {
                        new Title("Pages and ratios") { fontSize = Theme.HeadingSize },
                        new GalleryLibrary.Demo(Carousel) { size = new Vector2(536, 200) },
                        new GalleryLibrary.Demo(Ratio) { size = new Vector2(536, 160) },
                        new GalleryLibrary.Demo(SlidingTag) { size = new Vector2(536, RowHeight) },
                    },
                },
                new Panel("Kit")
                {
                    then = panels.Add,
                    at = Place.TopRight.Offset(0, -PanelTop),
                    size = new Vector2(560, PanelHeight),
                    children =
                    {
                        new Title("Tweeners, pools, states") { fontSize = Theme.HeadingSize },
                        new GalleryLibrary.Demo(Tweeners) { size = new Vector2(496, 110) },
                        new GalleryLibrary.Demo(Pool) { size = new Vector2(496, 196) },
                        new GalleryLibrary.Demo(States) { size = new Vector2(496, RowHeight) },
                        new GalleryLibrary.Demo(Fades) { size = new Vector2(496, RowHeight) },
                    },
                },
            },
        };
        var root = canvas.Build();
        HiddenTag(root.transform);
        new Body("L reloads the gallery behind the curtain; three taps in the top-right corner bring out a tag.")
        {
            color = Theme.TextDim,
            fontSize = Theme.SmallSize,
            align = TextAlign.Center,
            at = Place.Bottom.Offset(0, Theme.Margin),
            size = new Vector2(1400, 48),
        }.Build(root.transform);
        // Names the same scene as the button below, so both ways of reloading lead back to this
        // page. No key is read in this class, so the hint text above has to be kept in step with
        // what this component answers to.
        root.AddComponent(new LoadSceneDemo { sceneName = "Gallery" });
        // Reloads through the NameCard template as the transition. This button and the panels'
        // button are each 420 wide with centres 2 * 230 = 460 apart, which leaves 40 between them.
        new SecondaryButton("RELOAD WITH NAME CARD", () => LoadSceneManager.Instance.LoadScene("Gallery", NameCard, null, LoadSceneManager.LoadType.LoadSceneAnim))
        {
            name = "RELOAD WITH NAME CARD",
            key = Key.None,
            at = Place.Bottom.Offset(-BottomButtonGap, Theme.Margin + 64),
            size = new Vector2(420, Theme.ButtonHeight),
        }.Build(root.transform);
        // Needs the filled list, so it cannot move above canvas.Build.
        PanelsToggle(root, panels);
        // Runs after both bottom buttons have been built under root, so that they are already
        // there to be wired. A button added below this call would come too late for it.
        ButtonSound.WireAll(root);
        return page!;
    }

    /// <summary>
    /// The three panels fade out and back in together through the screen toggles: the page's toggle finds their fades
    /// when the page first shows, and only the page on screen answers (the library's page, hidden, is left alone).
    /// </summary>
    static void PanelsToggle(SceneObject root, List<SceneObject> panels)
    {
        foreach (var panel in panels)
        {
            // Reuses a group the panel already carries and adds one only where there is none, so
            // the fade drives a single group per panel.
            var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
            // One duration serves both directions, and only the easing differs between showing and
            // hiding. The fades ignore the time scale, so they run in real time even when the
            // game's clock is slowed or stopped.
            panel.AddComponent(new TweenAnimation
            {
                _animation = EAnimation.Fade,
                _showOn = EShow.None,
                _canvasGroup = group,
                _canvasGroupOptions = new CanvasGroupOptions { From = 0 },
                _baseOptions = new BaseOptions { Duration = PanelFadeSeconds, ShowEase = Ease.OutCubic, HideEase = Ease.InCubic, IgnoreTimeScale = true },
            });
        }
        root.AddComponent<ScreenToggle>();
        // Starts true because the panels are visible once built, and has to agree with the
        // button's first caption, which names what a press will do and not the present state.
        var shown = true;
        // Declared empty because of a circle: the button's lambda needs the caption, and the
        // caption needs the label inside the finished button. It is filled in after the button is
        // built, and the lambda's null checks cover the time before that.
        ToggleText? caption = null;
        var button = new SecondaryButton("HIDE PANELS", () =>
        {
            // The flag flips first, so the rest of the handler works with the new state. On the
            // first press shown becomes false, the panels are told to hide and the caption turns
            // to "SHOW PANELS"; the second press reverses all three.
            shown = !shown;
            ScreenToggleManager.Toggle(shown);
            if (shown) caption?.Show();
            else caption?.Hide();
        })
        {
            name = "PANELS",
            key = Key.None,
            at = Place.Bottom.Offset(BottomButtonGap, Theme.Margin + 64),
            size = new Vector2(420, Theme.ButtonHeight),
        }.Build(root.transform);
        // The "on" text goes with visible panels, which is why it reads "HIDE PANELS". The object
        // is not attached to the scene; the button's lambda captures the variable and so keeps it
        // alive.
        caption = new ToggleText { toggles = { new() { tmp = button.GetComponentInChildren<Label>(true), txtOn = "HIDE PANELS", txtOff = "SHOW PANELS" } } };
    }

    // ---- toggles and buttons ----

    /// <summary>One switch drives three reactions: a badge shown, a caption recoloured and an icon swapped.</summary>
    static SceneObject Toggles(Transform parent)
    {
        var box = Theme.Node("Toggle reactions", parent);
        // Set by the row's "then" callback during the Build call just below, so it already holds
        // the switch when ToggleService receives it at the end of the method.
        Toggle? toggle = null;
        // The switch row and the reactions row are both 88 high, with centres at 56 and -48. That
        // is 104 apart, which leaves 16 between them.
        new ToggleRow("Headlights", false) { then = o => toggle = o.GetComponentInChildren<Toggle>(true), size = new Vector2(496, 88) }.Build(box.transform)
            .GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 56);

        var row = Theme.Node("Reactions", box.transform);
        row.sizeDelta = new Vector2(496, 88);
        row.anchoredPosition = new Vector2(0, -48);
        var on = Theme.AddIcon(row.transform, "lights", 56, Theme.Amber).sceneObject;
        var off = Theme.AddIcon(row.transform, "lights", 56, Theme.TextDim).sceneObject;
        // Both icons get the same spot, so swapping which one is active looks like one lamp
        // changing colour.
        on.GetComponent<RectTransform>()!.anchoredPosition = off.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-200, 0);
        var images = row.sceneObject.AddComponent(new ImageToggle { _enable = on, _disable = off });
        // The switch starts off, so the reactions are put in their off state by hand: here, and
        // with the two Hide calls below. The colour reaction needs no such call, since its label
        // is created in TextDim, the same colour as its off state.
        images.Toggle(false);
        var caption = Theme.Node("Caption", row.transform);
        caption.sizeDelta = new Vector2(220, 48);
        caption.anchoredPosition = new Vector2(-30, 0);
        var label = Theme.AddLabel(caption.sceneObject, "LAMPS", Theme.BodySize, FontFace.Heading, Theme.TextDim);
        var colours = row.sceneObject.AddComponent(new ToggleColor { texts = [label], colorOn = Theme.Amber, colorOff = Theme.TextDim });
        var badge = Theme.Node("Badge", row.transform);
        badge.sizeDelta = new Vector2(96, 48);
        badge.anchoredPosition = new Vector2(190, 0);
        Theme.AddImage(badge.sceneObject, Theme.Pill, Theme.Amber);
        Theme.FillLabel(badge.transform, "ON", Theme.SmallSize, FontFace.Heading, Theme.Ink);
        var shown = row.sceneObject.AddComponent(new ToggleActive { gameObjects = [badge.sceneObject] });
        shown.Hide();
        // Works on the same label as the colour reaction, so one caption changes both wording and
        // colour. The Hide call that follows replaces the initial "LAMPS" with "LAMPS OFF".
        var words = new ToggleText { toggles = { new() { tmp = label, txtOn = "LAMPS ON", txtOff = "LAMPS OFF" } } };
        words.Hide();
        // The two lists mirror each other. A reaction added to one needs its opposite in the
        // other, or it would stick after the first switch. ImageToggle takes the state as an
        // argument, so it is wrapped in a lambda where the others are passed directly.
        box.sceneObject.AddComponent(new ToggleService
        {
            toggle = toggle,
            isOn = { shown.Show, colours.Show, words.Show, () => images.Toggle(true) },
            isOff = { shown.Hide, colours.Hide, words.Hide, () => images.Toggle(false) },
        });
        return box.sceneObject;
    }

    /// <summary>
    /// The first entry is also what the chip is built with, so its text and colour are on show
    /// before any press.
    /// </summary>
    static readonly (string text, string hex)[] paints = [("AMBER", "#FFC708"), ("CYAN", "#38C8FF"), ("GREEN", "#3DDC84")];

    /// <summary>A chip repainted from colour texts by the button beside it, and a round button that takes touches only on its disc.</summary>
    static SceneObject Buttons(Transform parent)
    {
        // The parts share a row 496 wide, from -248 to 248: the button covers -240 to -40, the
        // chip -35 to 115 and the disc 151 to 239. Widening one means moving its neighbours.
        var row = Theme.Node("Buttons", parent);
        var chip = Theme.Node("Paint chip", row.transform);
        chip.sizeDelta = new Vector2(150, 64);
        chip.anchoredPosition = new Vector2(40, 0);
        var background = Theme.AddImage(chip.sceneObject, Theme.Pill, Color.Hex(paints[0].hex));
        var caption = Theme.FillLabel(chip.transform, paints[0].text, Theme.SmallSize, FontFace.Heading, Theme.Ink);
        var custom = chip.sceneObject.AddComponent(new ButtonCustom { type = ButtonCustom.ButtonType.WithImage, background = background, text = caption });
        // Index of the paint now on the chip; 0 matches the entry used to build it just above.
        var paint = 0;
        new SecondaryButton("REPAINT", () =>
        {
            // Steps on and wraps at the end: with three paints the index goes 0, 1, 2, and then (2
            // + 1) % 3 gives 0 again. Taking the length from the array lets paints be added
            // without touching this line.
            paint = (paint + 1) % paints.Length;
            custom.CustomTxt(paints[paint].text);
            custom.CustomButtonColor(paints[paint].hex);
        })
        { name = "REPAINT", key = Key.None, size = new Vector2(200, Theme.ButtonHeight) }.Build(row.transform)
            .GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-140, 0);

        var disc = Theme.Node("Round", row.transform);
        disc.sizeDelta = new Vector2(88, 88);
        disc.anchoredPosition = new Vector2(195, 0);
        var image = Theme.AddImage(disc.sceneObject, Theme.Circle, Theme.InkRaised, sliced: false);
        // The disc's image has to receive touches for the button to work, while the star on top of
        // it is made to ignore them, so that a touch on the star reaches the disc.
        image.raycastTarget = true;
        disc.sceneObject.AddComponent<AlphaHit>();
        Theme.AddIcon(disc.transform, "star", 44, Theme.Amber).raycastTarget = false;
        // Each click turns the disc a further 45 degrees, so eight clicks make a full turn. The
        // star is a child and turns along, which is what makes the turn visible on a round shape.
        disc.sceneObject.AddComponent(new Button { targetGraphic = image, colors = Theme.Tints(Theme.InkRaised) })
            .onClick.AddListener(() => disc.transform.localEulerAngles += new Vector3(0, 0, 45));
        return row.sceneObject;
    }

    /// <summary>A chip that the finger drags about its tray.</summary>
    static SceneObject Dragging(Transform parent)
    {
        var tray = Theme.Node("Tray", parent);
        // The tray ignores touches and only the chip accepts them, so a drag has to begin on the
        // chip.
        Theme.AddImage(tray.sceneObject, Theme.Rounded, Theme.InkRaised).raycastTarget = false;
        var chip = Theme.Node("Drag me", tray.transform);
        chip.sizeDelta = new Vector2(200, 64);
        Theme.AddImage(chip.sceneObject, Theme.Pill, Theme.Diamond).raycastTarget = true;
        Theme.FillLabel(chip.transform, "DRAG ME", Theme.SmallSize, FontFace.Heading, Theme.Ink);
        chip.sceneObject.AddComponent<UIDragHandler>();
        return tray.sceneObject;
    }

    // ---- pages and ratios ----

    /// <summary>Two pages that take turns by themselves and snap back after a drag, with a marker for each.</summary>
    static SceneObject Carousel(Transform parent)
    {
        const float Page = 536, Height = 150;
        var box = Theme.Node("Carousel", parent);
        var view = Theme.Node("View", box.transform);
        view.sizeDelta = new Vector2(Page, Height);
        view.anchoredPosition = new Vector2(0, 20);
        view.sceneObject.AddComponent<RectMask2D>();
        var content = Theme.Node("Content", view.transform);
        // The content is pinned to the view's left edge and stretched to its height, which is why
        // its own height below is 0. With the pivot at the left, a position of 0 shows the first
        // page and -536 the second.
        content.anchorMin = new Vector2(0, 0);
        content.anchorMax = new Vector2(0, 1);
        content.pivot = new Vector2(0, 0.5f);
        // The 2 is the number of entries in pages below, and the two have to change together: a
        // third page would need a content width of 3 * 536 = 1608.
        content.sizeDelta = new Vector2(Page * 2, 0);
        (string text, Color color)[] pages = [("FREE ROAM", Theme.Amber), ("TIME TRIAL", Theme.Diamond)];
        for (var i = 0; i < pages.Length; i++)
        {
            var p = Theme.Node("Page " + i, content.transform);
            // Centred pages side by side: the carousel scrolls its content to minus a page's offset.
            p.anchorMin = p.anchorMax = new Vector2(0, 0.5f);
            p.sizeDelta = new Vector2(Page, Height);
            // Half a page brings the centre of the first page to 268, and a whole page more brings
            // the second to 804, so the pages touch without a gap and fill the content exactly.
            p.anchoredPosition = new Vector2(Page / 2 + i * Page, 0);
            Theme.AddImage(p.sceneObject, Theme.Rounded, Theme.InkRaised);
            Theme.FillLabel(p.transform, pages[i].text, Theme.HeadingSize, FontFace.Heading, pages[i].color);
        }
        // One marker for each page, kept at the page's own index.
        var tabs = new SceneObject[pages.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = Theme.Node("Tab " + i, box.transform);
            tab.sizeDelta = new Vector2(20, 20);
            // Subtracting 0.5 centres exactly two markers, at -18 and 18; another number of pages
            // needs another offset. The height works out at -75 - 4 = -79, below the view, whose
            // lower edge lies at 20 - 75 = -55.
            tab.anchoredPosition = new Vector2((i - 0.5f) * 36, -(Height / 2) - 4);
            // A marker's first child is its plain disc, its second the mark of the current page.
            foreach (var (mark, color) in new[] { ("Plain", Theme.Line), ("Current", Theme.Amber) })
            {
                var disc = Theme.Node(mark, tab.transform);
                disc.Stretch(0, 0, 0, 0);
                Theme.AddImage(disc.sceneObject, Theme.Circle, color, sliced: false).raycastTarget = false;
            }
            tabs[i] = tab.sceneObject;
        }
        view.sceneObject.AddComponent(new ScrollRect { content = content, viewport = view, vertical = false });
        view.sceneObject.AddComponent(new ScrollPro { _delayNextItem = 2.5f, _tabs = tabs });
        return box.sceneObject;
    }

    /// <summary>A 16:9 picture fitted inside a square sample, and a tile put back where its author left it.</summary>
    static SceneObject Ratio(Transform parent)
    {
        var box = Theme.Node("Ratio", parent);
        var sample = Theme.Node("Sample", box.transform);
        sample.sizeDelta = new Vector2(150, 150);
        sample.anchoredPosition = new Vector2(-150, 0);
        Theme.AddImage(sample.sceneObject, Theme.RoundedOutline, Theme.Line);
        var picture = Theme.Node("16:9", sample.transform);
        Theme.AddImage(picture.sceneObject, Theme.Rounded, Theme.Diamond);
        Theme.FillLabel(picture.transform, "16:9", Theme.SmallSize, FontFace.Heading, Theme.Ink);
        // The whole picture has to fit the 150 by 150 sample, so the width is the limit: 150 wide
        // gives 150 * 9 / 16 = 84.375 high.
        picture.sceneObject.AddComponent(new KeepRatio { sampleRect = sample, mode = KeepRatio.Mode.FullObject, sampleRatio = new Vector2(16, 9) });

        var tile = Theme.Node("Centred", box.transform);
        // The tile is anchored to a corner and gets no position or size of its own here. The
        // values meant for it are those handed to AnchorCenter below.
        tile.anchorMin = new Vector2(0, 0);
        tile.anchorMax = new Vector2(0, 0);
        Theme.AddImage(tile.sceneObject, Theme.Rounded, Theme.Cash);
        Theme.FillLabel(tile.transform, "CENTRED", Theme.SmallSize, FontFace.Heading, Theme.Ink);
        tile.sceneObject.AddComponent(new AnchorCenter { _cachePosition = new Vector3(110, 0, 0), _cacheSizeDelta = new Vector2(200, 96) });
        return box.sceneObject;
    }

    /// <summary>A tag that slides out and back in, in real time.</summary>
    static SceneObject SlidingTag(Transform parent)
    {
        var box = Theme.Node("Sliding tag", parent);
        // Clips the tag as it leaves. The sample is 536 wide, so its right edge is at 268, and at
        // x = 420 the tag's left edge is at 420 - 110 = 310, wholly out of sight. At x = 120 the
        // tag spans 10 to 230 and shows in full.
        box.sceneObject.AddComponent<RectMask2D>();
        var tag = Theme.Node("Tag", box.transform);
        tag.sizeDelta = new Vector2(220, 64);
        Theme.AddImage(tag.sceneObject, Theme.Pill, Theme.Amber);
        Theme.FillLabel(tag.transform, "NEW CAR", Theme.SmallSize, FontFace.Heading, Theme.Ink);
        var slide = tag.sceneObject.AddComponent(new AnimUIObject { rect = tag, start = new Vector2(120, 0), to = new Vector2(420, 0) });
        slide.SetValueX(true);
        // Says which way the next press goes, beginning with out. It flips at the press and not
        // when the slide ends, so a press in mid-slide asks for the opposite slide at once.
        var shown = true;
        new SecondaryButton("SLIDE", () =>
        {
            if (shown) slide.AnimGoOutX(0);
            else slide.AnimGoInX(0);
            shown = !shown;
        })
        { name = "SLIDE", key = Key.None, size = new Vector2(200, Theme.ButtonHeight) }.Build(box.transform)
            .GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-160, 0);
        return box.sceneObject;
    }

    // ---- tweeners, pools and states ----

    /// <summary>The five widget tweeners, each on its own tile, going back and forth.</summary>
    static SceneObject Tweeners(Transform parent)
    {
        var row = Theme.Node("Tweeners", parent);
        var tiles = new SceneObject[5];
        for (var i = 0; i < tiles.Length; i++)
        {
            var t = Theme.Node("Tween tile " + i, row.transform);
            t.sizeDelta = TileSize;
            // Centres the five tiles on the row, at -200, -100, 0, 100 and 200. The outer edges
            // reach 242 either way, just inside the row's 248.
            t.anchoredPosition = new Vector2((i - 2) * 100, 0);
            Theme.AddImage(t.sceneObject, Theme.Rounded, Theme.InkRaised);
            tiles[i] = t.sceneObject;
        }
        // The group is put on before the tweener that fades the tile. Its alpha also covers
        // children, so the icon added later dims along with the tile.
        tiles[0].AddComponent<CanvasGroup>();
        tiles[0].AddComponent(new AlphaTweener { from = 1, to = 0.2f, duration = 1.2f, style = LoopStyle.PingPong, ease = "easeInOutSine", ignoreTimeScale = true });
        tiles[1].AddComponent(new ColorTweener { from = Theme.InkRaised, to = Theme.Diamond, duration = 1.4f, style = LoopStyle.PingPong, ease = "easeInOutSine", ignoreTimeScale = true });
        // The position tweener is given whole positions and not offsets, so the tile's own x goes
        // into both ends. Only y then moves, from -10 to 10, and the tile stays in its column.
        var at = tiles[2].GetComponent<RectTransform>()!.anchoredPosition;
        tiles[2].AddComponent(new PositionTweener { from = new Vector3(at.X, -10, 0), to = new Vector3(at.X, 10, 0), duration = 0.9f, style = LoopStyle.PingPong, ease = "easeInOutSine", ignoreTimeScale = true });
        tiles[3].AddComponent(new RotationTweener { from = Vector3.Zero, to = new Vector3(0, 0, 90), duration = 1.1f, style = LoopStyle.PingPong, ease = "easeInOutQuad", ignoreTimeScale = true });
        tiles[4].AddComponent(new ScaleTweener { from = new Vector3(0.7f), to = Vector3.One, duration = 0.8f, style = LoopStyle.PingPong, ease = "OutBack", ignoreTimeScale = true });
        string[] icons = ["sound", "paint", "arrows", "reset", "plus"];
        // Pairs icons with tiles by index, so icons needs at least as many entries as there are
        // tiles. As children, the icons move, turn and scale with them.
        for (var i = 0; i < tiles.Length; i++) Theme.AddIcon(tiles[i].transform, icons[i], 40, Theme.Text).raycastTarget = false;
        return row.sceneObject;
    }

    /// <summary>
    /// A recipe that builds a new coin each time it runs. The DemoItemPool component is the handle
    /// the pool deals in: Pool stacks these and passes them back to be removed.
    /// </summary>
    static readonly Template PoolCoin = new("DemoItemPool", static () =>
    {
        var o = new SceneObject("DemoItemPool");
        o.AddComponent<RectTransform>().sizeDelta = new Vector2(56, 56);
        var image = Theme.AddImage(o, Theme.Icon("cash"), Theme.Cash, sliced: false);
        image.preserveAspect = true;
        image.raycastTarget = false;
        Theme.Size(o, 56, 56);
        o.AddComponent<DemoItemPool>();
        return o;
    });

    /// <summary>Coins taken from the keyed pool and given back to it, and notes that remove themselves.</summary>
    static SceneObject Pool(Transform parent)
    {
        var box = Theme.Node("Pool", parent);
        var shelf = Theme.Node("Shelf", box.transform);
        shelf.sizeDelta = new Vector2(496, 64);
        shelf.anchoredPosition = new Vector2(0, 66);
        var layout = shelf.sceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8;
        layout.childAlignment = TextAnchor.MiddleCenter;
        var waiting = Theme.Node("Waiting", box.transform);
        // Coins given back are parked under this node. Keeping it inactive means that nothing
        // beneath it is drawn or takes part in the shelf's layout.
        waiting.sceneObject.SetActive(false);
        var pool = box.sceneObject.AddComponent(new DemoPoolManager { template = PoolCoin, waitingParent = waiting.transform });
        // The coins now on the shelf, the latest on top, so GIVE returns the one taken last. TAKE
        // pushes only what the pool really handed out; a null result leaves the stack as it was.
        var taken = new Stack<DemoItemPool>();
        // Notes come up under the buttons, clear of the coins on the shelf.
        var notes = Theme.Node("Notes", box.transform);
        notes.anchoredPosition = new Vector2(0, -74);
        // TAKE stops at seven coins because that is what the shelf holds: 7 * 56 + 6 * 8 = 440 of
        // its 496, where an eighth would need 504. GIVE does nothing on an empty stack. NOTE picks
        // its template by the number of coins out, so an even count, zero included, gives
        // NoteMultiple and an odd one NoteOnce.
        var buttons = new Row
        {
            spacing = 16,
            size = new Vector2(496, Theme.ButtonHeight),
            align = TextAnchor.MiddleCenter,
            children =
            {
                new SecondaryButton("TAKE", () => { if (taken.Count < 7 && pool.SpawnItem(shelf.transform) is { } item) taken.Push(item); }) { name = "TAKE", key = Key.None, size = new Vector2(150, Theme.ButtonHeight) },
                new SecondaryButton("GIVE", () => { if (taken.Count > 0) pool.RemoveItem(taken.Pop()); }) { name = "GIVE", key = Key.None, size = new Vector2(150, Theme.ButtonHeight) },
                new SecondaryButton("NOTE", () => (taken.Count % 2 == 0 ? NoteMultiple : NoteOnce).Instantiate(notes.transform)) { name = "NOTE", key = Key.None, size = new Vector2(150, Theme.ButtonHeight) },
            },
        }.Build(box.transform);
        buttons.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, -10);
        return box.sceneObject;
    }

    /// <summary>Notes that go by themselves after two seconds of game time, under either name of the destroyer.</summary>
    static readonly Template NoteOnce = new("Note", () => Note(multiple: false)), NoteMultiple = new("Note", () => Note(multiple: true));

    /// <summary>
    /// The two kinds look the same and differ only in the component that removes them. Both times
    /// have to agree with the wording on the note.
    /// </summary>
    static SceneObject Note(bool multiple)
    {
        var o = new SceneObject("Note");
        var note = o.AddComponent<RectTransform>();
        note.sizeDelta = new Vector2(300, 48);
        Theme.AddImage(o, Theme.Pill, Theme.Panel).raycastTarget = false;
        Theme.FillLabel(note.transform, "Gone in two seconds", Theme.SmallSize, FontFace.Body, Theme.Text);
        if (multiple) o.AddComponent(new TimedDestroyerMultiple { time = 2 });
        else o.AddComponent(new TimedDestroyer { time = 2 });
        return o;
    }

    /// <summary>A tick that fades in once, a bar that drains by itself until refilled, and captions that fade away.</summary>
    static SceneObject Fades(Transform parent)
    {
        var row = Theme.Node("Fades", parent);
        var tick = Theme.Node("Fade-in tick", row.transform);
        tick.sizeDelta = new Vector2(56, 56);
        tick.anchoredPosition = new Vector2(-210, 10);
        Theme.AddImage(tick.sceneObject, Theme.Icon("check"), Theme.Amber, sliced: false).raycastTarget = false;
        tick.sceneObject.AddComponent(new AlphaFaderClose { duration = 1.5f });

        var track = Theme.Node("Drain track", row.transform);
        track.sizeDelta = new Vector2(150, 16);
        track.anchoredPosition = new Vector2(-85, 10);
        Theme.AddImage(track.sceneObject, null, Theme.InkRaised, sliced: false).raycastTarget = false;
        var fill = Theme.Node("Drain fill", track.transform);
        fill.Stretch();
        var bar = Theme.AddImage(fill.sceneObject, null, Theme.Diamond, sliced: false);
        bar.raycastTarget = false;
        // Only a filled image shows part of itself according to fillAmount. That value is what
        // FILL sets back to 1, on the same image that the component below is given to drain.
        bar.type = ImageType.Filled;
        track.sceneObject.AddComponent(new SliderDecreaseValueOverTime { slider = bar, time = 4 });

        // The captions fade under the tick and the bar, clear of the buttons.
        var captions = Theme.Node("Captions", row.transform);
        captions.anchoredPosition = new Vector2(-135, -30);
        // The two buttons and their gap take 256 of the row's 260 and are pushed to its right end
        // at 118 + 130 = 248. They therefore begin at -8, just clear of the bar, which ends at
        // -10.
        new Row
        {
            spacing = 16,
            size = new Vector2(260, Theme.ButtonHeight),
            align = TextAnchor.MiddleRight,
            children =
            {
                new SecondaryButton("FILL", () => bar.fillAmount = 1) { name = "FILL", key = Key.None, size = new Vector2(120, Theme.ButtonHeight) },
                new SecondaryButton("FADE", () => FadingCaption(captions.transform)) { name = "FADE", key = Key.None, size = new Vector2(120, Theme.ButtonHeight) },
            },
        }.Build(row.transform).GetComponent<RectTransform>()!.anchoredPosition = new Vector2(118, 0);
        return row.sceneObject;
    }

    /// <summary>
    /// Each press makes a caption of its own with its own fader, so several can be fading at once
    /// on the same spot.
    /// </summary>
    static void FadingCaption(Transform parent)
    {
        var caption = Theme.Node("Fading caption", parent);
        caption.sizeDelta = new Vector2(200, 28);
        Theme.AddLabel(caption.sceneObject, "Fading away", Theme.SmallSize, FontFace.Body, Theme.Text, TextAlign.Center);
        caption.sceneObject.AddComponent(new StartAlphaFaderUpdate { duration = 1.5f });
    }

    /// <summary>A lamp whose two states are components of the machine's object.</summary>
    static SceneObject States(Transform parent)
    {
        var row = Theme.Node("States", parent);
        var lamp = Theme.Node("Lamp", row.transform);
        lamp.sizeDelta = new Vector2(72, 72);
        lamp.anchoredPosition = new Vector2(-180, 0);
        var image = Theme.AddImage(lamp.sceneObject, Theme.Circle, Theme.Danger, sliced: false);
        var machine = lamp.sceneObject.AddComponent<StateMachine>();
        // The states are fetched and given their lamp before either is entered. ChangeState runs
        // Enter, which paints the lamp, so with the order reversed the first Enter would find no
        // lamp and paint nothing.
        machine.GetState<StopState>().lamp = image;
        machine.GetState<GoState>().lamp = image;
        machine.ChangeState<StopState>();
        new SecondaryButton("NEXT STATE", () =>
        {
            // Asks the machine for its present state and keeps no flag beside it, so the button
            // cannot fall out of step with the machine.
            if (machine.IsInState<StopState>()) machine.ChangeState<GoState>();
            else machine.ChangeState<StopState>();
        })
        { name = "NEXT STATE", key = Key.None, size = new Vector2(300, Theme.ButtonHeight) }.Build(row.transform)
            .GetComponent<RectTransform>()!.anchoredPosition = new Vector2(60, 0);
        return row.sceneObject;
    }

    sealed class StopState : MachineState
    {
        public Image? lamp;
        public override void Init() { }
        public override void Enter()
        {
            base.Enter();
            // The lamp is null until States assigns it; entering the state before that leaves the
            // colour alone.
            if (lamp is not null) lamp.color = Theme.Danger;
        }
    }

    /// <summary>
    /// Differs from StopState only in the colour it paints. It has to be a type of its own because
    /// the machine looks states up by type.
    /// </summary>
    sealed class GoState : MachineState
    {
        public Image? lamp;
        public override void Init() { }
        public override void Enter()
        {
            base.Enter();
            if (lamp is not null) lamp.color = Theme.Cash;
        }
    }

    /// <summary>The plain transition: the scene's name on a dark card that fades a second after the load.</summary>
    static readonly Template NameCard = new("Scene name card", static () =>
    {
        var root = new SceneObject("Scene name card");
        root.AddComponent<RectTransform>().Stretch();
        // One group on the card's root covers both the backdrop and the title, so a single alpha
        // fades the whole card.
        var group = root.AddComponent<CanvasGroup>();
        // The backdrop fills the card and accepts touches, so the page behind cannot be pressed
        // while the card is up.
        Theme.AddImage(root, null, Theme.Ink).raycastTarget = true;
        var title = Theme.Node("Scene", root.transform);
        title.sizeDelta = new Vector2(1200, 96);
        // The label starts empty and is handed over as sceneText, so the card's text comes from
        // the component and not from this template.
        root.AddComponent(new AnimLoadSceneDemo { panelCanvas = group, sceneText = Theme.AddLabel(title.sceneObject, "", Theme.HeadingSize, FontFace.Heading, Theme.Amber, TextAlign.Center) });
        return root;
    });

    /// <summary>A tag hidden when made, that three taps in the top-right corner bring out for a moment.</summary>
    static void HiddenTag(Transform canvas)
    {
        var tag = Theme.Node("Found", canvas);
        // Anchors and pivot share the top-right corner, so the position below is simply the
        // distance from the canvas corner to the tag's own corner.
        tag.anchorMin = tag.anchorMax = tag.pivot = new Vector2(1, 1);
        tag.sizeDelta = new Vector2(300, 64);
        // Places the tag 24 below the panels: -96 - 660 - 24 = -780. It follows by itself if the
        // panels are moved or resized through the constants.
        tag.anchoredPosition = new Vector2(-Theme.Margin, -PanelTop - PanelHeight - 24);
        Theme.AddImage(tag.sceneObject, Theme.Pill, Theme.Amber).raycastTarget = false;
        Theme.FillLabel(tag.transform, "THREE TAPS!", Theme.SmallSize, FontFace.Heading, Theme.Ink);
        tag.sceneObject.AddComponent<CanvasGroup>();
        tag.sceneObject.AddComponent<InvObject>();
        // The detector sits on the canvas and not on the tag, because the tag is inactive while it
        // waits to be found and a component on it would not be running then.
        canvas.sceneObject.AddComponent(new TripleTapDetector
        {
            onTripleTap =
            {
                () =>
                {
                    tag.sceneObject.SetActive(true);
                    // Counts in real time, so the tag goes away after a second and a half even if
                    // game time is stopped.
                    Tweens.DelayedCall(1.5f, () => tag.sceneObject.SetActive(false), unscaled: true);
                },
            },
        });
    }
}
