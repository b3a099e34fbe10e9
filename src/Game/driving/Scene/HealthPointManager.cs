using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>Speed, gear and the car's health at the bottom centre of the driving screen; the health is stored per car.</summary>
public sealed class HealthPointManager : Component
{
    public const int maxHealth = 99;
    public const string HealthKeySuffix = "_health";
    /// <summary>Health a single change must take for the car icon to flash red; seconds of each half of the flash.</summary>
    const int FlashDrop = 3;
    const float FlashSeconds = 0.4f;

    public static Action<int>? OnPointChange;
    public static int healthPoint;

    public Label? speedLabel, gearLabel, speedUnitLabel, healthPointText;
    public Image? carImgIc, healthPointFill;
    public int lastHealth;
    /// <summary>The car icon's own colour, which a flash starts from and returns to.</summary>
    Color iconColor;
    int shownSpeed = -1;
    string shownGear = "";
    readonly Action<int> handler;

    public HealthPointManager() => handler = Event_OnPointChange;

    protected override void OnCreate() => OnPointChange += handler;

    protected override void OnStart()
    {
        if (carImgIc is not null) iconColor = carImgIc.color;
        lastHealth = Store.GetInt(TheManager.currentCarID + HealthKeySuffix, maxHealth);
        OnPointChange?.Invoke(maxHealth);
        if (speedUnitLabel is not null) speedUnitLabel.text = SpeedUnit();
    }

    /// <summary>The unit the speed is shown in: miles per hour when miles are chosen.</summary>
    public static string SpeedUnit() => Store.GetString("DistanceUnit", "KM") == "KM" ? "KM/H" : "MPH";

    public static float SpeedFactor() => Store.GetString("DistanceUnit", "KM") == "KM" ? 1f : 0.621371f;

    void Event_OnPointChange(int h)
    {
        healthPoint = Math.Max(0, h);
        Store.SetInt(TheManager.currentCarID + HealthKeySuffix, healthPoint);
        if (healthPointText is not null) healthPointText.text = healthPoint.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (healthPointFill is not null) healthPointFill.fillAmount = healthPoint / (float)maxHealth;
        if (lastHealth - healthPoint > FlashDrop) FlashIcon();
        lastHealth = healthPoint;
    }

    /// <summary>A hard knock: the car icon turns red and back.</summary>
    void FlashIcon()
    {
        if (carImgIc is null) return;
        var icon = carImgIc;
        Tweens.Kill(icon);
        icon.color = iconColor;
        Tweens.To(() => icon.color, c => icon.color = c, Theme.Danger, FlashSeconds).SetLoops(2, LoopType.Yoyo).SetTarget(icon);
    }

    protected override void OnFrame()
    {
        if (TheManager.vehicleController is not CarPhysics car) return;
        var speed = (int)(car.speed * SpeedFactor());
        if (speed != shownSpeed && speedLabel is not null)
        {
            shownSpeed = speed;
            speedLabel.text = Digits[Math.Clamp(speed, 0, Digits.Length - 1)];
        }
        var gear = car.direction == -1 ? "R" : GearNames[Math.Clamp(car.currentGear, 0, GearNames.Length - 1)];
        if (gear != shownGear && gearLabel is not null)
        {
            shownGear = gear;
            gearLabel.text = gear;
        }
    }

    /// <summary>"000" to "999" made once, so that the readout allocates nothing while driving.</summary>
    static readonly string[] Digits = MakeDigits();
    static readonly string[] GearNames = ["1", "2", "3", "4", "5", "6", "7", "8"];

    static string[] MakeDigits()
    {
        var d = new string[1000];
        for (var i = 0; i < d.Length; i++) d[i] = "<mspace=50>" + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + "</mspace>";
        return d;
    }

    protected override void OnDestroy() => OnPointChange -= handler;
}
