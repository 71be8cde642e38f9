using Parvaz.Game.Shell.Screens;

namespace Parvaz.Game.Shell.Text;

/// <summary>
/// Reads a language table from its text file (assets/lang/fa.txt, en.txt), written in plain reading order so that
/// a translator can edit it in any editor:
/// <code>
/// # a comment; blank lines are ignored
/// [DyTexts]
/// %not_enogh_gold% = سکه کافی نداری!
/// %inv_main_content% = first line{0}second line, with {1} filled in by the game
/// [Fonts]
/// Vazirmatn-Regular = Vazirmatn-Bold
/// </code>
/// Sections are StTexts, DyTexts, DBTexts, SpNames and Fonts. A line is split at its first '=', so a value may hold
/// one but a name may not; both are trimmed. "\n" in a value is a line break. Each text keeps its reading order in
/// <see cref="ZOQ_GameLang.LangText.Source"/> and its prepared form in <see cref="ZOQ_GameLang.LangText.Value"/>;
/// sprite and font names are taken as they stand.
/// </summary>
public static class LanguageTable
{
    /// <summary>A line that was skipped, and why.</summary>
    public readonly record struct Problem(int Line, string Message)
    {
        public override string ToString() => $"line {Line}: {Message}";
    }

    public static ZOQ_GameLang Load(string path, List<Problem>? problems = null) => Read(File.ReadAllText(path), problems);

    /// <summary>
    /// Parses a table. Texts are prepared with <see cref="ZOQ_GUIManager.LangFix"/>, so read the Persian table
    /// while the language is Persian; English texts are their own prepared form. Malformed lines are skipped and
    /// reported with their line number; a name given twice in one section keeps its first value, as lookups would.
    /// </summary>
    public static ZOQ_GameLang Read(string text, List<Problem>? problems = null)
    {
        var lang = new ZOQ_GameLang();
        List<ZOQ_GameLang.LangText>? texts = null;
        bool fonts = false, inSection = false;
        var seen = new HashSet<(string, string)>();
        string section = "";
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#' || line[0] == ';') continue;
            int number = i + 1;
            if (line[0] == '[')
            {
                section = line.EndsWith(']') ? line[1..^1].Trim() : line;
                (texts, fonts, inSection) = section switch
                {
                    "StTexts" => (lang.StTexts, false, true),
                    "DyTexts" => (lang.DyTexts, false, true),
                    "DBTexts" => (lang.DBTexts, false, true),
                    "SpNames" => (lang.SpNames, false, true),
                    "Fonts" => (null, true, true),
                    _ => (null, false, false),
                };
                if (!inSection) problems?.Add(new Problem(number, $"unknown section {line}; its lines are skipped"));
                continue;
            }
            if (!inSection)
            {
                if (section.Length == 0) problems?.Add(new Problem(number, "a text before any section"));
                continue;
            }
            int eq = line.IndexOf('=');
            if (eq < 0)
            {
                problems?.Add(new Problem(number, "no '=' between name and value"));
                continue;
            }
            string name = line[..eq].Trim(), value = line[(eq + 1)..].Trim().Replace("\\n", "\n");
            if (name.Length == 0)
            {
                problems?.Add(new Problem(number, "no name before '='"));
                continue;
            }
            if (!seen.Add((section, name)))
            {
                problems?.Add(new Problem(number, $"{name} is already in {section}"));
                continue;
            }
            if (fonts) lang.Fonts.Add(new ZOQ_GameLang.LangFont { SrcFont = name, DesFont = value });
            else if (texts == lang.SpNames) texts.Add(new ZOQ_GameLang.LangText(name) { Source = value, Value = value });
            else texts!.Add(new ZOQ_GameLang.LangText(name) { Source = value, Value = ZOQ_GUIManager.LangFix(value) });
        }
        return lang;
    }
}
