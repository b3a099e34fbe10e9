using System.Numerics;

namespace Kerbside.Engine;

public enum CameraClear { Sky, SolidColor, DepthOnly, Nothing }

/// <summary>A ray in world space.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

/// <summary>Looks along its forward axis and draws the layers in its mask, to the screen or into a render texture.</summary>
public sealed class Camera : Component
{
    internal static readonly List<Camera> active = new();

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public int cullingMask = Layers.Everything;
    /// <summary>Cameras draw in order of depth, lowest first.</summary>
    public float depth;
    public CameraClear clearFlags = CameraClear.Sky;
    public Color backgroundColor = new(0.2f, 0.25f, 0.3f);
    public RenderTexture? targetTexture;
    /// <summary>The part of the screen drawn to, in 0..1 from the bottom left.</summary>
    public System.Drawing.RectangleF rect = new(0, 0, 1, 1);
    public bool orthographic;
    public float orthographicSize = 5f;
    /// <summary>Draws the sun's shadows in this camera's view.</summary>
    public bool drawShadows = true;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in active)
                if (c.CompareTag("MainCamera") && c.targetTexture is null) return c;
            return null;
        }
    }

    public static IReadOnlyList<Camera> allCameras => active;

    protected internal override void OnEnable() => active.Add(this);
    protected internal override void OnDisable() => active.Remove(this);

    public int pixelWidth => targetTexture?.width ?? (int)(Screen.width * rect.Width);
    public int pixelHeight => targetTexture?.height ?? (int)(Screen.height * rect.Height);
    public float aspect => pixelHeight == 0 ? 1 : (float)pixelWidth / pixelHeight;

    /// <summary>World to camera space; the camera looks along +z.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var m = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            // A camera riding on an interpolated body sees from where that body is drawn, not from its newest pose.
            if (t.InheritedDrawDelta is { } delta) m *= delta;
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }
    }

    /// <summary>Camera space to clip space, with depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (orthographic)
            {
                var h = orthographicSize;
                var w = h * aspect;
                return new Matrix4x4(1 / w, 0, 0, 0, 0, 1 / h, 0, 0, 0, 0, 1 / (farClipPlane - nearClipPlane), 0, 0, 0, -nearClipPlane / (farClipPlane - nearClipPlane), 1);
            }
            var f = 1f / MathF.Tan(fieldOfView * 0.5f * Rotations.Deg2Rad);
            var n = nearClipPlane;
            var fa = farClipPlane;
            // Left-handed: clip.w = z.
            return new Matrix4x4(f / aspect, 0, 0, 0, 0, f, 0, 0, 0, 0, fa / (fa - n), 1, 0, 0, -n * fa / (fa - n), 0);
        }
    }

    public Matrix4x4 viewProjection => worldToCameraMatrix * projectionMatrix;

    /// <summary>Screen pixels from the bottom left, and the distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var ndc = new Vector2(clip.X / w, clip.Y / w);
        var px = (ndc.X * 0.5f + 0.5f) * pixelWidth + rect.X * Screen.width;
        var py = (ndc.Y * 0.5f + 0.5f) * pixelHeight + rect.Y * Screen.height;
        var z = orthographic ? Vector3.Transform(world, worldToCameraMatrix).Z : clip.W;
        return new Vector3(px, py, z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3((s.X - rect.X * Screen.width) / pixelWidth, (s.Y - rect.Y * Screen.height) / pixelHeight, s.Z);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndc = new Vector2((screen.X - rect.X * Screen.width) / pixelWidth * 2 - 1, (screen.Y - rect.Y * Screen.height) / pixelHeight * 2 - 1);
        var t = transform;
        if (orthographic)
        {
            var o = t.position + t.right * ndc.X * orthographicSize * aspect + t.up * ndc.Y * orthographicSize;
            return new Ray(o, t.forward);
        }
        var tan = MathF.Tan(fieldOfView * 0.5f * Rotations.Deg2Rad);
        var local = new Vector3(ndc.X * tan * aspect, ndc.Y * tan, 1);
        return new Ray(t.position, Vector3.Normalize(t.TransformDirection(local)));
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var cos = Vector3.Dot(ray.direction, transform.forward);
        return ray.GetPoint(cos <= 1e-6f ? screen.Z : screen.Z / cos);
    }
}
