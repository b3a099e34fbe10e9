using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Vehicle;

/// <summary>
/// The dentable meshes of a car body: each renderer gets its own copy of its mesh, whose vertices can be pressed in,
/// saved as offsets from the rest shape, put back, and repaired. The same model gives the same layout, so a car's
/// dents carry from the road to the showroom.
/// </summary>
public sealed class BodyDents
{
    public readonly MeshRenderer[] renderers;
    public readonly Vector3[][] originals;
    public readonly Mesh[] meshes;

    /// <summary>Some dent is showing.</summary>
    public bool damaged { get; internal set; }

    public BodyDents(MeshRenderer[] renderers)
    {
        this.renderers = renderers;
        var n = renderers.Length;
        originals = new Vector3[n][];
        meshes = new Mesh[n];
        for (var i = 0; i < n; i++)
        {
            var source = renderers[i].mesh!;
            var copy = new Mesh
            {
                name = source.name + "_dents",
                vertices = (Vector3[])source.vertices.Clone(),
                normals = source.normals,
                uv = source.uv,
                colors = source.colors,
                submeshes = source.submeshes,
                bounds = source.bounds,
                dynamic = true,
            };
            renderers[i].mesh = copy;
            meshes[i] = copy;
            originals[i] = source.vertices;
        }
    }

    int FloatCount
    {
        get
        {
            var count = 0;
            foreach (var o in originals) count += o.Length * 3;
            return count;
        }
    }

    /// <summary>Takes every dent out at once.</summary>
    public void Repair()
    {
        for (var m = 0; m < meshes.Length; m++)
        {
            Array.Copy(originals[m], meshes[m].vertices, originals[m].Length);
            meshes[m].MarkChanged();
        }
        damaged = false;
    }

    /// <summary>The dents as vertex offsets (x, y, z per vertex of each mesh in turn), for saving.</summary>
    public float[] Save()
    {
        var data = new float[FloatCount];
        var k = 0;
        for (var m = 0; m < meshes.Length; m++)
        {
            var verts = meshes[m].vertices;
            var rest = originals[m];
            for (var i = 0; i < verts.Length; i++)
            {
                var o = verts[i] - rest[i];
                data[k++] = o.X; data[k++] = o.Y; data[k++] = o.Z;
            }
        }
        return data;
    }

    /// <summary>Puts back dents saved by <see cref="Save"/>; data of another model's size is ignored.</summary>
    public bool Load(float[] data)
    {
        if (data.Length != FloatCount) return false;
        var k = 0;
        var any = false;
        for (var m = 0; m < meshes.Length; m++)
        {
            var verts = meshes[m].vertices;
            var rest = originals[m];
            for (var i = 0; i < verts.Length; i++)
            {
                var o = new Vector3(data[k], data[k + 1], data[k + 2]);
                k += 3;
                verts[i] = rest[i] + o;
                any |= o != Vector3.Zero;
            }
            meshes[m].MarkChanged();
        }
        damaged = any;
        return true;
    }
}
