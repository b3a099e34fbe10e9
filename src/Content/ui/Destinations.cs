namespace Kerbside.Content.Ui;

/// <summary>Where a scene change takes the player, as the loading screen and the curtain name it.</summary>
public static class Destinations
{
    static readonly (string scene, string title)[] titles =
    [
        ("Freeroam_Newmap", "TO THE CITY"),
        ("Garage", "TO THE GARAGE"),
        ("Race", "TO THE CIRCUIT"),
    ];

    /// <summary>The title of a load of <paramref name="scene"/>; a scene without one (a developer's scene) goes by its name.</summary>
    public static string TitleOf(string scene)
    {
        foreach (var (s, t) in titles) if (s == scene) return t;
        return scene.ToUpperInvariant();
    }
}
