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

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    internal int order;

    protected internal override void OnEnable() => Interface.Register(this);
    protected internal override void OnDisable() => Interface.Unregister(this);
    protected internal override void OnDestroy() => Interface.Unregister(this);

    /// <summary>The canvas's size in its own units, as of the last layout.</summary>
    public Vector2 size => GetComponent<RectTransform>() is { } rt ? rt.canvasMax - rt.canvasMin : Vector2.Zero;
}
