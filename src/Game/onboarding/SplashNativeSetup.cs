using Kerbside.Engine;
using Skarn_Library.Common;
using Skarn_Library.NET.Native_custom;

namespace _0.FerrowLib.Splash.Scripts;

/// <summary>
/// The launch's own artwork for its native-ad views, for an ad that brings no picture or icon of its own: a picture
/// drawn from the defaults and the game's icon. It also dresses the views' backgrounds and buttons, and the
/// tutorial's pages when the onboarding has a tips step.
/// </summary>
public sealed class SplashNativeSetup : Component
{
    /// <summary>The parts of a native-ad view that the defaults go on: the picture is the first child of its frame.</summary>
    public const string PictureFrameName = "Picture frame", IconName = "Icon";

    public Sprite? mainIcon;
    public List<NativeUIManager> native = new();
    public List<Image> NC_BGImage = new(), NC_Button = new(), T_Button = new(), content = new();
    public List<Sprite> backgroundNativeDefault = new();
    public Sprite? NC_BGSprite;
    public List<Sprite> NC_ButtonSprite = new();
    public Sprite? T_ButtonSprite;
    public List<Sprite> contentBg = new();

    protected override void OnCreate() => SetUpDefault();

    public void SetUpDefault()
    {
        foreach (var view in native)
        {
            if (!view.Alive()) continue;
            var picture = backgroundNativeDefault.Count > 0 ? backgroundNativeDefault[Rng.Range(0, backgroundNativeDefault.Count)] : null;
            if (Master.GetChildByName(view.transform, PictureFrameName) is { } frame && frame.transform.childCount > 0
                && frame.transform.GetChild(0).sceneObject.GetComponent<Image>() is { } image)
                image.sprite = picture;
            if (Master.GetChildByName(view.transform, IconName)?.GetComponent<Image>() is { } icon) icon.sprite = mainIcon;
            view.defaultIcon = mainIcon;
            view.defaultImage = picture;
        }
        foreach (var image in NC_BGImage) image.sprite = NC_BGSprite;
        for (var i = 0; i < NC_Button.Count && i < NC_ButtonSprite.Count; i++) NC_Button[i].sprite = NC_ButtonSprite[i];
        foreach (var image in T_Button) image.sprite = T_ButtonSprite;
    }

    /// <summary>Gives each tutorial page a background drawn from <see cref="contentBg"/>; with none it changes nothing.</summary>
    public void SetupTutorialView()
    {
        if (contentBg.Count == 0) return;
        foreach (var image in content) image.sprite = contentBg[Rng.Range(0, contentBg.Count)];
    }
}
