/*
 * Builds a canvas of sample widgets and a second small canvas whose button steps through the
 * gallery's pages. Build first describes the widget tree, then builds the button's canvas, then
 * the widget canvas, which it returns. The callbacks share three locals of Build: the list of
 * panels, the popup and the widget canvas, which are empty or null at first and filled as the tree
 * is built. MapPicture paints the minimap's texture pixel by pixel, and IconGrid shows the icon
 * names listed at the top.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content;

/// <summary>Every widget of the theme on one screen canvas, laid out as the driving and garage screens use them, for the developer scene "Gallery".</summary>
public static class GalleryWidgets
{
    /// <summary>
    /// There are 43 names, written eleven to a line to match the grid's eleven columns, so the last
    /// row holds ten. Each is passed to Theme.AddIcon as it stands.
    /// </summary>
    static readonly string[] icons =
    [
        "cash", "diamond", "gear", "pause", "back", "close", "play", "garage", "car", "wrench", "paint",
        "rim", "tint", "lock", "check", "star", "gift", "video", "calendar", "map", "camera", "lights",
        "nitro", "abs", "esp", "drift", "reset", "arrows", "sound", "music", "info", "trophy", "timer",
        "flag", "plus", "gas", "brake", "steer", "handbrake", "arrow_up", "arrow_down", "arrow_left", "arrow_right",
    ];

    /// <summary>Below the map and the mission, where the three panels start.</summary>
    const float BandTop = 272;
    /// <summary>
    /// Shared by the three panels so that they line up: starting 272 below their anchors, they end
    /// at 832.
    /// </summary>
    const float BandHeight = 560;

    /// <summary>The widget canvas; its "Pages" button steps through the panels, the library's pages (if given) and the bare scene.</summary>
    public static SceneObject Build(params SceneObject[] library)
    {
        // Comes before either canvas is built, since the widgets below ask for their icons by
        // name.
        SvgSprites.Register();
        // Filled by the popup's own callback. The gear button and the popup's closing actions
        // capture the variable, not its value, so they see the object once it is set; until then
        // their null checks make them do nothing.
        SceneObject? popup = null;
        // Each of the three panels adds itself here through its callback, so a new panel without
        // that callback would stay visible on every page.
        var panels = new List<SceneObject>();
        // The panels give way to the library's pages, then to the lit scene whole, then come back.
        var page = 0;
        // Stays null until the last build step, while the button that uses it is built earlier;
        // hence the null check in TogglePanels.
        SceneObject? widgets = null;
        // Runs only on a press of the button or its key. Build does not switch the library's pages
        // itself, so until the first press they stay as the caller left them.
        void TogglePanels()
        {
            // One page for the panels, one for each library entry and one for the bare scene. With
            // two library entries the page runs 0, 1, 2, 3 and back to 0; with none it alternates
            // between 0 and 1.
            page = (page + 1) % (library.Length + 2);
            foreach (var p in panels) p.SetActive(page == 0);
            // The canvas also returns on the last page, where only the panels are hidden and the
            // map, pedals and readouts remain. With two library entries it is on for pages 0 and 3
            // and off for 1 and 2.
            widgets?.SetActive(page == 0 || page > library.Length);
            // Page 0 belongs to the panels, so entry i answers to page i + 1: page 1 shows
            // library[0].
            for (var i = 0; i < library.Length; i++) library[i].SetActive(page == i + 1);
        }
        // The initialiser only describes the tree, though MapPicture and IconGrid are called right
        // here. The callbacks are assigned now and serve once the canvas is built.
        var canvas = new UiCanvas("Gallery Widgets")
        {
            new MinimapFrame { size = new Vector2(240, 240), picture = MapPicture() },
            new MissionBanner("Drive to the harbour cranes", "1.2 KM", 0.62f),
            new Toast("<color=#38C8FF>Nitro</color> full: hold SHIFT", "nitro"),
            new Row
            {
                at = Place.TopRight,
                children =
                {
                    new CurrencyChip(Currency.Cash, 125_400, () => { }),
                    new CurrencyChip(Currency.Diamonds, 320, () => { }),
                    new IconButton("pause") { name = "Pause", key = Key.Escape },
                },
            },

            new Panel("Settings")
            {
                then = panels.Add,
                at = Place.TopLeft.Offset(0, -BandTop),
                size = new Vector2(560, BandHeight),
                children =
                {
                    new Title("Settings") { fontSize = Theme.HeadingSize },
                    new TabBar("Sound", "Controls", "Graphics") { selected = 0 },
                    new ToggleRow("Engine sound", true),
                    new ToggleRow("Music (locked)", false) { interactable = false },
                    new SliderRow("Volume", 0.7f),
                },
            },

            new Panel("Garage")
            {
                then = panels.Add,
                at = Place.Top.Offset(0, -BandTop),
                size = new Vector2(640, BandHeight),
                align = TextAnchor.UpperCenter,
                children =
                {
                    new Title("Garage") { fontSize = Theme.HeadingSize },
                    new ListView
                    {
                        size = new Vector2(0, 184),
                        children =
                        {
                            new CarCard("Brisa GT") { price = 0, owned = true, selected = true, size = new Vector2(240, 184) },
                            new CarCard("Marlin V8") { price = 45_000, size = new Vector2(240, 184) },
                            new CarCard("Tundra 4x4") { price = 120, currency = Currency.Diamonds, locked = true, size = new Vector2(240, 184) },
                            new CarCard("Comet RS") { price = 250_000, locked = true, size = new Vector2(240, 184) },
                        },
                    },
                    new Dots(4, 0),
                    new Row
                    {
                        new PrimaryButton("Drive") { icon = "play" },
                        new SecondaryButton("Upgrade") { icon = "wrench" },
                    },
                    new Row
                    {
                        new IconButton("back") { name = "Back" },
                        new IconButton("gear", () => popup?.SetActive(true)) { name = "Open popup" },
                        new IconButton("paint") { name = "Paint", children = { new Badge("3") } },
                        new IconButton("lock") { name = "Locked", interactable = false },
                        new SecondaryButton("Sold out") { interactable = false, size = new Vector2(200, Theme.ButtonHeight) },
                    },
                },
            },

            new Panel("Wallet")
            {
                then = panels.Add,
                at = Place.TopRight.Offset(0, -BandTop),
                size = new Vector2(560, BandHeight),
                spacing = 8,
                children =
                {
                    new Title("Rewards") { fontSize = Theme.HeadingSize },
                    new Row { new PriceTag(45_000), new PriceTag(120, Currency.Diamonds), new Spacer(), new RadialMeter(0.66f, "66") { size = new Vector2(56, 56) } },
                    new Body("Daily gift: <sprite name=gift> <color=#3DDC84>+500 cash <color=white>and <b>2</b> <color=#38C8FF>diamonds"),
                    new Body("Tiếng Việt: Xe của bạn đã sẵn sàng!") { color = Theme.TextDim, fontSize = Theme.SmallSize },
                    new Body("<mspace=0.5em>00:42.17</mspace>  best lap") { face = FontFace.Heading, fontSize = 36 },
                    IconGrid(),
                },
            },

            new Row
            {
                at = Place.BottomLeft,
                align = TextAnchor.LowerLeft,
                children =
                {
                    new Pedal("arrow_left", Key.A, Key.Left) { name = "Steer left", size = new Vector2(128, 128) },
                    new Pedal("arrow_right", Key.D, Key.Right) { name = "Steer right", size = new Vector2(128, 128) },
                },
            },
            new SpeedReadout { speed = 128, gear = "4", size = new Vector2(360, 136) },
            new Row
            {
                at = Place.BottomRight,
                align = TextAnchor.LowerRight,
                children =
                {
                    new Pedal("handbrake", Key.Space) { name = "Handbrake", size = new Vector2(128, 128) },
                    new Pedal("nitro", Key.LeftShift) { name = "Nitro", accent = Theme.Nitro, size = new Vector2(128, 128) },
                    new Pedal("brake", Key.S, Key.Down) { name = "Brake", accent = Theme.Danger, size = new Vector2(128, 128) },
                    new Pedal("gas", Key.W, Key.Up) { name = "Gas", accent = Theme.Cash, size = new Vector2(160, 128) },
                },
            },

            new Popup("Name your car", () => popup?.SetActive(false))
            {
                active = false,
                then = o => popup = o,
                children =
                {
                    new Body("A name shows on the plate and in the garage.") { align = TextAlign.Center },
                    new InputBox("Type a name"),
                    new PrimaryButton("Save", () => popup?.SetActive(false)),
                },
            },
        };
        // The page switch stands on a canvas of its own above both pages, so that neither covers it.
        new UiCanvas("Gallery Pages")
        {
            sortingOrder = 20,
            children = { new SecondaryButton("Pages", TogglePanels) { at = Place.TopLeft.Offset(264, 0), key = Key.Tab, size = new Vector2(220, Theme.ButtonHeight) } },
        }.Build();
        // Must be assigned, not just returned, because TogglePanels reads this variable to hide
        // and show the canvas.
        widgets = canvas.Build();
        // The caller receives the widget canvas alone; the canvas with the page button is separate
        // and is not handed back.
        return widgets;
    }

    /// <summary>A made-up street map for the map frame: blocks, a street grid, a ring road, a park and the harbour.</summary>
    static Texture2D MapPicture()
    {
        const int Size = 256;
        var t = new Texture2D(Size, Size) { name = "gallery map", filter = TextureFilter.Bilinear, wrap = TextureWrap.Clamp };
        var block = Color.Hex("#2A3344");
        var road = Color.Hex("#6B7894");
        var ring = Color.Hex("#C9D2E3");
        var park = Color.Hex("#2F6B4A");
        var water = Color.Hex("#1F5F86");
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // Later tests overwrite earlier ones, so the order sets what lies on top: block,
                // then water or park, then road, then ring.
                var c = block;
                // Cuts a triangle off the corner at (0, 0), with legs of 110 pixels.
                if (x + y < 110) c = water;
                else if (x > 150 && x < 205 && y > 40 && y < 95) c = park;
                // Streets are 5 pixels wide and repeat every 48, so columns 0 to 4, 48 to 52 and
                // so on are road. The limit of 104 is below the water's 110, so streets run
                // slightly into the harbour: (96, 10) sums to 106 and is painted water, then road.
                if ((x % 48 < 5 || y % 48 < 5) && x + y >= 104) c = road;
                var d = Vector2.Distance(new Vector2(x, y), new Vector2(140, 140));
                // A band just under 8 pixels wide around (140, 140). Its outer edge lies 96 from
                // the centre, reaching from 44 to 236, so the whole ring fits in the 256 pixels.
                if (MathF.Abs(d - 92) < 4) c = ring;
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    static Widget IconGrid()
    {
        var grid = new IconGridWidget(icons);
        return grid;
    }

    /// <summary>The icon family in rows.</summary>
    sealed class IconGridWidget(string[] names) : Widget
    {
        protected override Vector2 defaultSize => new(0, 0);

        protected override SceneObject Make(Transform parent)
        {
            var rt = Theme.Node("Icons", parent);
            var g = rt.sceneObject.AddComponent<GridLayoutGroup>();
            g.cellSize = new Vector2(36, 36);
            g.spacing = new Vector2(8, 8);
            g.constraint = GridConstraint.FixedColumnCount;
            // Eleven cells of 36 with ten gaps of 8 make 476 across, which is less than the 560 of
            // the panel that holds the grid.
            g.constraintCount = 11;
            // Naming each icon's object after its key lets a single icon be told apart in the
            // hierarchy.
            foreach (var n in names) Theme.AddIcon(rt.transform, n, 36, Theme.Text).name = n;
            return rt.sceneObject;
        }
    }
}
