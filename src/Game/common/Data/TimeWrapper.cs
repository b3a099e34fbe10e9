using System.Globalization;
using Kerbside.Engine;

/// <summary>The local calendar clock as the player profile keys it.</summary>
public static class TimeWrapper
{
    const long TicksPerMillisecond = 10_000;

    /// <summary>Local date and time in whole milliseconds since the start of year 1.</summary>
    public static long GetCurrentMilliseconds() => Clock.Now.Ticks / TicksPerMillisecond;

    /// <summary>Today's local date as "MM/dd/yyyy", the separator being the current culture's.</summary>
    public static string GetCurrentDate() => Clock.Now.ToString("MM/dd/yyyy", CultureInfo.CurrentCulture);
}
