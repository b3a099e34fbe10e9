using System.Globalization;
using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The button of a cursor on the big map: it opens the map's info panel over the cursor, with the challenge's name and bet.</summary>
public sealed class ChallengeMapInfoButton : Component
{
    /// <summary>Seconds the info box takes to grow in, and the scale it grows from.</summary>
    const float PopSeconds = 0.2f, PopFrom = 0.1f;

    public CursorProperties? cp;

    public void OnClick()
    {
        cp = transform.parent?.sceneObject.GetComponent<CursorProperties>();
        if (cp?.eventProperties is not { } props || !TheManager.mapChallengeInfoParent.Alive()) return;
        var panel = TheManager.mapChallengeInfoParent!;
        // The panel is the cursors' sibling: it stands where the cursor stands.
        if (panel.GetComponent<RectTransform>() is { } at && transform.parent!.sceneObject.GetComponent<RectTransform>() is { } cursor) at.anchoredPosition = cursor.anchoredPosition;
        else panel.transform.localPosition = transform.parent!.localPosition;
        panel.SetActive(true);
        panel.transform.SetAsLastSibling();
        if (panel.transform.childCount > 0)
        {
            var box = panel.transform.GetChild(0);
            Tweens.Kill(box);
            box.localScale = new Vector3(PopFrom);
            Motions.Scale(box, Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
            if (box.sceneObject.GetComponent<CanvasGroup>() is { } group)
            {
                group.alpha = 0;
                Tweens.To(() => group.alpha, a => group.alpha = a, 1f, PopSeconds).SetTarget(box).SetUpdate(true);
            }
        }
        if (TheManager.mapChallengeBetLabel is { } bet) bet.text = props.winCash.ToString("N0", CultureInfo.InvariantCulture);
        if (TheManager.mapChallengeNameLabel is { } name) name.text = cp.cursorEventName;
    }
}
