namespace _0.FerrowLib.Splash;

/// <summary>
/// Bounds on what the remote splash record sets: a wait of a day, or thousands of tips, would hold the player on the
/// launch screens, and a wait below zero means none.
/// </summary>
public static class SplashLimits
{
    /// <summary>The longest the bar, a countdown or a delayed control may keep the player waiting.</summary>
    public const int MaxSeconds = 30;
    public const int MaxTips = 10;

    public static int Seconds(int configured) => Math.Clamp(configured, 0, MaxSeconds);
    public static float Seconds(float configured) => float.IsFinite(configured) ? Math.Clamp(configured, 0f, MaxSeconds) : 0f;
    public static int Tips(int configured) => Math.Clamp(configured, 0, MaxTips);
}
