using System.Globalization;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Profile;

namespace Parvaz.Game.Shell.Net;

// Start-up and account requests: a new client, the clock, the game-data file, a profile, events, the leaderboard.
public sealed partial class ZOQ_PacketManager
{
    static Packet GetRequest(string path, PacketType type, Action<string?> answer) => new("GET", type, path, "", null, answer);

    public static void ClientNew(Action<string?> callBack)
    {
        Client.UpdateMongoClient();
        AddPacket(new Packet("PUT", PacketType.Offline, "client", "", [.. Client.MongoClient], callBack));
    }

    /// <summary>Copies a profile from the server into <paramref name="loadedClient"/>; <paramref name="func"/> hears every answer once.</summary>
    public static void ClientLoad(string clientId, ZOQ_GameClient loadedClient, Action<string?> func) =>
        AddPacket(GetRequest("client_id/" + PathPart(clientId), PacketType.Online, body =>
        {
            if (body != null && !body.StartsWith("locked", StringComparison.Ordinal) && ZOQ_GameClient.ReadObject(body) is { } values)
            {
                foreach (var (key, value) in values)
                    if (loadedClient.MongoClient.ContainsKey(key)) loadedClient.MongoClient[key] = value;
                loadedClient.UpdateLocalClient();
            }
            func(body);
        }));

    /// <summary>
    /// Measures the server's clock: the answer's date and time, less half the time it took, sets the clock's offset.
    /// No answer, or one that is no usable date, counts as offline and the device's own time is used.
    /// </summary>
    public static void Ping(Action<bool> callBack)
    {
        double queuedAt = ZOQ_GameManager.RunningSeconds();
        AddPacket(GetRequest("ping", PacketType.Offline, body =>
        {
            int ms = (int)((ZOQ_GameManager.RunningSeconds() - queuedAt) * 1000);
            var now = Device.LocalNow();
            bool answered = TryReadServerTime(body, out var r);
            if (!answered) r = now;
            float halfTrip = ms * -0.0005f, wholeTrip = ms * -0.001f;
            long d = (long)((now - r).TotalSeconds + halfTrip);
            long e = (long)((now - ZOQ_CommonDB.BeginingOfTime).TotalSeconds + wholeTrip);
            long offset = d - e;
            ZOQ_GameManager.ServerClientTimeDifference = offset is >= int.MinValue and <= int.MaxValue ? (int)offset : 0;
            callBack(answered);
        }));
    }

    /// <summary>A date and time that the clock can hold (seconds since 1970 in a whole number), in local time.</summary>
    static bool TryReadServerTime(string? body, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(body)) return false;
        if (!DateTimeOffset.TryParse(body.Trim().Trim('"'), CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AllowWhiteSpaces, out var parsed)) return false;
        var seconds = (parsed.UtcDateTime - DateTime.UnixEpoch).TotalSeconds;
        if (seconds is < 0 or > int.MaxValue - 86400 * 2) return false;
        local = Device.ToLocal(parsed.UtcDateTime);
        return true;
    }

    public static void GetCommonDB(string dbName, Action<string?> callback) =>
        AddPacket(GetRequest("files/" + PathPart(dbName), PacketType.Offline, callback));

    public static void EventLoad() =>
        AddPacket(GetRequest("events", PacketType.Offline, body =>
        {
            var lines = body?.Split('\n') ?? [];
            if (lines.Length < 2) ZOQ_VelkorDebug.Log("Events: no events in the answer", ZOQ_VelkorDebug.DebugMODE.ExtendedDebug);
        }));

    public static void LeaderBoard(int leaderBoardNo, Action<string?> callBack) =>
        AddPacket(GetRequest($"leader_board/{leaderBoardNo}/{MaxLeaderBoardUsers}/{PathPart(ZOQ_GameClient.MainId)}",
            PacketType.Online, callBack));
}
