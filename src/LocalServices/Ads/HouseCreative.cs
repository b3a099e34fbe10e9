using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>
/// One of our own house ads: the words and colours that a presenter draws, and the pieces that a native view shows.
/// A piece left empty is one that the ad lacks, so that the view shows its own default.
/// </summary>
public sealed record HouseCreative
{
    public required string id { get; init; }
    public required string headline { get; init; }
    public required string body { get; init; }
    public required string callToAction { get; init; }
    public string advertiser { get; init; } = "Kerbside";
    public string price { get; init; } = "";
    public string store { get; init; } = "";
    /// <summary>Stars out of five; 0 when the ad has no rating.</summary>
    public double starRating { get; init; }
    public required Color accent { get; init; }
    /// <summary>Resource path of the square icon sprite.</summary>
    public string iconSprite { get; init; } = "";
    /// <summary>Resource path of the wide picture sprite.</summary>
    public string imageSprite { get; init; } = "";

    /// <summary>The mark that every ad carries, so that no one takes it for the game.</summary>
    public const string adMark = "Ad";
}
