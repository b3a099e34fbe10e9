using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;

namespace Plumet.TweenAnimation;

/// <summary>Shows or hides, in one call, every animation that was active under its screen when it was made.</summary>
public sealed class ScreenToggle : Component
{
    public TweenAnimation[] _tweenAnimations = [];

    protected override void OnCreate()
    {
        _tweenAnimations = CommonHelper.GetActiveComponentsBeneath<TweenAnimation>(sceneObject).ToArray();
        ScreenToggleManager.RegisterScreenToggle(this);
    }

    protected override void OnDestroy() => ScreenToggleManager.RemoveScreenToggle(this);

    public void ShowAll() { foreach (var a in _tweenAnimations) a.Show(); }
    public void HideAll() { foreach (var a in _tweenAnimations) a.Hide(); }

    public void Toggle(bool isEnable)
    {
        foreach (var a in _tweenAnimations)
        {
            if (!a.IsRegisterScreenToggle) continue;
            if (isEnable) a.Show();
            else a.Hide();
        }
    }
}

/// <summary>Every live screen toggle, so that all screens can be shown or hidden together.</summary>
public static class ScreenToggleManager
{
    static List<ScreenToggle>? _currentScreenToggles;
    static List<ScreenToggle> Toggles => _currentScreenToggles ??= new();

    public static void RegisterScreenToggle(ScreenToggle screenToggle) => Toggles.Add(screenToggle);
    public static void RemoveScreenToggle(ScreenToggle screenToggle) => Toggles.Remove(screenToggle);

    public static void Toggle(bool isEnable)
    {
        foreach (var t in Toggles)
            if (t.sceneObject.activeInHierarchy) t.Toggle(isEnable);
    }
}
