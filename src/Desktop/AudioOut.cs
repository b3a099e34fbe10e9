using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kerbside.Engine;
using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>The sound device: a 48 kHz stereo float stream that pulls the mixer. With no device the game plays in silence.</summary>
internal sealed unsafe class AudioOut : IDisposable
{
    /// <summary>Frames per device buffer: about 21 ms, short enough to follow the game, long enough not to crackle.</summary>
    const int BufferFrames = 1024;

    AudioStream stream;
    public bool playing { get; private set; }

    public AudioOut()
    {
        QuietAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Console.Error.WriteLine("kerbside: no sound device; playing in silence");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, 32, 2);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        playing = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * 2);
        try { Mixer.Render(samples); }
        catch (Exception e)
        {
            // Never let an exception reach the device's thread.
            samples.Clear();
            Log.Exception(e, "audio");
        }
    }

    /// <summary>Without a sound card the Linux sound library prints a screenful while the device is looked for; one line says it.</summary>
    static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)set)(&IgnoreAlsa);
    }

    [UnmanagedCallersOnly]
    static void IgnoreAlsa(byte* file, int line, byte* function, int error, byte* format) { }

    public void Dispose()
    {
        if (playing)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            playing = false;
        }
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

}
