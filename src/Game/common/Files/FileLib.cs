using System.Collections;
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>
/// Downloads text, images and files as routines with progress, and keeps byte files under the persistent-data folder.
/// Only http and https are fetched, each request within <see cref="requestTimeout"/>; a short path that would leave
/// the folder is refused.
/// </summary>
public static class FileLib
{
    /// <summary>How long a download may take, answer and body together.</summary>
    public static TimeSpan requestTimeout { get; set; } = TimeSpan.FromSeconds(30);

    public static Routine DownloadText(Component mono, string URL, Action<bool, string?>? onComplete, Action<float>? onProgress = null) =>
        mono.StartRoutine(DownloadTextIE(URL, onComplete, onProgress));

    public static IEnumerator DownloadTextIE(string URL, Action<bool, string?>? onComplete, Action<float>? onProgress = null)
    {
        var request = WebDownload.Start(URL, requestTimeout);
        yield return Await(request, onProgress);
        if (Failed(request)) onComplete?.Invoke(false, null);
        else onComplete?.Invoke(true, System.Text.Encoding.UTF8.GetString(request.body!));
    }

    public static Routine DownloadTexture(Component mono, string imageURL, Action<bool, Texture2D?>? onComplete, Action<float>? onProgress = null) =>
        mono.StartRoutine(DownloadTextureIE(imageURL, onComplete, onProgress));

    /// <summary>Downloads a picture; a response that is not a decodable picture is a failure.</summary>
    public static IEnumerator DownloadTextureIE(string imageURL, Action<bool, Texture2D?>? onComplete, Action<float>? onProgress = null)
    {
        var request = WebDownload.Start(imageURL, requestTimeout, decodeImage: true);
        yield return Await(request, onProgress);
        if (Failed(request)) onComplete?.Invoke(false, null);
        else onComplete?.Invoke(true, request.image);
    }

    public static Routine DownloadAndSaveVideo(Component mono, string videoURL, string shortPath, Action<bool, string?>? onComplete, Action<float>? onProgress = null) =>
        mono.StartRoutine(DownloadAndSaveVideoIE(videoURL, shortPath, onComplete, onProgress));

    /// <summary>Downloads a file and writes it on a background task; reports its full path.</summary>
    public static IEnumerator DownloadAndSaveVideoIE(string videoURL, string shortPath, Action<bool, string?>? onComplete, Action<float>? onProgress = null)
    {
        var request = WebDownload.Start(videoURL, requestTimeout);
        yield return Await(request, onProgress);
        if (Failed(request))
        {
            onComplete?.Invoke(false, null);
            yield break;
        }
        var write = SaveFileOnDiskAsync(shortPath, request.body!);
        while (!write.IsCompleted) yield return null;
        if (write.IsCompletedSuccessfully)
        {
            onComplete?.Invoke(true, ConvertShortPathToFullPath(shortPath));
            yield break;
        }
        Log.Error("Error: " + write.Exception?.GetBaseException().Message);
        onComplete?.Invoke(false, null);
    }

    public static byte[] ConvertSpriteToBytes(Texture2D sp) => ImageCodec.EncodePng(sp);

    /// <summary>The decoded picture at its own size, or null when the bytes are not a picture.</summary>
    public static Texture2D? ConvertBytesToSprite(byte[] bytes)
    {
        var texture = ImageCodec.Decode(bytes);
        if (texture is not null) texture.filter = TextureFilter.Trilinear;
        return texture;
    }

    /// <summary>Writes the bytes, replacing any file there; the folders on the way must exist.</summary>
    public static void SaveFileOnDisk(string shortPath, byte[] bytes)
    {
        var full = ConvertShortPathToFullPath(shortPath);
        Directory.CreateDirectory(Application.persistentDataPath);
        File.WriteAllBytes(full, bytes);
    }

    public static Task SaveFileOnDiskAsync(string shortPath, byte[] bytes)
    {
        string full;
        try { full = ConvertShortPathToFullPath(shortPath); }
        catch (ArgumentException e) { return Task.FromException(e); }
        return Task.Run(() =>
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            File.WriteAllBytes(full, bytes);
        });
    }

    /// <summary>The file's bytes, or null when there is no such file (or the path is refused).</summary>
    public static byte[]? LoadFileOnDisk(string shortPath)
    {
        var full = Checked(shortPath);
        return full is not null && File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    /// <summary>A task reading the file, or null when there is no such file (or the path is refused).</summary>
    public static Task<byte[]>? LoadFileOnDiskAsync(string shortPath)
    {
        var full = Checked(shortPath);
        return full is not null && File.Exists(full) ? Task.Run(() => File.ReadAllBytes(full)) : null;
    }

    /// <summary>The persistent-data folder, "/" and the short path; a path that would leave the folder is refused.</summary>
    public static string ConvertShortPathToFullPath(string shortPath) =>
        SafePath.Under(Application.persistentDataPath, shortPath) is not null
            ? Application.persistentDataPath + "/" + shortPath
            : throw new ArgumentException($"'{shortPath}' would leave the persistent-data folder.", nameof(shortPath));

    static string? Checked(string shortPath)
    {
        if (SafePath.Under(Application.persistentDataPath, shortPath) is not null) return Application.persistentDataPath + "/" + shortPath;
        Log.Error($"Error: '{shortPath}' would leave the persistent-data folder.");
        return null;
    }

    /// <summary>Reports progress once a frame until the request is done; a routine that ends early abandons it.</summary>
    static IEnumerator Await(WebDownload request, Action<float>? onProgress)
    {
        try
        {
            while (!request.IsDone)
            {
                onProgress?.Invoke(request.progress);
                yield return null;
            }
        }
        finally
        {
            if (!request.IsDone) request.Cancel();
        }
    }

    static bool Failed(WebDownload request)
    {
        if (request.error is null) return false;
        Log.Error("Error: " + request.error);
        return true;
    }
}
