namespace Kerbside.Engine;

/// <summary>The scene's sky, ambient light and fog.</summary>
public static class RenderSettings
{
    public static Color skyZenith = Color.Hex("#3D7CC9");
    public static Color skyHorizon = Color.Hex("#BFD8EC");
    public static Color groundColor = Color.Hex("#6B6256");
    /// <summary>How much the sky lights what the sun does not.</summary>
    public static float ambientIntensity = 1f;
    public static bool fog = true;
    public static Color fogColor = Color.Hex("#C9DCEB");
    public static float fogStart = 150f;
    public static float fogEnd = 900f;
    /// <summary>Drawn clouds cover this share of the sky.</summary>
    public static float cloudCover = 0.35f;
    /// <summary>Brightness before tone mapping.</summary>
    public static float exposure = 1f;

    internal static void Reset()
    {
        skyZenith = Color.Hex("#3D7CC9");
        skyHorizon = Color.Hex("#BFD8EC");
        groundColor = Color.Hex("#6B6256");
        ambientIntensity = 1f;
        fog = true;
        fogColor = Color.Hex("#C9DCEB");
        fogStart = 150f;
        fogEnd = 900f;
        cloudCover = 0.35f;
        exposure = 1f;
    }
}
