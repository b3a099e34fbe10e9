using Kerbside.Engine;

namespace Plumet.TweenAnimation;

/// <summary>Shows or hides, in one call, every animation that was active under its screen when it was made.</summary>
public sealed class ScreenToggle : Component
{
    public TweenAnimation[] _tweenAnimations = [];

    protected override void OnCreate()
    {
        // A screen shown for the first time is made before its children are counted active, so "active" is read
        // from the objects' own switches between each animation and this screen.
        var found = new List<TweenAnimation>();
        foreach (var a in sceneObject.GetComponentsInChildren<TweenAnimation>(true))
            if (ActiveUnderScreen(a.transform)) found.Add(a);
        _tweenAnimations = found.ToArray();
        ScreenToggleManager.RegisterScreenToggle(this);
    }

    bool ActiveUnderScreen(Transform t)
    {
        for (; t != transform; t = t.parent!)
            if (!t.sceneObject.activeSelf) return false;
        return true;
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
