/*
 * Builds the interface picture and the record that input is tested against. Layout raises the
 * frame stamp, empties the draw list, hits and drawnLabels, ticks the scroll views, and then
 * handles each root canvas in sorted order. LayoutCanvas sets the root rectangle and scale, Node
 * places the tree from parent to child, and only then does Draw walk it again to fill the shared
 * mesh and record hits. Canvases, controls and scroll views take part through Register and
 * Unregister. Comparing a stamp with frame tells whether something belonged to the latest layout.
 */
using System.Drawing;
using System.Numerics;

namespace Kerbside.Engine;

/// <summary>Where a control stands on screen, for a test driver that clicks it as a player would.</summary>
public readonly record struct ControlLookup(bool found, Vector2 screenPosition, string? problem);

/// <summary>
/// Canvases, layout and pointer events. Once a frame it lays out every canvas and fills <see cref="UiDrawList"/> in
/// drawing order, recording what the pointer can hit; before the frame's hooks it runs the event system on that record.
/// </summary>
public static partial class Interface
{
    /// <summary>Runs on every click of a button, toggle or field: the short interface sound.</summary>
    public static Action<Selectable>? onControlClicked;

    /// <summary>
    /// Kept in drawing order by SortCanvases, which sorts it in place at each layout.
    /// </summary>
    static readonly List<Canvas> canvases = new(8);
    static readonly List<Selectable> selectables = new(64);
    static readonly List<ScrollRect> scrollRects = new(8);
    static readonly List<Label> drawnLabels = new(128);
    /// <summary>
    /// One mesh serves all graphics, so its rect, alpha, clip and tint must be set before each
    /// Populate call.
    /// </summary>
    static readonly UiMesh mesh = new();
    /// <summary>
    /// The next canvas's order number, which settles ties between equal sorting orders.
    /// </summary>
    static int registrations;

    /// <summary>Counts layouts; a control drawn in the last one has this stamp.</summary>
    public static int frame { get; private set; }

    /// <summary>
    /// Registering twice changes nothing, but a canvas that was unregistered and comes back gets a
    /// higher number, and so is drawn above others of its sorting order.
    /// </summary>
    internal static void Register(Canvas c) { if (!canvases.Contains(c)) { c.order = registrations++; canvases.Add(c); } }
    internal static void Unregister(Canvas c) => canvases.Remove(c);
    internal static void Register(Selectable s) { if (!selectables.Contains(s)) selectables.Add(s); }
    internal static void Unregister(Selectable s) => selectables.Remove(s);
    internal static void Register(ScrollRect s) { if (!scrollRects.Contains(s)) scrollRects.Add(s); }
    internal static void Unregister(ScrollRect s) => scrollRects.Remove(s);

    /// <summary>
    /// A listener's exception is logged here, so it does not break off the click that caused it.
    /// </summary>
    internal static void NotifyClick(Selectable s)
    {
        try { onControlClicked?.Invoke(s); }
        catch (Exception e) { Log.Exception(e, "click sound"); }
    }

    /// <summary>Lays out now, so that code that just changed a text or a list reads the new rectangles at once.</summary>
    public static void ForceLayout() => Layout();

    /// <summary>Lays out every canvas and fills <see cref="UiDrawList"/>.</summary>
    internal static void Layout()
    {
        // Raised first, so that all stamps set below carry the new number. ForceLayout raises it
        // too, so it can grow by more than one in a game frame.
        frame++;
        UiDrawList.Clear();
        hits.Clear();
        drawnLabels.Clear();
        var dt = Time.unscaledDeltaTime;
        // Runs before any rectangle is placed, so content that a tick moves is drawn at its new
        // place in this same layout.
        for (var i = 0; i < scrollRects.Count; i++)
            if (scrollRects[i].isActiveAndEnabled) scrollRects[i].Tick(dt);
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A nested canvas is reached by the walk from its root; starting from it as well would
            // draw it twice.
            if (!canvas.isActiveAndEnabled || !IsRoot(canvas)) continue;
            LayoutCanvas(canvas, dt);
        }
        // Comes last, as a waiting part needs its parent to carry this layout's stamp.
        PrepareWaiting();
    }

    /// <summary>
    /// Any Canvas component on an ancestor makes this one nested; whether that ancestor is enabled
    /// is not asked.
    /// </summary>
    static bool IsRoot(Canvas canvas)
    {
        for (var t = canvas.transform.parent; t is not null; t = t.parent)
            if (t.sceneObject.GetComponent<Canvas>() is not null) return false;
        return true;
    }

    /// <summary>
    /// Insertion sort by sortingOrder, then by registration. It allocates nothing and is quick on a
    /// list that is nearly sorted already. Sorting orders 5, 0, 5 registered as 0, 1, 2 end up as
    /// registrations 1, 0, 2.
    /// </summary>
    static void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && (canvases[j].sortingOrder > c.sortingOrder || canvases[j].sortingOrder == c.sortingOrder && canvases[j].order > c.order))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    static void LayoutCanvas(Canvas canvas, float dt)
    {
        var rt = canvas.GetComponent<RectTransform>() ?? canvas.sceneObject.AddComponent<RectTransform>();
        float scale;
        Vector2 size;
        RenderTexture? target = null;
        var origin = Vector2.Zero;
        if (canvas.renderMode == RenderMode.WorldSpace)
        {
            // A size of 2 by 1 at 100 pixels per unit makes a texture of 200 by 100 and a scale of
            // 200 / 2 = 100. An existing texture is kept, and the scale then follows its width.
            size = rt.sizeDelta;
            var pixels = size * MathF.Max(1e-3f, canvas.pixelsPerUnit);
            if (canvas.targetTexture is null) canvas.targetTexture = new RenderTexture(Math.Max(1, (int)pixels.X), Math.Max(1, (int)pixels.Y)) { name = canvas.name };
            target = canvas.targetTexture;
            scale = target.width / MathF.Max(1f, size.X);
            canvas.EnsureQuad(size);
        }
        else
        {
            var w = Math.Max(1, Screen.width);
            var h = Math.Max(1, Screen.height);
            scale = canvas.GetComponent<CanvasScaler>() is { } scaler && scaler.enabled ? scaler.ScaleFor(w, h) : 1f;
            // Scaled for the whole window, laid out in the part of it above the inset.
            var inset = canvas.ignoresInset ? 0f : Math.Clamp(Screen.bottomInset, 0f, h / 2f);
            // A window of 1000 by 800 with an inset of 100 and a scale of 2 gives origin (0, 100)
            // and a size of 500 by 350 canvas units. The clamp to half the height keeps the size
            // above zero.
            origin = new Vector2(0, inset);
            size = new Vector2(w, h - inset) / scale;
        }
        canvas.scaleFactor = scale;
        // The root spans zero to size in canvas units, while screenOrigin is the pixel position of
        // its pivot. Node derives both kinds of coordinates for the children from these.
        rt.canvasMin = Vector2.Zero;
        rt.canvasMax = size;
        rt.screenScale = new Vector2(scale);
        rt.screenOrigin = origin + rt.pivot * size * scale;
        rt.laidOutFrame = frame;
        // The group must arrange before the loop below, as Node reads the placement that it gives
        // the children.
        if (rt.sceneObject.GetComponent<LayoutGroup>() is { enabled: true } group) group.Arrange(rt);
        foreach (var child in rt.transform.children)
            if (child.sceneObject.activeSelf) Node(EnsureRect(child.sceneObject), rt);

        mesh.canvasScale = scale;
        mesh.target = target;
        // A canvas drawn into a texture is not hittable: it adds nothing to hits or drawnLabels.
        // The default clip has no width, which means no clipping.
        Draw(rt, 1f, true, true, default, target is null, dt);
    }

    static RectTransform EnsureRect(SceneObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();

    /// <summary>Places a rectangle in its parent's, then its children in it.</summary>
    static void Node(RectTransform rt, RectTransform parent)
    {
        var o = rt.sceneObject;
        var parentSize = parent.canvasMax - parent.canvasMin;
        var span = rt.anchorMax - rt.anchorMin;
        if (o.GetComponent<ContentSizeFitter>() is { enabled: true } fitter)
        {
            // A parent group that sets this axis wins over the fitter.
            ControlledBy(parent, out var groupWidth, out var groupHeight);
            if (fitter.horizontalFit != FitMode.Unconstrained && !groupWidth)
            {
                var w = fitter.horizontalFit == FitMode.PreferredSize ? LayoutEngine.Preferred(rt, 0, 0) : LayoutEngine.Minimum(rt, 0, 0);
                // Takes off the share that the anchors give, as the size is computed as span *
                // parent + sizeDelta. To be 120 wide with a span of 0.25 in a parent of 400,
                // sizeDelta becomes 20.
                rt.sizeDelta.X = w - span.X * parentSize.X;
            }
            if (fitter.verticalFit != FitMode.Unconstrained && !groupHeight)
            {
                // Width is settled first and passed on, because the height of wrapped content
                // depends on it.
                var width = span.X * parentSize.X + rt.sizeDelta.X;
                var h = fitter.verticalFit == FitMode.PreferredSize ? LayoutEngine.Preferred(rt, 1, width) : LayoutEngine.Minimum(rt, 1, width);
                rt.sizeDelta.Y = h - span.Y * parentSize.Y;
            }
        }
        var size = span * parentSize + rt.sizeDelta;
        // Local coordinates start at the parent's pivot, so its lower corner lies at minus pivot
        // times size.
        var parentMinLocal = -parent.pivot * parentSize;
        // For a parent 400 wide with pivot 0.5, a child with anchors and pivot at 1 and
        // anchoredPosition -10 gets -200 + 400 - 10 = 190. If it is 50 wide, it spans 340 to 390
        // from the parent's left edge.
        var pivotLocal = parentMinLocal + (rt.anchorMin + span * rt.pivot) * parentSize + rt.anchoredPosition;
        rt.canvasMin = parent.canvasMin + (pivotLocal - parentMinLocal) - rt.pivot * size;
        rt.canvasMax = rt.canvasMin + size;
        var local = rt.transform.localScale;
        var press = o.GetComponent<Selectable>() is { } sel ? sel.currentScale : 1f;
        // Local and press scale go only into the screen values, so a button that shrinks when
        // pressed does not disturb the layout around it. They multiply down the tree and act about
        // the pivot.
        rt.screenScale = parent.screenScale * new Vector2(local.X, local.Y) * press;
        rt.screenOrigin = parent.ToScreen(pivotLocal);
        rt.laidOutFrame = frame;
        if (o.GetComponent<LayoutGroup>() is { enabled: true } group) group.Arrange(rt);
        foreach (var child in rt.transform.children)
            if (child.sceneObject.activeSelf && !child.sceneObject.destroyed) Node(EnsureRect(child.sceneObject), rt);
    }

    /// <summary>
    /// Tells which axes the parent's enabled group sets. A grid sets both; with no group, or a
    /// disabled one, neither is set.
    /// </summary>
    static void ControlledBy(RectTransform parent, out bool width, out bool height)
    {
        width = height = false;
        switch (parent.sceneObject.GetComponent<LayoutGroup>())
        {
            case HorizontalOrVerticalLayoutGroup { enabled: true } g: width = g.childControlWidth; height = g.childControlHeight; break;
            case GridLayoutGroup { enabled: true }: width = height = true; break;
        }
    }

    /// <summary>
    /// Alpha, flags and clip are passed by value, so what one object changes reaches its
    /// descendants but not its siblings.
    /// </summary>
    static void Draw(RectTransform rt, float alpha, bool interactable, bool blocks, RectangleF clip, bool hittable, float dt)
    {
        var o = rt.sceneObject;
        if (o.GetComponent<CanvasGroup>() is { enabled: true } group)
        {
            if (group.ignoreParentGroups) { alpha = group.alpha; interactable = group.interactable; blocks = group.blocksRaycasts; }
            else { alpha *= group.alpha; interactable &= group.interactable; blocks &= group.blocksRaycasts; }
        }
        var hideOwnGraphic = false;
        var clips = false;
        var clipPadding = Vector4.Zero;
        // A separate pass before the graphics, since a mask can hide a graphic that comes before
        // it in the list, and controls must update themselves before their graphics are populated.
        foreach (var c in o.components)
        {
            if (c.destroyed || !c.enabled) continue;
            switch (c)
            {
                case Selectable s:
                    s.groupsAllow = interactable;
                    // A control that was not drawn in the previous layout gets a step of zero, so
                    // its animation does not advance on the layout that brings it back. The old
                    // stamp must be read before the next line replaces it.
                    s.Animate(s.drawnFrame == frame - 1 ? dt : 0f);
                    s.drawnFrame = frame;
                    s.drawnAlpha = alpha;
                    if (s is InputField field) field.Present();
                    if (s is Slider slider) slider.UpdateVisuals();
                    break;
                case Mask m:
                    clips = true;
                    hideOwnGraphic = !m.showMaskGraphic;
                    break;
                case RectMask2D r:
                    clips = true;
                    clipPadding = r.padding;
                    break;
            }
        }
        // Dims the control's own graphics and everything below it. The drawnAlpha stored above
        // stays free of this dimming.
        if (o.GetComponent<Selectable>() is { } sel && !sel.IsInteractable()) alpha *= sel.disabledAlpha;

        foreach (var c in o.components)
        {
            if (c is not Graphic g || c.destroyed || !c.enabled) continue;
            if (!hideOwnGraphic && alpha > 0.001f)
            {
                mesh.rect = rt;
                mesh.alpha = alpha;
                mesh.clip = clip;
                mesh.tint = g.stateTint;
                mesh.anyDrawn = false;
                g.Populate(mesh);
                // Populate may add nothing, as the flag cleared above then shows; such a label is
                // not listed as visible.
                if (mesh.anyDrawn)
                {
                    g.drawnFrame = frame;
                    if (g is Label l && hittable) drawnLabels.Add(l);
                }
            }
            // Recorded even when nothing was drawn, so a transparent graphic can still take the
            // pointer. Own graphics come before the children's, which puts the children on top.
            if (g.raycastTarget && blocks && hittable) hits.Add(new Hit(g, rt.screenRect, clip));
        }

        // Worked out after the object's own graphics, so a mask clips its children but not itself.
        if (clips)
        {
            var r = rt.screenRect;
            var s = MathF.Abs(rt.screenScale.X);
            // Padding is in canvas units and is scaled to pixels. With a width of 200, side
            // paddings of 10 and 30 and a scale of 2, the left edge moves by 20 and the width
            // becomes 120.
            r = new Rect(r.x + clipPadding.X * s, r.y + clipPadding.Y * s, r.width - (clipPadding.X + clipPadding.Z) * s, r.height - (clipPadding.Y + clipPadding.W) * s);
            clip = Intersect(clip, r);
        }
        foreach (var child in rt.transform.children)
        {
            var co = child.sceneObject;
            if (!co.activeSelf || co.destroyed || co.GetComponent<RectTransform>() is not { } crt) continue;
            Draw(crt, alpha, interactable, blocks, clip, hittable, dt);
        }
    }

    /// <summary>
    /// An incoming clip without width means no clip yet, so the result is then the new rectangle
    /// alone. That is also why the result must never have zero width itself.
    /// </summary>
    static RectangleF Intersect(RectangleF clip, Rect r)
    {
        var mine = new RectangleF(r.x, r.y, MathF.Max(0, r.width), MathF.Max(0, r.height));
        var result = clip.Width > 0 ? RectangleF.Intersect(clip, mine) : mine;
        // An empty clip still clips everything, so it keeps a sliver of size.
        if (result.Width <= 0 || result.Height <= 0) result = new RectangleF(mine.X, mine.Y, 1e-4f, 1e-4f);
        return result;
    }

    /// <summary>
    /// Components must register again after this. The frame counter runs on, so stamps from before
    /// do not match later layouts.
    /// </summary>
    internal static void Reset()
    {
        canvases.Clear();
        selectables.Clear();
        scrollRects.Clear();
        drawnLabels.Clear();
        hits.Clear();
        toPrepare.Clear();
        ResetEvents();
        UiDrawList.Clear();
        onControlClicked = null;
        InputField.ResetFocus();
        registrations = 0;
    }
}
