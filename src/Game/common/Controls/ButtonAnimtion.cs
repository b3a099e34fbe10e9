/*
 * Keeps one active flag and mirrors it onto two sets of objects. A click on an inactive button
 * goes through Toggle and then raises OnClick; calling Toggle from code changes the state without
 * raising it.
 */
using Kerbside.Engine;
using Plumet.TweenAnimation;

/// <summary>A tab button: switches one set of objects on and another off and plays its own animation when chosen.</summary>
public sealed class ButtonAnimtion : Component, IPointerClickHandler
{
    public TweenAnimation? tweenAnimation;
    public SceneObject[] _activateObjects = [];
    public SceneObject[] _deActivateObjects = [];
    public bool _isActivate;
    public Action? OnClick;

    public bool IsActivate => _isActivate;

    /// <summary>
    /// Applies the initial state to the objects only, with no animation.
    /// </summary>
    protected override void OnCreate() => Switch(_isActivate);

    public void OnPointerClick(PointerEventData e)
    {
        if (_isActivate) return;
        Toggle(true);
        OnClick?.Invoke();
    }

    public void Toggle(bool isEnable)
    {
        _isActivate = isEnable;
        Switch(isEnable);
        // Hides only an animation that is showing.
        if (isEnable) tweenAnimation?.Show();
        else if (tweenAnimation is { IsShow: true }) tweenAnimation.Hide();
    }

    void Switch(bool on)
    {
        foreach (var o in _activateObjects) o.SetActive(on);
        foreach (var o in _deActivateObjects) o.SetActive(!on);
    }
}
