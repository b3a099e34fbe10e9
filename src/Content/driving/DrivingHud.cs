using System.Numerics;
using Kerbside.Content.Pause;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;

namespace Kerbside.Content.Driving;

/// <summary>
/// The driving screen, to the driving layout: the map top left, the distance mission top centre, the wallet and pause
/// top right, steering bottom left, speed, gear and health bottom centre, pedals and nitro bottom right, the small
/// switches (camera, lights, ABS, ESP, drift, put back) up the right edge, and the score, pickup and message popups
/// under the mission. Every control is translucent and carries its key; the road ahead stays clear.
/// </summary>
public static class DrivingHud
{
    /// <summary>Units: the pedal and arrow squares, and the small switches.</summary>
    const float PedalSize = 152, ArrowSize = 168, SwitchSize = 88;
    /// <summary>
    /// How far right of the middle the repair button stands, and how wide it is: between the speed readout and the
    /// pedals, which at 4:3 leave it some 260 units.
    /// </summary>
    const float RepairOffset = 330, RepairWidth = 240;
    /// <summary>The minimap's picture is this many times its window, so that turned it still covers the window's corners.</summary>
    public const float TurningPicture = 1.415f;
    /// <summary>Canvas units of the minimap's side, frame included.</summary>
    public const float MinimapSide = 288;
    /// <summary>How strongly a no-gravity zone tints the view.</summary>
    const float NoGravityTint = 0.16f;
    /// <summary>Units below the top margin: the notices' slot, under the mission bar, and the score's slot under that.</summary>
    const float NoticeTop = 144, ScoreTop = 224;
    /// <summary>Units below the screen's centre at which the chase camera shows the car.</summary>
    const float CarBelowCentre = 140;

    /// <summary>The rear-view mirror: its size on the 1920 x 1080 canvas, and the pixels its camera draws.</summary>
    static readonly Vector2 MirrorSize = new(480, 120);
    public static readonly (int X, int Y) MirrorPixels = (320, 80);

    public static SceneObject Build(MenuController m, Texture? mapPicture, Texture? mirrorPicture = null)
    {
        var root = new UiCanvas("DrivingHud") { sortingOrder = 10 }.Build();
        var t = root.transform;

        // The map's camera looks north; the picture turns under its window with the car. Turned, a square needs its
        // diagonal to fill the window.
        var map = new MinimapFrame { picture = mapPicture, name = "Map", size = new Vector2(MinimapSide), pictureScale = TurningPicture }.Build(t);
        map.transform.Find("View")?.Find("Picture")?.sceneObject.AddComponent<MinimapRotator>();
        // The mission's own readout takes the banner over once the missions are in place.
        new MissionBanner("Drive to the next mission", DriveDistance(), 0f) { name = "Mission", size = new Vector2(640, 0) }.Build(t);

        new Row
        {
            name = "TopRight",
            at = Place.TopRight,
            align = TextAnchor.MiddleRight,
            children =
            {
                new CurrencyChip(Currency.Cash, UserInventory.GetCurrencyValue(CurrencyType.Cash)) { name = "Wallet Cash", then = o => o.AddComponent<WalletReadout>().currency = CurrencyType.Cash },
                new CurrencyChip(Currency.Diamonds, UserInventory.GetCurrencyValue(CurrencyType.Diamond)) { name = "Wallet Diamonds", then = o => o.AddComponent<WalletReadout>().currency = CurrencyType.Diamond },
                new IconButton("pause", () => OpenPause(m)) { name = "PAUSE", key = Key.Escape },
            },
        }.Build(t);

        if (mirrorPicture is not null) m.rearView = Mirror(t, mirrorPicture);
        Switches(t, m);
        Steering(t, m);
        Speed(t, m);
        Pedals(t, m);
        // The break ad's warning: the break countdown runs only while this overlay exists.
        AdBreakDisplay.Build(t);
        Popups(t, m);
        // A gain on the road (a pickup, a camera, a mission, a challenge) bursts from the car into the balance.
        Ui.CoinMagnet.Build(t, Skarn_Library.Common.Master.GetChildByName(t, "Wallet Cash")?.transform, new Vector2(0, -CarBelowCentre));
        Pause(t, m);
        m.heldControls = root.GetComponentsInChildren<HeldState>(true);
        return root;
    }

    static string DriveDistance() => "0.0 KM";

    /// <summary>The rear-view mirror under the mission, shown with the cockpit view: a framed picture, flipped as a mirror is.</summary>
    static SceneObject Mirror(Transform t, Texture picture)
    {
        var frame = Theme.Node("RearView", t);
        frame.anchorMin = frame.anchorMax = frame.pivot = new Vector2(0.5f, 1);
        frame.sizeDelta = MirrorSize + new Vector2(16);
        frame.anchoredPosition = new Vector2(0, -176);
        Theme.AddImage(frame.sceneObject, Theme.Rounded, Theme.Panel).raycastTarget = false;
        var view = Theme.Node("View", frame.transform);
        view.Stretch(8, 8, 8, 8);
        var raw = view.sceneObject.AddComponent<RawImage>();
        raw.texture = picture;
        raw.uvRect = new Rect(1, 0, -1, 1);
        raw.raycastTarget = false;
        frame.sceneObject.SetActive(false);
        return frame.sceneObject;
    }

    /// <summary>The switches up the right edge, under the wallet.</summary>
    static void Switches(Transform t, MenuController m)
    {
        new Row
        {
            name = "Switches",
            at = Place.TopRight.Offset(0, -120),
            align = TextAnchor.UpperRight,
            spacing = 16,
            children =
            {
                new Column { spacing = 16, children = { Switch("abs", Key.None, m.AbsButton, o => m.absOnIcon = o), Switch("esp", Key.None, m.EspButton, o => m.espOnIcon = o), Switch("drift", Key.None, m.DriftGripButton, o => m.driftIcon = o) } },
                new Column { spacing = 16, children = { Switch("camera", Key.C, m.ChangeCamera), Switch("lights", Key.L, m.HeadLightsButton, o => m.headLightsOnIcon = o), Switch("reset", Key.R, m.PutBackCar) } },
            },
        }.Build(t);
    }

    /// <summary>A small translucent switch; those with an on state show an amber dot while on.</summary>
    static Widget Switch(string icon, Key key, Action act, Action<SceneObject>? onIcon = null) =>
        new IconButton(icon, act)
        {
            name = icon.ToUpperInvariant(),
            key = key,
            size = new Vector2(SwitchSize),
            fill = Theme.Translucent,
            then = o =>
            {
                if (onIcon is null) return;
                var dot = Theme.Node("On", o.transform);
                dot.anchorMin = dot.anchorMax = dot.pivot = Vector2.One;
                dot.sizeDelta = new Vector2(16);
                dot.anchoredPosition = new Vector2(-8, -8);
                Theme.AddImage(dot.sceneObject, Theme.Circle, Theme.Amber).raycastTarget = false;
                onIcon(dot.sceneObject);
            },
        };

    /// <summary>The three steering sets, bottom left: arrows, the wheel and tilt; the stored control type shows one.</summary>
    static void Steering(Transform t, MenuController m)
    {
        var arrows = new Row
        {
            name = "Arrows",
            at = Place.BottomLeft,
            spacing = 24,
            children =
            {
                Arrow("arrow_left", Key.A, Key.Left, left: true),
                Arrow("arrow_right", Key.D, Key.Right, left: false),
            },
        }.Build(t);
        m.controllerArrows = arrows;

        var wheel = Theme.Node("SteeringWheel", t);
        wheel.anchorMin = wheel.anchorMax = wheel.pivot = Vector2.Zero;
        wheel.sizeDelta = new Vector2(320);
        wheel.anchoredPosition = new Vector2(Theme.Margin, Theme.Margin);
        Theme.AddImage(wheel.sceneObject, Theme.Circle, Theme.Translucent);
        var rim = Theme.AddIcon(wheel.transform, "steer", 240, Theme.Text.WithAlpha(0.85f));
        rim.raycastTarget = false;
        wheel.sceneObject.AddComponent<SteeringWheel>();
        new KeyCap(Key.A) { at = Place.Bottom.Offset(-40, -40), color = Theme.Text }.Build(wheel.transform);
        new KeyCap(Key.D) { at = Place.Bottom.Offset(40, -40), color = Theme.Text }.Build(wheel.transform);
        m.controllerSteering = wheel.sceneObject;

        var tilt = new Panel("Tilt")
        {
            at = Place.BottomLeft,
            size = new Vector2(320, 96),
            stack = Stack.Horizontal,
            color = Theme.Translucent,
            align = TextAnchor.MiddleCenter,
            children = { new Title("TILT  A / D") { fontSize = Theme.HeadingSize, size = new Vector2(256, 64), align = TextAlign.Center } },
        }.Build(t);
        tilt.AddComponent<AccelerometerInputSetter>();
        m.controllerAccelerometer = tilt;
    }

    static Widget Arrow(string icon, Key key, Key alt, bool left) => new Pedal(icon, key, alt)
    {
        name = left ? "STEER LEFT" : "STEER RIGHT",
        size = new Vector2(ArrowSize),
        then = o =>
        {
            // An amber glow behind the arrow's icon while it is held, faded by the arrow itself.
            var glow = Theme.Node("Cover", o.transform);
            glow.Stretch(0, 0, 0, 0);
            glow.transform.SetAsFirstSibling();
            var cover = Theme.AddImage(glow.sceneObject, Theme.Rounded, Theme.Amber with { a = 0f });
            cover.raycastTarget = false;
            var arrow = o.AddComponent(new ArrowsControlButton { left = left, right = !left, cover = cover });
            o.AddComponent(new HeldState { control = o.GetComponent<HoldControl>()!, press = arrow.OnPress });
        },
    };

    /// <summary>Speed and gear, with the health bar under them, bottom centre.</summary>
    static void Speed(Transform t, MenuController m)
    {
        var health = t.sceneObject.AddComponent<HealthPointManager>();
        var readout = new SpeedReadout { name = "Speed", unit = HealthPointManager.SpeedUnit(), at = Place.Bottom.Offset(0, 40) }.Build(t);
        var labels = readout.GetComponentsInChildren<Label>(true);
        health.speedLabel = labels[0];
        health.speedUnitLabel = labels[1];
        health.gearLabel = labels[2];
        health.speedLabel.text = "<mspace=50>000</mspace>";

        var bar = Theme.Node("Health", t);
        bar.anchorMin = bar.anchorMax = bar.pivot = new Vector2(0.5f, 0);
        bar.sizeDelta = new Vector2(300, 16);
        bar.anchoredPosition = new Vector2(0, Theme.Margin - 8);
        Theme.AddImage(bar.sceneObject, Theme.Pill, Theme.Translucent).raycastTarget = false;
        var fill = Theme.Node("Fill", bar.transform);
        fill.Stretch(3, 3, 3, 3);
        var fillImage = Theme.AddImage(fill.sceneObject, null, Theme.Cash, sliced: false);
        fillImage.type = ImageType.Filled;
        fillImage.raycastTarget = false;
        health.healthPointFill = fillImage;
        var icon = Theme.AddIcon(bar.transform, "car", 32, Theme.Text);
        icon.rectTransform.anchorMin = icon.rectTransform.anchorMax = new Vector2(0, 0.5f);
        icon.rectTransform.anchoredPosition = new Vector2(-28, 0);
        health.carImgIc = icon;

        // Beside the speed, while the body is dented: a video mends it on the spot.
        var holder = Theme.Node("Repair", t);
        holder.Stretch();
        var repair = holder.sceneObject.AddComponent<RepairButton>();
        repair.button = new SecondaryButton("REPAIR", repair.OnClick)
        {
            name = "REPAIR",
            icon = "video",
            key = Key.F,
            fill = Theme.Translucent,
            at = Place.Bottom.Offset(RepairOffset, Theme.Margin),
            size = new Vector2(RepairWidth, Theme.ButtonHeight),
        }.Build(repair.transform);
    }

    /// <summary>Brake, gas, handbrake and nitro, bottom right: the gas under the right thumb at the edge.</summary>
    static void Pedals(Transform t, MenuController m)
    {
        new Row
        {
            name = "Pedals",
            at = Place.BottomRight,
            spacing = 24,
            align = TextAnchor.LowerRight,
            children =
            {
                new Column
                {
                    name = "Left pedals", spacing = 24, align = TextAnchor.LowerCenter,
                    children =
                    {
                        new Pedal("handbrake", Key.Space) { name = "HANDBRAKE", size = new Vector2(PedalSize, 112), then = o => Hold<HandBrakeButton>(o, h => h.OnPress) },
                        new Pedal("brake", Key.S, Key.Down) { name = "BRAKE", size = new Vector2(PedalSize), accent = Theme.Danger, then = o => Hold<BrakeButton>(o, b => b.OnPress) },
                    },
                },
                new Column
                {
                    name = "Right pedals", spacing = 24, align = TextAnchor.LowerCenter,
                    children =
                    {
                        new Pedal("nitro", Key.LeftShift) { name = "NITRO", size = new Vector2(PedalSize, 112), accent = Theme.Nitro, then = o => { o.GetComponent<HoldControl>()!.altKey = Key.RightShift; Nitro(o, m); } },
                        new Pedal("gas", Key.W, Key.Up) { name = "GAS", size = new Vector2(PedalSize, 200), accent = Theme.Cash, then = o => m.gasButton = Hold<GasButton>(o, g => g.OnPress) },
                    },
                },
            },
        }.Build(t);
    }

    /// <summary>Makes a held control of a pedal: the component's press hears the pedal go down and come up.</summary>
    public static T Hold<T>(SceneObject o, Func<T, Action<bool>> press) where T : Component, new()
    {
        var c = o.AddComponent<T>();
        o.AddComponent(new HeldState { control = o.GetComponent<HoldControl>()!, press = press(c) });
        return c;
    }

    /// <summary>The nitro button: its charges in a badge, the three tank bars along its foot, the burn and refill timers.</summary>
    static void Nitro(SceneObject o, MenuController m)
    {
        var nos = o.AddComponent<NOS>();
        o.GetComponent<HoldControl>()!.onHold.AddListener(down => { if (down) nos.OnUseNitro(); });

        var badge = Theme.Node("Charges", o.transform);
        badge.anchorMin = badge.anchorMax = badge.pivot = Vector2.One;
        badge.sizeDelta = new Vector2(44);
        badge.anchoredPosition = new Vector2(12, 12);
        Theme.AddImage(badge.sceneObject, Theme.Circle, Theme.Nitro).raycastTarget = false;
        nos._nitroCount = Theme.FillLabel(badge.transform, "2", Theme.SmallSize, FontFace.Heading, Theme.Ink);

        // With no charge left the badge says that a video fills the tank again.
        var video = Theme.Node("Refill video", o.transform);
        video.anchorMin = video.anchorMax = video.pivot = Vector2.One;
        video.sizeDelta = new Vector2(44);
        video.anchoredPosition = new Vector2(12, 12);
        Theme.AddImage(video.sceneObject, Theme.Circle, Theme.Amber).raycastTarget = false;
        Theme.AddIcon(video.transform, "video", 26, Theme.Ink).raycastTarget = false;
        video.sceneObject.SetActive(false);
        nos._adsIcon = video.sceneObject;

        var bars = new Image?[3];
        for (var i = 0; i < 3; i++)
        {
            var back = Theme.Node("NitroBar " + (i + 1), o.transform);
            back.anchorMin = new Vector2(i / 3f, 0);
            back.anchorMax = new Vector2((i + 1) / 3f, 0);
            back.pivot = new Vector2(0.5f, 1);
            back.offsetMin = new Vector2(4, -18);
            back.offsetMax = new Vector2(-4, -8);
            Theme.AddImage(back.sceneObject, Theme.Pill, Theme.Translucent).raycastTarget = false;
            var fill = Theme.Node("Fill", back.transform);
            fill.Stretch(2, 2, 2, 2);
            var image = Theme.AddImage(fill.sceneObject, null, Theme.Nitro, sliced: false);
            image.type = ImageType.Filled;
            image.raycastTarget = false;
            bars[i] = image;
        }
        m.nosBars = bars;

        nos._regenParent = Timer(o.transform, "Refill", Theme.TextDim, out nos._regenCountDownFill, out nos._regenCountDown);
        nos._useParent = Timer(o.transform, "Burn", Theme.Nitro, out nos._useCountDownFill, out nos._useCountDown);
    }

    /// <summary>A ring of seconds over the button's corner, hidden until a countdown runs.</summary>
    static SceneObject Timer(Transform parent, string name, Color color, out Image? fill, out Label? label)
    {
        var rt = Theme.Node(name, parent);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 1);
        rt.sizeDelta = new Vector2(44);
        rt.anchoredPosition = new Vector2(-12, 12);
        Theme.AddImage(rt.sceneObject, Theme.Circle, Theme.Panel).raycastTarget = false;
        fill = Theme.AddImage(Theme.Node("Ring", rt.transform).sceneObject, Theme.Ring, color, sliced: false);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.raycastTarget = false;
        label = Theme.FillLabel(rt.transform, "", 20, FontFace.Heading, Theme.Text);
        rt.sceneObject.SetActive(false);
        return rt.sceneObject;
    }

    /// <summary>
    /// The notices, the drift and jump score, its best-score line, the cash bonus and the locked-area panel. The
    /// notices have their own slot right under the mission bar and the score the slot below it, so the two never
    /// cover each other and both stay above the car's roof in the chase view. The best line appears as the score
    /// goes away, in the score's own slot.
    /// </summary>
    static void Popups(Transform t, MenuController m)
    {
        var score = new Column
        {
            name = "Score",
            at = Place.Top.Offset(0, -ScoreTop),
            align = TextAnchor.UpperCenter,
            spacing = 0,
            size = new Vector2(640, 0),
            children =
            {
                new Title("DRIFT") { name = "ScoreTitle", fontSize = Theme.HeadingSize, align = TextAlign.Center, size = new Vector2(640, 48), then = o => m.scoreTitleLabel = o.GetComponent<Label>() },
                new Title("0 m") { name = "ScoreValue", fontSize = 64, align = TextAlign.Center, size = new Vector2(640, 76), then = o => m.scoreValueLabel = o.GetComponent<Label>() },
                new Title("+0") { name = "CashBonus", fontSize = Theme.HeadingSize, color = Theme.Cash, align = TextAlign.Center, size = new Vector2(640, 44), active = false, then = o => { m.cashBonusPopup = o; m.cashBonusLabel = o.GetComponent<Label>(); } },
            },
        }.Build(t);
        foreach (var l in score.GetComponentsInChildren<Label>(true)) l.shadowColor = Theme.TextShadow;
        score.SetActive(false);
        m.scorePopup = score;

        m.bestScorePopup = new Title("BEST") { name = "BestScore", fontSize = Theme.HeadingSize, color = Theme.Amber, at = Place.Top.Offset(0, -ScoreTop), align = TextAlign.Center, size = new Vector2(640, 56), active = false, then = o => m.bestScoreLabel = o.GetComponent<Label>() }.Build(t);

        CashPopups.Build(t);

        var notices = Theme.Node("Notices", t);
        notices.anchorMin = notices.anchorMax = notices.pivot = new Vector2(0.5f, 1);
        notices.anchoredPosition = new Vector2(0, -Theme.Margin - NoticeTop);
        // The column is no wider than its anchor: each pill keeps the width its own fitter gives it from its text.
        var column = notices.sceneObject.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.childControlWidth = false;
        column.spacing = Theme.Grid;
        m.noticeParent = notices.transform;
        // The board of the drive's one-line messages (the next mission's distance, a pickup still cooling down)
        // shares the notices' column, under the top bar and over the sky rather than the road ahead: a notice stands
        // first, and the board under it.
        Ui.MessagePill.Build(notices.transform);

        m.lockedMapPanel = new Panel("LockedMap")
        {
            at = Place.Center.Offset(0, 120),
            size = new Vector2(760, 0),
            fit = true,
            align = TextAnchor.UpperCenter,
            active = false,
            children =
            {
                new Title("") { name = "LockedTitle", align = TextAlign.Center, size = new Vector2(696, 0), then = o => m.lockedMapTitle = o.GetComponent<Label>() },
                new Body("") { name = "LockedText", align = TextAlign.Center, size = new Vector2(696, 0), then = o => m.lockedMapText = o.GetComponent<Label>() },
            },
        }.Build(t);

        // The air of a no-gravity zone tints the view, faintly, so the road stays clear.
        var weightless = Theme.Node("NoGravity", t);
        weightless.Stretch();
        weightless.transform.SetAsFirstSibling();
        Theme.AddImage(weightless.sceneObject, null, Theme.Nitro.WithAlpha(NoGravityTint), sliced: false).raycastTarget = false;
        weightless.sceneObject.SetActive(false);
        m.gravityEffect = weightless.sceneObject;

        var fader = Theme.Node("Fader", t);
        fader.Stretch();
        Theme.AddImage(fader.sceneObject, null, Theme.Ink, sliced: false).raycastTarget = false;
        fader.sceneObject.SetActive(false);
        m.faderpanel = fader.sceneObject;
    }

    /// <summary>The pause key opens the pause panel of the scene's challenges, or this overlay in a scene without them.</summary>
    static void OpenPause(MenuController m)
    {
        if (GamePause.Ins.Alive()) GamePause.Ins!.OpenGamePause();
        else m.OpenPauseGeneral();
    }

    /// <summary>The pause overlay: the game stops under it; resume, go back to the garage or drive again from the start.</summary>
    static void Pause(Transform t, MenuController m)
    {
        m.pausePanel = new Panel("PauseScrim")
        {
            at = Place.Fill(),
            color = Theme.Scrim,
            stack = Stack.None,
            active = false,
            children =
            {
                new Panel("PausePanel")
                {
                    at = Place.Center, size = new Vector2(640, 0), fit = true, align = TextAnchor.UpperCenter,
                    children =
                    {
                        new Title("PAUSED") { align = TextAlign.Center, size = new Vector2(576, 0) },
                        new PrimaryButton("RESUME", m.Resume) { name = "RESUME", size = new Vector2(576, Theme.ButtonHeight) },
                        new SecondaryButton("GARAGE", m.BackToGarageButton) { name = "GARAGE", icon = "garage", size = new Vector2(576, Theme.ButtonHeight) },
                        PausePanel.Restart(m.RestartGameButton, new Vector2(576, Theme.ButtonHeight)),
                    },
                },
            },
        }.Build(t);
        m.pausePanel.transform.SetAsLastSibling();
    }
}
