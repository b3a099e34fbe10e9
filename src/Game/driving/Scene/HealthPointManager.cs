using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>Speed, gear and the car's health at the bottom centre of the driving screen; the health is stored per car.</summary>
public sealed class HealthPointManager : Component
{
    public const int maxHealth = 99;
    public const string HealthKeySuffix = "_health";

    public static Action<int>? OnPointChange;
    public static int healthPoint;

    public Label? speedLabel, gearLabel, speedUnitLabel, healthPointText;
    public Image? carImgIc, healthPointFill;
    public int lastHealth;
    int shownSpeed = -1;
    string shownGear = "";
    readonly Action<int> handler;

    public HealthPointManager() => handler = Event_OnPointChange;

    protected override void OnCreate() => OnPointChange += handler;

    protected override void OnStart()
    {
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
        if (lastHealth - healthPoint > 3 && carImgIc is not null) carImgIc.color = Theme.Danger;
        lastHealth = healthPoint;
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
