using System.Numerics;
using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Kerbside.Kits.Vehicle;
using Xunit.Abstractions;

namespace Kerbside.Kits.Tests.Vehicle;

/// <summary>A car driven hard, heard through the mixer as the player hears it: engine, tyres, wind and a crash at once.</summary>
[Collection("engine")]
public sealed class SoundTests(ITestOutputHelper output) : DriveTest
{
    const int Rate = Mixer.SampleRate;

    [Theory]
    [InlineData("hatchback")]
    [InlineData("hypercar")]
    public void Launch_drift_and_crash_are_heard_together_without_clipping_or_gaps(string id)
    {
        SoundLibrary.Register();
        Flat();
        // A walled yard: whichever way the drift leaves the car pointing, the last run ends in a wall.
        foreach (var (centre, size) in new[] { (new Vector3(0, 2, 330), new Vector3(700, 4, 1)), (new Vector3(0, 2, -330), new Vector3(700, 4, 1)), (new Vector3(330, 2, 0), new Vector3(1, 4, 700)), (new Vector3(-330, 2, 0), new Vector3(1, 4, 700)) })
            Box("Wall", centre, size);
        Spawn(id, new Vector3(0, 0, -300));
        new SceneObject("Ears", car.transform) { transform = { localPosition = new Vector3(0, 2, -6) } }.AddComponent<AudioListener>();
        var sounds = car.GetComponent<VehicleSounds>()!;

        float squeal = 0, wind = 0;
        var recorded = AudioCapture.Record(20, beforeFrame: t =>
        {
            // Idle, full gas, a handbrake drift held on the keys, then straight on at full gas into the wall.
            if (t < 1.5) Inputs();
            else if (t < 7) Inputs(gas: 1);
            else if (t < 7.3) { host.driftMode = true; car.ApplyWheelBehaviour(); Inputs(gas: 1, steer: 1, handbrake: 1); }
            else if (t < 10) Inputs(gas: 1, steer: 1);
            else { host.driftMode = false; car.ApplyWheelBehaviour(); Inputs(gas: 1); }
            squeal = MathF.Max(squeal, SourceVolume(sounds, "SkidSound"));
            wind = MathF.Max(wind, SourceVolume(sounds, "WindSound"));
        });
        WavFile.Write(Path.Combine(Path.GetTempPath(), $"kerbside-drive-{id}-{Environment.ProcessId}.wav"), recorded, 2, Rate);

        var idle = AudioAnalysis.Rms(recorded.AsSpan(Rate / 2 * 2, Rate * 2));
        var pulling = AudioAnalysis.Rms(recorded.AsSpan(Rate * 5 * 2, Rate * 2));
        output.WriteLine($"{id}: peak {AudioAnalysis.Peak(recorded):F2}, idle {AudioAnalysis.Decibels(idle):F1} dB, pulling {AudioAnalysis.Decibels(pulling):F1} dB, squeal {squeal:F2}, wind {wind:F2}, crashes {host.crashes}");
        Assert.True(host.crashes >= 1, "it hit the wall");
        Assert.Equal(0, AudioAnalysis.Clipped(recorded, 0.95f));
        Assert.True(AudioAnalysis.LongestSilence(recorded, 2, Rate) < 0.05f, "never silent while the engine runs");
        Assert.True(pulling > idle * 1.5f, "louder under full load than at idle");
        Assert.True(squeal > 0.3f && wind > 0.2f, "the tyres squeal in the drift and the wind rises with speed");
    }

    static float SourceVolume(Component owner, string name) =>
        owner.transform.Find(name)?.sceneObject.GetComponent<AudioSource>() is { isPlaying: true } s ? s.volume : 0f;
}
