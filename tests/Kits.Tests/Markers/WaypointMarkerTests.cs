/*
 * Checks where an on-screen marker for a world position is drawn. The first test calls the
 * placement calculation directly with projected points. The others build a canvas, a camera and a
 * marker component, step the engine by hand, and read the position and visibility of the marker's
 * element, its distance label and an attached object. Frames have to run after each change, since
 * the marker updates itself during them.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.Markers;

namespace Kerbside.Kits.Tests.Markers;

/// <summary>Markers on a 1280 × 720 screen, kept 50 pixels clear of its edges.</summary>
[Collection("engine")]
public sealed class WaypointMarkerTests : EngineTest
{
    static readonly Rect Screen720 = new(0, 0, 1280, 720);
    const float Margin = 50f;

    /// <summary>
    /// Centres are held to x 50 to 1230 and y 50 to 670, with y pointing up, so an arrow of 90
    /// degrees points up and -90 down.
    /// </summary>
    [Theory]
    // projected x, y, depth → expected x, y, on screen, arrow degrees (ignored when on screen)
    [InlineData(300f, 200f, 10f, 300f, 200f, true, 0f)]
    [InlineData(-400f, 360f, 10f, 50f, 360f, false, 180f)]
    [InlineData(2000f, 360f, 10f, 1230f, 360f, false, 0f)]
    [InlineData(640f, 5000f, 10f, 640f, 670f, false, 90f)]
    // Towards a corner it meets the edge that the line from the centre crosses first.
    [InlineData(1240f, 700f, 10f, 640f + 600f * 310f / 340f, 670f, false, 29.54f)]
    // Behind the camera: mirrored through the centre, and never above it.
    [InlineData(900f, 360f, -10f, 50f, 360f, false, 180f)]
    [InlineData(640f, 100f, -10f, 640f, 50f, false, -90f)]
    public void Markers_stay_on_their_target_or_clamp_to_the_edge_towards_it(float x, float y, float z, float ex, float ey, bool inView, float arrow)
    {
        // For the corner row the offset from the centre (640, 360) is (600, 340) and the room is
        // (590, 310). 310 / 340 is the smaller ratio, so y stops at 670 and x at 640 + 600 ×
        // 0.912, about 1187. In the last row, mirroring y 100 gives 620, which is above the
        // centre, so the marker goes to the lower edge instead.
        var on = MarkerPlacement.Place(new Vector3(x, y, z), Screen720, Margin, out var p, out var degrees);
        Assert.Equal(inView, on);
        Assert.Equal(ex, p.X, 1);
        Assert.Equal(ey, p.Y, 1);
        // Angles are compared modulo a full turn, so 180 and -180 count as equal.
        if (!on) Assert.Equal(0f, MathF.IEEERemainder(degrees - arrow, 360f), 1);
    }

    /// <summary>A 1280 × 720 screen with a canvas layer for the markers and a camera looking down +z.</summary>
    static (RectTransform layer, Camera cam) Stage()
    {
        // The size is set before the canvas is made, so that the expected pixel positions apply to
        // it.
        Engine.Screen.width = 1280;
        Engine.Screen.height = 720;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        // Anchors from zero to one with no extra size stretch the layer over the whole canvas.
        var layer = new SceneObject("Markers", canvas.transform).AddComponent(new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero });
        return (layer, new SceneObject("Camera").AddComponent<Camera>());
    }

    [Fact]
    public void A_marker_follows_its_target_shows_the_distance_and_obeys_its_switches()
    {
        var (layer, cam) = Stage();
        var goal = new SceneObject("Goal").transform;
        goal.position = new Vector3(0, -2f, 120f);
        var attached = new SceneObject("Note");
        attached.AddComponent<RectTransform>();
        var marker = new SceneObject("Marker").AddComponent(new WaypointMarker { target = goal, canvasParent = layer, viewCamera = cam, attachedObject = attached });
        for (var i = 0; i < 3; i++) Runner.Frame(1.0 / 60);

        Assert.True(marker.onScreen);
        Assert.Equal(120, marker.distance);
        Assert.Equal("120 M", marker.element.GetComponentInChildren<Label>()!.text);
        var centre = marker.element.screenRect.center;
        Assert.Equal(640f, centre.X, 0);
        Assert.Equal(360f, centre.Y, 0);
        // The marker takes the attached object under its own element, so the two move together.
        Assert.Same(marker.element.transform, attached.transform.parent);

        marker.showText = false;
        marker.showAttachedObject = false;
        // 500 to the left at a depth of only 10 is far outside the view, so the marker has to stop
        // at the left margin.
        goal.position = new Vector3(-500f, 0, 10f);
        for (var i = 0; i < 2; i++) Runner.Frame(1.0 / 60);
        Assert.False(marker.onScreen);
        Assert.Equal(marker.edgeMargin, marker.element.screenRect.center.X, 0);
        // Passing true includes inactive objects. Without it the hidden label would not be found.
        Assert.False(marker.element.GetComponentInChildren<Label>(true)!.sceneObject.activeSelf);
        Assert.False(attached.activeSelf);
        // The arrow shows off screen only when there is a sprite for it, so this holds with or
        // without one.
        Assert.True(marker.element.GetComponentInChildren<TurnedImage>(true)!.sceneObject.activeSelf == (marker.arrowSprite is not null));
    }

    [Fact]
    public void The_distance_goes_over_the_icon_while_the_arrow_points_down_and_back_under_it_after()
    {
        var (layer, cam) = Stage();
        var goal = new SceneObject("Goal").transform;
        var attached = new SceneObject("Note");
        var note = attached.AddComponent(new RectTransform());
        var marker = new SceneObject("Marker").AddComponent(new WaypointMarker { target = goal, canvasParent = layer, viewCamera = cam, attachedObject = attached });
        // The note starts on the label's spot, so the same expected y can be used for both.
        note.anchoredPosition = marker.DistanceOffset;
        // A delegate, so the label is looked up after the frames of each step.
        var label = () => marker.element.GetComponentInChildren<Label>(true)!.rectTransform;
        // (where the goal is, whether the distance stands over the icon): in view, behind, off to the side, in view again.
        foreach (var (at, above) in new[] { (new Vector3(0, 0, 80), false), (new Vector3(0, 0, -80), true), (new Vector3(-500, 0, 10), false), (new Vector3(0, 0, 80), false) })
        {
            goal.position = at;
            for (var i = 0; i < 2; i++) Runner.Frame(1.0 / 60);
            Assert.Equal(above, marker.distanceAbove);
            var y = above ? -marker.DistanceOffset.Y : marker.DistanceOffset.Y;
            Assert.Equal(y, label().anchoredPosition.Y, 1);
            Assert.Equal(y, note.anchoredPosition.Y, 1);
        }
    }

    [Fact]
    public void Side_clearance_wider_than_the_margin_holds_an_off_screen_marker_clear_of_the_side_columns()
    {
        var (layer, cam) = Stage();
        var goal = new SceneObject("Goal").transform;
        goal.position = new Vector3(-500f, 0, 10f);
        var wide = new SceneObject("Wide").AddComponent(new WaypointMarker { target = goal, canvasParent = layer, viewCamera = cam, sideClearance = 600 });
        var narrow = new SceneObject("Narrow").AddComponent(new WaypointMarker { target = goal, canvasParent = layer, viewCamera = cam, sideClearance = 50 });
        for (var i = 0; i < 2; i++) Runner.Frame(1.0 / 60);
        // Screen pixels per layer unit. Subtracting the origin's position removes the layer's own
        // offset and leaves only the canvas scale.
        var unit = layer.ToScreen(Vector2.UnitX).X - layer.ToScreen(Vector2.Zero).X;
        // sideClearance is in layer units and edgeMargin in pixels, so only the first is scaled.
        // The larger one decides: 600 units hold the wide marker further in, while 50 leave the
        // narrow one at its margin.
        Assert.Equal(600 * unit, wide.element.screenRect.center.X, 0);
        Assert.Equal(narrow.edgeMargin, narrow.element.screenRect.center.X, 0);

        // A window narrower than two margins, as when it is shrunk to almost nothing, still places it.
        var width = Screen.width;
        try
        {
            // At 1.5 margins the left limit is one margin and the right limit only half of one, so
            // the limits cross. A plain Math.Clamp throws when its minimum exceeds its maximum.
            Screen.width = (int)(wide.edgeMargin * 1.5f);
            var faults = Log.ExceptionCount;
            Runner.Frame(1.0 / 60);
            // An exception that the engine logs during a frame would not reach the test, so the
            // count before and after is compared.
            Assert.Equal(faults, Log.ExceptionCount);
        }
        finally { Screen.width = width; }
    }
}
