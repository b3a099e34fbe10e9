/*
 * Builds one UI canvas as a tree of widgets and hands back its page object, with small factory
 * methods filling in the parts that ordinary widgets do not cover. Each factory takes a parent
 * transform and returns a scene object, and Demo adapts it so that it can sit among the panel's
 * children. Objects needed by more than one part are caught in local variables while the canvas is
 * being built and connected afterwards. Work that depends on woken screens or a finished layout is
 * postponed with delayed calls, all on unscaled time, so a paused game does not hold it up.
 */
using System.Numerics;
using Kerbside.Content.Ui;
using Kerbside.Engine;
using Kerbside.Game;
using Plumet.TweenAnimation;
using Skarn_Library.Audio;
using Skarn_Library.Common;

namespace Kerbside.Content;

/// <summary>
/// The common library at work, on a canvas of its own in the developer scene "Gallery": looping tween animations,
/// two screens switched through the registry, the message board, the coin burst, the loading overlay, the scene curtain,
/// a snap list and a grid. Every button ticks and clicks through the sound channels.
/// </summary>
public static class GalleryLibrary
{
    /// <summary>
    /// Distance of the three upper panels from the top edge. It is negated where used because y
    /// grows upwards.
    /// </summary>
    const float PanelTop = 96;
    const float PanelHeight = 600;
    /// <summary>
    /// Shared by the Demo slots and the tiles inside them, so that a tile fills its slot exactly.
    /// </summary>
    static readonly Vector2 TileSize = new(120, 120);

    /// <summary>
    /// The four locals start as null and are filled by callbacks during canvas.Build(), so code
    /// that runs before that call finishes must not rely on them. The click handlers capture the
    /// variables themselves and therefore see the values present at the time of the click.
    /// </summary>
    public static SceneObject Build()
    {
        SvgSprites.Register();
        SceneObject? page = null;
        RectTransform? cash = null;
        RectTransform? rewardButton = null;
        MagnetCoinControl? magnet = null;

        var canvas = new UiCanvas("Gallery Library")
        {
            sortingOrder = 10,
            then = o => page = o,
            children =
            {
                new Panel("Motion")
                {
                    // With Stack.None the children are placed by their own offsets, so sizes and
                    // offsets must be kept in step by hand. The tiles sit 180 apart and are 120
                    // wide, which leaves gaps of 60. The grid, 240 high and centred at -160,
                    // reaches up to -40, just below the captions, whose lower edge is at 110 - 100
                    // - 20 = -10.
                    at = Place.TopLeft.Offset(0, -PanelTop),
                    size = new Vector2(600, PanelHeight),
                    stack = Stack.None,
                    children =
                    {
                        new Title("Tween animations") { fontSize = Theme.HeadingSize, at = Place.TopLeft, size = new Vector2(540, 56) },
                        new Demo(t => Tile(t, "Scale", Theme.Amber, EAnimation.Scale, new Vector3(0.55f), Vector3.One)) { at = Place.Center.Offset(-180, 110), size = TileSize },
                        new Demo(t => Tile(t, "Slide", Theme.Diamond, EAnimation.MoveArchors, new Vector3(0, -40, 0), Vector3.Zero)) { at = Place.Center.Offset(0, 110), size = TileSize },
                        new Demo(FadeTile) { at = Place.Center.Offset(180, 110), size = TileSize },
                        new Demo(Grid) { at = Place.Center.Offset(0, -160), size = new Vector2(540, 240) },
                    },
                },

                new Panel("Screens")
                {
                    at = Place.Top.Offset(0, -PanelTop),
                    size = new Vector2(560, PanelHeight),
                    align = TextAnchor.UpperCenter,
                    children =
                    {
                        new Title("Screen registry") { fontSize = Theme.HeadingSize },
                        new Demo(t => Screens(t)) { size = new Vector2(500, 300) },
                        new Row
                        {
                            new SecondaryButton("Home", () => UIAnyWhere.OpenPopupAndCloseAllPopup(EUIName.HOME)) { size = new Vector2(150, Theme.ButtonHeight) },
                            new SecondaryButton("Garage", () => UIAnyWhere.OpenPopupAndCloseAllPopup(EUIName.GARAGE)) { size = new Vector2(150, Theme.ButtonHeight) },
                            new SecondaryButton("Back", UIAnyWhere.BackToPreviousUIBase) { size = new Vector2(150, Theme.ButtonHeight) },
                        },
                        new Body("Screens fade in real time: they switch while the game is paused.") { color = Theme.TextDim, fontSize = Theme.SmallSize, align = TextAlign.Center },
                    },
                },

                new Panel("Effects")
                {
                    at = Place.TopRight.Offset(0, -PanelTop),
                    size = new Vector2(600, PanelHeight),
                    children =
                    {
                        new Row
                        {
                            new Title("Effects") { fontSize = Theme.HeadingSize },
                            new Spacer(),
                            new CurrencyChip(Currency.Cash, 125_400) { then = o => cash = o.GetComponent<RectTransform>() },
                        },
                        new PrimaryButton("Collect reward", () =>
                        {
                            // Reads both variables at click time, because the magnet is built
                            // later in the tree than this button. If there is no magnet the click
                            // plays no burst, and the cash sound goes with it, since it is passed
                            // to Play as a callback.
                            if (rewardButton is not null) magnet?.Play(rewardButton.transform, null, null, () => UiSounds.Play(UiSounds.Cash));
                        }) { then = o => rewardButton = o.GetComponent<RectTransform>(), size = new Vector2(0, Theme.ButtonHeight) },
                        new SecondaryButton("Show a message", () => MessageBoard.ShowMessage("<color=#38C8FF>Nitro</color> full: hold SHIFT", 2)) { size = new Vector2(0, Theme.ButtonHeight) },
                        new SecondaryButton("Flash overlay", Flash) { size = new Vector2(0, Theme.ButtonHeight) },
                        new SecondaryButton("Reload behind the curtain", () =>
                            LoadSceneManager.Instance.LoadScene("Gallery", null, null, LoadSceneManager.LoadType.LoadSceneAnim)) { size = new Vector2(0, Theme.ButtonHeight) },
                    },
                },
                new Panel("Lists")
                {
                    at = Place.Bottom.Offset(0, 24),
                    size = new Vector2(1000, 200),
                    stack = Stack.None,
                    children = { new Demo(t => Snap(t)) { at = Place.Fill(24) } },
                },
                // Above the panels, clear of them and of the list.
                new Demo(t => Ui.MessagePill.Build(t).sceneObject) { at = Place.Top, size = new Vector2(10, 88) },
                new Demo(t =>
                {
                    // Storing the result in the captured variable is what lets the reward button
                    // and the wiring after canvas.Build() reach this magnet.
                    magnet = CoinMagnet.Build(t, null);
                    // Space bursts the coins from the middle of the screen too.
                    magnet.sceneObject.AddComponent(new Skarn_Library.MagnetCoin.ManagerDemo { magnetCoin = magnet });
                    return magnet.sceneObject;
                }) { size = new Vector2(1, 1) },
            },
        };
        var root = canvas.Build();
        // Joins the magnet to the cash chip only now, when both exist, so neither has to come
        // first in the tree.
        if (cash is not null && magnet is not null) magnet.magnetTrans = cash.transform;
        // Runs after the build so that buttons created inside Demo factories, such as the list
        // arrows, are already under the root.
        ButtonSound.WireAll(root);
        if (Application.isDevelopment) DebugConsole.Open();
        // The page comes from the canvas's own callback rather than from the root returned by
        // Build, so the callback must have run by this point.
        return page!;
    }

    /// <summary>
    /// The quarter-second wait starts inside the callback given to ShowLoading, not at the click.
    /// Show and hide must name the same overlay, SPLASH_FLASH.
    /// </summary>
    static void Flash() => LoadingManager.ShowLoading(LoadingConst.SPLASH_FLASH, () =>
        Tweens.DelayedCall(0.25f, () => LoadingManager.HideLoading(LoadingConst.SPLASH_FLASH, null), unscaled: true));

    /// <summary>A coloured tile that loops its animation back and forth for ever.</summary>
    static SceneObject Tile(Transform parent, string name, Color color, EAnimation kind, Vector3 from, Vector3 to)
    {
        // The slot stays still and only the inner node is animated, so the caption does not scale
        // or slide with the tile. The tile must remain the slot's first child, because FadeTile
        // fetches it by index 0.
        var slot = Theme.Node(name + " slot", parent);
        var rt = Theme.Node(name, slot.transform);
        rt.sizeDelta = TileSize;
        Theme.AddImage(rt.sceneObject, Theme.Rounded, color);
        var caption = Theme.Node("Caption", slot.transform);
        caption.sizeDelta = new Vector2(160, 40);
        caption.anchoredPosition = new Vector2(0, -100);
        Theme.AddLabel(caption.sceneObject, name, Theme.SmallSize, FontFace.Heading, Theme.TextDim, TextAlign.Center);
        rt.sceneObject.AddComponent(new TweenAnimation
        {
            _animation = kind,
            _vector3Options = new Vector3Options { From = from, EndTo = to },
            _baseOptions = Looping(),
        });
        return slot.sceneObject;
    }

    static SceneObject FadeTile(Transform parent)
    {
        // Scaling from one to one leaves the size unchanged, so this borrows the tile and caption
        // while the fade added below is the only visible motion.
        var slot = Tile(parent, "Fade", Theme.Cash, EAnimation.Scale, Vector3.One, Vector3.One);
        var tile = slot.transform.GetChild(0).sceneObject;
        var group = tile.AddComponent<CanvasGroup>();
        tile.AddComponent(new TweenAnimation
        {
            _animation = EAnimation.Fade,
            _canvasGroup = group,
            _canvasGroupOptions = new CanvasGroupOptions { From = 0.15f },
            _baseOptions = Looping(),
        });
        return slot;
    }

    /// <summary>
    /// Returns a new object on each call, so changing the options of one tile does not affect
    /// another. One pass takes 0.9 seconds and Yoyo then plays it backwards, making a full cycle of
    /// 1.8 seconds.
    /// </summary>
    static BaseOptions Looping() => new()
    {
        Duration = 0.9f,
        ShowEase = Ease.InOutSine,
        LoopTime = -1,
        LoopType = LoopType.Yoyo,
        IgnoreTimeScale = true,
    };

    /// <summary>Seven swatches placed by the anchor grid, the last row centred.</summary>
    static SceneObject Grid(Transform parent)
    {
        var box = Theme.Node("Grid box", parent);
        box.sizeDelta = new Vector2(540, 240);
        var grid = Theme.Node("Grid", box.transform);
        Color[] colors = [Theme.Amber, Theme.Diamond, Theme.Cash, Theme.Danger, Color.Hex("#7B4BD8"), Color.Hex("#FF8A3D"), Theme.Text];
        foreach (var c in colors)
        {
            var cell = Theme.Node("Cell", grid.transform);
            cell.sizeDelta = new Vector2(96, 96);
            Theme.AddImage(cell.sceneObject, Theme.Rounded, c);
        }
        // Added after the cells, which are given no positions of their own, so that ResetAllItems
        // finds them all. Seven cells at four to a row make rows of four and three; two rows of 96
        // with a gap of 16 and 8 at the top take 216 of the box's 240.
        grid.sceneObject.AddComponent(new GridControlSize
        {
            numberOfItemInRow = 4,
            heightItem = 96,
            widthItem = 96,
            spaceOfRow = 16,
            mainParent = box,
            widthOfContent = 0,
            isAlignmentCenter = true,
            topDistance = 8,
        }).ResetAllItems();
        return box.sceneObject;
    }

    /// <summary>Two screens in a frame, registered as HOME and GARAGE.</summary>
    static SceneObject Screens(Transform parent)
    {
        var frame = Theme.Node("Frame", parent);
        Theme.AddImage(frame.sceneObject, Theme.Rounded, Theme.InkRaised);
        GalleryScreen.Make(frame.transform, EUIName.HOME, "Home", "garage", Theme.Amber);
        GalleryScreen.Make(frame.transform, EUIName.GARAGE, "Garage", "car", Theme.Diamond);
        // The screens register when they wake, after the scene is built.
        Tweens.DelayedCall(0, () =>
        {
            // Names GARAGE as the previous screen before HOME opens, so Back has somewhere to go
            // before any switch has been made.
            UIAnyWhere.SetPreviousUI(EUIName.GARAGE);
            UIAnyWhere.OpenPopup(EUIName.HOME);
        }, unscaled: true);
        return frame.sceneObject;
    }

    /// <summary>A horizontal list of cards that snaps the chosen one to the centre.</summary>
    static SceneObject Snap(Transform parent)
    {
        // These three values both place the cards and configure SnapScroll, so the two must keep
        // using the same constants. A card starts every 150 + 16 = 166 units: card 0 at 0, card 5
        // at 830, ending at 980.
        const int Items = 6;
        const float Item = 150;
        const int Space = 16;
        var row = Theme.Node("Snap list", parent);
        var viewport = Theme.Node("Viewport", row.transform);
        // Keeps 64 units free at each side for the arrows, which are 56 wide, leaving 8 between an
        // arrow and the cards.
        viewport.Stretch(64, 0, 64, 0);
        viewport.sceneObject.AddComponent<RectMask2D>();
        var content = Theme.Node("Content", viewport.transform);
        // Anchored and pivoted on the viewport's left edge, so card offsets count from there,
        // while the height follows the viewport.
        content.anchorMin = new Vector2(0, 0);
        content.anchorMax = new Vector2(0, 1);
        content.pivot = new Vector2(0, 0.5f);
        for (var i = 0; i < Items; i++)
        {
            var card = Theme.Node("Card " + i, content.transform);
            card.anchorMin = card.anchorMax = new Vector2(0, 0.5f);
            card.pivot = new Vector2(0, 0.5f);
            card.sizeDelta = new Vector2(Item, 130);
            card.anchoredPosition = new Vector2(i * (Item + Space), 0);
            Theme.AddImage(card.sceneObject, Theme.Rounded, i % 2 == 0 ? Theme.InkRaised : Theme.Ink);
            Theme.FillLabel(card.transform, "Car " + (i + 1), Theme.BodySize, FontFace.Heading, Theme.Text);
        }
        var scroll = viewport.sceneObject.AddComponent(new ScrollRect { content = content, viewport = viewport, vertical = false });
        var snap = row.sceneObject.AddComponent(new SnapScroll
        {
            listContent = content,
            listViewPort = viewport,
            scroll = scroll,
            maxItem = Items,
            itemLength = Item,
            itemSpace = Space,
        });
        // The arrows are attached to the row, not the viewport, so its mask does not clip them.
        // They come after snap because their click handlers use it.
        snap.rightArrow = Arrow(row.transform, "arrow_right", 1, () => Step(snap, 1));
        snap.leftArrow = Arrow(row.transform, "arrow_left", 0, () => Step(snap, -1));
        // The viewport's width is known once the page is laid out.
        Tweens.DelayedCall(0.05f, () =>
        {
            // The list is set up first, then moved to its current item, and the arrows are
            // refreshed last to match that position.
            snap.SetupList();
            snap.UpdateScroll(false);
            snap.SetActiveArrowBtn(true);
        }, unscaled: true);
        return row.sceneObject;
    }

    /// <summary>
    /// The index is changed before the two calls because neither is told the new position. Clamping
    /// keeps it from 0 to maxItem - 1: with six cards, a right click at 5 gives 6 and is brought
    /// back to 5.
    /// </summary>
    static void Step(SnapScroll snap, int by)
    {
        snap.currentNumber = Math.Clamp(snap.currentNumber + by, 0, snap.maxItem - 1);
        snap.UpdateScroll(true);
        snap.SetActiveArrowBtn(true);
    }

    /// <summary>
    /// The side serves as both anchor and pivot, so 0 sets the button flush inside the parent's
    /// left edge and 1 inside its right edge.
    /// </summary>
    static Button Arrow(Transform parent, string icon, float side, Action onClick)
    {
        var rt = Theme.Node(icon, parent);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(side, 0.5f);
        rt.sizeDelta = new Vector2(56, 56);
        var image = Theme.AddImage(rt.sceneObject, Theme.Circle, Theme.InkRaised, sliced: false);
        // The image has to accept raycasts, or clicks on the circle would not reach the button.
        image.raycastTarget = true;
        Theme.AddIcon(rt.transform, icon, 32, Theme.Text);
        var b = rt.sceneObject.AddComponent(new Button { targetGraphic = image, colors = Theme.Tints(Theme.InkRaised) });
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>A widget that builds whatever its function makes.</summary>
    internal sealed class Demo(Func<Transform, SceneObject> make) : Widget
    {
        /// <summary>
        /// Zero by default, so each use has to give a size or a filling placement, as the snap list
        /// does.
        /// </summary>
        protected override Vector2 defaultSize => Vector2.Zero;
        protected override SceneObject Make(Transform parent) => make(parent);
    }
}
