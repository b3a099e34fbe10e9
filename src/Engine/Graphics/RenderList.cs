using System.Numerics;
using System.Runtime.InteropServices;

namespace Kerbside.Engine;

/// <summary>One mesh part to draw with one material.</summary>
public struct DrawItem
{
    public Mesh mesh;
    public int submesh;
    /// <summary>Submeshes drawn from <see cref="submesh"/> on: one, but a shadow caster takes a renderer's whole run of opaque parts in one draw.</summary>
    public int submeshCount;
    public Material material;
    public Matrix4x4 world;
    public float distance;
    public bool castShadows;
    public bool receiveShadows;
}

/// <summary>What one camera sees this frame, culled and sorted: opaque near to far, transparent far to near.</summary>
public sealed class CameraView
{
    public Camera camera = null!;
    public Matrix4x4 view;
    public Matrix4x4 projection;
    public Vector3 eye;
    public readonly List<DrawItem> opaque = new(512);
    public readonly List<DrawItem> transparent = new(64);
    /// <summary>Shadow casters near the eye, for the sun's shadow map.</summary>
    public readonly List<DrawItem> casters = new(512);
    internal void Clear() { opaque.Clear(); transparent.Clear(); casters.Clear(); }
}

/// <summary>The frame for the renderer: a view per camera in depth order. Built without a window, so a headless run counts the same triangles.</summary>
public static class RenderList
{
    static readonly List<CameraView> pool = new();
    static readonly List<CameraView> views = new();
    static readonly List<Camera> cameras = new();
    /// <summary>Opaque surfaces by queue, then near to far: a later queue (the ground) is mostly hidden by what stands on it, and those pixels are never shaded.</summary>
    static readonly Comparison<DrawItem> nearFirst = (a, b) =>
        a.material.renderQueue != b.material.renderQueue ? a.material.renderQueue.CompareTo(b.material.renderQueue) : a.distance.CompareTo(b.distance);
    static readonly Comparison<DrawItem> farFirst = (a, b) => b.distance.CompareTo(a.distance);
    static readonly Comparison<Camera> byDepth = (a, b) => a.depth.CompareTo(b.depth);
    static readonly Plane[] planes = new Plane[6];
    /// <summary>
    /// A renderer whose bounding sphere spans fewer pixels than this is not drawn: it would fill a pixel or two and
    /// flicker, for a whole draw call. It still casts its shadow.
    /// </summary>
    public const float SmallestPixels = 2f;

    /// <summary>
    /// Each renderer's world matrix and bounds, worked out once a frame and shared by every camera (the view and the
    /// minimap see the same renderers); a renderer's entry holds for the build whose stamp it carries.
    /// </summary>
    static Matrix4x4[] worlds = [];
    static BoundingBox[] boxes = [];
    static int[] placedIn = [];
    static int buildStamp;

    public static IReadOnlyList<CameraView> Views => views;
    public static int triangles { get; private set; }
    public static int draws { get; private set; }

    /// <summary>Culls and sorts every enabled camera's view.</summary>
    public static void Build()
    {
        views.Clear();
        cameras.Clear();
        cameras.AddRange(Camera.active);
        cameras.Sort(byDepth);
        triangles = 0;
        draws = 0;
        var shadowDistance = QualitySettings.level.shadowDistance;
        buildStamp++;
        if (placedIn.Length < MeshRenderer.active.Count)
        {
            var size = Math.Max(64, (int)BitOperations.RoundUpToPowerOf2((uint)MeshRenderer.active.Count));
            worlds = new Matrix4x4[size];
            boxes = new BoundingBox[size];
            placedIn = new int[size];
        }
        for (var ci = 0; ci < cameras.Count; ci++)
        {
            var cam = cameras[ci];
            if (views.Count == pool.Count) pool.Add(new CameraView());
            var view = pool[views.Count];
            views.Add(view);
            view.Clear();
            view.camera = cam;
            view.view = cam.worldToCameraMatrix;
            view.projection = cam.projectionMatrix;
            view.eye = cam.transform.position;
            ExtractPlanes(view.view * view.projection);
            // Pixels per metre of size at unit distance (perspective) or at any distance (orthographic).
            var pixelScale = cam.orthographic
                ? cam.pixelHeight / (2 * cam.orthographicSize)
                : cam.pixelHeight / (2 * MathF.Tan(cam.fieldOfView * 0.5f * Rotations.Deg2Rad));
            var drawScale = QualitySettings.level.drawDistanceScale;
            var renderers = MeshRenderer.active;
            for (var i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                var mesh = r.mesh;
                if (mesh is null || ((1 << r.sceneObject.layer) & cam.cullingMask) == 0) continue;
                if (placedIn[i] != buildStamp)
                {
                    worlds[i] = r.transform.DrawMatrix;
                    boxes[i] = mesh.bounds.Transformed(worlds[i]);
                    placedIn[i] = buildStamp;
                }
                var world = worlds[i];
                var box = boxes[i];
                var distance = Vector3.Distance(view.eye, box.center);
                var radius = box.extents.Length();
                if (r.drawDistance > 0 && distance - radius > r.drawDistance * drawScale) continue;
                var tiny = 2 * radius * pixelScale < SmallestPixels * (cam.orthographic ? 1 : MathF.Max(distance, radius));
                var visible = !tiny && Intersects(box);
                if (!visible && !(r.castShadows && cam.drawShadows && distance - radius < shadowDistance)) continue;
                var mats = r.sharedMaterials;
                var casts = r.castShadows && cam.drawShadows && distance - radius < shadowDistance;
                // The submesh after the last one that joined a caster: its successor extends that caster's run.
                var runEnd = -1;
                for (var s = 0; s < mesh.submeshes.Length; s++)
                {
                    if (mesh.submeshes[s].Length == 0) { if (runEnd == s) runEnd++; continue; }
                    var mat = mats.Length == 0 ? null : mats[Math.Min(s, mats.Length - 1)];
                    if (mat is null) continue;
                    var item = new DrawItem { mesh = mesh, submesh = s, submeshCount = 1, material = mat, world = world, distance = distance, castShadows = r.castShadows, receiveShadows = r.receiveShadows };
                    if (casts && !mat.transparent)
                    {
                        // The shadow pass draws depth alone, so parts that lie next to each other in the mesh go in one call.
                        if (runEnd == s) CollectionsMarshal.AsSpan(view.casters)[^1].submeshCount = s + 1 - view.casters[^1].submesh;
                        else view.casters.Add(item);
                        runEnd = s + 1;
                    }
                    if (!visible) continue;
                    (mat.transparent ? view.transparent : view.opaque).Add(item);
                    triangles += mesh.submeshes[s].Length / 3;
                    draws++;
                }
            }
            view.opaque.Sort(nearFirst);
            view.transparent.Sort(farFirst);
        }
    }

    static void ExtractPlanes(Matrix4x4 m)
    {
        // Row-vector convention: clip = v * M, so the planes come from the columns.
        planes[0] = Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        planes[1] = Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        planes[2] = Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        planes[3] = Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        planes[4] = Normalize(new Plane(m.M13, m.M23, m.M33, m.M43));
        planes[5] = Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    static Plane Normalize(Plane p)
    {
        var len = p.Normal.Length();
        return len < 1e-12f ? p : new Plane(p.Normal / len, p.D / len);
    }

    static bool Intersects(BoundingBox box)
    {
        var c = box.center;
        var e = box.extents;
        foreach (var p in planes)
        {
            var r = e.X * MathF.Abs(p.Normal.X) + e.Y * MathF.Abs(p.Normal.Y) + e.Z * MathF.Abs(p.Normal.Z);
            if (Vector3.Dot(p.Normal, c) + p.D < -r) return false;
        }
        return true;
    }
}
