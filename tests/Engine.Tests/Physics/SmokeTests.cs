/*
 * Drops a unit box from height 3 and expects its centre near 0.5, half its height, three seconds
 * later.
 */
using System.Numerics;

namespace Kerbside.Engine.Tests.Physics;

[Collection("engine")]
public sealed class SmokeTests : PhysicsTest
{
    [Fact]
    public void A_box_falls_onto_the_ground_and_rests()
    {
        Ground();
        var box = Body("Box", new Vector3(0, 3, 0), Vector3.One, 10f);
        StepSeconds(3);
        Assert.InRange(box.transform.position.Y, 0.45f, 0.55f);
    }
}
