/*
 * Checks how text is prepared for display: Persian shaping, durations, filled-in formats and the
 * removal of separators. LangFix is the common step, and it depends on the static
 * ZOQ_GameDic.CurEnumLang, so the class sets Persian before a test and again after it. Expected
 * Persian texts are written in reading order and passed through LangFix before comparing.
 */
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Text;

namespace Parvaz.Game.Tests.Shell.Text;

public sealed class LangFixTests : IDisposable
{
    public LangFixTests() => ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.Fa;

    public void Dispose() => ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.Fa;

    [Fact]
    public void PersianIsShapedWithPersianYehAndOtherLanguagesPassThrough()
    {
        // The yeh reaches the shaper as Arabic yeh and still ends dotless, as Persian writes it.
        Assert.Equal(Persian.Shape("مأموریت"), ZOQ_GUIManager.LangFix("مأموریت"));
        Assert.EndsWith("\uFEB3", ZOQ_GUIManager.LangFix("سلام"));
        // The result is in visual order, so the first letter comes last. Four letters give three
        // glyphs because lam and alef merge into one.
        Assert.Equal("\uFEE1\uFEFC\uFEB3", ZOQ_GUIManager.LangFix("سلام"));
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.En;
        Assert.Equal("سلام", ZOQ_GUIManager.LangFix("سلام"));
    }

    [Theory]
    [InlineData("کک", "\uFB8F\uFB90")]      // keheh before a letter joins; a final one stays
    [InlineData("ک ک", "\uFB8E \uFB8E")]    // before a blank it stays
    public void KehehJoinsOnlyOntoALetter(string logical, string visual) =>
        Assert.Equal(visual, ZOQ_GUIManager.LangFix(logical));

    /// <summary>
    /// Under an hour the pair is minutes and seconds; from an hour it is hours and minutes, so 3725
    /// (1 h 2 min 5 s) gives "01:02". From a day, a zero hour part is left out.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(125, "02:05")]
    [InlineData(3725, "01:02")]
    [InlineData(86400, "1d")]
    [InlineData(90061, "1d 1h")]
    [InlineData(-5, "zero")]
    public void CompactDurations(int seconds, string text) => Assert.Equal(text, ZOQ_GUIManager.TimeToStringEn(seconds, "zero"));

    /// <summary>
    /// Smaller units are cut off, not rounded: 97199 is 1 day, 2 h, 59 min and 59 s, yet shows 2
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(0, "تمام")]
    [InlineData(59, "59 ثانیه")]
    [InlineData(3600, "1 ساعت")]
    [InlineData(90000, "1 روز و 1 ساعت")]
    [InlineData(97199, "1 روز و 2 ساعت")]
    [InlineData(8100, "2 ساعت و 15 دقیقه")]
    public void PersianDurations(int seconds, string logical) =>
        Assert.Equal(ZOQ_GUIManager.LangFix(logical), ZOQ_GUIManager.TimeToString(seconds, "تمام"));

    [Theory]
    [InlineData("%welcome%", "{0} خوش آمدی", "بهرام", "بهرام خوش آمدی")]
    [InlineData("%gift%", "{0} سکه هدیه", 2500, "2500 سکه هدیه")]
    [InlineData("%no_such_text%", "", 7, "%no_such_text%")] // no text in the table: the key stands
    public void AFormattedTextIsFilledInReadingOrderAndPreparedOnce(string key, string source, object arg, string logical)
    {
        var saved = ZOQ_GameDic.Lang;
        ZOQ_GameDic.Lang = new ZOQ_GameLang();
        // Value is a decoy: the format must be filled from Source and shaped afterwards, since
        // shaping first would leave the argument unshaped.
        ZOQ_GameDic.Lang.DyTexts.Add(new ZOQ_GameLang.LangText(key) { Source = source, Value = "already prepared" });
        try
        {
            Assert.Equal(ZOQ_GUIManager.LangFix(logical), ZOQ_GameDic.trFormat(key, arg));
        }
        finally
        {
            ZOQ_GameDic.Lang = saved;
        }
    }

    /// <summary>
    /// Quotes, colon, comma and semicolon go; the blank, apostrophe and hyphen stay.
    /// </summary>
    [Fact]
    public void UnmarkTakesOutTheServersSeparators() =>
        Assert.Equal("Ali Reza's-1", ZOQ_GUIManager.Unmark("\"Ali: Reza's,-1;\""));
}
