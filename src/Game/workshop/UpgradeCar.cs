using Kerbside.Engine;
using Skarn_Library.Audio;

namespace Kerbside.Game;

/// <summary>
/// The upgrade tab: six parts of the current car, each raised one level at a time up to five. A level costs the
/// car's level times the next level times the part's price unit.
/// </summary>
public sealed class UpgradeCar : CustomModeBaseManager
{
    public const int MaxLevel = 5;
    public const int Parts = 6;

    /// <summary>The stored key of each part, by mode: engine, turbo, tyre, transmission, suspension, nitro.</summary>
    public static readonly string[] levelKeys =
        [UserCar.ENGINE_LEVEL_ID, UserCar.TURBO_LEVEL_ID, UserCar.TIRE_LEVEL_ID, UserCar.TRANSMISSION_LEVEL_ID, UserCar.SUSPENSION_LEVEL_ID, UserCar.NITRO_LEVEL_ID];
    public static readonly string[] partNames = ["ENGINE", "TURBO", "TYRES", "GEARBOX", "SUSPENSION", "NITRO"];

    public static readonly Color pink = new(1, 1 / 255f, 127 / 255f, 1);
    public static readonly Color black = new(0, 0, 0, 1);

    public PerformanceBars performanceBarControl = new();
    public int[] priceUnit = [400, 300, 250, 300, 200, 500];
    public int[] price = new int[Parts];
    /// <summary>The tab's content is shown.</summary>
    public bool upgradeParent;
    public UpgradeCarElementUI[] upgradeElements = CreateRows();
    public PlayRandomChannelSO? upgradeClip;
    /// <summary>The selected part.</summary>
    public int currentMode;

    public override string Caption => "UPGRADE";

    static UpgradeCarElementUI[] CreateRows()
    {
        var rows = new UpgradeCarElementUI[Parts];
        for (var k = 0; k < Parts; k++) rows[k] = new UpgradeCarElementUI { title = partNames[k] };
        return rows;
    }

    /// <summary>Part k's level as the car holds it during play.</summary>
    public static int LevelOf(int mode) => mode switch
    {
        0 => TheManager.currentEngineLevel,
        1 => TheManager.currentTurboLevel,
        2 => TheManager.currentTireLevel,
        3 => TheManager.currentTransmissionLevel,
        4 => TheManager.currentSuspensionLevel,
        _ => TheManager.currentNitroLevel,
    };

    static void SetLevelOf(int mode, int level)
    {
        switch (mode)
        {
            case 0: TheManager.currentEngineLevel = level; break;
            case 1: TheManager.currentTurboLevel = level; break;
            case 2: TheManager.currentTireLevel = level; break;
            case 3: TheManager.currentTransmissionLevel = level; break;
            case 4: TheManager.currentSuspensionLevel = level; break;
            default: TheManager.currentNitroLevel = level; break;
        }
    }

    /// <summary>Reads the current car's stored levels, the six of this tab among them.</summary>
    public static void ReadLevels() => TheManager.GetCurrentPerformanceValues();

    public override void Setup()
    {
        ReadLevels();
        for (var k = 0; k < Parts; k++)
        {
            upgradeElements[k].SetLevel(LevelOf(k));
            price[k] = PriceFor(k, LevelOf(k));
        }
        performanceBarControl.UpdateDetail();
        currentMode = 0;
        for (var k = 0; k < Parts; k++) upgradeElements[k].SetupSelect(k == 0);
    }

    /// <summary>The car's catalogue level; a starter car of level 0 still pays as level 1, so that no upgrade is free.</summary>
    static int CarLevel => Math.Max(1, GameStats.Ins.GetCarPropertiesById(Car)?.requiredLevel ?? TheManager.currentCarLevel);

    int PriceFor(int mode, int level) => CarLevel * (level + 1) * priceUnit[mode];

    public override void Open()
    {
        upgradeParent = true;
        performanceBarControl.performanceBarsParent = true;
        UpdateBuyBtn();
    }

    public override void Close()
    {
        upgradeParent = false;
        performanceBarControl.performanceBarsParent = false;
    }

    public void SetSelect(int order)
    {
        if (order == currentMode || order < 0 || order >= Parts) return;
        GarageAds.Interstitial("menu_button");
        upgradeElements[currentMode].SetupSelect(false);
        currentMode = order;
        upgradeElements[order].SetupSelect(true);
        UpdateBuyBtn();
        customizeCarPanel.Changed();
    }

    void UpdateBuyBtn()
    {
        var panel = customizeCarPanel;
        panel.buyBtn = LevelOf(currentMode) < MaxLevel;
        isAds = UserInventory.GetCurrencyValue(CurrencyType.Cash) < price[currentMode];
        if (isAds) panel.SetBuyAdsBtn();
        else panel.SetBuyCashBtn(price[currentMode]);
    }

    public override void Callback_OnClickBuyBtn()
    {
        if (LevelOf(currentMode) >= MaxLevel) return;
        if (isAds)
        {
            // The reward comes late: it raises the part and the car the video was asked for, whatever is picked meanwhile.
            var (mode, car) = (currentMode, Car);
            GarageAds.Rewarded("upgrade", () => { Upgrade(mode, car); customizeCarPanel.Changed(); });
            return;
        }
        if (UserInventory.GetCurrencyValue(CurrencyType.Cash) < price[currentMode]) { UpdateBuyBtn(); return; }
        UserInventory.ChangeCurrency(CurrencyType.Cash, -price[currentMode], true, false);
        Upgrade(currentMode, Car);
    }

    /// <summary>One level more for a part of a car, never past the top level.</summary>
    void Upgrade(int mode, string car)
    {
        if (car != Car)
        {
            var stored = Store.GetInt(car + levelKeys[mode]);
            if (stored < MaxLevel) Store.SetInt(car + levelKeys[mode], stored + 1);
            return;
        }
        var level = LevelOf(mode) + 1;
        if (level > MaxLevel) return;
        upgradeClip?.Play();
        SetLevelOf(mode, level);
        Store.SetInt(car + levelKeys[mode], level);
        price[mode] = PriceFor(mode, level);
        UpdateBuyBtn();
        upgradeElements[mode].SetLevel(level);
        performanceBarControl.UpdateDetail();
    }
}
