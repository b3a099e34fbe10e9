using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// One stat row of the garage's stats panel, with the upgrade that stays behind its hidden button: cash for a level
/// of the stat, dearer each level, up to the car's maximum for that stat.
/// </summary>
public sealed class CarUpgradeElement
{
    static readonly (UpgradeType type, float increase, string key)[] Types =
    [
        (UpgradeType.TOP_SEEED, 1.05f, UserCar.TOP_SPEED_LEVEL_ID),
        (UpgradeType.ENGINE, 1.15f, UserCar.ENGINE_LEVEL_ID),
        (UpgradeType.NITRO, 1.105f, UserCar.NITRO_LEVEL_ID),
        (UpgradeType.HANDLING, 1.08f, UserCar.HANDLING_LEVEL_ID),
    ];

    public readonly UpgradeType _upgradeType;
    GameStats.CarProperties _properties;

    public CarUpgradeElement(UpgradeType type, GameStats.CarProperties car)
    {
        _upgradeType = type;
        _properties = car;
    }

    public void SetCarProperties(GameStats.CarProperties car) => _properties = car;

    (UpgradeType type, float increase, string key) Row => Array.Find(Types, t => t.type == _upgradeType);

    public int _maxLevel => _properties.MaxLevel(_upgradeType);
    public float GetUpgradeIncrease() => Row.increase;
    public int GetUpgradeLevel() => Store.GetInt(_properties.carID + Row.key);

    public int GetUpgradeCost()
    {
        var c = Array.Find(GameStats.Ins.UpgradeCosts, u => u.UpgradeType == _upgradeType);
        return c is null ? 0 : (int)(c.CashCost + c.CashCostForLevel * GetUpgradeLevel());
    }

    /// <summary>Buys the next level; at the car's maximum nothing happens, and short of cash the free-cash offer opens.</summary>
    public void OnClickUpgrade(HomeGarage garage)
    {
        if (GetUpgradeLevel() >= _maxLevel) return;
        var cost = GetUpgradeCost();
        if (UserInventory.GetCurrencyValue(CurrencyType.Cash) < cost)
        {
            garage.OfferFreeCash();
            return;
        }
        UserInventory.ChangeCurrency(CurrencyType.Cash, -cost, true, false);
        Store.SetInt(_properties.carID + Row.key, GetUpgradeLevel() + 1);
    }
}
