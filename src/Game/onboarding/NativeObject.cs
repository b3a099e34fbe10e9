using Skarn_Library.NET.Native_custom;

namespace _0.FerrowLib.Splash;

/// <summary>One native-ad slot of an onboarding step: its view and the placement it shows.</summary>
public sealed class NativeObject
{
    public string nativeUIName = "";
    public string adsPosition = "";
    public NativeUIManager? native;

    /// <summary>The slot covers the screen rather than sitting in the layout.</summary>
    public bool isNativeFull;
}
