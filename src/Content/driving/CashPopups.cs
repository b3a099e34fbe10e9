/*
 * Builds two pieces of the driving screen under the transform it is given: a "+amount" line at the
 * top right and an offer card at the right edge. Both are assembled once and left unseen, the line
 * by zero alpha and the card by zero scale. Their tweens have no automatic show, so GoldFly and
 * MoreGold, which receive the labels, images and animations here, are what bring them into view.
 * The tweens ignore the time scale, so they also run while the game is stopped.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;
using Plumet.TweenAnimation;

namespace Kerbside.Content.Driving;

/// <summary>
/// What a cash gain on the road shows: the "+amount" that rises and fades under the wallet, and for a few seconds at
/// the right edge the offer to take the gain again, times two or three, for a rewarded video.
/// </summary>
public static class CashPopups
{
    /// <summary>Seconds the "+amount" takes to rise and fade, and units it rises.</summary>
    const float FlySeconds = 1.4f, FlyRise = 56;
    static readonly Vector2 OfferSize = new(420, 200);

    public static void Build(Transform t)
    {
        Fly(t);
        Offer(t);
    }

    static void Fly(Transform t)
    {
        // Anchors and pivot share the parent's top right corner, so negative offsets move the line
        // left and down. It rests at 96 units below the margin.
        var rt = Theme.Node("GoldFly", t);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(1, 1);
        rt.sizeDelta = new Vector2(360, 56);
        rt.anchoredPosition = new Vector2(-Theme.Margin - 290, -Theme.Margin - 96);
        var row = rt.sceneObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleRight;
        row.spacing = 2;
        // The plus is a label of its own, placed first so that the row puts it left of the number.
        // GoldFly gets just the number's label.
        Amount(rt.transform, "Plus", "+");
        var label = Amount(rt.transform, "Amount", "0");
        // The authored look is the end of the flight: risen and clear; each gain plays it from in place and opaque.
        var group = rt.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        group.blocksRaycasts = false;
        // One options object serves both tweens, so the fade and the rise keep the same length and
        // easing; changing it alters both.
        var options = new BaseOptions { Duration = FlySeconds, IgnoreTimeScale = true, ShowEase = Ease.OutCubic };
        rt.sceneObject.AddComponent(new TweenAnimation { _animation = EAnimation.Fade, _showOn = EShow.None, _canvasGroup = group, _canvasGroupOptions = new CanvasGroupOptions { From = 1 }, _baseOptions = options });
        // The start is FlyRise below the resting place: resting at 96 under the margin, the line
        // sets out from 152 and climbs 56.
        rt.sceneObject.AddComponent(new TweenAnimation { _animation = EAnimation.MoveArchors, _showOn = EShow.None, _vector3Options = new Vector3Options { From = new Vector3(rt.anchoredPosition.X, rt.anchoredPosition.Y - FlyRise, 0) }, _baseOptions = options });
        var animation = rt.sceneObject.AddComponent<TweenAnimationObject>();
        rt.sceneObject.AddComponent(new GoldFly { _valueTxt = label, _tweenAnimationBase = animation });
    }

    static Label Amount(Transform parent, string name, string text)
    {
        var o = Theme.Node(name, parent).sceneObject;
        var label = Theme.AddLabel(o, text, Theme.HeadingSize, FontFace.Heading, Theme.Cash);
        label.wrap = false;
        label.shadowColor = Theme.TextShadow;
        Theme.Size(o, -1, 56);
        return label;
    }

    static void Offer(Transform t)
    {
        // Declared ahead of the card because its callbacks capture these variables. The factor
        // label is filled in while the card builds; the offer is assigned after that, and the
        // button reads it when pressed, doing nothing while it is still null.
        MoreGold? offer = null;
        Label? factor = null;
        var card = new Panel("MoreGold")
        {
            at = Place.Right.Offset(0, -40),
            size = OfferSize,
            stack = Stack.None,
            children =
            {
                new Body("More cash for a video") { at = Place.TopLeft.Offset(-24, 20), size = new Vector2(340, 40), color = Theme.TextDim, fontSize = Theme.SmallSize },
                new Title("x2") { at = Place.Left.Offset(-24, -12), size = new Vector2(140, 80), color = Theme.Amber, fontSize = 64, then = o => factor = o.GetComponent<Label>() },
                new PrimaryButton("CLAIM", () => offer?.Claim()) { name = "CLAIM MORE CASH", icon = "video", key = Key.None, at = Place.Right.Offset(-24, -12), size = new Vector2(210, Theme.ButtonHeight) },
            },
        }.Build(t);

        // The track stretches with the card's bottom edge, less 48 units: on a 420 wide card it is
        // 372 wide, 24 in from either side.
        var track = Theme.Node("Time left", card.transform);
        track.anchorMin = new Vector2(0, 0);
        track.anchorMax = new Vector2(1, 0);
        track.pivot = new Vector2(0.5f, 0);
        track.sizeDelta = new Vector2(-48, 8);
        track.anchoredPosition = new Vector2(0, 16);
        Theme.AddImage(track.sceneObject, Theme.Pill, Theme.InkRaised).raycastTarget = false;
        var fillRt = Theme.Node("Fill", track.transform);
        fillRt.Stretch();
        var fill = Theme.AddImage(fillRt.sceneObject, Theme.Pill, Theme.Amber, sliced: false);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;

        var pop = card.AddComponent(new TweenAnimation
        {
            _animation = EAnimation.Scale,
            _showOn = EShow.None,
            _vector3Options = new Vector3Options { From = Vector3.Zero, EndTo = Vector3.One },
            _baseOptions = new BaseOptions { Duration = 0.25f, IgnoreTimeScale = true, ShowEase = Ease.OutBack, HideEase = Ease.InCubic },
        });
        offer = card.AddComponent(new MoreGold
        {
            _claimBtn = card.GetComponentInChildren<Button>(true),
            _moreGoldTxt = factor,
            _moreGoldAnimation = pop,
            _fill = fill,
        });
        // Zero scale matches the start of the pop tween, so the card stays unseen until that tween
        // grows it to full size.
        card.transform.localScale = Vector3.Zero;
    }
}
