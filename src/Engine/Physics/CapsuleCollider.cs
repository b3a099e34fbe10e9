using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Kerbside.Engine;

/// <summary>A capsule along one of the object's axes; <see cref="height"/> includes both round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center_;
    float radius_ = 0.5f;
    float height_ = 2f;
    int direction_ = 1;

    public Vector3 center { get => center_; set { center_ = value; MarkShapesChanged(); } }
    public float radius { get => radius_; set { radius_ = value; MarkShapesChanged(); } }
    public float height { get => height_; set { height_ = value; MarkShapesChanged(); } }
    /// <summary>The axis it lies along: 0 x, 1 y, 2 z.</summary>
    public int direction { get => direction_; set { direction_ = Math.Clamp(value, 0, 2); MarkShapesChanged(); } }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        Split(toBody, out var scale, out var rotation, out _);
        var along = direction_ switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        var across = direction_ switch { 0 => MathF.Max(scale.Y, scale.Z), 2 => MathF.Max(scale.X, scale.Y), _ => MathF.Max(scale.X, scale.Z) };
        var r = MathF.Max(radius_ * across, PhysicsWorld.MinimumSize);
        var length = MathF.Max(height_ * along - 2 * r, 0f);
        // The solver's capsule lies along y; turn it onto the chosen axis.
        var turn = direction_ switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            _ => Quaternion.Identity,
        };
        Shape inner = length > 0 ? new CapsuleShape(r, length) : new SphereShape(r);
        into.Add(Place((RigidBodyShape)inner, center_, toBody, rotation, turn));
    }
}
