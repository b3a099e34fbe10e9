/*
 * Builds a gallery screen in code: Make stretches a node over its parent with an inset of 12, puts
 * an icon and a label in it, and hangs a fade and a slide on the same object. The two tweens go on
 * before the TweenAnimationObject, and the screen component goes on last because it takes that
 * object as its Animation. The open and close hooks are empty, so the screen adds no work of its
 * own there.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Plumet.TweenAnimation;

namespace Kerbside.Content;

/// <summary>A stand-in screen for the gallery: a big icon and a name that fade and slide in, registered by name.</summary>
public sealed class GalleryScreen : UIBase
{
    protected override void OnUIOpen() { }
    protected override void OnUIClose() { }

    public static GalleryScreen Make(Transform parent, EUIName name, string title, string icon, Color accent)
    {
        var rt = Theme.Node(title + " screen", parent);
        rt.Stretch(12, 12, 12, 12);
        var group = rt.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        Theme.AddIcon(rt.transform, icon, 140, accent).rectTransform.anchoredPosition = new Vector2(0, 30);
        var label = Theme.Node("Name", rt.transform);
        label.sizeDelta = new Vector2(400, 56);
        label.anchoredPosition = new Vector2(0, -90);
        Theme.AddLabel(label.sceneObject, title, Theme.HeadingSize, FontFace.Heading, Theme.Text, TextAlign.Center);
        // Both tweens hold this one options object, so a change to its duration or easing alters
        // the fade and the slide together.
        var options = new BaseOptions { Duration = 0.3f, IgnoreTimeScale = true, ShowEase = Ease.OutCubic, HideEase = Ease.InCubic };
        var fade = rt.sceneObject.AddComponent(new TweenAnimation { _animation = EAnimation.Fade, _showOn = EShow.None, _canvasGroup = group, _canvasGroupOptions = new CanvasGroupOptions { From = 0 }, _baseOptions = options });
        var slide = rt.sceneObject.AddComponent(new TweenAnimation { _animation = EAnimation.MoveArchors, _showOn = EShow.None, _vector3Options = new Vector3Options { From = new Vector3(0, -40, 0) }, _baseOptions = options });
        var animation = rt.sceneObject.AddComponent<TweenAnimationObject>();
        // Captures the authored look (opaque, in place), then starts hidden.
        group.alpha = 1;
        fade.Kill();
        slide.Kill();
        return rt.sceneObject.AddComponent(new GalleryScreen { UIName = name, Animation = animation });
    }
}
