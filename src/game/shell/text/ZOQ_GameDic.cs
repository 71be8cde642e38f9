using System.Globalization;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Shell.Text;

/// <summary>The language in use and the lookups of its texts.</summary>
public sealed partial class ZOQ_GameDic : Component
{
    public enum EnumLangs { Fa = 0, En = 1, Fr = 2, It = 3, Es = 4, Gr = 5, Ja = 6, Ch = 7, Ru = 8 }

    /// <summary>The table in use: none until the language is chosen, and for languages without a table.</summary>
    public static ZOQ_GameLang? Lang;
    public static EnumLangs CurEnumLang = EnumLangs.Fa;

    /// <summary>Prepares a text for display in the language in use; the screen manager sets the Persian one.</summary>
    public static Func<string, string> Prepare { get; set; } = s => s;

    /// <summary>An interface text by its key: its value, or the key itself when the table has no value for it.</summary>
    public static string tr(string str)
    {
        if (Lang == null) return "";
        var entry = ZOQ_GameLang.Find(Lang.DyTexts, str);
        return entry == null || entry.Value.Length == 0 ? str : entry.Value;
    }

    /// <summary>
    /// An interface text with numbers or names filled in: the text in reading order (or the key, when the table has
    /// none) is formatted first and prepared for display once, as a whole, so that the figures stand the right way round.
    /// </summary>
    public static string trFormat(string key, params object[] args)
    {
        if (Lang == null) return "";
        var entry = ZOQ_GameLang.Find(Lang.DyTexts, key);
        var source = entry == null || entry.Source.Length == 0 ? key : entry.Source;
        return Screens.ZOQ_GUIManager.LangFix(string.Format(CultureInfo.InvariantCulture, source, args));
    }

    /// <summary>
    /// A game-data text's translation in reading order, not yet prepared: for names that are joined with
    /// numbers before they are shown, so that they are prepared once, as a whole.
    /// </summary>
    public static string dbSource(string str)
    {
        if (Lang == null) return "";
        var entry = ZOQ_GameLang.Find(Lang.DBTexts, str);
        return entry == null || entry.Source.Length == 0 ? str : entry.Source;
    }

    /// <summary>A game-data text: its translation, or the text prepared for display when there is none.</summary>
    public static string db(string str)
    {
        if (Lang == null) return "";
        var entry = ZOQ_GameLang.Find(Lang.DBTexts, str);
        if (entry == null) return Prepare(str);
        return entry.Value.Length == 0 ? str : entry.Value;
    }
}
