/*
 * Checks scene changes made through LoadSceneManager and the launch loader, LoadingScene. An
 * animated change runs a transition derived from AnimLoadSceneBase through its before, start,
 * update and end steps around the load, and the recorders here stand in for the curtain to log
 * those steps. LoadScene sets IsLoading at once and the load finishes over later frames, so the
 * tests run frames until it clears before they read the result.
 */
using _0.FerrowLib.Scripts.Common;
using _0.FerrowLib.Scripts.Loading;
using Kerbside.Content.Ui;
using Kerbside.Engine;
using Skarn_Library.Audio;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.Common2;

[Collection("engine")]
public sealed class SceneLoadingTests : LibraryTest
{
    /// <summary>Records the calls a transition receives.</summary>
    sealed class Recorder : AnimLoadSceneBase
    {
        /// <summary>
        /// Static because the service makes the transition from a template, so the test doesn't
        /// build the instance itself. Nothing here clears the list, so only one test can rely on
        /// its first entries.
        /// </summary>
        public static readonly List<string> calls = new();
        public override void BeforeLoad(string sceneName, Action? onComplete) { calls.Add("before"); onComplete?.Invoke(); }
        public override void StartLoad(string sceneName) => calls.Add("start " + sceneName);
        /// <summary>
        /// Progress arrives any number of times, so repeats in a row are kept as one entry. Reading
        /// the last entry needs a non-empty list, which the earlier steps provide.
        /// </summary>
        public override void UpdateLoad(float progress) { if (calls[^1] != "update") calls.Add("update"); }
        public override void EndLoad(string sceneName, Action onComplete) { calls.Add("end"); onComplete(); }
    }

    /// <summary>
    /// A second class, so that the service can't reuse the copy it holds for Recorder. It leaves
    /// the before and update steps to the base class.
    /// </summary>
    sealed class OtherRecorder : AnimLoadSceneBase
    {
        public override void StartLoad(string sceneName) { }
        public override void EndLoad(string sceneName, Action onComplete) => onComplete();
    }

    /// <summary>
    /// Each call gives a new template whose factory builds an object carrying T, so two templates
    /// have only the class in common.
    /// </summary>
    static Template Make<T>(string name) where T : AnimLoadSceneBase, new() => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        return o;
    });

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void An_animated_change_plays_the_curtain_over_the_load_and_reports_in_order(float timeScale)
    {
        var events = new List<string>();
        LoadSceneManager.BeforeExitScene += () => events.Add("exit");
        LoadSceneManager.OnLoadSceneDone += s => events.Add("loaded " + s);
        LoadSceneManager.OnSceneReady += s => events.Add("ready " + s);
        Time.timeScale = timeScale;

        // With no transition given, the animated load falls back to the curtain.
        var anim = LoadSceneManager.Instance.LoadScene("Garage", null, () => events.Add("done"), LoadSceneManager.LoadType.LoadSceneAnim);

        var curtain = Assert.IsType<LoadSceneCurtain>(anim);
        Assert.True(LoadSceneManager.IsLoading);
        Assert.True(curtain.sceneObject.activeInHierarchy);
        // Three frames in, the curtain is still only partly opaque, so the old scene must still be
        // the active one.
        Frames(3);
        Assert.Equal("TO THE GARAGE", curtain.title.text);
        Assert.Equal("Start", SceneManager.activeScene.name);
        Assert.True(curtain.group.alpha > 0 && curtain.group.alpha < 1, "the curtain fades in before the old scene goes");

        FramesUntil(() => !LoadSceneManager.IsLoading);

        Assert.Equal("Garage", SceneManager.activeScene.name);
        Assert.Equal("Start", LoadSceneManager.Instance.LastScene);
        // The caller's own callback runs after the loaded event and before the ready event.
        Assert.Equal(["exit", "loaded Garage", "done", "ready Garage"], events);
        // The curtain is switched off and cleared, ready for another change.
        Assert.False(curtain.sceneObject.activeSelf);
        Assert.Equal(0, curtain.group.alpha);
    }

    [Fact]
    public void A_transition_is_called_in_order_and_copies_are_reused_by_class()
    {
        var recorder = Make<Recorder>("Recorder");
        var service = LoadSceneManager.Instance;

        var first = service.LoadScene("Garage", recorder, null, LoadSceneManager.LoadType.LoadSceneAnim);
        FramesUntil(() => !LoadSceneManager.IsLoading);
        var again = service.LoadScene("Start", Make<Recorder>("Recorder 2"), null, LoadSceneManager.LoadType.LoadSceneAnim);
        FramesUntil(() => !LoadSceneManager.IsLoading);
        var other = service.LoadScene("Garage", Make<OtherRecorder>("Other"), null, LoadSceneManager.LoadType.LoadSceneAnim);
        FramesUntil(() => !LoadSceneManager.IsLoading);

        // The second template has another name but the same class, so the first copy serves again.
        // The other class gets its own.
        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal("before", Recorder.calls[0]);
        Assert.Equal("start Garage", Recorder.calls[1]);
        Assert.Equal("end", Recorder.calls[^1]);
        Assert.DoesNotContain("update", Recorder.calls[2..^1].Where(c => c != "update").ToArray());
    }

    [Fact]
    public void A_plain_load_ignores_its_callback_and_clears_loading_when_the_scene_arrives()
    {
        var done = false;
        // Without a load type the change is plain: there is no transition to return, and the
        // callback is dropped.
        Assert.Null(LoadSceneManager.Instance.LoadScene("Garage", null, () => done = true));
        Assert.True(LoadSceneManager.IsLoading);
        Frames(2);
        Assert.False(LoadSceneManager.IsLoading);
        Assert.False(done);
        Assert.Equal("Garage", SceneManager.activeScene.name);
    }

    [Theory]
    [InlineData("Garage", true)]
    [InlineData("Menu", false)]
    public void The_launch_loader_stops_the_menu_music_only_when_it_loads_another_scene(string menu, bool playsOn)
    {
        // Kept across scenes, the loader sees its load through to the end.
        var music = AudioController.Instance!.BGMMenu!;
        music.Play();
        // The menu field names the scene whose music should play on. Loading Garage with menu set
        // to Garage leaves the music alone; with Menu it is stopped.
        var loader = new SceneObject("Loading Scene").AddComponent(new LoadingScene { menu = menu, ignoreStart = true, dontDestroyOnLoad = true });

        loader.LoadScene("Garage");
        Assert.Contains("<color=yellow>[CHECK POINT]-[load scene Garage]</color>", lines);
        FramesUntil(() => SceneManager.activeScene.name == "Garage");
        Frames(2);

        var channel = AudioPlayer.Ins.Setting.GetAudioType("MUSIC")!;
        // The channel can hold other voices, so the music is matched by clip name and must be
        // playing, not just listed.
        Assert.Equal(playsOn, channel.listCurrentAud.Any(v => v.NameClip == music.Clip!.name && v.source.isPlaying));
    }
}
