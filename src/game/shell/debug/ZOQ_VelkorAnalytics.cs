/*
 * Tags live in one static dictionary, which Initialize fills from the preferences and SetTag
 * writes back whole after each call. Initialize has to run before the first SetTag, because
 * storing a dictionary that was not loaded replaces the tags kept earlier. AddTag reads the
 * current value as text, adds to it and hands the sum to SetTag. GetTag<T> parses the same
 * culture-invariant text, so the number format does not depend on the device's language.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Crypto;

namespace Parvaz.Game.Shell.Debug;

/// <summary>Named counters and values kept on the device, enciphered in the preferences; nothing is sent anywhere.</summary>
public static class ZOQ_VelkorAnalytics
{
    public const string PrefKey = "VelkorAnalytics";
    public const string PlainPrefKey = "VelkorAnalytics-Decipher";

    public static Dictionary<string, object> AnalyticsDic = [];

    static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Loads the stored tags; a store that cannot be read counts as none.</summary>
    public static void Initialize()
    {
        AnalyticsDic = [];
        if (!Device.Prefs.HasKey(PrefKey)) return;
        try
        {
            using var doc = JsonDocument.Parse(ZOQ_Cipher.Decrypt(Device.Prefs.GetString(PrefKey)));
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // The JSON does not keep int and float apart: a float of 3 is written as 3 and
                // comes back as an int, while 2.5 fails TryGetInt32 and comes back as a float.
                // Readers parse the value's text, so GetTag<float> accepts both.
                AnalyticsDic[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.Number when p.Value.TryGetInt32(out var i) => i,
                    JsonValueKind.Number => p.Value.GetSingle(),
                    _ => p.Value.GetRawText(),
                };
            }
        }
        catch (Exception e) when (e is CryptographicException or JsonException or InvalidOperationException or FormatException)
        {
            // Entries read before the failure are dropped too, so a half-loaded set is not kept.
            AnalyticsDic = [];
            ZOQ_VelkorDebug.Log("The stored tags could not be read; starting with none.");
        }
    }

    public static void SetTag(string tag, object value)
    {
        try
        {
            // A bool becomes 1 or 0, which AddTag can count on from. An unlisted type throws
            // before the assignment, so the tag keeps its old value.
            AnalyticsDic[tag] = value switch
            {
                bool b => b ? 1 : 0,
                int i => int.Parse(i.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture),
                float f => float.Parse(f.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture),
                string s => s,
                _ => throw new ArgumentException("SetTag : Unknown Tag Type : " + value.GetType().Name),
            };
        }
        catch (ArgumentException e)
        {
            ZOQ_VelkorDebug.Log(e.Message);
        }
        // This also runs after a refused value and then writes the dictionary unchanged.
        Store();
    }

    public static void AddTag(string tag, object addValue)
    {
        try
        {
            // A missing tag counts from 0: adding 5 stores 5, and adding 2 after that stores 7.
            string current = Text(GetTag(tag, 0));
            switch (addValue)
            {
                // An int added to a tag that holds 2.5 fails to parse and leaves the tag alone,
                // while the float case below also reads whole numbers.
                case int i: SetTag(tag, int.Parse(current, NumberStyles.Integer, CultureInfo.InvariantCulture) + i); break;
                case float f: SetTag(tag, float.Parse(current, NumberStyles.Float, CultureInfo.InvariantCulture) + f); break;
                default: throw new ArgumentException("Can not Add Tag Type : " + addValue.GetType().Name);
            }
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            ZOQ_VelkorDebug.Log(e.Message);
        }
    }

    /// <summary>The tag read as the wanted type; a value that does not parse fails to the caller.</summary>
    public static T GetTag<T>(string tag, object defValue)
    {
        string v = Text(GetTag(tag, defValue));
        // A type other than these four gets its default value, whatever the tag holds.
        object result = typeof(T) == typeof(int) ? int.Parse(v, NumberStyles.Integer, CultureInfo.InvariantCulture)
            : typeof(T) == typeof(float) ? float.Parse(v, NumberStyles.Float, CultureInfo.InvariantCulture)
            : typeof(T) == typeof(bool) ? bool.Parse(v)
            : typeof(T) == typeof(string) ? v
            : default(T)!;
        return (T)result;
    }

    /// <summary>
    /// The default is returned without being added to the dictionary.
    /// </summary>
    static object GetTag(string tag, object defValue)
    {
        if (AnalyticsDic.TryGetValue(tag, out var value)) return value;
        ZOQ_VelkorDebug.Log("Tag " + tag + ": The given key was not present in the dictionary. Default Value will be used Instead");
        return defValue;
    }

    static string Text(object v) => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "";

    static void Store()
    {
        var json = JsonSerializer.Serialize(AnalyticsDic, Json);
        Device.Prefs.SetString(PrefKey, ZOQ_Cipher.Encrypt(json));
        if (ZOQ_GameManager.Me != null && ZOQ_GameManager.Me.DebugMode != 0) Device.Prefs.SetString(PlainPrefKey, json);
    }
}
