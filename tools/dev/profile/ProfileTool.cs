using System.Text.Json;
using Parvaz.Game.Shell.Crypto;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Storage;

namespace Parvaz.Dev.Profile;

/// <summary>
/// Reads a data folder's stored profile the way the game does, preferences file and last good copy included, and
/// prints what it holds; --set KEY=NUMBER changes a whole-number field, for scripts that start many missions.
/// Exits 1 when the profile is missing or does not read back whole.
/// </summary>
public static class ProfileTool
{
    static readonly string[] Shown = ["name", "xp", "score", "wave", "gold", "energy_time"];

    public static int Run(string[] args)
    {
        if (args.Length < 1 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: dev.sh profile DATA_DIR [--set KEY=NUMBER]...");
            return 2;
        }
        var changes = new Dictionary<string, int>();
        for (int i = 1; i < args.Length; i++)
        {
            string[] pair = i + 1 < args.Length && args[i] == "--set" ? args[++i].Split('=', 2) : [];
            if (pair.Length != 2 || !int.TryParse(pair[1], out int number))
            {
                Console.Error.WriteLine($"profile: cannot read {args[i]}; wanted --set KEY=NUMBER");
                return 2;
            }
            changes[pair[0]] = number;
        }
        var log = new Log(Console.Error);
        using var prefs = Preferences.Load(Path.Combine(args[0], Preferences.FileName), log: log);
        if (!prefs.HasKey(ZOQ_GameClient.KeyData))
        {
            Console.WriteLine("profile: none stored");
            return 1;
        }
        Dictionary<string, JsonElement> values;
        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(ZOQ_Cipher.Decrypt(prefs.GetString(ZOQ_GameClient.KeyData)))!;
        }
        catch (Exception e) when (e is System.Security.Cryptography.CryptographicException or JsonException or FormatException)
        {
            Console.WriteLine($"profile: unreadable ({e.Message})");
            return 1;
        }
        Console.WriteLine("profile: " + string.Join(' ', Shown.Where(values.ContainsKey).Select(k => $"{k}={values[k]}")));
        if (changes.Count == 0) return 0;
        foreach (var (key, number) in changes)
        {
            if (!values.ContainsKey(key))
            {
                Console.Error.WriteLine($"profile: no field {key}");
                return 2;
            }
            values[key] = JsonSerializer.SerializeToElement(number);
        }
        prefs.SetString(ZOQ_GameClient.KeyData, ZOQ_Cipher.Encrypt(JsonSerializer.Serialize(values)));
        // The last good copy is what the game falls back on; it must not bring the old values back.
        prefs.SetString(ZOQ_GameClient.KeyDataLastGood, prefs.GetString(ZOQ_GameClient.KeyData));
        return prefs.Flush() ? 0 : 1;
    }
}
