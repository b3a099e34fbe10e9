/*
 * Applies text and colours to a button's label and background, finding either part on first use if
 * it was not assigned and keeping it for later calls. A part that cannot be found is skipped.
 */
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;

namespace _0.FerrowLib.CustomButton;

/// <summary>A button whose label, label colour and background colour are set from texts; "none" leaves one as it is.</summary>
public sealed class ButtonCustom : Component
{
    public enum ButtonType { ScreenButton = 0, TextOnly = 1, WithImage = 2 }
    public enum ButtonPosition { Center = 0, TopRight = 1, TopLeft = 2, BottomRight = 3, BottomLeft = 4, Bottom = 5 }

    const string Unchanged = "none";

    public ButtonType type = ButtonType.WithImage;
    public ButtonPosition pos;
    public Image? background;
    public Label? text;

    public void CustomTxt(string value)
    {
        var label = Label();
        if (value != Unchanged && label is not null) label.text = value;
    }

    public void CustomTxtColor(string value)
    {
        var label = Label();
        if (value != Unchanged && label is not null) label.color = CommonHelper.HexToColor(value);
    }

    public void CustomButtonColor(string value)
    {
        // Only the WithImage type has its background coloured; for the others the call does
        // nothing.
        if (type != ButtonType.WithImage) return;
        background ??= GetComponent<Image>();
        if (value != Unchanged && background is not null) background.color = CommonHelper.HexToColor(value);
    }

    /// <summary>
    /// Looks at the first child only, so an unassigned label has to sit on that object to be found.
    /// </summary>
    Label? Label() => text ??= transform.childCount > 0 ? transform.GetChild(0).sceneObject.GetComponent<Label>() : null;
}
