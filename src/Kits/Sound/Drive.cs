namespace Kerbside.Kits.Sound;

/// <summary>Saturation: rounds the peaks off, thicker with more drive. Keeps |output| under 1.</summary>
public static class Drive
{
    public static float Soft(float x, float drive = 1) => MathF.Tanh(x * drive) / MathF.Tanh(Math.Max(drive, 1e-3f));

    /// <summary>Sharper than tanh: the engine's rasp.</summary>
    public static float Hard(float x, float drive = 1)
    {
        var y = x * drive;
        return y / (1 + MathF.Abs(y));
    }
}
