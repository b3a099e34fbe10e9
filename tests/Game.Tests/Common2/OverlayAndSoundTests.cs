/*
 * Checks the loading overlays and the audio player. The overlay tests pair ShowLoading with
 * HideLoading and watch the cover's alpha and both callbacks. The sound tests play through
 * AudioPlayer.Ins and read a channel's listCurrentAud, which holds the voices in use, while
 * VoiceCount also counts those freed for reuse.
 */
using Kerbside.Content.Sounds;
using Kerbside.Engine;
using Skarn_Library.Audio;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.Common2;

[Collection("engine")]
public sealed class OverlayAndSoundTests : LibraryTest
{
    [Fact]
    public void An_overlay_is_made_once_and_fades_in_real_time_while_paused()
    {
        // With game time stopped, the fades can finish only if they run in real time.
        Time.timeScale = 0;
        var covered = 0;
        LoadingManager.ShowLoading(LoadingConst.SPLASH, () => covered++);
        // The true argument includes inactive objects, so a hidden overlay left behind would be
        // counted too.
        var overlays = SceneObject.FindObjectsOfType<LoadingSplash>(true);
        var splash = Assert.Single(overlays);
        Seconds(0.3);
        Assert.Equal(1, covered);
        Assert.Equal(1, splash._blockImage!.alpha, 3);

        var uncovered = false;
        LoadingManager.HideLoading(LoadingConst.SPLASH, () => uncovered = true);
        Seconds(0.3);
        Assert.True(uncovered);
        Assert.False(splash.sceneObject.activeSelf);

        // The overlay is hidden by now; showing it again brings back the same object rather than a
        // second one. A null callback is accepted.
        LoadingManager.ShowLoading(LoadingConst.SPLASH, null);
        Assert.Single(SceneObject.FindObjectsOfType<LoadingSplash>(true));
    }

    [Fact]
    public void Overlapping_shows_all_call_back_and_a_show_during_a_hide_keeps_the_cover_up()
    {
        var covered = 0;
        LoadingManager.ShowLoading(LoadingConst.SPLASH, () => covered++);
        Seconds(0.1);
        // This show comes 0.1 s after the first, and neither callback may be lost, so the count
        // reaches 2.
        LoadingManager.ShowLoading(LoadingConst.SPLASH, () => covered++);
        Seconds(0.3);
        Assert.Equal(2, covered);

        var uncovered = 0;
        LoadingManager.HideLoading(LoadingConst.SPLASH, () => uncovered++);
        Seconds(0.1);
        // The show overtakes a hide begun 0.1 s earlier. The hide's callback still runs once, but
        // it must not switch off the overlay that the later show needs.
        LoadingManager.ShowLoading(LoadingConst.SPLASH, () => covered++);
        Seconds(0.5);
        var splash = SceneObject.FindObjectOfType<LoadingSplash>(true)!;
        Assert.True(splash.sceneObject.activeSelf, "the later show keeps the screen covered");
        Assert.Equal(1, splash._blockImage!.alpha, 3);
        Assert.Equal(3, covered);
        Assert.Equal(1, uncovered);
    }

    [Fact]
    public void Hiding_an_overlay_never_shown_raises_and_runs_no_callback()
    {
        var ran = false;
        // No show has made this overlay, so the call raises and names the key instead of returning
        // quietly.
        var e = Assert.Throws<ArgumentException>(() => LoadingManager.HideLoading(LoadingConst.SPLASH_FLASH, () => ran = true));
        Assert.Equal("Cant get loading SPLASH_FLASH", e.Message);
        Assert.False(ran);
    }

    /// <summary>
    /// The level is 20 times the base-ten logarithm of the volume, so 0.5 gives -6.0206. Zero has
    /// no finite logarithm and is held at -80 instead.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(1f, 0f)]
    public void Channel_volumes_become_decibels_on_the_V_parameter(float volume, float db)
    {
        AudioPlayer.Ins.ChangeVol("MUSIC", volume);
        Assert.True(Mixer.GetFloat("V_MUSIC", out var value));
        Assert.Equal(db, value, 3);
    }

    [Fact]
    public void An_unknown_channel_is_reported_and_plays_nothing()
    {
        // Playing and changing volume each log their own wording of the error, and neither raises.
        AudioPlayer.Ins.PlayAudioClip(Resources.Load<AudioClip>(SoundLibrary.Click)!, new AudioPlayer.AudCommonConf { ChannelType = "RADIO" });
        AudioPlayer.Ins.ChangeVol("RADIO", 1);
        Assert.Contains("[Error] AUDIO PLAYER => CANNOT FIND TYPE: RADIO", lines);
        Assert.Contains("[Error] CANNOT FIND TYPE: RADIO", lines);
        Assert.Equal(0, AudioPlayer.Ins.VoiceCount);
    }

    [Fact]
    public void Voices_are_pooled_stacked_on_request_and_freed_when_a_scene_is_left()
    {
        var click = Resources.Load<AudioClip>(SoundLibrary.Confirm)!;
        var player = AudioPlayer.Ins;
        var sound = player.Setting.GetAudioType("SOUND")!;
        var plain = new AudioPlayer.AudCommonConf();
        // Playing the same clip twice with a plain setup leaves one voice in use; a second needs
        // CanStackPlay.
        player.PlayAudioClip(click, plain);
        player.PlayAudioClip(click, plain);
        Assert.Single(sound.listCurrentAud);

        var stacked = new AudioPlayer.AudCommonConf { CanStackPlay = true };
        player.PlayAudioClip(click, stacked);
        Assert.Equal(2, sound.listCurrentAud.Count);

        var ended = 0;
        // The clip is already playing, so this request takes no voice and its callback never runs.
        // The final count of 1 therefore comes from the later play alone.
        player.PlayAudioClip(click, new AudioPlayer.AudCommonConf { IgnoreIfPlaying = true }, () => ended++);
        Assert.Equal(2, sound.listCurrentAud.Count);

        // Leaving the scene empties the channel within this call, before a frame runs.
        LoadSceneManager.Instance.LoadScene("Garage");
        Assert.Empty(sound.listCurrentAud);
        var made = player.VoiceCount;
        player.PlayAudioClip(click, plain, () => ended++);
        // The freed voice is used again, so the number made doesn't grow.
        Assert.Equal(made, player.VoiceCount);
        // Just past the clip's length the voice has ended, reported and left the list.
        Seconds(click.length + 0.1);
        Assert.Equal(1, ended);
        Assert.Empty(sound.listCurrentAud);
    }

    [Fact]
    public void A_fade_out_leaves_alone_a_voice_that_was_stopped_and_handed_to_another_clip()
    {
        var player = AudioPlayer.Ins;
        var sound = player.Setting.GetAudioType("SOUND")!;
        var looping = new AudioPlayer.AudCommonConf { Loop = true, Volume = 0.9f };
        var faded = 0;
        player.PlayAudioClip(Resources.Load<AudioClip>(SoundLibrary.Click)!, looping);
        player.StopEaseAudioClip(Resources.Load<AudioClip>(SoundLibrary.Click)!.name, looping, Ease.Linear, () => faded++);
        Seconds(0.2);
        // The stop comes 0.2 s after the fade began, which frees the voice for the next clip.
        player.StopAudioClip(Resources.Load<AudioClip>(SoundLibrary.Click)!.name, "SOUND");
        player.PlayAudioClip(Resources.Load<AudioClip>(SoundLibrary.Popup)!, looping);
        var voice = Assert.Single(sound.listCurrentAud);

        // If the old fade still acted on the voice, it would lower or stop the new clip during
        // this second. The fade's callback still arrives once.
        Seconds(1);
        Assert.Equal(1, faded);
        Assert.Same(voice, Assert.Single(sound.listCurrentAud));
        Assert.True(voice.source.isPlaying);
        Assert.Equal(0.9f, voice.source.volume, 3);
    }
}
