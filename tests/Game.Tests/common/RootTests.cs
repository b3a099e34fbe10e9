/*
 * Tests single-instance objects and objects that exist only under a condition: the DDOL root,
 * SingletonMono types, DebugToggle and settings assets. Scenes are registered by name, some with a
 * builder, and then loaded; frames are run so that loading and destruction have taken effect
 * before the checks. The nested singletons count their Init calls, which shows whether a refused
 * copy was initialised.
 */
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.common;

[Collection("engine")]
public sealed class RootTests : GameTest
{
    /// <summary>
    /// Counted and Kept are separate types because the statics of a generic class belong to each
    /// closed type, so the two do not share an instance.
    /// </summary>
    sealed class Counted : SingletonMono<Counted>
    {
        public int inits;
        protected override void Init() => inits++;
    }

    sealed class Kept : SingletonMono<Kept>
    {
        public int inits;
        protected override void Init() => inits++;
    }

    [Fact]
    public void The_root_is_made_once_and_outlives_scene_loads()
    {
        SceneManager.Register(new TestScene("A"));
        var root = DDOL.Instance;
        Assert.Same(root, DDOL.Instance);
        SceneManager.LoadScene("A");
        Frames(2);
        Assert.Same(root, DDOL.Instance);
        Assert.Single(SceneObject.FindObjectsOfType<DDOL>());
        Assert.Equal("DDOL", root.name);
    }

    [Fact]
    public void Notifications_raise_the_state_callback_first_then_the_pause_flag()
    {
        // Reading Instance creates the root if needed, so there is an object to subscribe to
        // before a notification is sent.
        var root = DDOL.Instance;
        var calls = new List<string>();
        root.OnBackToTheGame += () => calls.Add("back");
        root.OnAppPause += () => calls.Add("pause");
        root.OnAppResume += () => calls.Add("resume");
        root.OnApplicationPauseE += p => calls.Add($"pauseE({p})");

        // A return to the foreground with no background before it counts as opening the app, so
        // back is raised. After a step into the background the same call raises resume instead.
        Application.NotifyBackground(false);
        Assert.Equal(AppState.OpenApp, root.state);
        Application.NotifyBackground(true);
        Application.NotifyBackground(false);

        Assert.Equal(["back", "pauseE(False)", "pause", "pauseE(True)", "resume", "pauseE(False)"], calls);
        Assert.Equal(AppState.ResumeApp, root.state);
    }

    [Fact]
    public void A_singleton_is_made_on_demand_once_and_a_second_one_is_refused()
    {
        var made = Counted.instance;
        Assert.Equal("Counted", made.name);
        Assert.Equal(1, made.inits);
        Assert.Same(made, Counted.instance);

        // The refused copy does not run Init and is gone after one frame, while the first instance
        // stays in place.
        var second = new SceneObject("Another").AddComponent<Counted>();
        Frames(1);
        Assert.Contains("Counted is already exists.", lines);
        Assert.False(second.Alive());
        Assert.Equal(0, second.inits);
        Assert.Same(made, Counted.instance);
    }

    [Fact]
    public void A_kept_singleton_survives_a_reload_of_its_scene_and_the_reloaded_copy_is_destroyed()
    {
        // The builder makes a new Kept on each load, so the second load produces a rival to the
        // one that survived the first.
        SceneManager.Register(new TestScene("Kept", () => new SceneObject("Kept").AddComponent(new Kept { dontDestroyOnLoad = true })));
        SceneManager.LoadScene("Kept");
        Frames(2);
        var first = Kept.instance;
        SceneManager.LoadScene("Kept");
        Frames(2);
        Assert.Same(first, Kept.instance);
        Assert.Single(SceneObject.FindObjectsOfType<Kept>());
        Assert.Equal(1, first.inits);
        Assert.Contains("Kept is already exists.", lines);
    }

    sealed class EarlyReader : Component
    {
        public Counted? seen;
        protected internal override void OnCreate() => seen = Counted.instance;
    }

    [Fact]
    public void A_reader_that_wakes_first_finds_the_scenes_own_instance()
    {
        Counted? own = null;
        SceneManager.Register(new TestScene("Early", () =>
        {
            // Placed ahead of Counted, so the instance is asked for by the object that wakes
            // first. If the getter made a new one at that point, the scene would end up with two.
            new SceneObject("Reader").AddComponent<EarlyReader>();
            own = new SceneObject("Own").AddComponent<Counted>();
        }));
        SceneManager.LoadScene("Early");
        Frames(1);
        Assert.Same(own, SceneObject.FindObjectOfType<EarlyReader>()!.seen);
        Assert.True(own.Alive());
        Assert.Equal(1, own!.inits);
        Assert.Single(SceneObject.FindObjectsOfType<Counted>());
    }

    [Fact]
    public void A_debug_toggle_survives_only_with_developer_tools()
    {
        var widget = new SceneObject("Widget");
        widget.AddComponent<DebugToggle>();
        Frames(1);
        Assert.False(widget.Alive());

        // A setup object with isHack set is what lets the second toggle keep its object; without
        // one, the first widget was gone after a frame.
        new SceneObject("Setup").AddComponent(new Skarn_SETUP { isHack = true });
        var kept = new SceneObject("Widget");
        kept.AddComponent<DebugToggle>();
        Frames(1);
        Assert.True(kept.Alive());
    }

    sealed class MissingSettings : ResourceSOManager<MissingSettings>;

    [Fact]
    public void A_settings_asset_is_null_until_it_exists()
    {
        Assert.Null(MissingSettings.Instance);
        // Asking again before registration shows that a failed lookup is not final: the read after
        // Register still finds the asset.
        Assert.Null(MissingSettings.Instance);
        var asset = new MissingSettings();
        Resources.Register(nameof(MissingSettings), () => asset);
        Assert.Same(asset, MissingSettings.Instance);
    }
}
