using Kerbside.Engine;

namespace Kerbside.Kits.ColorPicker;

/// <summary>
/// The two textures of a colour picker: a hue bar, made once, and a saturation-brightness square for one hue, white
/// at the top left, the pure hue at the top right and black along the bottom. The square is repainted in place.
/// </summary>
public sealed class PickerTextures
{
    public const int SquareSize = 64, HueWidth = 256;

    static Texture2D? hueBar;

    public readonly Texture2D square = new(SquareSize, SquareSize) { name = "Saturation Brightness", wrap = TextureWrap.Clamp, filter = TextureFilter.Bilinear };
    float hue = -1;

    /// <summary>Every hue from left to right.</summary>
    public static Texture2D HueBar => hueBar ??= MakeHueBar();

    public PickerTextures(float hue = 0) => SetHue(hue);

    /// <summary>Repaints the square for that hue; the same hue again does nothing.</summary>
    public void SetHue(float h)
    {
        if (h == hue) return;
        hue = h;
        for (var y = 0; y < SquareSize; y++)
            for (var x = 0; x < SquareSize; x++)
                square.SetPixel(x, y, new HSBColor(h, x / (SquareSize - 1f), y / (SquareSize - 1f)).ToColor());
        square.Apply();
    }

    static Texture2D MakeHueBar()
    {
        var t = new Texture2D(HueWidth, 1) { name = "Hue", wrap = TextureWrap.Clamp, filter = TextureFilter.Bilinear };
        for (var x = 0; x < HueWidth; x++) t.SetPixel(x, 0, new HSBColor(x / (HueWidth - 1f), 1, 1).ToColor());
        t.Apply();
        return t;
    }
}
