using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// The one owner of the game clock's stop: it stands still while anything holds it (the pause panel, a platform
/// cover, the consent, the speed camera's capture) and runs again only once the last hold is let go, so that no
/// cover closing or popup ending can undo a pause it did not make.
/// </summary>
public static class TimeHolds
{
    public const string Pause = "pause", Cover = "cover", Consent = "consent", AppOpen = "app open", Capture = "capture";

    static readonly List<string> holders = [];

    public static bool Held => holders.Count > 0;

    public static bool IsHeld(string by) => holders.Contains(by);

    public static void Hold(string by)
    {
        if (!holders.Contains(by)) holders.Add(by);
        Time.timeScale = 0;
    }

    public static void Release(string by)
    {
        holders.Remove(by);
        if (holders.Count == 0) Time.timeScale = 1;
    }

    /// <summary>A new scene starts with a running clock: holds of the last one end with it.</summary>
    public static void ReleaseAll()
    {
        holders.Clear();
        Time.timeScale = 1;
    }
}
