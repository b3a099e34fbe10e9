using System.Numerics;
using Kerbside.Kits.Roads;

namespace Kerbside.Playtest.Tests;

/// <summary>The way that `drive` steers along: from where the car is, the way it faces, to the target.</summary>
public sealed class PathTests
{
    /// <summary>An avenue along x with a junction every 120 m, as downtown's streets are.</summary>
    static RoadGraph Avenue()
    {
        var g = new RoadGraph();
        var nodes = new int[5];
        for (var i = 0; i < nodes.Length; i++) nodes[i] = g.AddNode(new Vector3(-240 + i * 120, 0, 0));
        for (var i = 0; i + 1 < nodes.Length; i++)
            g.AddRoad(nodes[i], nodes[i + 1], [g.Node(nodes[i]).position, g.Node(nodes[i + 1]).position], 1, 1, 3.5f, 50);
        return g;
    }

    [Theory]
    [InlineData(96f)]   // roads ahead, short of their last junction
    [InlineData(-150f)] // on the lane the car is on
    public void The_way_runs_on_from_the_car_to_the_target_and_never_back(float targetX)
    {
        var car = new Vector3(-200, 0, -1.75f);
        var target = new Vector3(targetX, 0, 0);
        var path = Driver.PathTo(Avenue(), car, Vector3.UnitX, target);

        Assert.Equal(target, path[^1]);
        var x = car.X;
        foreach (var p in path)
        {
            Assert.True(p.X >= x, $"the way goes back to x {p.X} after x {x}");
            Assert.True(p.X <= targetX, $"the way passes the target to x {p.X}");
            x = p.X;
        }
    }
}
