/*
 * Serves canned answers to the download tests from background tasks. The constructor picks a free
 * port, starts listening and launches Serve, which hands each request to its own Respond task. The
 * test thread fills the answers through On while those tasks read them, so both sides lock the
 * dictionary. Dispose ends the accept loop and the requests still waiting.
 */
using System.Net;
using System.Net.Sockets;

namespace Kerbside.Game.Tests.common;

/// <summary>A small HTTP server on the loopback address that answers each path with a fixed response, or never.</summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Answer(int status, byte[] body, string contentType = "application/octet-stream");

    readonly HttpListener listener = new();
    readonly Dictionary<string, Answer?> answers = new();
    readonly CancellationTokenSource closing = new();

    /// <summary>
    /// Ends in a slash, so callers append a bare name: root plus hello matches the key /hello.
    /// </summary>
    public string root { get; }

    public LoopbackServer()
    {
        // Binding to port 0 makes the system choose a free port; the probe is stopped so that the
        // listener can take it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(root);
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>Answers the path; a null answer keeps the request waiting until the server closes.</summary>
    public LoopbackServer On(string path, Answer? answer)
    {
        lock (answers) answers[path] = answer;
        return this;
    }

    async Task Serve()
    {
        while (!closing.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending call throw, which ends the loop.
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Not awaited, so a request that is kept waiting does not hold up the next one.
            _ = Task.Run(() => Respond(context));
        }
    }

    async Task Respond(HttpListenerContext context)
    {
        Answer? answer;
        bool known;
        lock (answers) known = answers.TryGetValue(context.Request.Url!.AbsolutePath, out answer);
        try
        {
            if (known && answer is null)
            {
                await Task.Delay(Timeout.Infinite, closing.Token);
                return;
            }
            // The answer can be null here only for an unregistered path, as a registered null
            // never gets past the wait above.
            answer ??= new Answer(404, "not here"u8.ToArray(), "text/plain");
            context.Response.StatusCode = answer.status;
            context.Response.ContentType = answer.contentType;
            context.Response.ContentLength64 = answer.body.Length;
            await context.Response.OutputStream.WriteAsync(answer.body);
            context.Response.Close();
        }
        catch (Exception) { /* the client went away or the server is closing */ }
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Close();
    }
}
