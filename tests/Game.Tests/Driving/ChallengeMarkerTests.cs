/*
 * Sets up the little that the marker needs: a main camera, a car at the origin, a parent holding
 * the starters, and a canvas. The car and the gameplay manager are handed over through static
 * members, so they must be in place before frames run. The test then destroys starters one by one
 * and waits for the marker to choose again. The two theories check the text functions alone.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;
using Kerbside.Kits.Markers;

namespace Kerbside.Game.Tests.Driving;

/// <summary>The on-screen marker that keeps to the nearest challenge as starters come and go.</summary>
[Collection("engine")]
public sealed class ChallengeMarkerTests : GameTest
{
    static SceneObject Starter(Transform parent, string type, string name, float z)
    {
        var root = new SceneObject(name, parent);
        root.transform.position = new Vector3(0, 0, z);
        // The properties sit on a child while the root holds the position. The marker is expected
        // to target the root, so it has to get from the one to the other.
        new SceneObject("Trigger", root.transform).AddComponent(new EventProperties { eventType = type, eventName = name });
        return root;
    }

    [Fact]
    public void It_marks_the_nearest_challenge_but_no_speed_camera_moves_on_when_that_one_goes_and_hides_when_none_is_left()
    {
        new SceneObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        TheManager.carObject = new SceneObject("Car");
        var events = new SceneObject("Events");
        // The speed camera is the closest of all at 10 m, so the marker would choose it if its
        // type were not left out.
        Starter(events.transform, DriveInStarters.SpeedCamera, "SPEED CAMERA", 10);
        var dash = Starter(events.transform, DriveInStarters.TimeTrial, "CITY DASH", 100);
        var drift = Starter(events.transform, DriveInStarters.DriftExtreme, "DRIFT ATTACK", 50);
        var start = new SceneObject("Start");
        // The object is switched off before the manager goes on it, and Ins is set by hand, so the
        // test supplies only the events parent.
        start.SetActive(false);
        GamePlayManager.Ins = start.AddComponent(new GamePlayManager { eventsParent = events });

        var canvas = new SceneObject("Canvas").AddComponent(new RectTransform { sizeDelta = new Vector2(1920, 1080) });
        var o = new SceneObject("ChallengeMarker");
        var marker = o.AddComponent(new WaypointMarker { canvasParent = canvas, distanceLabel = false });
        var label = new SceneObject("Distance").AddComponent<Label>();
        var chase = o.AddComponent(new ChallengeMarker { marker = marker, distanceView = label.sceneObject.AddComponent(new UIMarkView { m_DistanceLabel = label }) });

        Frames(2);
        Assert.Same(drift.transform, marker.target);
        Assert.Equal("DRIFT ATTACK", chase.target!.eventName);
        // The car stands at the origin and the starters lie on the z axis, so each distance is
        // simply the z given: 50 here, then 100.
        Assert.Equal("50 M", label.text);

        // Won at its last level, a starter goes; the marker moves on within half a second.
        SceneObject.Destroy(drift);
        Seconds(0.6);
        Assert.Same(dash.transform, marker.target);
        Assert.Equal("100 M", label.text);

        SceneObject.Destroy(dash);
        Seconds(0.6);
        // With nothing left the marker component is only disabled, so it can be used again later.
        Assert.False(marker.enabled);
    }

    /// <summary>
    /// Words keep their first capital and drop the rest to lower case, but the level II stays as it
    /// is. An empty name gives the general word instead of an empty bubble.
    /// </summary>
    [Theory]
    [InlineData("CITY DASH", "City Dash")]
    [InlineData("CITY DASH II", "City Dash II")]
    [InlineData("", "Challenge")]
    public void The_bubble_names_the_challenge_in_plain_words_keeping_its_level(string name, string said) =>
        Assert.Equal(said, ChallengeMarker.BubbleText(name));

    [Theory]
    [InlineData(0, "0 M")]
    [InlineData(3999, "3999 M")]
    [InlineData(4000, "4000 M")]
    [InlineData(-3, "-3 M")]
    public void The_distance_reads_the_same_made_or_kept(int metres, string said)
    {
        // The same call is made twice so that a text built the first time and one kept from it
        // must agree, on both sides of 4000 and below zero.
        Assert.Equal(said, UIMarkView.Text(metres));
        Assert.Equal(said, UIMarkView.Text(metres));
    }
}
