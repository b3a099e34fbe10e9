/*
 * Checks the measures a race is built on: positions along a waypoint route, the length of the
 * circuit, the lap count and the padded speed texts. The route tests share one small square whose
 * answers can be worked out by hand.
 */
using System.Numerics;
using Kerbside.Content.Race;
using Kerbside.Engine;
using Kerbside.Game.Race;

namespace Kerbside.Game.Tests.Race;

[Collection("engine")]
public sealed class RouteTests : GameTest
{
    /// <summary>
    /// Four sides of 100, starting along Z and then turning towards X. The route closes from the
    /// last waypoint to the first, which makes 400.
    /// </summary>
    static WaypointManager Square(bool smooth)
    {
        var o = new SceneObject("Route");
        var points = new Transform[4];
        Vector3[] at = [new(0, 0, 0), new(0, 0, 100), new(100, 0, 100), new(100, 0, 0)];
        for (var i = 0; i < 4; i++)
        {
            points[i] = new SceneObject("W" + i, o.transform).transform;
            points[i].position = at[i];
        }
        var route = o.AddComponent(new WaypointManager { smoothNodes = smooth });
        route.listWaypointNodes.waypoints = points;
        return route;
    }

    [Fact]
    public void A_square_route_measures_its_sides_and_wraps_both_ways()
    {
        var route = Square(smooth: false);
        Assert.Equal(new Vector3(0, 0, 50), route.GetRoutePosition(50));
        Assert.Equal(400f, route.Length);
        // 100 along the first side and 50 along the second. Distances wrap at 400, so 550 is 150
        // again and -10 is 390.
        Assert.Equal(new Vector3(50, 0, 100), route.GetRoutePosition(150));
        Assert.Equal(route.GetRoutePosition(150), route.GetRoutePosition(550));
        Assert.Equal(route.GetRoutePosition(390), route.GetRoutePosition(-10));
        var p = route.GetRoutePoint(250);
        Assert.Equal(new Vector3(100, 0, 50), p.position);
        // 250 lies halfway down the third side, which runs from Z 100 back to 0.
        Assert.Equal(-1f, p.direction.Z, 3);
    }

    [Fact]
    public void A_smooth_route_passes_through_its_waypoints_and_rounds_the_corners()
    {
        var route = Square(smooth: true);
        Assert.Equal(new Vector3(0, 0, 100), route.GetRoutePosition(100));
        // The straight side has X at 0 all along, so a negative X five before the corner can only
        // come from the curve.
        var corner = route.GetRoutePosition(95);
        Assert.True(corner.X < 0, "the curve swings out before the corner");
    }

    [Fact]
    public void The_circuit_measures_one_lap_of_progress()
    {
        var c = CircuitLayout.Centre;
        var length = 0f;
        // The modulo adds the stretch from the last point back to the first; without it the lap
        // would come out short.
        for (var i = 0; i < c.Length; i++) length += Vector3.Distance(c[i], c[(i + 1) % c.Length]);
        Assert.Equal(TrackManager.LapLength, length, 1);
    }

    /// <summary>
    /// The lap is the number of full 1860s plus one, so it changes exactly on the line: 5580 is
    /// three full laps and reads 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1859.9f, 1)]
    [InlineData(1860f, 2)]
    [InlineData(5580f, 4)]
    public void A_lap_is_1860_of_progress(float progress, int lap) =>
        Assert.Equal(lap, new TrackManager { _progressDistance = progress }.CurrentLap);

    /// <summary>
    /// Three digits are a minimum: 7 is filled up to 007, while 1234 is not cut.
    /// </summary>
    [Theory]
    [InlineData(7, "007", "007 KM/H")]
    [InlineData(57, "057", "057 KM/H")]
    [InlineData(157, "157", "157 KM/H")]
    [InlineData(1234, "1234", "1234 KM/H")]
    public void Speeds_in_kilometres_have_three_digits(int kph, string label, string dashboard)
    {
        Assert.Equal(label, RaceText.Padded(kph));
        Assert.Equal(dashboard, RaceText.PaddedWithUnit(kph, " KM/H"));
    }
}
