/*
 * Builds the paint and stance panels and connects their controls to the components that do the
 * work. The paint panel's square, hue bar and sliders are made by hand from nodes, and their rects
 * are handed to painter, gloss and tint, which outlive each rebuild of the screen. OpenPaint loads
 * the sliders and picks the body tab before PaintWidgets is drawn. SetPaintType switches what is
 * painted and asks for a redraw. The stance sliders write straight into stance, which Back saves.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Kits.ColorPicker;

namespace Kerbside.Content.Workshop;

public sealed partial class WorkshopScreens
{
    /// <summary>
    /// Runs parallel to paintCaptions: the index of a tab is the index of its type, so both arrays
    /// must keep the same order and length. SetPaintType also relies on the body being at index 0.
    /// </summary>
    static readonly string[] paintTypes = [TuningColorSetter.FullBody, TuningColorSetter.Windows, TuningColorSetter.Vinyl];
    static readonly string[] paintCaptions = ["BODY", "WINDOWS", "VINYL"];
    static readonly Vector2 HueBarSize = new(560, 48), SquareSize = new(560, 320), SliderSize = new(560, 72);
    const float ThumbSize = 40, TrackHeight = 12, CaptionShare = 0.3f, ReadoutWidth = 96;

    /// <summary>
    /// The selected tab is looked up from painter.paintingType, so it survives a rebuild. A type
    /// missing from paintTypes gives -1, which Math.Max turns into the first tab. Gloss and tint
    /// are both built each time, with just one of them active.
    /// </summary>
    IEnumerable<Widget> PaintWidgets()
    {
        yield return BackRow("PAINT", Back);
        yield return new Panel("Paint Picker")
        {
            at = Place.Left.Offset(0, -40),
            fit = true,
            size = new(624, 0),
            children =
            {
                new TabBar(paintCaptions) { name = "Paint Type", selected = Math.Max(0, Array.IndexOf(paintTypes, painter.paintingType)), onSelect = SetPaintType, size = new(560, 72) },
                new Built(Square) { name = "Saturation Brightness", size = SquareSize },
                new Built(HueBar) { name = "Hue", size = HueBarSize },
                // Gloss is the body's; the see-through of windows and vinyl is the tint's.
                new Built(t => PercentSlider(t, "GLOSS", gloss)) { name = "Gloss", size = SliderSize, active = painter.paintingType == TuningColorSetter.FullBody },
                new Built(t => PercentSlider(t, "TINT", tint)) { name = "Paint Tint", size = SliderSize, active = painter.paintingType != TuningColorSetter.FullBody },
            },
            then = _ => painter.ShowThumbs(),
        };
        // Either slider's flag brings up the button. It runs the same Back as the header, so it
        // adds no separate way of saving.
        if (gloss.installButton || tint.installButton)
            yield return new PrimaryButton("DONE", Back) { name = "Done Painting", at = Place.BottomRight, size = new(400, Theme.ButtonHeight) };
        yield return new Body("Drag across the square and the bar to mix a colour.") { at = Place.Bottom, color = Theme.TextDim, align = TextAlign.Center, size = new(1000, 40) };
    }

    /// <summary>Starts the gloss and tint sliders at the picker's values, with nothing yet to keep.</summary>
    void OpenPaint()
    {
        // The fills are set before SetPaintType, which for the body leaves tint.fill alone. The
        // value taken from painter.transparency therefore stands until the windows or vinyl tab is
        // picked.
        gloss.fill = painter.softness;
        tint.fill = WindowTransparencySetter.SliderFor(painter.transparency);
        gloss.installButton = tint.installButton = false;
        SetPaintType(0);
    }

    // The caption, a track that fills to the pointer while it is held, and the fill in per cent.
    static SceneObject PercentSlider(Transform parent, string caption, SliderPercentage s)
    {
        // Lays out three parts from left to right: the caption on the first 30 per cent, the
        // slider in the middle and a readout 96 wide at the right edge.
        var rt = Theme.Node(caption, parent);
        var text = Theme.FillLabel(rt.transform, caption, Theme.BodySize, FontFace.Body, Theme.Text, TextAlign.Left);
        text.rectTransform.anchorMax = new Vector2(CaptionShare, 1);
        text.raycastTarget = false;
        var readout = Theme.FillLabel(rt.transform, "", Theme.BodySize, FontFace.Heading, Theme.TextDim, TextAlign.Right);
        readout.rectTransform.anchorMin = new Vector2(1, 0);
        readout.rectTransform.pivot = new Vector2(1, 0.5f);
        readout.rectTransform.sizeDelta = new Vector2(ReadoutWidth, 0);
        readout.raycastTarget = false;
        var hit = Theme.Node(caption + " slider", rt.transform);
        hit.anchorMin = new Vector2(CaptionShare, 0);
        hit.anchorMax = new Vector2(1, 1);
        // Half a thumb is kept free at both ends, so the thumb at 0 or 100 per cent stays clear of
        // caption and readout. In a row 560 wide the area runs from 168 + 20 = 188 to 560 - 96 -
        // 20 = 444, which leaves 256 for the track.
        hit.offsetMin = new Vector2(ThumbSize / 2, 0);
        hit.offsetMax = new Vector2(-ReadoutWidth - ThumbSize / 2, 0);
        // An invisible image gives the whole area, not just the thin track, something for the
        // pointer to hit. The images drawn over it have raycastTarget off so that presses reach
        // it.
        Theme.AddImage(hit.sceneObject, null, Color.clear);
        var press = hit.sceneObject.AddComponent<PointerPress>();
        press.down = () =>
        {
            // The id is stored before OnEventDown, so the slider knows which pointer holds it from
            // the start of the press.
            s.pointerId = press.pointerId;
            s.OnEventDown();
        };
        press.up = s.OnEventUp;
        var track = Theme.Node("Track", hit.transform);
        track.anchorMin = new Vector2(0, 0.5f);
        track.anchorMax = new Vector2(1, 0.5f);
        track.sizeDelta = new Vector2(0, TrackHeight);
        Theme.AddImage(track.sceneObject, Theme.Pill, Theme.Text.WithAlpha(0.2f)).raycastTarget = false;
        var fill = Theme.Node("Fill", track.transform);
        fill.anchorMin = Vector2.Zero;
        // With no size of its own, the fill is exactly as large as the span between its anchors.
        fill.sizeDelta = Vector2.Zero;
        Theme.AddImage(fill.sceneObject, Theme.Pill, Theme.Amber).raycastTarget = false;
        var thumb = Theme.Node("Thumb", track.transform);
        thumb.sizeDelta = new Vector2(ThumbSize, ThumbSize);
        Theme.AddImage(thumb.sceneObject, Theme.Circle, Theme.Text).raycastTarget = false;
        // The SliderPercentage stays while the nodes are remade, so each build must replace all
        // four references; old ones would point at destroyed nodes. Show comes last because it
        // needs the new ones in place.
        s.track = track;
        s.slider = fill;
        s.thumb = thumb;
        s.label = readout;
        s.Show();
        return rt.sceneObject;
    }

    /// <summary>
    /// Takes an index into paintTypes, from the tab bar or from OpenPaint.
    /// </summary>
    void SetPaintType(int k)
    {
        painter.paintingType = paintTypes[k];
        // Windows and vinyl both start from the window material's colour. White stands in when the
        // material is null.
        painter.colorToSet = (k == 0 ? TheManager.carMainMaterial?.color : TheManager.windowMat?.color) ?? Color.white;
        // The painter has its new type and colour before it is asked to place its thumbs.
        painter.SetThumpPositions();
        // Windows and vinyl start from how see-through the glass is now.
        if (painter.paintingType != TuningColorSetter.FullBody)
        {
            painter.transparency = painter.colorToSet.a;
            tint.fill = WindowTransparencySetter.SliderFor(painter.transparency);
        }
        // The active flags of the gloss and tint sliders are worked out in PaintWidgets, so
        // switching between body and glass needs a rebuild to swap them.
        dirty = true;
    }

    /// <summary>
    /// Passes the fresh area and thumb to the painter on each build, as HueBar does for the hue,
    /// since the previous pair went with the old canvas.
    /// </summary>
    SceneObject Square(Transform parent)
    {
        var (rt, thumb) = PickerArea(parent, "Square", painter.colorSaturation.square, painter.OnSetSaturationBrightnessDown, painter.OnSetSaturationBrightnessUp);
        painter.saturationSquare = rt;
        painter.thumbSaturation = thumb;
        return rt.sceneObject;
    }

    SceneObject HueBar(Transform parent)
    {
        var (rt, thumb) = PickerArea(parent, "Hue Bar", PickerTextures.HueBar, painter.OnSetHueDown, painter.OnSetHueUp);
        // Replaces the round thumb's size with a narrow one, 16 wide and 48 + 16 = 64 high, so
        // that it is taller than the bar.
        thumb.sizeDelta = new Vector2(16, HueBarSize.Y + 16);
        painter.hueBar = rt;
        painter.thumb = thumb;
        return rt.sceneObject;
    }

    /// <summary>
    /// Shared by the square and the hue bar: a textured area that reports press and release, with a
    /// ring on it. The caller stores the two rects it returns.
    /// </summary>
    static (RectTransform area, RectTransform thumb) PickerArea(Transform parent, string name, Texture texture, Action down, Action up)
    {
        var rt = Theme.Node(name, parent);
        var image = rt.sceneObject.AddComponent<RawImage>();
        image.texture = texture;
        rt.sceneObject.AddComponent(new PointerPress { down = down, up = up });
        var thumb = Theme.Node("Thumb", rt.transform);
        thumb.sizeDelta = new Vector2(ThumbSize, ThumbSize);
        // The ring lies on the area, so it must not catch the press meant for the area beneath it.
        Theme.AddImage(thumb.sceneObject, Theme.Ring, Color.white).raycastTarget = false;
        return (rt, thumb);
    }

    IEnumerable<Widget> StanceWidgets()
    {
        // The back button and SAVE run the same Back, which calls stance.Save, so leaving by
        // either one keeps the changes.
        yield return BackRow("STANCE", Back);
        yield return new Panel("Stance")
        {
            at = Place.Left.Offset(0, -40),
            fit = true,
            size = new(624, 0),
            children =
            {
                new SliderRow("CAMBER", stance.camberSlider, v => stance.camberSlider = v) { name = "Camber" },
                new SliderRow("RIDE HEIGHT", stance.heightSlider, v => stance.heightSlider = v) { name = "Ride Height" },
                new Body("Camber leans the wheels in; ride height sets the suspension travel.") { color = Theme.TextDim, size = new(560, 72) },
                new PrimaryButton("SAVE", Back) { name = "Save Stance", size = new(560, Theme.ButtonHeight) },
            },
        };
    }
}
