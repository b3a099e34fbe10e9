using Kerbside.Engine;

namespace Kerbside.Game.Services;

/// <summary>Holds the game still and silent while something of the platform covers it; holds nest.</summary>
static class GameHold
{
    static int depth;
    static float savedScale = 1f;
    static bool savedMute;

    public static void Begin()
    {
        if (depth++ > 0) return;
        savedScale = Time.timeScale;
        savedMute = Mixer.muted;
        Time.timeScale = 0;
        Mixer.muted = true;
        Input.ReleaseAll();
        AdScreen.ShowViews(false);
    }

    public static void End()
    {
        if (depth == 0 || --depth > 0) return;
        // Whoever paused the game before the cover (an app-open, the consent) restores it themselves.
        Time.timeScale = savedScale;
        Mixer.muted = savedMute;
        AdScreen.ShowViews(true);
    }
}
