using Kerbside.Engine;
using EOptionType = CustomizeStats.EOptionType;

namespace Kerbside.Game;

/// <summary>
/// The customization screen's logic: six tabs of items for the current car. An owned item is taken into use at a tap;
/// a locked one is previewed and offered for cash or videos. Switching tabs or closing puts the stored look back.
/// </summary>
public sealed class CustomizeTabManager
{
    public static readonly EOptionType[] tabs =
        [EOptionType.MainColor, EOptionType.Rim, EOptionType.RimColor, EOptionType.WindowColor, EOptionType.Skin, EOptionType.CaliperColor];

    public static readonly string[] tabNames = ["PAINT", "RIMS", "RIM COLOUR", "TINT", "SKINS", "CALIPERS"];

    readonly HomeGarage garage;
    public int _currentTab = -1;
    /// <summary>Real time at which the open tab was opened; its cells show from then, one after another.</summary>
    public float openedAt = float.NegativeInfinity;
    /// <summary>The open tab's items: the car's default first, then by number.</summary>
    public readonly List<CustomizeStats> items = new();
    public CustomizeStats? _selectElement;
    /// <summary>True while a locked item is previewed and its buy buttons show.</summary>
    public bool buying;

    public CustomizeTabManager(HomeGarage garage) => this.garage = garage;

    static string Car => TheManager.currentCarID;
    public EOptionType OptionType => tabs[Math.Max(0, _currentTab)];

    public void ToggleCustomize(bool isEnable)
    {
        _currentTab = -1;
        buying = false;
        _selectElement = null;
        garage.RestoreLook();
        if (isEnable) OpenTab(0);
    }

    public void OpenTab(int index)
    {
        if (index == _currentTab) return;
        GarageAds.Interstitial("menu_button");
        _currentTab = index;
        openedAt = Time.realtimeSinceStartup;
        buying = false;
        _selectElement = null;
        BuildList();
        CameraControl.SetCustomizeCamera(OptionType);
        garage.RestoreLook();
        garage.Changed();
    }

    void BuildList()
    {
        items.Clear();
        var all = (CustomizeStats[])CustomizeCarManager.GetStatsForCarId(OptionType, Car).Clone();
        Array.Sort(all, (a, b) => a.GetIndex().CompareTo(b.GetIndex()));
        var def = CustomizeCarManager.GetDefaultRefCustomizeStats(OptionType);
        if (def is not null) items.Add(def);
        foreach (var s in all) if (def is null || s.name != def.name) items.Add(s);
    }

    public bool IsDefault(CustomizeStats s) => items.Count > 0 && items[0].name == s.name && CustomizeCarManager.GetDefaultRefCustomizeStats(OptionType)?.name == s.name;
    public bool IsUnlocked(CustomizeStats s) => IsDefault(s) || UserCustomize.IsUnlock(Car, s.OptionType, s.name, s.BuyCostOptionTwo);
    public bool IsInUse(CustomizeStats s) => UserCustomize.IsUse(Car, s.OptionType, s.name) || (IsDefault(s) && !UserCustomize.HasUse(Car, s.OptionType));
    public bool IsNew(CustomizeStats s) => !IsDefault(s) && !UserCustomize.IsClick(s.name);
    public int VideosWatched(CustomizeStats s) => UserCustomize.UnlockAdsCount(Car, s.OptionType, s.name);

    /// <summary>A tap on an item: owned items go into use, locked ones are previewed with their prices.</summary>
    public void Select(CustomizeStats s)
    {
        GarageAds.Interstitial("menu_button");
        UserCustomize.Click(s.OptionType, s.name);
        _selectElement = s;
        garage.CustomizeUpdate.UpdateMaterial(s);
        if (IsUnlocked(s))
        {
            UserCustomize.SetUse(Car, s.OptionType, s.name);
            UserCustomize.Save();
            buying = false;
        }
        else buying = true;
        garage.Changed();
    }

    public void BuyOptionOne() => Buy(_selectElement?.BuyMethodOptionOne, _selectElement?.BuyCostOptionOne ?? 0);
    public void BuyOptionTwo() => Buy(_selectElement?.BuyMethodOptionTwo, _selectElement?.BuyCostOptionTwo ?? 0);

    void Buy(BuyMethob? method, int value)
    {
        if (method == BuyMethob.Cash) BuyForCash(value);
        else if (method == BuyMethob.Ads) BuyForAds();
    }

    void BuyForCash(int value)
    {
        if (_selectElement is not { } s) return;
        if (UserInventory.GetCurrencyValue(CurrencyType.Cash) < value)
        {
            garage.OfferFreeCash();
            return;
        }
        UserInventory.ChangeCurrency(CurrencyType.Cash, -value, true, false);
        UserCustomize.UnlockForCash(Car, s.OptionType, s.name);
        Bought(Car, s);
    }

    void BuyForAds()
    {
        // The reward comes late, from the ad network: it counts for the part shown at the press, whatever is browsed meanwhile.
        if (_selectElement is not { } s) return;
        var car = Car;
        GarageAds.Rewarded("customize_" + OptionType.ToString().ToLowerInvariant(), () =>
        {
            UserCustomize.UnlockForAds(car, s.OptionType, s.name);
            if (UserCustomize.IsUnlock(car, s.OptionType, s.name, s.BuyCostOptionTwo)) Bought(car, s);
            else { UserCustomize.Save(); garage.Changed(); }
        });
    }

    void Bought(string car, CustomizeStats s)
    {
        UserCustomize.SetUse(car, s.OptionType, s.name);
        UserCustomize.Save();
        Kerbside.Engine.Store.Flush();
        // A part bought while another is browsed leaves that one's prices up.
        if (_selectElement == s) buying = false;
        garage.Changed();
    }
}
