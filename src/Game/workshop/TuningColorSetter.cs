using System.Numerics;
using Kerbside.Engine;
using Kerbside.Kits.ColorPicker;

namespace Kerbside.Game;

/// <summary>
/// The paint picker: a hue bar and a saturation-brightness square that paint the current car's materials as the
/// pointer moves over them. Which materials it paints is its painting type.
/// </summary>
public sealed class TuningColorSetter : Component
{
    public const string FullBody = "fullBody", SinglePart = "singlePart", Windows = "windows", Vinyl = "vinyl",
        MetallicFull = "metallicFull", MetallicSingle = "metallicSingle", CarLed = "carLed";
    /// <summary>The material's gloss is a little below the reflection's sharpness.</summary>
    public const float softnessMultiplier = 0.92f;

    /// <summary>The square's texture, repainted for the current hue.</summary>
    public PickerTextures colorSaturation = new();
    /// <summary>A preset: the metallic types paint it unchanged, and <see cref="SetThumpPositions"/> shows it.</summary>
    public Color colorToSet = Color.white;
    public string paintingType = FullBody;
    public Material? materialToSet;
    public HSBColor color = new(0, 1, 1);
    public float transparency = 1, softness = 0.5f, metallic;

    /// <summary>The hue bar's handle and its track, whose left and right edges are the bar's two ends.</summary>
    public RectTransform? thumb, hueBar;
    public float distance;
    public float mousePos;
    /// <summary>The square's handle and the square, whose lower-left and upper-right corners are its ends.</summary>
    public RectTransform? thumbSaturation, saturationSquare;
    public Vector2 mousePosition;
    public Vector2 tempMousePosition;
    public bool isSetuppingHue, isSetuppingSaturationBrightness;

    /// <summary>Receives every change, as the message "OnColorChange" would.</summary>
    public event Action<HSBColor>? OnColorChange;

    Vector2 Pointer => Input.pointerCount > 0 ? Input.activePointers[0].position : Input.mousePosition;

    protected override void OnFrame()
    {
        if (isSetuppingHue && hueBar is not null)
        {
            var r = hueBar.screenRect;
            mousePos = Math.Clamp(Pointer.X, r.xMin, r.xMax);
            color.h = distance > 0 ? (mousePos - r.xMin) / distance : 0;
            PlaceThumb();
            ApplyColor();
            colorSaturation.SetHue(color.h);
        }
        if (isSetuppingSaturationBrightness && saturationSquare is not null)
        {
            var r = saturationSquare.screenRect;
            tempMousePosition = Pointer;
            mousePosition = new Vector2(
                Math.Clamp((tempMousePosition.X - r.xMin) / Math.Max(1, r.width), 0, 1),
                Math.Clamp((tempMousePosition.Y - r.yMin) / Math.Max(1, r.height), 0, 1));
            color.s = mousePosition.X;
            color.b = mousePosition.Y;
            PlaceThumbSaturation();
            ApplyColor();
        }
    }

    public void OnSetHueDown()
    {
        isSetuppingHue = true;
        distance = hueBar?.screenRect.width ?? 0;
    }

    public void OnSetHueUp() => isSetuppingHue = false;
    public void OnSetSaturationBrightnessDown() => isSetuppingSaturationBrightness = true;
    public void OnSetSaturationBrightnessUp() => isSetuppingSaturationBrightness = false;

    public void SetHue(float h)
    {
        color.h = h;
        ApplyColor();
    }

    /// <summary>Shows the preset on the picker without painting.</summary>
    public void SetThumpPositions()
    {
        color = HSBColor.FromColor(colorToSet);
        colorSaturation.SetHue(color.h);
        PlaceThumb();
        PlaceThumbSaturation();
    }

    /// <summary>Puts both handles where the edited colour is, after the picker is drawn again.</summary>
    public void ShowThumbs()
    {
        PlaceThumb();
        PlaceThumbSaturation();
    }

    // The handles sit by their anchors, so that they are right before the picker has been laid out.
    void PlaceThumb()
    {
        if (thumb is null) return;
        thumb.anchorMin = thumb.anchorMax = new Vector2(color.h, 0.5f);
        thumb.anchoredPosition = Vector2.Zero;
    }

    void PlaceThumbSaturation()
    {
        if (thumbSaturation is null) return;
        thumbSaturation.anchorMin = thumbSaturation.anchorMax = new Vector2(color.s, color.b);
        thumbSaturation.anchoredPosition = Vector2.Zero;
    }

    public void ApplyColor()
    {
        var c = color.ToColor();
        if (paintingType == FullBody) PaintBody(c);
        if (paintingType == SinglePart) PaintOne(materialToSet, c);
        if (paintingType == Windows)
        {
            color.a = transparency;
            c = color.ToColor();
            SetMain(TheManager.windowMat, c);
            SetMain(TheManager.sideBackWindowMat, c);
        }
        if (paintingType == Vinyl)
        {
            color.a = transparency;
            c = color.ToColor();
            TheManager.carMainMaterial?.SetColor("_OverlayColor", c);
            TheManager.hoodMat?.SetColor("_OverlayColor", c);
            TheManager.roofMat?.SetColor("_OverlayColor", c);
        }
        if (paintingType == MetallicFull) PaintBody(colorToSet);
        if (paintingType == MetallicSingle) PaintOne(materialToSet, colorToSet);
        if (paintingType == CarLed) SetMain(materialToSet, c);
        OnColorChange?.Invoke(color);
    }

    void PaintBody(Color c)
    {
        SetMain(TheManager.carMainMaterial, c);
        SetMain(TheManager.hoodMat, c);
        SetMain(TheManager.roofMat, c);
        SetMain(TheManager.spoilerMat, c);
        Finish(TheManager.carMainMaterial);
        Finish(TheManager.hoodMat);
        Finish(TheManager.roofMat);
        Finish(TheManager.spoilerMat);
    }

    void PaintOne(Material? m, Color c)
    {
        SetMain(m, c);
        Finish(m);
    }

    void Finish(Material? m)
    {
        if (m is null) return;
        m.SetFloat("_Glossiness", softness * softnessMultiplier);
        m.SetFloat("_ReflectionGlossiness", softness);
        m.SetFloat("_Metallic", metallic);
    }

    static void SetMain(Material? m, Color c)
    {
        if (m is null) return;
        m.color = c;
        m.SetColor("_MainColor1", c);
    }
}
