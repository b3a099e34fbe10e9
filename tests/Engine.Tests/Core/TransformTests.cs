/*
 * Checks the rotation conventions of transforms and how places and turns convert between local and
 * world space. Expected vectors are worked out by hand and compared through Near, which allows
 * 0.001 of distance for rounding.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Core;

[Collection("engine")]
public sealed class TransformTests : EngineTest
{
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds Euler degrees, then the expected forward. A pitch of 30 gives y = -sin 30 =
    /// -0.5 and z = cos 30 = 0.866.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // positive y turns right
    [InlineData(30, 0, 0, 0, -0.5, 0.866)] // positive x looks down
    [InlineData(0, -90, 0, -1, 0, 0)]
    public void Euler_angles_turn_forward_as_the_conventions_say(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new SceneObject("T").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.forward);
    }

    [Fact]
    public void Euler_angles_are_applied_z_then_x_then_y_and_read_back_in_0_to_360()
    {
        var t = new SceneObject("T").transform;
        t.eulerAngles = new Vector3(-20, 200, 10);
        // The -20 put in reads back as 340, which is -20 + 360.
        Near(new Vector3(340, 200, 10), t.eulerAngles);
        // a * b turns by b, then by a.
        var q = Rotations.AngleAxis(200, Vector3.UnitY) * Rotations.AngleAxis(-20, Vector3.UnitX) * Rotations.AngleAxis(10, Vector3.UnitZ);
        Assert.True(Rotations.Angle(q, t.rotation) < 0.1f);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_place_when_moved_between_parents()
    {
        var parent = new SceneObject("P").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        var tilted = new SceneObject("Tilted", parent).transform;
        tilted.localEulerAngles = new Vector3(90, 0, 0);
        // The local pitch acts first and points forward straight down; the parent's turn about y
        // then leaves it there, but swings right from +x to -z.
        Near(new Vector3(0, -1, 0), tilted.forward);
        Near(new Vector3(0, 0, -1), tilted.right);
        var child = new SceneObject("C", parent).transform;
        child.localPosition = new Vector3(0, 0, 2);
        // The parent's forward is world +x, so 2 along local z lands at 10 + 2 = 12.
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(1, 0, 0), child.forward);
        child.SetParent(null);
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(1, 0, 0), child.forward);
        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(0, 0, 2), child.localPosition);
        // The point lies 2 along world -z from the parent, which is the parent's right, hence
        // local x = 2.
        Near(new Vector3(2, 0, 0), parent.InverseTransformPoint(new Vector3(10, 0, -2)));
        child.rotation = Rotations.FromEuler(0, 45, 0);
        // World 45 less the parent's 90 is -45, read back as 315.
        Near(new Vector3(0, 315, 0), child.localEulerAngles);
    }
}
