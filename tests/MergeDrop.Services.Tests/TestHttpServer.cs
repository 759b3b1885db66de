/*
 * Binds an HttpListener to a free loopback port on construction, then answers requests one at a
 * time from a background loop until disposal, whatever their method or path. Body and StatusCode
 * are read afresh for each request, so a test can change them between calls.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace MergeDrop.Services.Tests;

/// <summary>A tiny HTTP server on 127.0.0.1 answering every GET with one body.</summary>
sealed class TestHttpServer : IDisposable
{
    readonly HttpListener listener = new();
    int requests;

    public TestHttpServer(string body, int statusCode = 200)
    {
        Body = body;
        StatusCode = statusCode;
        // HttpListener needs a concrete port in its prefix, so binding to port 0 lets the system
        // pick one, which is released before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        // Must follow Start, since the loop exits at once if IsListening is false.
        _ = Serve();
    }

    public string BaseUrl { get; }
    public string Body { get; set; }
    public int StatusCode { get; set; }
    public int Requests => Volatile.Read(ref requests);

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, which ends the loop quietly.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Counted before replying, so a client holding its response is already included in
            // Requests.
            Interlocked.Increment(ref requests);
            var bytes = Encoding.UTF8.GetBytes(Body);
            context.Response.StatusCode = StatusCode;
            context.Response.ContentType = "application/json";
            // Length in bytes, not characters: "é" counts as 2.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose() => listener.Close();
}
