using Kerbside.LocalServices;

namespace Skarn_Library.NET;

/// <summary>The game's activity on the platform bridge, which answers the device's id, density and class name.</summary>
public static class HostActivity
{
    public const string HostClassName = "kerbside.host.Host";

    /// <summary>The current activity, or null when no platform runs. Throws <see cref="ForeignException"/> when the bridge lacks it.</summary>
    public static ForeignObject? Get() => Platform.current?.bridge.GetStatic<ForeignObject>(HostClassName, "currentActivity");
}
