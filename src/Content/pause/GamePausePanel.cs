/*
 * Lays out the pause window as nested widgets, builds it on the canvas, then hands the objects it
 * made to a GamePause component. The order in Build matters: callbacks fill its local references
 * while the window is being built, and the component is created from them afterwards. The buttons
 * reach that component through delegates that look it up when called. Mission rows are supplied as
 * two templates, whose methods share RowBase for the frame and Reward for the icons.
 */
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Content.Pause;

/// <summary>
/// The pause key's panel: progress on the left, the next distance missions on the right, and along the foot the ways
/// on: resume, the settings, the garage, or in a challenge leave and retry. Its settings panel lies behind it.
/// </summary>
public static class GamePausePanel
{
    /// <summary>
    /// Two columns of 680 and the 48 between them take 1408 of the window's 1504, which leaves 96
    /// for its sides; change these widths together.
    /// </summary>
    const float WindowWidth = 1504, ColumnWidth = 680, MissionRowHeight = 112, IconSize = 64;

    /// <summary>
    /// The menu, events, mileage, gold, HUD and popup arguments are only passed on to GamePause, so
    /// a null among them reaches it unchanged.
    /// </summary>
    public static GamePause Build(Transform canvas, MenuController? m, GameEventManager? events, MissionMileage? mileage, GoldManager? gold,
        CanvasGroup? hud, CanvasGroup? popup, GarageSetting shared)
    {
        // Captured by the button delegates below before it has a value. They see the later
        // assignment because they capture the variable itself, so none of them may be run until
        // the component has been added.
        GamePause pause = null!;
        // These and the objects below are assigned by callbacks during the window's Build, so they
        // can be read only after it returns.
        Label challenges = null!, distance = null!, pickups = null!;
        SceneObject missions = null!, freeRoam = null!, challenge = null!;

        var root = PausePanel.Window("GamePauseScrim", "GamePausePanel", WindowWidth, "PAUSED",
        [
            new Row
            {
                align = TextAnchor.UpperCenter,
                spacing = 48,
                children =
                {
                    new Column
                    {
                        name = "Progress", spacing = 16, size = new Vec(ColumnWidth, 0), align = TextAnchor.UpperLeft,
                        children =
                        {
                            PausePanel.Heading("PROGRESS"),
                            PausePanel.Figure("CHALLENGES", o => challenges = o),
                            PausePanel.Figure("DISTANCE", o => distance = o),
                            PausePanel.Figure("CASH PICKUPS", o => pickups = o),
                        },
                    },
                    new Column
                    {
                        name = "Mission column", spacing = 16, size = new Vec(ColumnWidth, 0), align = TextAnchor.UpperLeft,
                        children =
                        {
                            PausePanel.Heading("MISSIONS"),
                            new Column { name = "Mission rows", spacing = 12, size = new Vec(ColumnWidth, 0), then = o => missions = o },
                        },
                    },
                },
            },
            .. PausePanel.WaysOn(() => pause.BackToGaraSetting(), () => pause.LeaveEvent(), () => pause.RetryEvent(), 320, 260,
                () => [Settings(() => pause), Resume(() => pause)], o => freeRoam = o, o => challenge = o),
        ]).Build(canvas);
        // The name must match the one given to PausePanel.Window above; if the child isn't found,
        // the panel silently goes without its shrinking to fit.
        root.transform.Find("GamePausePanel")?.sceneObject.AddComponent<FitInParent>();

        // Takes a delegate for the same reason as the buttons: the pause component does not exist
        // yet, while the component needs the finished settings panel.
        var settings = GameSettingsPanel.Build(canvas, shared, () => pause);
        // Added to the canvas object and not to the window, so switching the window's object off
        // does not switch the component off.
        pause = canvas.sceneObject.AddComponent(new GamePause
        {
            _parent = root,
            _defaultParent = freeRoam,
            _challengeParent = challenge,
            _missionParent = missions,
            _gamePlayParent = hud,
            _evenPopupParent = popup,
            _missionMileage = mileage,
            _gameEventManager = events,
            _gameSettings = settings,
            _goldParent = gold,
            _missionElementPrefab = new Template("MissionElement", MissionRow),
            _missionClaimElementPrefab = new Template("MissionClaimElement", ClaimRow),
            _challengeCountTxt = challenges,
            _distanceTxt = distance,
            _cashCollectTxt = pickups,
            _menuController = m,
        });
        return pause;
    }

    static Widget Resume(Func<GamePause> pause) =>
        new PrimaryButton("RESUME", () => pause().CloseGamePause()) { name = "RESUME", icon = "play", altKey = Key.Escape, size = new Vec(360, Theme.ButtonHeight) };

    static Widget Settings(Func<GamePause> pause) =>
        new SecondaryButton("SETTINGS", () => pause().OpenSetting()) { name = "SETTINGS", icon = "gear", key = Key.Tab, size = new Vec(360, Theme.ButtonHeight) };

    // ---- the rows ----

    /// <summary>A mission still ahead: its reward's icon, its title, the distance so far and a bar.</summary>
    static SceneObject MissionRow()
    {
        var o = RowBase("MissionElement", out var content);
        var row = o.AddComponent<MissionElement>();
        Reward(content, out row._carIcon, out row._cashIcon);
        // The height is the row's 112 less the panel's padding of 16 above and below, 80 in all;
        // the heading's 48, the gap of 8 and the bar's 12 take 68 of it.
        var text = new Column { spacing = 8, flexible = 1, size = new Vec(0, MissionRowHeight - 32), align = TextAnchor.MiddleLeft }.Build(content);
        // 680 - 64 - 64 - 16 = 536, the width the bar below also gets, so that both end at the
        // same edge. The title's 280, the distance's 200 and two gaps of 16 use 512, leaving 24 to
        // the spacer.
        var heading = new Row { spacing = 16, size = new Vec(ColumnWidth - 64 - IconSize - 16, 48), align = TextAnchor.MiddleLeft }.Build(text.transform);
        var title = new Body("") { face = FontFace.Heading, size = new Vec(280, 48) }.Build(heading.transform);
        title.GetComponent<Label>()!.allCaps = true;
        row._titleText = title.AddComponent(new CustomText { _maginLeftRight = 0 });
        new Spacer().Build(heading.transform);
        row._distanceText = new Body("") { color = Theme.Amber, face = FontFace.Heading, align = TextAlign.Right, size = new Vec(200, 48) }.Build(heading.transform).GetComponent<Label>();
        row._fillImage = Bar(text.transform, ColumnWidth - 64 - IconSize - 16);
        return o;
    }

    /// <summary>A reached car mission: its car, its title and the claim button.</summary>
    static SceneObject ClaimRow()
    {
        var o = RowBase("MissionClaimElement", out var content);
        var row = o.AddComponent<MissionClaimElement>();
        Reward(content, out row._carIcon, out row._cashIcon);
        row._titleText = new Body("") { face = FontFace.Heading, flexible = 1, size = new Vec(0, 48) }.Build(content).GetComponent<Label>();
        row._titleText!.allCaps = true;
        // Built without an action of its own; the row component receives the Button and is where
        // the claim has to be attached.
        row._claimBtn = new PrimaryButton("CLAIM CAR") { name = "CLAIM CAR", key = Key.None, size = new Vec(240, 72) }.Build(content).GetComponent<Button>();
        return o;
    }

    /// <summary>
    /// Returns the outer object, which carries the row's component, and gives out the padded panel
    /// inside it, where the contents belong. Contents added to the outer object instead would miss
    /// the horizontal layout.
    /// </summary>
    static SceneObject RowBase(string name, out Transform content)
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>().sizeDelta = new Vec(ColumnWidth, MissionRowHeight);
        Theme.Size(o, ColumnWidth, MissionRowHeight);
        var panel = new Panel("Row") { at = Place.Fill(), stack = Stack.Horizontal, color = Theme.InkRaised, padding = 16, spacing = 16, align = TextAnchor.MiddleLeft }.Build(o.transform);
        content = panel.transform;
        return o;
    }

    /// <summary>
    /// Stacks both icons in one holder of fixed size, so the row's layout is the same whichever is
    /// seen. Both are left active here; the caller gets the car as an image and the cash as an
    /// object.
    /// </summary>
    static void Reward(Transform parent, out Image car, out SceneObject cash)
    {
        var holder = Theme.Node("Reward", parent);
        Theme.Size(holder.sceneObject, IconSize, IconSize);
        car = Theme.AddIcon(holder.transform, "car", IconSize, Theme.Amber);
        car.name = "Car reward";
        car.raycastTarget = false;
        var coin = Theme.AddIcon(holder.transform, "cash", IconSize, Theme.Cash);
        coin.raycastTarget = false;
        cash = coin.sceneObject;
    }

    /// <summary>The progress bar: a track and an amber fill as long as the mission's share.</summary>
    static Image Bar(Transform parent, float width)
    {
        var track = Theme.Node("Progress", parent);
        Theme.Size(track.sceneObject, width, 12);
        Theme.AddImage(track.sceneObject, Theme.Pill, Theme.Text.WithAlpha(0.16f)).raycastTarget = false;
        var fill = Theme.Node("Fill", track.transform);
        fill.Stretch();
        var image = Theme.AddImage(fill.sceneObject, Theme.Pill, Theme.Amber);
        image.raycastTarget = false;
        image.pixelsPerUnitMultiplier = 4f;
        // Turns fillAmount into width: at 0.5 the fill's right anchor moves to the middle of the
        // track, 268 of 536. Progress is therefore set through the returned image's fillAmount,
        // and a size set on the fill by hand would be overwritten at the next change.
        fill.sceneObject.AddComponent<FillByWidth>();
        return image;
    }
}
