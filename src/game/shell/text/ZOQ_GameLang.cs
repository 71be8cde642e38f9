namespace Parvaz.Game.Shell.Text;

/// <summary>One language's tables: label texts by key, texts code looks up, game-data translations, font and sprite swaps.</summary>
public sealed class ZOQ_GameLang
{
    /// <summary>
    /// A text of the table: <see cref="Value"/> is ready to show; <see cref="Source"/> keeps it in reading order,
    /// for texts that are joined with numbers or names before they are shown.
    /// </summary>
    public sealed class LangText(string name)
    {
        public string Name = name;
        public string Value = "";
        public string Source = "";
    }

    public sealed class LangFont
    {
        public string SrcFont = "";
        public string DesFont = "";
    }

    public readonly List<LangFont> Fonts = [];
    public readonly List<LangText> StTexts = [];
    public readonly List<LangText> DyTexts = [];
    public readonly List<LangText> DBTexts = [];
    public readonly List<LangText> SpNames = [];

    /// <summary>The first entry of a list with this name, or none.</summary>
    public static LangText? Find(List<LangText> list, string name)
    {
        foreach (var t in list)
            if (t.Name == name) return t;
        return null;
    }
}
