/*
 * Builds the settings window of the pause menu under a full-screen scrim and wires it to a
 * GameSettings component, which it returns. The widget tree is described first; while it is built,
 * the then callbacks store the window, tabs, contents, sliders and choice buttons in locals of
 * Build. The components are added only afterwards, since they take those locals as their fields.
 * The small factory methods make the repeated pieces and hand the built parts back through
 * callbacks. Tabs, choices and sliders get no action here, as GameSettings receives them; only the
 * two foot buttons carry their own.
 */
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;
using Plumet.TweenAnimation;
using Skarn_Library.Audio;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Content.Pause;

/// <summary>
/// The pause panel's settings: tabs for the controls, the graphics level and the sound, each a row of choices or two
/// sliders; along the foot the way back to the pause panel and the driving options (units, sensitivity, camera).
/// </summary>
public static class GameSettingsPanel
{
    /// <summary>
    /// The padding of 48 on both sides leaves 1200 - 96 = 1104 across, and the fixed widths have to
    /// fit in it: tabs 3 × 320 + 2 × 16 = 992, control choices 3 × 352 + 2 × 16 = 1088, graphics
    /// levels 4 × 248 + 3 × 16 = 1040. Do the sum again before adding or widening a choice.
    /// </summary>
    const float WindowWidth = 1200, ContentHeight = 264, ChoiceHeight = 96;

    /// <summary>
    /// The pause comes as a function because it is asked for only when a foot button is pressed:
    /// the GamePause need not exist while this panel is built, but must by the first press.
    /// </summary>
    public static GameSettings Build(Transform canvas, GarageSetting shared, Func<GamePause> pause)
    {
        // Null only until the tree's Build(canvas) has run the then callbacks; nothing may read
        // these before that call returns.
        SceneObject window = null!, controls = null!, graphics = null!, sound = null!;
        ButtonAnimtion controlsTab = null!, graphicsTab = null!, soundTab = null!;
        Slider music = null!, effects = null!;
        // Filled during the build too. Each entry pairs a button with its enum value, so the
        // caption can change without touching the choice it stands for.
        var controlButtons = new List<ControlButton>();
        var graphicButtons = new List<GraphicButton>();

        var root = new Panel("GameSettingsScrim")
        {
            at = Place.Fill(),
            color = Theme.Scrim,
            stack = Stack.None,
            children =
            {
                new Panel("GameSettingsPanel")
                {
                    // The height is given as 0 and fitted to the content. The three contents share
                    // ContentHeight, so the window's height does not depend on which of them
                    // shows.
                    at = Place.Center, size = new Vec(WindowWidth, 0), fit = true, align = TextAnchor.UpperCenter,
                    color = Theme.Ink.WithAlpha(0.96f), padding = 48, spacing = 32,
                    then = o => window = o,
                    children =
                    {
                        new Title("SETTINGS") { align = TextAlign.Center, size = new Vec(WindowWidth - 96, 72) },
                        new Row
                        {
                            name = "Tabs", align = TextAnchor.MiddleCenter, spacing = 16,
                            children =
                            {
                                Tab("CONTROLS", "steer", b => controlsTab = b),
                                Tab("GRAPHICS", "camera", b => graphicsTab = b),
                                Tab("SOUND", "sound", b => soundTab = b),
                            },
                        },
                        Content("Controls content", o => controls = o,
                            Choice("BUTTONS", b => controlButtons.Add(new ControlButton { ActivateButton = b, ControlType = EControlType.Buttons })),
                            Choice("STEERING WHEEL", b => controlButtons.Add(new ControlButton { ActivateButton = b, ControlType = EControlType.Steering })),
                            Choice("TILT", b => controlButtons.Add(new ControlButton { ActivateButton = b, ControlType = EControlType.Gyro }))),
                        Content("Graphics content", o => graphics = o,
                            Level("LOW", EGrapgicType.Low, graphicButtons),
                            Level("MEDIUM", EGrapgicType.Medium, graphicButtons),
                            Level("HIGH", EGrapgicType.High, graphicButtons),
                            Level("ULTRA", EGrapgicType.Ultra, graphicButtons)),
                        new Column
                        {
                            name = "Sound content", spacing = 24, size = new Vec(WindowWidth - 96, ContentHeight), align = TextAnchor.MiddleCenter,
                            then = o => sound = o,
                            children =
                            {
                                Volume("MUSIC", s => music = s),
                                Volume("SOUND", s => effects = s),
                            },
                        },
                        new Row
                        {
                            name = "Settings ways", align = TextAnchor.MiddleCenter, spacing = 24,
                            children =
                            {
                                new SecondaryButton("DRIVING OPTIONS", () => pause().OpenGameplaySettings()) { name = "DRIVING OPTIONS", icon = "gear", key = Key.Tab, size = new Vec(520, Theme.ButtonHeight) },
                                new PrimaryButton("BACK", () => pause().BackToPause()) { name = "BACK", icon = "back", altKey = Key.Escape, size = new Vec(320, Theme.ButtonHeight) },
                            },
                        },
                    },
                },
            },
        }.Build(canvas);
        // Possible only after the build, which is what sets window.
        window.AddComponent<FitInParent>();

        // The window pops in on real time: the clock stands still while it shows.
        var pop = window.AddComponent(new TweenAnimation
        {
            _animation = EAnimation.Scale,
            _showOn = EShow.None,
            _registerScreenToggle = false,
            _vector3Options = new Vector3Options { From = new System.Numerics.Vector3(0.9f, 0.9f, 1), EndTo = System.Numerics.Vector3.One },
            _baseOptions = new BaseOptions { Duration = 0.2f, ShowEase = Ease.OutCubic, IgnoreTimeScale = true },
        });
        // The tween has _showOn at None and is listed in this sequence instead, which GameSettings
        // gets as its SettingParent. The sequence carries its own time-scale flag, so both have to
        // ignore the stopped clock.
        var sequence = root.AddComponent(new TweenSequenceCustom
        {
            _ignoreTimeScale = true,
            _showAnimation = [new TweenSequenceCustom.AnimationCustom { tweenAnimation = pop }],
        });
        // The lists are copied here, so a button added to them later would not reach GameSettings.
        // Each SettingOption ties a tab to the content it stands for.
        return root.AddComponent(new GameSettings
        {
            SettingParent = sequence,
            ClickAudio = Resources.Load<PlayAudioChannelSO>(UiSounds.Folder + UiSounds.Click),
            ControlSettings = new SettingOption { ActivateButton = controlsTab, Parent = controls },
            ControlButtons = [.. controlButtons],
            GraphicSettings = new SettingOption { ActivateButton = graphicsTab, Parent = graphics },
            GraphicButtons = [.. graphicButtons],
            SoundSettings = new SettingOption { ActivateButton = soundTab, Parent = sound },
            MusicSlider = music,
            SoundSlider = effects,
            shared = shared,
        });
    }

    /// <summary>
    /// The callback runs when the button is built, not when this method is called; it passes on the
    /// ButtonAnimtion found on the built object.
    /// </summary>
    static Widget Tab(string caption, string icon, Action<ButtonAnimtion> keep) =>
        new ChoiceButton(caption, icon) { name = caption, size = new Vec(320, 80), then = o => keep(o.GetComponent<ButtonAnimtion>()!) };

    static Widget Choice(string caption, Action<ButtonAnimtion> keep) =>
        new ChoiceButton(caption) { name = caption, size = new Vec(352, ChoiceHeight), then = o => keep(o.GetComponent<ButtonAnimtion>()!) };

    /// <summary>
    /// Adds itself to the list, since the level is known here and no caller needs the button.
    /// </summary>
    static Widget Level(string caption, EGrapgicType level, List<GraphicButton> into) =>
        new ChoiceButton(caption) { name = caption, size = new Vec(248, ChoiceHeight), then = o => into.Add(new GraphicButton { ActivateButton = o.GetComponent<ButtonAnimtion>()!, GrapgicType = level }) };

    /// <summary>
    /// Hands over the row's own object, the one that becomes a tab's Parent, and not its choices.
    /// </summary>
    static Widget Content(string name, Action<SceneObject> keep, params Widget[] choices)
    {
        var row = new Row { name = name, align = TextAnchor.MiddleCenter, spacing = 16, size = new Vec(WindowWidth - 96, ContentHeight), then = keep };
        foreach (var choice in choices) row.Add(choice);
        return row;
    }

    /// <summary>
    /// Starts at 0 with no change callback: value and response are left to GameSettings, which
    /// holds the slider. The width is 1104 less another 96, so 1008.
    /// </summary>
    static Widget Volume(string caption, Action<Slider> keep) => new SliderRow(caption, 0)
    {
        name = caption,
        size = new Vec(WindowWidth - 192, 72),
        then = o => keep(o.GetComponentInChildren<Slider>(true)!),
    };
}
