using Kerbside.Engine;

namespace Kerbside.Game.Services;

/// <summary>Holds the game still and silent while something of the platform covers it; holds nest.</summary>
static class GameHold
{
    static int depth;
    static bool savedMute;

    public static void Begin()
    {
        if (depth++ > 0) return;
        savedMute = Mixer.muted;
        TimeHolds.Hold(TimeHolds.Cover);
        Mixer.muted = true;
        Input.ReleaseAll();
        AdScreen.ShowViews(false);
    }

    public static void End()
    {
        if (depth == 0 || --depth > 0) return;
        // A pause or the consent made before the cover still holds the clock after it.
        TimeHolds.Release(TimeHolds.Cover);
        Mixer.muted = savedMute;
        AdScreen.ShowViews(true);
    }
}
