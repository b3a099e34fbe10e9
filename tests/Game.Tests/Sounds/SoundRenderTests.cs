/*
 * Plays songs and synthesized engines, reads short clips, and measures the samples, so that a
 * broken sound shows up as a number. Clips are read straight from their data, while songs and
 * engines go through an AudioSource and a mixer group and are captured by AudioCapture.Record.
 * AudioAnalysis then supplies peak, level, clicks, offset and silence, and Report prints them to
 * the test output. Recordings are interleaved stereo, so one second takes Rate * 2 floats, which
 * the span offsets in the tests rely on.
 */
using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Kerbside.Kits.Sound;
using Xunit.Abstractions;

namespace Kerbside.Game.Tests.Sounds;

/// <summary>Renders the game's sounds through the mixer into WAV files in a temp folder and checks them for clipping, clicks and silence.</summary>
[Collection("engine")]
public sealed class SoundRenderTests : IDisposable
{
    const int Rate = Mixer.SampleRate;
    // A folder of this run alone: runs side by side must not write the same files.
    static readonly string folder = Path.Combine(Path.GetTempPath(), "kerbside-sounds-" + Environment.ProcessId);
    readonly ITestOutputHelper output;

    /// <summary>
    /// xUnit builds a new instance for each test, so a test begins from a reset engine with the
    /// sounds registered again. The reset comes first so that it clears what earlier tests left and
    /// not what is set up here.
    /// </summary>
    public SoundRenderTests(ITestOutputHelper output)
    {
        this.output = output;
        Runner.ResetAll();
        Log.consoleEnabled = false;
        SoundLibrary.Register();
        Runner.Launch(null);
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Runner.ResetAll();

    [Fact]
    public void Every_sound_loads_by_name_sounds_and_neither_clips_nor_clicks()
    {
        foreach (var path in SoundLibrary.ClipPaths)
        {
            var clip = Resources.Load<AudioClip>(path);
            Assert.NotNull(clip);
            // The lower-case path must give the same object, so lookup ignores case and does not
            // load a second copy.
            Assert.Same(clip, Resources.Load<AudioClip>(path.ToLowerInvariant()));
            if (clip.isStream) continue;
            var data = new float[clip.samples * clip.channels];
            clip.GetData(data, 0);
            var peak = AudioAnalysis.Peak(data);
            Report(path, data, clip.channels);
            Assert.InRange(peak, 0.1f, 0.95f);
            Assert.Equal(0, AudioAnalysis.Clicks(data, clip.channels));
        }
        foreach (var profile in EngineSounds.All) Assert.Same(profile, Resources.Load<EngineProfile>($"{SoundLibrary.EngineFolder}/{profile.name}"));
    }

    [Theory]
    [InlineData(SoundLibrary.GarageMusic)]
    [InlineData(SoundLibrary.RoadMusic)]
    public void A_song_runs_a_minute_or_more_and_loops_without_clipping_clicks_or_gaps(string path)
    {
        var clip = Resources.Load<AudioClip>(path)!;
        Assert.InRange(clip.length, 60f, 150f);
        var source = new SceneObject("Music").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.outputGroup = Mixer.music;
        source.Play();
        // One pass and the first seconds of the next, so that the loop point is inside.
        var recorded = AudioCapture.Record(clip.length + 6, runFrames: false);
        WavFile.Write(Path.Combine(folder, Path.GetFileName(path) + ".wav"), recorded, 2, Rate);
        Report(path, recorded, 2);
        Assert.Equal(0, AudioAnalysis.Clipped(recorded, 0.95f));
        Assert.True(AudioAnalysis.Peak(recorded) < 0.9f);
        Assert.Equal(0, AudioAnalysis.Clicks(recorded, 2));
        Assert.InRange(AudioAnalysis.Offset(recorded), -0.002f, 0.002f);
        // Rate * 4 floats are two seconds of stereo, left out so that a quiet opening does not
        // count as a gap.
        Assert.True(AudioAnalysis.LongestSilence(recorded.AsSpan(Rate * 4), 2, Rate) < 0.25f);
        var rms = AudioAnalysis.Rms(recorded);
        Assert.InRange(AudioAnalysis.Decibels(rms), -26f, -12f);   // under the effects
    }

    [Fact]
    public void Each_engine_sweeps_from_idle_to_redline_and_back_without_clipping_or_clicks()
    {
        foreach (var profile in EngineSounds.All)
        {
            // The mixer is reset for each engine so that the one before it does not carry over
            // into this recording.
            Mixer.Reset();
            var voice = new EngineVoice(profile);
            var source = new SceneObject("Engine").AddComponent<AudioSource>();
            source.generator = voice;
            source.outputGroup = Mixer.sound;
            source.Play();
            var recorded = AudioCapture.Record(20, runFrames: false, beforeFrame: t => Drive(voice, profile, (float)t));
            WavFile.Write(Path.Combine(folder, $"Engine-{profile.name}.wav"), recorded, 2, Rate);
            Report($"Engine {profile.name}", recorded, 2);
            Assert.Equal(0, AudioAnalysis.Clipped(recorded, 0.95f));
            Assert.Equal(0, AudioAnalysis.Clicks(recorded, 2));
            Assert.InRange(AudioAnalysis.Offset(recorded), -0.002f, 0.002f);
            Assert.True(AudioAnalysis.LongestSilence(recorded, 2, Rate) < 0.05f);
            // Louder at full load near the redline than at idle.
            var idle = AudioAnalysis.Rms(recorded.AsSpan(Rate * 2, Rate * 2));
            // Counted in stereo floats, the idle window is seconds 1 to 2 and this one seconds 7
            // to 8, the top of the climb to the redline.
            var pull = AudioAnalysis.Rms(recorded.AsSpan(Rate * 14, Rate * 2));
            Assert.True(pull > idle * 1.5f, $"{profile.name}: idle {idle}, pulling {pull}");
            source.Stop();
        }
    }

    [Theory]
    [InlineData("V_SOUND", 0f)]
    [InlineData("V_MUSIC", 1f)]
    public void The_sound_volume_reaches_engines_and_traffic_and_the_music_volume_does_not(string parameter, float expectedRatio)
    {
        var engine = new SceneObject("Engine").AddComponent<AudioSource>();
        engine.generator = new EngineVoice(EngineSounds.All[0]) { rpm = EngineSounds.All[0].idleRpm };
        var hum = new SceneObject("Traffic").AddComponent<AudioSource>();
        hum.clip = Resources.Load<AudioClip>(SoundLibrary.TrafficHum);
        foreach (var source in new[] { engine, hum })
        {
            source.loop = true;
            source.outputGroup = SoundLibrary.Road;
            source.Play();
        }
        // The recording is one second, Rate * 2 floats; the first half second is dropped so that
        // the level is measured once the sources are running.
        var reference = AudioAnalysis.Rms(AudioCapture.Record(1, runFrames: false).AsSpan(Rate));
        Assert.True(reference > 0.005f);
        Mixer.SetFloat(parameter, MixerGroup.ToDecibels(0));   // the setting's slider at zero
        AudioCapture.Record(1.5, runFrames: false);   // the level glides and the tunnel's echo dies away
        var rms = AudioAnalysis.Rms(AudioCapture.Record(0.5, runFrames: false));
        // Both sides are compared at one decimal, so a ratio of 0.04 passes as 0 and 0.96 passes
        // as 1.
        Assert.Equal(expectedRatio, rms / reference, 1);
    }

    // Idle 2 s; full throttle to the redline by 8 s; three shifts; lift off at 15 s and coast down to idle.
    static void Drive(EngineVoice voice, EngineProfile p, float t)
    {
        float rpm, throttle;
        if (t < 2) { rpm = p.idleRpm; throttle = 0; }
        else if (t < 8) { rpm = Lerp(p.idleRpm, p.redlineRpm, (t - 2) / 6); throttle = 1; }
        else if (t < 15)
        {
            // Seven seconds cover three gears, so gear runs from 0 to 3 and within is the progress
            // through the current one. At t = 11.5 gear is 1.5 and within 0.5, which puts the revs
            // at 82.5% of the redline.
            var gear = (t - 8) / 7 * 3;
            var within = gear - MathF.Floor(gear);
            rpm = Lerp(p.redlineRpm * 0.65f, p.redlineRpm, within);
            // The throttle dips for the first 4% of a gear, about 0.09 s, as at a shift; the first
            // gear after 8 s starts with a dip too.
            throttle = within < 0.04f ? 0.2f : 1;
        }
        else { rpm = Lerp(p.redlineRpm * 0.9f, p.idleRpm, Math.Min(1, (t - 15) / 4)); throttle = 0; }
        voice.rpm = rpm;
        voice.throttle = throttle;
        voice.load = throttle;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    void Report(string what, float[] data, int channels)
    {
        // Dividing by the channels first gives sample frames, and the cast to float keeps the
        // fraction of a second.
        output.WriteLine($"{what,-22} {data.Length / channels / (float)Rate,6:0.00} s  peak {AudioAnalysis.Decibels(AudioAnalysis.Peak(data)),6:0.0} dBFS  " +
            $"rms {AudioAnalysis.Decibels(AudioAnalysis.Rms(data)),6:0.0} dBFS  max step {AudioAnalysis.MaxStep(data, channels):0.000}  " +
            $"offset {AudioAnalysis.Offset(data):0.0000}  clicks {AudioAnalysis.Clicks(data, channels)}  longest silence {AudioAnalysis.LongestSilence(data, channels, Rate):0.00} s");
    }
}

/// <summary>
/// The test classes share static engine state such as Runner, Mixer, Store and Time. One collection
/// makes their tests run one after another, and DisableParallelization keeps other collections from
/// running beside it.
/// </summary>
[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
