using System.Numerics;
using System.Security.Cryptography;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Net;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Match;

/// <summary>
/// The connection to the match service: it asks for a match once the connection opens, starts the mission when
/// the service announces the match, sends the player's position and shots, and hands the other players' positions
/// and shots to their aircraft. Everything runs on the main thread; the connection's own thread only queues.
/// </summary>
public sealed partial class ZOQ_RealtimeManager : Component
{
    public static ZOQ_RealtimeManager? Me;

    /// <summary>The match service, such as http://host:3000; none when the game plays offline.</summary>
    public static string? ServiceAddress;

    /// <summary>The id this player goes by in a match: taken when match-making starts.</summary>
    public static string MyClientId = "-";

    EventSocket? client;
    bool connected;
    public bool MatchRequested;
    bool searching;
    bool inMatch;

    static string? runId;

    /// <summary>
    /// The player's id in a match and on the player's aircraft: the profile's id, or, while the server has given
    /// none, an id of this run's own, so that two such players still tell each other apart.
    /// </summary>
    public static string PlayerId
    {
        get
        {
            var stored = ZOQ_GameClient.MainId;
            if (stored != "-") return stored;
            return runId ??= "run" + RandomNumberGenerator.GetHexString(24, lowercase: true);
        }
    }

    /// <summary>Between the start of match-making and the match's announcement.</summary>
    public static bool IsSearching => Me?.searching ?? false;

    protected override void Awake() => Me = this;

    protected override void OnDestroy()
    {
        client?.Close();
        if (Me == this) Me = null;
    }

    /// <summary>Closes any earlier connection and asks the match service for a match.</summary>
    public static void StartMatchMaking()
    {
        var me = Me;
        if (me == null) return;
        Disconnect();
        MyClientId = PlayerId;
        if (string.IsNullOrEmpty(ServiceAddress))
        {
            Tell("%online_unavailable%");
            return;
        }
        me.client = new EventSocket(ServiceAddress);
        me.searching = true;
        me.client.Connect();
    }

    /// <summary>Ends the connection, a search or a match alike.</summary>
    public static void Disconnect()
    {
        var me = Me;
        if (me == null) return;
        me.connected = false;
        me.MatchRequested = false;
        me.searching = false;
        me.inMatch = false;
        me.client?.Close();
        me.client = null;
    }

    /// <summary>Stops a search that is still waiting (the player closed it); a running match goes on.</summary>
    public static void CancelSearch()
    {
        if (IsSearching) Disconnect();
    }

    public static void RequestMatch()
    {
        var me = Me;
        if (me?.client == null || me.MatchRequested) return;
        var c = ZOQ_GameManager.Client;
        var entry = new RealTimePlayer(MyClientId, c.name, c.fighter_id, c.missile_slot_1, c.missile_slot_2, c.missile_slot_3);
        me.client.Emit("requestMatch", ("id", MyClientId), ("score", "200"), ("playersData", entry.Serialize()));
        me.MatchRequested = true;
    }

    public static void SendPos(string id, Vector3 pos)
    {
        if (Me is not { inMatch: true, client: { } c }) return;
        c.Emit("pos", ("id", id), ("match", MatchInfo.MatchId), ("xyz", Relay.FormatPosition(pos)));
    }

    public static void SendShot(string id, int slotNo, string targetId)
    {
        if (Me is not { inMatch: true, client: { } c }) return;
        c.Emit("shot", ("id", id), ("match", MatchInfo.MatchId), ("slot", slotNo.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("target", targetId));
    }

    protected override void FrameStep()
    {
        var c = client;
        while (c != null && c == client && c.TryTake(out var e)) Handle(e);
    }

    /// <summary>Acts on one event of the connection, on the main thread.</summary>
    public void Handle(SocketEvent e)
    {
        switch (e.Name)
        {
            case EventSocket.Opened:
                connected = true;
                RequestMatch();
                break;
            case EventSocket.Lost:
                Lost(Relay.Text(e.Data) ?? "");
                break;
            case "startMatch":
                StartMatch(e.Data);
                break;
            case "pos":
                if (inMatch) Relay.Position(e.Data, MyClientId);
                break;
            case "shot":
                if (inMatch) Relay.Shot(e.Data, MyClientId);
                break;
        }
    }

    void Lost(string reason)
    {
        if (inMatch)
        {
            // The flight goes on; the other pilot's aircraft just stops hearing from it.
            ZOQ_VelkorDebug.Log("The match connection was lost: " + reason);
            client = null;
            return;
        }
        ZOQ_VelkorDebug.Log("The match service cannot be reached: " + reason);
        Disconnect();
        Tell("%online_unavailable%");
    }

    // Obeyed once, and only while this player is waiting: a late or repeated announcement must not spend energy
    // again or throw a running mission away.
    void StartMatch(System.Text.Json.JsonElement? data)
    {
        if (!searching) return;
        var matchId = Relay.Field(data, "matchId", Relay.MaxIdLength);
        var host = Relay.Field(data, "host", Relay.MaxIdLength);
        var players = Relay.Field(data, "playersData", Relay.MaxPlayersLength);
        if (string.IsNullOrEmpty(matchId) || host == null || players == null) return;
        MatchInfo.MatchId = matchId;
        MatchInfo.IamHost = host == MyClientId;
        MatchInfo.PlayersData = players;
        searching = false;
        inMatch = true;
        var gui = ZOQ_GUIManager.Me;
        gui?.GoBack();
        Shell.Net.ZOQ_PacketManager.MissionStart();
        gui?.GoToSection(ZOQ_GUIManager.SECTION.LoadScene, "PvP#1");
    }

    static void Tell(string key) => ZOQ_GUIManager.Me?.ShowToast(ZOQ_GameDic.tr(key), 1f);

    /// <summary>Whether the connection is open and the match was asked for; for the developer's log and checks.</summary>
    public bool IsConnected => connected && client is { IsOpen: true };
}
