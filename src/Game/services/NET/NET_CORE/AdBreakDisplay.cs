using Kerbside.Engine;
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
        var (host, pill, fill, seconds) = Pill(canvas);
        return host.AddComponent(new AdBreakDisplay { _animation = pill, _fillCountDown = fill, _timeTxt = seconds });
    }
}
