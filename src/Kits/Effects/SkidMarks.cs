using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Effects;

/// <summary>
/// Rubber left on the road: strips of quads laid by each wheel that slides, in one dynamic mesh in world space. When
/// the strip pool is full the oldest marks make way, so that nothing is allocated after creation.
/// </summary>
public sealed class SkidMarks : Component
{
    public int capacity = 1200;
    /// <summary>Metres a mark must grow before a new piece is laid.</summary>
    public float pieceLength = 0.35f;
    /// <summary>Metres above the ground, against flicker.</summary>
    public float lift = 0.02f;
    public Material material = new("skid_marks", ShaderKind.Unlit) { color = new Color(0.05f, 0.05f, 0.05f, 1f), transparent = true, depthBias = 2f, renderQueue = 2900 };

    Mesh mesh = null!;
    Vector3[] vertices = [];
    Color[] colors = [];
    int next;
    Vector3 min = new(float.MaxValue), max = new(float.MinValue);

    /// <summary>The end of one wheel's current mark; a default trail has no mark running.</summary>
    public struct Trail
    {
        internal Vector3 left, right, point;
        internal float alpha;
        internal bool running;
    }

    protected internal override void OnCreate()
    {
        vertices = new Vector3[capacity * 4];
        colors = new Color[capacity * 4];
        var normals = new Vector3[capacity * 4];
        var uv = new Vector2[capacity * 4];
        var tris = new int[capacity * 6];
        for (var i = 0; i < capacity; i++)
        {
            for (var k = 0; k < 4; k++) normals[i * 4 + k] = Vector3.UnitY;
            uv[i * 4 + 1] = Vector2.UnitX; uv[i * 4 + 2] = Vector2.One; uv[i * 4 + 3] = Vector2.UnitY;
            tris[i * 6] = i * 4; tris[i * 6 + 1] = i * 4 + 3; tris[i * 6 + 2] = i * 4 + 1;
            tris[i * 6 + 3] = i * 4 + 1; tris[i * 6 + 4] = i * 4 + 3; tris[i * 6 + 5] = i * 4 + 2;
        }
        mesh = new Mesh { name = "skid_marks", vertices = vertices, colors = colors, normals = normals, uv = uv, triangles = tris, dynamic = true };
        var r = sceneObject.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        r.castShadows = false;
    }

    /// <summary>Extends a wheel's mark to a point on the ground, as dark as <paramref name="strength"/> (0..1).</summary>
    public void Lay(ref Trail trail, Vector3 point, Vector3 normal, Vector3 side, float width, float strength)
    {
        var half = side * (width * 0.5f);
        var at = point + normal * lift;
        var alpha = Math.Clamp(strength, 0f, 1f) * 0.8f;
        if (!trail.running)
        {
            trail = new Trail { left = at - half, right = at + half, point = at, alpha = alpha, running = true };
            return;
        }
        if (Vector3.DistanceSquared(at, trail.point) < pieceLength * pieceLength) return;
        var v = next * 4;
        vertices[v] = trail.left;
        vertices[v + 1] = trail.right;
        vertices[v + 2] = at + half;
        vertices[v + 3] = at - half;
        var from = material.color.WithAlpha(trail.alpha);
        var to = material.color.WithAlpha(alpha);
        colors[v] = colors[v + 1] = from;
        colors[v + 2] = colors[v + 3] = to;
        min = Vector3.Min(min, Vector3.Min(trail.left, at - half));
        max = Vector3.Max(max, Vector3.Max(trail.right, at + half));
        min = Vector3.Min(min, Vector3.Min(trail.right, at + half));
        max = Vector3.Max(max, Vector3.Max(trail.left, at - half));
        mesh.bounds = new BoundingBox(min - Vector3.One, max + Vector3.One);
        mesh.MarkChanged();
        next = (next + 1) % capacity;
        trail.left = at - half;
        trail.right = at + half;
        trail.point = at;
        trail.alpha = alpha;
    }

    /// <summary>Ends a wheel's mark: the next one starts afresh.</summary>
    public static void Lift(ref Trail trail) => trail.running = false;

    /// <summary>Every mark gone.</summary>
    public void Clear()
    {
        Array.Clear(vertices);
        Array.Clear(colors);
        next = 0;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        mesh.bounds = default;
        mesh.MarkChanged();
    }
}
