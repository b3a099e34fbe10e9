/*
 * Serves loopback HTTP for tests: the constructor binds a listener and starts the accept loop,
 * which hands each request to a task of its own, so that one waiting answer does not hold up the
 * next request. Disposal cancels the token shared by the loop and those tasks, then closes the
 * listener, which also ends a pending accept.
 */
using System.Net;
using System.Net.Sockets;

namespace Kerbside.LocalServices.Tests;

/// <summary>A tiny web server on 127.0.0.1 for one test: every request gets the same answer, after an optional wait.</summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly byte[] body;
    readonly TimeSpan wait;
    readonly bool announceLength;
    readonly CancellationTokenSource stop = new();

    public LocalHttpServer(byte[] body, TimeSpan wait = default, bool announceLength = true)
    {
        this.body = body;
        this.wait = wait;
        this.announceLength = announceLength;
        // Binding to port 0 lets the system pick a free port. The probe has to stop before the
        // HttpListener, which needs a fixed port in its prefix, can take the same number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        url = new Uri($"http://127.0.0.1:{port}/config.json");
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Serve();
    }

    public Uri url { get; }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            _ = Task.Run(async () =>
            {
                try
                {
                    await Task.Delay(wait, stop.Token);
                    context.Response.ContentType = "application/json";
                    // Without an announced length the body goes out chunked, so a client learns
                    // its size only by reading it.
                    if (announceLength) context.Response.ContentLength64 = body.Length;
                    else context.Response.SendChunked = true;
                    await context.Response.OutputStream.WriteAsync(body, stop.Token);
                    context.Response.Close();
                }
                catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException) { }
            });
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }
}
