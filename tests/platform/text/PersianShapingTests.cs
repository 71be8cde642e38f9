using System.Text.Json;
using Parvaz.Platform.Text;

namespace Parvaz.Platform.Tests.Text;

public class PersianShapingTests
{
    public static TheoryData<string, string> Vectors()
    {
        var data = new TheoryData<string, string>();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "text", "shaping.json")));
        foreach (var c in doc.RootElement.GetProperty("cases").EnumerateArray())
            data.Add(c.GetProperty("logical").GetString()!, c.GetProperty("visual").GetString()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Shapes_the_reference_sentences_exactly(string logical, string visual) =>
        Assert.Equal(visual, Hex(Persian.Shape(logical)));

    [Theory]
    // Diacritics stay on their letter, in order, and do not break its join.
    [InlineData("\u0628\u064E\u062F", "FEAA FE91 064E")]
    [InlineData("\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F", "FEAA FEE4 0651 064E FEA4 064E FEE3 064F")]
    // Persian digits form a left-to-right run at the start of a right-to-left line.
    [InlineData("۱۲۳ تیر", "FEAE FBFF FE97 0020 06F1 06F2 06F3")]
    // Brackets and guillemets at the ends turn round; the final mark goes to the far left.
    [InlineData("(سلام)", "0028 FEE1 FEFC FEB3 0029")]
    [InlineData("«پرواز»!", "0021 00AB FEAF FE8D FEED FEAE FB58 00BB")]
    // A Latin name in brackets after a Latin word keeps both brackets with it.
    [InlineData("جنگنده F-4 (A)", "0046 002D 0034 0020 0028 0041 0029 0020 FEE9 FEAA FEE8 FB95 FEE8 FE9F")]
    // Presentation forms typed or forced beforehand are joined again by context; Arabic yeh ends dotless.
    [InlineData("\uFB90\u0627\u06A9", "FB8E FE8E FB90")]
    [InlineData("\u0628\u064A", "FBFD FE91")]
    // A zero-width joiner joins without being drawn; a line break orders each line on its own.
    [InlineData("\u0647\u200D", "FEEB")]
    [InlineData("سلام\nF-4", "FEE1 FEFC FEB3 000A 0046 002D 0034")]
    public void Shapes_what_game_text_holds(string logical, string visual) =>
        Assert.Equal(visual, Hex(Persian.Shape(logical)));

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("Sidewinder AIM-9, 12.5 mm (x2)")]
    public void Text_without_right_to_left_letters_comes_back_as_it_is(string text) =>
        Assert.Same(text, Persian.Shape(text));

    [Theory]
    [InlineData("سلام", true)]
    [InlineData("خرید مهمات M61 vulcan", true)]
    [InlineData("\uFB8F\uFEE7\uFE8E\uFE91", true)]
    [InlineData("Sidewinder", false)]
    [InlineData("۱۲۳", false)]
    [InlineData("", false)]
    public void Tells_right_to_left_text_shaped_or_not(string text, bool rtl) =>
        Assert.Equal(rtl, Persian.IsRightToLeft(text));

    static string Hex(string s) => string.Join(' ', s.Select(c => ((int)c).ToString("X4")));
}
