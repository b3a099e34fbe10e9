/*
 * Checks how scroll lists answer to drags and the wheel, and how keys press controls in place of a
 * finger. List builds the scrolling scene that the two list tests share; the key tests make their
 * own controls. Input is fed first and a frame, or some seconds of them, is run afterwards,
 * because key presses, inertia and spring-back take effect as frames advance. In the list tests
 * the content's anchored Y is 0 at the top and grows as the list moves up.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Interface;

[Collection("engine")]
public sealed class DragAndKeyTests : UiTest
{
    /// <summary>A vertical list of ten 100-unit rows in a 300-unit window, the first row a button.</summary>
    (ScrollRect scroll, RectTransform content, Button first) List()
    {
        var view = Box("View", canvas, Middle, Vector2.Zero, new Vector2(400, 300));
        view.sceneObject.AddComponent<RectMask2D>();
        // Anchored to the top centre with no height of its own; the fitter below grows it to the
        // ten rows' 1000 units, which leaves 700 to scroll in a 300-unit window.
        var content = Box("Content", view.sceneObject, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 0), image: false);
        var column = content.sceneObject.AddComponent<VerticalLayoutGroup>();
        column.childForceExpandWidth = true;
        content.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        Button? first = null;
        for (var i = 0; i < 10; i++)
        {
            var row = Box("Row " + i, content.sceneObject, Middle, Vector2.Zero, new Vector2(400, 100));
            row.sceneObject.AddComponent<LayoutElement>().preferredHeight = 100;
            if (i == 0) { first = row.sceneObject.AddComponent<Button>(); }
        }
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        // Layout has to run before a caller can read sizes or aim a pointer at a row.
        Frames(2);
        return (scroll, content, first!);
    }

    [Fact]
    public void A_drag_moves_the_list_takes_the_press_from_its_button_and_coasts_to_a_stop_within_its_ends()
    {
        var (scroll, content, first) = List();
        var clicks = 0;
        first.onClick.AddListener(() => clicks++);
        Assert.Equal(1000, content.rect.height, 1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        var start = Px(first.GetComponent<RectTransform>()!);
        Assert.Null(Kerbside.Engine.Interface.FindControl("View").problem);

        // The press lands on the button, then five steps of 40 pixels drag it up by 200. The
        // scroll view takes over the press, so the release must not count as a click.
        Down(Input.MousePointerId, start);
        for (var i = 1; i <= 5; i++) Move(Input.MousePointerId, start + new Vector2(0, 40 * i));
        Up(Input.MousePointerId, start + new Vector2(0, 200));
        Assert.Equal(0, clicks);
        var released = content.anchoredPosition.Y;
        // Asks for more than 150 of the 200 pixels, not an exact match with the pointer's path.
        Assert.True(released > 150, $"content at {released}");
        Assert.True(scroll.velocity.Y > 0);

        Seconds(3);
        Assert.True(content.anchoredPosition.Y > released, "inertia carries it on");
        Assert.Equal(Vector2.Zero, scroll.velocity);
        // The far end is 1000 - 300 = 700 units, plus half a unit of tolerance.
        Assert.InRange(content.anchoredPosition.Y, 0, 700.5f);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_mouse_and_an_overshoot_springs_back()
    {
        var (scroll, content, first) = List();
        // The wheel acts on what lies under the mouse, so the pointer has to be over the list
        // before any scroll is fed.
        Move(Input.MousePointerId, Px(scroll.GetComponent<RectTransform>()!));
        Input.FeedScroll(-2);
        Frames(1);
        Assert.Equal(2 * scroll.scrollSensitivity, content.anchoredPosition.Y, 1);

        // Far more than the distance back to the top, so the list has to end exactly at its limit.
        Input.FeedScroll(50);
        Frames(2);
        Assert.Equal(0, content.anchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        var at = Px(first.GetComponent<RectTransform>()!);
        Down(1, at);
        Move(1, at - new Vector2(0, 150));
        Up(1, at - new Vector2(0, 150));
        Assert.True(content.anchoredPosition.Y < -10, "dragged past the top, the list follows less than the finger");
        Seconds(2);
        // The last argument is a number of decimals, so the position is compared after rounding to
        // whole units.
        Assert.Equal(0, content.anchoredPosition.Y, 0);
    }

    [Fact]
    public void A_key_presses_its_control_as_a_finger_only_when_a_player_could()
    {
        var drive = MakeButton("Drive", Vector2.Zero, new Vector2(300, 100));
        drive.key = Key.Enter;
        var clicks = 0;
        drive.onClick.AddListener(() => clicks++);
        Frames(1);

        Input.FeedKey(Key.Enter, true);
        Frames(1);
        Assert.True(drive.isPressed);
        // Key down presses the control, but the click comes with key up, as it does for a finger.
        Assert.Equal(0, clicks);
        Input.FeedKey(Key.Enter, false);
        Frames(1);
        Assert.Equal(1, clicks);

        // Added after the button and larger than it, so it lies on top and blocks the key as it
        // would block a finger.
        var sheet = Box("Sheet", canvas, Middle, Vector2.Zero, new Vector2(600, 600));
        Frames(1);
        Input.FeedKey(Key.Enter, true); Frames(1);
        Input.FeedKey(Key.Enter, false); Frames(1);
        Assert.Equal(1, clicks);

        // With the sheet gone, the disabled state is the one thing left to stop the key.
        SceneObject.DestroyNow(sheet.sceneObject);
        drive.interactable = false;
        Frames(1);
        Input.FeedKey(Key.Enter, true); Frames(1);
        Input.FeedKey(Key.Enter, false); Frames(1);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Adds nothing to Selectable, so the pedal shows the base class's own handling of keys.
    /// </summary>
    sealed class Hold : Selectable { }

    [Fact]
    public void A_key_still_held_presses_a_pedal_again_when_it_returns_but_not_a_button()
    {
        var gas = Box("Gas", canvas, Middle, new Vector2(300, 0), new Vector2(200, 200)).sceneObject.AddComponent<Hold>();
        gas.key = Key.W;
        gas.altKey = Key.Up;
        var ok = MakeButton("OK", new Vector2(-300, 0), new Vector2(200, 100));
        ok.key = Key.W;
        var clicks = 0;
        ok.onClick.AddListener(() => clicks++);
        ok.sceneObject.SetActive(false);
        Frames(1);

        // Up is the pedal's second key. It stays down while the pedal is hidden and shown again.
        Input.FeedKey(Key.Up, true);
        Frames(1);
        Assert.True(gas.isPressed);

        gas.sceneObject.SetActive(false);
        ok.sceneObject.SetActive(true);
        Frames(2);
        Assert.False(ok.isPressed);
        // No new key event is fed here, so the press has to come from the key still being down.
        gas.sceneObject.SetActive(true);
        Frames(2);
        Assert.True(gas.isPressed);

        Input.FeedKey(Key.Up, false);
        Frames(1);
        Assert.False(gas.isPressed);
        Assert.Equal(0, clicks);
    }
}
