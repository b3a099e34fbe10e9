namespace Skarn_Library.NET;

/// <summary>One interstitial group of the core's record: its ad unit and the placements it serves.</summary>
public sealed class InterstitialInfo
{
    public string groupName = "";
    public string[] pos = [];
    public string id = "";
    public bool reloadAfterShow;

    public string GroupName => groupName;
    public string[] Pos => pos;
    public string Id => id;
    public bool ReloadAfterShow => reloadAfterShow;

    public static InterstitialInfo CreateDefault() => new() { pos = ["test", "test1"] };
}
