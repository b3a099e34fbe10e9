namespace Kerbside.Engine;

/// <summary>Records what the mixer would send to the device, for tests: so many seconds, rendered in step with engine frames.</summary>
public static class AudioCapture
{
    /// <summary>
    /// Renders <paramref name="seconds"/> of output into a new interleaved stereo buffer. With <paramref name="runFrames"/> the engine runs a
    /// frame of <paramref name="frameSeconds"/> before each block, so that sources move and plays end as they would in the game;
    /// <paramref name="frame"/>, when given, runs it in the engine's place (a host's frame, with its input and window).
    /// </summary>
    public static float[] Record(double seconds, bool runFrames = true, double frameSeconds = 1.0 / 60.0, Action<double>? beforeFrame = null, Action<double>? frame = null)
    {
        var total = (int)Math.Round(seconds * Mixer.SampleRate);
        var output = new float[total * 2];
        var device = Mixer.deviceAttached;
        Mixer.deviceAttached = true;
        try
        {
            var done = 0;
            double clock = 0;
            while (done < total)
            {
                beforeFrame?.Invoke(clock);
                if (frame is not null) frame(frameSeconds);
                else if (runFrames) Runner.Frame(frameSeconds);
                else Mixer.Update((float)frameSeconds);
                clock += frameSeconds;
                var target = (int)Math.Round(clock * Mixer.SampleRate);
                var n = Math.Clamp(target - done, 0, total - done);
                Mixer.Render(output.AsSpan(done * 2, n * 2));
                done += n;
            }
        }
        finally { Mixer.deviceAttached = device; }
        return output;
    }
}
