/*
 * Checks at which moments the profile is written without anyone asking for it: going to the
 * background, quitting, shutting down, leaving a scene, and once a minute. Each test changes the
 * music volume in memory, triggers one of these moments and looks for the new number in the stored
 * text. The constructor has already launched a scene whose spawner makes the saver, so it is
 * running before each test body starts.
 */
using Kerbside.Engine;

namespace Kerbside.Game.Tests.state;

[Collection("engine")]
public sealed class SaveLifeCycleTests : GameTest
{
    static void Spawner() => new SceneObject("Spawner").AddComponent<AutoSpawnUserDataSave>();

    public SaveLifeCycleTests()
    {
        SceneManager.Register(new TestScene("Garage", Spawner));
        // Both scenes have a spawner, so loading the second one would add a second saver if the
        // first were not kept and reused.
        SceneManager.Register(new TestScene("Freeroam_Newmap", Spawner));
        Runner.Launch("Garage");
        Frames(1);
    }

    static void ChangeSomething() => UserSetting.SetMusicVolume(0.25f);

    static bool Saved() => Store.GetString("UserSetting").Contains("\"MusicVolume\":0.25", StringComparison.Ordinal);

    [Fact]
    public void One_saver_is_made_and_kept_across_scenes()
    {
        var saver = UserDataSave.Singleton;
        Assert.True(saver.Alive());
        SceneManager.LoadScene("Freeroam_Newmap");
        Frames(2);
        Assert.Same(saver, UserDataSave.Singleton);
        Assert.Single(SceneObject.FindObjectsOfType<UserDataSave>());
    }

    [Fact]
    public void Going_to_the_background_saves_and_coming_back_does_not()
    {
        ChangeSomething();
        Application.NotifyBackground(true);
        Assert.True(Saved());

        UserSetting.SetMusicVolume(0.5f);
        Application.NotifyBackground(false);
        // Memory now holds 0.5 while the store still has 0.25, so Saved being true here means that
        // no write took place on return.
        Assert.True(Saved());
    }

    [Fact]
    public void Quitting_saves()
    {
        ChangeSomething();
        Application.NotifyQuit();
        Assert.True(Saved());
    }

    [Fact]
    public void Closing_the_game_saves_changes_made_after_the_last_trip_to_the_background()
    {
        Application.NotifyBackground(true);
        Application.NotifyBackground(false);
        // The change comes after the background save, so the shutdown itself has to write it.
        ChangeSomething();
        Runner.Shutdown();
        Assert.True(Saved());
    }

    [Fact]
    public void Leaving_a_scene_saves()
    {
        ChangeSomething();
        SceneManager.LoadScene("Freeroam_Newmap");
        Frames(1);
        Assert.True(Saved());
    }

    [Fact]
    public void Play_saves_once_a_minute_of_real_time_also_while_paused()
    {
        // With game time stopped, the interval can only elapse if it is measured in real time.
        Time.timeScale = 0;
        ChangeSomething();
        Seconds(59);
        Assert.False(Saved());
        Seconds(1.5);
        Assert.True(Saved());

        UserSetting.SetMusicVolume(0.5f);
        // A second full interval shows that the timer starts again after a save.
        Seconds(60.5);
        Assert.Contains("\"MusicVolume\":0.5", Store.GetString("UserSetting"));
    }
}
