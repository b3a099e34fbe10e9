using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Services;

/// <summary>The driving scene's break warning: a ring and the seconds left before the break ad, under the map.</summary>
public sealed class AdBreakDisplay : BreakOverlay
{
    /// <summary>The object that shows and hides; its own object when none is given.</summary>
    public SceneObject? _animation;

    SceneObject Shown => _animation ?? sceneObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The component lives on the overlay's parent, so that hiding the overlay keeps the countdown listening.
        if (_animation is not null) _animation.SetActive(false);
    }

    protected override void ShowOverlay() => Shown.SetActive(true);
    protected override void HideOverlay()
    {
        if (_animation is not null) _animation.SetActive(false);
    }

    /// <summary>The overlay under a screen canvas: a pill with a countdown ring and "AD BREAK".</summary>
    public static AdBreakDisplay Build(Transform canvas)
    {
        var host = Theme.Node("Ad break", canvas);
        host.Stretch();
        var pill = Theme.Node("Ad break warning", host.transform);
        // Under the map, at the left edge: clear of the mission at the top and of the road ahead.
        pill.Place(new Vector2(0, 1), new Vector2(48 + 200, -400), new Vector2(400, 88));
        Theme.AddImage(pill.sceneObject, Theme.Pill, Theme.Panel).raycastTarget = false;
        var ring = Theme.Node("Ring", pill.transform);
        ring.Place(new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(64, 64));
        var track = Theme.AddImage(ring.sceneObject, Theme.Ring, Theme.Line, sliced: false);
        track.raycastTarget = false;
        var fillNode = Theme.Node("Fill", ring.transform);
        fillNode.Stretch();
        var fill = Theme.AddImage(fillNode.sceneObject, Theme.Ring, Theme.Amber, sliced: false);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.raycastTarget = false;
        var seconds = Theme.FillLabel(ring.transform, "5", Theme.BodySize, FontFace.Heading, Theme.Text);
        var caption = Theme.Node("Caption", pill.transform);
        caption.Place(new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(280, 64));
        caption.pivot = new Vector2(0, 0.5f);
        Theme.AddLabel(caption.sceneObject, "AD BREAK SOON", Theme.BodySize, FontFace.Heading, Theme.Text);
        pill.sceneObject.SetActive(false);
        var display = host.sceneObject.AddComponent(new AdBreakDisplay { _animation = pill.sceneObject, _fillCountDown = fill, _timeTxt = seconds });
        return display;
    }
}
