using Skarn_Library.NET;

namespace Skarn_Library.DEBUG;

/// <summary>The debug switch for interstitials: on lets them through, off has the ads layer skip them.</summary>
public static class ToggleFA
{
    public static bool isOn => !AdsManager.ignoreInterstitial;

    public static void OnValueChanged(bool on) => AdsManager.ignoreInterstitial = !on;
}
