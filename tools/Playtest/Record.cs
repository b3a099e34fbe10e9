using System.Globalization;
using Kerbside.Engine;

namespace Kerbside.Playtest;

public sealed partial class Driver
{
    /// <summary>
    /// Plays so many seconds while recording what the mixer sends to the device, writes it as WAV, and reports one
    /// line of name=number: `peak_db`, `rms_db`, `clipped` (samples at full scale), `clicks`, `silence_s` (the longest
    /// run of silence) and `offset` (the mean, which should be none).
    /// </summary>
    string Record(RecordStep step)
    {
        var samples = AudioCapture.Record(step.seconds, frameSeconds: frameSeconds, frame: host.Frame);
        var path = Path.GetFullPath(step.path);
        if (Path.GetDirectoryName(path) is { } folder) Directory.CreateDirectory(folder);
        WavFile.Write(path, samples, 2, Mixer.SampleRate);
        return string.Create(CultureInfo.InvariantCulture,
            $"peak_db={AudioAnalysis.Decibels(AudioAnalysis.Peak(samples)):0.0} rms_db={AudioAnalysis.Decibels(AudioAnalysis.Rms(samples)):0.0} clipped={AudioAnalysis.Clipped(samples)} clicks={AudioAnalysis.Clicks(samples, 2)} silence_s={AudioAnalysis.LongestSilence(samples, 2, Mixer.SampleRate):0.00} offset={AudioAnalysis.Offset(samples):0.0000}");
    }
}
