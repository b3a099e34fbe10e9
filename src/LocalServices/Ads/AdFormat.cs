namespace Kerbside.LocalServices;

/// <summary>The ad formats that the local ad network serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
    MediumRectangle,
    /// <summary>An in-layout native ad, drawn by the game from its assets.</summary>
    Native,
    /// <summary>A full-screen native ad of the native-ad plug-in.</summary>
    FullScreenNative,
}
