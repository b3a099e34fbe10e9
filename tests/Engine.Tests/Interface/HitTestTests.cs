/*
 * Checks which control a pointer reaches when boxes, masks, groups or other canvases lie in
 * between, and what reason FindControl gives when a control cannot be pressed. The tests lay out
 * controls, run a frame so that their rectangles are known, then click or press at the pixel that
 * Px returns. Later siblings lie on top of earlier ones, so the order in which controls are
 * created is part of each scene. A null problem means that the control can be pressed.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Interface;

[Collection("engine")]
public sealed class HitTestTests : UiTest
{
    [Fact]
    public void A_click_reaches_the_topmost_control_and_the_driver_says_why_others_cannot_be_pressed()
    {
        var clicks = new List<string>();
        var open = MakeButton("Open", new Vector2(-400, 0), new Vector2(200, 80));
        var covered = MakeButton("Covered", Vector2.Zero, new Vector2(200, 80));
        var disabled = MakeButton("Disabled", new Vector2(400, 0), new Vector2(200, 80));
        disabled.interactable = false;
        // Reaches 150 units to either side of the centre, so it hides the middle button completely
        // and leaves the outer two, which start at 300, uncovered.
        Box("Sheet", canvas, Middle, Vector2.Zero, new Vector2(300, 200));
        foreach (var b in new[] { open, covered, disabled }) { var n = b.name; b.onClick.AddListener(() => clicks.Add(n)); }
        Frames(1);

        foreach (var b in new[] { open, covered, disabled }) Click(Px(b.GetComponent<RectTransform>()!));

        Assert.Equal(["Open"], clicks);
        Assert.Null(Kerbside.Engine.Interface.FindControl("Open").problem);
        Assert.Contains("covered by \"Sheet\"", Kerbside.Engine.Interface.FindControl("Covered").problem);
        Assert.Contains("disabled", Kerbside.Engine.Interface.FindControl("Disabled").problem);
        Assert.Equal(["Open"], Kerbside.Engine.Interface.PressableControls());
    }

    [Fact]
    public void Canvas_groups_let_the_pointer_through_or_disable_the_controls_below()
    {
        var below = MakeButton("Below", Vector2.Zero, new Vector2(200, 80));
        var layer = Box("Layer", canvas, Middle, Vector2.Zero, new Vector2(400, 400));
        // Shares its centre with the lower button, so one click position tests both.
        var above = MakeButton("Above", Vector2.Zero, new Vector2(200, 80), layer.sceneObject);
        var group = layer.sceneObject.AddComponent<CanvasGroup>();
        var hits = new List<string>();
        below.onClick.AddListener(() => hits.Add("below"));
        above.onClick.AddListener(() => hits.Add("above"));

        // Turns off hits for the layer and the button inside it, so the click falls through to the
        // one below.
        group.blocksRaycasts = false;
        Frames(1);
        Click(Px(below.GetComponent<RectTransform>()!));
        group.blocksRaycasts = true;
        // The layer stops the pointer again but its button is disabled, so this click reaches
        // neither handler and the list keeps its single entry.
        group.interactable = false;
        Frames(1);
        Click(Px(below.GetComponent<RectTransform>()!));

        Assert.Equal(["below"], hits);
        Assert.False(above.IsInteractable());
        Assert.Contains("disabled", Kerbside.Engine.Interface.FindControl("Above").problem);
        // The group is still not interactable, but the reason reported must now include that the
        // control is hidden.
        group.alpha = 0;
        Frames(1);
        Assert.Contains("hidden", Kerbside.Engine.Interface.FindControl("Above").problem);
    }

    [Fact]
    public void A_mask_clips_hits_to_its_rectangle_and_a_higher_canvas_takes_the_pointer_first()
    {
        var window = Box("Window", canvas, Middle, Vector2.Zero, new Vector2(200, 200));
        window.sceneObject.AddComponent<RectMask2D>();
        var wide = MakeButton("Wide", Vector2.Zero, new Vector2(800, 100), window.sceneObject);
        var clicked = 0;
        wide.onClick.AddListener(() => clicked++);
        Frames(1);
        var centre = Px(wide.GetComponent<RectTransform>()!);

        // The button reaches 400 units from the centre but its window just 100, so a point at 300
        // is on the button and outside the mask.
        Click(centre + new Vector2(300, 0));
        Assert.Equal(0, clicked);
        Click(centre);
        Assert.Equal(1, clicked);

        var overlay = new SceneObject("Overlay");
        overlay.AddComponent<RectTransform>();
        // The higher sorting order puts this canvas in front, so its blocker takes the click that
        // reached the button a moment ago.
        overlay.AddComponent<Canvas>().sortingOrder = 10;
        overlay.AddComponent<CanvasScaler>();
        Box("Blocker", overlay, Middle, Vector2.Zero, new Vector2(100, 100));
        Frames(1);
        Click(centre);
        Assert.Equal(1, clicked);
        Assert.Equal("Blocker", Kerbside.Engine.Interface.Raycast(centre)?.name);
    }

    [Fact]
    public void Several_pointers_press_and_release_their_own_controls()
    {
        var gas = MakeButton("Gas", new Vector2(400, 0), new Vector2(200, 200));
        var steer = MakeButton("Steer", new Vector2(-400, 0), new Vector2(200, 200));
        Frames(1);
        var gasAt = Px(gas.GetComponent<RectTransform>()!);
        var steerAt = Px(steer.GetComponent<RectTransform>()!);

        Down(1, gasAt);
        Down(2, steerAt);
        Assert.True(gas.isPressed && steer.isPressed);
        Assert.Equal(SelectionState.Pressed, gas.currentSelectionState);

        // A release ends the press of its own pointer: the second finger lifts and the first keeps
        // its button down.
        Up(2, steerAt);
        Assert.True(gas.isPressed);
        Assert.False(steer.isPressed);
        Up(1, gasAt);
        Assert.False(gas.isPressed);
    }

    [Fact]
    public void A_hovered_button_tints_its_graphic_and_a_press_released_elsewhere_is_no_click()
    {
        var button = MakeButton("Drive", Vector2.Zero, new Vector2(200, 80));
        button.colors.highlightedColor = Color.red;
        // Without a fade the tint is complete after one frame, so a vertex can be compared with
        // pure red.
        button.fadeDuration = 0;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Frames(1);
        var at = Px(button.GetComponent<RectTransform>()!);

        Move(Input.MousePointerId, at);
        Frames(1);
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        Assert.Contains(UiDrawList.vertices, v => v.color == Color.red);

        Down(Input.MousePointerId, at);
        // The button ends 100 units from its centre, so a release at 500 is well outside. The
        // pointer has left too, which is why the state is Normal and not Highlighted.
        Up(Input.MousePointerId, at + new Vector2(500, 0));
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Normal, button.currentSelectionState);
    }
}
