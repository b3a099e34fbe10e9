/*
 * Maps each sound role to a channel asset and forwards play and stop calls to it.
 */
using Skarn_Library.Audio;
using Skarn_Library.Common;

namespace _0.FerrowLib.Scripts.Common;

/// <summary>The game's common sounds by role: menu and road music, click, pop-up, coin and the no-money buzz.</summary>
public sealed class AudioController : ResourceSOManager<AudioController>
{
    /// <summary>
    /// An unassigned sound is allowed: the null-conditional calls below then do nothing. Road and
    /// menu music have separate assets, and these methods do not stop one when starting the other.
    /// </summary>
    public PlayAudioChannelSO? BGM;
    public PlayAudioChannelSO? BGMMenu;
    public PlayAudioChannelSO? clickAud;
    public PlayAudioChannelSO? pop;
    public PlayAudioChannelSO? coin;
    public PlayAudioChannelSO? noMoneySound;

    public void PlayBGM() => BGM?.Play();
    public void StopBGM() => BGM?.Stop();
    public void PlayBGMMenu() => BGMMenu?.Play();
    public void StopBGMMenu() => BGMMenu?.Stop();
    public void PlayClickSound() => clickAud?.Play();
    public void PlayPop() => pop?.Play();
    public void PlayCoin() => coin?.Play();
    public void NoMoneySound() => noMoneySound?.Play();
    public void PlayConveyor() { }
}
