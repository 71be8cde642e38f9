/*
 * Checks how language tables are parsed, how keys and game terms are looked up and formatted, and
 * how Init applies the chosen language to labels, fonts and sprites. ZOQ_GameDic keeps its table
 * and current language in statics, so the state outlives a single test. xUnit makes a new instance
 * for each test case: the field initialisers save both statics, the constructor selects Persian,
 * and Dispose restores them. The lookup tests assign Lang straight from LanguageTable.Read, while
 * the screen tests build a small scene and call Init on a component.
 */
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Tests.Shell.Text;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// In a raw string the \n of %two_lines% is a backslash and a letter, so the line break
    /// asserted after Init has to come from the table's handling of the text. %empty% and Untouched
    /// have a separator but no value, to exercise the fallback to the key.
    /// </summary>
    const string FaTable = """
        # the Persian side
        [StTexts]
        %play% = پرواز کن
        %two_lines% = کد را نگه دار\nتا بعدا برگردی
        [DyTexts]
        %empty% =
        %not_enogh_gold% = سکه کافی نداری!
        %score_line% = خلبان {0} با {1} امتیاز
        %two_parts% = کدت را بفرست.{0}جایزه‌ات {1} سکه است.
        [DBTexts]
        Falcon = باز
        Untouched =
        [SpNames]
        icon flag = icon flag fa
        btn go = btn go fa
        btn go hover = btn go fa hover
        [Fonts]
        Regular = Persian
        """;

    /// <summary>
    /// With no [SpNames] or [Fonts] section here, sprite names and fonts must come through Init
    /// unchanged in English.
    /// </summary>
    const string EnTable = """
        [StTexts]
        %play% = Fly
        %two_lines% = Keep the code\nto come back later
        [DyTexts]
        %not_enogh_gold% = Not enough gold!
        """;

    /// <summary>
    /// Initialisers run before the constructor body, so these hold the values from before Persian
    /// is selected. Moving the capture after that assignment would make Dispose leave Persian set
    /// for later tests.
    /// </summary>
    readonly ZOQ_GameLang? lang = ZOQ_GameDic.Lang;
    readonly ZOQ_GameDic.EnumLangs enumLang = ZOQ_GameDic.CurEnumLang;

    public LanguageTests() => ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.Fa;

    public void Dispose() => (ZOQ_GameDic.Lang, ZOQ_GameDic.CurEnumLang) = (lang, enumLang);

    [Fact]
    public void TheTableKeepsReadingOrderAndThePreparedFormAndSkipsMalformedLines()
    {
        var problems = new List<LanguageTable.Problem>();
        var t = LanguageTable.Read("""
            loose = before any section
            [DyTexts]
            %a% = x = y
            no separator here
             = no name
            %a% = second
            [Extras]
            %b% = in an unknown section
            [StTexts]
            ; another comment
            %c% = سلام دنیا
            """, problems);

        Assert.Equal([1, 4, 5, 6, 7], problems.Select(p => p.Line));
        Assert.Equal("x = y", Assert.Single(t.DyTexts).Value);
        var c = Assert.Single(t.StTexts);
        Assert.Equal("سلام دنیا", c.Source);
        Assert.Equal(ZOQ_GUIManager.LangFix("سلام دنیا"), c.Value);
    }

    [Fact]
    public void LookupsFallBackToWhatTheyWereGiven()
    {
        ZOQ_GameDic.Lang = LanguageTable.Read(FaTable);
        // A key whose translation is empty is treated like a missing one: the caller gets the key
        // back, not a blank.
        Assert.Equal("%empty%", ZOQ_GameDic.tr("%empty%"));
        Assert.Equal("%missing%", ZOQ_GameDic.tr("%missing%"));
        Assert.Equal(ZOQ_GUIManager.LangFix("سکه کافی نداری!"), ZOQ_GameDic.tr("%not_enogh_gold%"));
        Assert.Equal(ZOQ_GUIManager.LangFix("باز"), ZOQ_GameDic.db("Falcon"));
        // db returns the form prepared for drawing, dbSource the text as written in the table.
        Assert.Equal("باز", ZOQ_GameDic.dbSource("Falcon"));
        Assert.Equal("Untouched", ZOQ_GameDic.db("Untouched"));

        // A text without a translation is still joined and turned for a Persian label; English takes it as it is.
        Assert.Equal(ZOQ_GUIManager.LangFix("خلبان تازه"), ZOQ_GameDic.db("خلبان تازه"));
        // Guards the assertion above: if LangFix left this text unchanged, that one would pass
        // even without any preparation.
        Assert.NotEqual("خلبان تازه", ZOQ_GameDic.db("خلبان تازه"));
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.En;
        Assert.Equal("خلبان تازه", ZOQ_GameDic.db("خلبان تازه"));

        // Having no table differs from lacking an entry: the result is then an empty string
        // instead of the key.
        ZOQ_GameDic.Lang = null;
        Assert.Equal("", ZOQ_GameDic.tr("%not_enogh_gold%"));
        Assert.Equal("", ZOQ_GameDic.db("Falcon"));
    }

    [Fact]
    public void AFormatIsFilledInReadingOrderAndPreparedOnce()
    {
        ZOQ_GameDic.Lang = LanguageTable.Read(FaTable);

        // Read from the right: the pilot, his name, "with", the score, "points". Drawn left to right, the score
        // therefore comes before the name, and both keep their own left-to-right order.
        string line = ZOQ_GameDic.trFormat("%score_line%", "F-16 Shahin", 2500);
        // The expected text fills in the arguments first and runs LangFix over the whole sentence
        // once. Preparing the format before filling it would place the arguments by drawn order.
        Assert.Equal(ZOQ_GUIManager.LangFix("خلبان F-16 Shahin با 2500 امتیاز"), line);
        Assert.True(line.IndexOf("2500", StringComparison.Ordinal) < line.IndexOf("F-16 Shahin", StringComparison.Ordinal));

        // A line break given as an argument splits the sentence where it is read, not where it is drawn.
        var lines = ZOQ_GameDic.trFormat("%two_parts%", "\n", 2500).Split('\n');
        // Each half must equal its own separately prepared sentence, so no words may cross the
        // break that {0} inserted.
        Assert.Equal([ZOQ_GUIManager.LangFix("کدت را بفرست."), ZOQ_GUIManager.LangFix("جایزه‌ات 2500 سکه است.")], lines);
    }

    [Theory]
    [InlineData(ZOQ_GameDic.EnumLangs.Fa, "پرواز کن", "کد را نگه دار\nتا بعدا برگردی", true)]
    [InlineData(ZOQ_GameDic.EnumLangs.En, "Fly", "Keep the code\nto come back later", false)]
    public void InitPutsTheLanguageOnEveryLoadedLabelAndSprite(ZOQ_GameDic.EnumLangs language, string play, string twoLines, bool persian)
    {
        ZOQ_GameDic.CurEnumLang = language;
        var regular = Font("Regular");
        var world = new World { ThrowOnStepError = true };
        var scene = world.NewScene("Menu");
        var hidden = scene.Add(new SceneObject("Hidden screen"));
        // Switched off before Init runs, so the label beneath it proves that inactive screens are
        // translated too.
        hidden.SetActive(false);
        var label = Label(scene, "%play%", regular);
        var inactive = Label(hidden, "%two_lines%", regular);
        // Neither table has this key and the label has no font, so both must stay as they are,
        // even where Persian swaps fonts.
        var unknown = Label(scene, "%not_in_table%", null);
        var plain = Label(scene, "Parvaz 2", regular);
        var flag = scene.Add(new SceneObject("Flag")).AddComponent<Sprite>();
        flag.SpriteName = "icon flag";
        var go = scene.Add(new SceneObject("Go")).AddComponent<Button>();
        (go.SpriteName, go.HoverSprite, go.PressedSprite) = ("btn go", "btn go hover", "btn go pressed");

        var dic = scene.Add(new SceneObject("Language")).AddComponent<ZOQ_GameDic>();
        (dic.CurEnumLangSet, dic.LangFa) = (language, LanguageTable.Read(FaTable));
        dic.LangEn = LanguageTable.Read(EnTable);
        var persianFont = Font("Persian");
        // The [Fonts] row maps Regular to Persian by name; the replacement object itself is found
        // in this list, which is why the test can compare references.
        dic.Fonts.Add(persianFont);
        // Init works on what is already loaded, so the labels, sprites, tables and fonts have to
        // be in place before this call.
        dic.Init();

        Assert.Equal(language, ZOQ_GameDic.CurEnumLang);
        Assert.Same(persian ? dic.LangFa : dic.LangEn, ZOQ_GameDic.Lang);
        Assert.Equal(ZOQ_GUIManager.LangFix(play), label.Text);
        Assert.Equal(ZOQ_GUIManager.LangFix(twoLines), inactive.Text);
        Assert.Equal(2, inactive.Text.Split('\n').Length);
        Assert.Equal(persian, label.RightToLeft);
        Assert.Equal(persian, inactive.RightToLeft);
        Assert.Equal("%not_in_table%", unknown.Text);
        Assert.Equal("Parvaz 2", plain.Text);
        Assert.Same(persian ? persianFont : regular, label.Font);
        Assert.Null(unknown.Font);
        Assert.Equal(persian ? "icon flag fa" : "icon flag", flag.SpriteName);
        Assert.Equal(persian ? ("btn go fa", "btn go fa hover") : ("btn go", "btn go hover"), (go.SpriteName, go.HoverSprite));
        // "btn go pressed" has no row in [SpNames], so this one state keeps its sprite while the
        // other two change.
        Assert.Equal("btn go pressed", go.PressedSprite);
    }

    [Fact]
    public void ALanguageWithoutATableLeavesTheScreensAsTheyAre()
    {
        var world = new World();
        var scene = world.NewScene("Menu");
        var label = Label(scene, "%play%", null);
        var dic = scene.Add(new SceneObject("Language")).AddComponent<ZOQ_GameDic>();
        (dic.CurEnumLangSet, dic.LangFa, dic.LangEn) = (ZOQ_GameDic.EnumLangs.Ru, LanguageTable.Read(FaTable), LanguageTable.Read(EnTable));
        // Only Persian and English tables are supplied, so Russian leaves Lang null. The label
        // keeps its raw key, although a direct lookup of the same key gives an empty string.
        dic.Init();
        Assert.Null(ZOQ_GameDic.Lang);
        Assert.Equal("%play%", label.Text);
        Assert.Equal("", ZOQ_GameDic.tr("%play%"));
    }

    /// <summary>
    /// The name used by the [Fonts] rows travels on the texture; the glyph list is empty because
    /// nothing here is drawn.
    /// </summary>
    static Font Font(string name) => new(new Texture(1, 1) { Name = name }, 32f, 40f, 30f, 4f, []);

    static Label Label(Scene scene, string text, Font? font) => Labelled(scene.Add(new SceneObject(text)), text, font);

    static Label Label(SceneObject parent, string text, Font? font)
    {
        var o = new SceneObject(text);
        parent.Add(o);
        return Labelled(o, text, font);
    }

    static Label Labelled(SceneObject o, string text, Font? font)
    {
        var l = o.AddComponent<Label>();
        (l.Text, l.Font) = (text, font);
        return l;
    }
}
