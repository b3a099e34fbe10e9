using System.Numerics;

namespace Kerbside.Engine;

/// <summary>Something the interface draws inside its rectangle, and a target for the pointer.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    /// <summary>Off: the pointer passes through it.</summary>
    public bool raycastTarget = true;

    /// <summary>A control's state tint, on top of the colour.</summary>
    internal Color stateTint = Color.white;
    internal int drawnFrame = -1;

    RectTransform? rectTransform_;
    public RectTransform rectTransform => rectTransform_.Alive() ? rectTransform_ : rectTransform_ = GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>Alpha of this graphic alone.</summary>
    public float alpha { get => color.a; set => color = color with { a = value }; }

    /// <summary>Adds its quads to the mesh; the mesh knows where it is on screen.</summary>
    protected internal abstract void Populate(UiMesh mesh);

    /// <summary>Whether a screen point inside its rectangle counts as a hit (shapes with holes say no).</summary>
    protected internal virtual bool HitTest(Vector2 screen) => true;

    /// <summary>Its preferred size for layout, or zero on an axis where it has none.</summary>
    protected internal virtual Vector2 PreferredSize(float widthHint) => Vector2.Zero;
}
