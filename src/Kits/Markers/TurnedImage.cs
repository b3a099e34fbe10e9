using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Kits.Markers;

/// <summary>
/// A sprite, or a whole texture, drawn turned about its pivot: an arrow pointing the way to something off screen,
/// a map picture that turns with the car.
/// </summary>
public sealed class TurnedImage : Graphic
{
    public Sprite? sprite;
    /// <summary>Drawn whole when there is no sprite: a camera's picture.</summary>
    public Texture? texture;
    /// <summary>Degrees counter-clockwise, on top of the object's own turn about z, which the interface leaves to this graphic.</summary>
    public float angle;

    public TurnedImage() => raycastTarget = false;

    protected internal override void Populate(UiMesh mesh)
    {
        Vector2 uv0, uv1;
        Texture page;
        if (sprite is not null)
        {
            var region = sprite.RegionFor(mesh.pixelsPerUnit * rectTransform.rect.width / MathF.Max(1f, sprite.size.X), out _);
            (uv0, uv1, page) = (region.uvMin, region.uvMax, region.page);
        }
        else if (texture is not null) (uv0, uv1, page) = (Vector2.Zero, Vector2.One, texture);
        else return;
        var r = rectTransform.rect;
        var a = (angle + transform.localEulerAngles.Z) * Rotations.Deg2Rad;
        var (sin, cos) = MathF.SinCos(a);
        mesh.Corners(Turn(r.min, sin, cos), Turn(new Vector2(r.xMin, r.yMax), sin, cos), Turn(r.max, sin, cos), Turn(new Vector2(r.xMax, r.yMin), sin, cos),
            uv0, new Vector2(uv0.X, uv1.Y), uv1, new Vector2(uv1.X, uv0.Y), color, page);
    }

    static Vector2 Turn(Vector2 p, float sin, float cos) => new(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
}
