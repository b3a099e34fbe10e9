namespace Kerbside.Engine;

/// <summary>Draws a mesh with one material per submesh.</summary>
public sealed class MeshRenderer : Component
{
    internal static readonly List<MeshRenderer> active = new(1024);

    public Mesh? mesh;
    Material[] materials_ = [];
    bool ownsMaterials;
    public bool castShadows = true;
    public bool receiveShadows = true;
    /// <summary>Beyond this many metres the renderer is not drawn; 0 draws at any distance.</summary>
    public float drawDistance;
    internal int listIndex = -1;

    /// <summary>The shared materials, as loaded.</summary>
    public Material[] sharedMaterials { get => materials_; set { materials_ = value; ownsMaterials = false; } }
    public Material? sharedMaterial { get => materials_.Length > 0 ? materials_[0] : null; set => sharedMaterials = value is null ? [] : [value]; }

    /// <summary>This renderer's own copies, made on first use, so that a change touches it alone.</summary>
    public Material[] materials
    {
        get
        {
            if (!ownsMaterials)
            {
                var copies = new Material[materials_.Length];
                for (var i = 0; i < copies.Length; i++) copies[i] = new Material(materials_[i]);
                materials_ = copies;
                ownsMaterials = true;
            }
            return materials_;
        }
        set { materials_ = value; ownsMaterials = true; }
    }

    public Material? material { get => materials.Length > 0 ? materials[0] : null; set => materials = value is null ? [] : [value]; }

    /// <summary>The mesh's box in world space.</summary>
    public BoundingBox bounds => mesh is null ? default : mesh.bounds.Transformed(transform.DrawMatrix);

    protected internal override void OnEnable()
    {
        listIndex = active.Count;
        active.Add(this);
    }

    protected internal override void OnDisable()
    {
        var last = active[^1];
        active[listIndex] = last;
        last.listIndex = listIndex;
        active.RemoveAt(active.Count - 1);
        listIndex = -1;
    }
}
