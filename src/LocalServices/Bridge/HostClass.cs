namespace Kerbside.LocalServices;

/// <summary>
/// The host's own class on the foreign-runtime bridge, <c>kerbside.host.Host</c>: its static <c>currentActivity</c>
/// answers the platform queries that foreign code asks of the game's activity.
/// </summary>
sealed class HostClass(DeviceInfo device)
{
    public const string name = "kerbside.host.Host";

    public HostActivity currentActivity { get; } = new(device);
}

/// <summary>The game's activity as foreign code sees it.</summary>
sealed class HostActivity(DeviceInfo device)
{
    public string getDeviceId() => device.deviceId;
    public float getDisplayDensity() => device.displayDensity;
    public string getClassName() => "kerbside.host.GameActivity";
}
