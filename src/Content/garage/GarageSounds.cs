using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Skarn_Library.Audio;
using static Skarn_Library.Audio.AudioPlayer;

namespace Kerbside.Content.Garage;

/// <summary>The garage's music and interface sounds, through the sound channels where the game has set them up.</summary>
public static class GarageSounds
{
    const string Music = "MUSIC", Sound = "SOUND";

    static bool HasChannels => Resources.Exists(AudioPlayer.TemplateName);

    /// <summary>The showroom song, looping; none without the sound channels.</summary>
    public static PlayListAudioChannelSO? Song()
    {
        if (!HasChannels || Resources.Load<AudioClip>(SoundLibrary.GarageMusic) is not { } clip) return null;
        return new PlayListAudioChannelSO { Clip = [clip], Conf = new AudCommonConf { ChannelType = Music, Loop = true, IgnoreIfPlaying = true, Volume = 0.8f } };
    }

    public static PlayAudioChannelSO? Effect(string path)
    {
        if (!HasChannels || Resources.Load<AudioClip>(path) is not { } clip) return null;
        return new PlayAudioChannelSO { Clip = clip, Confs = [new AudCommonConf { ChannelType = Sound }] };
    }
}
