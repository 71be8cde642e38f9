using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Profile;

namespace Parvaz.Game.Shell.Net;

// The general update: every profile change is saved on the device and its keys queued for the server.
public sealed partial class ZOQ_PacketManager
{
    static ZOQ_GameClient Client => ZOQ_GameManager.Client;

    public static void ClientUpdate() => ClientUpdate("", _ => { }, []);
    public static void ClientUpdate(params string[] keys) => ClientUpdate("", null, keys);
    public static void ClientUpdate(Action<string?> callBack) => ClientUpdate("", callBack, []);
    public static void ClientUpdate(Action<string?> callBack, params string[] keys) => ClientUpdate("", callBack, keys);
    public static void ClientUpdate(string extraInfo, Action<string?> callBack) => ClientUpdate(extraInfo, callBack, []);

    /// <summary>
    /// Saves the whole profile, then queues the given keys (all of them when none are given) with their current
    /// values. A key the profile lacks is logged and nothing is queued.
    /// </summary>
    public static void ClientUpdate(string extraInfo, Action<string?>? callBack, params string[] keys)
    {
        Client.SaveToPrefs();
        var body = new List<KeyValuePair<string, object>>();
        IEnumerable<string> wanted = keys.Length == 0 ? Client.MongoClient.Keys : keys;
        foreach (var key in wanted)
        {
            if (!Client.MongoClient.TryGetValue(key, out var value))
            {
                Device.Log.Error("Client Dont Have Key : " + key);
                return;
            }
            body.Add(new(key, value));
        }
        string namedId = ZOQ_GameClient.MainId;
        AddPacket(new Packet("PUT", PacketType.Offline, "client_id/" + PathPart(namedId), extraInfo, body, answer =>
        {
            // "none": the server does not know this id. Forget it, unless a new one has arrived since.
            if (answer == "none" && ZOQ_GameClient.MainId == namedId) Device.Prefs.DeleteKey("ClientId");
            try { callBack?.Invoke(answer); }
            catch (Exception) { /* a caller's failure is its own */ }
        }));
    }

    /// <summary>An id from the server as it may stand in a path: escaped, so it cannot reach another path.</summary>
    public static string PathPart(string id) => Uri.EscapeDataString(id);
}
