using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Markers;

/// <summary>A sprite drawn turned about its pivot, such as an arrow pointing the way to something off screen.</summary>
public sealed class TurnedImage : Graphic
{
    public Sprite? sprite;
    /// <summary>Degrees counter-clockwise.</summary>
    public float angle;

    public TurnedImage() => raycastTarget = false;

    protected internal override void Populate(UiMesh mesh)
    {
        if (sprite is null) return;
        var r = rectTransform.rect;
        var a = angle * Rotations.Deg2Rad;
        var (sin, cos) = MathF.SinCos(a);
        var region = sprite.RegionFor(mesh.pixelsPerUnit * r.width / MathF.Max(1f, sprite.size.X), out _);
        var uv0 = region.uvMin;
        var uv1 = region.uvMax;
        mesh.Corners(Turn(r.min, sin, cos), Turn(new Vector2(r.xMin, r.yMax), sin, cos), Turn(r.max, sin, cos), Turn(new Vector2(r.xMax, r.yMin), sin, cos),
            uv0, new Vector2(uv0.X, uv1.Y), uv1, new Vector2(uv1.X, uv0.Y), color, region.page);
    }

    static Vector2 Turn(Vector2 p, float sin, float cos) => new(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
}
