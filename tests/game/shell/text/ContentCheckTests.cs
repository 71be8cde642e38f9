using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Storage;

namespace Parvaz.Game.Tests.Shell.Text;

/// <summary>
/// Walks everything the game shows or plays for a text key, a glyph, a picture or a sound that is not there: the
/// sources, both language tables, the game data, the baked fonts, the interface atlas and the baked sounds.
/// </summary>
public sealed partial class ContentCheckTests : IDisposable
{
    /// <summary>
    /// Pictures picked by number, whose art is still to be drawn: "pilot 0" to "pilot 8", "league 0" to "league 7"
    /// and "Missile 1" to "Missile 17". Until a family is in the atlas its names are not checked; once one of them is,
    /// all must be, and the family leaves this list.
    /// </summary>
    static readonly (string Format, int First, int Last)[] ArtToCome = [("pilot {0}", 0, 8), ("league {0}", 0, 7), ("Missile {0}", 1, 17)];

    readonly ZOQ_GameLang? lang = ZOQ_GameDic.Lang;
    readonly ZOQ_GameDic.EnumLangs enumLang = ZOQ_GameDic.CurEnumLang;
    readonly Log dataLog = ZOQ_CommonDB.Log;

    public ContentCheckTests() => ZOQ_CommonDB.Log = new Log(null);

    public void Dispose() => (ZOQ_GameDic.Lang, ZOQ_GameDic.CurEnumLang, ZOQ_CommonDB.Log) = (lang, enumLang, dataLog);

    /// <summary>All that the check reads, so that a test can spoil one part of it.</summary>
    sealed record Content(ZOQ_GameLang Fa, ZOQ_GameLang En, List<(string File, string Text)> Sources, HashSet<int> Glyphs,
        HashSet<string> Sprites, GameData Data, HashSet<string> Sounds);

    /// <summary>The game data's own texts: those shown through a translation, and the weapons with their picture numbers.</summary>
    sealed record GameData(List<string> Shown, List<string> Weapons, List<int> WeaponPictures);

    [Fact]
    public void BothTablesReadWithoutAMalformedLine()
    {
        foreach (var name in new[] { "fa", "en" })
        {
            var problems = new List<LanguageTable.Problem>();
            LanguageTable.Load(Path.Combine(GameFixture.RepoRoot, "assets", "lang", name + ".txt"), problems);
            Assert.True(problems.Count == 0, $"{name}.txt: " + string.Join("; ", problems));
        }
    }

    [Fact]
    public void EverythingTheGameShowsIsThere()
    {
        var faults = Faults(Load());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("key in code", "%no_such_key%")]
    [InlineData("key only in Persian", "en lacks %victory%")]
    [InlineData("empty value", "%play% is empty")]
    [InlineData("format", "different places of %inv_main_content%")]
    [InlineData("hash", "%league_needed% holds a '#'")]
    [InlineData("broken format", "%gift_success% is not a format")]
    [InlineData("glyph", "U+0916")]
    [InlineData("sprite in code", "icon nowhere")]
    [InlineData("sprite swap", "icon gold fa")]
    [InlineData("sprite format", "pilots 0")]
    [InlineData("untranslated data", "Falcon")]
    [InlineData("translated weapon", "Sidewinder")]
    [InlineData("stale translation", "Old Mission")]
    [InlineData("sound in code", "the sound \"jet_old\"")]
    [InlineData("radio message", "the sound \"RadioNoSuchCall\"")]
    public void EachKindOfFaultIsCaught(string spoil, string named)
    {
        var c = Load();
        switch (spoil)
        {
            case "key in code": c.Sources.Add(("Screen.cs", "Toast(ZOQ_GameDic.tr(\"%no_such_key%\"));")); break;
            case "key only in Persian": c.En.DyTexts.RemoveAll(t => t.Name == "%victory%"); break;
            case "empty value": ZOQ_GameLang.Find(c.En.StTexts, "%play%")!.Value = ""; break;
            case "format": ZOQ_GameLang.Find(c.En.DyTexts, "%inv_main_content%")!.Source = "Send your code to your friends. {0}"; break;
            case "hash": ZOQ_GameLang.Find(c.Fa.DyTexts, "%league_needed%")!.Source = "#{0}"; break;
            case "broken format": ZOQ_GameLang.Find(c.En.DyTexts, "%gift_success%")!.Source = "You received {0 gold!"; break;
            case "glyph": ZOQ_GameLang.Find(c.Fa.DyTexts, "%victory%")!.Value = "\u0916"; break;
            case "sprite in code": c.Sources.Add(("Kit.cs", "Icon(\"icon nowhere\")")); break;
            case "sprite swap": c.Fa.SpNames.Add(new ZOQ_GameLang.LangText("icon gold") { Value = "icon gold fa" }); break;
            case "sprite format": ZOQ_GameLang.Find(c.Fa.DyTexts, "%pilot_av%")!.Value = "pilots {0}"; break;
            case "untranslated data": c.Fa.DBTexts.RemoveAll(t => t.Name == "Falcon"); break;
            case "translated weapon": c.Fa.DBTexts.Add(new ZOQ_GameLang.LangText("Sidewinder") { Source = "مارپیچ", Value = "مارپیچ" }); break;
            case "stale translation": c.Fa.DBTexts.Add(new ZOQ_GameLang.LangText("Old Mission") { Source = "کهنه", Value = "کهنه" }); break;
            case "sound in code": c.Sources.Add(("Rig.cs", "jet.Clip = Sounds.Clip(\"jet_old\");")); break;
            case "radio message": c.Sources.Add(("Rig.cs", "m.RadioSupportCall = Sounds.Radio(\"RadioNoSuchCall\");")); break;
        }
        Assert.Contains(Faults(c), f => f.Contains(named, StringComparison.Ordinal));
    }

    static Content Load()
    {
        string root = GameFixture.RepoRoot, lang = Path.Combine(root, "assets", "lang");
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.Fa;
        var fa = LanguageTable.Load(Path.Combine(lang, "fa.txt"));
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.En;
        var en = LanguageTable.Load(Path.Combine(lang, "en.txt"));

        var sources = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(f => (Path.GetRelativePath(root, f), File.ReadAllText(f))).ToList();

        // A glyph counts when every baked font has it: a label may be drawn in any of them.
        HashSet<int>? glyphs = null;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "assets", "fonts"), "*.json"))
        {
            using var font = JsonDocument.Parse(File.ReadAllText(file));
            var codes = font.RootElement.GetProperty("glyphs").EnumerateObject().Select(g => int.Parse(g.Name, CultureInfo.InvariantCulture));
            if (glyphs == null) glyphs = [.. codes];
            else glyphs.IntersectWith(codes);
        }

        using var atlas = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "assets", "ui", "atlas.json")));
        var sprites = atlas.RootElement.GetProperty("sprites").EnumerateObject().Select(s => s.Name).ToHashSet();
        string sound = Path.Combine(root, "assets", "sound");
        var sounds = Directory.EnumerateFiles(sound, "*.ogg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(sound, f)[..^4].Replace(Path.DirectorySeparatorChar, '/')).ToHashSet();
        return new Content(fa, en, sources, glyphs!, sprites, ReadData(File.ReadAllText(Path.Combine(root, "assets", "data", "commondb.txt"))), sounds);
    }

    static GameData ReadData(string data)
    {
        // Read with a table that translates nothing, in English, the loader hands back the data's own texts.
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.En;
        ZOQ_GameDic.Lang = new ZOQ_GameLang();
        Assert.True(ZOQ_CommonDB.LoadInfo(data));
        var shown = new List<string> { ZOQ_CommonDB.GameName, Columns.Split(ZOQ_CommonDB.DefaultUserRow).Text(0) };
        shown.AddRange(ZOQ_CommonDB.TipOfTheDays);
        shown.AddRange(ZOQ_CommonDB.BuyGoldItems.SelectMany(g => new[] { g.Title, g.Description }));
        shown.AddRange(ZOQ_CommonDB.Leagues.Select(l => l.Name));
        shown.AddRange(ZOQ_CommonDB.Missions.Select(m => m.Name));
        shown.AddRange(ZOQ_CommonDB.Fighters.Select(f => f.Name));
        return new GameData(shown.Distinct().ToList(), ZOQ_CommonDB.Missiles.Select(m => m.Name).ToList(),
            ZOQ_CommonDB.Missiles.Select(m => m.SprNo).ToList());
    }

    static List<string> Faults(Content c)
    {
        var faults = new List<string>();
        var tables = new[] { ("fa", c.Fa), ("en", c.En) };

        // Keys: every key the code names is in both tables, and the two tables know the same keys.
        foreach (var (file, text) in c.Sources)
            foreach (Match m in KeyLiteral().Matches(text))
                foreach (var (name, t) in tables)
                    if (ZOQ_GameLang.Find(t.StTexts, m.Groups[1].Value) == null && ZOQ_GameLang.Find(t.DyTexts, m.Groups[1].Value) == null)
                        faults.Add($"{name} lacks {m.Groups[1].Value}, used in {file}");
        foreach (var (name, t) in tables)
            foreach (var (otherName, other) in tables)
                foreach (var entry in t.StTexts.Concat(t.DyTexts))
                    if (ZOQ_GameLang.Find(other.StTexts, entry.Name) == null && ZOQ_GameLang.Find(other.DyTexts, entry.Name) == null)
                        faults.Add($"{otherName} lacks {entry.Name}, which {name} has");

        // Formats: both languages fill in the same places, and a popup's '#'-separated fields stay whole.
        foreach (var entry in c.Fa.DyTexts.Concat(c.Fa.StTexts))
        {
            var english = ZOQ_GameLang.Find(c.En.DyTexts, entry.Name) ?? ZOQ_GameLang.Find(c.En.StTexts, entry.Name);
            if (english != null && !Places(entry.Source).SetEquals(Places(english.Source)))
                faults.Add($"fa and en fill in different places of {entry.Name}");
        }
        foreach (var (name, t) in tables)
            foreach (var entry in t.DyTexts)
            {
                if (entry.Source.Contains('#')) faults.Add($"{name}: {entry.Name} holds a '#'");
                try { _ = string.Format(CultureInfo.InvariantCulture, entry.Source, "a", "b", "c"); }
                catch (FormatException) { faults.Add($"{name}: {entry.Name} is not a format the game can fill in"); }
            }

        // Texts: none empty, none that a font cannot draw.
        foreach (var (name, t) in tables)
            foreach (var entry in t.StTexts.Concat(t.DyTexts).Concat(t.DBTexts))
            {
                if (entry.Value.Length == 0 || entry.Source.Length == 0) faults.Add($"{name}: {entry.Name} is empty");
                foreach (char ch in entry.Value.Replace("\\n", "").Replace("\n", "").Distinct())
                    if (!c.Glyphs.Contains(ch))
                        faults.Add($"{name}: {entry.Name} needs U+{(int)ch:X4}, which the fonts lack");
            }

        // Sounds: every clip and radio message the code names is baked (a message with its first take at least).
        foreach (var (file, text) in c.Sources)
            foreach (Match m in SoundLiteral().Matches(text))
            {
                string name = m.Groups[1].Value == "Radio" ? $"radio/{m.Groups[2].Value}_1" : m.Groups[2].Value;
                if (!c.Sounds.Contains(name)) faults.Add($"{file} names the sound \"{m.Groups[2].Value}\", which assets/sound lacks");
            }

        // Pictures: those the code names, those a table swaps in, and those picked by number.
        var pictures = new List<(string Sprite, string Where)>();
        var families = c.Sprites.Select(s => s.Split(' ')[0]).ToHashSet();
        // The engine names no pictures of the game's; only the game and its content are read for them.
        foreach (var (file, text) in c.Sources.Where(s => !s.File.StartsWith(Path.Combine("src", "platform"), StringComparison.Ordinal)))
            foreach (Match m in SpriteLiteral().Matches(SoundLiteral().Replace(text, "")))
                if (families.Contains(m.Groups[1].Value.Split(' ')[0])) pictures.Add((m.Groups[1].Value, file));
        foreach (var (name, t) in tables)
        {
            foreach (var swap in t.SpNames) pictures.Add((swap.Value, $"{name} SpNames"));
            foreach (var (key, first, last) in new[] { ("%pilot_av%", 0, 8), ("%rank_icon%", 0, 7) })
                if (ZOQ_GameLang.Find(t.DyTexts, key) is { } format)
                    for (int i = first; i <= last; i++)
                        pictures.Add((Picture(format.Value, i), $"{name} {key}"));
        }
        foreach (int n in c.Data.WeaponPictures) pictures.Add((Picture("Missile {0}", n), "the weapons' picture numbers"));
        foreach (var (sprite, where) in pictures.Distinct())
            if (!c.Sprites.Contains(sprite) && !StillToCome(sprite, c.Sprites)) faults.Add($"{where} names the picture \"{sprite}\", which the atlas lacks");
        foreach (var family in ArtToCome)
            if (Family(family).Any(c.Sprites.Contains) && !Family(family).All(c.Sprites.Contains))
                faults.Add($"the atlas has some of \"{family.Format}\" but not all");

        faults.AddRange(DataFaults(c));
        return faults;
    }

    static HashSet<string> Places(string format) => Place().Matches(format).Select(m => m.Value).ToHashSet();

    static bool StillToCome(string sprite, HashSet<string> atlas) =>
        ArtToCome.Any(f => Family(f).Contains(sprite) && !Family(f).Any(atlas.Contains));

    static IEnumerable<string> Family((string Format, int First, int Last) f) =>
        Enumerable.Range(f.First, f.Last - f.First + 1).Select(i => Picture(f.Format, i));

    static string Picture(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);

    /// <summary>
    /// The game data's names, tips and pack texts each have a Persian translation; weapon names keep their own and
    /// have none; and the table translates nothing the data no longer holds.
    /// </summary>
    static IEnumerable<string> DataFaults(Content c)
    {
        var (shown, weapons) = (c.Data.Shown, c.Data.Weapons);
        foreach (var text in shown)
            if (ZOQ_GameLang.Find(c.Fa.DBTexts, text) == null) yield return $"fa has no translation of the data's \"{text}\"";
        foreach (var (name, t) in new[] { ("fa", c.Fa), ("en", c.En) })
            foreach (var entry in t.DBTexts)
            {
                if (weapons.Contains(entry.Name)) yield return $"{name} translates the weapon \"{entry.Name}\", whose name stays as it is";
                else if (!shown.Contains(entry.Name)) yield return $"{name} translates \"{entry.Name}\", which the data does not hold";
            }
    }

    [GeneratedRegex("Sounds\\.(Clip|Radio)\\(\"([^\"]+)\"\\)")]
    private static partial Regex SoundLiteral();

    [GeneratedRegex("\\{[0-9]+\\}")]
    private static partial Regex Place();

    [GeneratedRegex("\"(%[A-Za-z0-9_]+%)\"")]
    private static partial Regex KeyLiteral();

    // A plain string literal of words, such as "icon energy big": a picture's name when its first word is one of the
    // atlas's families (icon, btn, panel and the rest).
    [GeneratedRegex("(?<![$@\\w])\"([a-z][A-Za-z0-9]*(?: [A-Za-z0-9]+)*)\"")]
    private static partial Regex SpriteLiteral();
}
