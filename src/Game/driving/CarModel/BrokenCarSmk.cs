using Kerbside.Engine;
using Kerbside.Kits.Effects;

namespace Kerbside.Game.Driving;

/// <summary>
/// Smoke and then fire from a damaged car's engine bay, thicker the lower its health; it follows every health
/// announcement while the car exists, and the garage sets it when it shows a car.
/// </summary>
public sealed class BrokenCarSmk : Component
{
    /// <summary>At this health and above the car is sound: no smoke.</summary>
    public const int SmokeBelow = 80, FireBelow = 50, WorstBelow = 25;
    /// <summary>A puff's start size is drawn from s to this many times s.</summary>
    public const float SizeSpread = 1.5f;

    public ParticleEmitter? fireEffect, smkEffect;
    /// <summary>Metres of puff per unit of the table's start size.</summary>
    public float sizeScale = 1f;
    /// <summary>The car whose stored health the effect shows each time the car comes into view, before any announcement.</summary>
    public string carId = "";

    readonly Action<int> handler;

    public BrokenCarSmk() => handler = ChangeEffect;

    /// <summary>Whether each system plays, its puffs a second and its smallest start size, for a health 0..99.</summary>
    public readonly record struct Look(bool smoke, int smokeRate, float smokeSize, bool fire, int fireRate, float fireSize);

    /// <summary>The damage table: rates are whole puffs a second, worked in whole numbers as the table is.</summary>
    public static Look LookFor(int h)
    {
        if (h >= SmokeBelow) return default;
        if (h >= FireBelow) return new Look(true, 35 - (h - 50) / 2, 0.3f - 0.15f * (h - 50) / 30f, false, 0, 0);
        if (h >= WorstBelow) return new Look(true, 85 - h, 0.5f - 0.2f * (h - 25) / 25f, true, 35 - 15 * (h - 25) / 25, 0.3f - 0.15f * (h - 25) / 25f);
        return new Look(true, 85 - h, 0.8f - 0.3f * h / 25f, true, 60 - h, 0.5f - 0.2f * h / 25f);
    }

    protected override void OnCreate() => HealthPointManager.OnPointChange += handler;

    protected override void OnEnable()
    {
        if (carId.Length > 0) ChangeEffect(Store.GetInt(carId + HealthPointManager.HealthKeySuffix, HealthPointManager.maxHealth));
    }

    /// <summary>Sets smoke and fire for a health value.</summary>
    public void ChangeEffect(int health)
    {
        var look = LookFor(health);
        Apply(smkEffect, look.smoke, look.smokeRate, look.smokeSize * sizeScale);
        Apply(fireEffect, look.fire, look.fireRate, look.fireSize * sizeScale);
    }

    static void Apply(ParticleEmitter? system, bool on, int rate, float size)
    {
        if (!system.Alive()) return;
        system!.rateOverTime = rate;
        system.startSizeMin = size;
        system.startSizeMax = size * SizeSpread;
        // Started only when stopped and stopped only when playing, so that a repeated value does not restart a burst.
        if (on && !system.isPlaying) system.Play();
        else if (!on && system.isPlaying) system.Stop();
    }

    protected override void OnDestroy() => HealthPointManager.OnPointChange -= handler;
}
