using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Kits.ColorPicker;

namespace Kerbside.Content.Workshop;

public sealed partial class WorkshopScreens
{
    static readonly string[] paintTypes = [TuningColorSetter.FullBody, TuningColorSetter.Windows, TuningColorSetter.Vinyl];
    static readonly string[] paintCaptions = ["BODY", "WINDOWS", "VINYL"];
    static readonly Vector2 HueBarSize = new(560, 48), SquareSize = new(560, 320);
    const float ThumbSize = 40;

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
                new SliderRow("GLOSS", painter.softness, v => { painter.softness = v; painter.ApplyColor(); }) { name = "Gloss" },
                new SliderRow("TINT", painter.transparency, v => { painter.transparency = v; painter.ApplyColor(); }) { name = "Paint Tint" },
            },
            then = _ => painter.ShowThumbs(),
        };
        yield return new Body("Drag across the square and the bar to mix a colour.") { at = Place.Bottom, color = Theme.TextDim, align = TextAlign.Center, size = new(1000, 40) };
    }

    void SetPaintType(int k)
    {
        painter.paintingType = paintTypes[k];
        painter.colorToSet = (k == 0 ? TheManager.carMainMaterial?.color : TheManager.windowMat?.color) ?? Color.white;
        painter.SetThumpPositions();
        dirty = true;
    }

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
        thumb.sizeDelta = new Vector2(16, HueBarSize.Y + 16);
        painter.hueBar = rt;
        painter.thumb = thumb;
        return rt.sceneObject;
    }

    static (RectTransform area, RectTransform thumb) PickerArea(Transform parent, string name, Texture texture, Action down, Action up)
    {
        var rt = Theme.Node(name, parent);
        var image = rt.sceneObject.AddComponent<RawImage>();
        image.texture = texture;
        rt.sceneObject.AddComponent(new PointerPress { down = down, up = up });
        var thumb = Theme.Node("Thumb", rt.transform);
        thumb.sizeDelta = new Vector2(ThumbSize, ThumbSize);
        Theme.AddImage(thumb.sceneObject, Theme.Ring, Color.white).raycastTarget = false;
        return (rt, thumb);
    }

    IEnumerable<Widget> StanceWidgets()
    {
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
