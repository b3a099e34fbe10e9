using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>
/// Gathers the map's static geometry into square cells, one mesh a cell with a submesh per material, so that the
/// whole map draws in a few hundred calls and far cells drop out. Detail (lamps, trees, clutter) goes into a second
/// layer of cells with a shorter draw distance, and flat ground (roads, paving, grass) into a third that casts no
/// shadow: in the sun's map it would only fill every texel under everything else, the costliest pass in software GL.
/// </summary>
sealed class MapCells(MapMaterials materials)
{
    /// <summary>Metres on a side.</summary>
    public const float CellSize = 240f;
    /// <summary>Beyond this the small things of a cell are not drawn.</summary>
    public const float DetailDistance = 260f;
    /// <summary>Buildings and the like thin out beyond this, well inside the fog.</summary>
    public const float BuildingDistance = 700f;

    enum Layer { Solid, Detail, Ground }

    readonly Dictionary<(int, int, Layer), MeshBuilder> cells = new();

    /// <summary>The builder of the cell holding point p, set to draw that kind of surface.</summary>
    public MeshBuilder At(Vector3 p, int kind, bool detail = false) => Of(p, kind, detail ? Layer.Detail : Layer.Solid);

    /// <summary>Like <see cref="At"/>, for ground that lies flat on the map (or a kerb's height above it) and so throws no shadow worth drawing.</summary>
    public MeshBuilder Ground(Vector3 p, int kind) => Of(p, kind, Layer.Ground);

    MeshBuilder Of(Vector3 p, int kind, Layer layer)
    {
        var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize), layer);
        if (!cells.TryGetValue(key, out var b)) cells[key] = b = new MeshBuilder();
        b.slot = MapMaterials.SlotOf(kind);
        b.color = MapMaterials.TintOf(kind);
        return b;
    }

    public int triangleCount { get { var n = 0; foreach (var b in cells.Values) n += b.triangleCount; return n; } }

    /// <summary>Makes one renderer per cell under the parent; its big pieces are drawn out to <paramref name="drawDistance"/> (0: always).</summary>
    public void Emit(Transform parent, string name, float drawDistance)
    {
        foreach (var ((x, z, layer), b) in cells)
        {
            if (b.triangleCount == 0) continue;
            var suffix = layer switch { Layer.Detail => " detail", Layer.Ground => " ground", _ => "" };
            var mesh = b.ToMesh($"{name}_{x}_{z}{suffix.Replace(' ', '_')}");
            var r = new SceneObject($"{name} {x},{z}{suffix}", parent).AddComponent<MeshRenderer>();
            r.mesh = mesh;
            var mats = new Material[mesh.subMeshCount];
            for (var s = 0; s < mats.Length; s++) mats[s] = materials.all[Math.Min(s, materials.all.Length - 1)];
            r.sharedMaterials = mats;
            r.drawDistance = layer == Layer.Detail ? DetailDistance : drawDistance;
            r.castShadows = layer == Layer.Solid;
        }
        cells.Clear();
    }
}
