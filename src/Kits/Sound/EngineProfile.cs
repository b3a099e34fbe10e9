using Kerbside.Engine;

namespace Kerbside.Kits.Sound;

/// <summary>The voice of one class of engine: how many cylinders, where it idles and stops, and which harmonics colour it.</summary>
public sealed class EngineProfile : Asset
{
    public int cylinders { get; init; } = 4;
    public float idleRpm { get; init; } = 850;
    public float redlineRpm { get; init; } = 6500;
    /// <summary>Amplitudes of the orders of the firing frequency: [0] is the firing frequency itself, [1] twice it, …</summary>
    public float[] harmonics { get; init; } = [1, 0.5f, 0.3f, 0.18f, 0.1f];
    /// <summary>Amplitudes of the half orders of the crank (0.5, 1, 1.5 … times the crank frequency): the burble of an uneven firing order.</summary>
    public float[] crankOrders { get; init; } = [];
    /// <summary>How much louder the upper harmonics get under load (0 none, 1 twice as loud at the top order).</summary>
    public float loadTilt { get; init; } = 0.6f;
    /// <summary>Low-pass of the sound at idle, and how far it opens at full load and revs (hertz).</summary>
    public float brightness { get; init; } = 900;
    public float loadBrightness { get; init; } = 3500;
    /// <summary>Saturation of the exhaust note (rasp), more under load.</summary>
    public float drive { get; init; } = 1.5f;
    /// <summary>Breath of the intake and exhaust (noise) at full throttle.</summary>
    public float breath { get; init; } = 0.25f;
    /// <summary>How unevenly the firings come (0 smooth, 0.3 lumpy).</summary>
    public float roughness { get; init; } = 0.08f;
    /// <summary>A turbo or supercharger whine: its level, and its pitch as a multiple of the crank frequency.</summary>
    public float whine { get; init; }
    public float whineRatio { get; init; } = 12;
    /// <summary>Pops and crackles when lifting off at high revs.</summary>
    public float crackle { get; init; }
    /// <summary>Overall level at full load.</summary>
    public float level { get; init; } = 0.5f;
}
