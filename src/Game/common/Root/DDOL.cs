using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Where the application stands in its pause and resume cycle.</summary>
public enum AppState { OpenApp = 0, PauseApp = 1, ResumeApp = 2 }

/// <summary>
/// The persistent root: made on first use, kept across scenes, parent of the lazily built services,
/// and the one place that turns the platform's background, quit and frame notifications into callbacks.
/// </summary>
public sealed class DDOL : Component
{
    static DDOL? _instance;

    /// <summary>Every background (true) or return (false) notification, after the state's own callback.</summary>
    public Action<bool>? OnApplicationPauseE;
    /// <summary>A return notification before the first trip to the background.</summary>
    public Action? OnBackToTheGame;
    public Action? OnAppPause;
    /// <summary>A return notification after a trip to the background.</summary>
    public Action? OnAppResume;
    public Action? OnApplicationQuitE;
    public Action? OnUpdateE;
    public AppState state = AppState.OpenApp;

    public static DDOL Instance
    {
        get
        {
            if (_instance.Alive()) return _instance;
            var root = new SceneObject("DDOL");
            _instance = root.AddComponent<DDOL>();
            SceneObject.KeepAcrossScenes(root);
            return _instance;
        }
    }

    /// <summary>Does nothing; touching the class is enough.</summary>
    public static void Preload() { }

    protected override void OnCreate()
    {
        if (_instance.Alive()) return;
        _instance = this;
        SceneObject.KeepAcrossScenes(sceneObject);
    }

    protected override void OnFrame() => OnUpdateE?.Invoke();

    protected override void OnBackground(bool paused)
    {
        if (paused)
        {
            state = AppState.PauseApp;
            OnAppPause?.Invoke();
        }
        else if (state == AppState.OpenApp)
        {
            OnBackToTheGame?.Invoke();
        }
        else
        {
            state = AppState.ResumeApp;
            OnAppResume?.Invoke();
        }
        OnApplicationPauseE?.Invoke(paused);
    }

    protected override void OnQuit() => OnApplicationQuitE?.Invoke();
}
