using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Garage;

/// <summary>The garage's settings: control type and graphics level with arrows, the two volumes as sliders.</summary>
public static class SettingsPopup
{
    public static Widget Build(GarageSetting setting, Action close) => new Popup("SETTINGS", close)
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
                    Stepper("CONTROLS", GarageSetting.ControlNames[setting.control], setting.SetControl, "Control"),
                    Stepper("GRAPHICS", setting.graphicValue.ToUpperInvariant(), setting.SetGraphics, "Graphics"),
                    new SliderRow("SOUND", setting.soundFxSlider, setting.SetSoundFxVolume) { name = "Sound", size = new(720, Theme.IconButtonSize) },
                    new SliderRow("MUSIC", setting.musicSlider, setting.SetMusicVolume) { name = "Music", size = new(720, Theme.IconButtonSize) },
                },
            },
        },
    };

    static Widget Stepper(string caption, string value, Action<int> step, string name) => new Row
    {
        name = name,
        size = new(720, Theme.IconButtonSize),
        align = TextAnchor.MiddleLeft,
        children =
        {
            new Body(caption) { size = new(220, 48), color = Theme.TextDim },
            new IconButton("arrow_left", () => step(-1)) { name = name + " previous" },
            new Title(value) { fontSize = Theme.HeadingSize, align = TextAlign.Center, size = new(288, 64) },
            new IconButton("arrow_right", () => step(1)) { name = name + " next" },
        },
    };
}
