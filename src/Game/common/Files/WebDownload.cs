/*
 * Fetches one http or https address into memory on a background task while routines on the main
 * thread poll it. Start begins the work; the poller reads progress until IsDone turns true, then
 * looks at error before using the results. Success and the handled failures end by setting the
 * done flag, and a timeout or a cancel arrives through one shared token.
 */
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>One GET request running on a background task, polled from the main thread once a frame.</summary>
internal sealed class WebDownload
{
    const int BufferBytes = 16 * 1024;
    /// <summary>
    /// The client's own timeout is off, so that each request's token sets its limit, covering
    /// headers and body together.
    /// </summary>
    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancel;
    readonly Task? task;
    volatile float progress_;
    /// <summary>
    /// Set last, after the results or the error: the volatile write makes those plain properties
    /// visible to a thread that has seen it true.
    /// </summary>
    volatile bool done;

    public byte[]? body { get; private set; }
    public Texture2D? image { get; private set; }
    /// <summary>Why the request failed, or null when it succeeded.</summary>
    public string? error { get; private set; }

    public bool IsDone => done;
    public float progress => progress_;

    WebDownload(string url, TimeSpan timeout, bool decodeImage)
    {
        cancel = new CancellationTokenSource(timeout);
        // A refused address is finished at once, with no task started, so the poller meets this
        // failure through the same IsDone and error.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Fail($"only http and https addresses can be downloaded, not '{url}'");
            return;
        }
        task = Task.Run(() => Run(uri, timeout, decodeImage));
    }

    public static WebDownload Start(string url, TimeSpan timeout, bool decodeImage = false) => new(url, timeout, decodeImage);

    /// <summary>Abandons the request; nothing more is reported.</summary>
    public void Cancel() => cancel.Cancel();

    async Task Run(Uri uri, TimeSpan timeout, bool decodeImage)
    {
        try
        {
            // Returning as soon as the headers are in lets the loop below report progress while
            // the body arrives.
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Fail($"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            var length = response.Content.Headers.ContentLength;
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var memory = length is > 0 and < int.MaxValue ? new MemoryStream((int)length.Value) : new MemoryStream();
            var buffer = new byte[BufferBytes];
            int read;
            while ((read = await stream.ReadAsync(buffer, cancel.Token).ConfigureAwait(false)) > 0)
            {
                memory.Write(buffer, 0, read);
                // With 64,000 bytes announced and 16,000 stored this gives 0.25; without a length
                // it stays 0 until the end.
                if (length is > 0) progress_ = Math.Min(1f, (float)memory.Length / length.Value);
            }
            body = memory.ToArray();
            if (decodeImage && (image = ImageCodec.Decode(body)) is null)
            {
                Fail("the response is not an image");
                return;
            }
            progress_ = 1f;
            done = true;
        }
        catch (OperationCanceledException)
        {
            Fail($"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            Fail(e.Message);
        }
        catch (IOException e)
        {
            Fail(e.Message);
        }
    }

    void Fail(string why)
    {
        error = why;
        done = true;
    }
}
