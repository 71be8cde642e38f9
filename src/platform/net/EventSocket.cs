using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Threading.Channels;

namespace Parvaz.Platform.Net;

/// <summary>One named event of the match channel, or a notice of the connection itself.</summary>
/// <param name="Name">The event's name; <see cref="EventSocket.Opened"/> and <see cref="EventSocket.Lost"/> for notices.</param>
/// <param name="Data">The event's first argument (a lost connection's reason as a string), or none.</param>
public sealed record SocketEvent(string Name, JsonElement? Data);

/// <summary>
/// A connection to a socket.io service (protocol 5 over engine protocol 4) on one WebSocket. It connects, answers
/// the service's pings and reads on a thread of its own; named events and the open and lost notices wait in a
/// bounded queue until the main thread takes them. One object is one connection: after <see cref="Close"/> nothing
/// more arrives from it.
/// </summary>
public sealed class EventSocket : IDisposable
{
    public const string Opened = "open", Lost = "lost";
    /// <summary>Events waiting beyond this are dropped, the oldest kept: a stalled frame must not grow memory.</summary>
    public const int MaxQueued = 256;
    /// <summary>A message longer than this is not read.</summary>
    public const int MaxMessageBytes = 16 * 1024;

    static readonly JsonWriterOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly Uri address;
    readonly ClientWebSocket socket = new();
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentQueue<SocketEvent> received = new();
    readonly Channel<string> outgoing = Channel.CreateBounded<string>(new BoundedChannelOptions(MaxQueued)
    {
        FullMode = BoundedChannelFullMode.DropWrite,
        SingleReader = true,
    });
    readonly byte[] buffer = new byte[MaxMessageBytes];
    volatile bool open;
    int queued;

    /// <param name="service">The service's address, such as http://host:3000.</param>
    public EventSocket(string service)
    {
        var b = new UriBuilder(service) { Path = "/socket.io/", Query = "EIO=4&transport=websocket" };
        b.Scheme = b.Scheme is "https" or "wss" ? "wss" : "ws";
        address = b.Uri;
    }

    /// <summary>True from the service's welcome until the connection is lost or closed.</summary>
    public bool IsOpen => open;

    /// <summary>Events dropped because the queue was full.</summary>
    public int Dropped { get; private set; }

    public void Connect() => _ = Run();

    /// <summary>Sends a named event whose one argument is an object of texts, in the given order.</summary>
    public void Emit(string name, params (string Key, string Value)[] fields)
    {
        if (!open) return;
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Relaxed))
        {
            w.WriteStartArray();
            w.WriteStringValue(name);
            w.WriteStartObject();
            foreach (var (key, value) in fields) w.WriteString(key, value);
            w.WriteEndObject();
            w.WriteEndArray();
        }
        outgoing.Writer.TryWrite("42" + Encoding.UTF8.GetString(buffer.ToArray()));
    }

    /// <summary>The next waiting event, on the main thread.</summary>
    public bool TryTake(out SocketEvent e)
    {
        if (!received.TryDequeue(out e!)) return false;
        Interlocked.Decrement(ref queued);
        return true;
    }

    public void Close()
    {
        if (stop.IsCancellationRequested) return;
        open = false;
        stop.Cancel();
        outgoing.Writer.TryComplete();
        while (received.TryDequeue(out _)) { }
    }

    public void Dispose() => Close();

    void Notice(string name, JsonElement? data = null)
    {
        if (stop.IsCancellationRequested) return;
        if (Interlocked.Increment(ref queued) > MaxQueued)
        {
            Interlocked.Decrement(ref queued);
            Dropped++;
            return;
        }
        received.Enqueue(new SocketEvent(name, data));
    }

    async Task Run()
    {
        string reason = "closed";
        try
        {
            await socket.ConnectAsync(address, stop.Token).ConfigureAwait(false);
            _ = Send();
            var pingLimit = TimeSpan.FromSeconds(60);
            while (!stop.IsCancellationRequested)
            {
                using var wait = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
                wait.CancelAfter(pingLimit);
                string? text = await Receive(wait.Token).ConfigureAwait(false);
                if (text == null) { reason = "the service closed the connection"; break; }
                if (Handle(text) is { } limit) pingLimit = limit;
            }
        }
        catch (OperationCanceledException)
        {
            reason = stop.IsCancellationRequested ? "closed" : "the service stopped answering";
        }
        catch (Exception e) when (e is WebSocketException or IOException or InvalidDataException or JsonException)
        {
            reason = e.Message;
        }
        finally
        {
            bool was = open;
            open = false;
            if (was || reason != "closed") Notice(Lost, JsonSerializer.SerializeToElement(reason));
            outgoing.Writer.TryComplete();
            try
            {
                if (socket.State == WebSocketState.Open)
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None).ConfigureAwait(false);
            }
            catch (Exception e) when (e is WebSocketException or IOException) { }
            socket.Dispose();
        }
    }

    /// <summary>Acts on one engine packet; the welcome gives how long the service may stay silent.</summary>
    TimeSpan? Handle(string text)
    {
        if (text.Length == 0) return null;
        switch (text[0])
        {
            case '0':
                using (var welcome = JsonDocument.Parse(text.AsMemory(1)))
                {
                    var r = welcome.RootElement;
                    int interval = r.TryGetProperty("pingInterval", out var i) && i.TryGetInt32(out var iv) ? iv : 25000;
                    int timeout = r.TryGetProperty("pingTimeout", out var t) && t.TryGetInt32(out var tv) ? tv : 20000;
                    outgoing.Writer.TryWrite("40");
                    return TimeSpan.FromMilliseconds(interval + timeout + 1000);
                }
            case '2':
                outgoing.Writer.TryWrite("3");
                return null;
            case '1':
                throw new IOException("the service closed the session");
            case '4':
                Message(text.AsSpan(1));
                return null;
            default:
                return null;
        }
    }

    void Message(ReadOnlySpan<char> packet)
    {
        if (packet.Length == 0) return;
        switch (packet[0])
        {
            case '0':
                open = true;
                Notice(Opened);
                break;
            case '1':
            case '4':
                throw new IOException("the service refused the connection");
            case '2':
                int start = packet.IndexOf('[');
                if (start < 0) return;
                try
                {
                    using var doc = JsonDocument.Parse(packet[start..].ToString());
                    var args = doc.RootElement;
                    if (args.ValueKind != JsonValueKind.Array || args.GetArrayLength() == 0 ||
                        args[0].ValueKind != JsonValueKind.String) return;
                    JsonElement? data = args.GetArrayLength() > 1 ? args[1].Clone() : null;
                    Notice(args[0].GetString()!, data);
                }
                catch (JsonException) { }
                break;
        }
    }

    async Task<string?> Receive(CancellationToken cancel)
    {
        int length = 0;
        while (true)
        {
            if (length == buffer.Length) throw new InvalidDataException("a message too long");
            var result = await socket.ReceiveAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (result.MessageType == WebSocketMessageType.Close) return null;
            length += result.Count;
            if (!result.EndOfMessage) continue;
            return result.MessageType == WebSocketMessageType.Text ? Encoding.UTF8.GetString(buffer, 0, length) : "";
        }
    }

    async Task Send()
    {
        try
        {
            await foreach (var text in outgoing.Reader.ReadAllAsync(stop.Token).ConfigureAwait(false))
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, stop.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or IOException or ObjectDisposedException) { }
    }
}
