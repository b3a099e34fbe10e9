/*
 * Checks the registries that open and close screens and popups by name, UIAnyWhere and
 * PopupAnyWhere. A screen registers when its component is added and gives up its name when its
 * object is destroyed, so the tests mostly call Make and then use names alone. They read back
 * IsShow, Current and Previous, and the list in which the test screen records its own open and
 * close hooks.
 */
using Kerbside.Engine;
using Plumet.TweenAnimation;

namespace Kerbside.Game.Tests.Common2;

[Collection("engine")]
public sealed class RegistryTests : LibraryTest
{
    sealed class Screen : UIBase
    {
        /// <summary>
        /// Keeps the hooks in call order, so a skipped, repeated or swapped call shows in one
        /// comparison.
        /// </summary>
        public readonly List<string> calls = new();
        protected override void OnUIOpen() => calls.Add("open");
        protected override void OnUIClose() => calls.Add("close");
    }

    /// <summary>
    /// Needed only to hold a popup name, so its hooks do nothing.
    /// </summary>
    sealed class Rate : PopupBase
    {
        protected override void OnPopupOpen() { }
        protected override void OnPopupClose() { }
    }

    /// <summary>A screen that fades in real time, as the game's screens do over a paused game.</summary>
    static Screen Make(EUIName name)
    {
        var o = new SceneObject(name.ToString());
        o.AddComponent<RectTransform>();
        var group = o.AddComponent<CanvasGroup>();
        var fade = o.AddComponent(new TweenAnimation
        {
            _animation = EAnimation.Fade,
            _showOn = EShow.None,
            _canvasGroup = group,
            _baseOptions = new BaseOptions { IgnoreTimeScale = true, Duration = 0.2f },
        });
        // UIName is set before AddComponent, because adding the screen registers it under that
        // name.
        return o.AddComponent(new Screen { UIName = name, Animation = fade });
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Screens_open_close_and_go_back_through_the_registry(float timeScale)
    {
        Time.timeScale = timeScale;
        var home = Make(EUIName.HOME);
        var garage = Make(EUIName.GARAGE);
        var opened = 0;
        UIAnyWhere.RegisterCallBackUIOpen(EUIName.GARAGE, () => opened++);

        UIAnyWhere.OpenPopup(EUIName.HOME);
        // Opening a screen that is already shown does nothing, so its hook has run once.
        UIAnyWhere.OpenPopup(EUIName.HOME);
        Assert.Equal(["open"], home.calls);

        // Closes home before opening garage, which makes home the previous screen and garage the
        // current one.
        UIAnyWhere.OpenPopupAndCloseAllPopup(EUIName.GARAGE);
        Assert.Same(home, UIAnyWhere.Previous);
        Assert.Same(garage, UIAnyWhere.Current);
        Seconds(0.3);
        Assert.Equal(1, opened);
        Assert.Equal(1, garage.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.Equal(0, home.GetComponent<CanvasGroup>()!.alpha, 3);

        // Going back closes the current screen and opens the previous one, so the two change
        // places and another back would return to garage.
        UIAnyWhere.BackToPreviousUIBase();
        Seconds(0.3);
        Assert.Same(home, UIAnyWhere.Current);
        Assert.Same(garage, UIAnyWhere.Previous);
        Assert.True(home.IsShow);
        Assert.False(garage.IsShow);
        Assert.Equal(1, home.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.Equal(["open", "close", "open"], home.calls);
    }

    [Fact]
    public void Reopening_the_shown_screen_closes_and_opens_it_and_a_closed_screen_is_left_alone()
    {
        var home = Make(EUIName.HOME);
        Make(EUIName.SETTING);
        UIAnyWhere.OpenPopup(EUIName.HOME);
        // Unlike OpenPopup, this closes the shown screen first, so the same screen gets a close
        // and then a second open.
        UIAnyWhere.OpenPopupAndCloseAllPopup(EUIName.HOME);
        Assert.Equal(["open", "close", "open"], home.calls);

        // Setting was never opened. Closing it must not record it as the previous screen, which is
        // still home from the reopening above.
        UIAnyWhere.ClosePopup(EUIName.SETTING);
        Assert.Same(home, UIAnyWhere.Previous);
    }

    [Fact]
    public void Closing_all_goes_in_registration_order_also_after_a_screen_left()
    {
        var gone = Make(EUIName.HOME);
        var garage = Make(EUIName.GARAGE);
        // Destroying the screen frees its name, which is taken again below. A plain Dictionary
        // could put the next entry in the freed slot and list setting before garage, so the order
        // must not rest on that.
        SceneObject.DestroyNow(gone.sceneObject);
        var setting = Make(EUIName.SETTING);
        Make(EUIName.HOME);
        // Opened in the reverse of their registration order, so that the two orders give different
        // answers.
        UIAnyWhere.OpenPopup(EUIName.SETTING);
        UIAnyWhere.OpenPopup(EUIName.GARAGE);

        // Garage, then setting: the last shown screen closed, setting, is the one that back returns to.
        UIAnyWhere.OpenPopupAndCloseAllPopup(EUIName.HOME);
        Assert.Same(setting, UIAnyWhere.Previous);
        Assert.False(garage.IsShow);
    }

    [Fact]
    public void A_self_removing_callback_lets_the_others_of_that_show_run()
    {
        Make(EUIName.UNLOCK_CAR);
        var runs = new List<string>();
        // Declared before it is assigned, because the callback has to name itself to unregister.
        Action? once = null;
        // The callback changes the registrations while they are being run. The one registered
        // after it must still run in that same show, and on the second show it runs alone.
        once = () => { runs.Add("once"); UIAnyWhere.UnRegisterCallBackUIOpen(EUIName.UNLOCK_CAR, once!); };
        UIAnyWhere.RegisterCallBackUIOpen(EUIName.UNLOCK_CAR, once);
        UIAnyWhere.RegisterCallBackUIOpen(EUIName.UNLOCK_CAR, () => runs.Add("always"));

        for (var i = 0; i < 2; i++)
        {
            UIAnyWhere.OpenPopup(EUIName.UNLOCK_CAR);
            Seconds(0.3);
            UIAnyWhere.ClosePopup(EUIName.UNLOCK_CAR);
            Seconds(0.3);
        }
        Assert.Equal(["once", "always", "always"], runs);
    }

    [Fact]
    public void Names_not_registered_raise_and_a_name_taken_twice_is_refused()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => PopupAnyWhere.OpenPopup(EPopupName.RATE));
        Assert.Equal("Cant find popup RATE in available popup in games", e.Message);
        e = Assert.Throws<KeyNotFoundException>(() => UIAnyWhere.OpenPopup(EUIName.UNLOCK_CAR));
        Assert.Equal("Cant find popup UNLOCK_CAR in available popup in games", e.Message);

        Make(EUIName.HOME);
        // The second screen is refused with an exception and does not replace the first.
        Assert.Throws<ArgumentException>(() => UIAnyWhere.RegisterPopup(new Screen { UIName = EUIName.HOME }));
    }

    [Fact]
    public void A_screen_or_popup_refused_its_name_leaves_the_holder_registered_when_it_goes()
    {
        var home = Make(EUIName.HOME);
        var refused = new Screen { UIName = EUIName.HOME };
        Assert.Throws<ArgumentException>(() => UIAnyWhere.RegisterPopup(refused));
        // Must compare the screen itself and not just its name, or the refused screen would remove
        // home's entry on its way out.
        UIAnyWhere.UnRegisterPopup(refused);
        UIAnyWhere.OpenPopup(EUIName.HOME);
        Assert.True(home.IsShow);

        new SceneObject("Rate").AddComponent(new Rate { PopupName = EPopupName.RATE });
        var refusedPopup = new Rate { PopupName = EPopupName.RATE };
        Assert.Throws<ArgumentException>(() => PopupAnyWhere.RegisterPopup(refusedPopup));
        PopupAnyWhere.UnRegisterPopup(refusedPopup);
        // An unregistered name raises here, so returning normally is the check.
        PopupAnyWhere.OpenPopup(EPopupName.RATE);
    }

    [Fact]
    public void Back_with_no_live_previous_screen_does_nothing()
    {
        var home = Make(EUIName.HOME);
        UIAnyWhere.OpenPopup(EUIName.HOME);
        // Home was opened but nothing has been closed, so there is no previous screen and home
        // stays as it is.
        UIAnyWhere.BackToPreviousUIBase();
        Assert.True(home.IsShow);
        Assert.Equal(["open"], home.calls);
    }
}
