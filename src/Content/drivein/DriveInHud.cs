/*
 * Builds the drive-in's panels once and hands them to the rest of the game through the view in the
 * controller's driveIn. Each helper describes a screen as a tree of widgets; building the tree
 * makes the scene objects and runs the then callbacks, which store in the view the labels, bars
 * and parents that change during a run. Buttons lead the other way and carry the controller's
 * methods as their actions. The panels, or the entries inside them, start hidden, and nothing here
 * decides when they show or what the changing texts say.
 */
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Content.DriveIn;

/// <summary>
/// The drive-in screens: the offer at a starter, the run's dashboard with its clock, checkpoints and drift points,
/// the buffs along the left edge, the countdown, the result, and the speed camera's sign, capture and too-slow panels.
/// </summary>
public static class DriveInHud
{
    static readonly Color Window = Theme.Ink.WithAlpha(0.94f);

    /// <summary>
    /// Needs m.driveIn to be set, since the helpers write into it without a check. Call it once for
    /// a canvas: a second call would build a second set of panels and leave the view holding only
    /// the new ones. If the course fader is to lie beside the pause panel, that panel has to exist
    /// by now too, because its parent is looked up just once.
    /// </summary>
    public static void Build(Transform canvas, MenuController m)
    {
        var v = m.driveIn;
        // The order of these calls is also the drawing order, as later siblings lie over earlier
        // ones. The offer, dashboard and buffs come first, so that the scrim of the result, built
        // after them, covers them and catches the clicks meant for them. A panel added after the
        // result would stand over its scrim.
        Offer(canvas, m, v);
        Dashboard(canvas, v);
        Buffs(canvas, m, v);
        // A fixed box for one short figure at size 200; the text stays empty until it is set
        // through countdownLabel. The label sits on the built object itself, so the object that
        // pops in and the one that holds the text are the same.
        var countdown = new Title("") { name = "Countdown", at = Place.Center.Offset(0, 80), size = new Vec(600, 260), align = TextAlign.Center, fontSize = 200, color = Theme.Amber, active = false }.Build(canvas);
        // Each figure pops in as the map challenges' figures do.
        Challenges.ChallengeHud.Pop(countdown);
        v.countdownLabel = countdown.GetComponent<Label>();
        // It hangs 384 under the top edge, while the speed camera's sign hangs at 176 and is 80
        // high, so both can be on screen without touching.
        v.buffToast = new Panel("BuffToast")
        {
            at = Place.Top.Offset(0, -384),
            size = new Vec(760, 96),
            color = Window,
            align = TextAnchor.MiddleCenter,
            active = false,
            children = { new Title("") { fontSize = Theme.HeadingSize, color = Theme.Diamond, align = TextAlign.Center, size = new Vec(700, 64), then = o => v.buffToastLabel = o.GetComponent<Label>() } },
        }.Build(canvas);
        Result(canvas, m, v);
        SpeedCameras(canvas, m, v);
    }

    /// <summary>At the middle left, between the map and the steering: on the right it would cover the switches.</summary>
    static void Offer(Transform canvas, MenuController m, DriveInView v) => v.offerParent = new Panel("DriveInOffer")
    {
        at = Place.Left,
        size = new Vec(620, 0),
        fit = true,
        align = TextAnchor.UpperCenter,
        color = Window,
        padding = 36,
        spacing = 16,
        active = false,
        children =
        {
            new Title("") { align = TextAlign.Center, size = new Vec(548, 72), then = o => v.offerTitle = o.GetComponent<Label>() },
            new Body("") { align = TextAlign.Center, color = Theme.TextDim, size = new Vec(548, 40), then = o => v.offerInfo = o.GetComponent<Label>() },
            new Body("") { align = TextAlign.Center, color = Theme.Amber, size = new Vec(548, 40), then = o => v.offerReward = o.GetComponent<Label>() },
            new Row { align = TextAnchor.MiddleCenter, spacing = 20, children =
            {
                new SecondaryButton("NOT NOW", m.CloseOffer) { name = "NOT NOW", size = new Vec(250, 96) },
                new PrimaryButton("START", m.Event_Start) { name = "START", size = new Vec(250, 96) },
            } },
        },
    }.Build(canvas);

    /// <summary>Under the map at the top left: the middle of the top stays for the drift and jump scores.</summary>
    static void Dashboard(Transform canvas, DriveInView v) => v.dashboard = new Panel("DriveInDashboard")
    {
        at = Place.TopLeft.Offset(0, -312),
        size = new Vec(560, 0),
        fit = true,
        align = TextAnchor.UpperCenter,
        color = Window,
        padding = 24,
        spacing = 4,
        active = false,
        children =
        {
            new Body("") { align = TextAlign.Center, color = Theme.Amber, face = FontFace.Heading, size = new Vec(512, 36), then = o => v.dashTitle = o.GetComponent<Label>() },
            new Row { align = TextAnchor.MiddleCenter, spacing = 24, children =
            {
                new Row { name = "Clock", spacing = 12, align = TextAnchor.MiddleCenter, then = o => v.timerParent = o, children =
                {
                    new Title("00:00:00") { fontSize = 52, size = new Vec(240, 68), then = o => v.timerLabel = o.GetComponent<Label>() },
                } },
                new Title("0<color=white>/0</color>") { fontSize = 44, color = Theme.Amber, size = new Vec(248, 68), align = TextAlign.Center, then = o => v.counterLabel = o.GetComponent<Label>() },
            } },
            new Column { name = "Points", spacing = 8, align = TextAnchor.UpperCenter, then = o => v.pointsParent = o, children =
            {
                new Row { spacing = 16, align = TextAnchor.MiddleCenter, children =
                {
                    new Body("DRIFT POINTS") { color = Theme.TextDim, size = new Vec(200, 48) },
                    new Title("0") { fontSize = Theme.HeadingSize, color = Theme.Diamond, size = new Vec(280, 56), then = o => v.pointsLabel = o.GetComponent<Label>() },
                } },
                new Row { spacing = 16, align = TextAnchor.MiddleCenter, children =
                {
                    new ProgressBar(0) { size = new Vec(384, 16), color = Theme.Diamond, then = o => v.pointsFill = o.GetComponent<BarFill>() },
                    new Body("0%") { color = Theme.Diamond, face = FontFace.Heading, align = TextAlign.Right, size = new Vec(96, 40), then = o => v.pointsPercentLabel = o.GetComponent<Label>() },
                } },
            } },
        },
    }.Build(canvas);

    /// <summary>The buffs at the left edge: each a button with its diamond price and its video mark under it.</summary>
    static void Buffs(Transform canvas, MenuController m, DriveInView v)
    {
        // The column itself is neither hidden nor stored; the view gets its entries one by one and
        // switches each on its own. The three buffs share the key T, so two of them shown together
        // would compete for one key press: a buff meant to stand beside another needs a key of its
        // own, as BACK has with B.
        new Column
        {
            // The DOUBLE POINTS panel is a sibling of the x2 DRIFT buff and not its child, so the
            // buff can be hidden while the panel with its bar stays up. The bar starts full, at 1.
            name = "Buffs",
            at = Place.Left.Offset(0, -150),
            spacing = 16,
            children =
            {
                Buff("+TIME", "timer", Key.T, m.ExtraTime, o => v.extraTimeButton = o),
                Buff("SKIP", "flag", Key.T, m.NextParkourCheckpoint, o => v.nextCheckpointButton = o),
                Buff("x2 DRIFT", "drift", Key.T, m.DoubleDrift, o => v.doubleDriftButton = o),
                new Panel("DoubleDrift")
                {
                    size = new Vec(240, 96), color = Window, align = TextAnchor.MiddleCenter, spacing = 8, active = false, then = o => v.doubleDriftParent = o,
                    children =
                    {
                        new Body("DOUBLE POINTS") { color = Theme.Diamond, face = FontFace.Heading, align = TextAlign.Center, size = new Vec(208, 36) },
                        new ProgressBar(1) { size = new Vec(208, 12), color = Theme.Diamond, then = o => v.doubleDriftFill = o.GetComponent<BarFill>() },
                    },
                },
                new SecondaryButton("BACK", m.ReturnParkour) { name = "BACK TO CHECKPOINT", icon = "reset", key = Key.B, size = new Vec(240, Theme.ButtonHeight), active = false, then = o => v.returnParkourButton = o },
            },
        }.Build(canvas);
    }

    /// <summary>
    /// The callback keep receives the outer panel, so hiding that takes the button and both price
    /// rows with it. The caption is the panel's name, the button's name and the button's text at
    /// once: rewording it also changes what a search by name finds. The prices are plain fixed
    /// text, and a press does no more than run act, so a change of cost in the controller has to be
    /// repeated here by hand.
    /// </summary>
    static Widget Buff(string caption, string icon, Key key, Action act, Action<SceneObject> keep) => new Panel(caption)
    {
        size = new Vec(240, 136),
        color = Color.clear,
        padding = 0,
        spacing = 4,
        align = TextAnchor.UpperCenter,
        active = false,
        then = keep,
        children =
        {
            new SecondaryButton(caption, act) { name = caption, icon = icon, key = key, size = new Vec(240, Theme.ButtonHeight) },
            Price("diamond", "1", Theme.Diamond),
            Price("video", "AD", Theme.Amber),
        },
    };

    /// <summary>
    /// The row is named after its icon, which lets the "diamond" and "video" rows of one buff be
    /// told apart by name. The icon is no widget of the tree but is added once the row object
    /// exists, and is then moved to the front so that it stands before the text instead of after
    /// it.
    /// </summary>
    static Widget Price(string icon, string text, Color color) => new Row
    {
        name = icon,
        spacing = 8,
        align = TextAnchor.MiddleCenter,
        size = new Vec(240, 40),
        then = o => Theme.AddIcon(o.transform, icon, 32, color).transform.SetAsFirstSibling(),
        children = { new Body(text) { color = color, face = FontFace.Heading, size = new Vec(80, 40) } },
    };

    /// <summary>
    /// One window serves both outcomes. The rows "Won" and "Failed" are both built active inside
    /// the hidden window, so the code that opens it has to show one and hide the other, besides
    /// filling in the title, info and cash. The texts are 664 wide: the window's 760 less twice the
    /// padding of 48 that Modal sets.
    /// </summary>
    static void Result(Transform canvas, MenuController m, DriveInView v) => v.resultParent = Modal("DriveInResult", 760, 18,
        new Title("") { align = TextAlign.Center, fontSize = 60, size = new Vec(664, 80), then = o => v.resultTitle = o.GetComponent<Label>() },
        new Body("") { align = TextAlign.Center, color = Theme.TextDim, size = new Vec(664, 40), then = o => v.resultInfo = o.GetComponent<Label>() },
        new Title("") { align = TextAlign.Center, color = Theme.Cash, size = new Vec(664, 80), then = o => v.resultCash = o.GetComponent<Label>() },
        new Row
        {
            name = "Won",
            align = TextAnchor.MiddleCenter,
            spacing = 24,
            then = o => v.winButtons = o,
            children =
        {
            new PrimaryButton("CONTINUE", m.FinishedContinue) { name = "CONTINUE", size = new Vec(320, 100) },
        }
        },
        new Row
        {
            name = "Failed",
            align = TextAnchor.MiddleCenter,
            spacing = 24,
            then = o => v.failButtons = o,
            children =
        {
            new SecondaryButton("LEAVE", m.LeaveEvent) { name = "LEAVE", size = new Vec(280, 100) },
            new PrimaryButton("RETRY", m.RetryEvent) { name = "RETRY", size = new Vec(280, 100) },
        }
        }).Build(canvas);

    /// <summary>A hidden full-screen scrim that takes every click, with a window of the content at its centre.</summary>
    static Panel Modal(string name, float width, float spacing, params Widget[] content)
    {
        // The window stays active at all times; it is the scrim around it that is hidden and
        // shown, and the window goes with it.
        var window = new Panel("Window")
        {
            at = Place.Center,
            size = new Vec(width, 0),
            fit = true,
            align = TextAnchor.UpperCenter,
            color = Window,
            padding = 48,
            spacing = spacing,
        };
        // Added in the order given, which is their order from top to bottom.
        foreach (var widget in content) window.Add(widget);
        // No stacking here, so the window keeps its own place at the centre. What is returned is
        // still only a description: the caller has to call Build on it, and until then no then
        // callback has run and the view's fields stay unset.
        return new Panel(name) { at = Place.Fill(), color = Theme.Scrim, stack = Stack.None, active = false, children = { window } };
    }

    static void SpeedCameras(Transform canvas, MenuController m, DriveInView v)
    {
        // One wide line near the top with no button, so it can stay up while the player drives
        // towards the camera; the whole text is written through speedInfoLabel.
        v.speedInfoParent = new Panel("SpeedCameraSign")
        {
            at = Place.Top.Offset(0, -176),
            size = new Vec(640, 80),
            color = Window,
            align = TextAnchor.MiddleCenter,
            active = false,
            children = { new Body("") { face = FontFace.Heading, align = TextAlign.Center, size = new Vec(600, 48), then = o => v.speedInfoLabel = o.GetComponent<Label>() } },
        }.Build(canvas);
        // This panel has neither scrim nor button, so nothing on it can close it, and the code
        // that shows it must hide it again. The row is sized by hand: 130, 110, 80 and 110 with
        // three gaps of 32 make 526, inside the 576 that the padding leaves. A longer caption has
        // 50 to spare.
        v.tooSlowParent = new Panel("TooSlow")
        {
            at = Place.Center.Offset(0, 220),
            size = new Vec(640, 0),
            fit = true,
            color = Window,
            align = TextAnchor.UpperCenter,
            padding = 32,
            spacing = 8,
            active = false,
            children =
            {
                new Title("TOO SLOW") { align = TextAlign.Center, color = Theme.Danger, size = new Vec(576, 72) },
                new Row { align = TextAnchor.MiddleCenter, spacing = 32, children =
                {
                    new Body("NEEDED") { color = Theme.TextDim, size = new Vec(130, 48) },
                    new Title("") { fontSize = Theme.HeadingSize, size = new Vec(110, 56), then = o => v.tooSlowRequiredLabel = o.GetComponent<Label>() },
                    new Body("YOU") { color = Theme.TextDim, size = new Vec(80, 48) },
                    new Title("") { fontSize = Theme.HeadingSize, color = Theme.Danger, size = new Vec(110, 56), then = o => v.tooSlowCapturedLabel = o.GetComponent<Label>() },
                } },
            },
        }.Build(canvas);
        // Unlike the too-slow panel this one is a modal and stays until its button calls
        // DisableCapturedSpeed. The button's name differs from its text to keep it apart from the
        // result's CONTINUE in a search by name.
        v.speedCapturedParent = Modal("SpeedCaptured", 720, 16,
            new Body("SPEED CAPTURED") { align = TextAlign.Center, color = Theme.Amber, face = FontFace.Heading, size = new Vec(624, 48) },
            new Title("") { align = TextAlign.Center, fontSize = 96, size = new Vec(624, 120), then = o => v.capturedSpeedLabel = o.GetComponent<Label>() },
            new Title("") { align = TextAlign.Center, color = Theme.Cash, size = new Vec(624, 80), then = o => v.capturedCashLabel = o.GetComponent<Label>() },
            new PrimaryButton("CONTINUE", m.DisableCapturedSpeed) { name = "CONTINUE CAPTURE", size = new Vec(320, 100) }).Build(canvas);
        // Built last of the panels on this canvas, so the white lies over everything else made
        // here, the captured speed included.
        v.flash = new Panel("CameraFlash") { at = Place.Fill(), color = Color.white, stack = Stack.None, active = false }.Build(canvas);
        // A full-screen image would swallow every click while it is up, even when almost faded
        // out. Both the image and the group are told to let clicks through; the same holds for the
        // fader below.
        v.flash.GetComponent<Image>()!.raycastTarget = false;
        v.flash.AddComponent(new CanvasGroup { blocksRaycasts = false });
        // Under every screen of the drive: the world comes up out of it, the driving screen stands over it.
        var under = m.pausePanel?.transform.parent ?? canvas;
        // Without a pause panel the fader falls back to this canvas, where it lies under the
        // drive-in's panels only.
        var fader = new Panel("CourseFader") { at = Place.Fill(), color = Theme.Ink, stack = Stack.None, active = false }.Build(under);
        fader.GetComponent<Image>()!.raycastTarget = false;
        // The view keeps the group, not the object, so that the fade can be driven through its
        // alpha. The object itself starts inactive and has to be switched on before any alpha
        // shows.
        v.courseFader = fader.AddComponent(new CanvasGroup { blocksRaycasts = false });
        // A new child goes to the end, on top of its siblings; this moves it to the bottom, so
        // that it hides the world but not the screens.
        fader.transform.SetAsFirstSibling();
    }
}
