using Kerbside.Engine;
using Kerbside.Kits.Tweeners;

namespace Skarn_Library.Common;

/// <summary>A "?" beside a setting: it opens the shared note and writes this setting's explanation into it.</summary>
public sealed class QuestionMarkButton : Component
{
    public string explanation = "";
    public SceneObject? questionParent;
    public Label? questionLabel;

    public void OnClick()
    {
        questionParent?.SetActive(true);
        WidgetTweener.Restart<AlphaTweener>(questionParent);
        if (questionLabel is not null) questionLabel.text = explanation;
    }
}
