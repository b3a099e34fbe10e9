using _0.VorlinLib.Scripts.Common;

namespace Kerbside.Game;

/// <summary>
/// Every advertisement the garage asks for goes through here, so that the ads layer is wired in one place.
/// With no ads layer an interstitial lets its action run at once and a rewarded video pays at once.
/// </summary>
public static class GarageAds
{
    /// <summary>Requests the interstitial at a placement; the action runs when it closes, or at once.</summary>
    public static void Interstitial(string placement, Action? then = null) => then?.Invoke();

    /// <summary>Shows the rewarded video at a placement; the reward runs only once it is earned.</summary>
    public static void Rewarded(string placement, Action onReward) => onReward();

    /// <summary>An analytics event with no parameters.</summary>
    public static void Event(string name) => LogHelper.LogPurple("[EVENT] " + name);
}
