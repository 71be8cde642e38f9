using Parvaz.Game.Shell.Debug;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Shell.Net;

/// <summary>
/// The one road to the game server: a first-in, first-out queue of requests whose head is offered to the
/// transport, and offered again every <see cref="TimeOut"/> seconds of game time until it is answered.
/// </summary>
public sealed partial class ZOQ_PacketManager : Component
{
    public enum PacketType { Offline = 0, Online = 1 }

    /// <summary>One request: method, path below the API root, body and the procedure that takes the answer.</summary>
    public sealed class Packet(string kind, PacketType ptype, string url, string extraInfo,
        IReadOnlyList<KeyValuePair<string, object>>? jsonDic, Action<string?>? callback)
    {
        public readonly string Kind = kind;
        public readonly PacketType PType = ptype;
        public readonly string Url = url;
        public readonly string ExtraInfo = extraInfo;
        public readonly Action<string?>? Callback = callback;
        public readonly IReadOnlyList<KeyValuePair<string, object>>? JsonDic = jsonDic;
    }

    public static ZOQ_PacketManager? Me;
    public static readonly Queue<Packet> PacketQueue = new();
    public static int MaxLeaderBoardUsers = 100;

    public float TimeOut = 10f;
    public float Timer;

    protected override void Awake() => Me = this;

    public static void AddPacket(Packet packet) => PacketQueue.Enqueue(packet);

    protected override void FrameStep()
    {
        if (PacketQueue.Count == 0) return;
        if (Timer <= 0f)
        {
            var head = PacketQueue.Peek();
            ZOQ_VelkorDebug.Log("ReqUrl: " + LogSafe(head.Url) + "\n", ZOQ_VelkorDebug.DebugMODE.ExtendedDebug);
            // The countdown is set first: an offline answer comes within this call and clears it again.
            Timer = TimeOut;
            ZOQ_ServerManager.SendRequest(head.Kind, head.Url, head.ExtraInfo, head.JsonDic, (code, body) => Answer(head, code, body));
        }
        Timer -= Clock.DeltaTime;
    }

    void Answer(Packet packet, int code, string body)
    {
        // Only the first answer to the head request counts; a later one to an earlier offer is dropped.
        if (PacketQueue.Count == 0 || !ReferenceEquals(PacketQueue.Peek(), packet)) return;
        PacketQueue.Dequeue();
        Timer = 0f;
        if (code == 200)
        {
            ZOQ_VelkorDebug.Log("code[" + code + "] ReqUrl :" + LogSafe(packet.Url) + "\n" + MaskBody(packet, body) + "\n",
                ZOQ_VelkorDebug.DebugMODE.ExtendedDebug);
            packet.Callback?.Invoke(body);
        }
        else
        {
            ZOQ_VelkorDebug.Log($"Is User Offline? {packet.Kind}:{LogSafe(packet.Url)} {packet.ExtraInfo} {packet.PType}");
            packet.Callback?.Invoke(null);
        }
    }

    /// <summary>
    /// A path as the log may show it: a restore request carries the player's restore code, which the log shows
    /// only up to the client number.
    /// </summary>
    public static string LogSafe(string path)
    {
        const string restore = "client_restore/";
        int at = path.IndexOf(restore, StringComparison.Ordinal);
        if (at < 0) return path;
        int slash = path.IndexOf('/', at + restore.Length);
        return slash < 0 ? path : path[..(slash + 1)] + "***";
    }

    // The answer to a restore or a new client holds the account's user name, which is its restore code.
    static string MaskBody(Packet packet, string body) =>
        packet.Url.StartsWith("client_restore/", StringComparison.Ordinal) || packet.Url == "client" ? "(account details)" : body;
}
