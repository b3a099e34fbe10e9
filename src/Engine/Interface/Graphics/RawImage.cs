namespace Kerbside.Engine;

/// <summary>A whole texture in a rectangle: a render texture (a camera's picture, a car thumbnail) or a generated one.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;
    /// <summary>The part of the texture shown, in texture coordinates.</summary>
    public Rect uvRect = new(0, 0, 1, 1);

    protected internal override void Populate(UiMesh mesh)
    {
        var r = rectTransform.rect;
        if (texture is null) { mesh.Fill(r.min, r.max, color); return; }
        mesh.Quad(r.min, r.max, uvRect.min, uvRect.max, color, texture);
    }
}
