/*
 * Plays audio clips by lending voices, each wrapping one AudioSource, to named channels. A play
 * takes a voice from the free list into the channel's current list; a clip's end, a stop, a
 * finished fade or a scene exit brings it back. The static stop helpers only silence voices and
 * take them off the channel, so their callers must put them on the free list. A voice belongs in
 * one of the two lists, since a duplicate would let two plays share one source.
 */
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Skarn_Library.Audio;

/// <summary>
/// Plays clips on named channels ("MUSIC", "SOUND") through pooled voices that return to a free list when their clip ends
/// or is stopped. Built on first use under the persistent root from the template "Audio player".
/// </summary>
public sealed partial class AudioPlayer : Component
{
    public const string TemplateName = "Audio player";
    const float FadeOutSeconds = 0.75f;

    /// <summary>How one play behaves on its channel.</summary>
    public sealed class AudCommonConf
    {
        public string ChannelType = "SOUND";
        public bool Loop;
        /// <summary>
        /// Applied before IgnoreIfPlaying is checked, so with both set the clip starts again
        /// instead of being ignored.
        /// </summary>
        public bool StopAll;
        public bool IgnoreIfPlaying;
        /// <summary>
        /// When false, voices already playing a clip of the same name on the channel are stopped
        /// first.
        /// </summary>
        public bool CanStackPlay;
        public float Volume = 1;
        public float Pitch = 1;
        /// <summary>
        /// Run when a non-looping clip reaches its end, before the callback given to the play call.
        /// A stop or a fade-out skips them.
        /// </summary>
        public List<Action> OnComplete = new();
    }

    static AudioPlayer? ins;
    AudioSetting setting = new();
    readonly List<Audio> listAvailableAud = new();

    public static AudioPlayer Ins
    {
        get
        {
            if (!ins.Alive()) Setup();
            return ins!;
        }
    }

    public AudioSetting Setting => setting;

    /// <summary>
    /// Empty, but reaching it through Ins already builds the player.
    /// </summary>
    public void Preload() { }

    /// <summary>Voices made so far, free or playing.</summary>
    public int VoiceCount { get; private set; }

    static void Setup()
    {
        var template = LoadSource.LoadObject<Template>(TemplateName)
            ?? throw new InvalidOperationException("The template \"" + TemplateName + "\" is missing.");
        ins = template.Instantiate(DDOL.Instance.transform).GetComponentInChildren<AudioPlayer>(true)!;
        ins.setting = LoadSource.LoadObject<AudioSetting>(AudioSetting.AssetName) ?? new AudioSetting();
        ins.setting.Init();
        // The event outlives this component, so OnDestroy must remove the handler or scene exits
        // would still call a destroyed player.
        LoadSceneManager.BeforeExitScene += ins.OnExitScene;
    }

    protected override void OnDestroy() => LoadSceneManager.BeforeExitScene -= OnExitScene;

    public void PlayAudioClip(AudioClip clip, AudCommonConf conf, Action? OnComplete = null)
    {
        var channel = Find(conf.ChannelType);
        if (channel is null) return;
        if (conf.StopAll)
        {
            // Copied before the stop, which clears the channel's list; the other order would lose
            // the voices.
            listAvailableAud.AddRange(channel.listCurrentAud);
            StopAllCurrentAudio(channel);
        }
        if (conf.IgnoreIfPlaying && CheckSoundPlay(channel, clip.name)) return;
        if (!conf.CanStackPlay) listAvailableAud.AddRange(StopAudio(channel, clip.name));
        var voice = GetAvailableAudio(channel);
        var source = voice.source;
        source.clip = clip;
        source.loop = conf.Loop;
        source.volume = conf.Volume;
        source.pitch = conf.Pitch;
        if (source.isPlaying) source.Stop();
        source.Play();
        // A looping voice gets no end routine and stays on the channel until something stops it.
        if (conf.Loop) return;
        voice.corou = StartRoutine(DelayCallMaster.WaitAndDoIE(clip.length, () =>
        {
            // The fade returns this voice itself; returning it here as well would put it on the
            // free list twice.
            if (voice.isFadingOut) return;
            // The wait is over; the voice must not stop the routine that is running this.
            voice.corou = null;
            // Returned before the callbacks run, so a sound started by one of them can already
            // reuse this voice.
            listAvailableAud.Add(voice);
            StopAudio(channel, voice);
            foreach (var action in conf.OnComplete) action();
            OnComplete?.Invoke();
        }));
    }

    public void StopAudioClip(string name, string channelName)
    {
        var channel = Find(channelName);
        if (channel is null) return;
        listAvailableAud.AddRange(StopAudio(channel, name));
    }

    /// <summary>Fades the clip out over 0.75 s of game time, then returns its voice.</summary>
    public void StopEaseAudioClip(string name, AudCommonConf conf, Ease ease, Action? onFadeComplete = null)
    {
        var channel = Find(conf.ChannelType);
        if (channel is null) return;
        Audio? voice = null;
        // Only the first voice with this name fades. With no match the method ends without calling
        // onFadeComplete.
        foreach (var v in channel.listCurrentAud)
            if (v.NameClip == name) { voice = v; break; }
        if (voice is null) return;
        voice.isFadingOut = true;
        // A stop during the fade returns the voice at once, and a later play may take it: the fade then leaves it alone.
        var play = voice.handOuts;
        // Starts from conf.Volume, not from the source's present volume, so pass the volume it was
        // played at to avoid a jump.
        MotionManager.Ins.TweenFloatTime(conf.Volume, 0, FadeOutSeconds, v => { if (voice.handOuts == play) voice.source.volume = v; }).SetEase(ease).OnComplete(() =>
        {
            // The count alone is not enough: a voice stopped in mid-fade and not yet reused keeps
            // its count but is already on the free list.
            if (voice.handOuts == play && channel.listCurrentAud.Contains(voice))
            {
                voice.isFadingOut = false;
                listAvailableAud.Add(voice);
                StopAudio(channel, voice);
            }
            onFadeComplete?.Invoke();
        });
    }

    /// <summary>Sets the channel's "V_" parameter: -80 dB at 0, else 20 log10(value).</summary>
    public void ChangeVol(string typeName, float value)
    {
        var channel = setting.GetAudioType(typeName);
        if (channel is null)
        {
            Log.Error("CANNOT FIND TYPE: " + typeName);
            return;
        }
        // Zero has its own branch because Log10(0) is negative infinity. A value of 1 gives 0 dB
        // and 0.5 about -6 dB.
        Mixer.SetFloat("V_" + channel.name, value == 0 ? MixerGroup.SilentDb : 20f * MathF.Log10(value));
    }

    AudioSetting.AudioType? Find(string channelName)
    {
        var channel = setting.GetAudioType(channelName);
        if (channel is null) Log.Error("AUDIO PLAYER => CANNOT FIND TYPE: " + channelName);
        return channel;
    }

    /// <summary>
    /// Adds a source only when no voice is free, and otherwise takes the one that has waited
    /// longest.
    /// </summary>
    Audio GetAvailableAudio(AudioSetting.AudioType channel)
    {
        if (listAvailableAud.Count == 0)
        {
            var source = sceneObject.AddComponent<AudioSource>();
            source.playOnCreate = false;
            listAvailableAud.Add(new Audio { source = source });
            VoiceCount++;
        }
        var voice = listAvailableAud[0];
        listAvailableAud.RemoveAt(0);
        voice.source.outputGroup = channel.audioMixerGroup;
        voice.isFadingOut = false;
        // Tells plays of one voice apart: a fade begun at count 3 sees 4 after reuse and stops
        // writing the volume.
        voice.handOuts++;
        channel.listCurrentAud.Add(voice);
        return voice;
    }

    static void StopAudio(AudioSetting.AudioType channel, Audio voice)
    {
        channel.listCurrentAud.Remove(voice);
        Silence(voice);
    }

    static List<Audio> StopAudio(AudioSetting.AudioType channel, string name)
    {
        var stopped = new List<Audio>();
        // Collected first, because removing from the list inside its own foreach would throw.
        foreach (var v in channel.listCurrentAud) if (v.NameClip == name) stopped.Add(v);
        foreach (var v in stopped) StopAudio(channel, v);
        return stopped;
    }

    static void StopAllCurrentAudio(AudioSetting.AudioType channel)
    {
        foreach (var v in channel.listCurrentAud) Silence(v);
        channel.listCurrentAud.Clear();
    }

    static void Silence(Audio voice)
    {
        voice.source.Stop();
        voice.source.clip = null;
        voice.source.outputGroup = null;
        // Without this the old end routine would still fire and return a voice that is already
        // free or in use again.
        voice.corou?.Stop();
        voice.corou = null;
    }

    static bool CheckSoundPlay(AudioSetting.AudioType channel, string name)
    {
        foreach (var v in channel.listCurrentAud) if (v.NameClip == name) return true;
        return false;
    }

    void OnExitScene()
    {
        foreach (var channel in setting.listAudioTypes)
        {
            // Channels without this flag keep playing into the next scene.
            if (!channel.isDestroyOnLoad) continue;
            listAvailableAud.AddRange(channel.listCurrentAud);
            StopAllCurrentAudio(channel);
        }
    }
}
