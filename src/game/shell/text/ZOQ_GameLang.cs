namespace Parvaz.Game.Shell.Text;

/// <summary>One language's tables: label texts by key, texts code looks up, game-data translations, font and sprite swaps.</summary>
public sealed class ZOQ_GameLang
{
    public sealed class LangText(string name)
    {
        public string Name = name;
        public string Value = "";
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
