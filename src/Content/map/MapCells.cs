using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Content.Map;

/// <summary>
/// Gathers the map's static geometry into square cells, one mesh a cell with a submesh per material, so that the
/// whole map draws in a few hundred calls and far cells drop out. Detail (lamps, trees, clutter) goes into a second
/// layer of cells with a shorter draw distance.
/// </summary>
sealed class MapCells(MapMaterials materials)
{
    /// <summary>Metres on a side.</summary>
    public const float CellSize = 240f;
    /// <summary>Beyond this the small things of a cell are not drawn.</summary>
    public const float DetailDistance = 260f;
    /// <summary>Buildings and the like thin out beyond this, well inside the fog.</summary>
    public const float BuildingDistance = 700f;

    readonly Dictionary<(int, int, bool), MeshBuilder> cells = new();

    /// <summary>The builder of the cell holding point p, set to draw that kind of surface.</summary>
    public MeshBuilder At(Vector3 p, int kind, bool detail = false)
    {
        var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize), detail);
        if (!cells.TryGetValue(key, out var b)) cells[key] = b = new MeshBuilder();
        b.slot = MapMaterials.SlotOf(kind);
        b.color = MapMaterials.TintOf(kind);
        return b;
    }

    public int triangleCount { get { var n = 0; foreach (var b in cells.Values) n += b.triangleCount; return n; } }

    /// <summary>Makes one renderer per cell under the parent; its big pieces are drawn out to <paramref name="drawDistance"/> (0: always).</summary>
    public void Emit(Transform parent, string name, float drawDistance)
    {
        foreach (var ((x, z, detail), b) in cells)
        {
            if (b.triangleCount == 0) continue;
            var mesh = b.ToMesh($"{name}_{x}_{z}{(detail ? "_detail" : "")}");
            var r = new SceneObject($"{name} {x},{z}{(detail ? " detail" : "")}", parent).AddComponent<MeshRenderer>();
            r.mesh = mesh;
            var mats = new Material[mesh.subMeshCount];
            for (var s = 0; s < mats.Length; s++) mats[s] = materials.all[Math.Min(s, materials.all.Length - 1)];
            r.sharedMaterials = mats;
            r.drawDistance = detail ? DetailDistance : drawDistance;
            r.castShadows = !detail;
        }
        cells.Clear();
    }
}
