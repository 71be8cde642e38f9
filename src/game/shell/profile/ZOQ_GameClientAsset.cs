/*
 * Gives each mission, fighter and weapon of a profile a short text form and reads it back.
 * ZOQ_GameClient.SerializeData joins the texts with semicolons, and DeserializeData hands each
 * part to DeSerialize with the matching item of the default profile. The FindProperty helpers
 * search the comma-separated pairs and throw on a malformed value; DeserializeData catches that
 * and resets the one item to its default. A new property therefore must not contain a comma or
 * semicolon.
 */
using System.Globalization;

namespace Parvaz.Game.Shell.Profile;

/// <summary>One item of a profile list; its text is a comma-separated list of properties, each a letter and a number.</summary>
public abstract class ZOQ_GameClientAsset
{
    public abstract bool IsOwned();
    public abstract string Serialize();
    public abstract void DeSerialize(string strSerial, ZOQ_GameClientAsset defaultAsset);

    /// <summary>
    /// Returns what follows the first part that starts with the name, case-sensitively: "U" in
    /// "A5,U1" gives "1". As this is a prefix match, no property name may begin with another one.
    /// </summary>
    public static string StrFindProperty(string propName, string defaultValue, string[] dataPairs)
    {
        foreach (var part in dataPairs)
            if (part.StartsWith(propName, StringComparison.Ordinal)) return part[propName.Length..];
        return defaultValue;
    }

    /// <summary>A found value that is not a whole number is an error.</summary>
    public static int IntFindProperty(string propName, int defaultValue, string[] dataPairs)
    {
        // The "\0" marks a property that was not found, which keeps it apart from one found
        // without a value: a bare "L" yields empty text and int.Parse throws.
        var text = StrFindProperty(propName, "\0", dataPairs);
        return text == "\0" ? defaultValue : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    public static float FloatFindProperty(string propName, float defaultValue, string[] dataPairs)
    {
        var text = StrFindProperty(propName, "\0", dataPairs);
        return text == "\0" ? defaultValue : float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    public static bool BoolFindProperty(string propName, bool defaultValue, string[] dataPairs)
    {
        var text = StrFindProperty(propName, "\0", dataPairs);
        return text == "\0" ? defaultValue : bool.Parse(text);
    }
}

public sealed partial class ZOQ_GameClient
{
    /// <summary>A story mission: level 0 is locked.</summary>
    public sealed class ClientMission : ZOQ_GameClientAsset
    {
        public int Level;

        public override bool IsOwned() => Level != 0;
        public override string Serialize() => IsOwned() ? "L" + Level.ToString(CultureInfo.InvariantCulture) : "";
        /// <summary>
        /// The default must be of the same class, since the cast's exception is not among those
        /// DeserializeData catches. Empty text splits into one empty part, finds no "L" and takes
        /// the default level.
        /// </summary>
        public override void DeSerialize(string strSerial, ZOQ_GameClientAsset defaultAsset) =>
            Level = IntFindProperty("L", ((ClientMission)defaultAsset).Level, strSerial.Split(','));
    }

    /// <summary>A fighter: level 0 is not owned, 1 when bought, one more for each upgrade.</summary>
    public sealed class ClientFighter : ZOQ_GameClientAsset
    {
        public int Level;

        public override bool IsOwned() => Level != 0;
        public override string Serialize() => IsOwned() ? "L" + Level.ToString(CultureInfo.InvariantCulture) : "";
        public override void DeSerialize(string strSerial, ZOQ_GameClientAsset defaultAsset) =>
            Level = IntFindProperty("L", ((ClientFighter)defaultAsset).Level, strSerial.Split(','));
    }

    /// <summary>A weapon's stock: rounds in hand and whether it is unlocked.</summary>
    public sealed class ClientMissile : ZOQ_GameClientAsset
    {
        public int Ammo;
        public int Unlocked;

        /// <summary>
        /// Rounds alone count, so a locked weapon with ammunition is still written, as "A20,U0" for
        /// instance.
        /// </summary>
        public override bool IsOwned() => Unlocked != 0 || Ammo != 0;

        public override string Serialize() =>
            IsOwned() ? string.Create(CultureInfo.InvariantCulture, $"A{Ammo},U{Unlocked}") : "";

        public override void DeSerialize(string strSerial, ZOQ_GameClientAsset defaultAsset)
        {
            var parts = strSerial.Split(',');
            var d = (ClientMissile)defaultAsset;
            // Ammo is already set if parsing "U" throws; the caller's second pass with empty text
            // resets both.
            Ammo = IntFindProperty("A", d.Ammo, parts);
            Unlocked = IntFindProperty("U", d.Unlocked, parts);
        }
    }
}
