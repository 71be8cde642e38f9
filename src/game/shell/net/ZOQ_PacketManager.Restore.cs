using System.Globalization;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;

namespace Parvaz.Game.Shell.Net;

// Restoring an account on another device by its restore code: the invite code of its client number, a '-' and
// the account's password.
public sealed partial class ZOQ_PacketManager
{
    /// <summary>
    /// Asks the server for the account of a restore code. Its answer replaces the profile and the identity whole,
    /// or, when any part of it is missing or unreadable, changes nothing.
    /// </summary>
    public static void ClientRestore(int client_no, int password)
    {
        // The code was typed by hand: a number that decodes below zero names no account.
        if (client_no < 0 || password < 0)
        {
            Toast("%restore_incorrct_id%");
            return;
        }
        string code = ZOQ_GameClient.ClientNoToInvID(client_no) + "-" + password.ToString(CultureInfo.InvariantCulture);
        if (ZOQ_GameClient.MainUsername == code)
        {
            ZOQ_GUIManager.Me?.GoBack();
            Toast("%inv_my_code%");
            return;
        }
        string path = "client_restore/" + client_no.ToString(CultureInfo.InvariantCulture) + "/" + PathPart(code);
        AddPacket(new Packet("PUT", PacketType.Online, path, "", [], body =>
        {
            if (body == null) return;
            if (body == "none")
            {
                Toast("%restore_incorrct_id%");
                return;
            }
            if (ReadAccount(body) is not { } account) return;
            var fresh = new ZOQ_GameClient(false);
            foreach (var (key, value) in account.Values)
                if (fresh.MongoClient.ContainsKey(key)) fresh.MongoClient[key] = value;
            fresh.UpdateLocalClient();
            var c = ZOQ_GameManager.Client;
            c.MongoClient = fresh.MongoClient;
            c.UpdateLocalClient();
            c.SaveToPrefs();
            ZOQ_GameClient.MainId = account.Id;
            ZOQ_GameClient.MainUsername = account.UserName;
            ZOQ_GameClient.MainNo = account.No;
            ZOQ_GameManager.OnAccountRestored();
            ZOQ_GUIManager.Me?.GoBack();
            Toast("%restart_to_take_effect%");
        }));
    }

    sealed record Account(string Id, string UserName, int No, Dictionary<string, string> Values);

    /// <summary>The restore answer's identity and profile texts, or none when a part is missing or unreadable.</summary>
    static Account? ReadAccount(string body)
    {
        if (ZOQ_GameClient.ReadObject(body) is not { } answer) return null;
        var values = answer.ToDictionary(p => p.Key, p => ZOQ_GameClient.ValueText(p.Value));
        if (!values.TryGetValue("_id", out var id) || !values.TryGetValue("client_un", out var userName) ||
            !values.TryGetValue("client_no", out var noText) ||
            !int.TryParse(noText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var no)) return null;
        return new Account(id, userName, no, values);
    }
}
