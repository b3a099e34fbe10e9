using System.Numerics;

namespace Kerbside.Engine;

/// <summary>Merges many placed meshes into one mesh with a submesh per distinct material, so that static scenery draws in few calls.</summary>
public sealed class MeshMerger
{
    readonly MeshBuilder builder = new();
    readonly List<Material> materials = new();
    readonly Dictionary<Material, int> slotOf = new(ReferenceEqualityComparer.Instance);

    public int triangleCount => builder.triangleCount;
    public int vertexCount => builder.vertexCount;

    /// <summary>Adds a mesh placed by a matrix; its submesh k takes materials[k] (the last one when there are fewer).</summary>
    public void Add(Mesh mesh, IReadOnlyList<Material> meshMaterials, Matrix4x4 world)
    {
        if (meshMaterials.Count == 0) return;
        Span<int> map = stackalloc int[mesh.submeshes.Length];
        for (var s = 0; s < map.Length; s++)
        {
            var m = meshMaterials[Math.Min(s, meshMaterials.Count - 1)];
            if (!slotOf.TryGetValue(m, out var slot))
            {
                slot = materials.Count;
                materials.Add(m);
                slotOf[m] = slot;
            }
            map[s] = slot;
        }
        builder.transform = world;
        builder.Append(mesh, map);
        builder.transform = Matrix4x4.Identity;
    }

    /// <summary>Adds what a renderer draws, placed where it stands.</summary>
    public void Add(MeshRenderer renderer)
    {
        if (renderer.mesh is { } mesh) Add(mesh, renderer.sharedMaterials, renderer.transform.localToWorldMatrix);
    }

    /// <summary>The merged mesh and the material of each submesh.</summary>
    public (Mesh mesh, Material[] materials) Build(string name = "Merged") => (builder.ToMesh(name), materials.ToArray());
}
