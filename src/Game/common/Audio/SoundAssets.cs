/*
 * Three kinds of sound asset that hand their clips to the shared AudioPlayer, reached through Ins,
 * and stop them again by clip name and channel. The first two play one clip per call with a chosen
 * entry of Confs. The playlist passes Next as a callback to each play, and Next starts the
 * following clip, so the chain goes on from one clip to the next.
 */
using Kerbside.Engine;
using static Skarn_Library.Audio.AudioPlayer;

namespace Skarn_Library.Audio;

/// <summary>One clip with its play settings; entry 0 of <see cref="Confs"/> is the default.</summary>
public sealed class PlayAudioChannelSO : Asset
{
    public AudioClip? Clip;
    public AudCommonConf[] Confs = [new()];

    public void Play() => Play(0);

    public void Play(int conf)
    {
        if (Clip is null) return;
        if (conf >= Confs.Length || conf < 0)
        {
            Log.Error("Out of index Conf: " + Clip.name);
            return;
        }
        Ins.PlayAudioClip(Clip, Confs[conf]);
    }

    public void Stop() { if (Clip is not null) Ins.StopAudioClip(Clip.name, Confs[0].ChannelType); }
    public void Stop(string channel) { if (Clip is not null) Ins.StopAudioClip(Clip.name, channel); }
}

/// <summary>One clip drawn at random from a set on every play.</summary>
public sealed class PlayRandomChannelSO : Asset
{
    public AudioClip[] Clip = [];
    public AudCommonConf[] Confs = [new()];
    /// <summary>
    /// The latest draw, kept so that Stop can name the clip that was played.
    /// </summary>
    int currentIndex;

    public void Play() => Play(0);

    public void Play(int conf)
    {
        if (Clip.Length == 0) return;
        if (conf >= Confs.Length || conf < 0)
        {
            Log.Error("Out of index Conf: " + Clip[currentIndex].name);
            return;
        }
        currentIndex = Rng.Range(0, Clip.Length);
        Ins.PlayAudioClip(Clip[currentIndex], Confs[conf]);
    }

    public void Stop() { if (Clip.Length > 0) Ins.StopAudioClip(Clip[currentIndex].name, Confs[0].ChannelType); }
    public void Stop(string channel) { if (Clip.Length > 0) Ins.StopAudioClip(Clip[currentIndex].name, channel); }
}

/// <summary>A playlist that plays its clips one after another, in order or in one shuffled order repeated.</summary>
public sealed class PlayListAudioChannelSO : Asset
{
    public AudioClip[] Clip = [];
    /// <summary>
    /// Stop passes this channel, while playing and StopEase pass Conf, so keep it equal to
    /// Conf.ChannelType.
    /// </summary>
    public string TypeChannel = "MUSIC";
    public bool Shuffle;
    public AudCommonConf Conf = new() { ChannelType = "MUSIC" };
    int[] listOrder = [];
    int current;

    public void Play()
    {
        if (Clip.Length == 0) return;
        current = 0;
        listOrder = new int[Clip.Length];
        for (var i = 0; i < listOrder.Length; i++) listOrder[i] = i;
        // Shuffles the indices, not Clip itself; the order is drawn once per Play and holds
        // through every repeat.
        if (Shuffle) Rng.Shuffle(listOrder);
        PlayCurrent();
    }

    void PlayCurrent() => Ins.PlayAudioClip(Clip[listOrder[current]], Conf, Next);

    void Next()
    {
        // Wraps at the end: with three clips, current runs 0, 1, 2, 0.
        current = (current + 1) % listOrder.Length;
        PlayCurrent();
    }

    /// <summary>
    /// listOrder is empty until the first Play, so stopping earlier does nothing.
    /// </summary>
    public void Stop() { if (listOrder.Length > 0) Ins.StopAudioClip(Clip[listOrder[current]].name, TypeChannel); }

    public void StopEase(Ease ease, Action? onFadeComplete = null)
    {
        if (listOrder.Length > 0) Ins.StopEaseAudioClip(Clip[listOrder[current]].name, Conf, ease, onFadeComplete);
    }
}
