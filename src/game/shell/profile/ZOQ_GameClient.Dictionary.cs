/*
 * Converts between the profile's typed fields and its dictionary MongoClient, which ToJson writes
 * out for storage. UpdateLocalClient reads dictionary to fields and UpdateMongoClient writes
 * fields to dictionary, so call the second after changing fields and the first after changing
 * entries. Values may be plain C# values or JsonElement values laid in by LoadFromPrefs, so the
 * column readers go through ValueText first. The constructor runs both directions in turn, which
 * fills the dictionary with every key. LoadFromPrefs depends on that, because it accepts only keys
 * already present.
 */
using System.Globalization;
using System.Text;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;

namespace Parvaz.Game.Shell.Profile;

// The profile's dictionary form and the fields read back from it, each with its default.
public sealed partial class ZOQ_GameClient
{
    /// <summary>
    /// The same keys in the same order as UpdateMongoClient writes them. A new field needs an entry
    /// here and a line in both update methods, and in NotWholeNumbers if it is not an integer.
    /// </summary>
    public static readonly string[] Keys =
    [
        "client_old_id", "name", "avatar_no", "xp", "score", "wave", "gold", "inv_cnt", "pack_flags", "inv_redeem",
        "gift_code", "fighter_id", "missile_slot_1", "missile_slot_2", "missile_slot_3", "reward_day", "reward_finish",
        "energy_time", "missions_data", "fighters_data", "missiles_data",
    ];

    static readonly HashSet<string> NotWholeNumbers = ["name", "inv_redeem", "gift_code", "missions_data", "fighters_data", "missiles_data"];

    /// <summary>Whether a key of the dictionary holds a whole number: all but the texts, the yes-or-no and the lists.</summary>
    public static bool HoldsWholeNumber(string key) => Keys.Contains(key) && !NotWholeNumbers.Contains(key);

    /// <summary>
    /// Every field from the dictionary. A missing or unreadable value takes the field's default, and so does a
    /// value the game cannot use: a fighter not in the tables, a weapon in the wrong slot, an avatar, reward day
    /// or XP out of range.
    /// </summary>
    public void UpdateLocalClient()
    {
        // DefaultClient must exist by now; the constructor creates it before calling here, and the
        // default profile itself returns before this call.
        var d = DefaultClient!;
        client_old_id = IntColumn("client_old_id", -1);
        // The default is built whether or not a name is stored, so each call draws from the random
        // generator.
        string defaultName = DefaultName();
        name = StringColumn("name", defaultName);
        int defaultAvatar = ZOQ_StaticClass.rng.Range(0, 5);
        // The same random pick serves a missing avatar and one out of range.
        avatar_no = InRange(IntColumn("avatar_no", defaultAvatar), 0, ZOQ_CommonDB.AvatarCount, defaultAvatar);
        // The upper bound is exclusive, so int.MaxValue itself also falls back to the default XP.
        xp = InRange(IntColumn("xp", d.xp), 0, int.MaxValue, d.xp);
        score = IntColumn("score", d.score);
        wave = IntColumn("wave", 0);
        gold = IntColumn("gold", d.gold);
        inv_cnt = IntColumn("inv_cnt", 0);
        pack_flags = IntColumn("pack_flags", 0);
        inv_redeem = BoolColumn("inv_redeem", false);
        gift_code = StringColumn("gift_code", "");
        // The smaller of the two lengths keeps the id a valid index into both fighters_data and
        // the Fighters table.
        fighter_id = InRange(IntColumn("fighter_id", d.fighter_id), 0, Math.Min(FighterCount, ZOQ_CommonDB.Fighters.Length), d.fighter_id);
        // Each slot accepts its own block of five weapon ids: 0 to 4, 5 to 9 and 10 to 14. A
        // stored 7 in slot 1 is refused and the default weapon is taken.
        missile_slot_1 = InRange(IntColumn("missile_slot_1", d.missile_slot_1), 0, 5, d.missile_slot_1);
        missile_slot_2 = InRange(IntColumn("missile_slot_2", d.missile_slot_2), 5, 10, d.missile_slot_2);
        missile_slot_3 = InRange(IntColumn("missile_slot_3", d.missile_slot_3), 10, 15, d.missile_slot_3);
        reward_day = InRange(IntColumn("reward_day", 0), 0, 5, 0);
        reward_finish = IntColumn("reward_finish", 0);
        energy_time = IntColumn("energy_time", 0);
        // The lists are filled in place, so the arrays and their items stay the same objects
        // across reloads.
        DeserializeData(missions_data, "missions_data", d.missions_data);
        DeserializeData(fighters_data, "fighters_data", d.fighters_data);
        DeserializeData(missiles_data, "missiles_data", d.missiles_data);
    }

    /// <summary>
    /// Replaces a bad value with the fallback instead of clamping it: a reward_day of 5 becomes 0,
    /// not 4. The fallback itself is not checked.
    /// </summary>
    static int InRange(int value, int min, int maxExclusive, int fallback) =>
        value >= min && value < maxExclusive ? value : fallback;

    /// <summary>
    /// Must run before the dictionary is turned into JSON, or the JSON holds old values;
    /// SaveToPrefs does so. It also replaces any JsonElement with a plain int, bool or string.
    /// </summary>
    public void UpdateMongoClient()
    {
        SetMongoClient("client_old_id", client_old_id);
        SetMongoClient("name", name);
        SetMongoClient("avatar_no", avatar_no);
        SetMongoClient("xp", xp);
        SetMongoClient("score", score);
        SetMongoClient("wave", wave);
        SetMongoClient("gold", gold);
        SetMongoClient("inv_cnt", inv_cnt);
        SetMongoClient("pack_flags", pack_flags);
        SetMongoClient("inv_redeem", inv_redeem);
        SetMongoClient("gift_code", gift_code);
        SetMongoClient("fighter_id", fighter_id);
        SetMongoClient("missile_slot_1", missile_slot_1);
        SetMongoClient("missile_slot_2", missile_slot_2);
        SetMongoClient("missile_slot_3", missile_slot_3);
        SetMongoClient("reward_day", reward_day);
        SetMongoClient("reward_finish", reward_finish);
        SetMongoClient("energy_time", energy_time);
        SetMongoClient("missions_data", SerializeData(missions_data));
        SetMongoClient("fighters_data", SerializeData(fighters_data));
        SetMongoClient("missiles_data", SerializeData(missiles_data));
    }

    /// <summary>Stores one value; a key keeps its first place in the dictionary.</summary>
    public void SetMongoClient(string key, object value) => MongoClient[key] = value;

    /// <summary>
    /// An item's position is its index, so an item that is not owned still adds its semicolon.
    /// Levels 1, 0 and 3 give "L1;;L3;".
    /// </summary>
    public static string SerializeData(ZOQ_GameClientAsset[] unitsData)
    {
        var sb = new StringBuilder();
        foreach (var item in unitsData) sb.Append(item.Serialize()).Append(';');
        return sb.ToString();
    }

    /// <summary>Fills a list from its text; an item without text, or a property left out, takes the default profile's value.</summary>
    public void DeserializeData(ZOQ_GameClientAsset[] unitsData, string serName, ZOQ_GameClientAsset[] defUnitsData)
    {
        // Only an absent key takes the default list's text; a key with empty text goes on to the
        // per-item defaults below.
        var text = MongoClient.TryGetValue(serName, out var v) ? ValueText(v) : SerializeData(defUnitsData);
        var parts = text.Split(';');
        // Runs over the array's length, not the text's: the empty part after the last semicolon
        // and any surplus items are ignored, and a short text leaves the rest to defaults.
        // defUnitsData must be at least as long as unitsData.
        for (int i = 0; i < unitsData.Length; i++)
        {
            var part = i < parts.Length ? parts[i] : "";
            try { unitsData[i].DeSerialize(part, defUnitsData[i]); }
            catch (FormatException) { unitsData[i].DeSerialize("", defUnitsData[i]); }
            catch (OverflowException) { unitsData[i].DeSerialize("", defUnitsData[i]); }
        }
    }

    /// <summary>A value from outside is always read through its text.</summary>
    public static string ValueText(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "True" : "False",
        System.Text.Json.JsonElement e => e.ValueKind == System.Text.Json.JsonValueKind.String ? e.GetString()! :
            e.ValueKind == System.Text.Json.JsonValueKind.True ? "True" :
            e.ValueKind == System.Text.Json.JsonValueKind.False ? "False" : e.GetRawText(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// TryParse turns empty text, "1.5" and an overflowing "3000000000" alike into the default,
    /// without an exception.
    /// </summary>
    public int IntColumn(string column, int defaultValue) =>
        MongoClient.TryGetValue(column, out var v) &&
        int.TryParse(ValueText(v), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : defaultValue;

    /// <summary>
    /// The default stands in only for an absent key; a stored empty text is returned as it is.
    /// </summary>
    public string StringColumn(string column, string defaultValue) =>
        MongoClient.TryGetValue(column, out var v) ? ValueText(v) : defaultValue;

    /// <summary>
    /// Accepts "true" and "false" in either case; a stored 1 or 0 is not a boolean text and gives
    /// the default.
    /// </summary>
    public bool BoolColumn(string column, bool defaultValue) =>
        MongoClient.TryGetValue(column, out var v) && bool.TryParse(ValueText(v), out var b) ? b : defaultValue;

    /// <summary>
    /// The invariant culture keeps the point as decimal separator whatever the device's language.
    /// </summary>
    public float FloatColumn(string column, float defaultValue) =>
        MongoClient.TryGetValue(column, out var v) &&
        float.TryParse(ValueText(v), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    /// <summary>A text of three whole numbers in parentheses, "(1,2,3)".</summary>
    public (int, int, int) Vector3Column(string column, (int, int, int) defaultValue)
    {
        if (!MongoClient.TryGetValue(column, out var v)) return defaultValue;
        // Trims only the ends, and each part is trimmed again below, so "( 4, -5, 6 )" gives (4,
        // -5, 6).
        var parts = ValueText(v).Trim('(', ')', ' ').Split(',');
        if (parts.Length != 3) return defaultValue;
        var n = new int[3];
        // One unreadable number drops the whole value, so stored and default components are not
        // mixed.
        for (int i = 0; i < 3; i++)
            if (!int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n[i])) return defaultValue;
        return (n[0], n[1], n[2]);
    }
}
