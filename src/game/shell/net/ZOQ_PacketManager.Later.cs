using System.Globalization;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Profile;

namespace Parvaz.Game.Shell.Net;

// Changes the server keeps for the player until the next visit: values to set, amounts to add, a support answer.
public sealed partial class ZOQ_PacketManager
{
    /// <summary>Shows or hides the home screen's mark for a new support answer.</summary>
    public static event Action<bool>? SupportMessageMark;

    internal static void ForgetSupportMessageMark() => SupportMessageMark = null;

    public static void ClientLaterUpdate()
    {
        SupportMessageMark?.Invoke(false);
        AddPacket(GetRequest("later/" + PathPart(ZOQ_GameClient.MainId), PacketType.Offline, body =>
        {
            if (body is null or "none" or "locked" || ZOQ_GameClient.ReadObject(body) is not { } answer) return;
            if (!answer.TryGetValue("later_set", out var set) || !answer.TryGetValue("later_add", out var add) ||
                !answer.TryGetValue("later_support", out var support)) return;
            string setText = ZOQ_GameClient.ValueText(set), addText = ZOQ_GameClient.ValueText(add);
            string supportText = ZOQ_GameClient.ValueText(support);
            if (setText.Length == 0 && addText.Length == 0 && supportText.Length == 0) return;
            // Every part is read before anything is applied: a bad entry anywhere changes nothing.
            var changes = new Dictionary<string, object>(Client.MongoClient);
            if (!LaterCalc(changes, setText, relative: false) || !LaterCalc(changes, addText, relative: true)) return;
            foreach (var (key, value) in changes) Client.MongoClient[key] = value;
            LaterSupport(supportText);
            Client.UpdateLocalClient();
            ClientUpdate();
        }));
    }

    /// <summary>Applies one later entry to the profile's dictionary.</summary>
    public static void LaterCalc(string set, bool relative) => LaterCalc(Client.MongoClient, set, relative);

    /// <summary>
    /// Applies entries "type$value" to a dictionary; false, with nothing trustworthy applied, when an entry
    /// does not parse or would leave a whole-number field unreadable.
    /// </summary>
    static bool LaterCalc(Dictionary<string, object> dic, string set, bool relative)
    {
        if (set.Length == 0) return true;
        if (ZOQ_GameClient.ReadObject(set) is not { } entries) return false;
        foreach (var (key, raw) in entries)
        {
            if (!dic.TryGetValue(key, out var current)) continue;
            var parts = ZOQ_GameClient.ValueText(raw).Replace("\"", "").Split('$');
            if (parts.Length < 2) return false;
            string type = parts[0], value = parts[1];
            bool wholeField = ZOQ_GameClient.HoldsWholeNumber(key);
            switch (type)
            {
                case "string":
                    // A whole-number field would read a text that is no number as unusable and drop to its default.
                    if (wholeField && !int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return false;
                    dic[key] = value;
                    break;
                case "int":
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return false;
                    if (relative)
                    {
                        if (!int.TryParse(ZOQ_GameClient.ValueText(current), NumberStyles.Integer, CultureInfo.InvariantCulture, out var have))
                            return false;
                        // A sum past what a whole number holds would come back as a wrong one.
                        long sum = (long)have + n;
                        if (sum is < int.MinValue or > int.MaxValue) return false;
                        n = (int)sum;
                    }
                    dic[key] = n;
                    break;
                case "float":
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return false;
                    if (relative)
                    {
                        if (!float.TryParse(ZOQ_GameClient.ValueText(current), NumberStyles.Float, CultureInfo.InvariantCulture, out var have))
                            return false;
                        f += have;
                    }
                    // A fraction would leave it unreadable too, and a number beyond a whole number's range would be cut short.
                    if (wholeField && (f != MathF.Truncate(f) || f < int.MinValue || f >= 2147483648f)) return false;
                    dic[key] = wholeField ? (object)(int)f : f.ToString(CultureInfo.InvariantCulture);
                    break;
            }
        }
        return true;
    }

    /// <summary>Keeps a new support answer and marks it on the home screen.</summary>
    public static void LaterSupport(string supportAnswer)
    {
        if (supportAnswer.Length == 0) return;
        SupportMessageMark?.Invoke(true);
        Device.Prefs.SetString("SupportAnswer", supportAnswer);
        Device.Prefs.SetInt("SupportSent", 0);
    }
}
