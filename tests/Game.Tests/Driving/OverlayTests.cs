/*
 * Places an object a known distance from the car, runs one or two frames and checks the exact
 * size, height and text that follow from that distance. The car is handed over through
 * TheManager.carObject, which must be set before the first frame.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Kerbside.Game.Tests.Driving;

/// <summary>The checkpoint beacon and the challenge sign, seen from a car some way off.</summary>
[Collection("engine")]
public sealed class OverlayTests : GameTest
{
    [Fact]
    public void A_checkpoint_100_m_away_is_one_larger_sits_higher_stretches_its_line_and_reads_the_metres()
    {
        var car = new SceneObject("Car");
        TheManager.carObject = car;
        // The beacon stands at the origin, so the distance is exactly 100 and the figures below
        // follow from it.
        car.transform.position = new Vector3(0, 0, -100);
        var beacon = new SceneObject("Beacon");
        beacon.transform.localScale = new Vector3(2, 2, 2);
        var line = new SceneObject("Line", beacon.transform);
        line.transform.localScale = new Vector3(4, 20, 4);
        var lineRenderer = line.AddComponent(new MeshRenderer { sharedMaterial = new Material("beam") { mainTextureScale = new Vector2(1, 2) } });
        var label = new SceneObject("Distance").AddComponent<Label>();
        beacon.AddComponent(new CheckPointOverLay { _line = lineRenderer, _distanceTxt = label });

        Runner.Frame(Frame60);

        Assert.Equal(new Vector3(3, 3, 3), beacon.transform.localScale);
        // The height is an eighth of the distance: 100 / 8 = 12.5.
        Assert.Equal(12.5f, beacon.transform.localPosition.Y, 3);
        // The line gains 1 in width and 18 in length, 20 + 18 = 38, and its depth becomes 0.
        Assert.Equal(new Vector3(5, 38, 0), line.transform.localScale);
        // The 18 of added length plus the texture's first scale of 2, over the new width of 5,
        // gives 4.
        Assert.Equal((18f + 2f) / 5f, lineRenderer.sharedMaterial!.mainTextureScale.Y, 3);
        Assert.Equal("100m", label.text);
    }

    [Fact]
    public void A_challenge_sign_rises_from_where_it_was_placed_by_an_eighth_of_the_distance()
    {
        TheManager.carObject = new SceneObject("Car");
        var sign = new SceneObject("Sign");
        sign.transform.localPosition = new Vector3(0, 0, 200);
        sign.AddComponent<EventInfoOverLay>();

        Runner.Frame(Frame60);
        // The second frame is the real test. The first lifts the sign to 200 / 8 = 25; the next
        // measures about 201.6 and gives 25.2. Adding to the current height instead would reach
        // about 50.
        Runner.Frame(Frame60);

        // Each frame measures from the sign where it now is, but rises from where it was placed.
        Assert.InRange(sign.transform.localPosition.Y, 25f, 27f);
        Assert.Equal(200f, sign.transform.localPosition.Z, 3);
    }
}
