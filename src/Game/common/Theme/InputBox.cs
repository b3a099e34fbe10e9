/*
 * Builds a text field from a background, a placeholder label and a value label, and ties them
 * together with an InputField. Typed text lives in that component: the text field here only gives
 * the starting value, and the result comes back through onEndEdit.
 */
using Kerbside.Engine;
using Vec = System.Numerics.Vector2;

namespace Kerbside.Game;

/// <summary>A field to type into (a player name, a code), with a placeholder while empty.</summary>
public sealed class InputBox : Widget
{
    public string placeholder;
    public string text = "";
    public int characterLimit = 24;
    public Action<string>? onEndEdit;

    public InputBox(string placeholder) => this.placeholder = placeholder;

    protected override Vec defaultSize => new(560, 80);

    protected override SceneObject Make(Transform parent)
    {
        var rt = Theme.Node(name ?? placeholder, parent);
        var back = Theme.AddImage(rt.sceneObject, Theme.Rounded, Color.white);
        var hint = Theme.FillLabel(rt.transform, placeholder, Theme.BodySize, FontFace.Italic, Theme.TextDim, TextAlign.Left);
        // The same insets as the value label below, so typed text starts where the placeholder
        // stood.
        hint.rectTransform.Stretch(24, 0, 24, 0);
        hint.wrap = false;
        var value = Theme.FillLabel(rt.transform, text, Theme.BodySize, FontFace.Body, Theme.Text, TextAlign.Left);
        value.rectTransform.Stretch(24, 0, 24, 0);
        value.wrap = false;
        value.overflow = TextOverflow.Ellipsis;
        var field = rt.sceneObject.AddComponent<InputField>();
        field.targetGraphic = back;
        field.colors = Theme.Tints(Theme.InkRaised);
        field.textComponent = value;
        field.placeholder = hint;
        field.characterLimit = characterLimit;
        // Set once the labels and the limit are in place, so the field has them when the text
        // arrives.
        field.text = text;
        if (onEndEdit is { } end) field.onEndEdit.AddListener(end);
        return rt.sceneObject;
    }
}
