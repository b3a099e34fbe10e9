using System.Text.Json.Serialization;
using Kerbside.Engine;

/// <summary>How a car or an item is bought.</summary>
public enum BuyMethob { Cash = 0, Diamond = 1, Ads = 2, DistanceKM = 3 }

/// <summary>One customization item; its asset name is its identifier in the player's record.</summary>
public sealed class CustomizeStats : Asset
{
    public enum EOptionType { MainColor = 0, Rim = 1, RimColor = 2, WindowColor = 3, Skin = 4, CaliperColor = 5 }

    // The colour kinds as bits of the type value: MainColor, RimColor, WindowColor, CaliperColor.
    const int ColorKinds = 45;

    public EOptionType OptionType;
    [JsonConverter(typeof(HexColorJson))]
    public Color Color = Color.white;
    /// <summary>The rim model of a Rim item, by template resource path.</summary>
    public string Prefab = "";
    public string RimIcon = "";
    /// <summary>The body texture of a Skin item, by resource path.</summary>
    public string Skin = "";
    public string SkinIcon = "";
    public BuyMethob BuyMethodOptionOne;
    public int BuyCostOptionOne;
    public BuyMethob BuyMethodOptionTwo;
    /// <summary>Also the number of watched videos that unlocks the item.</summary>
    public int BuyCostOptionTwo;

    public bool IsColor => (int)OptionType is >= 0 and <= 5 && ((ColorKinds >> (int)OptionType) & 1) == 1;
    public bool IsPrefab => OptionType == EOptionType.Rim;
    public bool IsSkin => OptionType == EOptionType.Skin;

    public string GetId() => name;

    /// <summary>The number after the last "_" of the name, which orders the list.</summary>
    public int GetIndex()
    {
        var parts = name.Split('_');
        return int.TryParse(parts[^1], out var index) ? index : 0;
    }

    public override bool Equals(object? obj) => obj is CustomizeStats other && other.name == name;
    public override int GetHashCode() => name.GetHashCode(StringComparison.Ordinal);
}
