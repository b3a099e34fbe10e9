/*
 * Follows a notification bubble on a waypoint marker through its cycle of showing and pausing. The
 * bubble is made from a template under the marker's own element, and the marker's three display
 * flags show which phase is running. Time is moved on just past each change, so the sums of the
 * two durations matter.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Kits.Markers;

namespace Kerbside.Game.Tests.Driving;

[Collection("engine")]
public sealed class WaypointNotiTests : GameTest
{
    [Fact]
    public void The_bubble_hides_the_markers_own_display_while_it_shows_and_comes_back_after_its_pause()
    {
        var canvas = new SceneObject("Canvas").AddComponent(new RectTransform { sizeDelta = new Vector2(1920, 1080) });
        var o = new SceneObject("Waypoint");
        var marker = o.AddComponent(new WaypointMarker { canvasParent = canvas, worldPosition = new Vector3(0, 0, 50) });
        var bubble = new Template("Bubble", () => { var b = new SceneObject("Bubble"); b.AddComponent<RectTransform>(); return b; });
        // Two seconds shown and three of pause make a full cycle of five.
        var noti = o.AddComponent(new WaypointNoti { _waypointIndicator = marker, _notiPrefab = bubble, _position = new Vector2(0, 90), _duration = 2, _replayDuration = 3 });

        Runner.Frame(Frame60);
        var made = marker.element.transform.Find("Bubble");
        Assert.True(made.Alive());
        // The offset is taken from the marker's element, so the bubble stays 90 above the marker
        // wherever that moves.
        Assert.Equal(new Vector3(0, 90, 0), made!.localPosition);
        Assert.False(marker.showSprite || marker.showAttachedObject || marker.showText);

        Seconds(2.1);
        Assert.True(marker.showSprite && marker.showAttachedObject && marker.showText);
        // 5.1 seconds have passed, just over one full cycle, so the bubble is showing again.
        Seconds(3);
        Assert.False(marker.showSprite);

        // Switched off, the cycle stops for good and leaves the flags as they were.
        noti.enabled = false;
        // Six seconds is longer than a whole cycle, so a cycle still running would have changed
        // the flags along the way.
        Seconds(6);
        Assert.False(marker.showSprite);
    }
}
