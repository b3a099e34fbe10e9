/*
 * Gives the solver one box built from a centre and a size; changing either marks the shapes for
 * rebuilding.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kerbside.Engine;

/// <summary>A box, sized along the object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center_;
    Vector3 size_ = Vector3.One;

    public Vector3 center { get => center_; set { center_ = value; MarkShapesChanged(); } }
    public Vector3 size { get => size_; set { size_ = value; MarkShapesChanged(); } }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        Split(toBody, out var scale, out var rotation, out _);
        // The minimum applies per axis, so a box scaled flat on y keeps a thin y extent and its
        // full x and z.
        var s = Vector3.Max(size_ * scale, new Vector3(PhysicsWorld.MinimumSize));
        into.Add(Place(new BoxShape(s.J()), center_, toBody, rotation));
    }
}
