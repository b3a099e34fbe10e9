using System.Numerics;
using Kerbside.Kits.Roads;

namespace Kerbside.Kits.Tests.Roads;

/// <summary>
/// A small town for the tests: a square of four nodes (A B C D clockwise from the south-west, 100 m sides) with a
/// diagonal one-way street from A to C, and a dead-end spur out of B to E.
/// </summary>
public sealed class RoadGraphTests
{
    const float LaneWidth = 3.5f;
    readonly RoadGraph g = new();
    readonly int a, b, c, d, e, diagonal;

    public RoadGraphTests()
    {
        a = g.AddNode(new Vector3(0, 0, 0), "A");
        b = g.AddNode(new Vector3(0, 0, 100), "B");
        c = g.AddNode(new Vector3(100, 0, 100), "C");
        d = g.AddNode(new Vector3(100, 0, 0), "D");
        e = g.AddNode(new Vector3(-60, 0, 100), "E");
        Road(a, b); Road(b, c); Road(c, d); Road(d, a); Road(b, e);
        diagonal = g.AddRoad(a, c, [g.Node(a).position, g.Node(c).position], 1, 0, LaneWidth, 30);
    }

    void Road(int from, int to) => g.AddRoad(from, to, [g.Node(from).position, g.Node(to).position], 1, 1, LaneWidth, 50);

    [Fact]
    public void Lanes_keep_to_the_right_of_their_way()
    {
        // A to B runs north (+z); its right is +x. The lane back runs south, on the -x side.
        var north = g.Lanes.Single(l => l.from == a && l.to == b);
        var south = g.Lanes.Single(l => l.from == b && l.to == a);
        Assert.Equal(LaneWidth / 2, north.points[0].X, 3);
        Assert.Equal(-LaneWidth / 2, south.points[0].X, 3);
        Assert.Equal(100f, north.length, 3);
        Assert.Equal(50f / 3.6f, north.speedLimit, 3);
        Assert.Equal(new Vector3(0, 0, -1), south.DirectionAt(10));
        Assert.Equal(new Vector3(LaneWidth / 2, 0, 25), north.PointAt(25));
        Assert.Equal(north.points[^1], north.PointAt(500));
    }

    [Fact]
    public void Turns_leave_out_the_way_back_except_at_a_dead_end()
    {
        var turns = new List<int>();
        var intoB = g.Lanes.Single(l => l.from == a && l.to == b);
        g.Turns(intoB.id, turns);
        Assert.Equal(new[] { c, e }, turns.Select(t => g.Lane(t).to).Order().ToArray());
        var intoE = g.Lanes.Single(l => l.from == b && l.to == e);
        g.Turns(intoE.id, turns);
        Assert.Equal([b], turns.Select(t => g.Lane(t).to).ToArray());
        Assert.True(g.Node(b).isJunction);
        Assert.True(g.Node(e).isDeadEnd);
    }

    [Fact]
    public void A_one_way_street_is_driven_one_way_only()
    {
        Assert.Single(g.Lanes, l => l.road == diagonal);
        // A to C takes the diagonal (141 m), C to A goes round (200 m).
        Assert.Equal([diagonal], g.Route(a, c).Select(l => g.Lane(l).road).ToArray());
        var back = g.Route(c, a);
        Assert.Equal(2, back.Count);
        Assert.DoesNotContain(back, l => g.Lane(l).road == diagonal);
        Assert.Equal(c, g.Lane(back[0]).from);
        Assert.Equal(a, g.Lane(back[^1]).to);
    }

    [Fact]
    public void Routes_out_of_a_dead_end_and_between_unjoined_nodes()
    {
        var route = g.Route(e, d);
        Assert.Equal(e, g.Lane(route[0]).from);
        Assert.Equal(d, g.Lane(route[^1]).to);
        for (var i = 1; i < route.Count; i++) Assert.Equal(g.Lane(route[i - 1]).to, g.Lane(route[i]).from);
        Assert.Empty(g.Route(a, a));
        var island = g.AddNode(new Vector3(500, 0, 500));
        Assert.Empty(g.Route(a, island));
    }

    [Theory]
    // On the west side of A-B, heading north: the nearer lane runs south, but the heading prefers the northbound one.
    [InlineData(-1f, 50f, 0f, 1f, "A", "B")]
    [InlineData(-1f, 50f, 0f, -1f, "B", "A")]
    [InlineData(-1f, 50f, 0f, 0f, "B", "A")]
    // Off the end of a lane the nearest point is its end.
    [InlineData(-80f, 102f, 0f, 0f, "B", "E")]
    public void The_nearest_lane_point_prefers_the_way_the_car_faces(float x, float z, float hx, float hz, string from, string to)
    {
        var p = g.Nearest(new Vector3(x, 5, z), new Vector3(hx, 0, hz))!.Value;
        var lane = g.Lane(p.lane);
        Assert.Equal(from, g.Node(lane.from).name);
        Assert.Equal(to, g.Node(lane.to).name);
        Assert.Equal(p.position, lane.PointAt(p.along));
    }

    [Fact]
    public void An_empty_graph_has_no_nearest_point()
    {
        var empty = new RoadGraph();
        Assert.Null(empty.Nearest(Vector3.Zero));
        Assert.Equal(-1, empty.NearestNode(Vector3.Zero));
        Assert.Throws<ArgumentException>(() => empty.AddRoad(0, 0, [Vector3.Zero], 1, 1, 3, 50));
    }
}
