/*
 * Turns a mesh into solver shapes, either one convex hull or one shape per triangle over a shared
 * TriangleMesh. Changing the mesh or the convex flag marks the shapes changed.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kerbside.Engine;

/// <summary>
/// A triangle mesh, for static ground and buildings (tens of thousands of triangles are fine), or, with
/// <see cref="convex"/>, the hull of the mesh for a moving body.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? sharedMesh_;
    bool convex_;

    public Mesh? sharedMesh { get => sharedMesh_; set { sharedMesh_ = value; MarkShapesChanged(); } }
    public bool convex { get => convex_; set { convex_ = value; MarkShapesChanged(); } }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        var mesh = sharedMesh_;
        if (mesh is null || mesh.vertices.Length < 3) return;
        var vertices = new JVector[mesh.vertices.Length];
        // Vertices are baked into body space here, so the hull below needs no offset or rotation.
        for (var i = 0; i < vertices.Length; i++) vertices[i] = Vector3.Transform(mesh.vertices[i], toBody).J();

        if (convex_)
        {
            var hull = ShapeHelper.Tessellate(vertices);
            into.Add(new ColliderShape(this, new ConvexHullShape(hull), JVector.Zero, JMatrix.Identity));
            return;
        }

        // Leftover indices that make no whole triangle are dropped: a submesh of 8 gives 6. The
        // copy below must round the same way, or the offsets would not fit the array.
        var count = 0;
        foreach (var s in mesh.submeshes) count += s.Length - s.Length % 3;
        var indices = new int[count];
        var at = 0;
        foreach (var s in mesh.submeshes)
        {
            var n = s.Length - s.Length % 3;
            Array.Copy(s, 0, indices, at, n);
            at += n;
        }
        var triangles = new TriangleMesh(vertices, indices, true);
        for (var i = 0; i < triangles.Indices.Length; i++) into.Add(new ColliderTriangle(this, triangles, i));
    }
}
