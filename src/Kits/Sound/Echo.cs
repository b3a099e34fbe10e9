namespace Kerbside.Kits.Sound;

/// <summary>An echo: a delay line with feedback and a darkening filter in the loop.</summary>
public sealed class Echo
{
    readonly float[] line;
    int at;
    OnePole tone;
    public float feedback;
    public float mix;

    public Echo(float seconds, float feedback, float mix, int sampleRate, float toneHz = 3500)
    {
        line = new float[Math.Max(1, (int)(seconds * sampleRate))];
        this.feedback = feedback;
        this.mix = mix;
        tone = new OnePole(toneHz, sampleRate);
    }

    /// <summary>The echo alone (wet), given the input.</summary>
    public float Process(float x)
    {
        var wet = line[at];
        line[at] = x + tone.Process(wet) * feedback;
        if (++at == line.Length) at = 0;
        return wet * mix;
    }
}
