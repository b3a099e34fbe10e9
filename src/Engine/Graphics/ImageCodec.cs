using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kerbside.Engine;

/// <summary>Turns encoded pictures (PNG, JPEG, WebP) into textures and textures into PNG bytes.</summary>
public static class ImageCodec
{
    /// <summary>The decoded picture, or null when the bytes are not a picture.</summary>
    public static Texture2D? Decode(byte[] bytes)
    {
        if (bytes.Length == 0) return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var rgba = new SKBitmap(info);
        if (codec.GetPixels(info, rgba.GetPixels()) != SKCodecResult.Success) return null;
        var texture = new Texture2D(info.Width, info.Height);
        var source = MemoryMarshal.Cast<byte, uint>(rgba.GetPixelSpan());
        // Skia's rows run from the top; a texture's from the bottom.
        for (var y = 0; y < texture.height; y++)
            source.Slice((texture.height - 1 - y) * texture.width, texture.width).CopyTo(texture.pixels.AsSpan(y * texture.width, texture.width));
        texture.Apply();
        return texture;
    }

    public static byte[] EncodePng(Texture2D texture)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < texture.height; y++)
            texture.pixels.AsSpan(y * texture.width, texture.width).CopyTo(target.Slice((texture.height - 1 - y) * texture.width, texture.width));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
