using Kerbside.Kits.Sound;

namespace Kerbside.Content.Sounds;

/// <summary>The engine of each class of car, as a profile that a car's <see cref="EngineVoice"/> plays.</summary>
public static class EngineSounds
{
    /// <summary>A small four: buzzy and light, thin at idle, busy up top.</summary>
    public static readonly EngineProfile Hatchback = new()
    {
        name = "Hatchback",
        cylinders = 4,
        idleRpm = 850,
        redlineRpm = 6800,
        harmonics = [1f, 0.55f, 0.42f, 0.3f, 0.2f, 0.14f, 0.09f],
        crankOrders = [0.05f, 0.12f],
        loadTilt = 0.8f,
        brightness = 1100,
        loadBrightness = 4200,
        drive = 1.2f,
        breath = 0.3f,
        roughness = 0.06f,
        level = 0.42f,
    };

    /// <summary>A cross-plane V8: deep, lumpy, the burble of its uneven firing in the half orders, crackle on the overrun.</summary>
    public static readonly EngineProfile Muscle = new()
    {
        name = "Muscle",
        cylinders = 8,
        idleRpm = 700,
        redlineRpm = 6200,
        harmonics = [1f, 0.4f, 0.22f, 0.12f, 0.07f],
        crankOrders = [0.35f, 0.5f, 0.3f, 0.25f, 0.18f, 0.12f],
        loadTilt = 0.5f,
        brightness = 600,
        loadBrightness = 2600,
        drive = 2.6f,
        breath = 0.35f,
        roughness = 0.22f,
        crackle = 0.5f,
        level = 0.55f,
    };

    /// <summary>A high-revving ten: smooth, bright and screaming toward its redline.</summary>
    public static readonly EngineProfile Supercar = new()
    {
        name = "Supercar",
        cylinders = 10,
        idleRpm = 1000,
        redlineRpm = 8700,
        harmonics = [1f, 0.6f, 0.5f, 0.38f, 0.28f, 0.2f, 0.14f, 0.1f],
        crankOrders = [0.06f, 0.08f, 0.1f],
        loadTilt = 1.2f,
        brightness = 1400,
        loadBrightness = 6000,
        drive = 1.8f,
        breath = 0.22f,
        roughness = 0.05f,
        crackle = 0.3f,
        level = 0.5f,
    };

    /// <summary>A turbo four for the sports cars: raspy, with a whistle that climbs with the revs.</summary>
    public static readonly EngineProfile Sport = new()
    {
        name = "Sport",
        cylinders = 4,
        idleRpm = 900,
        redlineRpm = 7500,
        harmonics = [1f, 0.6f, 0.45f, 0.3f, 0.2f, 0.12f],
        crankOrders = [0.08f, 0.15f],
        loadTilt = 1f,
        brightness = 1000,
        loadBrightness = 4800,
        drive = 2.2f,
        breath = 0.3f,
        roughness = 0.08f,
        whine = 0.05f,
        whineRatio = 23,
        crackle = 0.2f,
        level = 0.46f,
    };

    /// <summary>A big six for pickups and off-roaders: low, gruff, noisy.</summary>
    public static readonly EngineProfile Truck = new()
    {
        name = "Truck",
        cylinders = 6,
        idleRpm = 650,
        redlineRpm = 4800,
        harmonics = [1f, 0.5f, 0.3f, 0.2f, 0.1f],
        crankOrders = [0.15f, 0.22f, 0.1f],
        loadTilt = 0.4f,
        brightness = 500,
        loadBrightness = 1800,
        drive = 2f,
        breath = 0.5f,
        roughness = 0.15f,
        level = 0.55f,
    };

    public static readonly EngineProfile[] All = [Hatchback, Muscle, Supercar, Sport, Truck];
}
