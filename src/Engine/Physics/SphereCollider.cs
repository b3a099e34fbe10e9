/*
 * Supplies one sphere shape from a centre and radius; setting either marks the shapes changed, and
 * BuildShapes reads the values current when it runs.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kerbside.Engine;

/// <summary>A ball; a scaled object scales it by its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center_;
    float radius_ = 0.5f;

    public Vector3 center { get => center_; set { center_ = value; MarkShapesChanged(); } }
    public float radius { get => radius_; set { radius_ = value; MarkShapesChanged(); } }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        Split(toBody, out var scale, out var rotation, out _);
        // Radius 0.5 under scale (1, 2, 3) gives 0.5 × 3 = 1.5; MinimumSize is the floor for
        // smaller results.
        var r = MathF.Max(radius_ * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), PhysicsWorld.MinimumSize);
        into.Add(Place(new SphereShape(r), center_, toBody, rotation));
    }
}
