/*
 * Plays synthetic sounds through the static Mixer and measures the samples that come out: their
 * level, peak, largest step and clicks. Sine builds a clip, Source puts it on a new scene object,
 * and Render takes the place of the sound device by pulling a stretch of interleaved stereo. Most
 * indexes into a rendered buffer therefore count samples, two to a frame, so Rate samples are half
 * a second. Mixer state is shared by the process, which is why the class belongs to the "engine"
 * collection and tests in it do not overlap.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Audio;

[Collection("engine")]
public sealed class MixerTests : EngineTest
{
    const int Rate = Mixer.SampleRate;

    public MixerTests() => Runner.Launch(null);

    /// <summary>
    /// Samples are interleaved and each channel carries the same wave. The default 440 Hz fits
    /// whole cycles into a one-second clip, so it loops without a jump of its own.
    /// </summary>
    static AudioClip Sine(float seconds, float amplitude = 0.5f, float hz = 440, int channels = 1)
    {
        var frames = (int)(seconds * Rate);
        var data = new float[frames * channels];
        for (var i = 0; i < frames; i++)
            for (var c = 0; c < channels; c++) data[i * channels + c] = amplitude * MathF.Sin(MathF.Tau * hz * i / Rate);
        return AudioClip.Create("sine", data, channels, Rate);
    }

    /// <summary>
    /// Sources loop unless told otherwise, so a short clip can outlast the rendering; tests about a
    /// clip's end pass loop: false.
    /// </summary>
    static AudioSource Source(AudioClip clip, MixerGroup? group = null, bool loop = true, float volume = 1)
    {
        var s = new SceneObject("Speaker").AddComponent<AudioSource>();
        s.clip = clip;
        s.loop = loop;
        s.volume = volume;
        s.outputGroup = group;
        return s;
    }

    static float[] Render(double seconds)
    {
        // Marks a device as attached before pulling samples, since this method does the device's
        // work. The test of the virtual clock never calls it.
        Mixer.deviceAttached = true;
        var buffer = new float[(int)(seconds * Rate) * 2];
        Mixer.Render(buffer);
        return buffer;
    }

    [Fact]
    public void Volumes_are_decibel_parameters_named_after_their_groups()
    {
        // Decibels are 20·log10 of the volume, so 0.5 gives -6.02. Silence would be minus infinity
        // and is held at -80 instead.
        Assert.Equal(-80, MixerGroup.ToDecibels(0));
        Assert.Equal(-6.02f, MixerGroup.ToDecibels(0.5f), 2);
        Assert.Equal(0, MixerGroup.ToDecibels(1));

        Assert.True(Mixer.SetFloat("V_MUSIC", -6.02f));
        Assert.True(Mixer.GetFloat("V_MUSIC", out var db));
        Assert.Equal(-6.02f, db, 3);
        // An unknown parameter is reported by a false return, not by an exception.
        Assert.False(Mixer.SetFloat("V_NOPE", 0));
        Assert.False(Mixer.GetFloat("V_NOPE", out _));
        // A group made at run time gets its V_ parameter at once, and looking it up by name
        // ignores case.
        var engine = Mixer.Group("ENGINE", Mixer.sound);
        Assert.Same(engine, Mixer.FindGroup("engine"));
        Assert.True(Mixer.SetFloat("V_ENGINE", -3));
        Assert.Equal(-3, engine.volumeDb);
    }

    /// <summary>
    /// The ratio is 10^(db/20): -12.041 dB gives 0.25. Master scales the music group too, while the
    /// last row silences SOUND and must leave music untouched.
    /// </summary>
    [Theory]
    [InlineData("V_MUSIC", 0f, 1f)]
    [InlineData("V_MUSIC", -6.0206f, 0.5f)]
    [InlineData("V_MUSIC", -80f, 0f)]
    [InlineData("V_Master", -12.041f, 0.25f)]
    [InlineData("V_SOUND", -80f, 1f)]
    public void A_group_level_scales_what_plays_into_it(string parameter, float db, float expectedRatio)
    {
        Source(Sine(1), Mixer.music).Play();
        // Half a second is Rate samples, so the slice skips the first 0.25 s and keeps the start
        // of the sound out of the reference level.
        var reference = AudioAnalysis.Rms(Render(0.5).AsSpan(Rate / 2));
        Mixer.SetFloat(parameter, db);
        Render(0.1);   // the level glides
        var rms = AudioAnalysis.Rms(Render(0.3));
        Assert.Equal(expectedRatio, rms / reference, 2);
    }

    [Fact]
    public void Many_loud_sources_never_clip()
    {
        // Forty full-scale sines from 100 to 1543 Hz could add up to far more than 1. The output
        // must stay under 0.9 yet reach 0.5, so turning everything down to near silence would fail
        // as well.
        for (var i = 0; i < 40; i++) Source(Sine(1, 1, 100 + 37 * i)).Play();
        var output = Render(1);
        Assert.Equal(0, AudioAnalysis.Clipped(output));
        Assert.InRange(AudioAnalysis.Peak(output), 0.5f, 0.9f);
    }

    [Fact]
    public void Starts_stops_pauses_and_restarts_do_not_click()
    {
        // The uneven render lengths cut the wave at arbitrary points of its cycle: 0.1013 s at 220
        // Hz is about 22.3 cycles. Cuts at whole cycles would fall near zero and could hide a
        // missing fade.
        var source = Source(Sine(2, 0.9f, 220));
        var parts = new List<float[]>();
        source.Play();
        parts.Add(Render(0.1013));
        source.Pause();
        parts.Add(Render(0.05));
        source.UnPause();
        parts.Add(Render(0.0517));
        source.Play();   // a restart jumps back to the start: it must fade first
        parts.Add(Render(0.0731));
        source.Stop();
        parts.Add(Render(0.05));
        // The parts are joined before measuring, so a step between the last sample of one part and
        // the first of the next counts too.
        var all = parts.SelectMany(p => p).ToArray();
        // The sine's own slope is 0.9·2π·220/48000 ≈ 0.026 per sample; a cut would jump by up to 0.9.
        Assert.InRange(AudioAnalysis.MaxStep(all, 2), 0.02f, 0.035f);
        // The second half of the last 0.05 s must be exactly zero, so the fade after Stop has to
        // finish within 25 ms.
        Assert.Equal(0, AudioAnalysis.Peak(parts[^1].AsSpan(parts[^1].Length / 2)));
    }

    [Fact]
    public void A_loop_point_between_unlike_samples_does_not_click()
    {
        // A rising ramp that falls straight back at its loop point: a click at every round without a crossfade.
        var data = new float[Rate / 10];
        // The ramp climbs about 1.6 over 0.1 s, a tiny step per sample, and then drops by the same
        // 1.6 where it loops. The 0.01 limit below leaves room for the slope and a crossfade but
        // not for the drop.
        for (var i = 0; i < data.Length; i++) data[i] = -0.8f + 1.6f * i / data.Length;
        Source(AudioClip.Create("ramp", data, 1, Rate)).Play();
        var output = Render(1);
        Assert.True(AudioAnalysis.MaxStep(output.AsSpan(Rate), 2) < 0.01f);
    }

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(2f, 0.5)]
    [InlineData(0.5f, 2.0)]
    public void Pitch_changes_the_length_of_a_clip(float pitch, double seconds)
    {
        var source = Source(Sine(1), loop: false);
        source.pitch = pitch;
        source.Play();
        // Longer than the slowest case, where half pitch stretches the one-second clip to 2 s.
        var output = Render(2.5);
        var sounding = 0;
        // Keeps the last frame whose left sample is audible; zero crossings inside the wave do not
        // matter, because later frames overwrite the result.
        for (var f = 0; f < output.Length / 2; f++) if (MathF.Abs(output[2 * f]) > 1e-3f) sounding = f;
        Assert.Equal(seconds, sounding / (double)Rate, 2);
        // The clip ran out while rendering; the mixer is updated before isPlaying is read.
        Mixer.Update(0);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Without_a_device_plays_end_on_the_virtual_clock_and_one_shots_free_their_voices()
    {
        var source = Source(Sine(0.5f), loop: false);
        source.Play();
        // The one-shot takes a voice of its own beside the source's clip. At 0.3 s the 0.25 s
        // one-shot has ended and the 0.5 s clip has not, so the count falls from 2 to 1; by 0.6 s
        // both are over.
        source.PlayOneShot(Sine(0.25f));
        Assert.Equal(2, Mixer.voiceCount);
        Seconds(0.3);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.25f, 0.35f);
        Assert.Equal(1, Mixer.voiceCount);
        Seconds(0.3);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_muted_mixer_and_a_game_in_the_background_are_silent()
    {
        Source(Sine(1)).Play();
        Assert.True(AudioAnalysis.Rms(Render(0.2)) > 0.1f);
        Mixer.muted = true;
        Mixer.Update(0);
        var fading = Render(0.2);
        // Only the second half must be silent, which gives the mute 0.1 s to fade; the step check
        // then covers the whole stretch, fade included.
        Assert.Equal(0, AudioAnalysis.Peak(fading.AsSpan(fading.Length / 2)));
        Assert.True(AudioAnalysis.MaxStep(fading, 2) < 0.035f, "the mute fades");
        Mixer.muted = false;
        // The mute is lifted first, so that the silence measured next can come only from the game
        // being in the background.
        Application.NotifyBackground(true);
        Mixer.Update(0);
        Render(0.1);
        Assert.Equal(0, AudioAnalysis.Peak(Render(0.2)));
    }

    [Fact]
    public void A_positioned_source_fades_with_distance_and_pans_to_its_side()
    {
        var ears = new SceneObject("Ears").AddComponent<AudioListener>();
        var source = Source(Sine(1));
        source.spatialBlend = 1;
        source.minDistance = 2;
        source.transform.position = new Vector3(8, 0, 0);
        source.Play();
        Frames(1);
        // Thrown away, so that the start of the sound stays out of the measurement.
        Render(0.05);
        var right = Render(0.2);
        var left = new float[right.Length / 2];
        var r = new float[right.Length / 2];
        // Splits the interleaved buffer into its left (even) and right (odd) samples.
        for (var i = 0; i < left.Length; i++) { left[i] = right[2 * i]; r[i] = right[2 * i + 1]; }
        // A sine of amplitude 0.5 has an RMS of 0.5/√2 ≈ 0.354. The gain is minDistance over
        // distance, 2/8, so the right side is expected at about 0.088.
        Assert.Equal(0.5f / MathF.Sqrt(2) * 2 / 8, AudioAnalysis.Rms(r), 2);
        Assert.True(AudioAnalysis.Rms(left) < 0.5f * AudioAnalysis.Rms(r));
        Assert.True(ears.Alive());
    }

    [Fact]
    public void A_delayed_play_waits_and_a_live_generator_plays_until_stopped()
    {
        var source = Source(Sine(1));
        source.PlayDelayed(0.25f);
        var output = Render(0.5);
        // The 0.25 s delay is Rate / 2 samples of stereo. Silence is checked until 100 samples
        // before that point and loudness from 2000 after it, which leaves room for the fade-in.
        Assert.Equal(0, AudioAnalysis.Peak(output.AsSpan(0, Rate / 2 - 100)));
        Assert.True(AudioAnalysis.Peak(output.AsSpan(Rate / 2 + 2000)) > 0.4f);

        source.Stop();
        var live = new SceneObject("Engine").AddComponent<AudioSource>();
        live.generator = new Dc(0.25f);
        live.Play();
        // A constant signal makes the last sample equal to the level itself, once the fade-in is
        // over.
        Assert.Equal(0.25f, Render(0.1)[^1], 3);
        live.Stop();
        Render(0.1);
        Mixer.Update(0);
        Assert.False(live.isPlaying);
    }

    [Fact]
    public void Render_allocates_nothing()
    {
        for (var i = 0; i < 10; i++) Source(Sine(1, 0.2f, 300 + i)).Play();
        new SceneObject("E").AddComponent<AudioSource>().generator = new Dc(0.1f);
        var buffer = new float[4096];
        // A first render outside the count lets one-time allocations happen before measuring
        // starts.
        Mixer.Render(buffer);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) { Mixer.Update(0.016f); Mixer.Render(buffer); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Stress test: a second thread renders without pause while this one plays, stops, retunes and
    /// destroys sources. It looks for exceptions, and for peaks that escape the limit.
    /// </summary>
    [Fact]
    public void A_device_thread_can_render_while_the_game_plays_and_stops_sources()
    {
        Mixer.deviceAttached = true;
        var clips = new[] { Sine(0.05f, 0.9f, 500), Sine(0.3f, 0.9f, 700, channels: 2) };
        var sources = new List<AudioSource>();
        // Even sources are mono and go to the sound group, odd ones are stereo and go to music;
        // every third one loops.
        for (var i = 0; i < 12; i++) sources.Add(Source(clips[i % 2], i % 2 == 0 ? Mixer.sound : Mixer.music, loop: i % 3 == 0));
        var peak = 0f;
        var blocks = 0;
        var timer = System.Diagnostics.Stopwatch.StartNew();
        using var stop = new CancellationTokenSource();
        var device = new Thread(() =>
        {
            var block = new float[512 * 2];
            while (!stop.IsCancellationRequested)
            {
                Mixer.Render(block);
                peak = MathF.Max(peak, AudioAnalysis.Peak(block));
                Interlocked.Increment(ref blocks);
            }
        });
        device.Start();
        for (var frame = 0; frame < 600; frame++)
        {
            var s = sources[frame % sources.Count];
            // The 12 sources and 5 actions have no common factor, so in 60 frames each source
            // meets each case. In the last case frame and source index are both even or both odd,
            // so even sources are stopped and odd ones paused.
            switch (frame % 5)
            {
                case 0: s.Play(); break;
                case 1: s.PlayOneShot(clips[0], 0.5f); break;
                case 2: s.pitch = 0.5f + frame % 7 * 0.25f; break;
                case 3: Mixer.SetFloat("V_SOUND", -(frame % 20)); break;
                default: if (frame % 10 == 4) s.Stop(); else s.Pause(); break;
            }
            // Source 5 stays in the list after this, so later frames, such as 305, still call it;
            // calls on a destroyed source must not throw.
            if (frame == 300) SceneObject.Destroy(sources[5].sceneObject);
            Runner.Frame(Frame60);
            // Interleave with the device: a block or so per frame.
            var seen = Volatile.Read(ref blocks);
            while (Volatile.Read(ref blocks) == seen && timer.Elapsed.TotalSeconds < 20) Thread.Yield();
        }
        stop.Cancel();
        // Joining before the checks ends the device thread's writes, so peak and blocks can be
        // read here without a lock.
        device.Join();
        // Each of the 600 frames waits for at least one new block, unless the 20 s limit, which
        // keeps a stalled device from hanging the test, has run out.
        Assert.True(blocks >= 600);
        Assert.Equal(0, Log.ExceptionCount);
        Assert.True(peak < 0.9f);
    }

    /// <summary>
    /// A generator with a constant output, so any change in the rendered level comes from the mixer
    /// and not from the signal.
    /// </summary>
    sealed class Dc(float level) : IAudioGenerator
    {
        public int channels => 1;
        public void Generate(Span<float> buffer, int sampleRate) => buffer.Fill(level);
    }

    /// <summary>
    /// The reverb is heard only when the group sends and the send level is up; each of the last two
    /// rows takes one of these away.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, 0f, false)]
    [InlineData(false, 1f, false)]
    public void A_sound_rings_on_in_the_room_only_from_a_group_that_sends_and_while_the_send_is_up(bool sends, float send, bool rings)
    {
        var road = Mixer.Group("ROAD");
        road.reverb = sends;
        Mixer.reverbSend = send;
        Render(0.6);   // the send glides up
        Source(Sine(0.2f), road, loop: false).Play();
        var heard = Render(0.5);

        var dry = AudioAnalysis.Rms(heard.AsSpan(0, Rate / 5 * 2));
        // The clip ends at 0.2 s and the tail is measured from 0.25 s, so the clip's own fade-out
        // is not taken for reverb.
        var tail = AudioAnalysis.Rms(heard.AsSpan(Rate / 4 * 2));
        Assert.True(dry > 0.2f, $"the burst itself plays, at {dry}");
        if (rings) Assert.True(tail > dry * 0.05f, $"the room rings on after the burst, at {tail}");
        else Assert.True(tail < 1e-4f, $"nothing rings after the burst, yet {tail} is heard");
    }

    [Fact]
    public void Opening_and_closing_the_send_under_a_steady_sound_glides_without_a_click()
    {
        var road = Mixer.Group("ROAD");
        road.reverb = true;
        // 220 Hz fits whole cycles into the one-second clip, so its loop point adds no click of
        // its own over the 5.3 s rendered.
        Source(Sine(1, 0.4f, 220), road).Play();
        var before = Render(0.3);
        Mixer.reverbSend = 1;
        var opening = Render(1);
        Mixer.reverbSend = 0;
        var closing = Render(4);

        // Joined into one buffer, so that a click at the very moment the send changes, on the
        // border of two renders, is counted.
        float[] all = [.. before, .. opening, .. closing];
        Assert.Equal(0, AudioAnalysis.Clicks(all, 2));
        // Once the room has rung out, the sound is as dry as before it opened.
        Assert.Equal(AudioAnalysis.Rms(before), AudioAnalysis.Rms(closing.AsSpan(closing.Length - Rate / 2)), 2);
    }
}
