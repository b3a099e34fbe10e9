using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>
/// Builds its renderer's mesh from a height map: one vertex a pixel, a metre apart, raised by the red channel, centred
/// on the object. It builds when it starts and again in the frame after <see cref="RebuildTerrain"/> is set.
/// </summary>
public sealed class MeshFromHeightMap : Component
{
    public Texture2D? HeightMap;
    /// <summary>Metres at full red.</summary>
    public float MaxHeight = 30f;
    public int VertCount;
    public bool RebuildTerrain;

    protected internal override void OnStart() => Build();

    protected internal override void OnFrame()
    {
        if (!RebuildTerrain) return;
        RebuildTerrain = false;
        Build();
    }

    public void Build()
    {
        if (HeightMap is null) return;
        int w = HeightMap.width, h = HeightMap.height;
        var vertices = new Vector3[w * h];
        var uv = new Vector2[w * h];
        var triangles = new int[Math.Max(0, (w - 1) * (h - 1) * 6)];
        VertCount = w * h;
        var p = transform.position;
        for (var i = 0; i < w; i++)
            for (var j = 0; j < h; j++)
            {
                var k = j * w + i;
                var red = Math.Clamp(HeightMap.GetPixel(k % w, k / w).r, 0f, 1f);
                // The rows run along x and the columns along z, as the maps were drawn.
                vertices[k] = new Vector3(p.X - w / 2f + j, MaxHeight * red, p.Z - h / 2f + i);
                uv[k] = new Vector2((float)i / w, (float)j / w);
            }
        for (var r = 0; r < h - 1; r++)
            for (var i = 0; i < w - 1; i++)
            {
                var d = r * w + i;
                var e = d + w;
                var at = (r * (w - 1) + i) * 6;
                (triangles[at], triangles[at + 1], triangles[at + 2]) = (e, d, e + 1);
                (triangles[at + 3], triangles[at + 4], triangles[at + 5]) = (d, d + 1, e + 1);
            }
        var renderer = sceneObject.GetComponent<MeshRenderer>() ?? sceneObject.AddComponent<MeshRenderer>();
        var mesh = renderer.mesh ?? new Mesh { name = sceneObject.name + " terrain" };
        mesh.vertices = vertices;
        mesh.uv = uv;
        mesh.triangles = triangles;
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        renderer.mesh = mesh;
    }
}
