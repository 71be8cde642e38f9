/*
 * Answers HTTP requests on a free loopback port through a delegate that a test may swap between
 * requests. The constructor starts an accept loop, which hands each request to a task of its own;
 * that task records the request in Seen and only then asks Answer, so a test can see a request
 * before its reply has gone out. Dispose cancels the token and then closes the listener, which
 * ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Parvaz.Content.Tests;

/// <summary>A real HTTP server on loopback that answers with what the test sets for each path.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly CancellationTokenSource stop = new();

    public LoopbackServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Host => $"127.0.0.1:{Port}";

    /// <summary>What each request got: method, path and query, body.</summary>
    public ConcurrentQueue<(string Method, string Path, string Body)> Seen { get; } = new();

    /// <summary>The answer for a path (after "/api//"): status, body and a delay.</summary>
    public Func<string, string, (int Status, string Body, int DelayMs)> Answer { get; set; } = (_, _) => (200, "ok", 0);

    /// <summary>
    /// Port 0 makes the system pick an unused port; the probe stops before returning, so that the
    /// listener can bind the same number.
    /// </summary>
    static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try { ctx = await listener.GetContextAsync(); }
            catch (Exception) when (stop.IsCancellationRequested) { return; }
            catch (HttpListenerException) { return; }
            _ = Task.Run(async () =>
            {
                using var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8);
                var body = await reader.ReadToEndAsync();
                var path = ctx.Request.RawUrl ?? "";
                Seen.Enqueue((ctx.Request.HttpMethod, path, body));
                // RawUrl keeps the double slash and the query: "/api//client?x=1" reaches Answer
                // as "client", while a path without that prefix goes in whole.
                var apiPath = path.StartsWith("/api//", StringComparison.Ordinal) ? path[6..].Split('?')[0] : path;
                var (status, text, delay) = Answer(ctx.Request.HttpMethod, apiPath);
                if (delay > 0) await Task.Delay(delay);
                // The caller may have hung up during the delay; such an answer is dropped.
                try
                {
                    ctx.Response.StatusCode = status;
                    var bytes = Encoding.UTF8.GetBytes(text);
                    await ctx.Response.OutputStream.WriteAsync(bytes);
                    ctx.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { }
            });
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }
}
