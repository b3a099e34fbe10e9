/*
 * Turns bottom-up RGBA pixels into an opaque PNG by flipping the rows into a bitmap, encoding it
 * and replacing any file at the path.
 */
using SkiaSharp;

namespace Kerbside.Desktop.Rendering;

/// <summary>Writes pixels read back from GL (bottom row first) as a PNG file.</summary>
internal static unsafe class Png
{
    public static void Write(string path, uint[] pixels, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var span = new Span<byte>((void*)bitmap.GetPixels(), width * height * 4);
        var row = width * 4;
        // Slicing throws if the array holds fewer than width * height pixels; extra ones are
        // ignored.
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan(0, width * height));
        for (var y = 0; y < height; y++)
        {
            // With height 3, y = 0 takes source row 2, the top one.
            bytes.Slice((height - 1 - y) * row, row).CopyTo(span.Slice(y * row, row));
            // Alpha left by blending would otherwise show as transparency.
            for (var x = 3; x < row; x += 4) span[y * row + x] = 255;
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
