using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Skarn_Library.Audio;
using static Skarn_Library.Audio.AudioPlayer;

namespace Kerbside.Content.Ui;

/// <summary>Registers the interface sounds of <see cref="UiSounds"/> as sound assets on the "SOUND" channel.</summary>
public static class InterfaceSoundBindings
{
    static readonly string[] clips =
    [
        SoundLibrary.Click, SoundLibrary.Hover, SoundLibrary.Confirm, SoundLibrary.Cash,
        SoundLibrary.Diamond, SoundLibrary.Error, SoundLibrary.Popup, SoundLibrary.Count, SoundLibrary.Go,
    ];

    public static void Register()
    {
        foreach (var path in clips)
        {
            var p = path;
            var name = p[(p.LastIndexOf('/') + 1)..];
            Resources.Register(UiSounds.Folder + name, () => new PlayAudioChannelSO
            {
                name = name,
                Clip = Resources.Load<AudioClip>(p),
                // Hover ticks may overlap; a second click restarts the first.
                Confs = [new AudCommonConf { ChannelType = "SOUND", CanStackPlay = p == SoundLibrary.Hover, Volume = p == SoundLibrary.Hover ? 0.6f : 1 }],
            });
        }
    }
}
