using System.Collections;
using Parvaz.Game.Shell.Debug;
using Parvaz.Platform.Net;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Shell.Net;

// The HTTP transport: a request of the queue becomes a GET or a PUT with its JSON body, answered on the main thread.
public sealed partial class ZOQ_ServerManager
{
    public static readonly TimeSpan RequestTimeOut = TimeSpan.FromSeconds(20);

    /// <summary>The game server as "host" or "host:port"; none plays offline, where every request fails at once.</summary>
    public static string? ServerHost;

    public static string Address(string strRequest, string? extraInfo)
    {
        string host = ServerHost ?? "";
        string hostPort = host.Contains(':') ? host : host + ":80";
        var address = $"http://{hostPort}/api//{strRequest}?p=1";
        return string.IsNullOrEmpty(extraInfo) ? address : address + "&" + extraInfo;
    }

    public static void SendRequest(string kind, string strRequest, string? extraInfo,
        IReadOnlyList<KeyValuePair<string, object>>? jsonDic, Action<int, string> pmCallback)
    {
        if (kind is not ("GET" or "PUT")) return;
        var address = Address(strRequest, extraInfo);
        if (ServerHost == null || Me == null)
        {
            // Offline: the answer is a failure, given at once; the queue offers the next request on the next frame.
            Answer(pmCallback, 0, "", address);
            return;
        }
        string? body = kind == "PUT" ? Profile.ZOQ_GameClient.ToJson(jsonDic ?? []) : null;
        Me.StartRoutine(Send(kind, address, body, pmCallback));
    }

    static IEnumerator Send(string kind, string address, string? body, Action<int, string> pmCallback)
    {
        var call = HttpCall.Start(kind, address, body, RequestTimeOut);
        yield return call;
        Answer(pmCallback, call.Status, call.Body, address);
    }

    static void Answer(Action<int, string> pmCallback, int status, string body, string address)
    {
        try
        {
            pmCallback(status, body);
        }
        catch (Exception e)
        {
            ZOQ_VelkorDebug.LogError("Call Back Error : " + e.Message + "\nReqUrl: " + ZOQ_PacketManager.LogSafe(address) + "\n" + e.StackTrace);
        }
    }
}
