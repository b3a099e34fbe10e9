using System.Drawing;
using System.Numerics;

namespace Kerbside.Engine;

/// <summary>
/// What a graphic writes into while the interface draws: it places quads given in the graphic's own units
/// (relative to its pivot) on screen, with the alpha, clip and target of where it stands in the tree.
/// </summary>
public sealed class UiMesh
{
    internal RectTransform rect = null!;
    internal float alpha = 1f;
    internal RectangleF clip;
    internal RenderTexture? target;
    /// <summary>Screen pixels per canvas unit, before any transform scale.</summary>
    internal float canvasScale = 1f;
    internal bool anyDrawn;
    /// <summary>A control's state tint, multiplied into every colour.</summary>
    internal Color tint = Color.white;

    public RectTransform rectTransform => rect;
    /// <summary>Screen pixels per unit of this graphic, scale included.</summary>
    public float pixelsPerUnit => MathF.Abs(rect.screenScale.X);
    public float canvasPixelsPerUnit => canvasScale;
    /// <summary>
    /// Screen pixels per unit that a picture is rasterized for: never fewer than the canvas's, so that a graphic
    /// shrunk by its transform (a card that grows in from nothing) draws from the raster of its full size, rather than
    /// putting one into the atlas for each step of its growth.
    /// </summary>
    public float rasterPixelsPerUnit => MathF.Max(pixelsPerUnit, canvasScale);

    public void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color, Texture page)
    {
        var a = rect.ToScreen(min);
        var c = rect.ToScreen(max);
        QuadScreen(a, c, uvMin, uvMax, color, page);
    }

    /// <summary>A quad in screen pixels.</summary>
    public void QuadScreen(Vector2 a, Vector2 c, Vector2 uvMin, Vector2 uvMax, Color color, Texture page)
    {
        color = new Color(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * alpha * tint.a);
        if (color.a <= 0.001f) return;
        if (clip.Width > 0 && (MathF.Max(a.X, c.X) < clip.Left || MathF.Min(a.X, c.X) > clip.Right || MathF.Max(a.Y, c.Y) < clip.Top || MathF.Min(a.Y, c.Y) > clip.Bottom)) return;
        var v0 = new UiVertex { position = a, uv = uvMin, color = color };
        var v1 = new UiVertex { position = new Vector2(a.X, c.Y), uv = new Vector2(uvMin.X, uvMax.Y), color = color };
        var v2 = new UiVertex { position = c, uv = uvMax, color = color };
        var v3 = new UiVertex { position = new Vector2(c.X, a.Y), uv = new Vector2(uvMax.X, uvMin.Y), color = color };
        UiDrawList.AddQuad(page, clip, v0, v1, v2, v3, target);
        anyDrawn = true;
    }

    /// <summary>Four corners in own units with their texture coordinates (bottom left, top left, top right, bottom right); may be a triangle with two equal corners.</summary>
    public void Corners(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Color color, Texture page)
    {
        color = new Color(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * alpha * tint.a);
        if (color.a <= 0.001f) return;
        UiDrawList.AddQuad(page, clip,
            new UiVertex { position = rect.ToScreen(p0), uv = t0, color = color },
            new UiVertex { position = rect.ToScreen(p1), uv = t1, color = color },
            new UiVertex { position = rect.ToScreen(p2), uv = t2, color = color },
            new UiVertex { position = rect.ToScreen(p3), uv = t3, color = color },
            target);
        anyDrawn = true;
    }

    /// <summary>A plain coloured rectangle in own units.</summary>
    public void Fill(Vector2 min, Vector2 max, Color color)
    {
        var uv = UiAtlas.whiteUv;
        Quad(min, max, uv, uv, color, UiAtlas.whitePage);
    }
}
