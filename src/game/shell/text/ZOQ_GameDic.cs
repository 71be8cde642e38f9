using System.Globalization;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;

namespace Parvaz.Game.Shell.Text;

/// <summary>The language in use and the lookups of its texts. The scene gives it the two tables and the language.</summary>
public sealed class ZOQ_GameDic : Component
{
    public enum EnumLangs { Fa = 0, En = 1, Fr = 2, It = 3, Es = 4, Gr = 5, Ja = 6, Ch = 7, Ru = 8 }

    /// <summary>The table in use: none until the language is chosen, and for languages without a table.</summary>
    public static ZOQ_GameLang? Lang;
    public static EnumLangs CurEnumLang = EnumLangs.Fa;

    /// <summary>The language the player has chosen.</summary>
    public EnumLangs CurEnumLangSet = EnumLangs.Fa;
    public ZOQ_GameLang? LangFa, LangEn;
    /// <summary>Fonts a table may switch labels to, beside those the labels already use.</summary>
    public readonly List<Font> Fonts = [];

    /// <summary>
    /// Chooses the language and puts its table on every loaded label and sprite. Runs once, before the game data is
    /// read (so that its names are translated as they are read) and while every screen is loaded.
    /// </summary>
    public void Init()
    {
        CurEnumLang = CurEnumLangSet;
        Lang = CurEnumLang switch
        {
            EnumLangs.Fa => LangFa,
            EnumLangs.En => LangEn,
            _ => null,
        };
        Lang?.Init(World, Fonts);
    }

    /// <summary>An interface text by its key: its value, or the key itself when the table has no value for it.</summary>
    public static string tr(string str)
    {
        if (Lang == null) return "";
        var entry = ZOQ_GameLang.Find(Lang.DyTexts, str);
        return entry == null || entry.Value.Length == 0 ? str : entry.Value;
    }

    /// <summary>An interface text in reading order, not yet prepared: the form to fill in before it is shown.</summary>
    public static string trSource(string str)
    {
        if (Lang == null) return "";
        var entry = ZOQ_GameLang.Find(Lang.DyTexts, str);
        return entry == null || entry.Source.Length == 0 ? str : entry.Source;
    }

    /// <summary>
    /// An interface text filled in and then prepared as a whole, so that numbers, Latin names and line breaks land
    /// where a reader expects them. Arguments are given in reading order (names from <see cref="dbSource"/>).
    /// </summary>
    public static string trFormat(string str, params object[] args) =>
        ZOQ_GUIManager.LangFix(string.Format(CultureInfo.InvariantCulture, trSource(str), args));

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
        if (entry == null) return ZOQ_GUIManager.LangFix(str);
        return entry.Value.Length == 0 ? str : entry.Value;
    }
}
