using System.Net.Http.Headers;
using System.Text;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Net;

/// <summary>
/// One HTTP request running off the main thread. A routine waits for it by yielding it; once done it holds the
/// status code (0 when no answer came: refused, timed out) and the body text.
/// </summary>
public sealed class HttpCall : IWait
{
    static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    volatile bool done;

    HttpCall() { }

    public bool IsDone => done;
    public int Status { get; private set; }
    public string Body { get; private set; } = "";
    public Exception? Error { get; private set; }

    bool IWait.KeepWaiting(Clock clock) => !done;

    /// <summary>Starts a request; a JSON body, when given, goes as application/json in UTF-8.</summary>
    public static HttpCall Start(string method, string url, string? jsonBody, TimeSpan timeout)
    {
        var call = new HttpCall();
        _ = call.Run(method, url, jsonBody, timeout);
        return call;
    }

    async Task Run(string method, string url, string? jsonBody, TimeSpan timeout)
    {
        try
        {
            using var cancel = new CancellationTokenSource(timeout);
            using var request = new HttpRequestMessage(new HttpMethod(method), url);
            if (jsonBody != null)
            {
                request.Content = new StringContent(jsonBody, Encoding.UTF8);
                request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
            }
            using var response = await Client.SendAsync(request, cancel.Token).ConfigureAwait(false);
            Body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            Status = (int)response.StatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or
                                      InvalidOperationException or UriFormatException)
        {
            Error = e;
            Status = 0;
            Body = "";
        }
        finally
        {
            done = true;
        }
    }
}
