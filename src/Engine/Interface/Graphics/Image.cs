/*
 * Turns a sprite, or plain colour, into quads for the interface mesh. Populate picks a builder by
 * type; each works out corners in the graphic's own units, asks the sprite for an atlas region
 * fine enough for its size on screen, and hands the mesh positions with matching texture
 * coordinates. The filled shapes share one path with and without a sprite. HitTest goes back to
 * the atlas pixels to let the pointer through transparent parts.
 */
using System.Numerics;

namespace Kerbside.Engine;

public enum ImageType { Simple, Sliced, Tiled, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite in a rectangle: stretched, nine-sliced, tiled or partly filled. No sprite draws plain colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    /// <summary>
    /// Honoured by Simple alone, which a Sliced image without a border also falls back to.
    /// </summary>
    public bool preserveAspect;
    /// <summary>Sliced and tiled: larger numbers make the border and the tiles smaller.</summary>
    public float pixelsPerUnitMultiplier = 1f;
    public bool fillCenter = true;

    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>
    /// Clamped to 0..1 when drawn, so values outside that range may be stored.
    /// </summary>
    public float fillAmount = 1f;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;

    /// <summary>Pointer hits only where the sprite's alpha is at least this (0 takes the whole rectangle).</summary>
    public float alphaHitTestMinimumThreshold;

    protected internal override void Populate(UiMesh mesh)
    {
        var r = rectTransform.rect;
        var min = r.min;
        var max = r.max;
        if (sprite is null)
        {
            // Without a sprite only Filled differs; the other types all give the full rectangle.
            if (type == ImageType.Filled) { FillPlain(mesh, min, max); return; }
            mesh.Fill(min, max, color);
            return;
        }
        switch (type)
        {
            case ImageType.Sliced when sprite.hasBorder: Sliced(mesh, min, max); break;
            case ImageType.Tiled: Tiled(mesh, min, max); break;
            case ImageType.Filled: Filled(mesh, min, max); break;
            default: Simple(mesh, min, max); break;
        }
    }

    void Simple(UiMesh mesh, Vector2 min, Vector2 max)
    {
        if (preserveAspect && sprite!.size.Y > 0)
        {
            var size = max - min;
            var aspect = sprite.size.X / sprite.size.Y;
            // Fits the sprite inside the rectangle. A 100x50 sprite (aspect 2) in 300x100 gives 3
            // > 2, so height limits it and it draws at 200x100; a pivot of 0.5 then leaves 50 on
            // each side.
            var fit = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            var pivot = rectTransform.pivot;
            min += (size - fit) * pivot;
            max = min + fit;
        }
        // The stretch from sprite units to rectangle units raises the density needed: 64 units
        // shown across 128 at 2 pixels per unit need 4 pixels per sprite unit. The more stretched
        // axis decides, so neither gets too coarse a raster.
        var ppu = mesh.rasterPixelsPerUnit * MathF.Max((max.X - min.X) / sprite!.size.X, (max.Y - min.Y) / sprite.size.Y);
        var region = sprite.RegionFor(ppu, out _);
        mesh.Quad(min, max, region.uvMin, region.uvMax, color, region.page);
    }

    void Sliced(UiMesh mesh, Vector2 min, Vector2 max)
    {
        var s = sprite!;
        // A sprite unit covers 1/multiplier of a canvas unit here, so it needs that many fewer
        // pixels.
        var ppu = mesh.rasterPixelsPerUnit / pixelsPerUnitMultiplier;
        var region = s.RegionFor(ppu, out _);
        var b = s.border / pixelsPerUnitMultiplier;
        var size = max - min;
        // A rectangle smaller than its borders shrinks them evenly.
        var kx = b.X + b.Z > size.X ? size.X / (b.X + b.Z) : 1f;
        var ky = b.Y + b.W > size.Y ? size.Y / (b.Y + b.W) : 1f;
        // Four cut lines per axis bound three columns and three rows, from left and bottom. With
        // side borders of 20 in a width of 30, kx is 0.75: each border becomes 15 and the middle
        // column has no width.
        Span<float> xs = [min.X, min.X + b.X * kx, max.X - b.Z * kx, max.X];
        Span<float> ys = [min.Y, min.Y + b.Y * ky, max.Y - b.W * ky, max.Y];
        var uvMin = region.uvMin;
        var uvSize = region.uvMax - region.uvMin;
        // Texture cuts use the border in sprite units, without the multiplier or the shrink, so a
        // smaller border shows its whole art scaled down rather than cropped.
        Span<float> us = [0, s.border.X / s.size.X, 1 - s.border.Z / s.size.X, 1];
        Span<float> vs = [0, s.border.Y / s.size.Y, 1 - s.border.W / s.size.Y, 1];
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
                mesh.Quad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]),
                    uvMin + new Vector2(us[x], vs[y]) * uvSize, uvMin + new Vector2(us[x + 1], vs[y + 1]) * uvSize, color, region.page);
            }
    }

    void Tiled(UiMesh mesh, Vector2 min, Vector2 max)
    {
        var s = sprite!;
        var tile = s.size / pixelsPerUnitMultiplier;
        var region = s.RegionFor(mesh.rasterPixelsPerUnit / pixelsPerUnitMultiplier, out _);
        var uvMin = region.uvMin;
        var uvSize = region.uvMax - region.uvMin;
        const int MaxTiles = 4096;
        var count = 0;
        // Tiles start at the lower left and the last ones are cut: a width of 250 with tiles of
        // 100 ends in one 50 wide, which takes half the texture. The 0.01 margin keeps rounding
        // from adding a sliver.
        for (var y = min.Y; y < max.Y - 0.01f; y += tile.Y)
            for (var x = min.X; x < max.X - 0.01f; x += tile.X)
            {
                // Caps the quads one image can add; rows above the cap stay undrawn.
                if (++count > MaxTiles) return;
                var tMax = Vector2.Min(new Vector2(x, y) + tile, max);
                var part = (tMax - new Vector2(x, y)) / tile;
                mesh.Quad(new Vector2(x, y), tMax, uvMin, uvMin + part * uvSize, color, region.page);
            }
    }

    void Filled(UiMesh mesh, Vector2 min, Vector2 max)
    {
        // The density comes from the whole rectangle, not the filled part, so a changing
        // fillAmount keeps the same raster.
        var region = sprite!.RegionFor(mesh.rasterPixelsPerUnit * MathF.Max((max.X - min.X) / sprite.size.X, (max.Y - min.Y) / sprite.size.Y), out _);
        FillShape(mesh, min, max, region.uvMin, region.uvMax, region.page);
    }

    /// <summary>
    /// Both texture corners are one point, so however the shape is cut it samples a single texel.
    /// </summary>
    void FillPlain(UiMesh mesh, Vector2 min, Vector2 max) => FillShape(mesh, min, max, UiAtlas.whiteUv, UiAtlas.whiteUv, UiAtlas.whitePage);

    void FillShape(UiMesh mesh, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Texture page)
    {
        var amount = Math.Clamp(fillAmount, 0f, 1f);
        if (amount <= 0) return;
        if (fillMethod != FillMethod.Radial360)
        {
            var axis = fillMethod == FillMethod.Horizontal ? 0 : 1;
            var fromEnd = fillOrigin == 1;
            // Position and texture are cut by the same fraction, so the sprite is revealed rather
            // than squeezed. Across 0 to 200 with amount 0.25 and origin 1, the quad runs from 150
            // to 200 and shows the last quarter of the texture.
            var a = min; var b = max; var ta = uvMin; var tb = uvMax;
            if (axis == 0)
            {
                if (fromEnd) { a.X = max.X - (max.X - min.X) * amount; ta.X = uvMax.X - (uvMax.X - uvMin.X) * amount; }
                else { b.X = min.X + (max.X - min.X) * amount; tb.X = uvMin.X + (uvMax.X - uvMin.X) * amount; }
            }
            else
            {
                if (fromEnd) { a.Y = max.Y - (max.Y - min.Y) * amount; ta.Y = uvMax.Y - (uvMax.Y - uvMin.Y) * amount; }
                else { b.Y = min.Y + (max.Y - min.Y) * amount; tb.Y = uvMin.Y + (uvMax.Y - uvMin.Y) * amount; }
            }
            mesh.Quad(a, b, ta, tb, color, page);
            return;
        }
        Radial(mesh, min, max, uvMin, uvMax, page, amount);
    }

    /// <summary>
    /// A pie from the centre: the sweep is cut at the rectangle's corners so that each wedge meets one edge,
    /// and each wedge is one triangle (a quad with two equal corners).
    /// </summary>
    void Radial(UiMesh mesh, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Texture page, float amount)
    {
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        // Angles measured in turns from the origin side, clockwise when asked; 0 turns points down (origin 0).
        var startTurn = (fillOrigin & 3) * 0.25f;
        var sweep = amount;
        // Seven slots at most are used: the start, five corner candidates and the end.
        Span<float> cuts = stackalloc float[12];
        var n = 0;
        cuts[n++] = 0;
        for (var k = 0; k < 5; k++)
        {
            // Corners sit at 1/8, 3/8, 5/8, 7/8 turns from "down" on a square; on the unit square mapped to the rectangle too.
            var corner = 0.125f + 0.25f * k - Frac(startTurn);
            // Corners behind the start wrap round to later in the turn: for origin 2 the first is
            // 0.125 - 0.5 = -0.375, which becomes 0.625. This breaks their order, hence the sort
            // below.
            corner = Frac(corner);
            if (corner > 0 && corner < sweep) cuts[n++] = corner;
        }
        cuts[n++] = sweep;
        cuts[..n].Sort();
        // With amount 0.5, origin 0 and clockwise, the cuts are 0, 0.125, 0.375 and 0.5: three
        // wedges that cover the left half.
        for (var k = 0; k + 1 < n; k++)
        {
            // The fifth candidate repeats the first a full turn on, which leaves an empty wedge to
            // skip.
            if (cuts[k + 1] - cuts[k] < 1e-5f) continue;
            var p0 = Edge(startTurn + cuts[k]);
            var p1 = Edge(startTurn + cuts[k + 1]);
            var a = center; var b = center + p0 * half; var c = center + p1 * half;
            mesh.Corners(a, b, c, c, Uv(a), Uv(b), Uv(c), Uv(c), color, page);
        }

        Vector2 Uv(Vector2 p) => uvMin + (p - min) / (max - min) * (uvMax - uvMin);

        Vector2 Edge(float turn)
        {
            // A direction on the square [-1, 1]^2: 0 turns is straight down, a quarter is left (clockwise on screen), and so on.
            var angle = turn * MathF.Tau;
            var dir = fillClockwise ? new Vector2(-MathF.Sin(angle), -MathF.Cos(angle)) : new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            // Dividing by the larger component pushes the direction out to the square's edge:
            // (-0.38, -0.92) becomes (-0.41, -1). Sine and cosine are never both zero, so neither
            // is m.
            var m = MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
            return dir / m;
        }
    }

    /// <summary>
    /// Floor rather than a remainder, so that negative input also wraps upwards.
    /// </summary>
    static float Frac(float x) => x - MathF.Floor(x);

    protected internal override bool HitTest(Vector2 screen)
    {
        if (alphaHitTestMinimumThreshold <= 0 || sprite is null) return true;
        var r = rectTransform.rect;
        var local = rectTransform.FromScreen(screen);
        // The point as a fraction of the rectangle, from its lower left; the minimum size avoids
        // division by zero.
        var t = (local - r.min) / Vector2.Max(r.size, new Vector2(1e-3f));
        var region = sprite.RegionFor(1f, out _);
        // A point on the far edge would land one pixel past the region, in padding or another
        // sprite: x 100 with width 32 gives 132, clamped to 131.
        var px = Math.Clamp((int)(region.x + t.X * region.width), region.x, region.x + region.width - 1);
        var py = Math.Clamp((int)(region.y + t.Y * region.height), region.y, region.y + region.height - 1);
        // Alpha is the top byte, as UiAtlas.Write packs it, and rows run upwards like the local y.
        var a = (region.page.pixels[py * region.page.width + px] >> 24) / 255f;
        return a >= alphaHitTestMinimumThreshold;
    }

    /// <summary>
    /// Other types adapt to whatever size they get, so they report no preference.
    /// </summary>
    protected internal override Vector2 PreferredSize(float widthHint) => type == ImageType.Simple && sprite is not null ? sprite.size : Vector2.Zero;

    /// <summary>Sets the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        // With both anchors at one point the parent's size adds nothing, so sizeDelta is the full
        // size.
        rectTransform.anchorMax = rectTransform.anchorMin;
        rectTransform.sizeDelta = sprite.size;
    }
}
