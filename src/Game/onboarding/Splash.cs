using Kerbside.Engine;
using Skarn_Library.Audio;
using Skarn_Library.Common;

namespace Kerbside.Game;

/// <summary>The launch scene's sound: the stored volumes on the two channels, and the menu song from the first frame.</summary>
public sealed class Splash : Component
{
    const float DefaultVolume = 0.75f;

    public PlayListAudioChannelSO? bgMusic;

    protected override void OnStart()
    {
        var player = LoadSource.LoadObject<Template>(AudioPlayer.TemplateName) is null ? null : AudioPlayer.Ins;
        player?.ChangeVol("MUSIC", Store.GetFloat(GarageSetting.MusicKey, DefaultVolume));
        bgMusic?.Play();
        player?.ChangeVol("SOUND", Store.GetFloat(GarageSetting.SoundKey, DefaultVolume));
    }
}
