namespace Kerbside.Engine;

/// <summary>A stereo room: parallel damped combs into series all-passes, its size and damping set once.</summary>
public sealed class Reverb
{
    static readonly int[] combTimes = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] allpassTimes = [556, 441, 341, 225];
    const int StereoSpread = 23;

    readonly float[][] combs = new float[16][];
    readonly float[] combStore = new float[16];
    readonly int[] combAt = new int[16];
    readonly float[][] allpasses = new float[8][];
    readonly int[] allpassAt = new int[8];
    readonly float feedback;
    readonly float damp;

    /// <param name="size">0..1: the room's size (longer tails).</param>
    /// <param name="damping">0..1: how fast the highs die.</param>
    public Reverb(float size, float damping, int sampleRate)
    {
        var scale = sampleRate / 44100f;
        for (var c = 0; c < 2; c++)
        {
            for (var i = 0; i < 8; i++) combs[c * 8 + i] = new float[(int)((combTimes[i] + c * StereoSpread) * scale)];
            for (var i = 0; i < 4; i++) allpasses[c * 4 + i] = new float[(int)((allpassTimes[i] + c * StereoSpread) * scale)];
        }
        feedback = 0.7f + 0.28f * Math.Clamp(size, 0, 1);
        damp = 0.4f * Math.Clamp(damping, 0, 1);
    }

    /// <summary>Empties the room: what rang in it is gone.</summary>
    public void Clear()
    {
        foreach (var b in combs) Array.Clear(b);
        foreach (var b in allpasses) Array.Clear(b);
        Array.Clear(combStore);
    }

    /// <summary>The wet sound of a mono send, left and right.</summary>
    public (float left, float right) Process(float x)
    {
        var input = x * 0.015f;
        return (Channel(0, input), Channel(1, input));
    }

    float Channel(int c, float input)
    {
        var sum = 0f;
        for (var i = c * 8; i < c * 8 + 8; i++)
        {
            var buf = combs[i];
            var y = buf[combAt[i]];
            combStore[i] = y * (1 - damp) + combStore[i] * damp;
            buf[combAt[i]] = input + combStore[i] * feedback;
            if (++combAt[i] == buf.Length) combAt[i] = 0;
            sum += y;
        }
        for (var i = c * 4; i < c * 4 + 4; i++)
        {
            var buf = allpasses[i];
            var b = buf[allpassAt[i]];
            buf[allpassAt[i]] = sum + b * 0.5f;
            sum = b - sum;
            if (++allpassAt[i] == buf.Length) allpassAt[i] = 0;
        }
        return sum;
    }
}
