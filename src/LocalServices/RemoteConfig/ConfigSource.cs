namespace Kerbside.LocalServices;

/// <summary>
/// Where remote configuration is read from: the built-in file among the resources, a file, a stream, or an
/// http(s) URL. A URL is the only thing that reaches off this computer, and only when the player passes one.
/// </summary>
public sealed class ConfigSource
{
    static readonly HttpClient http = new() { Timeout = Timeout.InfiniteTimeSpan };
    const int chunkBytes = 16 * 1024;

    readonly Func<long, CancellationToken, Task<byte[]>> read;

    ConfigSource(string description, Func<long, CancellationToken, Task<byte[]>> read)
    {
        this.description = description;
        this.read = read;
    }

    public string description { get; }
    public override string ToString() => description;

    /// <summary>A file path, or an http or https URL.</summary>
    public static ConfigSource Parse(string fileOrUrl) =>
        Uri.TryCreate(fileOrUrl, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? FromUrl(uri)
            : FromFile(fileOrUrl);

    public static ConfigSource FromFile(string path) => new(path, async (cap, ct) =>
    {
        if (!File.Exists(path)) throw new ConfigSourceException("the file is missing");
        if (new FileInfo(path).Length > cap) throw new ConfigSourceException($"the file is larger than {cap} bytes");
        await using var stream = File.OpenRead(path);
        return await ReadCapped(stream, cap, ct);
    });

    /// <summary>A text file of the resources folder, by its path there.</summary>
    public static ConfigSource FromResource(string resourcePath) => new($"resources/{resourcePath}", (cap, _) =>
    {
        var bytes = Engine.Resources.LoadBytes(resourcePath) ?? throw new ConfigSourceException("there is no such resource");
        if (bytes.LongLength > cap) throw new ConfigSourceException($"the resource is larger than {cap} bytes");
        return Task.FromResult(bytes);
    });

    /// <summary>A stream opened afresh for each fetch.</summary>
    public static ConfigSource FromStream(string description, Func<Stream> open) => new(description, async (cap, ct) =>
    {
        await using var stream = open();
        return await ReadCapped(stream, cap, ct);
    });

    public static ConfigSource FromUrl(Uri url) => new(url.ToString(), async (cap, ct) =>
    {
        using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, ct);
        if (!response.IsSuccessStatusCode) throw new ConfigSourceException($"the server answered {(int)response.StatusCode}");
        if (response.Content.Headers.ContentLength > cap) throw new ConfigSourceException($"the answer is larger than {cap} bytes");
        await using var stream = await response.Content.ReadAsStreamAsync(ct);
        return await ReadCapped(stream, cap, ct);
    });

    /// <summary>The source's bytes; throws <see cref="ConfigSourceException"/> when it is missing, larger than the cap or slower than the timeout.</summary>
    internal async Task<byte[]> ReadAsync(long cap, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        try { return await read(cap, cts.Token); }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            throw new ConfigSourceException($"no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is IOException or HttpRequestException or UnauthorizedAccessException)
        {
            throw new ConfigSourceException(e.Message);
        }
    }

    static async Task<byte[]> ReadCapped(Stream stream, long cap, CancellationToken ct)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[chunkBytes];
        int n;
        while ((n = await stream.ReadAsync(chunk, ct)) > 0)
        {
            if (buffer.Length + n > cap) throw new ConfigSourceException($"more than {cap} bytes");
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }
}

/// <summary>A configuration source that could not be read.</summary>
public sealed class ConfigSourceException(string message) : Exception(message);
