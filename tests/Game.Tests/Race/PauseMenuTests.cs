/*
 * Checks the pause menu through the same input a player gives. Menu builds it from the race
 * template, Press and Click feed keys and pointer with frames between, and the tests read the
 * toggle, the time scale and the sound volume. The clock belongs to TimeHolds, which the menu
 * shares with other holders such as a cover.
 */
using System.Numerics;
using Kerbside.Content;
using Kerbside.Content.Race;
using Kerbside.Engine;
using Kerbside.Game.Race;

namespace Kerbside.Game.Tests.Race;

/// <summary>The race's pause button and menu, made from their template and used with the keys and the pointer.</summary>
[Collection("engine")]
public sealed class PauseMenuTests : GameTest
{
    /// <summary>
    /// Content must be registered before the template is used. The search takes in inactive
    /// objects, and the three frames let the new menu wake and lay itself out.
    /// </summary>
    static MenuPause Menu()
    {
        GameContent.Register();
        var menu = RaceMenu.template.Instantiate();
        Frames(3);
        return menu.GetComponentInChildren<MenuPause>(true)!;
    }

    /// <summary>
    /// Down and up fall in separate frames, so the game sees the key held for one frame.
    /// </summary>
    static void Press(Key key)
    {
        Input.FeedKey(key, true);
        Frames(1);
        Input.FeedKey(key, false);
        Frames(1);
    }

    /// <summary>
    /// The pointer arrives a frame before it goes down, so the control under it is known by the
    /// time of the press.
    /// </summary>
    static void Click(Vector2 at)
    {
        Input.FeedPointerMove(Input.MousePointerId, at);
        Frames(1);
        Input.FeedPointerDown(Input.MousePointerId, at);
        Frames(1);
        Input.FeedPointerUp(Input.MousePointerId, at);
        Frames(1);
    }

    static Vector2 Centre(string control) => Interface.FindControl(control).screenPosition;

    [Fact]
    public void The_race_controller_takes_the_menu_its_maker_made_and_makes_no_second()
    {
        GameContent.Register();
        var control = new SceneObject("RaceControl");
        // Kept inactive while both components go on, so neither wakes before the other is there.
        // Both have the same template, so a second menu would show up in the search.
        control.SetActive(false);
        var maker = control.AddComponent(new Game.Race.Menu { menuTemplate = RaceMenu.template });
        control.AddComponent(new UiManager { prefabMenu = RaceMenu.template });
        control.SetActive(true);
        Assert.True(maker.menu.Alive());
        Assert.Single(SceneObject.FindObjectsOfType<MainMenu>(true));
    }

    [Fact]
    public void Pausing_stops_time_and_sound_and_resuming_gives_back_the_sound_and_the_clock()
    {
        var pause = Menu();
        MenuPause.ListenerVolume = 0.8f;
        Press(Key.Escape);
        Assert.True(pause.paused);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0f, MenuPause.ListenerVolume, 3);
        // These frames pass at time scale 0: the menu has to become usable without scaled time.
        Frames(30);
        Click(Centre("RESUME"));
        Assert.False(pause.paused);
        Assert.False(pause.menuToggle.isOn);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.8f, MenuPause.ListenerVolume, 3);
        Assert.False(Interface.FindControl("RESUME").found);

        // Escape again pauses again: the toggle was left off.
        Press(Key.Escape);
        Assert.True(pause.paused);
    }

    [Fact]
    public void Resuming_leaves_the_clock_stopped_while_a_cover_still_holds_it()
    {
        var pause = Menu();
        Press(Key.Escape);
        // Two holds are now on the clock. RESUME gives back just the menu's own, and time runs
        // again when the cover's goes too.
        TimeHolds.Hold(TimeHolds.Cover);
        Frames(30);
        Click(Centre("RESUME"));
        Assert.False(pause.paused);
        Assert.Equal(0f, Time.timeScale);
        TimeHolds.Release(TimeHolds.Cover);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_pause_button_takes_the_pointer_on_its_shape_only()
    {
        var pause = Menu();
        var rect = pause.GetComponent<RectTransform>()!.screenRect;
        Assert.True(pause.IsRaycastLocationValid(rect.center, null));
        // Half a unit inside the rectangle's corner, yet refused: the button's shape is smaller
        // than its rectangle.
        var corner = new Vector2(rect.xMax - 0.5f, rect.yMax - 0.5f);
        Assert.False(pause.IsRaycastLocationValid(corner, null));
        Assert.False(pause.IsRaycastLocationValid(rect.center + new Vector2(rect.width, 0), null));

        Click(corner);
        Assert.False(pause.paused);
        Click(rect.center);
        Assert.True(pause.paused);
    }
}
