namespace Kerbside.Engine;

public static partial class Interface
{
    static readonly List<RectTransform> toPrepare = new(4);

    /// <summary>
    /// Makes ready what a hidden part of a screen draws once it shows: at the next layout of its parent, its sprites
    /// and glyphs go into the atlas, so that the frame that first shows it makes none of them (a full atlas page makes
    /// a new one, megabytes at once). Nothing is drawn or hit.
    /// </summary>
    public static void Prepare(SceneObject hidden)
    {
        var rt = EnsureRect(hidden);
        if (!toPrepare.Contains(rt)) toPrepare.Add(rt);
    }

    /// <summary>Prepares, after this frame's layout, each waiting part whose parent was laid out in it.</summary>
    static void PrepareWaiting()
    {
        for (var i = toPrepare.Count - 1; i >= 0; i--)
        {
            var rt = toPrepare[i];
            if (rt.destroyed) { toPrepare.RemoveAt(i); continue; }
            if (rt.transform.parent?.sceneObject.GetComponent<RectTransform>() is not { laidOutFrame: var laid } parent || laid != frame) continue;
            toPrepare.RemoveAt(i);
            if (CanvasOf(parent) is not { } canvas) continue;
            Node(rt, parent);
            mesh.canvasScale = canvas.scaleFactor;
            mesh.target = canvas.targetTexture;
            PrepareGraphics(rt);
        }
    }

    static Canvas? CanvasOf(RectTransform rt)
    {
        Canvas? found = null;
        for (var t = rt.transform; t is not null; t = t.parent)
            if (t.sceneObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }

    /// <summary>Populates each graphic at no alpha: what it needs is rasterized, and no quad is kept.</summary>
    static void PrepareGraphics(RectTransform rt)
    {
        foreach (var c in rt.sceneObject.components)
        {
            if (c is not Graphic g || c.destroyed || !c.enabled) continue;
            mesh.rect = rt;
            mesh.alpha = 0f;
            mesh.clip = default;
            mesh.tint = g.stateTint;
            g.Populate(mesh);
        }
        foreach (var child in rt.transform.children)
        {
            var o = child.sceneObject;
            if (o.activeSelf && !o.destroyed && o.GetComponent<RectTransform>() is { } crt) PrepareGraphics(crt);
        }
    }
}
