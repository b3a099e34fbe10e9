using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>The small recurring pieces of the map: solid boxes, trigger volumes, trees, lamps.</summary>
static class MapPieces
{
    /// <summary>A static box that cars hit, with no mesh of its own (its look is merged into a cell).</summary>
    public static SceneObject Solid(Transform parent, string name, Vector3 center, Vector3 size, float yaw = 0, PhysicMaterial? material = null)
    {
        var o = new SceneObject(name, parent);
        o.transform.position = center;
        o.transform.rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0);
        var c = o.AddComponent<BoxCollider>();
        c.size = size;
        if (material is not null) c.sharedMaterial = material;
        return o;
    }

    /// <summary>A trigger volume with a tag that the car's trigger dispatch reads.</summary>
    public static SceneObject Trigger(Transform parent, string name, string tag, Vector3 center, Vector3 size)
    {
        var o = new SceneObject(name, parent) { tag = tag };
        o.transform.position = center;
        var c = o.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = true;
        return o;
    }

    /// <summary>A rounded broadleaf tree: trunk and two crowns, about 60 triangles.</summary>
    public static void Tree(MapCells cells, Vector3 at, float height, MapRandom rng)
    {
        var b = cells.At(at, MapMaterials.Bark, detail: true);
        b.Cylinder(at, at + new Vector3(0, height * 0.45f, 0), 0.18f * height / 6f, 5, caps: false);
        b = cells.At(at, MapMaterials.Leaves, detail: true);
        b.color = new Color(0.8f + rng.value * 0.3f, 0.85f + rng.value * 0.25f, 0.7f + rng.value * 0.2f);
        b.Sphere(at + new Vector3(0, height * 0.62f, 0), height * 0.3f, 7, 4);
        b.Sphere(at + new Vector3(height * 0.12f, height * 0.82f, -height * 0.08f), height * 0.2f, 6, 3);
    }

    /// <summary>A conifer for the hills: trunk and two stacked cones.</summary>
    public static void Pine(MapCells cells, Vector3 at, float height, MapRandom rng)
    {
        var b = cells.At(at, MapMaterials.Bark, detail: true);
        b.Cylinder(at, at + new Vector3(0, height * 0.3f, 0), 0.2f, 4, caps: false);
        b = cells.At(at, MapMaterials.Leaves, detail: true);
        b.color = new Color(0.45f + rng.value * 0.1f, 0.62f + rng.value * 0.1f, 0.45f);
        Cone(b, at + new Vector3(0, height * 0.2f, 0), height * 0.28f, height * 0.55f, 6);
        Cone(b, at + new Vector3(0, height * 0.5f, 0), height * 0.2f, height * 0.5f, 6);
    }

    public static void Cone(MeshBuilder b, Vector3 baseCenter, float radius, float height, int segments)
    {
        var tip = baseCenter + new Vector3(0, height, 0);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var p0 = baseCenter + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var p1 = baseCenter + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            var n = Vector3.Normalize(Vector3.Cross(tip - p0, p1 - p0));
            var v0 = b.AddVertex(p0, n, new Vector2(0, 0));
            var v1 = b.AddVertex(p1, n, new Vector2(1, 0));
            var v2 = b.AddVertex(tip, n, new Vector2(0.5f, 1));
            b.AddTriangle(v0, v2, v1);
        }
    }

    /// <summary>A street lamp whose arm reaches toward the road (yaw in degrees).</summary>
    public static void Lamp(MapCells cells, Vector3 at, float yaw)
    {
        var dir = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));
        var b = cells.At(at, MapMaterials.Metal, detail: true);
        b.color = Color.Hex("#3A3F47");
        b.Cylinder(at, at + new Vector3(0, 7.5f, 0), 0.09f, 5, caps: false);
        b.Cylinder(at + new Vector3(0, 7.4f, 0), at + new Vector3(0, 7.6f, 0) + dir * 1.6f, 0.06f, 4, caps: false);
        b = cells.At(at, MapMaterials.Lamp, detail: true);
        b.Box(at + new Vector3(0, 7.5f, 0) + dir * 1.6f, new Vector3(0.5f, 0.12f, 0.5f));
    }

    /// <summary>A wedge ramp rising along its yaw from a zero-height lip, with a box collider whose top is the slope.</summary>
    public static void Ramp(MapCells cells, Transform parent, Vector3 lip, float yaw, float length, float width, float height, string name = "Ramp")
    {
        var rot = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f);
        var f = Vector3.TransformNormal(Vector3.UnitZ, rot);
        var r = Vector3.TransformNormal(Vector3.UnitX, rot);
        var top = lip + f * length + Vector3.UnitY * height;
        var b = cells.At(lip, MapMaterials.Hazard);
        var l0 = lip - r * width / 2; var l1 = lip + r * width / 2;
        var t0 = top - r * width / 2; var t1 = top + r * width / 2;
        var g0 = t0 - Vector3.UnitY * height; var g1 = t1 - Vector3.UnitY * height;
        b.AddFlatQuad(l1, l0, t0, t1, new Vector2(0.25f, 0.25f));
        b = cells.At(lip, MapMaterials.Concrete);
        b.AddFlatQuad(g1, t1, t0, g0);
        b.AddFlatQuad(l0, g0, t0, l0 + (t0 - l0) * 0.999f);
        b.AddFlatQuad(l1, t1, g1, g1 + (l1 - g1) * 0.001f);
        // The slope's box: its top face runs through the lip, the rest lies under the ground.
        var slope = MathF.Atan2(height, length);
        var run = MathF.Sqrt(length * length + height * height);
        const float Thick = 2f;
        var o = new SceneObject(name, parent);
        var mid = (lip + top) / 2;
        var down = Vector3.Normalize(Vector3.Cross(f * length + Vector3.UnitY * height, r));
        if (down.Y > 0) down = -down;
        o.transform.position = mid + down * (Thick / 2);
        o.transform.rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, -slope, 0);
        o.AddComponent<BoxCollider>().size = new Vector3(width, Thick, run);
        // The back wall stays under the slope, so that the top edge has no step.
        const float Back = 1f;
        var backHeight = height * (1 - Back / length);
        Solid(parent, "RampBack", top - f * (Back / 2) - Vector3.UnitY * (height - backHeight / 2), new Vector3(width, backHeight, Back), yaw);
    }
}
