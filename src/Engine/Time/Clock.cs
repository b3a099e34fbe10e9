namespace Kerbside.Engine;

/// <summary>The calendar clock. The game reads dates only here, so that a test can move it.</summary>
public static class Clock
{
    /// <summary>Added to the system clock; set by the host (it survives a restart when the host stores it).</summary>
    public static TimeSpan offset { get; set; }

    public static DateTime Now => DateTime.Now + offset;
    public static DateTime UtcNow => DateTime.UtcNow + offset;
    public static DateTime Today => Now.Date;
    /// <summary>Milliseconds since 1970 on the local clock.</summary>
    public static long LocalMilliseconds => new DateTimeOffset(Now).ToUnixTimeMilliseconds() + (long)TimeZoneInfo.Local.GetUtcOffset(Now).TotalMilliseconds;
}
