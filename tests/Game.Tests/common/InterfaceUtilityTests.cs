/*
 * Checks interface helpers for button tweens, pivot changes, canvas lookup and event trigger
 * listeners. A test builds a small object tree, calls a helper and reads the result back from the
 * objects. The tween test steps frames between its checks because the scale changes only as frames
 * run. The pivot test forces a layout before it reads a screen rectangle, so that the rectangle
 * reflects the latest change.
 */
using System.Numerics;
using _0.VorlinLib.Scripts.Common;
using Kerbside.Engine;
using Skarn_Library.Common;

namespace Kerbside.Game.Tests.common;

[Collection("engine")]
public sealed class InterfaceUtilityTests : GameTest
{
    sealed class Button : Component;

    static void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runner.Frame(Frame60);
    }

    [Fact]
    public void A_button_pops_in_on_real_time_and_out_on_game_time()
    {
        var obj = new SceneObject("Button");
        var button = obj.AddComponent<Button>();
        obj.SetActive(false);
        // With game time stopped, the show tween can advance only on unscaled time; the hide tween
        // below stands still until the scale is 1 again.
        Time.timeScale = 0;

        CommonHelper.ShowButtonTween(button, 0.12f);
        Assert.True(obj.activeSelf);
        Assert.Equal(Vector3.Zero, obj.transform.localScale);
        // Four frames fall inside the 0.12 s tween, and the six that follow carry it past the end.
        Frames(4);
        Assert.InRange(obj.transform.localScale.X, 0.01f, 0.99f);
        Frames(6);
        Assert.Equal(Vector3.One, obj.transform.localScale);

        CommonHelper.HideButtonTween(obj.transform);
        Frames(30);
        Assert.Equal(Vector3.One, obj.transform.localScale);
        Time.timeScale = 1;
        Frames(15);
        Assert.Equal(Vector3.Zero, obj.transform.localScale);
        // Hiding shrinks the button to nothing but leaves its object active.
        Assert.True(obj.activeSelf);

        CommonHelper.ShowButtonTween(obj);
        Assert.Equal(Vector3.Zero, obj.transform.localScale);
    }

    [Fact]
    public void A_new_pivot_leaves_the_rectangle_where_it_was_on_screen()
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", root.transform);
        var rect = panel.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(200, 100);
        rect.anchoredPosition = new Vector2(30, -40);
        // The scale matters to the correction: 200 by 100 at 2 by 1.5 covers 400 by 150 in the
        // parent's units, so an offset worked out from the unscaled size would move the panel.
        panel.transform.localScale = new Vector3(2, 1.5f, 1);
        Interface.ForceLayout();
        var before = rect.screenRect;

        Master.SetPivot(rect, new Vector2(0, 1));
        Interface.ForceLayout();
        Assert.Equal(new Vector2(0, 1), rect.pivot);
        Assert.Equal(before.min.X, rect.screenRect.min.X, 2);
        Assert.Equal(before.min.Y, rect.screenRect.min.Y, 2);
        Assert.Equal(before.size.X, rect.screenRect.size.X, 2);
    }

    [Fact]
    public void Canvases_are_found_nearest_first_or_outermost()
    {
        var outer = new SceneObject("Outer");
        var outerCanvas = outer.AddComponent<Canvas>();
        var inner = new SceneObject("Inner", outer.transform);
        var innerCanvas = inner.AddComponent<Canvas>();
        var leaf = new SceneObject("Leaf", inner.transform).AddComponent<Button>();
        Assert.Same(innerCanvas, Master.GetNearestCanvas(leaf));
        Assert.Same(outerCanvas, Master.GetTopmostCanvas(leaf));
        // With no canvas on the object or above it, the result is null.
        Assert.Null(Master.GetNearestCanvas(new SceneObject("Alone").AddComponent<Button>()));
    }

    [Fact]
    public void Trigger_listeners_join_the_first_entry_of_their_kind()
    {
        var trigger = new SceneObject("Trigger").AddComponent<EventTrigger>();
        var calls = new List<string>();
        // The delegates are kept in variables because removal has to be given the same one that
        // was added.
        Action<PointerEventData> a = _ => calls.Add("a"), b = _ => calls.Add("b");
        // An entry of another kind is already there, so the first listener has to add its own
        // entry and the second joins it: two entries, not three.
        trigger.triggers.Add(new EventTrigger.Entry { eventID = EventTriggerType.PointerUp });
        Master.AddEventTriggerListener(trigger, EventTriggerType.PointerDown, a);
        Master.AddEventTriggerListener(trigger, EventTriggerType.PointerDown, b);
        Assert.Equal([EventTriggerType.PointerUp, EventTriggerType.PointerDown], trigger.triggers.Select(e => e.eventID));
        Master.RemoveEventTriggerListener(trigger, EventTriggerType.PointerDown, a);
        trigger.OnPointerDown(new PointerEventData());
        Assert.Equal(["b"], calls);
        // Takes away the entry itself and not just its callbacks, which is why only PointerUp is
        // left.
        Master.RemoveAllEventTriggerListener(trigger, EventTriggerType.PointerDown);
        Assert.Equal([EventTriggerType.PointerUp], trigger.triggers.Select(e => e.eventID));
    }
}
