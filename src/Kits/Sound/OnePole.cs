namespace Kerbside.Kits.Sound;

/// <summary>A first-order low-pass, also used to smooth a control value.</summary>
public struct OnePole
{
    float y;
    float k;

    public OnePole(float hz, int sampleRate) : this() => Set(hz, sampleRate);

    public void Set(float hz, int sampleRate) => k = 1 - MathF.Exp(-MathF.Tau * Math.Max(0.01f, hz) / sampleRate);

    public float Process(float x) => y += k * (x - y);
    public readonly float value => y;
    public void Reset(float to) => y = to;

    /// <summary>The high-pass of the same input: what the low-pass leaves out.</summary>
    public float HighPass(float x) => x - Process(x);
}
