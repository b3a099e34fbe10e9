/*
 * Builds the settings popup from the values GarageSetting holds at the time of the call, and sends
 * each change straight back to it: the arrows as a step of -1 or 1, the sliders through their
 * volume setters. The controls note is wired in stages through the local help variable. The info
 * button's then callback creates the QuestionMarkButton, and the note panel's callbacks then hand
 * it the panel to open and the label to fill. The rows therefore have to be made before the note
 * panel.
 */
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Kits.Tweeners;
using Skarn_Library.Common;

namespace Kerbside.Content.Garage;

/// <summary>
/// The garage's settings: control type and graphics level with arrows, the two volumes as sliders. A "?" beside the
/// control type opens a note under the rows that says how the chosen controls drive.
/// </summary>
public static class SettingsPopup
{
    /// <summary>
    /// Sets the size of the info button and also how much the caption beside it shrinks in Stepper.
    /// </summary>
    const float HelpSize = 40;
    /// <summary>Room for the longest note, three lines.</summary>
    const float NoteHeight = 150;

    /// <summary>How each control type drives, in the order of <see cref="GarageSetting.ControlNames"/>.</summary>
    static readonly string[] controlNotes =
    [
        "Two arrows on the left steer, the gas and brake pedals sit on the right. A and D or the arrow keys press the arrows.",
        "Drag the wheel on the left round to steer, the gas and brake pedals sit on the right. A and D turn the wheel.",
        "Tilt the device to steer, the gas and brake pedals sit on the right. A and D tilt it as well.",
    ];

    public static Widget Build(GarageSetting setting, Action close)
    {
        // Shared by the callbacks below and null until the info button has been made. The click
        // lambda reads it at the time of the click, so creating the lambda earlier does no harm.
        QuestionMarkButton? help = null;
        // The index is held to 0 to 2, so a control of 3 picks the last note. The text is fixed
        // for this build and goes to the QuestionMarkButton as its explanation.
        var note = controlNotes[Math.Clamp(setting.control, 0, controlNotes.Length - 1)];
        return new Popup("SETTINGS", close)
        {
            name = "Settings",
            children =
            {
                // The rows one grid step apart, so that they read as one list; each row keeps the height of its arrows.
                new Column
                {
                    name = "Rows",
                    spacing = Theme.Grid,
                    size = new(720, 0),
                    children =
                    {
                        Stepper("CONTROLS", GarageSetting.ControlNames[setting.control], setting.SetControl, "Control",
                            new IconButton("info", () => help?.OnClick())
                            {
                                name = "Controls help",
                                size = new(HelpSize, HelpSize),
                                then = o => help = o.AddComponent(new QuestionMarkButton { explanation = note }),
                            }),
                        Stepper("GRAPHICS", setting.graphicValue.ToUpperInvariant(), setting.SetGraphics, "Graphics"),
                        new SliderRow("SOUND", setting.soundFxSlider, setting.SetSoundFxVolume) { name = "Sound", size = new(720, Theme.IconButtonSize) },
                        new SliderRow("MUSIC", setting.musicSlider, setting.SetMusicVolume) { name = "Music", size = new(720, Theme.IconButtonSize) },
                    },
                },
                new Panel("Controls note")
                {
                    size = new(720, NoteHeight),
                    color = Theme.InkRaised,
                    padding = Theme.Gap,
                    active = false,
                    then = o =>
                    {
                        // Starts at the same alpha the tweener fades from, so the panel does not
                        // flash at full strength when it is opened.
                        o.AddComponent(new CanvasGroup { alpha = 0 });
                        // Ignoring the time scale lets the fade run even while game time is
                        // stopped.
                        o.AddComponent(new AlphaTweener { from = 0, to = 1, duration = 0.25f, ease = "easeOutQuad", ignoreTimeScale = true });
                        // If the info button had not been made yet, this check would skip the link
                        // without an error and the button would have no panel to open.
                        if (help is not null) help.questionParent = o;
                    },
                    children =
                    {
                        new Body("") { size = new(688, 0), color = Theme.TextDim, then = o => { if (help is not null) help.questionLabel = o.GetComponent<Label>(); } },
                    },
                },
            },
        };
    }

    /// <summary>
    /// With help, the caption gives up the button's 40 and one Theme.Gap from its 220, which keeps
    /// the arrows in line with the rows that have none. Without help, an inactive spacer takes the
    /// child slot, because the list needs a widget there.
    /// </summary>
    static Widget Stepper(string caption, string value, Action<int> step, string name, Widget? help = null) => new Row
    {
        name = name,
        size = new(720, Theme.IconButtonSize),
        align = TextAnchor.MiddleLeft,
        children =
        {
            new Body(caption) { size = new(help is null ? 220 : 220 - HelpSize - Theme.Gap, 48), color = Theme.TextDim },
            help ?? new Spacer(0) { active = false },
            new IconButton("arrow_left", () => step(-1)) { name = name + " previous" },
            new Title(value) { fontSize = Theme.HeadingSize, align = TextAlign.Center, size = new(288, 64) },
            new IconButton("arrow_right", () => step(1)) { name = name + " next" },
        },
    };
}
