using System.Numerics;

namespace Kerbside.Engine;

public enum RenderMode { ScreenSpaceOverlay, WorldSpace }

/// <summary>
/// The root of an interface tree. On the screen it covers the window above the 3D view, in sorting order;
/// in the world it draws into its render texture, which a quad or a material shows.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    /// <summary>Higher orders draw later, above, and take the pointer first.</summary>
    public int sortingOrder;
    /// <summary>For a world canvas: what it draws into. Made at the canvas's size when left empty.</summary>
    public RenderTexture? targetTexture;
    /// <summary>For a world canvas: pixels of its texture per unit of its rectangle.</summary>
    public float pixelsPerUnit = 1f;
    /// <summary>For a world canvas: shows its texture on a quad of its own in the scene, this many metres a unit.</summary>
    public bool drawOnQuad = true;
    public float metresPerUnit = 0.01f;
    /// <summary>For a screen canvas: covers the whole window, <see cref="Screen.bottomInset"/> too (the canvas of what sets it).</summary>
    public bool ignoresInset;
    /// <summary>The camera the canvas belongs to, for what it draws and hit-tests in that camera's view; none for the plain overlay.</summary>
    public Camera? worldCamera;
    /// <summary>The named band it draws in among the other canvases; the order sorts within it.</summary>
    public string sortingLayerName = "Default";

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    internal int order;

    protected internal override void OnEnable() => Interface.Register(this);
    protected internal override void OnDisable() => Interface.Unregister(this);
    protected internal override void OnDestroy() => Interface.Unregister(this);

    /// <summary>A world canvas's quad, made at its first layout: unlit, see-through, both sides.</summary>
    internal void EnsureQuad(Vector2 size)
    {
        if (!drawOnQuad || targetTexture is null || GetComponent<MeshRenderer>() is not null) return;
        var pivot = GetComponent<RectTransform>()!.pivot;
        var min = -pivot * size * metresPerUnit;
        var max = min + size * metresPerUnit;
        var mesh = new Mesh
        {
            name = name + " quad",
            vertices = [new(min.X, min.Y, 0), new(min.X, max.Y, 0), new(max.X, max.Y, 0), new(max.X, min.Y, 0)],
            normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.castShadows = false;
        renderer.sharedMaterial = new Material(name + " canvas", ShaderKind.Unlit) { mainTexture = targetTexture, transparent = true, doubleSided = true, renderQueue = 3000 };
    }

    /// <summary>The canvas's size in its own units, as of the last layout.</summary>
    public Vector2 size => GetComponent<RectTransform>() is { } rt ? rt.canvasMax - rt.canvasMin : Vector2.Zero;
}
