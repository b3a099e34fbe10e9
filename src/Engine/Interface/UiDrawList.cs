using System.Numerics;

namespace Kerbside.Engine;

/// <summary>One corner of an interface quad: screen pixels from the bottom left, texture coordinates, colour.</summary>
public struct UiVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color color;
}

/// <summary>A run of interface triangles that share a texture and a clip rectangle.</summary>
public struct UiBatch
{
    public Texture texture;
    /// <summary>Screen pixels from the bottom left; a zero size means no clipping.</summary>
    public System.Drawing.RectangleF clip;
    public int firstIndex;
    public int indexCount;
    /// <summary>The render texture this batch is drawn into, or null for the screen (world canvases drawn to a texture).</summary>
    public RenderTexture? target;
}

/// <summary>The interface of this frame as triangles in drawing order, batched by texture. The interface fills it; the renderer draws it.</summary>
public static class UiDrawList
{
    public static readonly List<UiVertex> vertices = new(8192);
    public static readonly List<int> indices = new(12288);
    public static readonly List<UiBatch> batches = new(256);

    /// <summary>A 1x1 white texture for plain colour.</summary>
    public static readonly Texture2D white = MakeWhite();

    static Texture2D MakeWhite()
    {
        var t = new Texture2D(1, 1) { name = "white", filter = TextureFilter.Point, wrap = TextureWrap.Clamp };
        t.pixels[0] = 0xFFFFFFFF;
        t.Apply();
        return t;
    }

    public static void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }

    /// <summary>Adds a quad; corners in the order bottom left, top left, top right, bottom right.</summary>
    public static void AddQuad(Texture texture, System.Drawing.RectangleF clip, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d) =>
        AddQuad(texture, clip, a, b, c, d, null);

    /// <summary>Adds a quad drawn into a render texture (a world canvas), or onto the screen when the target is null.</summary>
    public static void AddQuad(Texture texture, System.Drawing.RectangleF clip, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d, RenderTexture? target)
    {
        var start = vertices.Count;
        vertices.Add(a); vertices.Add(b); vertices.Add(c); vertices.Add(d);
        var first = indices.Count;
        indices.Add(start); indices.Add(start + 1); indices.Add(start + 2);
        indices.Add(start); indices.Add(start + 2); indices.Add(start + 3);
        if (batches.Count > 0)
        {
            var last = batches[^1];
            if (last.texture == texture && last.clip == clip && last.target == target && last.firstIndex + last.indexCount == first)
            {
                last.indexCount += 6;
                batches[^1] = last;
                return;
            }
        }
        batches.Add(new UiBatch { texture = texture, clip = clip, firstIndex = first, indexCount = 6, target = target });
    }
}
