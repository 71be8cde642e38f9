using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Crypto;

namespace Parvaz.Game.Shell.Profile;

// The profile in the preferences, enciphered, and the account identity beside it.
public sealed partial class ZOQ_GameClient
{
    public const string KeyData = "ClientData";
    public const string KeyDataPlain = "ClientDataDecipher";
    /// <summary>The last profile that read back whole, to fall back on when the stored one is damaged.</summary>
    public const string KeyDataLastGood = "ClientDataLastGood";
    /// <summary>A damaged profile is kept here, never overwritten, for whoever wants to look at it.</summary>
    public const string KeyDataDamaged = "ClientDataDamaged";

    static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Lays the stored profile over this one. A stored profile that does not decipher or parse is set aside and
    /// the last good one is used; with none, the defaults stand and are stored.
    /// </summary>
    public void LoadFromPrefs()
    {
        var prefs = Device.Prefs;
        if (!prefs.HasKey(KeyData))
        {
            SaveToPrefs();
            UpdateLocalClient();
            return;
        }
        var stored = prefs.GetString(KeyData);
        var values = ReadStored(stored);
        if (values == null)
        {
            Device.Log.Warning("The stored profile could not be read; it is kept aside and the last good one is used.");
            if (!prefs.HasKey(KeyDataDamaged)) prefs.SetString(KeyDataDamaged, stored);
            values = prefs.HasKey(KeyDataLastGood) ? ReadStored(prefs.GetString(KeyDataLastGood)) : null;
        }
        if (values != null)
        {
            foreach (var (key, value) in values)
                if (MongoClient.ContainsKey(key)) MongoClient[key] = value;
        }
        UpdateLocalClient();
        if (values != null) prefs.SetString(KeyDataLastGood, ZOQ_Cipher.Encrypt(ToJson()));
        else SaveToPrefs();
    }

    static Dictionary<string, object>? ReadStored(string enciphered)
    {
        try { return ReadObject(ZOQ_Cipher.Decrypt(enciphered)); }
        catch (CryptographicException) { return null; }
    }

    public void SaveToPrefs()
    {
        UpdateMongoClient();
        var json = ToJson();
        Device.Prefs.SetString(KeyData, ZOQ_Cipher.Encrypt(json));
        if (ZOQ_GameManager.Me != null && ZOQ_GameManager.Me.DebugMode != 0) Device.Prefs.SetString(KeyDataPlain, json);
    }

    /// <summary>The dictionary as one compact JSON object, keys in field order, Persian written as it is.</summary>
    public string ToJson() => ToJson(MongoClient);

    /// <summary>
    /// Keys and values as one compact JSON object, in their order: whole numbers and yes-or-no as such, values read
    /// from outside as they came, everything else as its text.
    /// </summary>
    public static string ToJson(IEnumerable<KeyValuePair<string, object>> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Compact))
        {
            w.WriteStartObject();
            foreach (var (key, value) in values)
            {
                switch (value)
                {
                    case int i: w.WriteNumber(key, i); break;
                    case bool b: w.WriteBoolean(key, b); break;
                    case JsonElement e: w.WritePropertyName(key); e.WriteTo(w); break;
                    default: w.WriteString(key, ValueText(value)); break;
                }
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>A JSON object's values by key, or none when the text is no JSON object.</summary>
    public static Dictionary<string, object>? ReadObject(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, object>();
            foreach (var p in doc.RootElement.EnumerateObject()) values[p.Name] = p.Value.Clone();
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The server's id for this device, enciphered in the preferences; "-" when there is none or it does not decipher.</summary>
    public static string MainId
    {
        get => ReadSecret("ClientId", plainFallback: false);
        set => WriteIdentity(() => Device.Prefs.SetString("ClientId", ZOQ_Cipher.Encrypt(value)));
    }

    /// <summary>The account's user name, which is also its restore code; an old plain value is read as it stands.</summary>
    public static string MainUsername
    {
        get => ReadSecret("ClientUN", plainFallback: true);
        set => WriteIdentity(() => Device.Prefs.SetString("ClientUN", ZOQ_Cipher.Encrypt(value)));
    }

    public static int MainNo
    {
        get => Device.Prefs.HasKey("ClientNo") ? Device.Prefs.GetInt("ClientNo", -1) : -1;
        set => WriteIdentity(() => Device.Prefs.SetInt("ClientNo", value));
    }

    static string ReadSecret(string key, bool plainFallback)
    {
        if (!Device.Prefs.HasKey(key)) return "-";
        var stored = Device.Prefs.GetString(key);
        try { return ZOQ_Cipher.Decrypt(stored); }
        catch (CryptographicException) { return plainFallback ? stored : "-"; }
    }

    static void WriteIdentity(Action write)
    {
        write();
        Device.Prefs.Flush();
    }
}
