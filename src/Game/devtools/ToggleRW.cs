using Skarn_Library.NET;

namespace Skarn_Library.DEBUG;

/// <summary>The debug switch for rewarded videos: off pays every reward at once, with no video.</summary>
public static class ToggleRW
{
    public static bool isOn => !AdsManager.ignoreReward;

    public static void OnValueChanged(bool on) => AdsManager.ignoreReward = !on;
}
