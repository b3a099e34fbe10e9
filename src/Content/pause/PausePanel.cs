/*
 * Builds the driving scene's pause window, puts it in the place of the menu controller's old panel
 * and connects it to a SettingGameplay component. Build makes the widgets first, then the
 * components, and then subscribes the handler that fills in the labels and mission rows. A press
 * or drag goes from the widget to setting; values come back through setting.changed, and for
 * sliders through SliderSync whenever the panel is enabled. PauseView turns the showing and hiding
 * of the root into Opened and Closed. The internal helpers make the frame, foot and figures, and
 * can serve other panels as well.
 */
using System.Globalization;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Content.Pause;

/// <summary>
/// The pause panel of the driving scene, in place of the plain overlay: progress and the next missions on the left,
/// every in-game setting on the right, and along the foot the ways on: resume, the garage, or in a challenge leave
/// and retry.
/// </summary>
public static class PausePanel
{
    /// <summary>
    /// The two columns and the gap between them fill the window exactly: 680 + 48 + 680 = 1408,
    /// which is 1504 less the padding of 48 on each side. Change one and the others must follow.
    /// </summary>
    const float ColumnWidth = 680, RowHeight = 72, WindowWidth = 1504, MissionRowHeight = 104;
    static readonly Vec RowSize = new(ColumnWidth, RowHeight);

    public static SettingGameplay Build(Transform canvas, MenuController m, GameEventManager? events, MissionMileage? mileage, GoldManager? gold)
    {
        // Taken before the old panel is destroyed, because the panel is the only way here to its
        // parent, and the speed label is looked up under that parent further down.
        var hud = m.pausePanel?.transform.parent?.sceneObject;
        if (m.pausePanel.Alive()) SceneObject.Destroy(m.pausePanel!);
        // The lambdas below capture this variable, not its present null, so they see the component
        // once it is assigned. None of them may run before then.
        SettingGameplay setting = null!;
        Label challenges = null!, distance = null!, pickups = null!, units = null!, controls = null!, graphics = null!;
        Transform missions = null!;
        Slider sensitivity = null!;
        SceneObject? freeRoam = null, challenge = null;

        var root = Window("PauseScrim", "PausePanel", WindowWidth, "PAUSED",
        [
            new Row
            {
                // Aligned to the top, so that the shorter column does not drift down when the
                // number of missions changes.
                align = TextAnchor.UpperCenter,
                spacing = 48,
                children =
                {
                    new Column
                    {
                        name = "Progress", spacing = 16, size = new Vec(ColumnWidth, 0), align = TextAnchor.UpperLeft,
                        children =
                        {
                            Heading("PROGRESS"),
                            Figure("CHALLENGES", o => challenges = o),
                            Figure("DISTANCE", o => distance = o),
                            Figure("CASH PICKUPS", o => pickups = o),
                            Heading("NEXT MISSIONS"),
                            new Column { name = "Missions", spacing = 12, size = new Vec(ColumnWidth, 0), then = o => missions = o.transform },
                        },
                    },
                    new Column
                    {
                        name = "Settings", spacing = 8, size = new Vec(ColumnWidth, 0), align = TextAnchor.UpperLeft,
                        children =
                        {
                            Heading("SETTINGS"),
                            Stepper("UNITS", "Units", _ => setting.ToggleUnits(), o => units = o),
                            Stepper("CONTROLS", "Control", s => setting.SetControl(s), o => controls = o),
                            Slider("SENSITIVITY", () => setting.sensitivitySlider, v => setting.SetSensitivity(v), o => sensitivity = o),
                            Slider("CAMERA", () => setting.cameraViewDistanceSlider, v => setting.SetCameraViewDistance(v), null),
                            Stepper("GRAPHICS", "Graphics", s => setting.SetGraphics(s), o => graphics = o),
                            Slider("SOUND", () => setting.shared.soundFxSlider, v => setting.SetSoundFxVolume(v), null),
                            Slider("MUSIC", () => setting.shared.musicSlider, v => setting.SetMusicVolume(v), null),
                        },
                    },
                },
            },
            .. WaysOn(() => setting.BackToGaraSetting(), () => setting.LeaveBtn(), () => setting.RetryBtn(), 360, 300,
                () => [Resume(() => setting.ClosePanel())], o => freeRoam = o, o => challenge = o, m.RestartGameButton),
        ]).Build(canvas);

        // The settings live on the canvas from the scene's start; the panel is only their view.
        var shared = canvas.sceneObject.AddComponent<GarageSetting>();
        // From this assignment on, the widgets' lambdas have something to call. The speed label
        // stays null when there was no old panel, or no HealthPointManager under its parent.
        setting = canvas.sceneObject.AddComponent(new SettingGameplay
        {
            menuController = m,
            gameEventManager = events,
            missionMileage = mileage,
            goldManager = gold,
            shared = shared,
            speedUnitLabel = hud?.GetComponentInChildren<HealthPointManager>(true)?.speedUnitLabel,
            pauseFreeroamParent = freeRoam,
            pauseChallangeParent = challenge,
        });
        // The setting is given in the initialiser, so it is already there whenever OnEnable first
        // runs.
        root.AddComponent(new PauseView { setting = setting });
        // The name must match the one passed to Window above; if it does not, the lookup gives
        // null and the fitting is skipped without an error.
        root.transform.Find("PausePanel")?.sceneObject.AddComponent<FitInParent>();
        root.SetActive(false);
        // The steppers and figures are built with empty text, so they show nothing until changed
        // is first raised. A new label needs its line here as well as its widget above.
        setting.changed += () =>
        {
            challenges.text = setting.ChallengeCount();
            distance.text = setting.Distance();
            pickups.text = setting.CashCollected();
            units.text = setting.useKM ? "KILOMETRES" : "MILES";
            // Used directly as an index, so ControlNames needs an entry for each controller type
            // that can be set.
            controls.text = GarageSetting.ControlNames[setting.controllerType];
            // Upper-cased without regard to the device's language; under Turkish rules an i would
            // become a dotted capital.
            graphics.text = UserSetting.GetGraphicID().ToUpperInvariant();
            // The other sliders are read only when the panel is enabled. This one also follows
            // each raise of changed while the panel is open.
            sensitivity.value = setting.sensitivitySlider;
            Missions(missions, setting);
        };
        // Replaces the reference to the destroyed panel, so that the controller works with the new
        // one.
        m.pausePanel = root;
        return setting;
    }

    /// <summary>The scene controller's restart: the drive begins again where the scene starts, its totals kept.</summary>
    internal static Widget Restart(Action restart, Vec size) => new SecondaryButton("RESTART", restart) { name = "RESTART", icon = "reset", size = size };

    static Widget Resume(Action close) => new PrimaryButton("RESUME", close) { name = "RESUME", icon = "play", altKey = Key.Escape, size = new Vec(360, Theme.ButtonHeight) };

    /// <summary>The frame of the pause panels: a scrim over the screen, and a centred window under its title.</summary>
    /// <summary>
    /// The foot of a pause window, two rows of which one shows: in free roam the garage (and, given one, a restart of
    /// the drive), in a challenge leave and retry; each ends with the buttons that <paramref name="tail"/> makes (anew
    /// for each row).
    /// </summary>
    internal static Widget[] WaysOn(Action garage, Action leave, Action retry, float garageWidth, float challengeWidth,
        Func<Widget[]> tail, Action<SceneObject> freeRoam, Action<SceneObject> challenge, Action? restart = null)
    {
        // Starts active while the challenge row starts inactive, so the foot shows one row from
        // the beginning. The callbacks hand both objects to the caller, which has to switch them
        // together.
        var roam = new Row { name = "Free roam", align = TextAnchor.MiddleCenter, spacing = 24, then = freeRoam };
        roam.children.Add(new SecondaryButton("GARAGE", garage) { name = "GARAGE", icon = "garage", size = new Vec(garageWidth, Theme.ButtonHeight) });
        // Left out when no restart is given. With it the pause panel's row measures 3 × 360 + 2 ×
        // 24 = 1128, within the 1408 available.
        if (restart is not null) roam.children.Add(Restart(restart, new Vec(garageWidth, Theme.ButtonHeight)));
        // The tail is called once for each row, so that no widget is a child of both.
        foreach (var w in tail()) roam.children.Add(w);
        var run = new Row { name = "Challenge", align = TextAnchor.MiddleCenter, spacing = 24, active = false, then = challenge };
        run.children.Add(new SecondaryButton("LEAVE", leave) { name = "LEAVE", icon = "back", size = new Vec(challengeWidth, Theme.ButtonHeight) });
        run.children.Add(new SecondaryButton("RETRY", retry) { name = "RETRY", icon = "reset", size = new Vec(challengeWidth, Theme.ButtonHeight) });
        foreach (var w in tail()) run.children.Add(w);
        return [roam, run];
    }

    /// <summary>
    /// Returns the scrim, with the window as its child, as a description still to be built. The
    /// body goes under the title in the order given; the height is fitted to it, while the width is
    /// fixed and loses 96 to padding.
    /// </summary>
    internal static Panel Window(string scrimName, string windowName, float width, string title, params Widget[] body)
    {
        var window = new Panel(windowName)
        {
            at = Place.Center,
            size = new Vec(width, 0),
            fit = true,
            align = TextAnchor.UpperCenter,
            color = Theme.Ink.WithAlpha(0.96f),
            padding = 48,
            spacing = 24,
        };
        window.Add(new Title(title) { align = TextAlign.Center, size = new Vec(width - 96, 72) });
        foreach (var w in body) window.Add(w);
        // Without stacking, the scrim leaves the window at its own centred place.
        return new Panel(scrimName) { at = Place.Fill(), color = Theme.Scrim, stack = Stack.None, children = { window } };
    }

    internal static Widget Heading(string text) => new Body(text) { color = Theme.Amber, face = FontFace.Heading, size = new Vec(ColumnWidth, 40) };

    /// <summary>A progress figure: its caption on the left, the number on the right.</summary>
    internal static Widget Figure(string caption, Action<Label> keep) => new Panel(caption)
    {
        size = new Vec(ColumnWidth, RowHeight),
        stack = Stack.Horizontal,
        color = Theme.InkRaised,
        padding = 16,
        spacing = 16,
        align = TextAnchor.MiddleLeft,
        children =
        {
            new Body(caption) { flexible = 1, color = Theme.TextDim },
            new Title("") { fontSize = Theme.HeadingSize, align = TextAlign.Right, size = new Vec(240, 56), then = o => keep(o.GetComponent<Label>()!) },
        },
    };

    /// <summary>
    /// The arrows pass -1 and 1 to step, and the text is not changed here: it is written by the
    /// changed handler through the label given to keep. UNITS ignores the direction, as either
    /// arrow toggles between two units. The parts take 240 + 64 + 280 + 64 + 3 × 8 = 672 of the 680
    /// available.
    /// </summary>
    static Widget Stepper(string caption, string name, Action<int> step, Action<Label> keep) => new Row
    {
        name = name,
        size = RowSize,
        align = TextAnchor.MiddleLeft,
        spacing = 8,
        children =
        {
            new Body(caption) { size = new Vec(240, 48) },
            new IconButton("arrow_left", () => step(-1)) { name = name + " previous", size = new Vec(64, 64) },
            new Title("") { fontSize = Theme.BodySize + 4, align = TextAlign.Center, size = new Vec(280, 56), then = o => keep(o.GetComponent<Label>()!) },
            new IconButton("arrow_right", () => step(1)) { name = name + " next", size = new Vec(64, 64) },
        },
    };

    /// <summary>
    /// Inside this class Slider names both this method and the engine's component; where a type is
    /// expected, as in Action&lt;Slider&gt;, it is the component. The value comes as a function
    /// because setting is still null when the row is described.
    /// </summary>
    static Widget Slider(string caption, Func<float> value, Action<float> changed, Action<Slider>? keep) => new SliderRow(caption, 0, v => changed(v))
    {
        name = caption,
        size = RowSize,
        then = o =>
        {
            var slider = o.GetComponentInChildren<Slider>(true)!;
            // The value is read when the panel first opens: the settings are loaded by then.
            o.AddComponent(new SliderSync { slider = slider, read = value });
            keep?.Invoke(slider);
        },
    };

    /// <summary>The mission rows, rebuilt each time the panel opens.</summary>
    static void Missions(Transform parent, SettingGameplay setting)
    {
        // Counts down so that removing a child cannot shift the ones still to be visited.
        for (var i = parent.childCount - 1; i >= 0; i--) SceneObject.Destroy(parent.GetChild(i).sceneObject);
        // Without a mileage component the missions are measured from 0 km.
        var km = setting.missionMileage?.CurrentKilomter ?? 0;
        // Each entry carries a mission and whether its car can be claimed now, which decides
        // between button and reward text below.
        var rows = GamePause.MissionList(km, ResourcesWarpper.GetAllMissionMileageData());
        if (rows.Count == 0) new Body("EVERY MISSION DONE") { color = Theme.TextDim, size = new Vec(ColumnWidth, 56) }.Build(parent);
        foreach (var (mission, claim) in rows)
        {
            // A mission that requires 0 km counts as full, which also avoids dividing by zero. The
            // clamp holds a surplus: at twice the required distance the ratio 2 becomes 1.
            var progress = mission.RequireKilometer > 0 ? Math.Clamp(km / mission.RequireKilometer, 0, 1) : 1;
            new Panel(mission.Title)
            {
                // The padding of 16 on each side leaves 680 - 32 = 648 for the caption row and the
                // bar. A cash reward of 5000 reads "+5,000" whatever the device's language.
                size = new Vec(ColumnWidth, MissionRowHeight),
                color = Theme.InkRaised,
                padding = 16,
                spacing = 8,
                children =
                {
                    new Row { spacing = 16, align = TextAnchor.MiddleLeft, size = new Vec(ColumnWidth - 32, 56), children =
                    {
                        new Body(mission.Title.ToUpperInvariant()) { flexible = 1, face = FontFace.Heading },
                        claim
                            ? new PrimaryButton("CLAIM CAR", () => setting.ClaimCar(mission)) { name = "CLAIM CAR", size = new Vec(240, 56) }
                            : new Body(mission.IsCarReward ? "NEW CAR" : "+" + mission.CashReward.Value.ToString("N0", CultureInfo.InvariantCulture)) { color = mission.IsCarReward ? Theme.Amber : Theme.Cash, face = FontFace.Heading, align = TextAlign.Right, size = new Vec(240, 48) },
                    } },
                    new ProgressBar(progress) { size = new Vec(ColumnWidth - 32, 12), color = claim ? Theme.Cash : Theme.Amber },
                },
            }.Build(parent);
        }
    }
}

/// <summary>Puts a setting's current value on its slider whenever the panel opens.</summary>
public sealed class SliderSync : Component
{
    /// <summary>
    /// Both fields must be set before the component is enabled, as OnEnable uses them unchecked.
    /// </summary>
    public Slider slider = null!;
    public Func<float> read = null!;

    /// <summary>
    /// Reads afresh on each enable, so a value changed elsewhere while the panel was hidden shows
    /// when it opens again.
    /// </summary>
    protected internal override void OnEnable() => slider.value = read();
}

/// <summary>Tells the settings when their panel opens and closes.</summary>
public sealed class PauseView : Component
{
    public SettingGameplay setting = null!;

    /// <summary>
    /// Tied to the root's active state, so whatever shows or hides the panel, the settings hear of
    /// it without a call of their own.
    /// </summary>
    protected internal override void OnEnable() => setting.Opened();
    protected internal override void OnDisable() => setting.Closed();
}
