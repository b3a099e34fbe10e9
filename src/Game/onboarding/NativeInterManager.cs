using _0.FerrowLib.Splash;
using Kerbside.Engine;
using Skarn_Library.NET.Native_custom;

namespace Kerbside.Game;

/// <summary>
/// The full-screen native ads that end the onboarding: requested at the positions the splash record names, shown one
/// after another, each with a close control that comes after a short wait; closing the last lets the launch go on.
/// Views that have no ad by then are passed over.
/// </summary>
public sealed class NativeInterManager : Component
{
    // ---- tuning ----
    public float closeDelay = 3f;

    /// <summary>One full-screen view per position, in order.</summary>
    public List<NativeUIManager> views = new();
    /// <summary>The view on screen; -1 before the first and after the last.</summary>
    public int current = -1;
    public float closeLeft;
    public event Action? changed;

    Action? onDone;

    public bool showing => current >= 0 && current < views.Count;
    public bool closeShown => showing && closeLeft <= 0;

    /// <summary>Requests an ad for every view at its position.</summary>
    public void Load()
    {
        var positions = GameSplash.Record.completeIntroNative ?? [];
        for (var i = 0; i < Math.Min(views.Count, positions.Count); i++) views[i].Request(positions[i]);
    }

    /// <summary>Shows the loaded views in turn; <paramref name="onComplete"/> runs once the last is closed, or at once when none has an ad.</summary>
    public void StartShowNA(Action onComplete)
    {
        onDone = onComplete;
        current = -1;
        ShowNext();
    }

    /// <summary>The close control of the view on screen.</summary>
    public void Close()
    {
        if (!closeShown) return;
        views[current].FinishNative(true, null);
        ShowNext();
    }

    protected override void OnFrame()
    {
        if (!showing || closeLeft <= 0) return;
        closeLeft -= Time.unscaledDeltaTime;
        if (closeLeft <= 0) changed?.Invoke();
    }

    void ShowNext()
    {
        current++;
        while (current < views.Count && !views[current].isLoaded) current++;
        if (current >= views.Count)
        {
            current = -1;
            changed?.Invoke();
            var done = onDone;
            onDone = null;
            done?.Invoke();
            return;
        }
        views[current].Show();
        closeLeft = closeDelay;
        changed?.Invoke();
    }
}
