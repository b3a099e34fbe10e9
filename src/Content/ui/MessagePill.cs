using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Plumet.TweenAnimation;

namespace Kerbside.Content.Ui;

/// <summary>
/// The message board of a screen: a low banner, of the notices' family, that pops in with one line of text and
/// shrinks away when its time is up. It keeps its height in a column, so that the notices beside it never cover it.
/// </summary>
public static class MessagePill
{
    const float Height = 64;

    /// <summary>Builds the board under <paramref name="parent"/>, hidden until a message comes.</summary>
    public static RectTransform Build(Transform parent)
    {
        var root = Theme.Node("Message board", parent);
        root.sceneObject.AddComponent(new LayoutElement { minHeight = Height, preferredHeight = Height });
        var pill = Theme.Node("Pill", root.transform);
        pill.sizeDelta = new Vector2(400, Height);
        Theme.AddImage(pill.sceneObject, Theme.Rounded, Theme.Panel).raycastTarget = false;
        var text = Theme.FillLabel(pill.transform, "", Theme.BodySize, FontFace.Body, Theme.Text);
        var show = pill.sceneObject.AddComponent(new TweenAnimation { _animation = EAnimation.Scale, _showOn = EShow.None, _vector3Options = new Vector3Options { From = new Vector3(0.4f), EndTo = Vector3.One }, _baseOptions = new BaseOptions { Duration = 0.25f, IgnoreTimeScale = true } });
        var hide = pill.sceneObject.AddComponent(new TweenAnimation { _animation = EAnimation.Scale, _showOn = EShow.None, _vector3Options = new Vector3Options { From = Vector3.One, EndTo = Vector3.Zero }, _baseOptions = new BaseOptions { Duration = 0.2f, ShowEase = Ease.InBack, IgnoreTimeScale = true } });
        var sequence = root.sceneObject.AddComponent(new TweenSequenceAnimation
        {
            _ignoreTimeScale = true,
            _deActivateOnShowComplete = false,
            _showOption = new SequenceOption { Sequences = [new() { tweenAnimation = show }] },
            _hideOption = new SequenceOption { Sequences = [new() { tweenAnimation = hide }] },
        });
        root.sceneObject.AddComponent(new MessageBoard { _messageContent = pill, _messageText = text, _animation = sequence });
        pill.sceneObject.SetActive(false);
        return root;
    }
}
